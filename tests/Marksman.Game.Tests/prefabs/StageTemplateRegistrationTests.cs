/*
 * Checks which data the stage templates are built from, and what happens when there is none. Each
 * test registers the prefabs, then asks for templates through Resources.Load, as registration
 * alone must not read the data. One test points the resource root at an empty folder; the other
 * compares requests made before and after the shared tables are loaded.
 */
using System.IO;
using Marksman.Engine.Assets;
using Marksman.Engine.Logging;
using Marksman.Engine.Objects;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Prefabs;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Prefabs;

/// <summary>Where the stage templates find their rows: the game's tables once loaded, a copy of the data file before.</summary>
[Collection("Game static state")]
public sealed class StageTemplateRegistrationTests : CoreTestState
{
    /// <summary>
    /// The name is unique to each instance, and only one test creates the folder, hence the
    /// existence check in Cleanup.
    /// </summary>
    private readonly string emptyRoot = Path.Combine(Path.GetTempPath(), "marksman-no-data-" + Guid.NewGuid().ToString("N"));

    protected override void Cleanup()
    {
        if (Directory.Exists(emptyRoot))
            Directory.Delete(emptyRoot, recursive: true);
    }

    private static GameObject? Template(string name) => Resources.Load<GameObject>(StageTemplates.Folder + name);

    [Fact]
    public void Registering_reads_no_data_and_a_missing_data_file_is_one_clear_error_when_a_template_is_asked_for()
    {
        Directory.CreateDirectory(emptyRoot);
        Resources.RootPath = emptyRoot;
        using var log = Log.Capture();

        GamePrefabs.RegisterAll();
        Assert.Empty(log.Errors);

        Assert.Null(Template("Stage_7"));
        Assert.Null(Template("Stage_8"));
        // Two templates were asked for, yet one error is expected: the missing file is reported
        // once, not per request.
        var error = Assert.Single(log.Errors);
        Assert.Equal("The game data \"Data/data\" is missing; no stage template can be built.", error.Message);
    }

    [Fact]
    public void Templates_come_from_a_copy_before_the_data_loads_and_from_the_loaded_tables_after()
    {
        GamePrefabs.RegisterAll();
        var shared = GameDataBase.GetInstance();

        Assert.Equal("Stage_7", Template("Stage_7")?.name);
        // The copy stays private: the game's own tables are still to be loaded.
        Assert.Empty(shared.stageDatase);

        Prefs.Initialize();
        shared.LoadData();
        var row = shared.stageDatase.Values.First(r => r.stagePrefName == "Stage_8");
        // Renaming a loaded row shows which source is used: a template still built from the
        // earlier copy would answer to "Stage_8".
        row.stagePrefName = "Stage_Renamed";
        Assert.Equal("Stage_Renamed", Template("Stage_Renamed")?.name);
        Assert.Null(Template("Stage_8"));
    }
}
