using Marksman.Engine.Maths;

namespace Marksman.Engine.UI;

/// <summary>A plain filled rectangle in the widget's colour (the engine's own basic image).</summary>
public class PlainImage : UIWidget
{
    internal override void Fill(UIGeometry geometry) =>
        geometry.AddRect(null, new Rect(0f, 0f, width, height), new Rect(0f, 0f, 1f, 1f));
}
