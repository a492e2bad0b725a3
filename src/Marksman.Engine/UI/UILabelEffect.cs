namespace Marksman.Engine.UI;

public enum UILabelEffect
{
    None,

    /// <summary>One copy in the effect colour behind the text, offset right and down.</summary>
    Shadow,

    /// <summary>Four copies in the effect colour around the text.</summary>
    Outline,
}
