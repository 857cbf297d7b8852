namespace RoboSteps.Game;

/// <summary>
/// The sixth theme's in-level buttons. One behaviour serves every button of the level and dispatches on the name
/// of its own object: "Start" checks the strips, colours the program's blocks and starts the run, "ReStart" (and
/// the fail panel, through <see cref="RestartRun"/>) brings the level back for the next try, "winCollider" and
/// "winCollider_themeselect" leave the level after a win, "OpenPath" and "ClosePath" show and hide the route.
/// A button binds to its level 0.1 s after it is created. Every failure gets exactly one restart: a "ReStart"
/// pressed while a fail panel waits for its own restart takes that restart's place, and a restart asked for while
/// another is under way is not counted again.
/// </summary>
public sealed class ButttonEventsforSix : LevelButtonsBase
{
    public const string LevelPrefix = "6-";
    public const float BindDelay = 0.1f;

    public SceneManage? sceneManage;

    bool listening;

    public override void Awake() => StartCoroutine(DelayToInvoke.DelayToInvokeDo(BindScene, BindDelay));

    /// <summary>Finds the level hub and listens to the button's clicks.</summary>
    public void BindScene()
    {
        Bind();
        if (listening) return;
        UIEventListener.Get(gameObject).onClick += OnButtonClick;
        listening = true;
    }

    SceneManage? Bind()
    {
        if (!sceneManage) sceneManage = SceneManage.Find();
        return sceneManage;
    }

    protected override string Prefix => LevelPrefix;
    protected override LevelHubBase? Hub => Bind();
    protected override OperatingArea? PanelArea => Panel;
    protected override RoutePreviewBase? RouteView => Route;
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForSix.CancelWaitingRestarts();

    OperatingAreaManage? Panel
    {
        get { var hub = Bind(); return hub && hub!.operatingManage ? hub.operatingManage!.OperatingAreaManage : null; }
    }
    PathManage? Route
    {
        get { var hub = Bind(); return hub && hub!.sceneObjManage ? hub.sceneObjManage!.PathManage : null; }
    }
    PlayerManage? Runner
    {
        get { var hub = Bind(); return hub && hub!.sceneObjManage ? hub.sceneObjManage!.PlayerManage : null; }
    }

    public void OnButtonClick(GameObject clicked)
    {
        string name = gameObject.name;
        if (name == "Start") StartRun();
        else if (name == "ReStart") Restart(null, fromButton: true);
        else if (name == "winCollider") LoadNextLevel();
        else if (name == "winCollider_themeselect") LoadThemeSelect();
        else if (name == "OpenPath")
        {
            AudioForAll.PlayPuzzle();
            ShowRoute();
        }
        else if (name == "ClosePath")
        {
            AudioForAll.PlayAgain();
            HideRoute();
        }
    }

    // ---- start ----

    void StartRun()
    {
        var panel = Panel;
        if (panel == null) { Debug.LogWarning("Start: the level has no programming panel"); return; }
        int main = panel.MainRunArea ? panel.MainRunArea!.transform.childCount : 0;
        int fun = panel.FunRunArea ? panel.FunRunArea!.transform.childCount : 0;
        var strip = panel.MainRunArea ? panel.MainRunArea!.GetComponent<AreaManage>() : null;
        int cap = strip != null ? strip.MaxOrderNumber : 0;
        if (main <= 0 || (fun <= 0 && cap < 5))
        {
            if (main <= 0 && panel.errorMain) panel.errorMain!.SetActive(true);
            // the sub-routine's mark only where a sub-routine is needed (a main strip of fewer than five slots)
            if (fun <= 0 && cap < 5 && panel.errorFun) panel.errorFun!.SetActive(true);
            return;
        }

        ColourProgramBlocks();
        foreach (var block in BlocksOf(panel.FunRunArea).Concat(BlocksOf(panel.MainRunArea)))
            block.GetComponent<LockeAnswer>()?.ShowColorOrder();
        AudioForAll.PlayPlay();
        App.GetTool().BounceObject(gameObject, 0f);
        if (panel.MaskCollider) panel.MaskCollider!.SetActive(true);
        Runner?.RunProgram();
        if (panel.FingerClick) panel.FingerClick!.SetActive(false);
        SetButtonEnabled(gameObject, false);
        SetButtonEnabled(panel.ClosePathButton, false);
        SetButtonEnabled(panel.OpenPathButton, false);
    }

    static IEnumerable<GameObject> BlocksOf(GameObject? strip)
    {
        var s = strip ? strip!.GetComponent<ProgramStrip>() : null;
        return s == null ? Enumerable.Empty<GameObject>() : s.ordersObj.Where(b => b).ToArray();
    }

    /// <summary>Every block of the main and then of the sub-routine strip gets its coloured picture (a locked block was grey).</summary>
    public void ColourProgramBlocks()
    {
        var panel = Panel;
        if (panel == null) return;
        foreach (var block in BlocksOf(panel.MainRunArea).Concat(BlocksOf(panel.FunRunArea)))
        {
            var r = block.GetComponent<SpriteRenderer>();
            var a = block.GetComponent<Attribute>();
            if (r == null || a == null) continue;
            // A kind without a coloured picture keeps the picture it has rather than vanishing.
            var colour = FindColourSprite(a.order);
            if (colour != null) r.sprite = colour;
        }
    }

    /// <summary>The last coloured picture of the panel named after the kind; an empty entry of the list stands for its first picture.</summary>
    public Sprite? FindColourSprite(string kind)
    {
        var list = Panel?.OrdersColor;
        if (list == null || list.Count == 0) return null;
        Sprite? found = null;
        foreach (var s in list)
        {
            if (s == null || string.IsNullOrEmpty(s.name)) found = list[0];
            else if (OperatingArea.KindName(s) == kind || s.name == kind) found = s;
        }
        return found;
    }

    // ---- restart: the theme's sound stops, the button bounces at every reset ----

    protected override void StopThemeSounds() => AudioForSix.StopThemeSound();

    protected override bool BouncesAtReset(bool fromButton) => true;
}
