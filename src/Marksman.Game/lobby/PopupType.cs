namespace Marksman.Game.Lobby;

/// <summary>The buttons of a message box.</summary>
public enum PopupType
{
    /// <summary>OK only.</summary>
    MB_OK = 0,

    /// <summary>OK and Cancel.</summary>
    MB_OKCancle = 1,

    Size = 2,
}
