/*
 * Ties a name, tag, layer and one transform to a list of components, and drives their awake,
 * enable and disable calls as the object's activity changes. The shared state is
 * activeInHierarchyCached: SetActive has it recomputed from the parent's flag,
 * RefreshActiveInHierarchy stores it, notifies the components and carries it down to the children,
 * and AttachComponent reads it to decide whether a new component wakes at once. Component lookups
 * walk the list in the order of adding and skip destroyed entries, while the wider searches go
 * down or up through the transforms. Messages and scene-wide finds are passed on to Messaging and
 * World.
 */
using Marksman.Engine.Runtime;

namespace Marksman.Engine.Objects;

/// <summary>A scene object: a name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : Object
{
    public const string UntaggedTag = "Untagged";

    private readonly List<Component> components = new(4);
    private string objectName;
    private bool activeSelfFlag = true;
    private int layerIndex;

    public GameObject()
        : this("New Game Object")
    {
    }

    public GameObject(string name)
    {
        objectName = name;
        transform = new Transform();
        transform.Attach(this);
        // The transform does not pass through AttachComponent, so it is attached, marked awake and
        // listed by hand.
        transform.IsAwake = true;
        components.Add(transform);
        activeInHierarchyCached = true;
        World.Register(this);
        // Runs before the params constructor adds its types, so those components are attached when
        // the object already has the template root as its parent.
        if (Assets.Prefabs.BuildingUnder is { } templateRoot)
            transform.SetParent(templateRoot, false);
    }

    public GameObject(string name, params Type[] componentTypes)
        : this(name)
    {
        // On an active object each component is woken before the next one is created, so a type
        // whose Awake looks for another must come after it.
        foreach (var type in componentTypes)
            AddComponent(type);
    }

    public override string name
    {
        get => objectName;
        set => objectName = value ?? string.Empty;
    }

    public Transform transform { get; }

    public string tag { get; set; } = UntaggedTag;

    public int layer
    {
        get => layerIndex;
        set
        {
            // Throws before the field is written, so a rejected number leaves the old layer in
            // place.
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            layerIndex = value;
        }
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Reads false for a destroyed object even while the cached flag is still true.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyCached && !IsDestroyed;

    public GameObject gameObject => this;

    /// <summary>
    /// Change it through RefreshActiveInHierarchy: a direct write would skip the enable and disable
    /// calls and leave the children out of step.
    /// </summary>
    internal bool activeInHierarchyCached;

    /// <summary>Set on a root object kept across scene loads.</summary>
    internal bool IsPersistent { get; set; }

    /// <summary>Set on the hidden roots that hold prefab templates; finds and scene loads skip them.</summary>
    internal bool IsHiddenRoot { get; set; }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Case matters: "player" does not match "Player".
    /// </summary>
    public bool CompareTag(string tagName) => string.Equals(tag, tagName, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || IsDestroyed)
            return;
        activeSelfFlag = value;
        var parent = transform.parent;
        // A root counts as having an active parent. Under an inactive parent just activeSelf
        // changes here, and no callbacks run until the parent becomes active.
        RefreshActiveInHierarchy(parent is null || parent.gameObject.activeInHierarchyCached);
    }

    /// <summary>Re-derives activeInHierarchy from the parent's and runs the enable or disable calls it implies.</summary>
    internal void RefreshActiveInHierarchy(bool parentActive)
    {
        var now = activeSelfFlag && parentActive && !IsHiddenRoot && !IsDestroyed;
        // An unchanged result also ends the walk down, since the children's input has not changed.
        // When a parent is activated, a child with activeSelf false stays false and its whole
        // subtree is skipped.
        if (now == activeInHierarchyCached)
            return;
        // Stored before any callback runs, so that callbacks see the new state and a nested
        // SetActive compares against it.
        activeInHierarchyCached = now;
        // Callbacks may add or remove components, which would break a loop over the live list.
        var snapshot = SnapshotLists.Components(components);
        try
        {
            if (now)
            {
                foreach (var component in snapshot)
                {
                    // An earlier callback may have deactivated this object, and the nested refresh
                    // has then already run the disable pass.
                    if (!activeInHierarchyCached)
                        break;
                    // A disabled component is skipped only if it is already awake. One that has
                    // never woken goes on to Awake, and the next test then withholds Enable.
                    if (component.IsDestroyed || component.IsAwake && !component.IsEnabledSelf)
                        continue;
                    Lifecycle.Awake(component);
                    // Both flags are read again because Awake may have switched off the component
                    // or the object.
                    if (component.IsEnabledSelf && activeInHierarchyCached)
                        Lifecycle.Enable(component);
                }
            }
            else
            {
                foreach (var component in snapshot)
                    Lifecycle.Disable(component);
            }
            foreach (var component in snapshot)
                component.OnHierarchyActiveChanged(now);
        }
        finally
        {
            SnapshotLists.Return(snapshot);
        }
        var children = SnapshotLists.Children(transform);
        try
        {
            // Passes the current flag, not the local result, because a callback may have toggled
            // this object in the meantime.
            foreach (var child in children)
                child.gameObject.RefreshActiveInHierarchy(activeInHierarchyCached);
        }
        finally
        {
            SnapshotLists.Return(children);
        }
    }

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
            throw new ArgumentException($"{componentType.Name} is not a component type that can be added.", nameof(componentType));
        if (componentType == typeof(Transform))
            throw new ArgumentException("A game object has exactly one transform.", nameof(componentType));
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {componentType.Name} to the destroyed object \"{name}\".");
        // Accepts a non-public parameterless constructor. It runs before the component is
        // attached, so reading gameObject inside it throws.
        var component = (Component)(Activator.CreateInstance(componentType, nonPublic: true)
            ?? throw new InvalidOperationException($"Could not create {componentType.Name}."));
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        // Owner, list and World are set up before Awake, so code running there can use gameObject
        // and find the component through GetComponent.
        component.Attach(this);
        components.Add(component);
        World.RegisterComponent(component);
        // On an inactive object the component waits until RefreshActiveInHierarchy turns the
        // object active.
        if (!activeInHierarchyCached)
            return;
        if (component.IsEnabledSelf || !component.IsAwake)
            Lifecycle.Awake(component);
        // Checked after Awake, which may have disabled or destroyed the component or deactivated
        // the object.
        if (component.IsEnabledSelf && activeInHierarchyCached && !component.IsDestroyed)
            Lifecycle.Enable(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    /// <summary>
    /// With several matches the earliest added wins. T may also be a base class or an interface.
    /// </summary>
    public T? GetComponent<T>()
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return default;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
        {
            if (type.IsInstanceOfType(component) && !component.IsDestroyed)
                return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
    {
        var found = GetComponent<T>();
        // On a false return the out value is the default of T, null for a component type, although
        // its declared type does not say so.
        component = found!;
        return found is not null;
    }

    public T[] GetComponents<T>()
    {
        // Counts first so that the array can be made at its exact size, with a second pass to fill
        // it. No match gives an empty array, not null.
        var count = 0;
        foreach (var component in components)
        {
            if (component is T && !component.IsDestroyed)
                count++;
        }
        if (count == 0)
            return [];
        var found = new T[count];
        var next = 0;
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                found[next++] = match;
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type <typeparamref name="T"/>, allocating nothing.</summary>
    public void GetComponents<T>(List<T> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectComponents(results);
    }

    /// <summary>
    /// Appends without clearing, which lets the hierarchy searches gather many objects into one
    /// list. Callers that need a fresh list clear it first.
    /// </summary>
    internal void CollectComponents<T>(List<T> into)
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        }
    }

    /// <summary>
    /// Searches depth first, starting with this object: with children A and B, and A1 under A, the
    /// order is self, A, A1, B.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
    {
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null)
                return own;
        }
        foreach (var child in transform)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return default;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type <typeparamref name="T"/> here and below, allocating nothing.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
    {
        if (includeInactive || activeInHierarchy)
            CollectComponents(into);
        foreach (var child in transform)
            child.gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
    {
        for (var current = transform; current is not null; current = current.parent)
        {
            var go = current.gameObject;
            // Skips just this object; the loop still moves on to its parent, so a component on an
            // active ancestor is found from an inactive child.
            if (!includeInactive && !go.activeInHierarchy)
                continue;
            var found = go.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return default;
    }

    /// <summary>
    /// Results run from this object upwards, nearest ancestor first.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false)
    {
        var found = new List<T>();
        for (var current = transform; current is not null; current = current.parent)
        {
            if (includeInactive || current.gameObject.activeInHierarchy)
                current.gameObject.CollectComponents(found);
        }
        return found.ToArray();
    }

    /// <summary>
    /// Sends no argument at all, whereas the overload with a null value wraps that null as an
    /// argument. A SendMessageOptions passed second binds here as the options, not as the message's
    /// value.
    /// </summary>
    public void SendMessage(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Messaging.Send(this, methodName, MessageArgument.None, options);

    public void SendMessage(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Messaging.Send(this, methodName, new MessageArgument(value), options);

    /// <summary>Sends the message to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Messaging.Broadcast(this, methodName, new MessageArgument(value), options);

    /// <summary>Sends the message to this object and each of its ancestors.</summary>
    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        Messaging.Upwards(this, methodName, new MessageArgument(value), options);

    /// <summary>The first active object with this name; a name with '/' is a path from a root object.</summary>
    public static GameObject? Find(string name) => World.FindActiveByName(name);

    /// <summary>
    /// Gives null when no active object has the tag, while FindGameObjectsWithTag gives an empty
    /// array.
    /// </summary>
    public static GameObject? FindWithTag(string tag) => World.FindActiveWithTag(tag).FirstOrDefault();

    public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindActiveWithTag(tag).ToArray();
}
