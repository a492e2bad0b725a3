/*
 * Plays the start-up as a whole, from loading the intro scene to the active lobby or to the error
 * box that stops it. The constructor gives each test its own data folder and registers the scenes.
 * RunIntro then steps the engine frame by frame and gathers the step texts and loading lines that
 * the assertions compare. Fault tests first point the resource root at a copy with one damaged
 * data file, built by ResourceRootWith, and expect a log entry, a dialog and a failed exit code.
 * Cleanup deletes the folder with everything created in it.
 */
using System.IO;
using System.Text.Json.Nodes;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Storage;
using Marksman.Engine.Text;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Intro;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Platform;
using Marksman.Game.Services;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.Core.Intro;

/// <summary>The game from its first scene to the lobby, headless on the intro's own frame rate, with a fresh data folder.</summary>
[Collection("Game static state")]
public sealed class IntroFlowTests : CoreTestState
{
    /// <summary>
    /// At 35 frames a second this is about 11.4 seconds, well over the 4.1 a complete start needs.
    /// It ends the runs that stop at an error box and never reach the lobby.
    /// </summary>
    private const int FrameLimit = 400;

    /// <summary>
    /// The random part keeps the folders of different test instances apart, and with them their
    /// preferences, logs and copied resources.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marksman-intro-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled by the intro's StepTextShown event once RunIntro has found the intro, so texts shown
    /// during plain Step calls are not in it.
    /// </summary>
    private readonly List<string> steps = new();
    private readonly List<string> loadingLines = new();

    /// <summary>
    /// The folder is created first, then used both for the preferences and as the persistent data
    /// path, so a test starts without stored consent or language.
    /// </summary>
    public IntroFlowTests()
    {
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        Application.persistentDataPath = folder;
        GameScenes.RegisterAll();
    }

    /// <summary>
    /// The folder may hold links to the real resource folders. A recursive delete removes such
    /// links themselves and does not follow them into their targets.
    /// </summary>
    protected override void Cleanup() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_first_run_checks_consent_loads_everything_and_activates_the_lobby_with_the_step_texts_in_order()
    {
        using var log = Log.Capture();

        // 4.1 × 35 is 143.5, cut to 143, so between 143 and 153 frames are accepted below. The ten
        // extra frames cover the loading steps themselves.
        var frames = RunIntro(stopAtLobby: true);

        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        Assert.Empty(log.Errors);
        Assert.Equal(ExitCodes.Done, ExitCodes.AfterRun());
        string T(string key) => LocalStringDatabase.GetString(key);
        string Progress(string figure) => T("Intro_Loading9").Replace("{0}", figure, StringComparison.Ordinal);
        // The order is the one on screen, not that of the key numbers: the fifth text comes before
        // the fourth. The first progress line has a bare percent sign, because a progress of zero
        // is written without a digit. The texts are looked up after the run, when the string table
        // has been loaded.
        Assert.Equal(
            [
                T("Intro_Loading2"), T("Intro_Loading3"), T("Intro_Loading5"), T("Intro_Loading4"),
                T("Intro_Loading6"), T("Intro_Loading7"), T("Intro_Loading8"),
                Progress("%"), Progress("30%"), Progress("60%"), Progress("90%"), T("Intro_Loading10"),
            ],
            steps);
        // The consent check (1.1 s) and the hold after the data (3 s) come first, at 35 frames a second.
        Assert.InRange(frames, (int)(4.1f * 35f), (int)(4.1f * 35f) + 10);
        Assert.Equal(35, Application.targetFrameRate);
        Assert.NotNull(Common.mainUserInfo);
        Assert.NotEmpty(GameDataBase.GetInstance().stageDatase);
        Assert.NotEqual(StringDatabase.NOT_FOUND_STRING, StringDatabase.GetString("UI_DialogBox_Confirm"));
        // The default country is outside the list: no consent is needed, and later starts skip the check.
        Assert.False(Prefs.GetBoolean(PrefsKeys.is_GDPR_EU_Country, true));
        // The two forms are the ends of the dot animation, three dots and none, so finding both
        // shows that the line was moving.
        Assert.Contains(T("Intro_Loading1") + "...", loadingLines);
        Assert.Contains(T("Intro_Loading1"), loadingLines);
        // The intro brought the advertising wrapper, which stays into the lobby.
        Assert.Same(VarnuSdk.Instance, Assert.Single(Engine.Objects.Object.FindObjectsOfType<VarnuSdk>()));
    }

    [Fact]
    public void A_start_after_the_country_was_found_outside_the_list_begins_loading_at_once()
    {
        // The preferences are opened by hand because the answer has to be stored before the intro
        // starts.
        Prefs.Initialize();
        Prefs.SetBoolean(PrefsKeys.is_GDPR_EU_Country, false);

        // Without the consent check's 1.1 seconds only the 3-second hold remains: 3 × 35 = 105, so
        // 105 to 115 frames are accepted.
        var frames = RunIntro(stopAtLobby: true);

        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        Assert.InRange(frames, (int)(3f * 35f), (int)(3f * 35f) + 10);
        Assert.False(Common.isGDPRCountry);
    }

    [Fact]
    public void A_player_in_a_listed_country_sees_the_consent_dialog_first_and_agreeing_on_it_loads_the_lobby()
    {
        ConsentSettings.CountryCode = "DE";
        SceneManager.LoadScene(GameScenes.Intro);
        // At 35 frames a second 50 frames last about 1.4 seconds, past the 1.1 seconds of the
        // consent check, so the dialog should be up.
        Step(50);
        var consent = Engine.Objects.Object.FindObjectOfType<GDPRController>()!;
        Assert.True(consent.introGDPRCheckObject!.activeInHierarchy);
        Assert.Equal(GameScenes.Intro, SceneManager.activeSceneName);
        var agree = consent.introGDPRCheckObject.GetComponentsInChildren<UIButton>().Single(b => b.name == "AgreeButton");

        // Agreeing is executed twice on purpose: a double press must not start the loading twice.
        // The single Intro_Loading10 step expected at the end proves it.
        EventDelegate.Execute(agree.onClick);
        EventDelegate.Execute(agree.onClick);
        // The intro scene is already open with the dialog answered. Loading it again would throw
        // that state away, so this run just continues it.
        RunIntro(stopAtLobby: true, load: false);

        Assert.Equal(GameScenes.Lobby, SceneManager.activeSceneName);
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails the check.
        Assert.True(Prefs.GetBoolean(PrefsKeys.isAgreeGDPR, false));
        Assert.True(Prefs.GetBoolean(PrefsKeys.is_GDPR_EU_Country, false));
        Assert.Single(steps, LocalStringDatabase.GetString("Intro_Loading10"));
    }

    [Theory]
    [InlineData("Data/data.json", "{ \"init\": { broken", "Intro_Error_Data")]
    [InlineData("Data/localString.json", "[1, 2", "Intro_Error_Strings")]
    public void A_file_that_cannot_be_read_stops_the_intro_with_an_error_box_naming_the_log_file(string file, string content, string messageKey)
    {
        // Must happen before the intro is loaded, since the intro reads its data from this root.
        Resources.RootPath = ResourceRootWith(file, content);
        using var log = Log.Capture();

        RunIntro(stopAtLobby: false);

        Assert.Equal(GameScenes.Intro, SceneManager.activeSceneName);
        Assert.Contains(log.Errors, e => e.Message.StartsWith("Start-up stopped", StringComparison.Ordinal));
        var box = PopupDialogController.Current;
        Assert.NotNull(box);
        var text = box.contextLabel!.text;
        // The path may be laid out on several lines, broken after its slashes.
        Assert.Contains(folder + "/marksman.log", text.Replace("/\n", "/", StringComparison.Ordinal), StringComparison.Ordinal);
        if (messageKey == "Intro_Error_Data")
        {
            // Just the first line is compared, because the rest of the box contains the log path
            // of this particular run.
            Assert.StartsWith(LocalStringDatabase.GetString(messageKey).Split('\n')[0], text, StringComparison.Ordinal);
            Assert.Equal(LocalStringDatabase.GetString("Intro_Error_Quit"), ConfirmLabel(box));
        }
        else
        {
            // Without the texts the box speaks English.
            Assert.StartsWith("The game's texts could not be read.", text, StringComparison.Ordinal);
            Assert.Equal("Quit", ConfirmLabel(box));
        }

        // The back key has to work as the quit button. A quit requested from the error box still
        // counts as a failed run.
        box.AndroidBackKey();
        Assert.True(Application.quitRequested);
        Assert.Equal(ExitCodes.Failed, ExitCodes.AfterRun());
    }

    /// <summary>
    /// Each row holds a label for the failure message, the file to damage, the change to its real
    /// text and a part of the expected log entry. A change that returns null removes the file.
    /// </summary>
    public static TheoryData<string, string, Func<string, string?>, string> BrokenDataFiles => new()
    {
        { "no gate of the first stake room", "Data/data.json", WithoutFirstGate, "no row for the required type Multi_1" },
        { "no country file", "Data/iso3166-1.json", _ => null, "\"Data/iso3166-1\" is missing" },
        { "a country file cut short", "Data/iso3166-1.json", text => text[..(text.Length / 2)], "\"Data/iso3166-1\" is not valid JSON" },
        { "a country without its code", "Data/iso3166-1.json", WithoutFirstCountryCode, "\"Data/iso3166-1\" cannot be read: Table \"countryCode\", row 0, field \"a2Code\"" },
    };

    [Theory]
    [MemberData(nameof(BrokenDataFiles))]
    public void Data_the_start_up_relies_on_stops_it_with_the_data_error_box_and_a_failed_run(string fault, string file, Func<string, string?> change, string logged)
    {
        Resources.RootPath = ResourceRootWith(file, change);
        using var log = Log.Capture();
        SceneManager.LoadScene(GameScenes.Intro);

        var frames = HeadlessHost.Run(FrameLimit);

        // The host has to use up all its frames: a stopped start-up leaves the box on screen and
        // does not end the loop by itself.
        Assert.Equal(FrameLimit, frames);
        Assert.Equal(GameScenes.Intro, SceneManager.activeSceneName);
        var error = Assert.Single(log.Errors, e => e.Message.StartsWith("Start-up stopped", StringComparison.Ordinal));
        Assert.StartsWith("Start-up stopped: the game data could not be loaded.", error.Message, StringComparison.Ordinal);
        // The label of the row is put into the message, since several rows damage the same file
        // and the log text alone would not tell them apart.
        Assert.True(error.Message.Contains(logged, StringComparison.Ordinal), fault + ": " + error.Message);
        // A fault of the file is explained, not traced.
        Assert.DoesNotContain(log.Errors, e => e.Message.Contains("   at ", StringComparison.Ordinal));
        var box = PopupDialogController.Current;
        Assert.NotNull(box);
        Assert.StartsWith(LocalStringDatabase.GetString("Intro_Error_Data").Split('\n')[0], box.contextLabel!.text, StringComparison.Ordinal);
        // The frame limit ended the run while the box showed: the run still failed.
        Assert.Equal(ExitCodes.Failed, ExitCodes.AfterRun());
    }

    [Fact]
    public void A_step_after_the_data_that_fails_stops_the_intro_with_the_error_box_instead_of_hanging()
    {
        // Without the lobby scene the last step, its background load, cannot start.
        EngineState.ResetForTests();
        // Repeats the constructor's set-up after the reset, except for the full scene
        // registration. Prefabs and the intro scene are registered one by one, so that the intro
        // and its error box can be built while the lobby stays unknown.
        PlayerPrefs.Open(folder);
        Application.persistentDataPath = folder;
        GamePrefabs.RegisterAll();
        SceneManager.Register(GameScenes.Intro, IntroScene.Build);
        using var log = Log.Capture();

        RunIntro(stopAtLobby: false);

        Assert.Contains(log.Errors, e => e.Message.StartsWith("Start-up stopped: a loading step failed.", StringComparison.Ordinal)
            && e.Message.Contains("InvalidOperationException", StringComparison.Ordinal));
        var box = PopupDialogController.Current;
        Assert.NotNull(box);
        Assert.StartsWith(LocalStringDatabase.GetString("Intro_Error_Startup").Split('\n')[0], box.contextLabel!.text, StringComparison.Ordinal);
        // The last text before the progress figures, so the failure came before any progress was
        // shown.
        Assert.Equal(LocalStringDatabase.GetString("Intro_Loading8"), steps[^1]);
        Assert.Equal(ExitCodes.Failed, ExitCodes.AfterRun());
    }

    [Fact]
    public void The_error_box_keeps_every_name_of_a_long_log_path_whole_on_its_line()
    {
        var deep = Path.Combine(folder, "a-rather-long-folder-name-for-the-players-data", "and-another-level-below-it", "marksman-data-folder");
        Directory.CreateDirectory(deep);
        // The constructor has already opened the preferences on the short folder, so they are
        // reset before being opened on the deep one.
        PlayerPrefs.ResetForTests();
        PlayerPrefs.Open(deep);
        Application.persistentDataPath = deep;
        Resources.RootPath = ResourceRootWith("Data/data.json", "{ \"init\": { broken");

        RunIntro(stopAtLobby: false);

        var label = PopupDialogController.Current!.contextLabel!;
        // The text is processed first, because the layout below works on the label's request.
        label.ProcessText();
        var lines = TextEngine.Layout(label.Request!).Lines;
        var path = Path.Combine(deep, "marksman.log");
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        // Each folder name and the file name must lie within one line. A name split over two lines
        // would be found in neither.
        Assert.All(names, name => Assert.Contains(lines, line => line.Contains(name, StringComparison.Ordinal)));
        // Joining the lines must give the path back unchanged, so a line break may not add or drop
        // a character.
        Assert.Contains(path, string.Concat(lines), StringComparison.Ordinal);
        Assert.False(label.isTruncated);
    }

    /// <summary>Runs frames until the lobby activates (or only a fixed number); returns the frames run.</summary>
    private int RunIntro(bool stopAtLobby, bool load = true)
    {
        // Callers that have already opened the intro pass false and continue from its current
        // state.
        if (load)
            SceneManager.LoadScene(GameScenes.Intro);
        var frames = 0;
        IntroLoading? intro = null;
        while (frames < FrameLimit)
        {
            // The step is computed anew for each frame, because the intro sets the target frame
            // rate itself while it runs.
            EngineLoop.Frame(1f / Application.targetFrameRate);
            frames++;
            // The intro component does not exist until its scene has been built, so it is looked
            // for after each frame and subscribed to once, when first found.
            if (intro == null && Engine.Objects.Object.FindObjectOfType<IntroLoading>() is { } found)
            {
                intro = found;
                intro.StepTextShown += steps.Add;
            }
            // A line is added when it differs from the last one kept, so a text standing for many
            // frames is recorded once per appearance.
            if (intro != null && intro.loadingLabel != null && (loadingLines.Count == 0 || loadingLines[^1] != intro.loadingLabel.text))
                loadingLines.Add(intro.loadingLabel.text);
            // Checked after the frame has been counted, so the result includes the one that
            // activated the lobby. If the lobby never comes, the result is FrameLimit.
            if (stopAtLobby && SceneManager.activeSceneName == GameScenes.Lobby)
                break;
        }
        return frames;
    }

    private static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            EngineLoop.Frame(1f / Application.targetFrameRate);
    }

    private static string ConfirmLabel(PopupDialogController box) =>
        box.dialogButtons!.transform.Find(PopupDialogController.ConfirmButtonName)!.GetComponentInChildren<UILabel>()!.text;

    private static string? WithoutFirstGate(string text)
    {
        var document = JsonNode.Parse(text)!.AsObject();
        var gates = document["MenuLimitedData"]!.AsArray();
        // Single throws unless exactly one gate has this type, so a change in the real data shows
        // up here and not as a misleading test result.
        gates.Remove(gates.Single(g => (string?)g!["type"] == "Multi_1"));
        return document.ToJsonString();
    }

    private static string? WithoutFirstCountryCode(string text)
    {
        var document = JsonNode.Parse(text)!.AsObject();
        // Taken from the first entry, which is why the expected log text names row 0.
        document["countryCode"]![0]!.AsObject().Remove("a2Code");
        return document.ToJsonString();
    }

    /// <summary>A resource root that links the real folders and holds a copy of the data folder with one file replaced.</summary>
    private string ResourceRootWith(string file, string content) => ResourceRootWith(file, _ => content);

    /// <summary>The same with one file changed from its real content; null removes the file.</summary>
    private string ResourceRootWith(string file, Func<string, string?> change)
    {
        // Read before the caller points the root at the copy. The method returns the new root
        // without setting it.
        var real = Resources.RootPath;
        var root = Path.Combine(folder, "resources");
        Directory.CreateDirectory(root);
        foreach (var directory in Directory.GetDirectories(real))
        {
            var name = Path.GetFileName(directory);
            // The data folder is copied below instead of linked, because writing through a link
            // would change the real files.
            if (name == "Data")
                continue;
            Directory.CreateSymbolicLink(Path.Combine(root, name), directory);
        }
        var data = Path.Combine(root, "Data");
        Directory.CreateDirectory(data);
        // Copying does not overwrite, so a second call within one test would throw. Files directly
        // in the folder are copied, subfolders are not.
        foreach (var source in Directory.GetFiles(Path.Combine(real, "Data")))
            File.Copy(source, Path.Combine(data, Path.GetFileName(source)));
        var target = Path.Combine(root, file);
        // The change receives the text of the copy, which is still the real content at this point.
        // The path given by the caller has to begin with Data/, the one folder that is a copy.
        if (change(File.ReadAllText(target)) is { } content)
            File.WriteAllText(target, content);
        else
            File.Delete(target);
        return root;
    }
}
