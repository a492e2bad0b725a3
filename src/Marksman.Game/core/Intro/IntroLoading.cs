using System;
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.Scenes;
using Marksman.Engine.Text;
using Marksman.Engine.UI;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Strings;
using Marksman.Game.InGame.Rival;
using Marksman.Game.Lobby;
using Marksman.Game.Services;
using EngineInput = Marksman.Engine.Input.Input;

namespace Marksman.Game.Core.Intro;

/// <summary>
/// The controller of the intro scene: fits the screen, brings the services up in their fixed
/// order, runs the consent check, loads the game data and the player's record, preloads effects
/// and voices, then loads the lobby in the background behind a loading line with moving dots and
/// a progress figure. If any step fails (the texts, the data, the record or anything after them),
/// it says so in a message box instead of waiting, and the run counts as failed.
/// </summary>
public sealed class IntroLoading : MonoBehaviour
{
    public const string LobbySceneName = "1_Lobby";

    private const float TallestAspect = 16f / 9f;
    private const int IntroFrameRate = 35;

    /// <summary>How long the loading screen holds after the data is in; the start-up benchmark sets 0.</summary>
    internal static float dataHoldSeconds = 3f;

    public GameObject? introUIGroup;
    public GameObject? loadingGroup;
    public UILabel? loadingLabel;
    public UILabel? versionLabel;
    public UILabel? loadingLabelDesc;

    /// <summary>Follows the loading steps; the lobby's load fills its second half.</summary>
    public UIProgressBar? progressBar;

    public GameObject? camera;
    public GameObject? guiCamera;
    public List<string> playMovies = new();
    public int nowPlayMoiveIndex;
    public GameObject? applyTextDialog;
    public UIRoot? uiRoot;
    public GameObject? topRightAnchor;
    public GameObject? BG;
    public GDPRController? gdprController;
    public bool isTopEnable;
    public bool isBottomEnable;
    public GameObject? topSelected;
    public GameObject? bottomSelected;

    private bool loadingStarted;

    /// <summary>What the step under way loads, for the message should it fail.</summary>
    private StartupFailure stage = StartupFailure.Startup;

    /// <summary>A failure met before the scene was complete, shown once the scene starts.</summary>
    private Exception? awakeFailure;

    /// <summary>Every step text as it is set, several of which last less than a frame; tests follow the sequence here.</summary>
    internal event Action<string>? StepTextShown;

    /// <summary>The open error box, if a load failed.</summary>
    internal GameObject? errorBox;

    protected override void Awake()
    {
        try
        {
            PrepareScreenAndServices();
        }
        catch (Exception e)
        {
            // The rest of the scene may not exist yet; the box opens when the scene starts.
            awakeFailure = e;
        }
    }

    private void PrepareScreenAndServices()
    {
        EngineInput.multiTouchEnabled = false;
        playMovies = new List<string>();
        ExtraSDKManager.Instance.Initialize();
        // Nothing to set for the interface: its root always fits the screen height.
        Common.GetGDPRCountryCode();
        SetShown(introUIGroup, false);
        SetShown(loadingGroup, false);
        FitScreen();
        QualitySettings.vSyncCount = 0;
        Application.targetFrameRate = IntroFrameRate;
    }

    protected override void Start()
    {
        if (awakeFailure is { } early)
        {
            StopStartup(early);
            return;
        }
        try
        {
            Prefs.Initialize();
            LoginManager.Instance.Initialize();
            stage = StartupFailure.Strings;
            LocalStringDatabase.Initialize(Common.GetSystemLanguage());
            stage = StartupFailure.Startup;
            SocialManager.Instance.Initialize();
            SplashStep();
        }
        catch (Exception e)
        {
            StopStartup(e);
        }
    }

    /// <summary>A screen taller than 16:9 is narrowed to 16:9 at its own height.</summary>
    internal static (int Width, int Height)? FittedResolution(int width, int height)
    {
        if (width <= 0 || (float)height / width <= TallestAspect)
            return null;
        return (height / 16 * 9, height);
    }

    /// <summary>Bound to the top privacy toggle.</summary>
    public void OnApplyPrivateTop()
    {
        isTopEnable = !isTopEnable;
        SetShown(topSelected, isTopEnable);
        StoreApplyPrivate();
    }

    /// <summary>Bound to the bottom privacy toggle.</summary>
    public void OnApplyPrivateBottom()
    {
        isBottomEnable = !isBottomEnable;
        SetShown(bottomSelected, isBottomEnable);
        StoreApplyPrivate();
    }

    /// <summary>Consent is given or not needed: the loading begins, once.</summary>
    public void OnAgreeGDPR()
    {
        if (loadingStarted)
            return;
        loadingStarted = true;
        StartCoroutine(Guarded(LoadingText()));
        StartCoroutine(Guarded(GameLoading()));
    }

    public void EndLoginCheck() { }

    /// <summary>The error box's button: the game cannot go on, so it ends (saving the preferences).</summary>
    public void OnStartupErrorConfirm() => Application.Quit();

    /// <summary>The "#.#%" figure of a progress: 0.456 is "45.6%", 0.9 is "90%", 0 is "%".</summary>
    internal static string ProgressText(float progress) => progress.ToString("#.#%", CultureInfo.InvariantCulture);

    /// <summary>The loading line's dots for a timer value: none when t mod 3 is 0, else one to three.</summary>
    internal static int DotCount(float t)
    {
        var rest = t % 3f;
        var dots = 0;
        for (var i = 0; i < rest; i++)
            dots++;
        return dots;
    }

    private static void FitScreen()
    {
        if (FittedResolution(Screen.width, Screen.height) is { } fitted)
            Screen.SetResolution(fitted.Width, fitted.Height, true);
    }

    private void SplashStep()
    {
        // There are no intro movies: the movie camera stays off and the loading starts at once.
        SetShown(camera, false);
        SetShown(guiCamera, true);
        StartCoroutine(Guarded(Loading()));
    }

    private IEnumerator Loading()
    {
        SetShown(introUIGroup, false);
        SetShown(loadingGroup, true);
        SetShown(applyTextDialog, false);
        OnCheckGDPR();
        yield return null;
    }

    private void OnCheckGDPR()
    {
        if (Prefs.GetBoolean(PrefsKeys.is_GDPR_EU_Country, true) && gdprController != null)
        {
            StartCoroutine(Guarded(gdprController.Initialize(OnAgreeGDPR, true)));
            return;
        }
        Common.isGDPRCountry = false;
        OnAgreeGDPR();
    }

    private IEnumerator GameLoading()
    {
        var sound = SoundManager.Instance;
        if (!sound.IsPlayBGM())
            sound.PlayBGM(BGMSound.bgm_lobby);
        sound.PlaySFX("std_shotready");
        SetStep("Intro_Loading2", 0.1f);
        sound.InitializeBGM();
        sound.PlayBGM(BGMSound.bgm_lobby);
        // The voices decode on worker threads while the data loads; their preload below then finds them ready.
        var effects = PreloadedEffects().ToArray();
        var voices = Resources.LoadClipsInBackground(effects.Select(SoundPaths.Effect).ToArray());
        stage = StartupFailure.Data;
        LoadGameData();
        stage = StartupFailure.Startup;
        SetStep("Intro_Loading3", 0.2f);
        SetStep("Intro_Loading5", 0.25f);
        stage = StartupFailure.Record;
        LoadPlayer();
        stage = StartupFailure.Startup;
        SetStep("Intro_Loading4", 0.3f);
        MoveOpenMenuManager.Instance.Initialize();
        StartCoroutine(CrossPromotionCheck.Run());
        yield return new WaitForSeconds(dataHoldSeconds);

        SetStep("Intro_Loading6", 0.35f);
        SetStep("Intro_Loading7", 0.4f);
        for (var i = 0; i < 5; i++)
            Common.ResourceLoad(ResourcePath.BulletHolePath + "/default_bullethole_" + i.ToString(CultureInfo.InvariantCulture));
        Common.ResourceLoad(ResourcePath.EffectPrefabsPath + "/BulletHit_Brick");
        SetStep("Intro_Loading8", 0.45f);
        voices.Finish();
        foreach (var name in effects)
            sound.PreloadSFX(name);
        Common.ResourceLoad(ResourcePath.EffectPrefabsPath + "/ReadyEffect");
        MultiAIManager.Instance.Initialize();
        var load = SceneManager.LoadSceneAsync(LobbySceneName)
            ?? throw new InvalidOperationException("The scene \"" + LobbySceneName + "\" could not be loaded.");
        load.allowSceneActivation = false;

        while (!load.isDone)
        {
            var progress = load.progress;
            SetStepText(LocalStringDatabase.GetString("Intro_Loading9").Replace("{0}", ProgressText(progress), StringComparison.Ordinal));
            SetProgress(0.5f + (progress / SceneLoadOperation.ActivationHold * 0.5f));
            if (progress >= SceneLoadOperation.ActivationHold)
            {
                SetStepText(LocalStringDatabase.GetString("Intro_Loading10"));
                load.allowSceneActivation = true;
            }
            yield return null;
        }
    }

    private IEnumerator LoadingText()
    {
        var t = 0f;
        var first = true;
        while (true)
        {
            if (!first)
                t += 2f * Time.deltaTime;
            first = false;
            if (loadingLabel != null)
                loadingLabel.text = LocalStringDatabase.GetString("Intro_Loading1") + new string('.', DotCount(t));
            yield return null;
        }
    }

    /// <summary>
    /// The game data, and the country list the game manager reads when the data load creates it:
    /// a country file that cannot be read stops the start-up like any other data file.
    /// </summary>
    private static void LoadGameData()
    {
        GameDataBase.GetInstance().LoadData();
        if (GameManager.Instance.countryListError is { } countries)
            throw countries;
    }

    private static void LoadPlayer()
    {
        var player = new UserInfo();
        Common.mainUserInfo = player;
        player.LoadData();
    }

    private static IEnumerable<string> PreloadedEffects()
    {
        yield return "voice_missshot";
        for (var i = 1; i <= 9; i++)
            yield return "voice_" + i.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i <= 5; i++)
            yield return "voice_high_" + i.ToString(CultureInfo.InvariantCulture);
        yield return "voice_headshot";
        yield return "voice_man_breath";
        yield return "std_target_default";
    }

    /// <summary>
    /// Runs a start-up routine so that a fault in any of its steps stops the start-up with the
    /// error box, rather than ending the routine and leaving the loading screen up for ever.
    /// </summary>
    private IEnumerator Guarded(IEnumerator steps) => GuardedRoutine.Run(steps, StopStartup);

    /// <summary>Logs why the start-up stopped, marks the run as failed and opens the error box (once).</summary>
    private void StopStartup(Exception e)
    {
        if (errorBox != null || Application.failureReason is not null)
            return;
        var reason = "Start-up stopped: " + StartupErrorBox.Cause(stage) + ". ";
        if (StartupErrorBox.IsBadInput(e, stage))
            Log.Error(reason + e.Message);
        else
            Log.Exception(e, reason.TrimEnd());
        Application.ReportFailure(reason + e.Message);
        StopAllCoroutines();
        ShowStartupError(stage);
    }

    private void ShowStartupError(StartupFailure failure)
    {
        var logPath = Path.Combine(Application.persistentDataPath, FileLogSink.FileName);
        SetShown(loadingGroup, false);
        errorBox = StartupErrorBox.Open(gameObject, nameof(OnStartupErrorConfirm), failure, logPath);
        // Without a box the player could only look at a dead screen; the log says why.
        if (errorBox == null)
            Application.Quit();
    }

    private void SetStep(string key, float progress)
    {
        SetStepText(LocalStringDatabase.GetString(key));
        SetProgress(progress);
    }

    private void SetStepText(string text)
    {
        if (loadingLabelDesc != null)
            loadingLabelDesc.text = text;
        StepTextShown?.Invoke(text);
    }

    private void SetProgress(float value)
    {
        if (progressBar != null)
            progressBar.value = value;
    }

    private void StoreApplyPrivate()
    {
        if (isTopEnable && isBottomEnable)
            Prefs.SetBoolean(PrefsKeys.ApplyPrivate, true);
    }

    private static void SetShown(GameObject? target, bool shown)
    {
        if (target != null)
            target.SetActive(shown);
    }

    internal static void ResetForTests() => dataHoldSeconds = 3f;
}
