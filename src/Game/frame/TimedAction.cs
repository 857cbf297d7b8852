namespace RoboSteps.Game;

/// <summary>One action repeated at random intervals while its object lives.</summary>
public sealed class TimedAction
{
    public GameObject target = null!;
    public Action? action;
    public Action<float>? onTick;
    public float timer;
    public float interval;
    public float minInterval, maxInterval;
}
