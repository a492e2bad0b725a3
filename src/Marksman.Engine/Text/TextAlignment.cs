/*
 * Names three horizontal text alignments; Left is zero, so default values mean Left.
 */
namespace Marksman.Engine.Text;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
