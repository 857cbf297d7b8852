namespace RoboSteps.Game;

/// <summary>
/// A water level (or anything else) that travels again and again from the height of <see cref="StartPoint"/> to
/// the height of <see cref="EndPoint"/>, each pass at a steady speed drawn from <see cref="DynamicMinMax"/>. The
/// first pass starts wherever the object stands.
/// </summary>
public sealed class WaterController : Behaviour
{
    public Transform? StartPoint;
    public Transform? EndPoint;
    /// <summary>Least (x) and greatest (y) speed, in units per second.</summary>
    public Vector2 DynamicMinMax;
    public float Speed = 1f;

    public override void Start()
    {
        if (WaterRules.Check(this)) MoveToEnd();
    }

    public void MoveToEnd()
    {
        if (EndPoint == null) return;
        Speed = DynamicMinMax.X == DynamicMinMax.Y ? DynamicMinMax.X : Rng.Range(DynamicMinMax.X, DynamicMinMax.Y);
        var p = transform.position;
        float duration = Speed > 0f ? MathF.Abs(p.Y - EndPoint.position.Y) / Speed : 0f;
        transform.TweenMove(new Vector3(p.X, EndPoint.position.Y, p.Z), duration).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(RestartFromStart, duration));
    }

    public void RestartFromStart()
    {
        Tweens.Kill(transform);
        if (StartPoint != null)
        {
            var p = transform.position;
            transform.position = new Vector3(p.X, StartPoint.position.Y, p.Z);
        }
        MoveToEnd();
    }
}
