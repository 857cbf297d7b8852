namespace RoboSteps.Game.Tests.Flow;

/// <summary>
/// A fresh engine per test: memory settings, the recording sound backend, the game's installers, the application
/// object, and stand-ins for the scenes a level leads to (where no real ones are registered). Scene switches that
/// the objects under test ask for are recorded in <see cref="Loads"/> with the time they were asked for.
/// </summary>
public class FlowFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    protected readonly List<(string scene, float at)> Loads = new();

    public FlowFixture()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        Rng.InitState(7);
        RoboStepsGame.Install();
        foreach (var name in new[] { "theme_1", "theme_1_select", "theme_select" })
            if (!SceneManager.HasScene(name)) SceneManager.Register(name, s => new GameObject(name + " content"));
        AudioForOne.robotLoopSource = null;
        AudioForOne.plantSource = null;
        App.GetLevel().AddLoadStart(n => Loads.Add((n, Time.time)));
    }

    public virtual void Dispose()
    {
        EngineLoop.ResetAll();
        Audio.Backend = new NullAudioBackend();
    }

    protected static NullAudioBackend Sound => (NullAudioBackend)Audio.Backend;
    protected static MgrData Data => App.GetData();

    protected static void Frames(int n) { for (int i = 0; i < n; i++) EngineLoop.Tick(Frame); }
    protected static void RunFor(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>Runs frames until the condition holds; the game time when it first held, or null.</summary>
    protected static float? TimeWhen(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < (int)(maxSeconds / Frame); i++)
        {
            if (condition()) return Time.time;
            EngineLoop.Tick(Frame);
        }
        return condition() ? Time.time : null;
    }

    /// <summary>Stops a scene switch that an object under test has started, so the test's objects stay.</summary>
    protected static void HoldSceneSwitch()
    {
        var level = App.GetLevel();
        level.StopAllCoroutines();
        level.ClearLoading();
    }

    protected static GameObject Make(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name, parent);
        if (!active) go.SetActive(false);
        return go;
    }

    /// <summary>The scene's mute switch, with no registered sources.</summary>
    protected static ControlAllAudio MakeAudioController()
    {
        var go = new GameObject("AudioController") { tag = ControlAllAudio.Tag };
        return go.AddComponent<ControlAllAudio>();
    }

    /// <summary>A level hub that does not play its opening (its behaviour is switched off before it starts).</summary>
    protected static SceneManageForOne MakeIdleHub(bool needMatch = false, bool needMatchOnStart = false)
    {
        var go = new GameObject(SceneManageForOne.ObjectName);
        var hub = go.AddComponent<SceneManageForOne>();
        hub.enabled = false;
        var record = Make("record", go.transform).AddComponent<OrderData>();
        record.NeedMatch = needMatch;
        record.NeedMatchOnStart = needMatchOnStart;
        hub.OrderData = record;
        hub.sceneManage = hub;
        return hub;
    }

    protected static int Played(string clip) => Sound.CountPlayed(clip);
}
