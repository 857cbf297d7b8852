namespace RoboSteps.Game;

/// <summary>
/// The third theme's in-level buttons. One behaviour serves every control of the level and dispatches on the name
/// of its own object: "Start" checks the strips and starts the run, "ReStart" (and the fail panel, through
/// <see cref="LevelButtonsBase.RestartRun"/>) brings the level back for the next try, "winCollider" and
/// "winCollider_themeselect" leave the level after a win, "OpenPath" and "ClosePath" show and hide the route, and
/// "RepeatTimes" steps the count of a repeat block. A control binds to its level 0.1 s after it starts.
/// <see cref="DoNext"/> is the pending guide step the drag code leaves for the count display: it is emptied when
/// a level is entered, at every Start and at every restart, so a step left from another level never runs.
/// </summary>
public sealed class ButttonEventsForThree : LevelButtonsBase
{
    public const string LevelPrefix = "3-";
    public const float BindDelay = 0.1f;

    public SceneManageForThree? sceneManage;
    public PathManageForThree? pathManage;

    /// <summary>The pending guide step, shared by every control of the theme for the whole process.</summary>
    public static Action? DoNext;

    static Dictionary<string, int>? caseTable;
    bool listening;

    public override void Start() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(BindScene, BindDelay));

    /// <summary>Finds the level hub and its route preview and listens to the control's clicks.</summary>
    public void BindScene()
    {
        Bind();
        if (listening) return;
        UIEventListener.Get(gameObject).onClick += OnButtonClick;
        listening = true;
    }

    SceneManageForThree? Bind()
    {
        if (!sceneManage) sceneManage = SceneManageForThree.Find();
        if (sceneManage && !pathManage) pathManage = sceneManage!.Route;
        return sceneManage;
    }

    protected override string Prefix => LevelPrefix;
    protected override LevelHubBase? Hub => Bind();
    protected override OperatingArea? PanelArea => Bind()?.Panel;
    protected override RoutePreviewBase? RouteView { get { Bind(); return pathManage; } }
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForThree.CancelWaitingRestarts();

    public void OnButtonClick(GameObject clicked)
    {
        caseTable ??= new Dictionary<string, int>(7)
        {
            ["Start"] = 0, ["ReStart"] = 1, ["winCollider"] = 2, ["winCollider_themeselect"] = 3,
            ["OpenPath"] = 4, ["ClosePath"] = 5, ["RepeatTimes"] = 6,
        };
        if (!caseTable.TryGetValue(gameObject.name, out int action)) return;
        switch (action)
        {
            case 0: StartRun(); break;
            case 1: Restart(null, fromButton: true); break;
            case 2: LoadNextLevel(); break;
            case 3: LoadThemeSelect(); break;
            case 4:
                AudioForAll.PlayPuzzle();
                ShowRoute();
                break;
            case 5:
                AudioForAll.PlayAgain();
                HideRoute();
                break;
            case 6: StepRepeatCount(clicked ? clicked : gameObject); break;
        }
    }

    // ---- start ----

    void StartRun()
    {
        var panel = PanelArea;
        if (panel == null) { Debug.LogWarning("Start: the level has no programming panel"); return; }
        int main = panel.MainRunArea ? panel.MainRunArea!.transform.childCount : 0;
        int fun = panel.FunRunArea ? panel.FunRunArea!.transform.childCount : 0;
        var strip = panel.MainRunArea ? panel.MainRunArea!.GetComponent<ProgramStrip>() : null;
        int cap = strip != null ? strip.MaxOrderNumber : 0;
        bool shortLoop = HasShortLoop(panel.MainRunArea);
        if (main <= 0 || (fun <= 0 && cap < 5) || shortLoop)
        {
            if ((main <= 0 || shortLoop) && panel.errorMain) panel.errorMain!.SetActive(true);
            return;
        }

        DoNext = null;
        AudioForAll.PlayPlay();
        AudioForThree.PlayRobotMoveSound();
        App.GetTool().BounceObject(gameObject, 0f);
        if (panel.MaskCollider) panel.MaskCollider!.SetActive(true);
        sceneManage?.Runner?.RunProgram();
        if (panel.FingerClick) panel.FingerClick!.SetActive(false);
        SetButtonEnabled(gameObject, false);
        SetButtonEnabled(panel.ClosePathButton, false);
        SetButtonEnabled(panel.OpenPathButton, false);
    }

    /// <summary>Whether a repeat block of the strip holds no block besides its body's end piece.</summary>
    public static bool HasShortLoop(GameObject? strip)
    {
        var s = strip ? strip!.GetComponent<ProgramStrip>() : null;
        if (s == null) return false;
        foreach (var block in s.ordersObj)
        {
            if (!block) continue;
            var a = block.GetComponent<Attribute>();
            if (block.name != "RePlay" && a?.order != "RePlay") continue;
            var body = a?.runArea ? a!.runArea!.GetComponent<ProgramStrip>() : null;
            if (body == null || body.ordersObj.Count < 2) return true;
        }
        return false;
    }

    // ---- the count of a repeat block ----

    /// <summary>The count display was pressed: the count steps 1, 2, 3, 4, 5, 1 and the route follows.</summary>
    void StepRepeatCount(GameObject display)
    {
        AudioForAll.PlayPulpIconChange();
        var block = display.GetComponentInParent<Attribute>();
        if (block != null) block.repeatTimes = block.repeatTimes < 5 ? block.repeatTimes + 1 : 1;
        pathManage?.RefreshRoutePreview();
    }

    // ---- restart: the engine loop pauses after the "again" sound; the guide step is dropped ----

    protected override void StopThemeSounds() => AudioForThree.StopRobotMoveSound();

    protected override void BeforeReset(bool fromButton) => DoNext = null;

    protected override bool BouncesAtReset(bool fromButton) => true;
}
