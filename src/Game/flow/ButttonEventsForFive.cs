namespace RoboSteps.Game;

/// <summary>
/// The fifth theme's in-level buttons (start, restart, the win panel's continue controls, the route buttons and the
/// state button "状态" of every condition block), dispatched on the name of the control's own object. Start refuses
/// an empty strip and, where the child's strip is the other one locked, a condition holding no block (the error mark
/// of its strip shows), and gives every block of both strips its coloured picture before the run. The state button
/// switches its condition between low battery and breakdown and redraws the route; in a forced match it also takes
/// the guide on: the pending step <see cref="DoNext"/> runs, or, with none pending, the guided program is complete.
/// Every restart empties <see cref="DoNext"/>; the level is reset 0.2 s after a restart.
/// </summary>
public class ButttonEventsForFive : LoopLevelButtonsBase
{
    public const string LevelPrefix = "5-";

    /// <summary>The pending guide step of the fifth theme's forced matches.</summary>
    public static Action? DoNext;

    /// <summary>The level hub.</summary>
    public SceneManageForFive? sceneManage;
    public PathManageForFive? pathManage;

    protected override string Prefix => LevelPrefix;
    protected override Action? PendingGuideStep { get => DoNext; set => DoNext = value; }
    protected override float ResetDelaySeconds => 0.2f;

    protected override void BindScene()
    {
        if (!sceneManage) sceneManage = SceneManageForFive.Find();
        if (sceneManage) pathManage = sceneManage!.Route;
    }

    SceneManageForFive? Bound
    {
        get { if (!sceneManage) BindScene(); return sceneManage; }
    }

    protected override LevelHubBase? Hub => Bound;
    protected override LoopOperatingArea? LoopPanel => Bound?.Panel ?? GetComponentInParent<OperatingAreaManageForFive>();
    protected override RoutePreviewBase? RouteView => Bound?.Route;
    protected override RunnerBase? LevelRunner => Bound?.Runner;
    protected override void RunLevelProgram() => Bound?.Runner?.RunProgram();
    protected override List<GameObject> CancelWaitingFailRestarts() => FailForFive.CancelWaitingRestarts();
    protected override void PlayRobotMoveSound() { }
    protected override void StopThemeSounds()
    {
        AudioForFive.StopWalkSound();
        AudioForFive.StopHelperRobotSound();
        AudioForFive.StopRocketSound();
    }

    // the fifth theme has no count buttons
    protected override bool CountMatches(int count) => false;
    protected override void OnCountMatched(Attribute loop) { }

    protected override void OnThemeButton(string name)
    {
        if (name == JudgeOrder.StateButtonName) SwitchCondition(gameObject);
    }

    // ---- start ----

    protected override bool ProgramReady(LoopOperatingArea panel, int main, int fun, int cap)
    {
        if (main <= 0 || (fun <= 0 && cap < 5))
        {
            if (main <= 0 && panel.errorMain) panel.errorMain!.SetActive(true);
            if (fun <= 0 && panel.errorFun) panel.errorFun!.SetActive(true);
            return false;
        }
        return !HasEmptyCondition(panel);
    }

    /// <summary>
    /// A condition block holding no block in the child's strip: with the main strip locked, the sub-routine strip's
    /// conditions are looked at (its error mark shows), with the sub-routine locked the main strip's.
    /// </summary>
    public bool HasEmptyCondition(LoopOperatingArea panel)
    {
        var record = panel.Record;
        bool found = false;
        if (record?.LockMain == true && Empty(panel.FunRunArea))
        {
            if (panel.errorFun) panel.errorFun!.SetActive(true);
            Debug.Log("True");
            found = true;
        }
        if (record?.LockFun == true && Empty(panel.MainRunArea))
        {
            if (panel.errorMain) panel.errorMain!.SetActive(true);
            found = true;
        }
        return found;
    }

    static bool Empty(GameObject? strip)
    {
        var s = OperatingAreaManageForFive.StripFive(strip);
        if (s == null) return false;
        foreach (var block in s.JudgeOrdersObj.ToArray())
            if (AreaManageForFive.ConditionOf(block) is { } judge && (judge.Order == null || !judge.Order)) return true;
        return false;
    }

    protected override void PrepareRun(LoopOperatingArea panel) => ColourProgramBlocks(panel);

    /// <summary>Every block of the main and the sub-routine strip shows its coloured picture (a repeat block its icon and body too).</summary>
    public static void ColourProgramBlocks(OperatingArea panel)
    {
        var colours = panel.OrdersColor;
        foreach (var block in Blocks(panel.MainRunArea))
        {
            var a = block.GetComponent<Attribute>();
            if (a == null) continue;
            if (block.GetComponent<SpriteRenderer>() is { } r && r.sprite != null) r.sprite = FindColourSprite(a.order, colours);
            if (a.order != LoopStrip.RepeatKind) continue;
            a.order_arrow_obj?.SetActive(false);
            a.order_animation?.gameObject.SetActive(true);
            if (a.Icon?.GetComponent<SpriteRenderer>() is { } icon) icon.sprite = FindColourSprite(LoopStrip.RepeatKind, colours);
            if (a.runArea?.GetComponent<SpriteRenderer>() is { } body) body.sprite = FindColourSprite("right", colours);
        }
        foreach (var block in Blocks(panel.FunRunArea))
        {
            var a = block.GetComponent<Attribute>();
            if (a != null && block.GetComponent<SpriteRenderer>() is { } r && r.sprite != null) r.sprite = FindColourSprite(a.order, colours);
        }
    }

    static IEnumerable<GameObject> Blocks(GameObject? strip) =>
        (strip != null ? strip.GetComponent<ProgramStrip>()?.ordersObj.ToArray() : null)?.Where(b => b) ?? Enumerable.Empty<GameObject>();

    /// <summary>The coloured picture of a kind (an empty entry of the list stands for its first picture for "right").</summary>
    public static Sprite? FindColourSprite(string kind, List<Sprite> colours) => OperatingAreaManageForFive.FindOrderSpriteForFive(kind, colours);

    // ---- the state button ----

    /// <summary>
    /// "状态": the condition switches between low battery and breakdown and the route is redrawn. In a forced match
    /// one press is the step: the pending guide step runs (it stays until the next restart), or with none pending the
    /// guided program is complete and dragging stops; either way the button closes and its hand hides.
    /// </summary>
    public void SwitchCondition(GameObject button)
    {
        var judge = button.GetComponent<JudgeState>()?.judgeOrder;
        if (judge == null) { Debug.LogWarning($"{button.name}: a state button without its condition block"); return; }
        AudioForAll.PlayPulpIconChange();
        judge.islow_electricity = !judge.islow_electricity;
        judge.SetConditionKind(judge.islow_electricity);
        RouteView?.RefreshRoutePreview();
        var record = LoopPanel?.Record;
        if (record == null || !record.NeedMatch) return;
        if (DoNext != null)
        {
            DoNext();
            judge.Hand?.SetActive(false);
            if (button.GetComponent<BoxCollider2D>() is { } c) c.enabled = false;
            return;
        }
        CompleteGuidedProgram();
        // the runner's switch; while the level has none, a block's own switch turns off the same colliders
        if (LevelRunner?.CloseColliderAction is { } close) close();
        else LoopPanel?.Orders?.GetComponentInChildren<BlockDrag>(true)?.DisableOrderColliders();
        if (button.GetComponent<BoxCollider2D>() is { } c2) c2.enabled = false;
        judge.Hand?.SetActive(false);
    }
}
