using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;

namespace Marksman.Game.Core.Util;

public static partial class ZelkUtil
{
    /// <summary>Enables, rewinds and plays forward each tweener the object carries: alpha, scale, rotation, colour, position.</summary>
    public static void ResetTweener(GameObject? tweenerObject) => ReplayTweeners(tweenerObject, forward: true);

    /// <summary>Like <see cref="ResetTweener"/>, but each tweener plays backward after being rewound.</summary>
    public static void ResetReverseTweener(GameObject? tweenerObject) => ReplayTweeners(tweenerObject, forward: false);

    private static void ReplayTweeners(GameObject? tweenerObject, bool forward)
    {
        if (tweenerObject == null)
            return;
        Replay(tweenerObject.GetComponent<TweenAlpha>(), forward);
        Replay(tweenerObject.GetComponent<TweenScale>(), forward);
        Replay(tweenerObject.GetComponent<TweenRotation>(), forward);
        Replay(tweenerObject.GetComponent<TweenColor>(), forward);
        Replay(tweenerObject.GetComponent<TweenPosition>(), forward);
    }

    private static void Replay(UITweener? tweener, bool forward)
    {
        if (tweener == null)
            return;
        tweener.enabled = true;
        tweener.ResetToBeginning();
        if (forward)
            tweener.PlayForward();
        else
            tweener.PlayReverse();
    }
}
