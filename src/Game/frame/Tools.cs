namespace RoboSteps.Game;

/// <summary>Small static helpers: delayed call, random range, animation helpers, 2D push.</summary>
public static class Tools
{
    public static IEnumerator DelayToInvokeDo(Action? action, float delaySeconds) => DelayToInvoke.DelayToInvokeDo(action, delaySeconds);

    /// <summary>A fraction drawn from the range, both ends included.</summary>
    public static float RandomRange(float min, float max) => Rng.Range(min, max);

    public static void SetAnimationWithSpeed(SkeletonAnimation? anim, bool loop, string name, float speed)
    {
        if (anim == null) return;
        anim.timeScale = speed;
        anim.loop = loop;
        anim.AnimationName = name;
    }

    /// <summary>
    /// The duration of the first animation of that name in the skeleton's data; when none has the name,
    /// the last animation's duration (0 for a skeleton without animations).
    /// </summary>
    public static float GetAnimationDuration(SkeletonAnimation? anim, string name)
    {
        var list = anim?.skeletonData?.Animations;
        if (list == null || list.Count == 0) return 0f;
        foreach (var a in list) if (a.Name == name) return a.Duration;
        return list[^1].Duration;
    }

    public static void PlayAnimationFromStart(GameObject? obj, string clip, float speed)
    {
        var anim = obj?.GetComponent<Animation>();
        var state = anim?[clip];
        if (anim == null || state == null) { Debug.LogWarning($"no animation clip '{clip}' on {obj?.name}"); return; }
        state.time = 0f;
        state.speed = speed;
        anim.Play(clip);
    }

    public static void PlayAnimationReversed(GameObject? obj, string clip, float speed)
    {
        var anim = obj?.GetComponent<Animation>();
        var state = anim?[clip];
        if (anim == null || state == null) { Debug.LogWarning($"no animation clip '{clip}' on {obj?.name}"); return; }
        state.time = state.length;
        state.speed = -speed;
        anim.Play(clip);
    }

    public static void AddForce2D(GameObject? obj, Vector3 force)
    {
        var body = obj?.GetComponent<Rigidbody2D>();
        body?.AddForce(new Vector2(force.X, force.Y));
    }
}
