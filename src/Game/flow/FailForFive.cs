namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's fail panel restart: every time the panel is shown it asks the level's buttons for the retry
/// 1.5 s later, which resets the level and hides this object.
/// </summary>
public sealed class FailForFive : FailRestartBase
{
    public LevelButtonsBase? butttonEventsforFive;

    protected override bool RestartLevel()
    {
        if (!butttonEventsforFive) return false;
        butttonEventsforFive!.RestartRun(gameObject);
        return true;
    }

    /// <summary>Cancels the pending restart of every shown fail panel of the scene; returns their objects.</summary>
    public static List<GameObject> CancelWaitingRestarts() => CancelWaitingRestarts<FailForFive>();
}
