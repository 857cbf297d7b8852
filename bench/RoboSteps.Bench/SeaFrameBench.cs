using RoboSteps.Engine;
using RoboSteps.Game;
using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using BenchmarkDotNet.Attributes;

namespace RoboSteps.Bench;

/// <summary>
/// One frame, at the desktop's frame time, of a water-world level with its sea (the spring surface, its floats,
/// fish, light streaks and bubbles) against one frame of the same level with its sea switched off, each with the
/// draw list the host paints from. The sea's share is the difference; it must stay under a quarter of a 60 Hz
/// frame (4 ms).
/// </summary>
[MemoryDiagnoser]
public class SeaFrameBench
{
    const float Dt = EngineLoop.DefaultFrameTime;
    const string LevelId = "3-12";

    static void OpenLevel(bool withSea)
    {
        BenchLevel.FreshGame();
        if (!LevelEntry.Prepare(LevelId)) throw new InvalidOperationException(LevelId + " is not a level id");
        if (!SceneManager.LoadScene(LevelSceneBuilder.SceneName(3))) throw new InvalidOperationException("no scene for " + LevelId);
        EngineLoop.Tick(Dt);
        var seas = EngineObject.FindObjectsOfType<Water>();
        if (seas.Length != 1) throw new InvalidOperationException($"{LevelId}: {seas.Length} active seas");
        // the sea's frame holds the water, its floats, fish, lights and bubbles
        if (!withSea) seas[0].transform.parent!.gameObject.SetActive(false);
        // past the opening and the floats' drop
        BenchLevel.Step(Dt, () => false, 8f);
    }

    [GlobalSetup(Target = nameof(LevelWithoutSea))]
    public void OpenWithoutSea() => OpenLevel(false);

    [GlobalSetup(Target = nameof(LevelWithSea))]
    public void OpenWithSea() => OpenLevel(true);

    [GlobalCleanup]
    public void Clear() => EngineLoop.ResetAll();

    [Benchmark(Baseline = true)]
    public int LevelWithoutSea() { EngineLoop.Tick(Dt); return RenderQueue.Collect().Count; }

    [Benchmark]
    public int LevelWithSea() { EngineLoop.Tick(Dt); return RenderQueue.Collect().Count; }
}
