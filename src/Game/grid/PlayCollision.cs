/*
 * Turns the physics engine's trigger callbacks into state on the shared ButtonObjects controller,
 * with the object's own name choosing which branch a detector takes. Stay and exit events keep the
 * four side fields current, while enter events schedule the function strip, coin and goal steps
 * through Later. Since those steps run after a delay, they fetch the controller again and recheck
 * what may have changed meanwhile. Isfailure links the detectors: the body detector sets it on
 * leaving the board, and the strip start and the goal step then refuse to run.
 */
namespace RoboSteps.Game;

/// <summary>
/// One of the grid robot's five contact detectors: the side detectors "left", "right", "up" and "down" tell the
/// runner which sides are blocked, and "right" starts the function strip at the level's condition obstacle and
/// finds the goal box; the body detector "DS" collects coins and notices the robot leaving the board ("背景").
/// A goal reached after the run failed does not win.
/// </summary>
public sealed class PlayCollision : Behaviour
{
    public ButtonObjects? controller;
    public int stuckCount;

    /// <summary>
    /// CoinDelay is shorter than GoalDelay, so a coin touched together with the box is destroyed at
    /// 0.2 s, before ReachGoal looks for remaining coins at 0.5 s.
    /// </summary>
    public const float CoinDelay = 0.2f, GoalDelay = 0.5f, WinPanelDelay = 4.5f, StuckCheckDelay = 1.8f, FailPanelDelay = 0.5f;

    public override void Start() => controller = ButtonObjects.Find();

    ButtonObjects? C => controller ??= ButtonObjects.Find();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var c = C;
        if (c == null || other == null) return;
        var data = App.GetData();
        var go = other.gameObject;
        if (!c.Isfailure && data.NeedTrigger && name == "right" && go.tag == data.Condition)
        {
            // Recorded at once, so the right side already reads as blocked when the strip starts.
            c.RightTouchStone = go;
            if (!c.IsDoFun) Later(StartFunctionStrip, 0f);
        }
        if (name == "DS" && go.tag == "Coins") Later(() => CollectCoin(go), CoinDelay);
        if (name == "right" && go.name == "Box") Later(() => ReachGoal(go), GoalDelay);
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        // Contact is written again while it lasts, so a side emptied by one obstacle's exit is
        // filled by another that still touches.
        if (C is not { } c || other == null || !IsObstacle(other.gameObject)) return;
        SetSide(c, other.gameObject);
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        var c = C;
        if (c == null || other == null) return;
        var go = other.gameObject;
        if (IsObstacle(go)) ClearSide(c, go);
        if (name == "DS" && go.name == "背景")
        {
            Debug.Log("失败");
            c.Isfailure = true;
            c.DoFun = false;
            c.DoMain = false;
            c.ClearRunTweens();
            c.CancelRunSteps();
            // Cancels this detector's own pending steps, so it must precede the Later call below,
            // or the fail panel would be cancelled too. A goal pending on the "right" detector is
            // not reached by this; the Isfailure check in ReachGoal stops it.
            StopAllCoroutines();
            Later(ShowFailPanel, FailPanelDelay);
        }
    }

    /// <summary>
    /// The goal box counts as an obstacle by its name, whatever its tag.
    /// </summary>
    static bool IsObstacle(GameObject go) => go.tag is "Stones" or "Obstacles" || go.name == "Box";

    void SetSide(ButtonObjects c, GameObject go)
    {
        switch (name)
        {
            case "left": c.LeftTouchStone = go; break;
            case "right": c.RightTouchStone = go; break;
            case "up": c.UpTouchStone = go; break;
            case "down": c.DownTouchStone = go; break;
        }
    }

    /// <summary>
    /// A side is emptied only by the object it holds: if stone B replaced stone A, A's later exit
    /// leaves B in place.
    /// </summary>
    void ClearSide(ButtonObjects c, GameObject go)
    {
        switch (name)
        {
            case "left": if (c.LeftTouchStone == go) c.LeftTouchStone = null; break;
            case "right": if (c.RightTouchStone == go) c.RightTouchStone = null; break;
            case "up": if (c.UpTouchStone == go) c.UpTouchStone = null; break;
            case "down": if (c.DownTouchStone == go) c.DownTouchStone = null; break;
        }
    }

    public void StartFunctionStrip()
    {
        var c = C;
        // Checked here as well as at the contact, because the run may have failed or the strip
        // started during the delay.
        if (c == null || c.DoFun || c.Isfailure) return;
        c.DoFun = true;
        c.DoMain = false;
        c.ClearRunTweens();
        c.ContinueFunctionStrip();
        Later(CheckStuck, StuckCheckDelay);
    }

    /// <summary>
    /// Runs once per strip start and compares the robot's cell with the one stored by an earlier
    /// check. Three checks in a new cell give counts 0, 1 and 2, and the third fails the run.
    /// </summary>
    public void CheckStuck()
    {
        var c = C;
        if (c == null || !c.Player) return;
        var at = c.Player!.transform.position;
        if (!V3.SameCell(at, c.point0_funtion))
        {
            c.point0_funtion = at;
            stuckCount = 0;
            Debug.Log($"{c.point0_funtion} 初始 {c.eventTime}   {at}");
        }
        else stuckCount += 1;
        if (stuckCount >= 2)
        {
            Debug.Log(ButtonObjects.RepeatCrashText);
            c.FailRun();
        }
    }

    public void CollectCoin(GameObject coin)
    {
        var c = C;
        // A coin touched twice within the delay is already destroyed at the second call, which
        // ends here and counts nothing.
        if (c == null || coin == null || !coin) return;
        var at = coin.transform.position;
        Destroy(coin);
        if (c.CoinObj)
        {
            var flying = c.CoinObj!;
            flying.SetActive(true);
            flying.transform.position = at;
            if (c.CoinIcon) flying.transform.TweenMove(c.CoinIcon!.transform.position, 1f);
            flying.transform.TweenScale(Vector3.Zero, 1f).SetEase(Ease.InSine);
        }
        AudioForAll.PlayCoinGet();
        // Matches the 1 s flight, so the count rises only when the flying coin arrives.
        Later(FinishCoin, 1f);
    }

    void FinishCoin()
    {
        var c = C;
        if (c == null) return;
        var parent = c.CoinIcon ? c.CoinIcon!.transform.parent : null;
        if (parent != null && parent.GetComponent<Animation>() is { } anim) anim.Play();
        if (c.CoinObj)
        {
            // The flight shrank the shared flying coin to zero; full size is restored for the next
            // one.
            c.CoinObj!.transform.localScale = Vector3.One;
            c.CoinObj.SetActive(false);
        }
        c.CoinNumber += 1;
        c.ShowCoinCount(c.CoinNumber, c.Number_0);
    }

    /// <summary>The goal: the box opens, the run stops, the coins decide the flag, the win panel comes 4.5 s later; never after a failure.</summary>
    public void ReachGoal(GameObject box)
    {
        var c = C;
        if (c == null || box == null || !box) return;
        if (c.Isfailure)
        {
            Debug.Log("the goal was reached after the run failed: no win");
            return;
        }
        foreach (var b in c.Bubbles)
        {
            if (b == null || !b) continue;
            b.emission.rateOverTime = c.ParticleMinCount;
            b.main.startSpeed = c.ParticleSpeedMin;
        }
        var skeleton = box.GetComponent<SkeletonAnimation>();
        // GridBoxLook reads this animation name to show the box open, so both must change
        // together.
        if (skeleton != null) { skeleton.loop = false; skeleton.AnimationName = "daikai"; }
        box.GetComponent<Box>()?.OpenBox();
        c.DoFun = false;
        c.DoMain = false;
        c.playerTween = null;
        // Stops the controller's coroutines, not this detector's, so the win panel can still be
        // scheduled below.
        c.StopAllCoroutines();
        c.pointerTween?.Pause();
        c.pointerTween = null;
        AudioForFour.StopRobotMoveSound();
        var data = App.GetData();
        data.PlayTime = 0;
        Debug.Log("胜利");
        // Judged by the coins left on the board, not by CoinNumber, which lags behind by the
        // flight; a missing holder counts as all taken.
        data.eatAllcoins = c.coins == null || !c.coins || c.coins.transform.childCount == 0;
        Later(ShowWinPanel, WinPanelDelay);
    }

    void ShowWinPanel()
    {
        var c = C;
        if (c == null) return;
        c.WinPanel?.SetActive(true);
        c.FailurePanel?.SetActive(false);
    }

    void ShowFailPanel()
    {
        var c = C;
        if (c == null) return;
        c.FailurePanel?.SetActive(true);
        c.WinPanel?.SetActive(false);
    }

    void Later(Action a, float seconds) => StartCoroutine(DelayToInvoke.DelayToInvokeDo(a, seconds));
}
