using System;
using Marksman.Engine.Objects;

namespace Marksman.Game.Prefabs;

/// <summary>Registers the item models (rifles, sights, gear, bullets) and the shell casing under their resource paths.</summary>
public static class GunPrefabs
{
    /// <summary>
    /// Registers every template. <paramref name="attachBulletFlight"/> adds the flight component
    /// to each bullet template: it gets the bullet's root and its visible model.
    /// </summary>
    public static void RegisterAll(Action<GameObject, GameObject>? attachBulletFlight = null)
    {
        CasingPrefab.Register();
        RiflePrefabs.Register();
        ScopePrefabs.Register();
        ArmPrefabs.Register();
        BulletPrefabs.Register(attachBulletFlight);
    }
}
