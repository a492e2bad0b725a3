/*
 * Checks that the text names the game relies on lead to something real: resource paths, sound
 * names, scene names, prefab templates and button handlers. One test walks the screens with a
 * recorder and a handler scan attached, two more read the compiled constants and the data tables
 * directly, and the last two prove that the recorder and the scan notice a bad name. The private
 * helpers below decide which names count and what resolving means. Templates, scenes and game data
 * live in static registries, so the data has to be loaded and registered before anything is looked
 * up.
 */
using System.IO;
using System.Reflection;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Sound;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Match;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.Game.Tests.Lobby;
using Marksman.PlayScripts;

namespace Marksman.Game.Tests.Scenes;

/// <summary>
/// Paths and handler names are text, so a misspelt one builds and runs and then silently loads nothing
/// or answers no click. These scans open every screen headless and list each one that does not resolve,
/// with where it was found.
/// </summary>
[Collection("Game static state")]
public sealed class ResourceAndHandlerScanTests : LobbySceneState
{
    /// <summary>
    /// The asserts run from the most specific to the most general, and the first to fail hides the
    /// rest, so a missing resource is reported by path before the log lines it may have caused.
    /// </summary>
    [Fact]
    public void Every_resource_the_screens_look_for_resolves_and_every_bound_handler_exists()
    {
        // Capture and recorder have to be open before the tour starts, since the asserts below
        // read only what they gathered while the screens opened.
        using var log = Log.Capture();
        using var loads = new LoadRecorder();
        var handlers = new HandlerScan();
        // The callback labels the recorder with the screen's name and walks the handlers while
        // that screen is up, so each entry can say where it was found.
        var tour = new ScreenTour(screen =>
        {
            loads.Screen = screen;
            handlers.Walk(screen);
        });

        tour.Intro();
        tour.Lobby();
        tour.RivalSearch();
        tour.Matches();

        // Each recorded look is repeated with the same type, because a path can hold one kind of
        // asset and not another. Sorting keeps the failure text the same from run to run.
        var missing = loads.Loads
            .Where(load => Resources.Load(load.Key.Path, TypeOf(load.Key.Type)) is null && !IsOptional(load.Key.Path, load.Value))
            .Select(load => "\"" + load.Key.Path + "\" (" + load.Key.Type + ") on " + load.Value)
            .Order(StringComparer.Ordinal)
            .ToList();
        Assert.True(missing.Count == 0, "Resources that do not resolve:\n" + string.Join("\n", missing));
        Assert.True(handlers.Faults.Count == 0, "Handler names no component has:\n" + string.Join("\n", handlers.Faults));
        // A message counts at any level if it holds one of the two phrases, so an unanswered call
        // logged as a mere warning still fails the test.
        var unanswered = log.Entries
            .Where(e => e.Level == LogLevel.Error || e.Message.Contains("no receiver", StringComparison.Ordinal) || e.Message.Contains("not found", StringComparison.Ordinal))
            .Select(e => e.Level + ": " + e.Message)
            .ToList();
        Assert.True(unanswered.Count == 0, "Errors and unanswered calls while the screens opened:\n" + string.Join("\n", unanswered));
        // An empty tour would pass every assert above, as nothing looked for means nothing
        // missing. These floors make a tour that stops early fail.
        Assert.True(tour.Screens.Count > 40, "the tour reached only: " + string.Join(", ", tour.Screens));
        // Assert.Subset wants the second set to lie inside the first, so these four screens must
        // be among those visited, while extra ones do no harm.
        Assert.Subset(tour.Screens.ToHashSet(), new HashSet<string> { "stake match rival turn", "stake match shoot-off banner", "stake match result won", "stake match result lost" });
        Assert.True(loads.Loads.Count > 20 && handlers.Checked > 100, $"the tour reached too little: {loads.Loads.Count} loads, {handlers.Checked} handlers");
    }

    [Fact]
    public void Every_path_and_sound_name_the_code_holds_as_a_constant_resolves()
    {
        // Registration comes first because ResourceRoots reads the registered templates. Without
        // it, constants that point to templates would be passed over as belonging to no root.
        RegisterWithData();
        var roots = ResourceRoots();
        var faults = new List<string>();
        foreach (var field in GameConstants())
        {
            // Both the declaring type and the name must match, so a constant of the same name in
            // another class is still checked.
            if (field.DeclaringType == typeof(ResourcePath) && UnusedFolderNames.Contains(field.Name))
                continue;
            var value = (string)field.GetRawConstantValue()!;
            var where = field.DeclaringType!.Name + "." + field.Name + " = \"" + value + "\"";
            // The two branches cannot both claim a constant: a sound name must hold no slash and a
            // path must hold one.
            if (IsSoundName(field) && !Resolves(SoundPaths.Effect(value)))
                faults.Add(where + ": no sound");
            else if (IsPath(field, value) && roots.Contains(value.Split('/')[0]) && !ResolvesAsPathFolderOrPrefix(value))
                faults.Add(where + ": nothing there");
        }
        Assert.True(faults.Count == 0, "Constants that name nothing:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Every_template_map_and_model_the_data_tables_name_resolves()
    {
        var data = RegisterWithData();
        var faults = new List<string>();
        foreach (var stage in data.stageDatase.Values)
        {
            // Scenes and templates are asked for by registration only, so this test opens no
            // stage. Faults are gathered rather than thrown, and one run lists every bad row.
            if (!Engine.Assets.Prefabs.IsRegistered(StageTemplate.PathOf(stage.stagePrefName)))
                faults.Add($"stage {stage.index}: template \"{stage.stagePrefName}\"");
            if (!Engine.Scenes.SceneManager.IsRegistered(stage.mapSceneName))
                faults.Add($"stage {stage.index}: map \"{stage.mapSceneName}\"");
        }
        // The mini mode is a single row kept outside the table, so it is appended to get the same
        // check.
        foreach (var mode in data.singleModeDatase.Values.Append(data.singleMiniDatase!))
        {
            if (!Engine.Scenes.SceneManager.IsRegistered(mode.mapSceneName))
                faults.Add($"mode {mode.index}: map \"{mode.mapSceneName}\"");
        }
        // Folder and prefName are joined with no separator between them, so each folder constant
        // has to bring its own closing slash. The shared tuple shape lets four different row types
        // go through one loop.
        var models = data.rifleDatase.Values.Select(r => (Table: "rifle", r.index, Path: GunBaseController.RifleFolder + r.prefName))
            .Concat(data.scopeDatase.Values.Select(r => (Table: "scope", r.index, Path: GunBaseController.ScopeFolder + r.prefName)))
            .Concat(data.bulletDatase.Values.Select(r => (Table: "bullet", r.index, Path: GunBaseController.BulletFolder + r.prefName)))
            .Concat(data.armDatase.Values.Select(r => (Table: "arm", r.index, Path: GunBaseController.ArmFolder + r.prefName)));
        foreach (var (table, index, path) in models)
        {
            if (Resources.Load<Engine.Objects.GameObject>(path) is null)
                faults.Add($"{table} {index}: model \"{path}\"");
        }
        Assert.True(faults.Count == 0, "Data rows that name nothing:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The middle row is the control: without a path that does resolve, a check that always
    /// answered no would pass.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/UI/NoSuchWindow", "GameObject", false)]
    [InlineData("Sound/SFX/sys_button", "AudioClip", true)]
    [InlineData("Sound/SFX/no_such_sound", "AudioClip", false)]
    public void The_recorder_hears_a_path_looked_for_and_the_check_tells_whether_it_resolves(string path, string type, bool resolves)
    {
        using var loads = new LoadRecorder { Screen = "a test" };

        Resources.Load(path, TypeOf(type));

        // The entry is taken before the path is loaded a second time below, so it can only come
        // from the first look.
        var heard = Assert.Single(loads.Loads);
        Assert.Equal((path, type), heard.Key);
        Assert.Equal(resolves, Resources.Load(path, TypeOf(type)) is not null);
    }

    /// <summary>
    /// The button carries one good binding and one misspelt on purpose. Assert.Single then proves
    /// both that the bad one is reported and that the good one is not.
    /// </summary>
    [Fact]
    public void The_handler_scan_reports_a_button_bound_to_a_method_its_target_lacks()
    {
        var root = new Engine.Objects.GameObject("Window");
        var button = new Engine.Objects.GameObject("OkButton");
        button.transform.SetParent(root.transform, false);
        var target = root.AddComponent<PopupDialogControllerStandIn>();
        var ui = button.AddComponent<Engine.UI.UIButton>();
        ui.onClick.Add(new Engine.UI.EventDelegate(target, nameof(PopupDialogControllerStandIn.OnConfirm)));
        ui.onClick.Add(new Engine.UI.EventDelegate(target, "OnConfrim"));
        var scan = new HandlerScan();

        // Walk gets a label and no object, so it has to find the button by itself. A faulty button
        // left alive by anything else would break the single-fault assert.
        scan.Walk("a test");

        var fault = Assert.Single(scan.Faults);
        Assert.Contains("Window/OkButton UIButton.onClick -> PopupDialogControllerStandIn.OnConfrim", fault, StringComparison.Ordinal);
    }

    private sealed class PopupDialogControllerStandIn : Engine.Objects.MonoBehaviour
    {
        public void OnConfirm() { }
    }

    /// <summary>
    /// Looks that may find nothing by design: an atlas folder's border index (an atlas without one
    /// has no nine-slice borders), and a lobby view's template, which the view's own builder stands in for.
    /// </summary>
    private static bool IsOptional(string path, string where) =>
        (path.EndsWith("/atlas", StringComparison.Ordinal) && Directory.Exists(Path.Combine(Resources.RootPath, path[..^"/atlas".Length])))
        || ((path == LobbyPlaces.StageMapPrefab || path == LobbyPlaces.TimeRacePrefab) && where.EndsWith("LobbyPlaces.View", StringComparison.Ordinal));

    /// <summary>Folder names the table of resource folders keeps that no code loads from.</summary>
    private static readonly HashSet<string> UnusedFolderNames =
    [
        nameof(ResourcePath.TargetPrefabsPath), nameof(ResourcePath.StageLevelDataPath), nameof(ResourcePath.EffectUIPrefabsPath),
        nameof(ResourcePath.UnitPrefabsPath), nameof(ResourcePath.MaterialPath), nameof(ResourcePath.ArmorFBXPath), nameof(ResourcePath.UserWeaponPath),
    ];

    /// <summary>The first folder of every resource on disk and of every registered template: a constant starting elsewhere names an object inside a screen, not a resource.</summary>
    private static HashSet<string> ResourceRoots() =>
        Resources.PathsIn(string.Empty).Concat(Engine.Assets.Prefabs.RegisteredPaths).Concat(RegisteredFolders())
            .Select(p => p.Split('/')[0]).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Reads a non-public static field by its name. If the field is renamed or is no longer a
    /// dictionary, the result is an empty list and not an exception, and folder constants lose this
    /// way of resolving.
    /// </summary>
    private static IEnumerable<string> RegisteredFolders() =>
        (typeof(Engine.Assets.Prefabs).GetField("Folders", BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null) as System.Collections.IDictionary)?.Keys.Cast<string>() ?? [];

    /// <summary>
    /// The data is loaded before the templates because RegisterAll takes it as input.
    /// </summary>
    private static GameDataBase RegisterWithData()
    {
        var data = GameDataBase.GetInstance();
        data.LoadData();
        GamePrefabs.RegisterAll(data);
        GameScenes.RegisterAll();
        return data;
    }

    /// <summary>
    /// Turns the recorder's short type name back into a type. Only engine objects are considered,
    /// so an unrelated type of the same name is not picked, and an unknown name throws.
    /// </summary>
    private static Type TypeOf(string name) =>
        typeof(Engine.Objects.GameObject).Assembly.GetTypes().First(t => t.Name == name && typeof(Engine.Objects.Object).IsAssignableFrom(t));

    /// <summary>
    /// IsLiteral keeps const fields only, private ones included. A static readonly string is not
    /// scanned, because its value is not stored as a constant.
    /// </summary>
    private static IEnumerable<FieldInfo> GameConstants() =>
        typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(f => f.IsLiteral && f.FieldType == typeof(string));

    /// <summary>
    /// The suffix decides, with "Sfx" matched in any case. Empty values and NoSound name no clip,
    /// and a value with a slash is already a path, so all three are left out.
    /// </summary>
    private static bool IsSoundName(FieldInfo field) =>
        (field.Name.EndsWith("Sound", StringComparison.Ordinal) || field.Name.EndsWith("Sfx", StringComparison.OrdinalIgnoreCase))
        && (string)field.GetRawConstantValue()! is { Length: > 0 } value && value != SoundPaths.NoSound && !value.Contains('/', StringComparison.Ordinal);

    /// <summary>
    /// Web addresses and rooted disk paths also contain slashes, but neither is looked up among the
    /// resources, so they are excluded.
    /// </summary>
    private static bool IsPath(FieldInfo field, string value) =>
        (field.Name.EndsWith("Path", StringComparison.Ordinal) || field.Name.EndsWith("Folder", StringComparison.Ordinal))
        && value.Contains('/', StringComparison.Ordinal) && !value.Contains("://", StringComparison.Ordinal) && !Path.IsPathRooted(value);

    /// <summary>
    /// Loads as the base type, so an asset of any kind counts as found.
    /// </summary>
    private static bool Resolves(string path) => Resources.Load<Engine.Objects.Object>(path) is not null;

    /// <summary>A resource itself, a folder of resources or templates, or the start of the names of some (a path the code ends with a number).</summary>
    private static bool ResolvesAsPathFolderOrPrefix(string value)
    {
        // Tried from the exact match to the loosest, so a prefix is considered only when the value
        // is neither a resource nor a folder.
        if (Resolves(value) || Engine.Assets.Prefabs.IsRegistered(value))
            return true;
        var trimmed = value.TrimEnd('/');
        if (Directory.Exists(Path.Combine(Resources.RootPath, trimmed)) || RegisteredFolders().Contains(trimmed, StringComparer.OrdinalIgnoreCase))
            return true;
        if (Engine.Assets.Prefabs.RegisteredPaths.Any(p => p.StartsWith(value, StringComparison.OrdinalIgnoreCase)))
            return true;
        // For a value such as "A/B/map_" the folder is "A/B", and a resource "A/B/map_1" is enough
        // to accept it. A value without a slash is compared with the names from the root.
        var slash = trimmed.LastIndexOf('/');
        var folder = slash < 0 ? string.Empty : trimmed[..slash];
        return Resources.PathsIn(folder).Any(p => p.StartsWith(value, StringComparison.OrdinalIgnoreCase));
    }
}
