namespace RoboSteps.Engine;

/// <summary>Tweens the object's local position (or world position with <see cref="worldSpace"/>).</summary>
public class TweenPosition : UITweener
{
    public Vector3 from, to;
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set { if (worldSpace) transform.position = value; else transform.localPosition = value; }
    }

    protected override void OnUpdate(float f, bool isFinished) =>
        value = f == 1f ? to : f == 0f ? from : from + (to - from) * f;

    public override void SetStartToCurrentValue() => from = value;
    public override void SetEndToCurrentValue() => to = value;

    /// <summary>Tweens the object's local position from where it is to <paramref name="pos"/>.</summary>
    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos) => Begin(go, duration, pos, false);

    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos, bool worldSpace)
    {
        var t = Begin<TweenPosition>(go, duration);
        t.worldSpace = worldSpace;
        t.from = t.value;
        t.to = pos;
        FinishIfInstant(t, duration);
        return t;
    }
}
