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
    internal const int BlinkCount = 5;
    private const float BlinkHalfPeriod = 0.2f;

    /// <summary>One wait shared by every blink, so blinking allocates nothing.</summary>
    internal static readonly WaitForSeconds BlinkWait = new(BlinkHalfPeriod);

    internal static readonly Color BlinkRed = new(1f, 0f, 0f, 1f);
    internal static readonly Color BlinkClear = new(0f, 0f, 0f, 0f);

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
            RunCoroutine(AlertPointTarget(point));
    }

    public void ResetScale()
    {
        if (targetResourceBase != null)
            targetResourceBase.transform.localScale = oriLocalScale;
    }

    /// <summary>Shows the texture of <paramref name="point"/> on the second material and blinks it red for 2 s.</summary>
    /// <remarks>Start the routine at once: an instance whose earlier run has ended serves again.</remarks>
    public IEnumerator AlertPointTarget(int point)
    {
        var blink = TakeRoutine<PointBlinkRoutine>();
        blink.Point = point;
        return blink;
    }

    /// <summary>
    /// The board's own second material with the texture of <paramref name="point"/> on it, or null
    /// when the board has no second material or no texture for those points.
    /// </summary>
    internal Material? ShowPointTexture(int point)
    {
        var renderer = targetResourceBase != null ? targetResourceBase.GetComponent<MeshRenderer>() : null;
        if (renderer == null || renderer.materialCount < 2)
            return null;
        // Every slot becomes the board's own copy, as reading all its materials would make them.
        for (var i = 0; i < renderer.materialCount; i++)
            renderer.GetMaterial(i);
        var material = renderer.GetMaterial(1);
        if (material == null || alertTextures is null || point < 0 || point >= alertTextures.Length)
            return null;
        material.SetTexture(Material.MainTextureProperty, alertTextures[point]);
        return material;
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
