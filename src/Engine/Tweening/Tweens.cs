namespace RoboSteps.Engine;

/// <summary>
/// Creating and managing tweens. Transform moves, scales and turns are extension methods on
/// <see cref="Transform"/> (<see cref="TransformTweenExtensions"/>); everything else goes through <see cref="To(Func{float}, Action{float}, float, float)"/>
/// with <c>SetTarget</c> naming the object it belongs to, so that lookups find it and destroying that object ends it.
/// The lookups (<see cref="Kill"/>, <see cref="Pause"/>, <see cref="Play"/>, <see cref="IsTweening"/>, <see cref="TweensOf"/>)
/// see the running top-level tweens whose target or id is the given object; a scene object also stands for the
/// tweens of its components (its transform's moves included). Tweens inside a sequence are reached through the sequence.
/// </summary>
public static class Tweens
{
    /// <summary>The easing of a tween that sets none: quadratic ease-out.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public static Tweener To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(TweenMaths.Float, getter, setter, endValue, duration, null, "To");

    public static Tweener To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(TweenMaths.Vec2, getter, setter, endValue, duration, null, "To");

    public static Tweener To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(TweenMaths.Vec3, getter, setter, endValue, duration, null, "To");

    public static Tweener To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(TweenMaths.Rgba, getter, setter, endValue, duration, null, "To");

    /// <summary>A number going from <paramref name="from"/> to <paramref name="to"/>; every step hands it to <paramref name="onUpdate"/>.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> onUpdate) =>
        Create(TweenMaths.Float, null, onUpdate, to, duration, from, "Value");

    /// <summary>An empty sequence, running from this frame on; fill it in the same frame.</summary>
    public static Sequence Sequence()
    {
        var s = new Sequence();
        TweenSystem.Add(s);
        return s;
    }

    /// <summary>The scene path with that name (an active one first), or null.</summary>
    public static TweenPathNodes? PathByName(string name)
    {
        var all = EngineObject.FindObjectsOfType<TweenPathNodes>(true).Where(p => p.pathName == name).ToList();
        return all.FirstOrDefault(p => p.gameObject.activeInHierarchy) ?? all.FirstOrDefault();
    }

    /// <summary>Kills the tweens of the target (or with that id); with <paramref name="complete"/> they first jump to their end. Returns how many.</summary>
    public static int Kill(object? target, bool complete = false)
    {
        var found = TweensOf(target);
        foreach (var t in found) t.Kill(complete);
        return found.Count;
    }

    public static int KillAll(bool complete = false)
    {
        var found = TweenSystem.Active.Where(t => !t.killed).ToList();
        foreach (var t in found) t.Kill(complete);
        return found.Count;
    }

    public static int Pause(object? target)
    {
        var found = TweensOf(target);
        foreach (var t in found) t.Pause();
        return found.Count;
    }

    public static int Play(object? target)
    {
        var found = TweensOf(target);
        foreach (var t in found) t.Play();
        return found.Count;
    }

    /// <summary>Whether the target has a running tween (also a paused one, unless <paramref name="alsoCheckIfPlaying"/>).</summary>
    public static bool IsTweening(object? target, bool alsoCheckIfPlaying = false) =>
        TweensOf(target).Any(t => !alsoCheckIfPlaying || t.IsPlaying);

    public static List<Tween> TweensOf(object? target)
    {
        var list = new List<Tween>();
        if (target == null) return list;
        foreach (var t in TweenSystem.Active)
            if (!t.killed && Matches(t, target)) list.Add(t);
        return list;
    }

    /// <summary>Running top-level tweens and sequences.</summary>
    public static int ActiveCount => TweenSystem.Active.Count(t => !t.killed);

    static bool Matches(Tween t, object target)
    {
        if (ReferenceEquals(t.Target, target) || (t.Id != null && t.Id.Equals(target))) return true;
        return target is GameObject go && t.Target is Component c && ReferenceEquals(c.gameObjectRaw, go);
    }

    internal static Tweener Create<T>(TweenMath<T> math, Func<T>? getter, Action<T>? setter, T end, float duration, T? from, string what)
        where T : struct
    {
        if (setter == null || (getter == null && from == null))
        {
            Debug.LogError($"Tweens.{what}: a getter and a setter are needed; no tween made");
            return Dead();
        }
        var t = new ValueTweener<T>(math, getter, setter, end, CheckDuration(duration, what), from);
        TweenSystem.Add(t);
        return t;
    }

    internal static float CheckDuration(float duration, string what)
    {
        if (float.IsFinite(duration) && duration >= 0f) return duration;
        Debug.LogWarning($"Tweens.{what}: duration {duration} is not a length of time; 0 s is used");
        return 0f;
    }

    /// <summary>A tween that never runs: the safe answer to a request that cannot be carried out.</summary>
    internal static Tweener Dead()
    {
        var t = new ValueTweener<float>(TweenMaths.Float, null, _ => { }, 0f, 0f, 0f);
        t.killed = true;
        return t;
    }
}
