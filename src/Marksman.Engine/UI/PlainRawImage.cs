using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>A plain texture drawn in the widget's rectangle, tinted by its colour.</summary>
public class PlainRawImage : UIWidget
{
    public Texture2D? texture;
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    internal override void Fill(UIGeometry geometry)
    {
        if (texture)
            geometry.AddRect(texture, new Rect(0f, 0f, width, height), uvRect);
    }
}
