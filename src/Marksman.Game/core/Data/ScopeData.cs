namespace Marksman.Game.Core.Data;

public sealed class ScopeData : ItemData
{
    /// <summary>Taken off the scope camera's base field of view.</summary>
    public float zoom;
}
