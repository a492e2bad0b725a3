namespace Marksman.Engine.UI;

public enum UIClipping
{
    None,

    /// <summary>Widgets are cut at the clip region, fading out over the softness border.</summary>
    SoftClip,
}
