using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Game.InGame.Shooter;
using Marksman.Game.Prefabs;

namespace Marksman.Game.Scenes;

/// <summary>
/// A shooter on the firing line: the aim pivot carrying the player camera, the wait, equip and
/// close-zoom poses of the gun, the muzzle point on the view axis and the shooter's bullet camera.
/// </summary>
public static class MatchPlayerRig
{
    /// <summary>
    /// Builds a shooter at <paramref name="position"/>; <paramref name="viewOffset"/> moves its view from
    /// the sight to a place behind the shooter, for a shooter the device's player only watches.
    /// </summary>
    public static PlayerManager Build(string name, Vector3 position, Camera playerCamera, GameObject? scopeView, Vector3? viewOffset = null)
    {
        var shooterObject = new GameObject(name);
        shooterObject.transform.position = position;
        var shooter = shooterObject.AddComponent<PlayerManager>();
        var pivot = shooterObject.transform;

        shooter.startPlayerReadyPosition = Node(pivot, "StartPlayerReadyPosition", viewOffset ?? Vector3.zero);
        shooter.startPlayerCameraPosition = Node(pivot, "StartPlayerCameraPosition", new Vector3(0.9f, 0.6f, -1.6f));
        shooter.startPlayerCameraPosition.localRotation = Quaternion.Euler(12f, -18f, 0f);
        shooter.waitPosition = Node(pivot, "WaitPosition", new Vector3(0.12f, -0.34f, 0.5f));
        shooter.waitPosition.localRotation = Quaternion.Euler(8f, 0f, 6f);
        shooter.equipPosition = Node(pivot, "EquipPosition", new Vector3(0f, -GunRigBuilder.SightAxisHeight, -0.12f));
        shooter.zoomPoint = Node(pivot, "ZoomPoint", new Vector3(0f, -GunRigBuilder.SightAxisHeight, -0.2f));
        shooter.shootPosition = Node(pivot, "ShootPosition", new Vector3(0f, 0f, 0.4f));

        playerCamera.transform.SetParent(pivot, false);
        playerCamera.transform.localPosition = viewOffset ?? Vector3.zero;
        playerCamera.transform.localRotation = Quaternion.identity;
        shooter.playerCamera = playerCamera;

        var gun = GunRigBuilder.Build(shooter.waitPosition, shooter, playerCamera);
        shooter.equipGunController = gun;
        shooter.scopeView = scopeView;

        var followObject = new GameObject(name + " Bullet Camera");
        var followView = followObject.AddComponent<Camera>();
        followView.fieldOfView = 40f;
        followView.nearClipPlane = 0.05f;
        followView.farClipPlane = 400f;
        followView.depth = 2f;
        followView.clearFlags = playerCamera.clearFlags;
        followView.backgroundColor = playerCamera.backgroundColor;
        shooter.bulletFollowCamera = followObject.AddComponent<FollowCamera>();
        followObject.SetActive(false);
        return shooter;
    }

    private static Transform Node(Transform parent, string name, Vector3 localPosition)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        node.localPosition = localPosition;
        return node;
    }
}
