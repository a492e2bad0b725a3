using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Rendering;

/// <summary>
/// Blends each frame of its camera with the frames before it. Added to a camera's object; the
/// backend applies it only while the component is enabled.
/// </summary>
public sealed class MotionBlur : Behaviour
{
    private float amount = 0.6f;

    /// <summary>How much of the previous frames remains, 0 (none) to 0.95.</summary>
    public float blurAmount
    {
        get => amount;
        set => amount = Mathf.Clamp(value, 0f, 0.95f);
    }
}
