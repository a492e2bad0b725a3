using System.Collections;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Rendering;
using Marksman.Engine.Runtime;
using Marksman.Game.Core.Util;

namespace Marksman.Game.InGame.Boards;

/// <summary>
/// A target board: pulses when hit, passes the hit to its holder and, on a holder that is not
/// weak, blinks the points on the second material of its visible board.
/// </summary>
public class TargetBoardBase : MonoBehaviour
{
    private const int BlinkCount = 5;
    private const float BlinkHalfPeriod = 0.2f;

    /// <summary>One wait shared by every blink, so blinking allocates nothing.</summary>
    private static readonly WaitForSeconds BlinkWait = new(BlinkHalfPeriod);

    public GameObject? targetResourceBase;
    public float damagedTargetRescale = 1.1f;
    public float bulletHoleScale = 1f;
    public Texture2D?[]? alertTextures;
    public Vector3 oriLocalScale;

    protected override void Awake()
    {
        if (targetResourceBase == null)
            targetResourceBase = gameObject;
        oriLocalScale = targetResourceBase.transform.localScale;
    }

    /// <summary>The hit reaction; <paramref name="point"/> is the shot's points so far.</summary>
    public void DamagedTarget(int point)
    {
        if (targetResourceBase != null)
            targetResourceBase.transform.localScale *= damagedTargetRescale;
        Invoke(nameof(ResetScale), 0.1f);
        OnDamagedTarget();
        var holder = ClientUtil.FindParentsByType<TargetBoardContatiner>(gameObject);
        if (holder == null)
            return;
        holder.DamagedPostProcess();
        if (!holder.isWeakTarget)
            StartCoroutine(AlertPointTarget(point));
    }

    public void ResetScale()
    {
        if (targetResourceBase != null)
            targetResourceBase.transform.localScale = oriLocalScale;
    }

    /// <summary>Shows the texture of <paramref name="point"/> on the second material and blinks it red for 2 s.</summary>
    public IEnumerator AlertPointTarget(int point)
    {
        var renderer = targetResourceBase != null ? targetResourceBase.GetComponent<MeshRenderer>() : null;
        if (renderer == null || renderer.sharedMaterials.Length < 2)
            yield break;
        var material = renderer.materials[1];
        if (material == null || alertTextures is null || point < 0 || point >= alertTextures.Length)
            yield break;
        material.SetTexture(Material.MainTextureProperty, alertTextures[point]);
        var red = new Color(1f, 0f, 0f, 1f);
        var clear = new Color(0f, 0f, 0f, 0f);
        for (var i = 0; i < BlinkCount; i++)
        {
            material.SetColor(Material.TintColorProperty, red);
            yield return BlinkWait;
            material.SetColor(Material.TintColorProperty, clear);
            yield return BlinkWait;
        }
        material.SetColor(Material.TintColorProperty, clear);
    }

    /// <summary>Waits one frame; the flag is not read.</summary>
    public IEnumerator SpwanTarget(bool isViewHPCont)
    {
        yield return null;
    }

    public virtual IEnumerator AppearTargetBoard()
    {
        yield return null;
    }

    public virtual IEnumerator DisapearTargetBoard()
    {
        yield return null;
    }

    public virtual void OnDamagedTarget() { }
}
