namespace RoboSteps.Game;

/// <summary>
/// Swings a rope: its first segment travels to and fro between where it started and four units to the right,
/// once every 2π seconds (its velocity is (2 sin T, 0) at the running time T).
/// </summary>
public sealed class RopeSlefMovementControl : RopeDriver
{
    /// <summary>The running time, seconds.</summary>
    public float runningTime;

    public override void Update()
    {
        if (firstSegment == null || firstBody == null) return;
        runningTime += Time.deltaTime;
        firstBody.velocity = new Vector2(2f * MathF.Sin(runningTime), 0f);
    }
}
