using Marksman.Engine.Animation;
using Marksman.Engine.Maths;

namespace Marksman.Engine.Rendering.Particles;

/// <summary>A particle setting: a constant, a random pick between two constants, or a curve over time.</summary>
public struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        mode = ParticleSystemCurveMode.Constant;
        constantMin = constant;
        constantMax = constant;
        curveMultiplier = 1f;
        curve = null;
    }

    public MinMaxCurve(float min, float max)
    {
        mode = ParticleSystemCurveMode.TwoConstants;
        constantMin = min;
        constantMax = max;
        curveMultiplier = 1f;
        curve = null;
    }

    public MinMaxCurve(float multiplier, AnimationCurve curve)
    {
        mode = ParticleSystemCurveMode.Curve;
        constantMin = 0f;
        constantMax = 0f;
        curveMultiplier = multiplier;
        this.curve = curve;
    }

    public ParticleSystemCurveMode mode { get; set; }

    public float constantMin { get; set; }

    public float constantMax { get; set; }

    /// <summary>The constant (the upper one of two).</summary>
    public float constant
    {
        readonly get => constantMax;
        set
        {
            constantMax = value;
            if (mode == ParticleSystemCurveMode.Constant)
                constantMin = value;
        }
    }

    public AnimationCurve? curve { get; set; }

    public float curveMultiplier { get; set; }

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at a normalised time, with <paramref name="pick"/> (0..1) choosing between two constants.</summary>
    public readonly float Evaluate(float time, float pick = 1f) => mode switch
    {
        ParticleSystemCurveMode.TwoConstants => Mathf.Lerp(constantMin, constantMax, pick),
        ParticleSystemCurveMode.Curve => (curve?.Evaluate(time) ?? 1f) * curveMultiplier,
        _ => constantMax,
    };
}
