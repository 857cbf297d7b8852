using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Menus;

/// <summary>
/// A fresh engine per test with the game installed: memory settings, the recording sound backend, English texts,
/// a 1280 x 720 screen, a fixed random seed, and stand-ins for the first and sixth themes' level scenes where no
/// real ones are registered. Scene switches asked of the loader are recorded with the time they were asked for.
/// </summary>
public class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    protected readonly List<(string scene, float at)> Loads = new();
    readonly SystemLanguage language = Application.systemLanguage;
    protected SceneRunner Runner = new();

    public MenuFixture()
    {
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        Rng.InitState(11);
        Application.systemLanguage = SystemLanguage.English;
        Screen.width = 1280;
        Screen.height = 720;
        Time.timeScale = 1f;
        RoboStepsGame.Install();
        foreach (var name in new[] { "theme_1", "theme_6" })
            if (!SceneManager.HasScene(name)) SceneManager.Register(name, s => new GameObject(name + " content"));
        App.GetLevel().AddLoadStart(n => Loads.Add((n, Time.time)));
    }

    public virtual void Dispose()
    {
        EngineLoop.ResetAll();
        Audio.Backend = new NullAudioBackend();
        Application.systemLanguage = language;
        Screen.width = 1280;
        Screen.height = 720;
        Time.timeScale = 1f;
    }

    protected static NullAudioBackend Sound => (NullAudioBackend)Audio.Backend;
    protected static MgrData Data => App.GetData();
    protected static string ActiveScene => SceneManager.GetActiveScene().name;

    /// <summary>Loads a scene at once and runs its first frame.</summary>
    protected void Open(string scene) => Runner = SceneRunner.Start(scene);

    protected void RunFor(float seconds) => Runner.RunFor(seconds);

    /// <summary>Runs until the scene is the active one (the loader's switches take about two seconds).</summary>
    protected void ArriveAt(string scene, float maxSeconds = 8f) =>
        Assert.True(Runner.RunUntil(() => ActiveScene == scene && !App.GetLevel().isLoading, maxSeconds), $"did not arrive at {scene}; at {ActiveScene}");

    /// <summary>The game time when the condition first holds, or null.</summary>
    protected float? TimeWhen(Func<bool> condition, float maxSeconds)
    {
        float start = Time.time;
        return Runner.RunUntil(condition, maxSeconds) ? Time.time : null;
    }

    /// <summary>A click on the object, through the pointer and the menu camera, as the child's finger does it.</summary>
    protected void Click(GameObject go) => Runner.Click(go, UICamera.FindCameraForLayer(go.layer)?.cachedCamera ?? Camera.main);

    protected static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("no object " + name);

    protected static T Get<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException(name + " has no " + typeof(T).Name);

    protected static bool Pressable(GameObject go) => go.GetComponent<BoxCollider2D>() is { enabled: true };

    protected static void HoldSceneSwitch()
    {
        var level = App.GetLevel();
        level.StopAllCoroutines();
        level.ClearLoading();
    }
}
