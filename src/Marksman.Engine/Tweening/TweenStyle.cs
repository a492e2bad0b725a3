/*
 * Tells UITweener to stop, wrap round or turn back at the ends.
 */
namespace Marksman.Engine.Tweening;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
