using Marksman.Engine.Maths;
using Marksman.Engine.Rendering;

namespace Marksman.Engine.UI;

/// <summary>Any texture (a loaded picture, one downloaded at run time, a generated one) in a widget's rectangle.</summary>
public class UITexture : UIWidget
{
    public Texture2D? mainTexture;

    /// <summary>The part of the texture shown, in 0..1 texture coordinates from the bottom-left.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    public override void MakePixelPerfect()
    {
        if (mainTexture)
            SetDimensions((int)MathF.Round(mainTexture!.width * uvRect.width), (int)MathF.Round(mainTexture.height * uvRect.height));
    }

    internal override void Fill(UIGeometry geometry)
    {
        if (!mainTexture)
            return;
        geometry.AddRect(mainTexture, new Rect(0f, 0f, width, height), uvRect);
    }
}
