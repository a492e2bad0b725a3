namespace Marksman.Engine.Objects;

/// <summary>Something attached to a <see cref="GameObject"/>. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : Object
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? string.Empty;
        set
        {
            if (owner is not null)
                owner.name = value;
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Whether Awake has run (it runs once, when the object is first active).</summary>
    internal bool IsAwake { get; set; }

    /// <summary>Whether OnEnable ran without a matching OnDisable yet.</summary>
    internal bool IsEnableNotified { get; set; }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    internal override void ResetAfterClone()
    {
        owner = null;
        IsAwake = false;
        IsEnableNotified = false;
    }

    /// <summary>Engine hook after Instantiate copied the fields: remaps references into the copy.</summary>
    internal virtual void OnCloned(Func<Object?, Object?> remap)
    {
    }

    internal bool IsAttached => owner is not null;

    public bool CompareTag(string tagName) => gameObject.CompareTag(tagName);

    public T? GetComponent<T>() => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() => gameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) => gameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) => gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) => gameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) => gameObject.GetComponentsInChildren(includeInactive, results);

    public T? GetComponentInParent<T>(bool includeInactive = false) => gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) => gameObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessage(methodName, options);

    public void SendMessage(string methodName, object? value, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessage(methodName, value, options);

    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.BroadcastMessage(methodName, value, options);

    public void SendMessageUpwards(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver) =>
        gameObject.SendMessageUpwards(methodName, value, options);

    /// <summary>Engine hook: the component became part of an active hierarchy for the first time.</summary>
    internal virtual void InvokeAwake()
    {
    }

    /// <summary>Engine hook: the component became active and enabled.</summary>
    internal virtual void InvokeEnable()
    {
    }

    /// <summary>Engine hook: the component stopped being active and enabled.</summary>
    internal virtual void InvokeDisable()
    {
    }

    /// <summary>Engine hook: the component is being destroyed (only called after Awake).</summary>
    internal virtual void InvokeDestroy()
    {
    }

    /// <summary>Engine hook: the object's active-in-hierarchy flag changed (after Enable/Disable ran).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    /// <summary>Whether the component counts as enabled (plain components always are).</summary>
    internal virtual bool IsEnabledSelf => true;
}
