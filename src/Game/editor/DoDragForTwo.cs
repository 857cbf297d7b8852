namespace RoboSteps.Game;

/// <summary>
/// The block drag of the second theme. A lifted repeat block hides its first child (a plain one its picture); in
/// a forced match the answers inside the first loop are laid out again as they fill, the guide waits at the loop's
/// count once its body is complete and the program goes on after the loop, and a wrong kind refreshes the route.
/// After a free drop the strips are laid out again once.
/// </summary>
public class DoDragForTwo : LoopBlockDrag
{
    public OperatingAreaManageForTwo? operatingArea;
    public SceneManageForTwo? sceneManage;
    public PathManageForTwo? routePreview;
    /// <summary>The record of the main strip's first repeat block, taken at each correct forced-match drop.</summary>
    [NonCloned] public Attribute? firstLoop;

    public override LoopOperatingArea? LoopArea => operatingArea;
    protected override RunnerBase? Runner => sceneManage?.sceneObjManage?.PlayerManage;
    protected override void RefreshRoutePreview() => routePreview?.RefreshRoutePreview();
    protected override Action? PendingGuideStep { get => ButttonEventsForTwo.DoNext; set => ButttonEventsForTwo.DoNext = value; }
    protected override string ActionKind => "weixiu";
    protected override int RelayoutPasses => 1;
    protected override bool RefreshesAfterWrongKind => true;

    protected override void BindScene()
    {
        sceneManage = SceneManageForTwo.Find();
        operatingArea = sceneManage?.operatingManage?.OperatingAreaManage ?? GetComponentInParent<OperatingAreaManageForTwo>();
        routePreview = sceneManage?.sceneObjManage?.PathManage;
    }

    protected override void HideLiftedBlock(GameObject block, Attribute record)
    {
        if (IsLoop(record))
        {
            if (block.transform.childCount > 0) block.transform.GetChild(0).gameObject.SetActive(false);
        }
        else if (block.GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
    }

    protected override void EndOfDrop(GameObject? block, bool needMatch)
    {
        if (needMatch) return;
        EnableOrderColliders();
        ReopenLoop(block, bodyColliders: true);
        StartCoroutine(RelayoutSequence());
    }

    protected override void BeforeCorrectAnswer()
    {
        if (mainStrip != null && mainStrip.RepeatOrdersObj.Count > 0)
            firstLoop = mainStrip.RepeatOrdersObj[0].GetComponent<Attribute>();
    }

    protected override void OnLoopAnswerPlaced(GameObject block, ColliderAttributeBase? slot)
    {
        var tool = slot?.OrderParent != null ? slot.OrderParent.GetComponent<AreaManageTool>() : null;
        var body = block.GetComponent<Attribute>()?.runArea;
        if (tool != null && body != null) tool.SetAnswerParent(body.transform);
    }

    protected override bool StartsCountComparison(GameObject target, GameObject next) =>
        target.name == RepeatAnswerName && next.name == OrderAnswerName;

    protected override void OnAnswerInsideLoop() =>
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(RelayoutFirstLoopBody, 0.1f));

    /// <summary>Lays out the body of the main strip's first repeat block.</summary>
    public void RelayoutFirstLoopBody() => LoopStrip.BodyOf(firstLoop ? firstLoop!.gameObject : null)?.ArrangeOrders();

    /// <summary>The first loop's count against every repeat record of the level, in turn.</summary>
    protected override void CompareLoopCount() => WaitForCount(firstLoop, ExpectedCounts());

    protected override bool LastAnswerCountsRight()
    {
        var tool = LoopArea?.AnswerStrip;
        if (tool == null || tool.RepeatOrdersObj.Count == 0) return true;
        foreach (int expected in ExpectedCounts())
        {
            if (firstLoop == null) return true;
            if (expected != firstLoop.repeatTimes)
            {
                OpenCountButton(firstLoop, true);
                return false;
            }
            OpenCountButton(firstLoop, false);
            return true;
        }
        return true;
    }
}
