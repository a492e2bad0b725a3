namespace Marksman.Engine.Input;

/// <summary>A key going down or up, as the window reported it.</summary>
internal readonly record struct KeyEdge(KeyCode Key, bool Down);
