namespace RoboSteps.Game;

/// <summary>
/// What the in-level buttons of the loop themes (second and third) share on top of every theme's buttons: the
/// start that also refuses a repeat block with an empty body, the pending guide step <c>DoNext</c> that the start
/// and the restart empty, and the count button "RepeatTimes" on every repeat block, which steps the count 1 to 5
/// with its sound, refreshes the route and, in a forced match, moves the guide on once the count is the expected
/// one. A theme's class says which count is expected and what a match does, and holds its own <c>DoNext</c>.
/// Every behaviour is bound 0.1 s after it starts; a click before that does nothing.
/// </summary>
public abstract class LoopLevelButtonsBase : LevelButtonsBase
{
    public const string CountButtonName = "RepeatTimes";

    /// <summary>Whether the behaviour has found its hub and taken the clicks.</summary>
    [NonCloned] protected bool bound;

    /// <summary>The theme's pending guide step.</summary>
    protected abstract Action? PendingGuideStep { get; set; }
    /// <summary>The loop theme's programming panel.</summary>
    protected abstract LoopOperatingArea? LoopPanel { get; }
    protected override OperatingArea? PanelArea => LoopPanel;
    /// <summary>The level's runner.</summary>
    protected abstract RunnerBase? LevelRunner { get; }
    /// <summary>Starts the runner's run of the program.</summary>
    protected abstract void RunLevelProgram();
    /// <summary>Finds the hub and the route preview.</summary>
    protected abstract void BindScene();
    /// <summary>The theme's looping robot sound at the start of a run.</summary>
    protected abstract void PlayRobotMoveSound();
    /// <summary>Whether a forced match's new count is the expected one.</summary>
    protected abstract bool CountMatches(int count);
    /// <summary>A matching count: the pending step runs or the guided program is complete.</summary>
    protected abstract void OnCountMatched(Attribute loop);

    public override void Start() =>
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(() =>
        {
            BindScene();
            UIEventListener.Get(gameObject).onClick = OnButtonClick;
            bound = true;
        }, 0.1f));

    public void OnButtonClick(GameObject clicked)
    {
        switch (gameObject.name)
        {
            case "Start": StartRun(); break;
            case "ReStart": Restart(null, fromButton: true); break;
            case "winCollider": LoadNextLevel(); break;
            case "winCollider_themeselect": LoadThemeSelect(); break;
            case "OpenPath": AudioForAll.PlayPuzzle(); ShowRoute(); break;
            case "ClosePath": AudioForAll.PlayAgain(); HideRoute(); break;
            case CountButtonName: StepCount(gameObject); break;
            default: OnThemeButton(gameObject.name); break;
        }
    }

    /// <summary>A control of the theme's own (the fifth theme's condition state button).</summary>
    protected virtual void OnThemeButton(string name) { }

    /// <summary>True when a repeat block of the strip has no block in its body besides the end marker.</summary>
    public static bool HasShortLoop(GameObject? strip)
    {
        var s = strip != null ? strip.GetComponent<ProgramStrip>() : null;
        if (s == null) return false;
        foreach (var block in s.ordersObj.ToArray())
        {
            if (!block || block.name != LoopStrip.RepeatKind) continue;
            var body = RunnerBase.LoopBodyOf(block);
            if (body == null || body.ordersObj.Count < 2) return true;
        }
        return false;
    }

    /// <summary>"Start": refuses an empty main strip and a repeat block with an empty body (the error mark shows), else runs.</summary>
    public void StartRun()
    {
        var panel = LoopPanel;
        if (panel == null) { Debug.LogWarning("Start: the level has no programming panel"); return; }
        int main = panel.MainRunArea ? panel.MainRunArea!.transform.childCount : 0;
        int fun = panel.FunRunArea ? panel.FunRunArea!.transform.childCount : 0;
        int cap = panel.MainRunArea?.GetComponent<ProgramStrip>()?.MaxOrderNumber ?? 0;
        if (!ProgramReady(panel, main, fun, cap)) return;
        PrepareRun(panel);
        PendingGuideStep = null;
        AudioForAll.PlayPlay();
        PlayRobotMoveSound();
        App.GetTool().BounceObject(gameObject, 0f);
        if (panel.MaskCollider) panel.MaskCollider!.SetActive(true);
        RunLevelProgram();
        if (panel.FingerClick) panel.FingerClick!.SetActive(false);
        SetButtonEnabled(gameObject, false);
        SetButtonEnabled(panel.ClosePathButton, false);
        SetButtonEnabled(panel.OpenPathButton, false);
    }

    /// <summary>
    /// The checks before a run: a main strip with blocks, a sub-routine strip with blocks (or a main strip of five
    /// places or more), no repeat block with an empty body; a failed check shows the error mark.
    /// </summary>
    protected virtual bool ProgramReady(LoopOperatingArea panel, int main, int fun, int cap)
    {
        bool shortLoop = HasShortLoop(panel.MainRunArea);
        if (main > 0 && (fun > 0 || cap >= 5) && !shortLoop) return true;
        if ((main <= 0 || shortLoop) && panel.errorMain) panel.errorMain!.SetActive(true);
        return false;
    }

    /// <summary>The theme's preparation of the blocks once the checks passed, before the start sounds.</summary>
    protected virtual void PrepareRun(LoopOperatingArea panel) { }

    protected override void BeforeReset(bool fromButton) => PendingGuideStep = null;
    protected override bool BouncesAtReset(bool fromButton) => true;

    /// <summary>The count button of a repeat block: the next count, its picture, and in a forced match the guide.</summary>
    public void StepCount(GameObject button)
    {
        var display = button.GetComponent<RepeatGameObj>();
        var loop = display?.Attribute;
        if (display == null || loop == null) return;
        if (CountStepSounds) AudioForAll.PlayPulpIconChange();
        display.StepCount();
        var record = LoopPanel?.Record;
        if (record != null && record.NeedMatch && CountMatches(loop.repeatTimes))
        {
            OnCountMatched(loop);
            if (button.GetComponent<BoxCollider2D>() is { } c) c.enabled = false;
            loop.repeatHand?.SetActive(false);
        }
        if (CountStepRefreshesRoute) RouteView?.RefreshRoutePreview();
    }

    /// <summary>Whether the count button plays its click ("pulp_icon_change").</summary>
    protected virtual bool CountStepSounds => true;
    /// <summary>Whether a new count redraws the route (a theme whose preview ignores the count needs not).</summary>
    protected virtual bool CountStepRefreshesRoute => true;

    /// <summary>A forced match whose guide has nowhere further to go is complete: the mask on and the hints stopped.</summary>
    protected void CompleteGuidedProgram()
    {
        var panel = LoopPanel;
        if (panel?.MaskCollider != null) panel.MaskCollider.SetActive(true);
        panel?.StopHints();
    }
}
