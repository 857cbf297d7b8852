namespace RoboSteps.Game;

/// <summary>
/// The fail panel restart of the first and sixth themes: every time the panel is shown it asks the level's buttons
/// for the retry 1.5 s later, which resets the level and hides this object. A theme's class names its buttons.
/// </summary>
public abstract class FailRestartBase : Behaviour
{
    public const float RestartDelay = 1.5f;
    public const string RestartRoutine = "AutomaticRestart";

    bool waiting;

    /// <summary>Asks the theme's button behaviour for the retry; false when the panel has none.</summary>
    protected abstract bool RestartLevel();

    public override void OnEnable()
    {
        waiting = true;
        StartCoroutine(RestartRoutine, DelayToInvoke.DelayToInvokeDo(() =>
        {
            waiting = false;
            if (!RestartLevel()) Debug.LogWarning($"{GetType().Name}: no button behaviour to restart the level with");
        }, RestartDelay));
    }

    public override void OnDisable() => waiting = false;

    /// <summary>True while the panel is shown and its restart has not started.</summary>
    public bool IsWaiting => waiting && isActiveAndEnabled;

    /// <summary>Cancels the pending restart of every shown fail panel of the kind; returns their objects.</summary>
    protected static List<GameObject> CancelWaitingRestarts<T>() where T : FailRestartBase
    {
        var list = new List<GameObject>();
        foreach (var f in FindObjectsOfType<T>())
        {
            if (!f.IsWaiting) continue;
            f.StopCoroutine(RestartRoutine);
            f.waiting = false;
            list.Add(f.gameObject);
        }
        return list;
    }
}
