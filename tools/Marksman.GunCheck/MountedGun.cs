using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Guns;
using Marksman.Game.Prefabs;

namespace Marksman.GunCheck;

/// <summary>A gun rig with the heavy rifle, the strongest sight and shooting gloves, seen from its front right.</summary>
internal static class MountedGun
{
    public static (IReadOnlyList<GameObject> Roots, GunBaseController Gun) Build()
    {
        var shooterObject = new GameObject("Shooter");
        var shooter = shooterObject.AddComponent<StandInShooter>();
        shooter.record = Program.Record(rifle: 6, scope: 5, arm: 2, bullet: 0);
        var gun = GunRigBuilder.Build(shooterObject.transform, shooter, null);
        gun.ChangeArm(2);
        gun.ChangeRifle(6);
        gun.ChangeScope(5);
        gun.ChangeBullet(0);
        // Shots leave from the muzzle's end, straight ahead.
        shooter.muzzle = new GameObject("Muzzle").transform;
        shooter.muzzle.SetParent(shooterObject.transform, false);
        // The shooter stays at the origin, so this is also the muzzle's world position, 1 m ahead
        // of it.
        shooter.muzzle.localPosition = new Vector3(0f, 0.012f, 1.0f);

        var cameraObject = new GameObject("Rig Camera");
        cameraObject.transform.position = new Vector3(1.2f, 0.3f, 2.3f);
        // From z 2.3 the camera looks back at z 0.75, with the muzzle pointing towards the viewer.
        cameraObject.transform.LookAt(new Vector3(0f, 0f, 0.75f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.05f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.62f, 0.8f, 0.9f, 1f);

        var floor = Primitives.Create(PrimitiveType.Plane);
        floor.name = "Floor";
        floor.tag = "Ground";
        floor.transform.position = new Vector3(0f, -0.35f, 0f);
        floor.GetComponent<MeshRenderer>()!.sharedMaterial = new Material("Standard") { color = new Color(0.5f, 0.45f, 0.38f, 1f) };
        // Keep the order: the caller takes the camera as the second root to move it in for the
        // close-up.
        return (new[] { shooterObject, cameraObject, floor }, gun);
    }
}
