namespace RoboSteps.Engine;

/// <summary>Moves, scales and turns of a transform. Each tween's target is the transform (its scene object finds it too).</summary>
public static class TransformTweenExtensions
{
    // ---- position ----
    public static Tweener TweenMove(this Transform t, Vector3 to, float duration) =>
        Make(t, TweenMaths.Vec3, () => t.position, v => t.position = v, to, duration, "TweenMove");

    public static Tweener TweenMoveX(this Transform t, float x, float duration) =>
        Make(t, TweenMaths.Float, () => t.position.X, v => t.position = t.position.WithX(v), x, duration, "TweenMoveX");

    public static Tweener TweenMoveY(this Transform t, float y, float duration) =>
        Make(t, TweenMaths.Float, () => t.position.Y, v => t.position = t.position.WithY(v), y, duration, "TweenMoveY");

    public static Tweener TweenLocalMove(this Transform t, Vector3 to, float duration) =>
        Make(t, TweenMaths.Vec3, () => t.localPosition, v => t.localPosition = v, to, duration, "TweenLocalMove");

    public static Tweener TweenLocalMoveX(this Transform t, float x, float duration) =>
        Make(t, TweenMaths.Float, () => t.localPosition.X, v => t.localPosition = t.localPosition.WithX(v), x, duration, "TweenLocalMoveX");

    public static Tweener TweenLocalMoveY(this Transform t, float y, float duration) =>
        Make(t, TweenMaths.Float, () => t.localPosition.Y, v => t.localPosition = t.localPosition.WithY(v), y, duration, "TweenLocalMoveY");

    // ---- scale ----
    public static Tweener TweenScale(this Transform t, Vector3 to, float duration) =>
        Make(t, TweenMaths.Vec3, () => t.localScale, v => t.localScale = v, to, duration, "TweenScale");

    /// <summary>To the same scale on all three axes.</summary>
    public static Tweener TweenScale(this Transform t, float to, float duration) =>
        TweenScale(t, new Vector3(to, to, to), duration);

    public static Tweener TweenScaleX(this Transform t, float x, float duration) =>
        Make(t, TweenMaths.Float, () => t.localScale.X, v => t.localScale = t.localScale.WithX(v), x, duration, "TweenScaleX");

    public static Tweener TweenScaleY(this Transform t, float y, float duration) =>
        Make(t, TweenMaths.Float, () => t.localScale.Y, v => t.localScale = t.localScale.WithY(v), y, duration, "TweenScaleY");

    // ---- rotation (Euler degrees; each axis turns the short way, a relative turn by exactly the amount) ----
    public static Tweener TweenRotate(this Transform t, Vector3 euler, float duration) =>
        Make(t, TweenMaths.Euler, () => t.eulerAngles, v => t.eulerAngles = v, euler, duration, "TweenRotate");

    public static Tweener TweenLocalRotate(this Transform t, Vector3 euler, float duration) =>
        Make(t, TweenMaths.Euler, () => t.localEulerAngles, v => t.localEulerAngles = v, euler, duration, "TweenLocalRotate");

    // ---- paths ----
    /// <summary>A move from where the transform is through the waypoints, at constant speed along the path.
    /// With SetRelative the waypoints are offsets from the start.</summary>
    public static Tweener TweenPath(this Transform t, Vector3[] waypoints, float duration, bool local = false, PathKind kind = PathKind.Linear)
    {
        if (waypoints == null || waypoints.Length == 0)
        {
            Debug.LogWarning("TweenPath: no waypoints given; no tween made");
            return Tweens.Dead();
        }
        return AddPath(t, new PathTweener(t, waypoints.ToArray(), Tweens.CheckDuration(duration, "TweenPath"), local, kind, true));
    }

    /// <summary>A move along the scene path of that name (<see cref="TweenPathNodes"/>): the transform is put on the
    /// path's first point when the move begins and follows the path's points and shape. A missing or empty path
    /// is logged and gives a tween that does nothing.</summary>
    public static Tweener TweenPathByName(this Transform t, string name, float duration, bool local = false)
    {
        var path = Tweens.PathByName(name);
        if (path == null || path.nodes == null || path.nodes.Count == 0)
        {
            Debug.LogWarning(path == null ? $"TweenPathByName: no path named \"{name}\" in the scene" : $"TweenPathByName: the path \"{name}\" has no points");
            return Tweens.Dead();
        }
        return AddPath(t, new PathTweener(t, path.nodes.ToArray(), Tweens.CheckDuration(duration, "TweenPathByName"), local, path.kind, false));
    }

    static Tweener AddPath(Transform t, PathTweener tween)
    {
        tween.Target = t;
        TweenSystem.Add(tween);
        return tween;
    }

    static Tweener Make<T>(Transform t, TweenMath<T> math, Func<T> getter, Action<T> setter, T end, float duration, string what) where T : struct
    {
        var tween = Tweens.Create(math, getter, setter, end, duration, null, what);
        tween.Target = t;
        return tween;
    }
}
