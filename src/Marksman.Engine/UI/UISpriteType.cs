namespace Marksman.Engine.UI;

public enum UISpriteType
{
    Simple,

    /// <summary>Nine slices: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The picture repeated at its own size.</summary>
    Tiled,

    /// <summary>Only a part shown, by <see cref="UISprite.fillAmount"/> along <see cref="UISprite.fillDirection"/>.</summary>
    Filled,
}
