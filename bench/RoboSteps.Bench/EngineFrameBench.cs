using System.Numerics;
using BenchmarkDotNet.Attributes;
using RoboSteps.Engine;

namespace RoboSteps.Bench;

/// <summary>
/// The engine's own cost per frame for an empty scene and one of 2000 sprites (a quarter of them turning), and the
/// draw list on top of the frame, against the bare frame of the same scene as baseline.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    public sealed class Spinner : Behaviour
    {
        public override void Update() => transform.localEulerAngles += new Vector3(0, 0, 1);
    }

    [Params(0, 2000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        EngineLoop.ResetAll();
        var root = new GameObject("root");
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("o" + i, root.transform);
            go.AddComponent<SpriteRenderer>().sprite = Sprite.Create("white", 1, 1);
            if (i % 4 == 0) go.AddComponent<Spinner>();
        }
        EngineLoop.Tick();
    }

    [Benchmark(Baseline = true)]
    public void OneFrame() => EngineLoop.Tick();

    [Benchmark]
    public int FrameAndDrawList() { EngineLoop.Tick(); return RenderQueue.Collect().Count; }
}
