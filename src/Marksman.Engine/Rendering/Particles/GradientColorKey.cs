/*
 * Pairs a colour with its time on a Gradient.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

public readonly record struct GradientColorKey(Color color, float time);
