using System.Collections.Generic;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Types;
using Marksman.Game.Platform;

namespace Marksman.PlayScripts;

/// <summary>
/// Every check in one data folder, one after the other, each printing the line its single run
/// prints: the tutorial stage, a map stage to a gold medal, a failed stage continued with cash, a
/// time race, the mini game, the equipment shop, a pack and a bundle, a stake match at each level,
/// the offline battle, a language change, and last the record read back from the preference file.
/// </summary>
public sealed class FullRound
{
    private const int TutorialStage = 0;
    private const int GoldStage = 1;
    private const int ContinuedStage = 2;
    private const int TimeRace = 0;

    private readonly string dataFolder;
    private readonly GameDataBase data;
    private readonly List<string> failures = new();
    private readonly List<PlayResult> stages = new();
    private readonly List<TurnPlayResult> matches = new();

    public FullRound(string dataFolder, GameDataBase data)
    {
        this.dataFolder = dataFolder;
        this.data = data;
    }

    /// <summary>Each step that did not reach its result, with the reason.</summary>
    public IReadOnlyList<string> Failures => failures;

    /// <summary>The stages played, in turn: the tutorial, the gold stage, the continued stage, the time race, the mini game.</summary>
    public IReadOnlyList<PlayResult> Stages => stages;

    /// <summary>The turn matches played, in turn: each stake level, then the offline battle.</summary>
    public IReadOnlyList<TurnPlayResult> Matches => matches;

    /// <summary>The language line once the change was made; empty before.</summary>
    public string Language { get; private set; } = string.Empty;

    /// <summary>The record line once it was read back; empty before.</summary>
    public string Record { get; private set; } = string.Empty;

    public IEnumerable<string> Run()
    {
        yield return Stage(GamePlayMode.Single_Stage, TutorialStage, AimPoint.Centre, ContinueChoice.None, "the tutorial stage");

        var gold = new StagePlay(dataFolder, data).Play(GamePlayMode.Single_Stage, GoldStage, AimPoint.Centre, ContinueChoice.None);
        stages.Add(gold);
        Expect(gold.Failure, "the map stage");
        if (gold.ReachedResult && gold.Medal != MedalType.GoldMedal)
            failures.Add($"the map stage: centre aims won {gold.Medal?.ToString() ?? "no medal"}, not the gold medal.");
        yield return gold.Line;

        var continued = new StagePlay(dataFolder, data).Play(GamePlayMode.Single_Stage, ContinuedStage, AimPoint.Miss, ContinueChoice.Cash);
        stages.Add(continued);
        Expect(continued.Failure, "the continued stage");
        if (continued.ReachedResult && continued.Continued != "cash")
            failures.Add("the continued stage: the failed stage was not continued with cash.");
        yield return continued.Line;

        yield return Stage(GamePlayMode.Single_Mode, TimeRace, AimPoint.Centre, ContinueChoice.None, "the time race");
        yield return Stage(GamePlayMode.Single_Mini, null, AimPoint.Centre, ContinueChoice.None, "the mini game");

        var equipment = new EquipmentPlay(dataFolder, data);
        foreach (var line in equipment.Run())
            yield return line;
        foreach (var failure in equipment.Failures)
            failures.Add("the equipment: " + failure);
        // The equipment check goes offline; the purchases and the matches after it use this machine's own answers.
        PlatformServices.NetworkReachability = new LocalReachability();

        foreach (var kind in new[] { "pack", "bundle" })
        {
            var (bought, ok, refusal) = new ShopBuy(dataFolder).Buy(kind);
            if (!ok)
                failures.Add($"the {kind}: {refusal}");
            yield return bought;
        }

        for (var mode = GamePlayMode.Multi_1; mode <= GamePlayMode.Multi_5; mode++)
            yield return Match(mode);
        yield return Match(GamePlayMode.OfflineBattle);

        var (language, languageFailure) = new LanguagePlay(dataFolder).Change();
        Expect(languageFailure, "the language change");
        Language = language;
        yield return language;

        var (record, recordFailure) = RecordCheck.Run(dataFolder);
        Expect(recordFailure, "the record");
        Record = record;
        yield return record;
    }

    private string Stage(GamePlayMode mode, int? stage, AimPoint aim, ContinueChoice choice, string what)
    {
        var result = new StagePlay(dataFolder, data).Play(mode, stage, aim, choice);
        stages.Add(result);
        Expect(result.Failure, what);
        return result.Line;
    }

    private string Match(GamePlayMode mode)
    {
        var result = new TurnMatchPlay(dataFolder).Play(mode, AimPoint.Centre);
        matches.Add(result);
        Expect(result.Failure, mode.ToString());
        return result.Line;
    }

    private void Expect(string failure, string what)
    {
        if (failure.Length > 0)
            failures.Add(what + ": " + failure);
    }
}
