namespace Marksman.Game.Core.Types;

/// <summary>The lobby view to open at the lobby's next start; <see cref="Size"/> means none pending.</summary>
public enum MainLobbyMenu
{
    Stage = 0,
    TimeRace = 1,
    Multi = 2,
    ItemShop = 3,
    Size = 4,
}
