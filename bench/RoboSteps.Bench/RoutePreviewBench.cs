using RoboSteps.Engine;
using BenchmarkDotNet.Attributes;

namespace RoboSteps.Bench;

/// <summary>
/// One refresh of the first theme's route preview on the busiest level with its expected program in the strip:
/// the refresh, and the frames until the route is simulated (0.05 s later) and drawn (0.05 s after that), against
/// the same frames of the same level without a refresh. With the route hidden the refresh only simulates.
/// </summary>
[MemoryDiagnoser]
public class RoutePreviewBench
{
    const float Dt = EngineLoop.DefaultFrameTime;

    /// <summary>Whether the route is drawn (after "OpenPath", or after a retry) or only simulated.</summary>
    [Params(false, true)]
    public bool RouteShown;

    BenchLevel? level;
    int frames;

    [GlobalSetup]
    public void Open()
    {
        level = BenchLevel.Open(BenchLevel.Busiest, Dt);
        level.PutProgram(level.Level.MainOrderAnswers);
        level.Hub._dorute = RouteShown;
        level.Route._dorute = RouteShown;
        // the simulation 0.05 s after the refresh, the drawing 0.05 s after that, and one frame to spare
        frames = (int)MathF.Ceiling(0.1f / Dt) + 1;
        Refresh();
        var map = level.Route.map;
        if (map == null || map.rutePosition.Count < 2) throw new InvalidOperationException(level.Level.Id + ": the preview found no route");
        if (RouteShown && level.Route.routeLine == null) throw new InvalidOperationException(level.Level.Id + ": the route was not drawn");
    }

    [GlobalCleanup]
    public void Clear() => EngineLoop.ResetAll();

    [Benchmark(Baseline = true)]
    public void FramesWithoutRefresh()
    {
        for (int i = 0; i < frames; i++) EngineLoop.Tick(Dt);
    }

    [Benchmark]
    public void Refresh()
    {
        level!.Route.RefreshRoutePreview();
        for (int i = 0; i < frames; i++) EngineLoop.Tick(Dt);
    }
}
