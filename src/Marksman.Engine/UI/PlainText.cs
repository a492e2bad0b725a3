namespace Marksman.Engine.UI;

/// <summary>
/// Plain text for the few panels built from the engine's basic widgets: one size, one colour,
/// no colour tags, and text that does not fit is cut.
/// </summary>
public class PlainText : UILabel
{
    public PlainText()
    {
        supportEncoding = false;
        overflowMethod = UILabelOverflow.ClampContent;
        alignment = Text.TextAlignment.Left;
    }
}
