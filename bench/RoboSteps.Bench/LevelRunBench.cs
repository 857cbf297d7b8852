using RoboSteps.Engine;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace RoboSteps.Bench;

/// <summary>
/// A whole run of the longest first-theme level with its expected program in the strip, stepped at the host's
/// frame time (1/60 s) from a click on the "Start" button until the win panel shows, against the same number of
/// frames of an empty scene. Between runs the level is put back as a restart puts it (panel hidden, coins, route
/// simulation and robot reset; the program stays in the strip), inside the operation: it is small beside a run,
/// and a per-iteration set-up would keep the short baseline from being warmed and compared. The extra column
/// gives the game seconds simulated per wall second.
/// </summary>
[Config(typeof(Columns))]
[MemoryDiagnoser]
public class LevelRunBench
{
    /// <summary>The frame time: the host's (and the tests') 1/60 s; the engine's physics keeps its own fixed step.</summary>
    public const float Step = EngineLoop.DefaultFrameTime;
    /// <summary>A run that has not ended after this long is a broken benchmark, not a slow one.</summary>
    const float MaxRunSeconds = 300f;

    BenchLevel? level;
    int runFrames;

    /// <summary>Frames of one whole run, from the start to the win panel (the same every time: the game reads no wall clock).</summary>
    public static int RunFrames => runFramesOnce.Value;
    public static float RunGameSeconds => RunFrames * Step;

    static readonly Lazy<int> runFramesOnce = new(() =>
    {
        int frames = PlayToEnd(OpenReady());
        EngineLoop.ResetAll();
        return frames;
    });

    /// <summary>The level open, the expected program in the strip and the route preview settled on it.</summary>
    static BenchLevel OpenReady()
    {
        var l = BenchLevel.Open(BenchLevel.Longest, Step);
        l.PutProgram(l.Level.MainOrderAnswers);
        l.Route.RefreshRoutePreview();
        BenchLevel.Step(Step, () => false, 0.3f);
        return l;
    }

    static int PlayToEnd(BenchLevel l)
    {
        l.PressStart();
        if (!BenchLevel.Step(Step, () => l.Runner.programCounter >= 0, 2f)) throw new InvalidOperationException($"{l.Level.Id}: the start button did not start the run (enabled {l.Panel.StartButton?.GetComponent<UIButton>()?.isEnabled}, hit {UICamera.lastHit.gameObject?.name}, at {SceneRunner.ToScreen(l.Panel.StartButton!.transform.position, l.Panel.CameraForUI)})");
        int frames = BenchLevel.StepCounting(Step, () => l.Won || l.Failed, MaxRunSeconds);
        if (frames < 0) throw new InvalidOperationException($"{l.Level.Id}: the run did not end within {MaxRunSeconds} s");
        if (!l.Won) throw new InvalidOperationException($"{l.Level.Id}: the expected program did not win");
        return frames;
    }

    [GlobalSetup(Target = nameof(EmptySceneFrames))]
    public void OpenEmptyScene()
    {
        runFrames = RunFrames;
        BenchLevel.OpenEmpty(Step);
    }

    [GlobalSetup(Target = nameof(WholeRun))]
    public void OpenLevel()
    {
        level = OpenReady();
        runFrames = PlayToEnd(level);
    }

    [GlobalCleanup]
    public void Clear() => EngineLoop.ResetAll();

    [Benchmark(Baseline = true)]
    public int EmptySceneFrames()
    {
        for (int i = 0; i < runFrames; i++) EngineLoop.Tick(Step);
        return runFrames;
    }

    [Benchmark]
    public int WholeRun()
    {
        level!.Restart();
        int frames = PlayToEnd(level);
        if (frames != runFrames) throw new InvalidOperationException($"{level.Level.Id}: a run took {frames} frames after a restart, the first {runFrames}");
        return frames;
    }

    sealed class Columns : ManualConfig
    {
        public Columns() => AddColumn(new GameSecondsPerWallSecond());
    }

    /// <summary>Game seconds of the run divided by the mean wall time of one operation.</summary>
    sealed class GameSecondsPerWallSecond : IColumn
    {
        public string Id => nameof(GameSecondsPerWallSecond);
        public string ColumnName => "Game s/wall s";
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => "Game seconds of one whole run simulated per wall-clock second";
        public bool IsAvailable(Summary summary) => true;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            double? meanNs = summary[benchmarkCase]?.ResultStatistics?.Mean;
            if (meanNs is not > 0) return "NA";
            return (RunGameSeconds / (meanNs.Value * 1e-9)).ToString("N0", style.CultureInfo);
        }
    }
}
