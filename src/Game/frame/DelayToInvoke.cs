namespace RoboSteps.Game;

/// <summary>The delayed call: a routine that waits game seconds and then runs an action once.</summary>
public static class DelayToInvoke
{
    /// <summary>A routine, not yet running, that waits the seconds (a 0 s wait lasts until the next frame) and runs the action.</summary>
    public static IEnumerator DelayToInvokeDo(Action? action, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        action?.Invoke();
    }
}
