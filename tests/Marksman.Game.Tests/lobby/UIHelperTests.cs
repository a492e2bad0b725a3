/*
 * Checks three of UIHelper's jobs: restarting tweens on an object or its whole subtree, replacing
 * a button's click handler, and making colours from byte values. The tween test builds a chain of
 * three objects with Faded, runs their tweens to the end by hand, and then reads the scales to see
 * which ones went back. The click test uses Shop, a small component that records what its handler
 * receives.
 */
using Marksman.Engine.Objects;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Lobby;
using Marksman.Game.Tests.Core;

namespace Marksman.Game.Tests.Lobby;

[Collection("Game static state")]
public sealed class UIHelperTests : CoreTestState
{
    private sealed class Shop : MonoBehaviour
    {
        public List<object?> Values { get; } = new();

        /// <summary>
        /// UIHelper is given this method's name as a string, so renaming it would break the click
        /// test without a compile error.
        /// </summary>
        public void OnPick(object? value) => Values.Add(value);
    }

    /// <summary>
    /// All three objects start at scale 0, the tween's end. Without children only the root returns
    /// to 1; with children the grandchild does too, which shows that the reset goes deeper than one
    /// level.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0f, 0f)]
    [InlineData(true, 1f, 1f, 1f)]
    public void Forward_replay_restarts_the_roots_tweens_and_with_children_the_whole_subtree(bool isChild, float rootFrom, float childFrom, float grandchildFrom)
    {
        var root = Faded(new GameObject("root"));
        var child = Faded(new GameObject("child"));
        child.transform.SetParent(root.transform, false);
        var grandchild = Faded(new GameObject("grandchild"));
        grandchild.transform.SetParent(child.transform, false);
        foreach (var tween in new[] { root, child, grandchild }.Select(g => g.GetComponent<TweenScale>()!))
        {
            // Puts the tween in its finished state: factor at 1, end scale applied and no longer
            // running. Otherwise a reset could not be told from a tween that never moved.
            tween.tweenFactor = 1f;
            tween.Sample(1f, true);
            tween.enabled = false;
        }

        UIHelper.ResetForwardTweener(root, isChild);

        // A replayed tween is back at its start value (scale 1) and playing; an untouched one stays at its end (scale 0).
        Assert.Equal((rootFrom, childFrom, grandchildFrom), (root.transform.localScale.x, child.transform.localScale.x, grandchild.transform.localScale.x));
        Assert.Equal(isChild, grandchild.GetComponent<TweenScale>()!.enabled);
        // A null target must be accepted without an exception.
        UIHelper.ResetForwardTweener(null);
    }

    [Fact]
    public void A_click_handler_replaced_by_the_one_returned_leaves_one_handler_and_a_null_value_is_passed()
    {
        var shop = new GameObject("Shop").AddComponent<Shop>();
        var button = new GameObject("Buy").AddComponent<UIButton>();

        var first = UIHelper.AddOnClickEventForUI(shop, button, "OnPick", 3);
        // Passing the first handler back removes it as the new one is added. If both stayed, the
        // click would record 3 as well as null.
        UIHelper.AddOnClickEventForUI(shop, button, "OnPick", null, first);
        EventDelegate.Execute(button.onClick);

        Assert.Single(button.onClick);
        Assert.Equal([null], shop.Values);
    }

    [Fact]
    public void Colours_come_from_byte_values()
    {
        // Each part is divided by 255, so 51 gives 0.2. Alpha is not passed and comes out as 1.
        var colour = UIHelper.ColorPercentFromBinary(255f, 51f, 0f);
        Assert.Equal((1f, 0.2f, 0f, 1f), (colour.r, colour.g, colour.b, colour.a));
    }

    private static GameObject Faded(GameObject target)
    {
        var tween = target.AddComponent<TweenScale>();
        // Shrinks from 1 to 0, so the scale alone tells a restarted tween from a finished one.
        tween.from = Engine.Maths.Vector3.one;
        tween.to = Engine.Maths.Vector3.zero;
        return target;
    }
}
