namespace RoboSteps.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public enum KeyCode { None, Escape, Space, Return, Backspace, Tab, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12, A, B, C, D, M, P, R, S, T }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
}

/// <summary>
/// Touches with ids (the mouse is touch 0; a held button counts as one touch), keys and the back key (Escape).
/// The host and the tests queue raw events; at the start of each frame every pointer takes at most one
/// press or release from its queue, so a press and a release between two frames are both seen.
/// Screen positions are pixels with the origin at the bottom left.
/// </summary>
public static class Input
{
    enum Kind { Press, Move, Release }
    readonly record struct RawPointer(int id, Kind kind, Vector2 pos);

    static readonly List<RawPointer> queue = new();
    static readonly List<(KeyCode key, bool down)> keyQueue = new();
    static readonly Dictionary<int, Touch> touches = new();
    static readonly HashSet<KeyCode> held = new(), down = new(), up = new();
    static Vector2 lastMouse;

    public static bool multiTouchEnabled { get; set; } = true;

    // ---- feeding (host, tests) ----
    public static void QueuePress(int id, Vector2 screen) => queue.Add(new RawPointer(id, Kind.Press, screen));
    public static void QueueMove(int id, Vector2 screen) => queue.Add(new RawPointer(id, Kind.Move, screen));
    public static void QueueRelease(int id, Vector2 screen) => queue.Add(new RawPointer(id, Kind.Release, screen));
    public static void QueueKey(KeyCode key, bool isDown) => keyQueue.Add((key, isDown));

    /// <summary>Start of a frame: ended touches go, queued events are applied.</summary>
    internal static void BeginFrame()
    {
        foreach (var id in touches.Where(t => t.Value.phase is TouchPhase.Ended or TouchPhase.Canceled).Select(t => t.Key).ToList())
            touches.Remove(id);
        foreach (var id in touches.Keys.ToList())
        {
            var t = touches[id]; t.phase = TouchPhase.Stationary; t.deltaPosition = Vector2.Zero; touches[id] = t;
        }
        var changed = new HashSet<int>();
        int i = 0;
        while (i < queue.Count)
        {
            var e = queue[i];
            if (e.kind != Kind.Move && changed.Contains(e.id)) { i++; continue; } // one press/release per pointer per frame
            queue.RemoveAt(i);
            switch (e.kind)
            {
                case Kind.Press:
                    touches[e.id] = new Touch { fingerId = e.id, position = e.pos, phase = TouchPhase.Began, tapCount = 1 };
                    changed.Add(e.id);
                    break;
                case Kind.Move when touches.TryGetValue(e.id, out var t) && t.phase != TouchPhase.Ended:
                    t.deltaPosition += e.pos - t.position; t.position = e.pos;
                    if (t.phase == TouchPhase.Stationary) t.phase = TouchPhase.Moved;
                    touches[e.id] = t;
                    break;
                case Kind.Move:
                    if (e.id == 0) lastMouse = e.pos;
                    break;
                case Kind.Release when touches.TryGetValue(e.id, out var r):
                    r.deltaPosition += e.pos - r.position; r.position = e.pos; r.phase = TouchPhase.Ended;
                    touches[e.id] = r;
                    changed.Add(e.id);
                    break;
            }
            if (e.id == 0) lastMouse = e.pos;
        }
        down.Clear(); up.Clear();
        var keysChanged = new HashSet<KeyCode>();
        for (int k = 0; k < keyQueue.Count;)
        {
            var (key, isDown) = keyQueue[k];
            if (keysChanged.Contains(key)) { k++; continue; }
            keyQueue.RemoveAt(k);
            keysChanged.Add(key);
            if (isDown) { if (held.Add(key)) down.Add(key); }
            else if (held.Remove(key)) up.Add(key);
        }
    }

    internal static void Reset()
    {
        queue.Clear(); keyQueue.Clear(); touches.Clear(); held.Clear(); down.Clear(); up.Clear();
        lastMouse = Vector2.Zero; multiTouchEnabled = true;
    }

    // ---- reading ----
    public static int touchCount => touches.Count;
    public static Touch GetTouch(int index) => touches.Values.OrderBy(t => t.fingerId).ElementAt(index);
    public static IEnumerable<Touch> Touches => touches.Values.OrderBy(t => t.fingerId);
    public static bool TryGetPointer(int id, out Touch touch) => touches.TryGetValue(id, out touch);

    public static Vector3 mousePosition => new(touches.TryGetValue(0, out var t) ? t.position : lastMouse, 0);
    public static bool GetMouseButtonDown(int button) => button == 0 && touches.TryGetValue(0, out var t) && t.phase == TouchPhase.Began;
    public static bool GetMouseButtonUp(int button) => button == 0 && touches.TryGetValue(0, out var t) && t.phase == TouchPhase.Ended;
    public static bool GetMouseButton(int button) => button == 0 && touches.TryGetValue(0, out var t) && t.phase != TouchPhase.Ended;
    /// <summary>True while the pointer is held (the mouse button or a touch).</summary>
    public static bool anyPointerHeld => touches.Values.Any(t => t.phase is not (TouchPhase.Ended or TouchPhase.Canceled));

    public static bool GetKeyDown(KeyCode key) => down.Contains(key);
    public static bool GetKeyUp(KeyCode key) => up.Contains(key);
    public static bool GetKey(KeyCode key) => held.Contains(key);
    /// <summary>The back key: Escape on the desktop.</summary>
    public static bool backKeyDown => down.Contains(KeyCode.Escape);
}

internal sealed class InputSystem : EngineSystem
{
    public override int Order => -1000;
    public override void BeginFrame() => Input.BeginFrame();
    public override void Reset() => Input.Reset();

    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.Register(new InputSystem());
}
