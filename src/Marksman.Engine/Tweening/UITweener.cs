using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;
using Marksman.Engine.UI;

namespace Marksman.Engine.Tweening;

/// <summary>
/// Base of the widget tweens: animates one value from <c>from</c> to <c>to</c> over
/// <see cref="duration"/> after <see cref="delay"/>, once, looping or back and forth. Playing is
/// the enabled flag. Widget tweens ignore the time scale by default, so an interface animates
/// while the game is paused at time scale 0.
/// </summary>
public abstract class UITweener : MonoBehaviour
{
    /// <summary>The tween whose finished handlers are running.</summary>
    public static UITweener? current;

    private float factor;
    private float delayLeft;
    private bool started;
    private float direction = 1f;

    public TweenMethod method = TweenMethod.Linear;

    /// <summary>A custom easing (0..1 to 0..1) used instead of <see cref="method"/>.</summary>
    public Func<float, float>? animationCurve;

    public TweenStyle style = TweenStyle.Once;
    public float duration = 1f;
    public float delay;
    public bool ignoreTimeScale = true;

    /// <summary>Tells tweens apart when several of one kind sit on an object.</summary>
    public int tweenGroup;

    public readonly List<EventDelegate> onFinished = new();

    /// <summary>Runs when a one-shot play reaches its end.</summary>
    public event Action<UITweener>? Finished;

    /// <summary>Progress 0..1 before easing.</summary>
    public float tweenFactor
    {
        get => factor;
        set => factor = Mathf.Clamp01(value);
    }

    /// <summary>+1 while playing forward, -1 in reverse.</summary>
    public float playDirection => direction;

    protected override void Update()
    {
        var delta = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (!started)
        {
            started = true;
            delayLeft = delay;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= delta;
            if (delayLeft > 0f)
                return;
            delta = -delayLeft;
            delayLeft = 0f;
        }
        var perSecond = duration > 0f ? 1f / duration : 1000f;
        factor += perSecond * delta * direction;
        var finished = false;
        switch (style)
        {
            case TweenStyle.Loop:
                if (factor > 1f)
                    factor -= MathF.Floor(factor);
                else if (factor < 0f)
                    factor += MathF.Ceiling(-factor);
                break;
            case TweenStyle.PingPong:
                while (factor > 1f || factor < 0f)
                {
                    factor = factor > 1f ? 2f - factor : -factor;
                    direction = -direction;
                }
                break;
            default:
                if (factor >= 1f || factor <= 0f)
                {
                    factor = Mathf.Clamp01(factor);
                    finished = (direction > 0f && factor >= 1f) || (direction < 0f && factor <= 0f);
                }
                break;
        }
        Sample(factor, finished);
        if (finished)
            Finish();
    }

    /// <summary>Sets the value for a progress and the eased value it maps to.</summary>
    public void Sample(float progress, bool isFinished)
    {
        var t = Mathf.Clamp01(progress);
        var eased = animationCurve?.Invoke(t) ?? Ease(method, t);
        OnUpdate(eased, isFinished);
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays from where the tween is in the given direction.</summary>
    public void Play(bool forward)
    {
        direction = forward ? 1f : -1f;
        started = false;
        enabled = true;
    }

    /// <summary>Back to the start of the current direction (the from value when playing forward).</summary>
    public void ResetToBeginning()
    {
        started = false;
        factor = direction < 0f ? 1f : 0f;
        Sample(factor, false);
    }

    /// <summary>Reverses the direction and plays.</summary>
    public void Toggle() => Play(direction < 0f);

    /// <summary>Jumps to the start value of a forward play.</summary>
    public virtual void SetStartToCurrentValue()
    {
    }

    protected abstract void OnUpdate(float eased, bool isFinished);

    private void Finish()
    {
        enabled = false;
        using var sender = new CurrentSender<UITweener>(ref current, this);
        EventDelegate.Execute(onFinished);
        Finished?.Invoke(this);
    }

    private static float Ease(TweenMethod method, float t) => method switch
    {
        TweenMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - t)),
        TweenMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * t),
        TweenMethod.EaseInOut => t - (MathF.Sin(t * 2f * MathF.PI) / (2f * MathF.PI)),
        TweenMethod.BounceIn => 1f - Easing.BounceOut(1f - t),
        TweenMethod.BounceOut => Easing.BounceOut(t),
        _ => t,
    };

    /// <summary>Adds (or reuses) a tween of the type on the object and plays it forward from its current value.</summary>
    public static T Begin<T>(GameObject target, float duration) where T : UITweener
    {
        var tween = target.GetComponent<T>() ?? target.AddComponent<T>();
        tween.duration = duration;
        tween.style = TweenStyle.Once;
        tween.factor = 0f;
        tween.direction = 1f;
        tween.started = false;
        tween.enabled = true;
        return tween;
    }
}
