namespace RoboSteps.Game;

/// <summary>
/// The grid levels' fail panel restart: 1.5 s after each showing it restarts the board through the grid's own
/// "ReStart" (the program is saved, the play count goes up and the scene reloads), as the grid scene has no level hub.
/// </summary>
public sealed class FailForGrid : FailRestartBase
{
    public ButttonEvents? restartButton;

    protected override bool RestartLevel()
    {
        // the restart button comes with the board's operation area, copied in when the scene starts
        if (!restartButton) restartButton = GameObject.Find("ReStart")?.GetComponent<ButttonEvents>();
        if (!restartButton) return false;
        restartButton!.Restart();
        return true;
    }
}
