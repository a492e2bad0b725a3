using System.Collections;
using System.Globalization;
using Marksman.Engine.Animation;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;
using Marksman.Game.Core;
using Marksman.Game.Core.Data;
using Marksman.Game.Core.Player;
using Marksman.Game.Core.Sound;
using Marksman.Game.InGame.Rival;

namespace Marksman.Game.InGame.Guns;

/// <summary>
/// The gun of one shooter: mounts the rifle, scope and arm models of the shooter's equipment,
/// sets the scope camera's zoom, counts the bullets left and fires them. A shot is allowed once
/// per ready cycle: after a shot the gun refuses to fire again until a frame has seen it off the
/// mount it fired from (the shooter lowering it before the next raise), or until
/// <see cref="ReadyForShot"/> or <see cref="Initialize"/>.
/// </summary>
public class GunBaseController : MonoBehaviour
{
    public const string RifleFolder = "Prefabs/Rifle/";
    public const string ScopeFolder = "Prefabs/Scope/";
    public const string ArmFolder = "Prefabs/Arm/";
    public const string BulletFolder = "Prefabs/Bullet/";

    /// <summary>The rifle and arm clip that raises the gun; its length sets the equip time.</summary>
    public const string ReloadClipName = "Reload";

    /// <summary>The rifle clip played at each shot; its events flash the muzzle and throw the case.</summary>
    public const string FireClipName = "Fire";

    private const string MatchHostObjectName = "InGameManager";
    internal const float RecoilSeconds = 0.3f;
    internal const float RecoilDegreesPerSecond = 20f;

    public IGunOwner? player;
    public IGunOwner? playerManager;
    public Camera? playerCamera;
    public Camera? sightCamera;
    public Transform? riflePoint;
    public Transform? scopePoint;
    public Transform? armPoint;

    public int remainBulletCount;
    public GameObject? gunResourceObject;
    public GameObject? scopeResourceObject;
    public GameObject? armResourceObject;
    public GunScript? muzzleEffectController;

    private IGunMatchHost? matchHost;
    private bool shotInCycle;
    private Transform? shotMount;
    private bool reportedMissingPlayerManager;

    // The template of the bullet last fired and the name and path it was found under: the next shot
    // of the same bullet builds no path and looks nothing up.
    private string? firedBulletName;
    private string firedBulletPath = "";
    private GameObject? firedBulletTemplate;

    /// <summary>The match controller; found by its object's name when not set.</summary>
    public IGunMatchHost? MatchHost
    {
        get
        {
            if (matchHost is Component component && component == null)
                matchHost = null;
            matchHost ??= GameObject.Find(MatchHostObjectName)?.GetComponent<IGunMatchHost>();
            return matchHost;
        }
        set => matchHost = value;
    }

    /// <summary>The "Reload" animation of the mounted rifle model, if it has one.</summary>
    public AnimationState? RifleReload => ReloadOf(gunResourceObject);

    /// <summary>The "Reload" animation of the mounted arm model, if it has one.</summary>
    public AnimationState? ArmReload => ReloadOf(armResourceObject);

    /// <summary>Seconds the raise takes at the given reload speed: the rifle's "Reload" clip length over the speed.</summary>
    public float EquipDuration(float reloadSpeed)
    {
        var reload = RifleReload;
        return reload is null || reloadSpeed <= 0f ? 0f : reload.length / reloadSpeed;
    }

    public void Initialize(int stageTotalBulletCount)
    {
        remainBulletCount = stageTotalBulletCount;
        ReadyForShot();
        var label = MatchHost?.magzineInfoUI?.transform.Find("nowBullet")?.GetComponent<UILabel>();
        if (label != null)
            label.text = remainBulletCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the next ready cycle: the gun may fire one more shot.</summary>
    public void ReadyForShot()
    {
        shotInCycle = false;
        shotMount = null;
    }

    public void ChangeRifle(int index)
    {
        var record = Record();
        if (record is null)
            return;
        var data = GameDataBase.GetInstance();
        if (gunResourceObject != null)
        {
            Common.ResourceUnload(RifleFolder + data.GetRifleData(record.currentRiffleIndex).prefName);
            Destroy(gunResourceObject);
        }
        gunResourceObject = Mount(RifleFolder + data.GetRifleData(index).prefName, riflePoint);
        record.currentRiffleIndex = index;
        muzzleEffectController = gunResourceObject != null ? gunResourceObject.GetComponentInChildren<GunScript>(true) : null;
    }

    public void ChangeScope(int index)
    {
        var record = Record();
        if (record is null)
            return;
        var data = GameDataBase.GetInstance();
        if (scopeResourceObject != null)
        {
            Common.ResourceUnload(ScopeFolder + data.GetScopeData(record.currentScopeIndex).prefName);
            Destroy(scopeResourceObject);
        }
        var scope = data.GetScopeData(index);
        scopeResourceObject = Mount(ScopeFolder + scope.prefName, scopePoint);
        record.currentScopeIndex = index;
        if (sightCamera != null)
            sightCamera.fieldOfView = Common.defaultZoomValue - scope.zoom;
    }

    public void ChangeArm(int index)
    {
        var record = Record();
        if (record is null)
            return;
        var data = GameDataBase.GetInstance();
        if (armResourceObject != null)
        {
            Common.ResourceUnload(ArmFolder + data.GetArmData(record.currentArmIndex).prefName);
            Destroy(armResourceObject);
        }
        armResourceObject = Mount(ArmFolder + data.GetArmData(index).prefName, armPoint);
        record.currentArmIndex = index;
    }

    public void ChangeBullet(int index)
    {
        var record = Record();
        if (record is null)
            return;
        var data = GameDataBase.GetInstance();
        if (Common.mainUserInfo is { } main)
            Common.ResourceUnload(BulletFolder + data.GetBulletData(main.currentBulletIndex).prefName);
        record.currentBulletIndex = index;
        var path = BulletFolder + data.GetBulletData(index).prefName;
        if (Common.ResourceLoad(path) == null)
            Debug.LogError("Not found bullet template : " + path);
    }

    /// <summary>
    /// Fires one bullet: <paramref name="hitPosition"/> is (0, 0, 0) for the player's free shot and
    /// the point to hit for a forced one. False when no bullet left the gun.
    /// </summary>
    public bool OnShoot(Vector3 hitPosition)
    {
        if (remainBulletCount <= 0)
            return false;
        if (shotInCycle)
            return false;
        var record = Record();
        if (record is null)
            return false;
        var owner = player;
        var origin = owner?.shootPosition ?? (playerCamera != null ? playerCamera.transform : null);
        if (origin is null)
        {
            Debug.LogError("The gun \"" + name + "\" has neither a shoot position nor a camera to fire from.");
            return false;
        }
        if (BulletTemplate(GameDataBase.GetInstance().GetBulletData(record.currentBulletIndex).prefName, out var bulletPath) is not { } template)
        {
            Debug.LogError("Not found bullet template : " + bulletPath);
            return false;
        }

        remainBulletCount -= 1;
        shotInCycle = true;
        shotMount = transform.parent;
        SoundManager.Instance.PlaySFX(record.GetEquipRifleData().shotSoundName, 0f, false);

        var forward = origin.forward;
        var bullet = SpawnPool.Spawn(template, origin.position + forward, Quaternion.identity);
        bullet.transform.localScale = Vector3.one;
        var flight = bullet.GetComponent<IBulletFlight>();
        bullet.transform.LookAt(origin.position + (2f * forward));
        var wind = (MatchHost?.windVector ?? Vector3.zero) * 2f * (1f - record.GetDecreaseWindPower());
        if (flight is null)
        {
            Debug.LogError("The bullet template \"" + bulletPath + "\" has no flight component.");
        }
        else
        {
            flight.bulletFollowCamera = owner?.bulletFollowCamera;
            flight.ShotBullet(forward * Common.defaultFlyBulletSpeed, record.GetAddBulletSpeed(), wind, remainBulletCount == 0, hitPosition);
        }

        if (IsLocalPlayersShot())
            WearEquipment();
        PlayFireClip();
        RunCoroutine(UpRotate());
        return true;
    }

    /// <summary>The template of the bullet named <paramref name="prefName"/>, or null when there is none at its <paramref name="path"/>.</summary>
    private GameObject? BulletTemplate(string prefName, out string path)
    {
        if (firedBulletTemplate == null || !string.Equals(prefName, firedBulletName, System.StringComparison.Ordinal))
        {
            firedBulletName = prefName;
            firedBulletPath = BulletFolder + prefName;
            firedBulletTemplate = Common.ResourceLoad(firedBulletPath) as GameObject;
        }
        path = firedBulletPath;
        return firedBulletTemplate;
    }

    /// <summary>The recoil: lifts the muzzle at 20 degrees per second for 0.3 s, then settles the gun back on its mount.</summary>
    /// <remarks>Start the routine at once: an instance whose earlier run has ended serves again.</remarks>
    public IEnumerator UpRotate() => TakeRoutine<RecoilRoutine>();

    protected override void Update()
    {
        if (shotInCycle && transform.parent != shotMount)
            ReadyForShot();
        if (playerManager is null && !reportedMissingPlayerManager)
        {
            reportedMissingPlayerManager = true;
            Debug.LogError("The gun \"" + name + "\" has no player manager.");
        }
    }

    private static bool IsLocalPlayersShot()
    {
        var network = NetworkManager.Instance;
        return (!network.isConnected && !MultiAIManager.Instance.isMultiAIStart) || network.isMyTurn;
    }

    private void WearEquipment()
    {
        var main = Common.mainUserInfo;
        if (main is null)
            return;
        main.UpdateEquipItem();
        var fellBack = main.ChangeDefaltBullet();
        var host = MatchHost;
        if (host is null)
            return;
        host.isChangeDefaltBullet = fellBack;
        var network = NetworkManager.Instance;
        if (network.isConnected && network.isMyTurn && fellBack)
            host.SendChangeWeapon();
        host.CheckWeaponRepairAlert();
    }

    private void PlayFireClip()
    {
        if (gunResourceObject == null)
            return;
        var animation = gunResourceObject.GetComponentInChildren<Animation>(true);
        if (animation != null && animation[FireClipName] is not null)
            animation.Play(FireClipName);
    }

    private UserInfo? Record()
    {
        var record = player?.userInfo;
        if (record is null)
            Debug.LogError("The gun \"" + name + "\" has no shooter record.");
        return record;
    }

    private static GameObject? Mount(string path, Transform? mountPoint)
    {
        if (Common.ResourceLoad(path) is not GameObject template)
        {
            Debug.LogError("Not found model template : " + path);
            return null;
        }
        var model = Instantiate(template, mountPoint);
        model.transform.localRotation = Quaternion.identity;
        model.transform.localPosition = Vector3.zero;
        model.transform.localScale = Vector3.one;
        return model;
    }

    private static AnimationState? ReloadOf(GameObject? model)
    {
        if (model == null)
            return null;
        var animation = model.GetComponentInChildren<Animation>(true);
        return animation != null ? animation[ReloadClipName] : null;
    }
}
