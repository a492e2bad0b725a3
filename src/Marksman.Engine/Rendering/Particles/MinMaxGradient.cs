/*
 * Lets one setting hold a fixed colour, a range of two or a Gradient, with mode deciding which
 * fields Evaluate reads. The implicit conversions allow a plain Color or Gradient to be assigned
 * where this type is expected.
 */
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>A particle colour setting: one colour, a random pick between two, or a gradient over time.</summary>
public struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        mode = ParticleSystemGradientMode.Color;
        colorMin = color;
        colorMax = color;
        gradient = null;
    }

    public MinMaxGradient(Color min, Color max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
        colorMax = max;
        gradient = null;
    }

    public MinMaxGradient(Gradient gradient)
    {
        mode = ParticleSystemGradientMode.Gradient;
        colorMin = Color.white;
        colorMax = Color.white;
        this.gradient = gradient;
    }

    public ParticleSystemGradientMode mode { get; set; }

    public Color colorMin { get; set; }

    public Color colorMax { get; set; }

    public Color color
    {
        readonly get => colorMax;
        set
        {
            colorMax = value;
            // Keeps both ends equal for a single colour; with two colours only the upper one
            // changes.
            if (mode == ParticleSystemGradientMode.Color)
                colorMin = value;
        }
    }

    public Gradient? gradient { get; set; }

    public static implicit operator MinMaxGradient(Color color) => new(color);

    public static implicit operator MinMaxGradient(Gradient gradient) => new(gradient);

    /// <summary>
    /// Time matters only to a gradient and pick only to two colours, where 0.25 lies a quarter of
    /// the way from colorMin. Without a pick the upper colour results, and a missing gradient gives
    /// white.
    /// </summary>
    public readonly Color Evaluate(float time, float pick = 1f) => mode switch
    {
        ParticleSystemGradientMode.TwoColors => Color.Lerp(colorMin, colorMax, pick),
        ParticleSystemGradientMode.Gradient => gradient?.Evaluate(time) ?? Color.white,
        _ => colorMax,
    };
}
