namespace RoboSteps.Engine;

/// <summary>
/// Base of the interface tweens (scale, position, alpha, colour). A tween runs while it is enabled: after
/// its delay it moves its factor from 0 to 1 over <see cref="duration"/> (or back, when played in reverse)
/// and samples the value; Once stops (and disables itself) at the end, exactly on the end value, and runs
/// <see cref="onFinished"/>; Loop starts over; PingPong turns around. Advanced after the routines each frame,
/// on unscaled time unless <see cref="ignoreTimeScale"/> is off.
/// </summary>
public abstract class UITweener : Behaviour
{
    public enum Method { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }
    public enum Style { Once, Loop, PingPong }
    public enum Direction { Reverse = -1, Toggle = 0, Forward = 1 }

    internal static readonly List<UITweener> running = new();
    /// <summary>The tween whose finished actions are running.</summary>
    public static UITweener? current;

    public Method method = Method.Linear;
    public Style style = Style.Once;
    /// <summary>Extra shaping of the eased factor (an animation curve's Evaluate), or null.</summary>
    [NonCloned] public Func<float, float>? animationCurve;
    public float delay;
    public float duration = 1f;
    /// <summary>Run on real (unscaled) time, so the tween also plays while the game is paused.</summary>
    public bool ignoreTimeScale = true;
    /// <summary>Tweens of one object are told apart by group; Begin uses group 0.</summary>
    public int tweenGroup;
    [NonCloned] public List<Action> onFinished = new();

    [NonCloned] bool tweenStarted;
    [NonCloned] double startTime, lastTime;
    [NonCloned] double factor;
    int sign = 1;

    /// <summary>Where the tween stands, 0 (from) to 1 (to).</summary>
    public float tweenFactor { get => (float)factor; set => factor = Math.Clamp(value, 0f, 1f); }
    public Direction direction => sign < 0 ? Direction.Reverse : Direction.Forward;
    public float amountPerDelta => (duration > 0 ? 1f / duration : 1000f) * sign;

    public void AddOnFinished(Action a) { if (a != null && !onFinished.Contains(a)) onFinished.Add(a); }
    public void SetOnFinished(Action a) { onFinished.Clear(); AddOnFinished(a); }
    public void RemoveOnFinished(Action a) => onFinished.Remove(a);

    public void PlayForward() => Play(true);
    public void PlayReverse() => Play(false);

    /// <summary>Plays from where the tween stands, forward or in reverse; the value is sampled at once.</summary>
    public void Play(bool forward)
    {
        sign = forward ? 1 : -1;
        if (!enabled) { enabled = true; tweenStarted = false; }
        Tick();
    }

    public void Toggle() => Play(sign < 0);

    /// <summary>Back to the start of the current direction (factor 0 forward, 1 in reverse), value sampled.</summary>
    public void ResetToBeginning()
    {
        tweenStarted = false;
        factor = sign < 0 ? 1 : 0;
        Sample((float)factor, false);
    }

    /// <summary>Applies the value at a factor (eased by the method and the curve).</summary>
    public void Sample(float f, bool isFinished)
    {
        f = Math.Clamp(f, 0f, 1f);
        float v = f is 0f or 1f ? f : Ease(f);
        if (animationCurve != null && f is not (0f or 1f)) v = animationCurve(v);
        OnUpdate(v, isFinished);
    }

    /// <summary>Sets the tweened value for an eased factor; at exactly 0 and 1 it must set the end values.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>Makes the current value the start or the end value.</summary>
    public abstract void SetStartToCurrentValue();
    public abstract void SetEndToCurrentValue();

    float Ease(float f) => method switch
    {
        Method.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - f)),
        Method.EaseOut => MathF.Sin(0.5f * MathF.PI * f),
        Method.EaseInOut => f - MathF.Sin(f * 2f * MathF.PI) / (2f * MathF.PI),
        Method.BounceIn => 1f - Bounce(1f - f),
        Method.BounceOut => Bounce(f),
        _ => f,
    };

    /// <summary>The classic bounce: four falling arcs, landing at 1.</summary>
    static float Bounce(float t)
    {
        const float k = 7.5625f, d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }

    internal void Tick()
    {
        double now = ignoreTimeScale ? Time.unscaledTimeAsDouble : Time.timeAsDouble;
        if (!tweenStarted)
        {
            tweenStarted = true;
            startTime = now + Math.Max(0, delay);
            lastTime = startTime;
        }
        if (now < startTime) return;
        double d = now - Math.Max(lastTime, startTime);
        lastTime = now;
        factor += duration > 0 ? d / duration * sign : sign;

        const double eps = 1e-6;
        if (style == Style.Loop)
        {
            if (factor >= 1 - eps) factor -= Math.Floor(factor + eps);
            else if (factor < -eps) factor -= Math.Floor(factor);
        }
        else if (style == Style.PingPong)
        {
            if (factor > 1) { factor = 2 - factor; sign = -sign; }
            else if (factor < 0) { factor = -factor; sign = -sign; }
            factor = Math.Clamp(factor, 0, 1);
        }

        bool done = style == Style.Once && (duration <= 0 || factor >= 1 - eps || factor <= eps && sign < 0);
        if (!done) { Sample((float)factor, false); return; }

        factor = sign > 0 ? 1 : 0;
        Sample((float)factor, true);
        enabled = false;
        var prev = current;
        current = this;
        try
        {
            foreach (var a in onFinished.ToArray())
            {
                if (a == null) continue;
                try { a(); } catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally { current = prev; }
    }

    /// <summary>
    /// Finds the object's tween of this kind (group 0) or adds one, and restarts it over the duration
    /// (style Once, no finished actions). The kind's own Begin sets from (the current value) and to.
    /// </summary>
    public static T Begin<T>(GameObject go, float duration, float delay = 0f) where T : UITweener, new()
    {
        var comp = go.GetComponents<T>().FirstOrDefault(t => t.tweenGroup == 0) ?? go.AddComponent<T>();
        comp.tweenStarted = false;
        comp.factor = 0;
        comp.sign = 1;
        comp.duration = duration;
        comp.delay = delay;
        comp.style = Style.Once;
        comp.animationCurve = null;
        comp.onFinished.Clear();
        comp.enabled = true;
        return comp;
    }

    /// <summary>The kinds' Begin: a zero duration jumps to the end at once.</summary>
    protected static void FinishIfInstant(UITweener t, float duration)
    {
        if (duration > 0f) return;
        t.factor = 1;
        t.Sample(1f, true);
        t.enabled = false;
    }

    public override void OnEnable()
    {
        if (!running.Contains(this)) running.Add(this);
        // resuming after a pause: the time spent disabled does not count
        if (tweenStarted) lastTime = Math.Max(lastTime, ignoreTimeScale ? Time.unscaledTimeAsDouble : Time.timeAsDouble);
    }
    public override void OnDisable() => running.Remove(this);
    public override void OnDestroy() => running.Remove(this);
}
