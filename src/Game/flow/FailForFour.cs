namespace RoboSteps.Game;

/// <summary>
/// The fourth theme's fail panel restart: every time the panel is shown it asks the level's buttons for the retry
/// 1.5 s later, which resets the level and hides this object.
/// </summary>
public sealed class FailForFour : FailRestartBase
{
    public ButttonEventsForFour? butttonEventsforFour;

    protected override bool RestartLevel()
    {
        if (!butttonEventsforFour) return false;
        butttonEventsforFour!.RestartRun(gameObject);
        return true;
    }

    /// <summary>Cancels the pending restart of every shown fail panel of the scene; returns their objects.</summary>
    public static List<GameObject> CancelWaitingRestarts() => CancelWaitingRestarts<FailForFour>();
}
