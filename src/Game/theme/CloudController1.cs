namespace RoboSteps.Game;

/// <summary>A cloud drifting right; each pass draws a new speed from 0.1 to 0.5.</summary>
public sealed class CloudController1 : Behaviour
{
    public Transform? StartPoint, EndPoint;
    public float Speed = 1f;

    public override void Start() => MoveToEnd();

    public void MoveToEnd()
    {
        if (EndPoint == null) return;
        Speed = Rng.Range(0.1f, 0.5f);
        var p = transform.position;
        float duration = (EndPoint.position.X - p.X) / Speed;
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
