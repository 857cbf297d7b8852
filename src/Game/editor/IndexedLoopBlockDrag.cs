namespace RoboSteps.Game;

/// <summary>
/// The block drag shared by the loop themes whose answer strip numbers its loops (third and fourth). A lifted
/// block without children hides its picture, any other its first child; placed repeat blocks draw their arrow and
/// animation at 30 and plain blocks theirs at 30 too. In a forced match each repeat answer takes the next of the
/// child's loops; the guide waits at that loop's count as soon as the answer after its body is no body slot,
/// comparing it with that loop's own expected count; at the last answer every loop is compared with its answer.
/// After a free drop the strips are laid out six times, 0.1 s apart.
/// A theme's class names its operation area and answer strip types, binds them, and gives its action kind and
/// its pending guide step.
/// </summary>
public abstract class IndexedLoopBlockDrag<TArea, TTool> : LoopBlockDrag
    where TArea : LoopOperatingArea
    where TTool : LoopAnswerStrip
{
    public TArea? operatingArea;
    /// <summary>The level hub (of the theme's class).</summary>
    public LevelHubBase? sceneManage;
    public RoutePreviewBase? routePreview;
    /// <summary>The operation area's answer strip.</summary>
    [NonCloned] public TTool? answerTool;

    public override LoopOperatingArea? LoopArea => operatingArea;
    protected override RunnerBase? Runner => runner;
    [NonCloned] RunnerBase? runner;
    protected override void RefreshRoutePreview() => routePreview?.RefreshRoutePreview();
    protected override int RelayoutPasses => 6;
    protected override bool SetsSharedNeedMatch => false;
    protected override bool RefreshesAfterRefusal => true;
    protected override (int sprite, int arrow, int animation) PlacedOrders => (18, 30, 30);
    protected override int? PlacedLoopArrowOrder => 30;

    // ---- the theme's parts ----
    /// <summary>The operation area held by the hub's "operatingManage" record (of the theme's class), or null.</summary>
    protected abstract TArea? AreaOf(object? operatingManage);
    /// <summary>The answer strip of the theme's operation area.</summary>
    protected abstract TTool? AnswerToolOf(TArea area);
    /// <summary>The answer strip's index of the loop the child is filling in a forced match (−1 before the first).</summary>
    protected abstract int AnswerLoopIndex { get; set; }

    protected override void BindScene()
    {
        sceneManage = GameObject.Find(LevelHubBase.ObjectName)?.GetComponent<LevelHubBase>();
        var holder = sceneManage != null ? HubRecord.Get(sceneManage, "operatingManage") : null;
        operatingArea = AreaOf(holder) ?? GetComponentInParent<TArea>();
        var objects = sceneManage != null ? HubRecord.Get(sceneManage, "sceneObjManage") : null;
        routePreview = HubRecord.Get(objects, "PathManage") as RoutePreviewBase;
        runner = HubRecord.Get(objects, "PlayerManage") as RunnerBase;
        answerTool = operatingArea != null ? AnswerToolOf(operatingArea) : null;
    }

    protected override void HideLiftedBlock(GameObject block, Attribute record)
    {
        if (block.transform.childCount == 0) { if (block.GetComponent<SpriteRenderer>() is { } r) r.enabled = false; }
        else block.transform.GetChild(0).gameObject.SetActive(false);
    }

    protected override void EndOfDrop(GameObject? block, bool needMatch)
    {
        if (block && IsLoop(block!.GetComponent<Attribute>())) SetLoopBodyColliders(block, true);
        if (needMatch) return;
        ReopenLoop(block, bodyColliders: false);
        RelayoutAfterDrop();
    }

    protected override void OnLoopAnswerPlaced(GameObject block, ColliderAttributeBase? slot)
    {
        if (answerTool == null) return;
        AnswerLoopIndex += 1;
        var body = block.GetComponent<Attribute>()?.runArea;
        if (body != null) answerTool.SetAnswerParent(body.transform, AnswerLoopIndex);
    }

    protected override bool StartsCountComparison(GameObject target, GameObject next) =>
        target.name == RepeatAnswerName && next.name != RepeatAnswerName;

    /// <summary>The child's loop at the answer strip's loop index, against that loop's own expected count.</summary>
    protected override void CompareLoopCount()
    {
        int i = answerTool != null ? AnswerLoopIndex : -1;
        var loops = mainStrip?.RepeatOrdersObj;
        var loop = loops != null && i >= 0 && i < loops.Count ? loops[i].GetComponent<Attribute>() : null;
        var expected = ExpectedCounts();
        WaitForCount(loop, i >= 0 && i < expected.Count ? new[] { expected[i] } : Array.Empty<int>());
    }

    protected override bool LastAnswerCountsRight()
    {
        PendingGuideStep = null;
        var answerLoops = answerTool?.RepeatOrdersObj;
        var loops = mainStrip?.RepeatOrdersObj;
        if (answerLoops == null || answerLoops.Count == 0 || loops == null) return true;
        for (int i = 0; i < loops.Count && i < answerLoops.Count; i++)
        {
            var mine = loops[i].GetComponent<Attribute>();
            var wanted = answerLoops[i].GetComponent<Attribute>();
            if (mine == null || wanted == null || mine.repeatTimes == wanted.repeatTimes) continue;
            OpenCountButton(mine, true);
            return false;
        }
        return true;
    }
}
