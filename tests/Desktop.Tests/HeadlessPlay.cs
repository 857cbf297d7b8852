using RoboSteps.Game;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// Plays the game in this process exactly as a fresh host process starts it (the same settings, seed, language,
/// screen, scenes and fixed frame) and writes down every pointer action and screenshot as a <see cref="HostScript"/>,
/// so the host can be driven through the same frames. Pointer positions are whole game pixels in both runs.
/// The log the game writes is kept with its frames, to be set beside the host's log.
/// The engine is one per process: a play holds it from its start to its end (its host's run included), so the
/// on-screen plays of different test classes take turns while the tests that only start host processes run beside them.
/// </summary>
public sealed class HeadlessPlay : IDisposable
{
    static readonly System.Threading.SemaphoreSlim engine = new(1, 1);

    /// <summary>Holds the engine for a test that steps it without a play; the engine is reset on both ends.</summary>
    public static IDisposable HoldEngine()
    {
        engine.Wait();
        EngineLoop.ResetAll();
        return new Held();
    }

    sealed class Held : IDisposable
    {
        bool done;
        public void Dispose()
        {
            if (done) return;
            done = true;
            try { EngineLoop.ResetAll(); }
            finally { engine.Release(); }
        }
    }
    bool holdsEngine;

    public const int Seed = 12345;
    public readonly HostScript Script = new();
    public readonly List<HostLog.Line> Log = new();
    public readonly string SettingsFile;
    readonly SystemLanguage language = Application.systemLanguage;
    int shots;

    HeadlessPlay(string settingsFile)
    {
        engine.Wait();
        holdsEngine = true;
        SettingsFile = settingsFile;
        EngineLoop.ResetAll();
        Debug.ClearTail();
        Debug.LogMessageReceived += Record;
        Prefs.Open(settingsFile);
        Audio.Backend = new NullAudioBackend();
        Screen.width = DesktopSize.Width; Screen.height = DesktopSize.Height;
        Time.timeScale = 1f;
        Application.systemLanguage = SystemLanguage.English;
        Rng.InitState(Seed);
        RoboStepsGame.Install();
        SceneManager.sceneLoaded += (scene, _) => Debug.Log("scene loaded: " + scene.name);
    }

    /// <summary>Starts the game as the host does: the first scene, or a level of a theme scene.</summary>
    public static HeadlessPlay Start(string folder, string? scene = null, string? level = null)
    {
        var play = new HeadlessPlay(Path.Combine(folder, "settings.json"));
        if (level != null) LevelEntry.Prepare(level);
        Assert.True(SceneManager.LoadScene(scene ?? RoboStepsGame.FirstScene));
        return play;
    }

    /// <summary>The host's options that replay this play, with the seed it started from.</summary>
    public List<string> HostArguments(string shotFolder, params string[] start)
    {
        Script.LastFrame = Frame;
        return start.Concat(new[] { "--seed", Seed.ToString() }).Concat(Script.Arguments(shotFolder)).ToList();
    }

    void Record(string message, string stack, LogType type) => Log.Add(new HostLog.Line(Time.frameCount, type.ToString(), HostLog.FirstLine(message)));

    public void Dispose()
    {
        if (!holdsEngine) return;
        try
        {
            Debug.LogMessageReceived -= Record;
            EngineLoop.ResetAll();
            Prefs.UseMemory();
            Audio.Backend = new NullAudioBackend();
            Application.systemLanguage = language;
        }
        finally { holdsEngine = false; engine.Release(); }
    }

    // ---- time ----
    /// <summary>Frames run so far; the next frame is <c>Frame + 1</c>.</summary>
    public static int Frame => Time.frameCount;
    public static string ActiveScene => SceneManager.GetActiveScene().name;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Tick(EngineLoop.DefaultFrameTime);
    }

    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / EngineLoop.DefaultFrameTime - 1e-4f));

    /// <summary>Runs until the condition holds, failing with where the play stood when it never did.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string waitingFor)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / EngineLoop.DefaultFrameTime);
        for (int i = 0; i < frames && !condition(); i++) Step();
        Assert.True(condition(), $"headless, frame {Frame}, scene \"{ActiveScene}\": waited {maxSeconds} s in vain for {waitingFor}");
    }

    public void ArriveAt(string scene, float maxSeconds = 10f) =>
        RunUntil(() => ActiveScene == scene && !App.GetLevel().isLoading, maxSeconds, "the scene \"" + scene + "\"");

    // ---- pointer ----
    /// <summary>The camera that shows an object: the interface camera of its layer, else the main camera.</summary>
    public static Camera CameraFor(GameObject go) =>
        UICamera.FindCameraForLayer(go.layer)?.cachedCamera ?? Camera.main ?? throw new InvalidOperationException("no camera for " + go.name);

    /// <summary>A world position as a whole game pixel, origin bottom left (the engine's screen space).</summary>
    public static Vector2 Pixel(Vector3 world, Camera camera, string what)
    {
        var s = SceneRunner.ToScreen(world, camera);
        var p = new Vector2(MathF.Round(s.X), MathF.Round(s.Y));
        Assert.True(p.X >= 0 && p.X < DesktopSize.Width && p.Y >= 0 && p.Y < DesktopSize.Height, $"{what} is off the screen at {s}");
        return p;
    }

    static int TopDown(Vector2 p) => DesktopSize.Height - (int)p.Y;

    /// <summary>A click on the object: pressed in the next frame, released in the one after.</summary>
    public void Click(GameObject target, Camera? camera = null)
    {
        Assert.True(target.activeInHierarchy, $"frame {Frame}: {target.name} is not shown");
        var p = Pixel(target.transform.position, camera ?? CameraFor(target), target.name);
        Script.Steps.Add(new HostScript.Click(Frame + 1, (int)p.X, TopDown(p), target.name + " in " + ActiveScene));
        Input.QueuePress(0, p);
        Input.QueueRelease(0, p);
        Step();
        LogPointer(true, p);
        Step();
        LogPointer(false, p);
    }

    /// <summary>The line the host writes after the frame of each scripted press and release, with the object the pointer met.</summary>
    static void LogPointer(bool press, Vector2 screen) =>
        Debug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "scripted {0} at ({1:0.##},{2:0.##}) {3} {4}",
            press ? "press" : "release", screen.X, TopDown(screen), press ? "on" : "over", UICamera.lastHit.gameObject?.name ?? "nothing"));

    /// <summary>A drag from the object to a world position: the press, a move in each of the frames, the release.</summary>
    public void Drag(GameObject from, Vector3 to, Camera camera, int frames, string what) =>
        Drag(from.transform.position, from.name, to, camera, frames, what);

    /// <summary>A drag from a world point (on an object, named for the messages) to a world position.</summary>
    public void Drag(Vector3 fromWorld, string fromName, Vector3 to, Camera camera, int frames, string what)
    {
        var a = Pixel(fromWorld, camera, fromName);
        var b = Pixel(to, camera, "the drop place of " + fromName);
        Script.Steps.Add(new HostScript.Drag(Frame + 1, (int)a.X, TopDown(a), (int)b.X, TopDown(b), frames, what));
        Input.QueuePress(0, a);
        Step();
        LogPointer(true, a);
        for (int i = 1; i <= frames; i++)
        {
            Input.QueueMove(0, Vector2.Lerp(a, b, i / (float)frames));
            Step();
        }
        Input.QueueRelease(0, b);
        Step();
        LogPointer(false, b);
    }

    /// <summary>A screenshot of the frame just run.</summary>
    public HostScript.Shot Shot(string name, string shows)
    {
        var shot = new HostScript.Shot(Frame, $"{++shots:00}-{name}.png", shows);
        Script.Steps.Add(shot);
        return shot;
    }
}

public static class DesktopSize
{
    public const int Width = 1280, Height = 720;
}
