using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Runner;

/// <summary>
/// The steps the loop themes' runner harnesses share: a fresh game with a scene the harness builds, the build context
/// of its one level, hidden stand-in result panels, and a program run until a panel shows.
/// </summary>
internal static class ThemeHarnessKit
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Resets the engine and the game (settings in memory, the given sound backend), starts the scene the harness
    /// builds and fails with the log's warnings where it did not build; then lets the runner bind, stand on the start
    /// and copy the level's cells (all within 0.5 s of its creation).
    /// </summary>
    public static SceneRunner Start(string sceneName, IAudioBackend sound, Action build, Func<bool> built)
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = sound;
        AppTemplate.Register();
        RoboStepsGame.Install();
        App.GetData();
        SceneManager.Register(sceneName, _ => build());
        var scene = SceneRunner.Start(sceneName);
        Assert.True(built(), "the harness did not build: " + string.Join(" | ", Debug.Entries.Where(e => e.Type != LogType.Log).Select(e => e.Message)));
        scene.RunFor(0.6f);
        return scene;
    }

    /// <summary>The build context of the level: both cameras, the interface root, the level's scenery with its marker root, and its panel root.</summary>
    public static LevelBuildContext Context(LevelFile level, int theme, Vector3 markerAt = default)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        var uiCamera = new GameObject("UI Camera").AddComponent<Camera>();
        var uiRoot = new GameObject("UI Root");
        var scenery = new GameObject(level.Id + " Scene");
        var markerRoot = new GameObject("MarkerRoot", scenery.transform).transform;
        markerRoot.localPosition = markerAt;
        var panel = new GameObject(level.Id + " Opera", uiRoot.transform);
        var shared = new LevelSceneShared { Theme = theme, MainCamera = camera, UICamera = uiCamera, UIRoot = uiRoot.transform };
        return new LevelBuildContext
        {
            Level = level, PanelRoot = panel.transform, SceneryRoot = scenery.transform, MarkerRoot = markerRoot,
            MainCamera = camera, UICamera = uiCamera, Shared = shared,
        };
    }

    /// <summary>Hidden stand-in win and fail panels, left in the context under the flow part's keys.</summary>
    public static (GameObject Win, GameObject Fail) StandInPanels(LevelBuildContext ctx, string winKey, string failKey)
    {
        var win = new GameObject("WinPanel");
        win.SetActive(false);
        var fail = new GameObject("FailPanel");
        fail.SetActive(false);
        ctx.Put(winKey, win);
        ctx.Put(failKey, fail);
        return (win, fail);
    }

    /// <summary>
    /// Hands the blocks of the main and the sub-routine strips to the runner, starts the run and steps until a result
    /// panel shows or the bound passes.
    /// </summary>
    public static TRun Play<TRun>(SceneRunner scene, RunnerBase runner, GameObject win, GameObject fail,
        IEnumerable<GameObject> main, IEnumerable<GameObject> fun, float maxSeconds) where TRun : HarnessRun, new()
    {
        var record = new TRun();
        float t0 = Time.time;
        foreach (var block in main) runner.mainAreaTransform.Add(block.transform);
        foreach (var block in fun) runner.funAreaTransform.Add(block.transform);
        runner.RunProgram();
        int frames = (int)MathF.Ceiling(maxSeconds / Frame);
        for (int i = 0; i < frames && !win.activeSelf && !fail.activeSelf; i++)
        {
            if (runner.isend && record.EndAt < 0) record.EndAt = Time.time - t0;
            scene.Step();
        }
        record.Won = win.activeSelf;
        record.Failed = fail.activeSelf;
        record.Seconds = Time.time - t0;
        return record;
    }
}

/// <summary>What a run did, as seen from outside the runner.</summary>
internal class HarnessRun
{
    public bool Won, Failed;
    public float Seconds;
    /// <summary>When the run was first found finished (−1: never).</summary>
    public float EndAt = -1f;
}
