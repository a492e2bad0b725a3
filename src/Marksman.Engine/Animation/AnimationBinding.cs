/*
 * Binds a curve to one number of an animated object, and turns property names into the enum value
 * that says which number. AnimationClip.SetCurve parses the name first and, when that succeeds,
 * replaces any binding with the same path and property.
 */
namespace Marksman.Engine.Animation;

/// <summary>Which value of the object at a relative path a curve drives.</summary>
internal enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,
    RotationW,
    EulerX,
    EulerY,
    EulerZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    /// <summary>
    /// Curves yield floats, so SetActiveKeys keys this as 1 for on and 0 for off, in steps.
    /// </summary>
    Active,
}

/// <summary>A curve bound to a property of the object at <see cref="Path"/> ("" is the animated object itself).</summary>
internal sealed record AnimationBinding(string Path, AnimatedProperty Property, AnimationCurve Curve)
{
    /// <summary>
    /// Matching is case-sensitive: "LocalScale.x" is not found. SetCurve can bind only properties
    /// that have an entry here.
    /// </summary>
    private static readonly Dictionary<string, AnimatedProperty> Names = new(StringComparer.Ordinal)
    {
        ["localPosition.x"] = AnimatedProperty.PositionX,
        ["localPosition.y"] = AnimatedProperty.PositionY,
        ["localPosition.z"] = AnimatedProperty.PositionZ,
        ["localRotation.x"] = AnimatedProperty.RotationX,
        ["localRotation.y"] = AnimatedProperty.RotationY,
        ["localRotation.z"] = AnimatedProperty.RotationZ,
        ["localRotation.w"] = AnimatedProperty.RotationW,
        ["localEulerAngles.x"] = AnimatedProperty.EulerX,
        ["localEulerAngles.y"] = AnimatedProperty.EulerY,
        ["localEulerAngles.z"] = AnimatedProperty.EulerZ,
        ["localScale.x"] = AnimatedProperty.ScaleX,
        ["localScale.y"] = AnimatedProperty.ScaleY,
        ["localScale.z"] = AnimatedProperty.ScaleZ,
        ["active"] = AnimatedProperty.Active,
    };

    public static IReadOnlyCollection<string> PropertyNames => Names.Keys;

    /// <summary>
    /// On an unknown name the out value is the enum's default, PositionX, so check the result
    /// before using it; a null name throws.
    /// </summary>
    public static bool TryParse(string name, out AnimatedProperty property) => Names.TryGetValue(name, out property);
}
