using Marksman.Game.Core;
using Marksman.Game.Core.Types;

namespace Marksman.Game.InGame.Match;

/// <summary>The groups of play modes the match flow branches on.</summary>
internal static class MatchMode
{
    /// <summary>One player; shots alternate with the wait between them.</summary>
    public static bool IsSingleMode => GameManager.Instance.gamePlayMode is GamePlayMode.Single_Stage or GamePlayMode.Single_Mode or GamePlayMode.Single_Mini;

    /// <summary>A stake match or the offline battle: turns of two sides.</summary>
    public static bool IsTurnMode => GameManager.Instance.gamePlayMode is >= GamePlayMode.Multi_1 and <= GamePlayMode.OfflineBattle;

    /// <summary>A turn-based match against a rival for a stake.</summary>
    public static bool IsStakeMatch => GameManager.Instance.gamePlayMode is >= GamePlayMode.Multi_1 and <= GamePlayMode.Multi_5;

    /// <summary>Two players taking turns on one device.</summary>
    public static bool IsOfflineBattle => GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle;

    /// <summary>A stake match whose rival's turns the simulated rival plays.</summary>
    public static bool IsSimulatedRivalMatch => IsStakeMatch && !Rival.NetworkManager.Instance.isConnected && Rival.MultiAIManager.Instance.isMultiAIStart;

    /// <summary>The first stage, played before any progress.</summary>
    public static bool IsTutorial => Common.mainUserInfo is { currentStageIndex: 0 } && GameManager.Instance.gamePlayMode == GamePlayMode.Single_Stage;
}
