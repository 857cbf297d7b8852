namespace RoboSteps.Game;

/// <summary>
/// The first theme's in-level buttons. One behaviour serves every button of the level and dispatches on the name
/// of its own object: "Start" checks the strips and starts the run, "ReStart" (and the fail panel, through
/// <see cref="RestartRun"/>) brings the level back for the next try, "winCollider" and "winCollider_themeselect"
/// leave the level after a win, "OpenPath" and "ClosePath" show and hide the route.
/// Every failure gets exactly one restart: a "ReStart" pressed while a fail panel waits for its own restart takes
/// that restart's place, and a restart asked for while another is under way is not counted again.
/// </summary>
public sealed class ButttonEventsForOne : Behaviour
{
    public const string LevelPrefix = "1-";

    public SceneManageForOne? sceneManage;

    public override void Awake() => UIEventListener.Get(gameObject).onClick += OnButtonClick;

    public override void Start() => Bind();

    SceneManageForOne? Bind()
    {
        if (!sceneManage) sceneManage = SceneManageForOne.Find();
        return sceneManage;
    }

    OperatingAreaManageForOne? Panel
    {
        get { var hub = Bind(); return hub && hub!.operatingManage ? hub.operatingManage!.OperatingAreaManage : null; }
    }
    PathManageForOne? Route
    {
        get { var hub = Bind(); return hub && hub!.sceneObjManage ? hub.sceneObjManage!.PathManage : null; }
    }
    PlayerManageForOne? Runner
    {
        get { var hub = Bind(); return hub && hub!.sceneObjManage ? hub.sceneObjManage!.PlayerManage : null; }
    }

    public void OnButtonClick(GameObject clicked)
    {
        switch (gameObject.name)
        {
            case "Start": StartRun(); break;
            case "ReStart": Restart(null, fromButton: true); break;
            case "winCollider":
            {
                var data = App.GetData();
                data.SceneObjName = LevelPrefix + data.SceneIndex.ToString("00");
                App.GetLevel().LoadLevelScene(data.NextScene, 0f, LevelLoadMode.LoadingCacheStreamFadeInAsync, true, true);
                break;
            }
            case "winCollider_themeselect":
                App.GetLevel().LoadLevelScene("theme_select", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
                break;
            case "OpenPath":
                AudioForAll.PlayPuzzle();
                if (Bind()) sceneManage!._dorute = true;
                if (Route) { Route!._dorute = true; Route.RefreshRoutePreview(); }
                break;
            case "ClosePath":
                AudioForAll.PlayAgain();
                Debug.Log("关闭路径显示");
                if (Route) { Route!._dorute = false; Route.RefreshRoutePreview(); }
                break;
        }
    }

    void StartRun()
    {
        var panel = Panel;
        if (panel == null) { Debug.LogWarning("Start: the level has no programming panel"); return; }
        int main = panel.MainRunArea ? panel.MainRunArea!.transform.childCount : 0;
        int fun = panel.FunRunArea ? panel.FunRunArea!.transform.childCount : 0;
        var strip = panel.MainRunArea ? panel.MainRunArea!.GetComponent<AreaManageForOne>() : null;
        int cap = strip != null ? strip.MaxOrderNumber : 0;
        if (main <= 0)
        {
            if (panel.errorMain) panel.errorMain!.SetActive(true);
            return;
        }
        if (fun <= 0 && cap < 5) return;

        AudioForAll.PlayPlay();
        AudioForOne.PlayRobotMoveSound();
        App.GetTool().BounceObject(gameObject, 0f);
        if (panel.MaskCollider) panel.MaskCollider!.SetActive(true);
        Runner?.RunProgram();
        if (panel.FingerClick) panel.FingerClick!.SetActive(false);
        SetButtonEnabled(gameObject, false);
        SetButtonEnabled(panel.ClosePathButton, false);
        SetButtonEnabled(panel.OpenPathButton, false);
    }

    static void SetButtonEnabled(GameObject? go, bool on)
    {
        var button = go ? go!.GetComponent<UIButton>() : null;
        if (button != null) button.isEnabled = on;
    }

    /// <summary>The fail panel's automatic retry: as "ReStart", and the given panel object is hidden at the reset.</summary>
    public void RestartRun(GameObject panel) => Restart(panel, fromButton: false);

    void Restart(GameObject? failPanelObject, bool fromButton)
    {
        var hub = Bind();
        if (hub && hub!.restartPending)
        {
            Debug.Log("ReStart: a restart is under way; this one is not counted");
            return;
        }
        // A fail panel still waiting for its own restart gives way to this one and is hidden with its reset.
        var waiting = fromButton ? FailForOne.CancelWaitingRestarts() : new List<GameObject>();
        if (hub) hub!.restartPending = true;

        AudioForOne.StopRobotMoveSound();
        AudioForOne.StopPlantSound();
        AudioForAll.PlayAgain();
        ControlAllAudio.Find()?.UnmuteAllSounds();
        var panel = Panel;
        panel?.ShowJumpPage();
        if (panel != null && panel.MaskCollider) panel.MaskCollider!.SetActive(false);
        if (!fromButton) Route?.ResetRouteSimulation();

        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            if (Bind()) sceneManage!.ResetLevel();
            if (fromButton) App.GetTool().BounceObject(gameObject, 0f);
            var p = Panel;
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
                    StartCoroutine(DelayToInvoke.DelayToInvokeDo(() => { if (plate) plate.SetActive(false); }, 0.25f));
                }
            }
            else if (failPanelObject) failPanelObject!.SetActive(false);
        }, 0.25f));
    }
}
