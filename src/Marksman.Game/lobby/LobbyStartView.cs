using Marksman.Game.Core.Types;

namespace Marksman.Game.Lobby;

/// <summary>Which view the lobby opens when it starts: after a game, a pending menu, or a one-off random jump.</summary>
internal static class LobbyStartView
{
    /// <summary>The furthest stage after which the random jump may happen.</summary>
    internal const int RandomJumpAfterStage = 14;

    /// <summary>
    /// The menu a random draw (1 to 99) jumps to: the first cumulative threshold at or above the draw
    /// picks its menu; a draw above every threshold picks none.
    /// </summary>
    internal static MainLobbyMenu? RandomJump(int draw, int[] thresholds, MainLobbyMenu[] menus)
    {
        for (var i = 0; i < thresholds.Length && i < menus.Length; i++)
        {
            if (thresholds[i] >= draw)
                return menus[i];
        }
        return null;
    }

    /// <summary>
    /// The name of the view to open, or null to show only the main menu: the mode just played comes
    /// first, then the pending menu; with neither, the main menu shows when its stage button is up.
    /// </summary>
    internal static string? Choose(GamePlayMode lastMode, MainLobbyMenu pending, bool stageButtonShown)
    {
        if (lastMode == GamePlayMode.Single_Mode || pending == MainLobbyMenu.TimeRace)
            return nameof(SelectedLobbyType.TimeRace);
        if (lastMode is >= GamePlayMode.Multi_1 and <= GamePlayMode.OfflineBattle || pending == MainLobbyMenu.Multi)
            return nameof(SelectedLobbyType.Multi);
        if (pending == MainLobbyMenu.ItemShop)
            return nameof(SelectedLobbyType.Equipment);
        if (stageButtonShown && pending != MainLobbyMenu.Stage)
            return null;
        return nameof(SelectedLobbyType.Stage);
    }
}
