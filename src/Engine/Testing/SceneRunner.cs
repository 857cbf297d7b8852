namespace RoboSteps.Engine;

/// <summary>
/// Plays scenes headless: steps frames at a fixed time step and drives the pointer at world positions
/// through a camera, the same way the desktop's mouse does.
/// </summary>
public sealed class SceneRunner
{
    public float FrameTime { get; set; } = EngineLoop.DefaultFrameTime;
    Vector2 pointerScreen;
    readonly Dictionary<int, Vector2> held = new();

    /// <summary>Loads a scene (at once) and runs one frame so that its objects have started.</summary>
    public static SceneRunner Start(string sceneName)
    {
        var r = new SceneRunner();
        if (!SceneManager.LoadScene(sceneName)) throw new InvalidOperationException("unknown scene " + sceneName);
        r.Step();
        return r;
    }

    public SceneRunner Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Tick(FrameTime);
        return this;
    }

    /// <summary>Runs for this many seconds of frames (game seconds when the time scale is 1).</summary>
    public SceneRunner RunFor(float seconds) => Step(Math.Max(0, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds (checked after each frame) or the time bound is reached; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            EngineLoop.Tick(FrameTime);
        }
        return condition();
    }

    // ---- pointer ----
    public static Vector2 ToScreen(Vector3 world, Camera? camera)
    {
        var cam = camera ?? Camera.main ?? throw new InvalidOperationException("no camera");
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public SceneRunner PressScreen(Vector2 screen, int id = 0)
    {
        pointerScreen = screen; held[id] = screen;
        Input.QueuePress(id, screen);
        return Step();
    }

    public SceneRunner Press(Vector3 world, Camera? camera = null, int id = 0) => PressScreen(ToScreen(world, camera), id);
    public SceneRunner Press(GameObject target, Camera? camera = null, int id = 0) => Press(target.transform.position, camera, id);

    /// <summary>Moves a held pointer to a world position over a few frames.</summary>
    public SceneRunner DragTo(Vector3 world, Camera? camera = null, int frames = 4, int id = 0)
    {
        var from = held.TryGetValue(id, out var h) ? h : pointerScreen;
        var to = ToScreen(world, camera);
        for (int i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Input.QueueMove(id, p);
            Step();
        }
        held[id] = to; pointerScreen = to;
        return this;
    }

    public SceneRunner Release(int id = 0)
    {
        var at = held.TryGetValue(id, out var h) ? h : pointerScreen;
        held.Remove(id);
        Input.QueueRelease(id, at);
        return Step();
    }

    public SceneRunner Click(Vector3 world, Camera? camera = null, int id = 0) => Press(world, camera, id).Release(id);
    public SceneRunner Click(GameObject target, Camera? camera = null, int id = 0) => Click(target.transform.position, camera, id);

    /// <summary>Presses on one object, drags to another and releases there.</summary>
    public SceneRunner DragAndDrop(GameObject from, GameObject to, Camera? camera = null, int frames = 6)
    {
        Press(from, camera);
        DragTo(to.transform.position, camera, frames);
        return Release();
    }

    public SceneRunner Key(KeyCode key)
    {
        Input.QueueKey(key, true);
        Step();
        Input.QueueKey(key, false);
        return Step();
    }

    public SceneRunner Back() => Key(KeyCode.Escape);
}
