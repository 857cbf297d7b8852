namespace RoboSteps.Engine;

/// <summary>The chained settings of a tween: <c>t.TweenMove(p, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(Done)</c>.</summary>
public static class TweenSettingsExtensions
{
    /// <summary>The easing (without one a tween eases with <see cref="Tweens.DefaultEase"/>). Sequences take none.</summary>
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.ease = ease; t.curve = null;
        return t;
    }

    /// <summary>Eases by a curve evaluated at the progress 0..1 (a curve from 0 to 1 over 0..1 ends exactly at the end value).</summary>
    public static T SetEase<T>(this T t, AnimationCurve? curve) where T : Tween
    {
        if (curve == null) { Debug.LogWarning("Tween SetEase: no curve given; the easing stays as it was"); return t; }
        t.curve = curve;
        return t;
    }

    /// <summary>Seconds to wait before the tween begins (once, not between rounds). Set it before the tween begins.</summary>
    public static T SetDelay<T>(this T t, float delay) where T : Tween
    {
        if (t.started) return t;
        t.delay = float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
        return t;
    }

    /// <summary>Number of rounds (1: play once; -1: endless) and how each next round starts.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        if (t.parent != null && loops < 0)
        {
            Debug.LogWarning("Tween SetLoops: a tween in a sequence cannot loop endlessly");
            return t;
        }
        t.loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.loopType = loopType;
        return t;
    }

    /// <summary>The end value is taken as a change from the start value (a move by, not to). Set it before the tween begins.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (t is Tweener tw && !t.started) tw.relative = relative;
        return t;
    }

    /// <summary>True: the tween runs on unscaled time (it goes on while the time scale is 0).</summary>
    public static T SetUpdate<T>(this T t, bool unscaledTime) where T : Tween
    {
        t.unscaled = unscaledTime;
        return t;
    }

    public static T SetId<T>(this T t, object? id) where T : Tween
    {
        t.Id = id;
        return t;
    }

    /// <summary>The object the tween belongs to: found by <see cref="Tweens.Kill"/> and the other lookups; when it is a
    /// scene object or component that gets destroyed, the tween is killed.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>When the tween begins (after its delay, once its start value is read).</summary>
    public static T OnStart<T>(this T t, Action? action) where T : Tween { t.onStart = action; return t; }
    /// <summary>After every step that set the value.</summary>
    public static T OnUpdate<T>(this T t, Action? action) where T : Tween { t.onUpdate = action; return t; }
    /// <summary>At the end of every round.</summary>
    public static T OnStepComplete<T>(this T t, Action? action) where T : Tween { t.onStepComplete = action; return t; }
    /// <summary>When the last round ends (not when killed).</summary>
    public static T OnComplete<T>(this T t, Action? action) where T : Tween { t.onComplete = action; return t; }
    /// <summary>When the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T t, Action? action) where T : Tween { t.onKill = action; return t; }
}
