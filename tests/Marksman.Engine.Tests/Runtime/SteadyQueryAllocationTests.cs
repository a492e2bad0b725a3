/*
 * Runs each query a hundred times and requires zero bytes allocated on the current thread, along
 * with a checked answer, so a query that stopped working could not pass by doing nothing. The
 * scene is a root with six arms, each with a box collider and one child, "hand", with a sphere
 * collider. The switch picks a delegate that adds to a shared answer counter.
 */
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using PhysicsWorld = Marksman.Engine.Physics.Physics;

namespace Marksman.Engine.Tests.Runtime;

/// <summary>The queries game code makes every frame allocate nothing once warmed up.</summary>
[Collection("Engine static state")]
public sealed class SteadyQueryAllocationTests : EngineFixture
{
    public static TheoryData<string> Queries => new() { "ray cast", "path find", "child walk", "component fill" };

    [Theory]
    [MemberData(nameof(Queries))]
    public void A_repeated_query_allocates_nothing_and_still_answers(string query)
    {
        var root = new GameObject("root");
        for (var i = 0; i < 6; i++)
        {
            var arm = new GameObject("arm" + i);
            arm.transform.SetParent(root.transform, false);
            // Spread along x so that a ray along z at x = 6 meets arm2 alone.
            arm.transform.position = new Vector3(i * 3f, 0f, 10f + i);
            arm.AddComponent<BoxCollider>();
            var hand = new GameObject("hand");
            hand.transform.SetParent(arm.transform, false);
            hand.AddComponent<SphereCollider>();
        }
        var colliders = new List<Collider>();
        var answer = 0;
        void ChildWalk()
        {
            foreach (var child in root.transform)
                answer += child.childCount;
        }
        void ComponentFill()
        {
            // Refills one list on every run, so its storage is reused after the first.
            root.GetComponentsInChildren(true, colliders);
            answer += colliders.Count;
        }
        Action run = query switch
        {
            "ray cast" => () => answer += PhysicsWorld.Raycast(new Vector3(6f, 0f, 0f), Vector3.forward, out var hit, 100f) && hit.collider!.name == "arm2" ? 1 : 0,
            "path find" => () => answer += root.transform.Find("arm4/hand") is { } found && found.parent!.name == "arm4" && root.transform.Find("arm4/nope") is null ? 1 : 0,
            "child walk" => ChildWalk,
            "component fill" => ComponentFill,
            _ => throw new ArgumentOutOfRangeException(nameof(query)),
        };
        // The warm-up lets one-time allocations happen before measuring; its answer is then
        // discarded.
        run();
        answer = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            run();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A child walk adds 6 arms with 1 child each, a fill finds 6 boxes and 6 spheres, and the
        // other two add 1 for each correct run, all times 100.
        Assert.Equal(query switch { "child walk" => 600, "component fill" => 1200, _ => 100 }, answer);
    }
}
