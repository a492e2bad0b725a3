namespace Marksman.Engine.Text;

/// <summary>
/// The smallest piece a line may break between (never inside a grapheme or a shaped cluster):
/// its characters [Start, End) in the plain text and the sum of its glyphs' advances, in ems.
/// </summary>
internal struct ShapedUnit
{
    public int Start;
    public int End;
    public float Advance;
}
