/*
 * Builds the three top bars without loading a match scene and hands out their containers to the
 * interface tests. The constructor must run after the engine reset of a test's base class, since
 * that reset would remove the objects made here.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.UI;
using Marksman.Game.InGame.Interface;
using Marksman.Game.Scenes;

namespace Marksman.Game.Tests.InGame.Interface;

/// <summary>The three top bars as the match scene lays them out, under a UI root of their own.</summary>
internal sealed class TopBars
{
    public TopBars()
    {
        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        root.AddComponent<UIPanel>();
        // The empty groups must exist under these exact names before Build runs; the containers
        // fetched below are there only once it has filled them.
        foreach (var name in new[] { "stageInfoTop", "singleModeInfoTop", "multiTunbaseInfoTop" })
            new GameObject(name).transform.SetParent(root.transform, false);
        TopBarsLayout.Build(root.transform);
        Stage = root.transform.Find("stageInfoTop")!.GetComponent<StageInfoTopInfoContainer>()!;
        SingleMode = root.transform.Find("singleModeInfoTop")!.GetComponent<SingleModeTopInfoContainer>()!;
        Turn = root.transform.Find("multiTunbaseInfoTop")!.GetComponent<MultiTurnBaseTopInfoContaier>()!;
    }

    public StageInfoTopInfoContainer Stage { get; }

    public ScoreGageContainer Gauge => Stage.scoreGageContainer!;

    public SingleModeTopInfoContainer SingleMode { get; }

    public MultiTurnBaseTopInfoContaier Turn { get; }

    /// <summary>
    /// Index 0 is the player's own side and index 1 the rival's.
    /// </summary>
    public PlayerInfoContainer Mine => Turn.playerInfos[0]!;

    public PlayerInfoContainer Rival => Turn.playerInfos[1]!;
}
