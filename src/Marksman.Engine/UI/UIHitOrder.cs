/*
 * Holds one mutable counter, shared process-wide, that starts at zero.
 */
namespace Marksman.Engine.UI;

internal static class UIHitOrder
{
    public static int Next;
}
