using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;

namespace Marksman.Game.Prefabs;

/// <summary>
/// Builds a shooter's gun object: the gun controller with the rifle, scope and arm mount points
/// lined up for the item models, and the scope camera on the sight's axis (disabled until a view
/// shows it; its field of view follows the mounted sight).
/// </summary>
public static class GunRigBuilder
{
    /// <summary>Height of the sight's axis above the rifle's origin.</summary>
    public const float SightAxisHeight = RiflePrefabs.ReceiverTop + 0.045f;

    public static SniperGunController Build(Transform parent, IGunOwner owner, Camera? playerCamera)
    {
        var gunObject = new GameObject("Gun");
        gunObject.transform.SetParent(parent, false);
        var gun = gunObject.AddComponent<SniperGunController>();
        gun.player = owner;
        gun.playerManager = owner;
        gun.playerCamera = playerCamera;
        gun.riflePoint = ModelKit.Node(gunObject.transform, "RiflePoint", Vector3.zero).transform;
        gun.armPoint = ModelKit.Node(gunObject.transform, "ArmPoint", Vector3.zero).transform;
        gun.scopePoint = ModelKit.Node(gunObject.transform, "ScopePoint", new Vector3(0f, RiflePrefabs.ReceiverTop, 0.02f)).transform;

        var sight = ModelKit.Node(gunObject.transform, "SightCamera", new Vector3(0f, SightAxisHeight, 0.3f));
        var camera = sight.AddComponent<Camera>();
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 1000f;
        camera.depth = 1f;
        camera.clearFlags = CameraClearFlags.Skybox;
        // A centred square on the portrait screen: 80% of its width.
        camera.rect = new Rect(0.1f, 0.5f - (0.8f * 9f / 16f / 2f), 0.8f, 0.8f * 9f / 16f);
        camera.enabled = false;
        gun.sightCamera = camera;
        return gun;
    }
}
