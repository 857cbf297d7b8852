namespace RoboSteps.Engine;

/// <summary>
/// The gesture layer: while enabled it watches the touches (real time) and reports taps and swipes.
/// Switching it off drops the strokes under way and reports nothing until it is on again.
/// </summary>
public sealed class GestureInput : Behaviour
{
    /// <summary>Longest press, in seconds, that still counts as a tap.</summary>
    public float tapMaxDuration = 0.3f;
    /// <summary>Farthest movement, in pixels, that still counts as a tap.</summary>
    public float tapMaxDistance = 20f;
    /// <summary>Shortest stroke, in pixels, that counts as a swipe.</summary>
    public float swipeMinDistance = 50f;
    /// <summary>Longest stroke, in seconds, that counts as a swipe.</summary>
    public float swipeMaxDuration = 0.5f;

    public event Action<TapGesture>? Tapped;
    public event Action<SwipeGesture>? Swiped;
    /// <summary>The gestures recognised in the current frame.</summary>
    public readonly List<TapGesture> taps = new();
    public readonly List<SwipeGesture> swipes = new();

    [NonCloned] readonly Dictionary<int, (Vector2 pos, double time)> strokes = new();

    /// <summary>Called before <see cref="instance"/> looks for the component (the game makes sure its application object, which creates the layer, exists).</summary>
    public static Action? BeforeInstanceLookup;

    /// <summary>The gesture component of an active object (enabled or not), or null.</summary>
    public static GestureInput? instance
    {
        get
        {
            BeforeInstanceLookup?.Invoke();
            return FindObjectOfType<GestureInput>();
        }
    }

    public override void Update()
    {
        taps.Clear();
        swipes.Clear();
        double now = Time.unscaledTimeAsDouble;
        foreach (var t in Input.Touches)
        {
            if (t.phase == TouchPhase.Began) { strokes[t.fingerId] = (t.position, now); continue; }
            if (t.phase is not (TouchPhase.Ended or TouchPhase.Canceled)) continue;
            if (!strokes.Remove(t.fingerId, out var s) || t.phase == TouchPhase.Canceled) continue;
            float dur = (float)(now - s.time);
            float dist = Vector2.Distance(s.pos, t.position);
            if (dist <= tapMaxDistance && dur <= tapMaxDuration)
            {
                var tap = new TapGesture { fingerId = t.fingerId, position = t.position, duration = dur };
                taps.Add(tap);
                Report(() => Tapped?.Invoke(tap));
            }
            else if (dist >= swipeMinDistance && dur <= swipeMaxDuration)
            {
                var sw = new SwipeGesture { fingerId = t.fingerId, startPosition = s.pos, endPosition = t.position, duration = dur };
                swipes.Add(sw);
                Report(() => Swiped?.Invoke(sw));
            }
        }
    }

    static void Report(Action a)
    {
        try { a(); } catch (Exception e) { Debug.LogException(e); }
    }

    public override void OnDisable() { strokes.Clear(); taps.Clear(); swipes.Clear(); }

}
