namespace RoboSteps.Game;

/// <summary>
/// A light of the third theme's machine: it sweeps in world space from the height of <see cref="StartPoint"/> to
/// the height of <see cref="EndPoint"/> at <see cref="Speed"/> units a second, jumps back and sweeps again.
/// </summary>
public sealed class Equipment_light : Behaviour
{
    public Transform? StartPoint;
    public Transform? EndPoint;
    /// <summary>The range of the starting speed (x the minimum, y the maximum).</summary>
    public Vector2 DynamicMinMax = new(1f, 1f);
    /// <summary>Sweep speed in units a second.</summary>
    public float Speed = 1f;
    [NonCloned] public Tween? lightTween;

    public override void Start()
    {
        Speed = DynamicMinMax.X == DynamicMinMax.Y ? DynamicMinMax.X : Tools.RandomRange(DynamicMinMax.X, DynamicMinMax.Y);
        RunLight();
    }

    /// <summary>From where the light is to the end height, then again from the start.</summary>
    public void RunLight()
    {
        if (EndPoint == null || StartPoint == null) return;
        if (Speed <= 0f) { Debug.LogWarning($"Equipment_light {name}: speed {Speed} never finishes a sweep"); return; }
        var p = transform.position;
        float duration = MathF.Abs(p.Y - EndPoint.position.Y) / Speed;
        lightTween = transform.TweenMove(new Vector3(p.X, EndPoint.position.Y, p.Z), duration).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(RestartFromStart, duration));
    }

    public void RestartFromStart()
    {
        if (StartPoint == null) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, StartPoint.position.Y, p.Z);
        RunLight();
    }

    /// <summary>The new speed, from where the light is now.</summary>
    public void SetLightSpeed(float speed)
    {
        Speed = speed;
        lightTween?.Pause();
        StopAllCoroutines();
        RunLight();
    }
}
