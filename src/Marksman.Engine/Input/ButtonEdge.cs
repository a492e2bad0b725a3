namespace Marksman.Engine.Input;

/// <summary>A mouse button going down or up, as the window reported it.</summary>
internal readonly record struct ButtonEdge(int Button, bool Down);
