namespace RoboSteps.Game;

/// <summary>
/// What the in-level buttons of the first and sixth themes share: leaving the level after a win (on to the next
/// level, or to the theme map), showing and hiding the route, and the restart. Every failure gets exactly one
/// restart: a "ReStart" pressed while a fail panel waits for its own restart takes that restart's place, and a
/// restart asked for while another is under way is not counted again. The reset itself comes 0.25 s later.
/// A theme's class dispatches the clicks, binds to its hub and says what its restart adds.
/// </summary>
public abstract class LevelButtonsBase : Behaviour
{
    public const float ResetDelay = 0.25f;

    /// <summary>How long after a restart the level is reset.</summary>
    protected virtual float ResetDelaySeconds => ResetDelay;

    /// <summary>The theme's level names begin with this ("1-", "6-").</summary>
    protected abstract string Prefix { get; }
    /// <summary>The level hub, found when it is not known yet.</summary>
    protected abstract LevelHubBase? Hub { get; }
    protected abstract OperatingArea? PanelArea { get; }
    protected abstract RoutePreviewBase? RouteView { get; }
    /// <summary>Cancels the pending restarts of the theme's shown fail panels; returns their objects.</summary>
    protected abstract List<GameObject> CancelWaitingFailRestarts();
    /// <summary>The theme's sounds a restart stops.</summary>
    protected abstract void StopThemeSounds();
    /// <summary>The button bounces when the level has been reset.</summary>
    protected abstract bool BouncesAtReset(bool fromButton);
    /// <summary>A theme's step of the restart before the reset is scheduled.</summary>
    protected virtual void BeforeReset(bool fromButton) { }

    // ---- leaving after a win ----

    /// <summary>"winCollider": the level the win panel chose, with a fade.</summary>
    protected void LoadNextLevel()
    {
        var data = App.GetData();
        data.SceneObjName = Prefix + data.SceneIndex.ToString("00");
        App.GetLevel().LoadLevelScene(data.NextScene, 0f, LevelLoadMode.LoadingCacheStreamFadeInAsync, true, true);
    }

    /// <summary>"winCollider_themeselect": back to the theme map.</summary>
    protected static void LoadThemeSelect() =>
        App.GetLevel().LoadLevelScene("theme_select", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);

    // ---- the route ----

    /// <summary>The route shows from now on (the hub keeps that), and the preview is refreshed.</summary>
    protected void ShowRoute()
    {
        var hub = Hub;
        if (hub) hub!._dorute = true;
        var route = RouteView;
        if (route) { route!._dorute = true; route.RefreshRoutePreview(); }
    }

    /// <summary>The route is hidden and the preview refreshed.</summary>
    protected void HideRoute()
    {
        var route = RouteView;
        if (route) { route!._dorute = false; route.RefreshRoutePreview(); }
    }

    protected static void SetButtonEnabled(GameObject? go, bool on)
    {
        var button = go ? go!.GetComponent<UIButton>() : null;
        if (button != null) button.isEnabled = on;
    }

    // ---- restart ----

    /// <summary>The fail panel's automatic retry: as "ReStart", and the given panel object is hidden at the reset.</summary>
    public void RestartRun(GameObject panel) => Restart(panel, fromButton: false);

    protected void Restart(GameObject? failPanelObject, bool fromButton)
    {
        var hub = Hub;
        if (hub && hub!.restartPending)
        {
            Debug.Log("ReStart: a restart is under way; this one is not counted");
            return;
        }
        // A fail panel still waiting for its own restart gives way to this one and is hidden with its reset.
        var waiting = fromButton ? CancelWaitingFailRestarts() : new List<GameObject>();
        if (hub) hub!.restartPending = true;

        StopThemeSounds();
        AudioForAll.PlayAgain();
        ControlAllAudio.Find()?.UnmuteAllSounds();
        var panel = PanelArea;
        panel?.ShowJumpPage();
        if (panel != null && panel.MaskCollider) panel.MaskCollider!.SetActive(false);
        BeforeReset(fromButton);

        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            var h = Hub;
            if (h) h!.ResetLevel();
            if (BouncesAtReset(fromButton)) App.GetTool().BounceObject(gameObject, 0f);
            var p = PanelArea;
            SetButtonEnabled(p?.ClosePathButton, true);
            SetButtonEnabled(p?.OpenPathButton, true);
            p?.HideJumpPage();
            foreach (var w in waiting) if (w) w.SetActive(false);
            if (fromButton)
            {
                var parent = transform.parent;
                if (parent != null && parent.name == "底板" && parent.parent != null)
                {
                    var plate = parent.parent.gameObject;
                    StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => { if (plate) plate.SetActive(false); }, ResetDelay));
                }
            }
            else if (failPanelObject) failPanelObject!.SetActive(false);
        }, ResetDelaySeconds));
    }
}
