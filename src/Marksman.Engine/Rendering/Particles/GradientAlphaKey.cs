/*
 * Pairs an alpha with its time on a Gradient.
 */
namespace Marksman.Engine.Rendering.Particles;

public readonly record struct GradientAlphaKey(float alpha, float time);
