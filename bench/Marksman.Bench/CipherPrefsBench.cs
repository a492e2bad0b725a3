using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Core.Strings;

namespace Marksman.Bench;

/// <summary>
/// A save as the game makes it: the player's record changes (one more gold), is serialised and
/// stored through the cipher layer, and the preference store rewrites its file in a temporary
/// folder (temporary file, flush to disk, rename). The store also holds the settings a first
/// start leaves there. The load reads the record back through the cipher layer. The game hands
/// its saves during play to the store's writer thread: <see cref="SaveRecordOnFrame"/> is what
/// such a save costs the frame, <see cref="SaveRecordToFile"/> the whole write.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CipherPrefsBench
{
    private string folder = string.Empty;
    private UserInfo player = null!;

    [GlobalSetup(Targets = [nameof(SaveRecordToFile), nameof(LoadRecord), nameof(SaveRecordToFileDerivingKeys)])]
    public void Setup() => Open(inBackground: false);

    [GlobalSetup(Target = nameof(SaveRecordOnFrame))]
    public void SetupInBackground() => Open(inBackground: true);

    private void Open(bool inBackground)
    {
        EngineState.ResetForTests();
        CoreStaticState.ResetForTests();
        var data = GameDataBase.GetInstance();
        data.Initialize();
        data.LoadData(File.ReadAllText(FindDataFile()), LanguageType.English);

        folder = Path.Combine(Path.GetTempPath(), "marksman-bench-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        PlayerPrefs.Open(folder);
        PlayerPrefs.WritesInBackground = inBackground;
        Prefs.Initialize();
        Prefs.SetString(PrefsKeys.Language, nameof(LanguageType.English));
        Prefs.GetBoolean(PrefsKeys.SettingBGM, true);
        Prefs.GetBoolean(PrefsKeys.SettingSFX, true);
        Prefs.GetBoolean(PrefsKeys.is_GDPR_EU_Country, true);

        player = new UserInfo();
        Common.mainUserInfo = player;
        player.LoadData();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineState.ResetForTests();
        CoreStaticState.ResetForTests();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void SaveRecordToFile() => player.SetUserGold(1, "Bench");

    /// <summary>
    /// What the same save costs the frame in the game, where the store's writer thread writes the
    /// file: the record laid out, sealed and handed over; the writer works meanwhile.
    /// </summary>
    [Benchmark]
    public void SaveRecordOnFrame() => player.SetUserGold(1, "Bench");

    [Benchmark]
    public UserInfo LoadRecord()
    {
        var fresh = new UserInfo();
        Common.mainUserInfo = fresh;
        fresh.LoadData();
        player = Common.mainUserInfo!;
        return player;
    }

    /// <summary>The same save when the cipher's keys are derived anew for it, as a cache that missed would.</summary>
    [Benchmark]
    public void SaveRecordToFileDerivingKeys()
    {
        SecurityPlayerPrefs.ResetForTests();
        player.SetUserGold(1, "Bench");
    }

    /// <summary>The repository's data file, found upwards from wherever the benchmark host runs.</summary>
    private static string FindDataFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Resources", "Data", "data.json");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException("assets/Resources/Data/data.json was not found above " + AppContext.BaseDirectory);
    }
}
