using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Shooter;
using Marksman.TestScenes;
using Marksman.Game.Prefabs;

namespace Marksman.GunCheck;

/// <summary>The test range with a shooter whose gun fires a bullet at the board; the bullet camera follows it.</summary>
internal static class BulletCameraStage
{
    public static IReadOnlyList<GameObject> Build()
    {
        var range = RangeSceneFixture.Build();
        // The range's own camera is switched off so that the picture comes from the follow camera
        // created below.
        range.Camera.enabled = false;

        var shooterObject = new GameObject("Shooter");
        shooterObject.transform.position = new Vector3(0f, RangeSceneFixture.BoardHeight - 0.1f, 0f);
        var shooter = shooterObject.AddComponent<StandInShooter>();
        shooter.record = Program.Record(rifle: 7, scope: 3, arm: 4, bullet: 5);
        var gun = GunRigBuilder.Build(shooterObject.transform, shooter, null);
        gun.ChangeRifle(7);
        gun.ChangeBullet(5);
        shooter.muzzle = new GameObject("Muzzle").transform;
        shooter.muzzle.SetParent(shooterObject.transform, false);
        // The shooter stands 0.1 below board height and the muzzle 0.1 above the shooter, so the
        // muzzle is level with the board's centre.
        shooter.muzzle.localPosition = new Vector3(0f, 0.1f, 0.9f);

        var followObject = new GameObject("Bullet Camera");
        var camera = followObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.02f;
        camera.farClipPlane = 500f;
        camera.depth = 2f;
        camera.clearFlags = CameraClearFlags.Skybox;
        var follow = followObject.AddComponent<FollowCamera>();
        follow.viewDist = new Vector3(-0.5f, 0.3f, -1f);
        shooter.followCamera = follow;

        // The muzzle and the follow camera are assigned by now, so the shot finds both on its
        // owner.
        gun.Initialize(3);
        gun.OnShoot(Vector3.zero);
        var roots = new List<GameObject> { shooterObject, followObject, range.Wall, range.Ground, range.Camera.gameObject };
        roots.AddRange(range.Boards);
        return roots;
    }
}
