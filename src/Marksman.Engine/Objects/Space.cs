/*
 * Chooses between world axes and the object's own for Transform's moves and turns.
 */
namespace Marksman.Engine.Objects;

public enum Space
{
    World,
    Self,
}
