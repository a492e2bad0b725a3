using Marksman.Engine.Runtime;

namespace Marksman.Engine.Objects;

/// <summary>
/// Base of every engine object (game objects and components). A destroyed object compares
/// equal to null, so references that outlive their target read as "gone" rather than throwing.
/// </summary>
public abstract class Object
{
    private static int nextInstanceId;

    private int instanceId = Interlocked.Increment(ref nextInstanceId);

    /// <summary>How many objects were ever made (clones included): unchanged over a frame that made none.</summary>
    internal static int MadeCount => Volatile.Read(ref nextInstanceId);

    protected Object()
    {
    }

    public virtual string name { get; set; } = string.Empty;

    /// <summary>False once the object has been destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    /// <summary>Set by <see cref="Destroy(Object, float)"/>; the object still works until the end of the frame.</summary>
    internal bool IsDestroyPending { get; set; }

    public int GetInstanceID() => instanceId;

    /// <summary>A field-by-field copy with a fresh identity and lifetime, for Instantiate.</summary>
    internal Object CloneShallow()
    {
        var copy = (Object)MemberwiseClone();
        copy.instanceId = Interlocked.Increment(ref nextInstanceId);
        copy.IsDestroyed = false;
        copy.IsDestroyPending = false;
        copy.ResetAfterClone();
        return copy;
    }

    /// <summary>Clears engine state a copy must not inherit (owner, lifecycle flags, routines).</summary>
    internal virtual void ResetAfterClone()
    {
    }

    public static bool operator ==(Object? left, Object? right)
    {
        var leftNull = left is null || left.IsDestroyed;
        var rightNull = right is null || right.IsDestroyed;
        if (leftNull || rightNull)
            return leftNull && rightNull;
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(Object? left, Object? right) => !(left == right);

    /// <summary>True when the reference is set and its object not destroyed.</summary>
    public static implicit operator bool(Object? value) => value is not null && !value.IsDestroyed;

    public override bool Equals(object? obj) => obj is Object other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        World.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys the object at once. Meant for tools and tests; game code uses <see cref="Destroy(Object, float)"/>.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        World.DestroyNow(obj);
    }

    /// <summary>Keeps a root game object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? target)
    {
        var gameObject = target switch
        {
            GameObject go => go,
            Component component => component.gameObject,
            _ => null,
        };
        if (gameObject is null || gameObject.IsDestroyed)
            return;
        gameObject.transform.root.gameObject.IsPersistent = true;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Object =>
        World.FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Object =>
        World.FindObjectsOfType<T>(includeInactive).ToArray();

    public static T Instantiate<T>(T original) where T : Object => ObjectCloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : Object =>
        ObjectCloner.Instantiate(original, parent, null, null, instantiateInWorldSpace);

    public static T Instantiate<T>(T original, Maths.Vector3 position, Maths.Quaternion rotation, Transform? parent = null) where T : Object =>
        ObjectCloner.Instantiate(original, parent, position, rotation, true);
}
