/*
 * Checks the helpers that walk and change a scene: searches down and up the hierarchy, layer
 * changes, attaching objects, colours and tween restarts. Most hierarchy tests build the same
 * five-object tree with Tree and add marker components where needed. The expected lists fix the
 * visiting order as well as the content, because a caller that takes the first match depends on
 * it.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Runtime;
using Marksman.Engine.Tweening;
using Marksman.Engine.UI;
using Marksman.Game.Core.Util;

namespace Marksman.Game.Tests.Core.Util;

[Collection("Game static state")]
public sealed class SceneHelperTests : CoreTestState
{
    /// <summary>
    /// Two empty component types, so that a search for one can be shown to miss objects that carry
    /// the other.
    /// </summary>
    private sealed class Marker : MonoBehaviour
    {
    }

    private sealed class Container : MonoBehaviour
    {
    }

    /// <summary>root → a (→ a1 → a11), b; names and markers chosen per test.</summary>
    private static (GameObject Root, GameObject A, GameObject A1, GameObject A11, GameObject B) Tree()
    {
        // Passing false to SetParent keeps the local pose instead of the world pose. Children are
        // attached in the order of the calls, so a comes before b in the expected results.
        GameObject Make(string name, GameObject? parent)
        {
            var go = new GameObject(name);
            if (parent is not null)
                go.transform.SetParent(parent.transform, false);
            return go;
        }

        var root = Make("root", null);
        var a = Make("a", root);
        var a1 = Make("a1", a);
        var a11 = Make("a11", a1);
        var b = Make("b", root);
        return (root, a, a1, a11, b);
    }

    [Fact]
    public void GetAllChilds_by_type_adds_a_grandchild_before_its_parent_and_once_per_component()
    {
        var (root, a, a1, _, b) = Tree();
        a1.AddComponent<Marker>();
        a.AddComponent<Marker>();
        b.AddComponent<Marker>();
        b.AddComponent<Marker>();
        root.AddComponent<Marker>();
        var found = new List<GameObject>();
        ZelkUtil.GetAllChilds(ref found, root.transform, typeof(Marker));
        // The root carries a marker but is not listed, as it is the starting point. a11 has none
        // and is left out, and b appears twice for its two components.
        Assert.Equal(new[] { "a1", "a", "b", "b" }, found.Select(g => g.name));
    }

    [Fact]
    public void Name_searches_follow_their_own_depth_first_orders()
    {
        var (root, _, _, _, _) = Tree();
        var all = new List<GameObject>();
        // The cast selects the overload that takes a name; a null name lets every descendant
        // through, children before their parent.
        ZelkUtil.GetAllChilds(ref all, root.transform, (string?)null);
        Assert.Equal(new[] { "a11", "a1", "a", "b" }, all.Select(g => g.name));
        // The name is matched as a part: "11" finds a11. For "a" the candidates are a, a1 and a11,
        // and the outermost one is returned, unlike the child-first order above.
        Assert.Equal("a", ZelkUtil.GetChildFromName(root.transform, "a")!.name);
        Assert.Equal("a11", ZelkUtil.GetChildFromName(root.transform, "11")!.name);
        Assert.Null(ZelkUtil.GetChildFromName(root.transform, "root"));
        // FindChildByName includes the object it starts from, whereas GetChildFromName has just
        // returned null for the root's own name.
        Assert.Same(root, ClientUtil.FindChildByName("root", root));
        Assert.Equal("a11", ClientUtil.FindChildByName("a11", root)!.name);
    }

    [Fact]
    public void Layer_changes_reach_every_descendant_but_not_the_object()
    {
        var (root, a, _, a11, b) = Tree();
        ZelkUtil.ChangeLayerAllChild(9, root);
        Assert.Equal((0, 9, 9, 9), (root.layer, a.layer, a11.layer, b.layer));
        ZelkUtil.GetAllChildsChangeLayerAllChild(root, "UI");
        Assert.Equal((0, LayerMask.NameToLayer("UI")), (root.layer, a11.layer));
        // An unknown layer name must leave the layers as they are, so a11 keeps the one set
        // before.
        ZelkUtil.GetAllChildsChangeLayerAllChild(root, "no such layer");
        Assert.Equal(LayerMask.NameToLayer("UI"), a11.layer);
    }

    [Fact]
    public void FindParentsByType_skips_inactive_objects_on_the_way_up()
    {
        var (root, a, a1, a11, b) = Tree();
        var outer = root.AddComponent<Container>();
        var inner = a.AddComponent<Container>();
        Assert.Same(inner, ClientUtil.FindParentsByType<Container>(a11));
        // Deactivating a also makes a1 and a11 inactive in the hierarchy, yet the search still
        // begins at a11, passes over the container on a and reaches the one on the root.
        a.SetActive(false);
        Assert.Same(outer, ClientUtil.FindParentsByType<Container>(a11));
        Assert.Null(ClientUtil.FindParentsByType<Marker>(b));
        // A null start is allowed and gives null.
        Assert.Null(ClientUtil.FindParentsByType<Container>(null));
        _ = a1;
    }

    [Fact]
    public void AttachObject_reparents_and_optionally_resets_the_local_pose()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(5, 0, 0);
        var child = new GameObject("child");
        child.transform.localScale = new Vector3(2, 2, 2);
        child.transform.position = new Vector3(1, 1, 1);
        ClientUtil.AttachObject(child, parent, isResetPosition: true);
        Assert.Same(parent.transform, child.transform.parent);
        // With the local position reset to zero, the child lands exactly on its parent's world
        // position. Its scale of 2 is reset to one as well.
        Assert.True(child.transform.position == new Vector3(5, 0, 0));
        Assert.True(child.transform.localScale == Vector3.one);
        // A null child must be ignored without an exception.
        ClientUtil.AttachObject(null, parent, true);
    }

    /// <summary>
    /// All four channels, alpha included, are divided by 255: 51 gives 0.2 and 127.5 gives 0.5.
    /// </summary>
    [Fact]
    public void ColorPercentFromBinary_scales_bytes_to_fractions() =>
        Assert.True(ZelkUtil.ColorPercentFromBinary(255, 51, 0, 127.5f) == new Color(1f, 0.2f, 0f, 0.5f));

    [Theory]
    [InlineData(true, 0f, 1f)]
    [InlineData(false, 0f, 0f)]
    public void ResetTweener_rewinds_and_replays_a_finished_tween(bool forward, float atStart, float atEnd)
    {
        var go = new GameObject("label");
        go.AddComponent<UIWidget>();
        var tween = go.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.duration = 0.5f;
        // Forty frames at 1/60 s are about 0.67 s, longer than the 0.5 s tween, so it has finished
        // and disabled itself before the reset.
        for (var i = 0; i < 40; i++)
            EngineLoop.Frame(1f / 60f);
        Assert.False(tween.enabled);

        if (forward)
            ZelkUtil.ResetTweener(go);
        else
            ZelkUtil.ResetReverseTweener(go);
        // In the reverse case the value is 0 both after the reset and at the end, so this flag is
        // what shows that the tween was started again.
        Assert.True(tween.enabled);
        Assert.Equal(atStart, tween.value, 3);
        for (var i = 0; i < 40; i++)
            EngineLoop.Frame(1f / 60f);
        Assert.Equal(atEnd, tween.value, 3);
    }
}
