namespace Marksman.Engine.Objects;

public enum SendMessageOptions
{
    /// <summary>A call that finds no method of that name is logged as an error.</summary>
    RequireReceiver,

    /// <summary>A call that finds no method of that name is silently ignored.</summary>
    DontRequireReceiver,
}
