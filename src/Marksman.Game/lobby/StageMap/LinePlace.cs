using Marksman.Engine.Maths;

namespace Marksman.Game.Lobby.StageMap;

/// <summary>A joining line of the stage map: its place on the page, its turn about the screen axis and its width.</summary>
public readonly record struct LinePlace(Vector3 Position, float Rotation, int Width);
