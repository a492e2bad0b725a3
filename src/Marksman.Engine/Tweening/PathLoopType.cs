/*
 * Tells PathTween to finish, restart or turn back at the end.
 */
namespace Marksman.Engine.Tweening;

public enum PathLoopType
{
    None,
    Loop,
    PingPong,
}
