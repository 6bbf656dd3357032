/*
 * Times a single host step over a scene built once in Setup. Each object moves and turns through
 * its Spinner, and the first hundred also hold a sequence that stays suspended.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Bench;

/// <summary>One frame of the engine's loop with 1,000 active objects and 100 waiting timed sequences.</summary>
[MemoryDiagnoser]
public class EngineFrameLoopBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(1f / 60f);
        for (var i = 0; i < 1000; i++)
        {
            var obj = new GameObject("object " + i);
            // Lays the objects out in rows of eight by integer division: object 17 lands at (1, 2,
            // 0).
            obj.transform.localPosition = new System.Numerics.Vector3(i % 8, i / 8, 0f);
            var spinner = obj.AddComponent<Spinner>();
            if (i < 100)
                spinner.StartCoroutine(Waiter());
        }

        host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step();

    private static IEnumerator Waiter()
    {
        // At 1/60 s a frame, 1000 s lasts about 60,000 frames; looping on one wait object renews
        // the wait without allocating another.
        var wait = new WaitForSeconds(1000f);
        while (true)
            yield return wait;
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => transform.localRotation += 1f;

        protected override void FixedUpdate() => transform.localPosition += new System.Numerics.Vector3(0f, 0.001f, 0f);
    }
}
