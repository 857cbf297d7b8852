using BenchmarkDotNet.Attributes;
using RoboSteps.Game.Levels;

namespace RoboSteps.Bench;

/// <summary>
/// The course search of the level with the longest main strip (what the level report and the level tests run for
/// every level): the count of winning programs alone, and with the distinct routes, against one run of its
/// expected program.
/// </summary>
[MemoryDiagnoser]
public class CourseSearchBench
{
    LevelFile level = null!;

    [GlobalSetup]
    public void Load() => level = LevelLoader.LoadAll(ContentPaths.LevelsFolder).Levels.OrderByDescending(l => l.MainNumber * l.Palette.Count).First();

    [Benchmark(Baseline = true)]
    public bool ExpectedRun() => CourseAnalysis.RunExpected(level).Won;

    [Benchmark]
    public long CountWins() => CourseAnalysis.Analyse(level, countRoutes: false).WinningPrograms;

    [Benchmark]
    public int CountRoutes() => CourseAnalysis.Analyse(level).WinningRoutes;
}
