namespace RoboSteps.Game;

/// <summary>A cloud drifting left at <see cref="Speed"/> to the end point; then it starts again at the start point.</summary>
public sealed class CloudController : Behaviour
{
    public Transform? StartPoint, EndPoint;
    public float Speed = 1f;

    public override void Start() => MoveToEnd();

    public void MoveToEnd()
    {
        if (EndPoint == null) return;
        var p = transform.position;
        float duration = Speed > 0f ? (p.X - EndPoint.position.X) / Speed : 0f;
        if (!float.IsFinite(duration) || duration < 0f) duration = 0f;
        transform.TweenMove(new Vector3(EndPoint.position.X, p.Y, p.Z), duration).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(RestartFromStart, duration));
    }

    public void RestartFromStart()
    {
        // the pass that just ended must not write its end point over the new start
        Tweens.Kill(transform);
        if (StartPoint != null)
        {
            var p = transform.position;
            transform.position = new Vector3(StartPoint.position.X, p.Y, p.Z);
        }
        MoveToEnd();
    }
}
