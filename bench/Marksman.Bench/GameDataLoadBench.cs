using System;
using System.IO;
using BenchmarkDotNet.Attributes;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Strings;

namespace Marksman.Bench;

/// <summary>One whole load of the game's own data file: parse, every table, the main string table.</summary>
[MemoryDiagnoser]
public class GameDataLoadBench
{
    private string json = string.Empty;

    [GlobalSetup]
    public void Setup() => json = File.ReadAllText(FindDataFile());

    [Benchmark]
    public int LoadGameData()
    {
        var data = GameDataBase.GetInstance();
        data.Initialize();
        data.LoadData(json, LanguageType.English);
        return data.stageDatase.Count;
    }

    /// <summary>The repository's data file, found upwards from wherever the benchmark host runs.</summary>
    private static string FindDataFile()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets", "Resources", "Data", "data.json");
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException("assets/Resources/Data/data.json was not found above " + AppContext.BaseDirectory);
    }
}
