using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Engine.UI;

/// <summary>
/// Scrolls the content of a clipping panel on the same object. Dragging moves the panel and
/// shifts its clip offset back, so the region stays where it is while the content moves. On
/// release the content glides on and slows down; content dragged past its ends springs back.
/// Runs on unscaled time, so it scrolls while the game is paused.
/// </summary>
public class UIScrollView : MonoBehaviour
{
    private const float StopSpeed = 1f;
    private const float Settled = 0.5f;

    private UIPanel? panelValue;
    private bool pressed;
    private Vector2 velocity;
    private Vector2 centring;
    private bool isCentring;
    private bool settling;

    public UIScrollMovement movement = UIScrollMovement.Vertical;

    /// <summary>Content stays inside the clip region (springs back when dragged past it).</summary>
    public bool restrictWithinPanel = true;

    /// <summary>How fast the glide after a release dies away (per second).</summary>
    public float momentumDamping = 6f;

    /// <summary>How fast the content springs back or centres (per second).</summary>
    public float springStrength = 13f;

    /// <summary>Runs whenever the content moved (drag, glide, spring, drag amount).</summary>
    public Action? onDragMove;

    public UIPanel panel => panelValue ??= GetComponent<UIPanel>() ?? throw new InvalidOperationException($"Scroll view \"{name}\" needs a panel on the same object.");

    public bool isDragging => pressed;

    /// <summary>The speed the content glides at, in units per second.</summary>
    public Vector2 currentMomentum => velocity;

    /// <summary>The rectangle around the content, in the panel's space.</summary>
    public Rect? contentBounds => UIBounds.OfWidgets(transform, transform, includeRoot: false);

    /// <summary>How far the content must move to sit inside the clip region (zero when it does).</summary>
    public Vector2 ConstrainOffset()
    {
        if (contentBounds is not { } content)
            return Vector2.zero;
        var region = panel.clipRegion;
        var x = 0f;
        var y = 0f;
        if (content.width <= region.width)
            x = region.xMin - content.xMin;
        else if (content.xMin > region.xMin)
            x = region.xMin - content.xMin;
        else if (content.xMax < region.xMax)
            x = region.xMax - content.xMax;
        if (content.height <= region.height)
            y = region.yMax - content.yMax;
        else if (content.yMax < region.yMax)
            y = region.yMax - content.yMax;
        else if (content.yMin > region.yMin)
            y = region.yMin - content.yMin;
        return Restrict(new Vector2(x, y));
    }

    /// <summary>Moves the content by <paramref name="delta"/> units while the clip region stays.</summary>
    public void MoveRelative(Vector2 delta)
    {
        if (delta.x == 0f && delta.y == 0f)
            return;
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.x + delta.x, p.y + delta.y, p.z);
        panel.clipOffset -= delta;
        settling = true;
        onDragMove?.Invoke();
    }

    /// <summary>Scrolls to the top-left.</summary>
    public void ResetPosition() => SetDragAmount(0f, 0f);

    /// <summary>Scrolls to a fraction of the range: x 0 = left end, 1 = right end; y 0 = top, 1 = bottom.</summary>
    public void SetDragAmount(float x, float y)
    {
        velocity = Vector2.zero;
        isCentring = false;
        if (contentBounds is not { } content)
            return;
        var region = panel.clipRegion;
        var targetLeft = content.width <= region.width ? content.xMin : Mathf.Lerp(content.xMin, content.xMax - region.width, Mathf.Clamp01(x));
        var targetTop = content.height <= region.height ? content.yMax : Mathf.Lerp(content.yMax, content.yMin + region.height, Mathf.Clamp01(y));
        MoveRelative(Restrict(new Vector2(region.xMin - targetLeft, region.yMax - targetTop)));
    }

    /// <summary>Springs the content so the child's position comes to the middle of the clip region.</summary>
    public void CenterOn(Transform child, bool instant = false)
    {
        var local = transform.InverseTransformPoint(child.position);
        var offset = Restrict(panel.clipRegion.center - new Vector2(local.x, local.y));
        velocity = Vector2.zero;
        if (instant)
        {
            isCentring = false;
            MoveRelative(offset);
            return;
        }
        centring = offset;
        isCentring = true;
        settling = true;
    }

    private void OnPress(bool isDown)
    {
        pressed = isDown;
        settling = true;
        if (isDown)
        {
            velocity = Vector2.zero;
            isCentring = false;
        }
    }

    private void OnDrag(Vector2 delta)
    {
        if (!pressed)
            return;
        delta = Restrict(ToParentUnits(delta));
        if (restrictWithinPanel)
        {
            // Past an end the content follows the pointer at half speed, so the edge is felt.
            var outside = ConstrainOffset();
            if ((outside.x != 0f && MathF.Sign(outside.x) != MathF.Sign(delta.x)) || (outside.y != 0f && MathF.Sign(outside.y) != MathF.Sign(delta.y)))
                delta *= 0.5f;
        }
        MoveRelative(delta);
        var dt = Time.unscaledDeltaTime;
        if (dt > 0f)
            velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    protected override void Update()
    {
        // An idle view does no work: it checks its ends only after it moved.
        if (pressed || !settling)
            return;
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0f)
            return;
        var pull = 1f - MathF.Exp(-springStrength * dt);
        if (isCentring)
        {
            var step = centring * pull;
            if (centring.magnitude <= Settled)
            {
                step = centring;
                isCentring = false;
            }
            centring -= step;
            MoveRelative(step);
            return;
        }
        if (velocity.magnitude > StopSpeed)
        {
            MoveRelative(velocity * dt);
            velocity *= MathF.Exp(-momentumDamping * dt);
        }
        else
        {
            velocity = Vector2.zero;
        }
        if (!restrictWithinPanel)
        {
            settling = velocity.x != 0f || velocity.y != 0f;
            return;
        }
        var offset = ConstrainOffset();
        if (offset.x == 0f && offset.y == 0f)
        {
            settling = velocity.x != 0f || velocity.y != 0f;
            return;
        }
        // Past an end the glide stops and the spring takes over.
        if (offset.x != 0f)
            velocity.x = 0f;
        if (offset.y != 0f)
            velocity.y = 0f;
        MoveRelative(offset.magnitude <= Settled ? offset : offset * pull);
    }

    /// <summary>
    /// A drag arrives in UI units; the content moves in its parent's units, which differ when a
    /// parent between this view and the UI root is scaled. Converting keeps the content under the finger.
    /// </summary>
    private Vector2 ToParentUnits(Vector2 delta)
    {
        var scale = Vector2.one;
        for (var t = transform.parent; t is not null && t.GetComponent<UIRoot>() is null; t = t.parent)
            scale = new Vector2(scale.x * t.localScale.x, scale.y * t.localScale.y);
        return scale.x == 0f || scale.y == 0f ? delta : new Vector2(delta.x / scale.x, delta.y / scale.y);
    }

    private Vector2 Restrict(Vector2 delta) => movement switch
    {
        UIScrollMovement.Horizontal => new Vector2(delta.x, 0f),
        UIScrollMovement.Vertical => new Vector2(0f, delta.y),
        _ => delta,
    };
}
