namespace Marksman.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Follows the time scale.</summary>
    Normal,

    /// <summary>Ignores the time scale.</summary>
    UnscaledTime,
}
