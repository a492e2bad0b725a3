namespace Marksman.Engine.Objects;

/// <summary>
/// A component that does ahead, on a copy parked in <see cref="SpawnPool"/> while the scene loads,
/// the part of its start that is the same on every placing (a material of its own, a list's room),
/// so that the frame which places the copy does not. The copy has not woken yet; its start still
/// runs when it is placed and must give the same result whether or not this ran.
/// </summary>
public interface IParkedCopyPreparation
{
    void PrepareParked();
}
