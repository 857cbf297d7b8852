using RoboSteps.Engine;
using BenchmarkDotNet.Attributes;

namespace RoboSteps.Bench;

/// <summary>
/// One frame, at the desktop's frame time, of the first-theme scene (all its levels built) with the busiest level
/// active and waiting for a program, against one frame of an empty scene; with and without the draw list the host
/// paints from.
/// </summary>
[MemoryDiagnoser]
public class BusiestFrameBench
{
    const float Dt = EngineLoop.DefaultFrameTime;

    [GlobalSetup(Targets = new[] { nameof(EmptyFrame), nameof(EmptyFrameAndDrawList) })]
    public void OpenEmpty() => BenchLevel.OpenEmpty(Dt);

    [GlobalSetup(Targets = new[] { nameof(LevelFrame), nameof(LevelFrameAndDrawList) })]
    public void OpenLevel() => BenchLevel.Open(BenchLevel.Busiest, Dt);

    [GlobalCleanup]
    public void Clear() => EngineLoop.ResetAll();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => EngineLoop.Tick(Dt);

    [Benchmark]
    public void LevelFrame() => EngineLoop.Tick(Dt);

    [Benchmark]
    public int EmptyFrameAndDrawList() { EngineLoop.Tick(Dt); return RenderQueue.Collect().Count; }

    [Benchmark]
    public int LevelFrameAndDrawList() { EngineLoop.Tick(Dt); return RenderQueue.Collect().Count; }
}
