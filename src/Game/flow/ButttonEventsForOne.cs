namespace RoboSteps.Game;

/// <summary>
/// The first theme's in-level buttons. One behaviour serves every button of the level and dispatches on the name
/// of its own object: "Start" checks the strips and starts the run, "ReStart" (and the fail panel, through
/// <see cref="RestartRun"/>) brings the level back for the next try, "winCollider" and "winCollider_themeselect"
/// leave the level after a win, "OpenPath" and "ClosePath" show and hide the route.
/// Every failure gets exactly one restart: a "ReStart" pressed while a fail panel waits for its own restart takes
/// that restart's place, and a restart asked for while another is under way is not counted again.
/// </summary>
public sealed class ButttonEventsForOne : LevelButtonsBase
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

    protected override string Prefix => LevelPrefix;
    protected override LevelHubBase? Hub => Bind();
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RouteView => Route;
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForOne.CancelWaitingRestarts();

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
            case "winCollider": LoadNextLevel(); break;
            case "winCollider_themeselect": LoadThemeSelect(); break;
            case "OpenPath":
                AudioForAll.PlayPuzzle();
                ShowRoute();
                break;
            case "ClosePath":
                AudioForAll.PlayAgain();
                Debug.Log("关闭路径显示");
                HideRoute();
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

    // ---- restart: the robot's and the plants' sounds stop, the fail panel's retry resets the route at once ----

    protected override void StopThemeSounds()
    {
        AudioForOne.StopRobotMoveSound();
        AudioForOne.StopPlantSound();
    }

    protected override void BeforeReset(bool fromButton)
    {
        if (!fromButton) Route?.ResetRouteSimulation();
    }

    protected override bool BouncesAtReset(bool fromButton) => fromButton;
}
