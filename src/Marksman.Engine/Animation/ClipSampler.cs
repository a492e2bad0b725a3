/*
 * Poses an object hierarchy from a clip's curves at a given time. Apply finds the object for each
 * distinct path, and ApplyToTransform gathers every binding of that path before writing, so each
 * of position, scale and rotation is set at most once per object. Nothing is kept between calls
 * except the caller's set of paths already warned about.
 */
using Marksman.Engine.Logging;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Animation;

/// <summary>Writes a clip's curve values at one time into the transforms and active flags they name.</summary>
internal static class ClipSampler
{
    public static void Apply(AnimationClip clip, GameObject root, float time, HashSet<string>? warnedPaths)
    {
        var bindings = clip.Bindings;
        if (bindings.Count == 0)
            return;
        // Holds the time inside the clip; looping is the caller's work. The inner Max keeps the
        // upper bound from falling below 0.
        time = Mathf.Clamp(time, 0f, Math.Max(clip.length, 0f));
        // Each path once, at its first binding, in the order the paths first appear (without grouping into new lists every frame).
        for (var first = 0; first < bindings.Count; first++)
        {
            var path = bindings[first].Path;
            if (SeenBefore(bindings, first))
                continue;
            // An empty path means the root itself. Other paths are looked up on every call, so
            // changes to the hierarchy are followed.
            var target = path.Length == 0 ? root.transform : root.transform.Find(path);
            if (target is null)
            {
                // Add returns false for a pair already in the set, so each clip and path warns
                // once; with a null set the warning repeats on every call.
                if (warnedPaths is null || warnedPaths.Add(clip.name + "/" + path))
                    Log.Warning($"Animation clip \"{clip.name}\" names \"{path}\", which \"{root.name}\" does not have.");
                continue;
            }
            ApplyToTransform(target, bindings, first, time);
        }
    }

    /// <summary>
    /// For the paths A, B, A, index 2 finds A at index 0 and is skipped, since the pass from index
    /// 0 has already applied both.
    /// </summary>
    private static bool SeenBefore(IReadOnlyList<AnimationBinding> bindings, int index)
    {
        var path = bindings[index].Path;
        for (var i = 0; i < index; i++)
        {
            if (string.Equals(bindings[i].Path, path, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>Applies the bindings from <paramref name="first"/> on that share its path.</summary>
    private static void ApplyToTransform(Transform target, IReadOnlyList<AnimationBinding> all, int first, float time)
    {
        var path = all[first].Path;
        // Starting from the present values lets an axis without a curve keep its own: with only
        // PositionX bound, y and z are written back as they were.
        var position = target.localPosition;
        var scale = target.localScale;
        var rotation = target.localRotation;
        Vector3? euler = null;
        bool positionSet = false, scaleSet = false, rotationSet = false;
        bool? active = null;
        for (var i = first; i < all.Count; i++)
        {
            var binding = all[i];
            if (!string.Equals(binding.Path, path, StringComparison.Ordinal))
                continue;
            var value = binding.Curve.Evaluate(time);
            // If two bindings drive the same property, the later one wins.
            switch (binding.Property)
            {
                case AnimatedProperty.PositionX: position.x = value; positionSet = true; break;
                case AnimatedProperty.PositionY: position.y = value; positionSet = true; break;
                case AnimatedProperty.PositionZ: position.z = value; positionSet = true; break;
                case AnimatedProperty.ScaleX: scale.x = value; scaleSet = true; break;
                case AnimatedProperty.ScaleY: scale.y = value; scaleSet = true; break;
                case AnimatedProperty.ScaleZ: scale.z = value; scaleSet = true; break;
                case AnimatedProperty.RotationX: rotation.x = value; rotationSet = true; break;
                case AnimatedProperty.RotationY: rotation.y = value; rotationSet = true; break;
                case AnimatedProperty.RotationZ: rotation.z = value; rotationSet = true; break;
                case AnimatedProperty.RotationW: rotation.w = value; rotationSet = true; break;
                // The current angles are read only at the first Euler binding; later axes build on
                // that result.
                case AnimatedProperty.EulerX: euler = WithX(euler ?? target.localEulerAngles, value); break;
                case AnimatedProperty.EulerY: euler = WithY(euler ?? target.localEulerAngles, value); break;
                case AnimatedProperty.EulerZ: euler = WithZ(euler ?? target.localEulerAngles, value); break;
                case AnimatedProperty.Active: active = value >= 0.5f; break;
            }
        }
        if (positionSet)
            target.localPosition = position;
        if (scaleSet)
            target.localScale = scale;
        // Euler angles win when both kinds of rotation are bound. Quaternion parts come from
        // separate curves and need not have unit length together, hence the normalising.
        if (euler is { } angles)
            target.localRotation = Quaternion.Euler(angles);
        else if (rotationSet)
            target.localRotation = Quaternion.Normalize(rotation);
        // Set after the transform, so an object being switched on already has its pose for this
        // time.
        if (active is { } on)
            target.gameObject.SetActive(on);
    }

    private static Vector3 WithX(Vector3 v, float x) => new(x, v.y, v.z);

    private static Vector3 WithY(Vector3 v, float y) => new(v.x, y, v.z);

    private static Vector3 WithZ(Vector3 v, float z) => new(v.x, v.y, z);
}
