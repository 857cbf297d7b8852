using RoboSteps.Engine;
using RoboSteps.Game;
using RoboSteps.Game.Levels;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace RoboSteps.Bench;

/// <summary>
/// A child who retries a level again and again must not see the game slow down. Two hundred random programs are
/// played one after another in one first-theme level scene (level 1-17), each as a child plays it: the program is
/// put into the strip, the route preview refreshed, "Start" pressed, and the fail panel's own retry puts the level
/// back. After the first retry the level guides the child into its answer (the Start button waits for the match),
/// so "Start" is pressed through its click handler rather than the pointer: the same run, without the guide. <see cref="TwentyRunsAfter180"/> times runs 181 to 200 against
/// <see cref="FirstTwentyRuns"/>, runs 1 to 20, with the same twenty programs both times: the ratio is what the
/// earlier runs left behind (kept objects, timed calls, tweens, listeners). It should stay at 1.5 or below.
/// Programs the preview foresees as a win are drawn again, so that every run ends on the fail panel and the scene
/// never moves on to the next level.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class RetryBench
{
    public const string LevelId = "1-17";
    /// <summary>The host's frame time.</summary>
    public const float Step = 1f / 60f;
    public const int Runs = 200, Window = 20;
    /// <summary>A run that has not failed after this long is a broken benchmark.</summary>
    const float MaxRunSeconds = 90f;
    const int MeasuredSeed = 17, EarlierSeed = 4711;

    BenchLevel? level;

    static LevelFile Level => LevelLoader.LoadAll(ContentPaths.LevelsFolder).Find(LevelId)
        ?? throw new InvalidOperationException(LevelId + " did not load");

    [IterationSetup(Target = nameof(FirstTwentyRuns))]
    public void FreshScene() => Open();

    [IterationSetup(Target = nameof(TwentyRunsAfter180))]
    public void SceneAfter180Runs()
    {
        Open();
        PlayRuns(EarlierSeed, Runs - Window);
    }

    [IterationCleanup]
    public void Clear() => EngineLoop.ResetAll();

    [Benchmark(Baseline = true)]
    public int FirstTwentyRuns() => PlayRuns(MeasuredSeed, Window);

    [Benchmark]
    public int TwentyRunsAfter180() => PlayRuns(MeasuredSeed, Window);

    void Open()
    {
        level = BenchLevel.Open(Level, Step);
    }

    /// <summary>Plays <paramref name="count"/> runs of programs drawn from the seed; returns the frames stepped.</summary>
    int PlayRuns(int seed, int count)
    {
        var l = level!;
        var random = new Random(seed);
        string[] palette = l.Level.Palette.ToArray();
        int frames = 0;
        for (int run = 0; run < count; run++)
        {
            frames += PutLosingProgram(l, random, palette);
            frames += PlayOne(l);
        }
        return frames;
    }

    /// <summary>Puts random programs into the strip until the route preview foresees no win.</summary>
    int PutLosingProgram(BenchLevel l, Random random, string[] palette)
    {
        var map = l.Hub.sceneObjManage?.GetTags ?? throw new InvalidOperationException(LevelId + ": no marker map");
        int frames = 0;
        for (int attempt = 0; attempt < 100; attempt++)
        {
            int length = random.Next(1, Math.Min(l.Level.MainNumber, 8) + 1);
            l.PutProgram(Enumerable.Range(0, length).Select(_ => palette[random.Next(palette.Length)]));
            l.Route.RefreshRoutePreview();
            frames += BenchLevel.StepCounting(Step, () => false, 0.15f);
            if (map.plants.Count > 0) return frames;
        }
        throw new InvalidOperationException(LevelId + ": a hundred random programs in a row would all win");
    }

    /// <summary>Presses "Start", runs to the fail panel and lets its retry put the level back.</summary>
    int PlayOne(BenchLevel l)
    {
        var start = l.Panel.StartButton ?? throw new InvalidOperationException(LevelId + ": no Start button");
        var press = start.GetComponent<ButttonEventsForOne>() ?? throw new InvalidOperationException(LevelId + ": the Start button has no click handler");
        press.OnButtonClick(start);
        int frames = 0;
        if (l.Runner.programCounter < 0) throw new InvalidOperationException(LevelId + ": the Start button did not start the run");
        int ran = BenchLevel.StepCounting(Step, () => l.Won || l.Failed, MaxRunSeconds);
        if (ran < 0) throw new InvalidOperationException($"{LevelId}: a run did not end within {MaxRunSeconds} s");
        if (l.Won) throw new InvalidOperationException(LevelId + ": a run the preview foresaw as lost was won");
        int retry = BenchLevel.StepCounting(Step, () => !l.Failed, 10f);
        if (retry < 0) throw new InvalidOperationException(LevelId + ": the fail panel did not retry");
        // the cover page goes and the route is drawn again, as before the child's next change
        return frames + ran + retry + BenchLevel.StepCounting(Step, () => false, 1f);
    }
}
