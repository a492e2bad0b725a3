/*
 * Checks position, rotation, scale and parenting of engine transforms against values worked out by
 * hand. Make builds a bare object, optionally under a parent, and each test poses a small
 * hierarchy and reads the result back through world or local properties. Nearly all poses use
 * quarter turns, so expected points come out as whole numbers.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;

namespace Marksman.Engine.Tests.Objects;

/// <summary>
/// xUnit runs tests of one collection one after another, which matters because engine objects live
/// in static state.
/// </summary>
[Collection("Engine static state")]
public sealed class TransformTests : EngineFixture
{
    private static Transform Make(string name, Transform? parent = null)
    {
        var t = new GameObject(name).transform;
        // Passing false keeps the new child's local pose, so it starts exactly on its parent.
        if (parent is not null)
            t.SetParent(parent, false);
        return t;
    }

    [Fact]
    public void World_pose_composes_through_the_parent_chain_and_inverts()
    {
        var parent = Make("p");
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = Make("c", parent);
        // Scale, then rotation, then position: (0,0,1) doubles to (0,0,2), turns to (2,0,0) and
        // shifts by 10 to (12,0,0).
        child.localPosition = new Vector3(0, 0, 1);

        // Forward (z) of a parent turned 90° about y points along +x; scale 2 doubles the offset.
        Assert.True(child.position == new Vector3(12, 0, 0));
        Assert.True(child.forward == Vector3.right);
        Assert.True(parent.InverseTransformPoint(child.position) == child.localPosition);
        Assert.True(parent.TransformDirection(Vector3.forward) == Vector3.right);
        Assert.True(parent.InverseTransformDirection(Vector3.right) == Vector3.forward);
        // Unlike TransformDirection above, TransformVector also applies scale, so the length
        // becomes 2.
        Assert.True(parent.TransformVector(Vector3.forward) == new Vector3(2, 0, 0));
        Assert.True(child.lossyScale == new Vector3(2, 2, 2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_or_the_local_values(bool worldPositionStays)
    {
        var parent = Make("p");
        parent.position = new Vector3(0, 5, 0);
        parent.rotation = Quaternion.Euler(0, 0, 90);
        var child = Make("c");
        child.position = new Vector3(1, 0, 0);

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Assert.True(child.position == new Vector3(1, 0, 0));
            Assert.True(child.rotation == Quaternion.identity);
        }
        else
        {
            // The kept local (1,0,0) turns to (0,1,0) under the parent's quarter turn about z, and
            // adding (0,5,0) gives (0,6,0).
            Assert.True(child.localPosition == new Vector3(1, 0, 0));
            Assert.True(child.position == new Vector3(0, 6, 0));
        }
        Assert.Same(parent, child.parent);
        Assert.Equal(1, parent.childCount);
    }

    [Fact]
    public void SetParent_refuses_cycles()
    {
        var a = Make("a");
        var b = Make("b", a);
        // Neither call throws: parenting to itself or to its own child leaves the hierarchy as it
        // was.
        b.SetParent(b);
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
    }

    [Fact]
    public void LookAt_turns_forward_to_the_target_and_ignores_its_own_position()
    {
        var t = Make("eye");
        t.position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(0, 0, -5));
        Assert.True(t.forward == Vector3.back);
        var before = t.rotation;
        // A target at its own position gives no direction, so the rotation must stay unchanged.
        t.LookAt(t.position);
        Assert.True(t.rotation.Equals(before));
    }

    [Fact]
    public void Rotate_in_self_and_world_space()
    {
        var parent = Make("p");
        parent.rotation = Quaternion.Euler(0, 90, 0);
        var t = Make("t", parent);

        t.Rotate(new Vector3(0, 0, 90), Space.Self);
        Assert.True(t.localRotation == Quaternion.Euler(0, 0, 90));

        t.localRotation = Quaternion.identity;
        // The parent's yaw makes t face +x, and another 90° about world up turns that to -z.
        t.Rotate(Vector3.up, 90f, Space.World);
        Assert.True(t.forward == Vector3.back);
    }

    [Fact]
    public void Sibling_order_and_children_enumeration()
    {
        var p = Make("p");
        var a = Make("a", p);
        var b = Make("b", p);
        var c = Make("c", p);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, p.Cast<Transform>().Select(x => x.name));
        // An index past the end is clamped to the last place, here 2.
        a.SetSiblingIndex(99);
        Assert.Equal(new[] { "c", "b", "a" }, p.Cast<Transform>().Select(x => x.name));
        Assert.Equal(2, a.GetSiblingIndex());
        Assert.Same(b, p.GetChild(1));
        p.DetachChildren();
        Assert.Equal(0, p.childCount);
    }
}
