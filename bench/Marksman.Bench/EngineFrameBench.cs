using System.Collections;
using BenchmarkDotNet.Attributes;
using Marksman.Engine.Objects;
using Marksman.Engine.Runtime;

namespace Marksman.Bench;

/// <summary>
/// One engine frame with 1,000 behaviours (Update and FixedUpdate) and 200 routines waiting on
/// cached waits. The steady-state frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private const int BehaviourCount = 1000;
    private const int RoutineCount = 200;

    [GlobalSetup]
    public void Setup()
    {
        EngineState.ResetForTests();
        for (var i = 0; i < BehaviourCount; i++)
            new GameObject("b" + i).AddComponent<Worker>();
        var host = new GameObject("routines").AddComponent<RoutineHost>();
        for (var i = 0; i < RoutineCount; i++)
            host.StartCoroutine(i % 2 == 0 ? RoutineHost.Frames() : RoutineHost.Timed(host.Wait));
        // Warm up: every behaviour started, every routine past its first resume.
        for (var i = 0; i < 10; i++)
            EngineLoop.Frame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineState.ResetForTests();

    /// <summary>A 1/50 s frame, so every frame also runs exactly one fixed step.</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    public void Frame() => EngineLoop.Frame(0.02f);

    private sealed class Worker : MonoBehaviour
    {
        private float accumulated;

        protected override void Update() => accumulated += Time.deltaTime;

        protected override void FixedUpdate() => accumulated -= Time.fixedDeltaTime * 0.5f;
    }

    private sealed class RoutineHost : MonoBehaviour
    {
        public WaitForSeconds Wait { get; } = new(0.05f);

        public static IEnumerator Frames()
        {
            while (true)
                yield return null;
        }

        public static IEnumerator Timed(WaitForSeconds wait)
        {
            while (true)
                yield return wait;
        }
    }
}
