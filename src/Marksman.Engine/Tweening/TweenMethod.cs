namespace Marksman.Engine.Tweening;

/// <summary>Built-in easing of a widget tween (a custom curve overrides it).</summary>
public enum TweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}
