namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's fail panel restart: every time the panel is shown it asks the level's buttons for the retry
/// 1.5 s later, which resets the level and hides this object.
/// </summary>
public sealed class FailForSix : Behaviour
{
    public const float RestartDelay = 1.5f;
    public const string RestartRoutine = "AutomaticRestart";

    public ButttonEventsforSix? butttonEventsforSix;

    bool waiting;

    public override void OnEnable()
    {
        waiting = true;
        StartCoroutine(RestartRoutine, DelayToInvoke.DelayToInvokeDo(() =>
        {
            waiting = false;
            if (butttonEventsforSix) butttonEventsforSix!.RestartRun(gameObject);
            else Debug.LogWarning("FailForSix: no button behaviour to restart the level with");
        }, RestartDelay));
    }

    public override void OnDisable() => waiting = false;

    /// <summary>True while the panel is shown and its restart has not started.</summary>
    public bool IsWaiting => waiting && isActiveAndEnabled;

    /// <summary>Cancels the pending restart of every shown fail panel of the scene; returns their objects.</summary>
    public static List<GameObject> CancelWaitingRestarts()
    {
        var list = new List<GameObject>();
        foreach (var f in FindObjectsOfType<FailForSix>())
        {
            if (!f.IsWaiting) continue;
            f.StopCoroutine(RestartRoutine);
            f.waiting = false;
            list.Add(f.gameObject);
        }
        return list;
    }
}
