namespace Marksman.Game.Lobby;

/// <summary>
/// The lobby's main buttons and the view each opens; the buttons' objects bear these names.
/// <see cref="Null"/> marks a view that opens again when its button is pressed again.
/// </summary>
public enum SelectedLobbyType
{
    Stage = 0,
    TimeRace = 1,
    Multi = 2,
    Equipment = 3,
    Size = 4,
    Null = 5,
}
