using System;
using System.IO;
using Marksman.Engine.Logging;
using Marksman.Engine.Runtime;
using Marksman.Engine.Storage;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Platform;
using Marksman.Game.Core.Preferences;
using Marksman.Game.Prefabs;
using Marksman.Game.Scenes;
using Marksman.PlayScripts;

namespace Marksman.PlayCheck;

/// <summary>
/// Plays stages headless as the lobby launches them and prints one line per stage played:
/// the shots, the score the rules gave, the medal the result gave and the gold before and after
/// (the result's pay, less a paid continue), and whether the record read back from the preference
/// file holds that gold. Exits 0 when every stage reached
/// its result, 1 otherwise (with the reason), 2 on a bad command line.
/// </summary>
internal static class Program
{
    /// <summary>The same draws on every run: the wind, the time race's template, the boards that come in.</summary>
    private const int Seed = 20240;

    private static int Main(string[] args)
    {
        if (!PlayOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("Marksman.PlayCheck: " + error);
            Console.Error.WriteLine(PlayOptions.Usage);
            return 2;
        }
        var folder = options.DataDir ?? Directory.CreateTempSubdirectory("marksman-playcheck-").FullName;
        Directory.CreateDirectory(folder);
        Application.persistentDataPath = folder;
        using var logFile = FileLogSink.Open(folder);
        Log.AddSink(logFile);
        Log.AddSink(new ErrorSink());

        PlayerPrefs.Open(folder);
        Prefs.Initialize();
        var data = GameDataBase.GetInstance();
        data.LoadData();
        GamePrefabs.RegisterAll(data);
        GameScenes.RegisterAll();
        EngineRandom.InitState(Seed);
        PlatformServices.NetworkReachability = new LocalReachability();

        if (options.Buy is { } kind)
        {
            var (bought, ok, refusal) = new ShopBuy(folder).Buy(kind);
            Console.WriteLine(bought);
            if (!ok)
                Console.Error.WriteLine("Marksman.PlayCheck: " + refusal);
            EngineLoop.Shutdown();
            return ok ? 0 : 1;
        }

        if (options.All)
            return Round(folder, data);
        if (options.Equipment)
            return Shop(folder, data);
        var (line, failure) = options.Mode >= GamePlayMode.Multi_1
            ? TurnLine(new TurnMatchPlay(folder).Play(options.Mode, options.Aim))
            : StageLine(new StagePlay(folder, data).Play(options.Mode, options.Stage, options.Aim, options.Continue));
        Console.WriteLine(line);
        if (failure.Length > 0)
            Console.Error.WriteLine("Marksman.PlayCheck: " + failure);
        EngineLoop.Shutdown();
        return failure.Length == 0 ? 0 : 1;
    }

    private static (string Line, string Failure) StageLine(PlayResult result) => (result.Line, result.Failure);

    private static (string Line, string Failure) TurnLine(TurnPlayResult result) => (result.Line, result.Failure);

    private static int Round(string folder, GameDataBase data)
    {
        var round = new FullRound(folder, data);
        foreach (var line in round.Run())
            Console.WriteLine(line);
        foreach (var failure in round.Failures)
            Console.Error.WriteLine("Marksman.PlayCheck: " + failure);
        EngineLoop.Shutdown();
        return round.Failures.Count == 0 ? 0 : 1;
    }

    private static int Shop(string folder, GameDataBase data)
    {
        var play = new EquipmentPlay(folder, data);
        foreach (var line in play.Run())
            Console.WriteLine(line);
        foreach (var failure in play.Failures)
            Console.Error.WriteLine("Marksman.PlayCheck: " + failure);
        EngineLoop.Shutdown();
        return play.Failures.Count == 0 ? 0 : 1;
    }
}
