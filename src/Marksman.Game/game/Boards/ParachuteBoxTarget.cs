using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Game.InGame.Boards;

/// <summary>
/// A bonus box: a crate on a small parachute that sinks to the ground, swaying, and rests there
/// with its canopy down until a bullet strikes it. Its crate is the scoring zone, named by what it pays.
/// </summary>
public sealed class ParachuteBoxTarget : MonoBehaviour
{
    /// <summary>The crate and its parachute, which sink and sway together.</summary>
    public Transform? payload;

    /// <summary>The canopy and lines, folded away once the crate is down.</summary>
    public GameObject? canopy;

    public float startHeight = 3f;
    public float restHeight = 0.18f;
    public float fallSpeed = 0.12f;
    public float swayDegrees = 8f;
    public float swaySeconds = 3f;

    private float swayTime;

    public bool IsLanded => payload == null || payload.localPosition.y <= restHeight;

    protected override void Awake()
    {
        if (payload != null)
            payload.localPosition = new Vector3(0f, startHeight, 0f);
    }

    protected override void Update()
    {
        if (payload == null || IsLanded)
            return;
        var dt = Time.deltaTime;
        swayTime += dt;
        var y = Mathf.Max(restHeight, payload.localPosition.y - (fallSpeed * dt));
        payload.localPosition = new Vector3(0f, y, 0f);
        var sway = y > restHeight ? Mathf.Sin(swayTime * 2f * Mathf.PI / swaySeconds) * swayDegrees : 0f;
        payload.localRotation = Quaternion.Euler(0f, 0f, sway);
        if (y <= restHeight && canopy != null)
            canopy.SetActive(false);
    }

    /// <summary>The box has paid: it leaves the field, so it pays once.</summary>
    public void Collect() => Destroy(gameObject);
}
