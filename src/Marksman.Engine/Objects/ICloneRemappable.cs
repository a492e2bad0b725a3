namespace Marksman.Engine.Objects;

/// <summary>A plain value kept in a component's list that refers to objects: a copied tree needs its own copy of it.</summary>
internal interface ICloneRemappable
{
    /// <summary>This value, or a copy whose object references are replaced through <paramref name="remap"/>.</summary>
    object RemappedCopy(Func<Object?, Object?> remap);
}
