namespace RoboSteps.Engine;

/// <summary>Tweens the object's local scale.</summary>
public class TweenScale : UITweener
{
    public Vector3 from = Vector3.One, to = Vector3.One;

    public Vector3 value { get => transform.localScale; set => transform.localScale = value; }

    protected override void OnUpdate(float f, bool isFinished) =>
        value = f == 1f ? to : f == 0f ? from : from + (to - from) * f;

    public override void SetStartToCurrentValue() => from = value;
    public override void SetEndToCurrentValue() => to = value;

    /// <summary>Tweens the object's scale from its current scale to <paramref name="scale"/>; a new Begin replaces the running one.</summary>
    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var t = Begin<TweenScale>(go, duration);
        t.from = t.value;
        t.to = scale;
        FinishIfInstant(t, duration);
        return t;
    }
}
