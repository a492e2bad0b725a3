namespace Marksman.Engine.UI;

public enum UIFillDirection
{
    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge to the top.</summary>
    Vertical,

    /// <summary>A full turn around the centre, starting at the top.</summary>
    Radial360,
}
