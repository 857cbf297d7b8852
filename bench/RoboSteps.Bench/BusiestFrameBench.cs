using RoboSteps.Engine;
using BenchmarkDotNet.Attributes;

namespace RoboSteps.Bench;

/// <summary>
/// One frame, at the desktop's frame time, of the first-theme scene (all its levels built) with the busiest level
/// active, waiting for a program or carrying out its expected program (started with the "Start" button and started
/// again when it ends), against one frame of an empty scene; with and without the draw list the host paints from.
/// </summary>
[MemoryDiagnoser]
public class BusiestFrameBench
{
    const float Dt = EngineLoop.DefaultFrameTime;

    [GlobalSetup(Targets = new[] { nameof(EmptyFrame), nameof(EmptyFrameAndDrawList) })]
    public void OpenEmpty() => BenchLevel.OpenEmpty(Dt);

    [GlobalSetup(Targets = new[] { nameof(LevelFrame), nameof(LevelFrameAndDrawList) })]
    public void OpenLevel() => BenchLevel.Open(BenchLevel.Busiest, Dt);

    BenchLevel? running;

    [GlobalSetup(Targets = new[] { nameof(LevelFrameDuringRun), nameof(LevelFrameDuringRunAndDrawList) })]
    public void OpenRunningLevel()
    {
        running = BenchLevel.Open(BenchLevel.Busiest, Dt);
        running.PutProgram(running.Level.MainOrderAnswers);
        running.Route.RefreshRoutePreview();
        BenchLevel.Step(Dt, () => false, 0.3f);
        StartRun();
    }

    void StartRun()
    {
        running!.PressStart();
        if (!BenchLevel.Step(Dt, () => running.Runner.programCounter >= 0, 2f)) throw new InvalidOperationException(running.Level.Id + ": the start button did not start the run");
    }

    /// <summary>One frame of the run; a run that has ended is put back and started again first (a few frames in a whole run's hundreds).</summary>
    void RunFrame()
    {
        if (running!.Won || running.Failed)
        {
            running.Restart();
            StartRun();
        }
        EngineLoop.Tick(Dt);
    }

    [GlobalCleanup]
    public void Clear() => EngineLoop.ResetAll();

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => EngineLoop.Tick(Dt);

    [Benchmark]
    public void LevelFrame() => EngineLoop.Tick(Dt);

    [Benchmark]
    public int EmptyFrameAndDrawList() { EngineLoop.Tick(Dt); return RenderQueue.Collect().Count; }

    [Benchmark]
    public void LevelFrameDuringRun() => RunFrame();

    [Benchmark]
    public int LevelFrameDuringRunAndDrawList() { RunFrame(); return RenderQueue.Collect().Count; }

    [Benchmark]
    public int LevelFrameAndDrawList() { EngineLoop.Tick(Dt); return RenderQueue.Collect().Count; }
}
