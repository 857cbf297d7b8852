/*
 * Begin takes the object's current colour as the start, and OnUpdate then writes the blend through
 * value, which looks up its target component on each access.
 */
namespace RoboSteps.Engine;

/// <summary>Tweens a colour: of the object's widget, else its sprite renderer, else its renderer's material.</summary>
public class TweenColor : UITweener
{
    public Color from = Color.white, to = Color.white;

    /// <summary>
    /// With none of the three components, reading gives white and writing does nothing.
    /// </summary>
    public Color value
    {
        get
        {
            var go = gameObject;
            if (go.GetComponent<UIWidget>() is { } w) return w.color;
            if (go.GetComponent<SpriteRenderer>() is { } s) return s.color;
            if (go.GetComponent<Renderer>() is { } m) return m.material.color;
            return Color.white;
        }
        set
        {
            var go = gameObject;
            if (go.GetComponent<UIWidget>() is { } w) { w.color = value; return; }
            if (go.GetComponent<SpriteRenderer>() is { } s) { s.color = value; return; }
            if (go.GetComponent<Renderer>() is { } m) m.material.color = value;
        }
    }

    /// <summary>
    /// The ends are assigned exactly; other factors are unclamped, so 1.2 takes a red of 0 to 0.5
    /// on to 0.6.
    /// </summary>
    protected override void OnUpdate(float f, bool isFinished) =>
        value = f == 1f ? to : f == 0f ? from : Color.LerpUnclamped(from, to, f);

    public override void SetStartToCurrentValue() => from = value;
    public override void SetEndToCurrentValue() => to = value;

    /// <summary>Tweens the colour from its current value to <paramref name="color"/>.</summary>
    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var t = Begin<TweenColor>(go, duration);
        // Reading the start here lets a tween begun midway continue from the colour then set.
        t.from = t.value;
        t.to = color;
        FinishIfInstant(t, duration);
        return t;
    }
}
