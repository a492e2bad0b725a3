using BenchmarkDotNet.Attributes;
using Marksman.Engine.Maths;
using Marksman.Engine.Objects;
using Marksman.Engine.Physics;
using Marksman.Engine.Runtime;
using PhysicsWorld = Marksman.Engine.Physics.Physics;

namespace Marksman.Bench;

/// <summary>
/// Ray casts against 200 colliders (boxes and spheres, half of them turned and scaled, some under
/// a parent) placed over a 60 m range from a fixed seed. The rays start at the shooter's spot and
/// spread over the range, so some hit and many pass between the targets. Raycast should not allocate.
/// </summary>
[MemoryDiagnoser]
public class RaycastBench
{
    private const int ColliderCount = 200;
    private const int RayCount = 512;

    private readonly Ray[] rays = new Ray[RayCount];

    [GlobalSetup]
    public void Setup()
    {
        EngineState.ResetForTests();
        var random = new RandomSource(20261230);
        var holder = new GameObject("holder");
        holder.transform.position = new Vector3(0f, 0f, 10f);
        for (var i = 0; i < ColliderCount; i++)
        {
            var go = new GameObject("c" + i);
            if (i % 4 == 0)
                go.transform.SetParent(holder.transform, false);
            go.transform.position = new Vector3(random.Range(-15f, 15f), random.Range(0f, 6f), random.Range(5f, 60f));
            if (i % 2 == 0)
            {
                go.transform.rotation = random.rotation;
                go.transform.localScale = new Vector3(random.Range(0.5f, 2f), random.Range(0.5f, 2f), random.Range(0.2f, 1f));
                go.AddComponent<BoxCollider>();
            }
            else
            {
                go.AddComponent<SphereCollider>().radius = random.Range(0.2f, 1f);
            }
        }
        for (var i = 0; i < RayCount; i++)
        {
            var target = new Vector3(random.Range(-15f, 15f), random.Range(0f, 6f), 60f);
            var origin = new Vector3(0f, 1.5f, 0f);
            rays[i] = new Ray(origin, target - origin);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => EngineState.ResetForTests();

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int Raycast()
    {
        var hits = 0;
        for (var i = 0; i < rays.Length; i++)
        {
            if (PhysicsWorld.Raycast(rays[i], out _, 100f))
                hits++;
        }
        return hits;
    }

    [Benchmark(OperationsPerInvoke = RayCount)]
    public int RaycastAll()
    {
        var hits = 0;
        for (var i = 0; i < rays.Length; i++)
            hits += PhysicsWorld.RaycastAll(rays[i], 100f).Length;
        return hits;
    }
}
