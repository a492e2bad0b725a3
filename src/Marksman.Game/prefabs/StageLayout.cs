using System;
namespace Marksman.Game.Prefabs;

/// <summary>What a stage template needs to know of its stage: its name, its band of distances in metres and its kind.</summary>
public sealed record StageLayout(string Name, int DistStart, int DistEnd, StageKind Kind, int Index);
