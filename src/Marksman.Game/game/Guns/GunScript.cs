using System.Collections;
using System.Collections.Generic;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Guns;

/// <summary>
/// The muzzle flash, case ejection and magazine of a rifle model. The rifle's "Fire" clip calls
/// <see cref="OnShoot"/> and <see cref="EjectCasing"/> through its animation events.
/// </summary>
public sealed class GunScript : MonoBehaviour
{
    private const float FlashSeconds = 0.3f;

    public GameObject? muzzleFlash;
    public GameObject? sideMuzzle;
    public GameObject? topMuzzle;
    public List<Sprite> randomMuzzleSprite = new();
    public List<Sprite> randomMuzzleSideSprite = new();
    public GameObject? casing;
    public Transform? casingSpawnPoint;
    public float boltOrPumpDelay;
    public float reloadDuration;
    public float clipSize;
    public float bulletsLeft;
    public bool outOfAmmo;

    internal static readonly WaitForSeconds FlashWait = new(FlashSeconds);
    private readonly WaitForSecondsCache boltWait = new();
    private readonly WaitForSecondsCache reloadWait = new();

    protected override void Awake()
    {
        bulletsLeft = clipSize;
        SetFlashVisible(false);
    }

    /// <summary>Flashes the muzzle once (an animation event of the rifle).</summary>
    public void OnShoot() => RunCoroutine(Shoot());

    /// <summary>Throws out a spent case after the bolt delay (an animation event of the rifle).</summary>
    public void EjectCasing() => RunCoroutine(CasingEject());

    /// <summary>The flash's routine: shown with a random picture and turn, hidden after <see cref="FlashSeconds"/>. Start it at once.</summary>
    public IEnumerator Shoot() => TakeRoutine<MuzzleFlashRoutine>();

    /// <summary>The case's routine: thrown out after the bolt delay. Start it at once.</summary>
    public IEnumerator CasingEject() => TakeRoutine<CasingEjectRoutine>();

    internal WaitForSeconds BoltWait => boltWait.For(boltOrPumpDelay);

    internal void ShowFlash()
    {
        SetSprite(muzzleFlash, randomMuzzleSprite);
        SetSprite(sideMuzzle, randomMuzzleSideSprite);
        SetSprite(topMuzzle, randomMuzzleSideSprite);
        if (muzzleFlash != null)
            muzzleFlash.transform.Rotate(0f, 0f, EngineRandom.Range(0f, 360f), Space.Self);
        SetFlashVisible(true);
    }

    internal void HideFlash() => SetFlashVisible(false);

    /// <summary>A spent case from the spawn point, when the rifle has both.</summary>
    internal void ThrowCasing()
    {
        if (casing == null || casingSpawnPoint == null)
            return;
        casing.transform.rotation = casingSpawnPoint.rotation;
        SpawnPool.Spawn(casing, casingSpawnPoint.position, casingSpawnPoint.rotation);
    }

    public IEnumerator Reload()
    {
        outOfAmmo = true;
        yield return reloadWait.For(reloadDuration);
        bulletsLeft = clipSize;
        outOfAmmo = false;
    }

    private static void SetSprite(GameObject? target, List<Sprite> choices)
    {
        if (target == null || choices.Count == 0)
            return;
        var renderer = target.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.sprite = choices[EngineRandom.Range(0, choices.Count)];
    }

    private void SetFlashVisible(bool visible)
    {
        SetVisible(muzzleFlash, visible);
        SetVisible(sideMuzzle, visible);
        SetVisible(topMuzzle, visible);
    }

    private static void SetVisible(GameObject? flash, bool visible)
    {
        if (flash == null)
            return;
        var renderer = flash.GetComponent<SpriteRenderer>();
        if (renderer != null)
            renderer.enabled = visible;
    }
}
