namespace Marksman.Engine.UI;

/// <summary>What a label does when its text does not fit its rectangle.</summary>
public enum UILabelOverflow
{
    /// <summary>Smaller font sizes are tried until the text fits.</summary>
    ShrinkContent,

    /// <summary>Lines that do not fit are dropped.</summary>
    ClampContent,

    /// <summary>The rectangle takes the text's size.</summary>
    ResizeFreely,

    /// <summary>The width stays; the height takes the text's height.</summary>
    ResizeHeight,
}
