using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Game.Core;
using Marksman.Game.Core.Easing;
using Marksman.Game.Core.Sound;
using Marksman.Game.Core.Types;
using Marksman.Game.InGame.Guns;
using Marksman.Game.InGame.Match;

namespace Marksman.Game.InGame.Shooter;

/// <summary>
/// The rifle coming up from the wait pose while the touch is held: the reload plays, the gun eases
/// to the equip pose, the view zooms in for the device's own shot, and the shot becomes ready.
/// </summary>
internal static class RifleRaise
{
    public const float WaitFieldOfView = 60f;
    public const float ZoomedFieldOfView = 30f;

    /// <summary>The first frame of the hold: the reload starts and the rival hears of it.</summary>
    public static void Begin(PlayerManager player, GunBaseController gun)
    {
        ReloadAnimation.Play(gun, ReloadSpeed(player));
        SoundManager.Instance.PlaySFX("gun_m4a1_clipin", 0f, false);
        player.stateChangeTime = 0f;
        InGameManager.Current?.SendEquipWeapon();
    }

    /// <summary>One frame of the raise; the wait and equip poses are both present.</summary>
    public static void Step(PlayerManager player, GunBaseController gun, float dt)
    {
        var duration = gun.EquipDuration(ReloadSpeed(player));
        Pose(player, gun, duration);
        if (player.stateChangeTime < duration)
        {
            player.stateChangeTime += dt;
            return;
        }
        var match = InGameManager.Current;
        var zooms = (match != null && match.mainPlayer != null && match.mainPlayer.isPlayerControl) || GameManager.Instance.gamePlayMode == GamePlayMode.OfflineBattle;
        var camera = player.playerCamera;
        if (!zooms || camera == null)
        {
            BecomeReady(player, gun, hud: false);
            return;
        }
        if (camera.fieldOfView == WaitFieldOfView)
            SoundManager.Instance.PlaySFX("voice_man_breath", 0f, false);
        if (camera.fieldOfView >= ZoomedFieldOfView + 1f)
        {
            camera.fieldOfView = Mathf.Lerp(camera.fieldOfView, ZoomedFieldOfView, dt * 5f * ((player.userInfo?.GetAddReloadSpeed() ?? 0f) + 1f));
            return;
        }
        camera.fieldOfView = ZoomedFieldOfView;
        BecomeReady(player, gun, hud: true);
    }

    /// <summary>The gun on its way from the wait pose to the equip pose, <see cref="PlayerManager.stateChangeTime"/> into a raise of <paramref name="duration"/>.</summary>
    public static void Pose(PlayerManager player, GunBaseController gun, float duration)
    {
        var waitPosition = player.waitPosition!;
        var equipPosition = player.equipPosition!;
        player.playerState = PlayerActionState.Equip;
        var u = duration > 0f ? Mathf.Clamp01(player.stateChangeTime / duration) : 1f;
        var gunTransform = gun.transform;
        gunTransform.position = Vector3.Lerp(waitPosition.position, equipPosition.position, EasingCurveCalc.easeOutSine(0f, 1f, u));
        gunTransform.rotation = Quaternion.Lerp(waitPosition.rotation, equipPosition.rotation, EasingCurveCalc.easeInSine(0f, 1f, u));
    }

    private static void BecomeReady(PlayerManager player, GunBaseController gun, bool hud)
    {
        Ready(player, gun, sound: true);
        if (!hud)
            return;
        player.ShowScope(true);
        ShooterHud.ShowScopeReady();
    }

    /// <summary>The gun up on its equip pose and the shot ready, with the ready effect (and its sound when asked).</summary>
    public static void Ready(PlayerManager player, GunBaseController gun, bool sound)
    {
        var equipPosition = player.equipPosition!;
        gun.transform.SetPositionAndRotation(equipPosition.position, equipPosition.rotation);
        player.playerState = PlayerActionState.FireReady;
        gun.transform.SetParent(equipPosition, true);
        gun.ReadyForShot();
        player.isMovePlayer = true;
        if (player.playerCamera != null && Common.ResourceLoad<GameObject>(PlayerManager.ReadyEffectPath) is { } effect)
        {
            var ready = SpawnPool.Spawn(effect, player.playerCamera.transform);
            ready.transform.localPosition = new Vector3(0f, -1.5f, 1f);
        }
        if (sound)
            SoundManager.Instance.PlaySFX("std_shotready", 0f, false);
    }

    private static float ReloadSpeed(PlayerManager player) => Common.reloadDefaultSpeed + (player.userInfo?.GetAddReloadSpeed() ?? 0f);
}
