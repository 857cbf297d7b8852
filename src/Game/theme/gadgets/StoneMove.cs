namespace RoboSteps.Game;

/// <summary>
/// A stone of the mine's scenery that rolls to its end point at a constant <see cref="speed"/>, is put back on its
/// start point at once and sets off again 0.1 s later. The end is expected to lie to the right of where it starts.
/// </summary>
public sealed class StoneMove : Behaviour
{
    public Transform? strat, end;
    /// <summary>Units per second.</summary>
    public float speed = 1f;
    /// <summary>The duration of the current travel.</summary>
    public float time;
    /// <summary>The x where the current travel began.</summary>
    public float startX;

    public override void Start() => MoveToEnd();

    public void MoveToEnd()
    {
        if (end == null) return;
        time = ComputeMoveTime();
        if (!float.IsFinite(time) || time < 0f) time = 0f;
        transform.TweenMove(end.position, time).SetEase(Ease.Linear);
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(JumpToStart, time));
    }

    public float ComputeMoveTime()
    {
        startX = transform.position.X;
        return end == null ? 0f : (end.position.X - startX) / speed;
    }

    public void JumpToStart()
    {
        // the travel that just ended must not write its end point over the start
        Tweens.Kill(transform);
        if (strat != null) transform.position = strat.position;
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(MoveToEnd, 0.1f));
    }
}
