namespace RoboSteps.Engine;

/// <summary>
/// Tweens an alpha: of the object's widget or panel, else of its sprite renderer, else of its renderer's material colour.
/// </summary>
public class TweenAlpha : UITweener
{
    public float from = 1f, to = 1f;

    public float value
    {
        get
        {
            var go = gameObject;
            if (go.GetComponent<UIRect>() is { } r) return r.alpha;
            if (go.GetComponent<SpriteRenderer>() is { } s) return s.color.a;
            if (go.GetComponent<Renderer>() is { } m) return m.material.color.a;
            return 1f;
        }
        set
        {
            var go = gameObject;
            if (go.GetComponent<UIRect>() is { } r) { r.alpha = value; return; }
            if (go.GetComponent<SpriteRenderer>() is { } s) { s.color.a = value; return; }
            if (go.GetComponent<Renderer>() is { } m) { var mat = m.material; mat.color = mat.color.WithAlpha(value); }
        }
    }

    protected override void OnUpdate(float f, bool isFinished) =>
        value = f == 1f ? to : f == 0f ? from : from + (to - from) * f;

    public override void SetStartToCurrentValue() => from = value;
    public override void SetEndToCurrentValue() => to = value;

    /// <summary>Tweens the alpha from its current value to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha, float delay = 0f)
    {
        var t = Begin<TweenAlpha>(go, duration, delay);
        t.from = t.value;
        t.to = alpha;
        FinishIfInstant(t, duration);
        return t;
    }
}
