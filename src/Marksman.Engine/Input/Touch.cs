using Marksman.Engine.Maths;

namespace Marksman.Engine.Input;

/// <summary>One finger on the screen; on a desktop the left mouse button is finger 0.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase, int tapCount = 1);
