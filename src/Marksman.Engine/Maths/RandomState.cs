namespace Marksman.Engine.Maths;

/// <summary>The full state of a <see cref="RandomSource"/>, to save and restore a sequence.</summary>
public readonly record struct RandomState(uint s0, uint s1, uint s2, uint s3);
