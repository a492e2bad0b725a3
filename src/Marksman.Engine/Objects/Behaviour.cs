namespace Marksman.Engine.Objects;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set => Lifecycle.SetEnabled(this, ref enabledSelf, value);
    }

    /// <summary>Enabled and on an object that is active in its hierarchy.</summary>
    public bool isActiveAndEnabled => enabledSelf && IsAttached && !IsDestroyed && gameObject.activeInHierarchy;

    internal override bool IsEnabledSelf => enabledSelf;
}
