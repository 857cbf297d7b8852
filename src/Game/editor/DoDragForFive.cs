namespace RoboSteps.Game;

/// <summary>
/// The block drag of the fifth theme. Blocks go into the slot under the pointer (a gap opens only while the pointer
/// is inside the band of the program strips, and only where the strip has room: a condition block needs two
/// places), and a block dropped on the inner drop area "judgeparent" of a placed condition block is held by that
/// condition (one block at most; no condition inside a condition). A condition block is drawn 100 orders higher as
/// a whole while dragged. In a forced match a placed condition's drop area becomes the next answer, and where the
/// expected condition is a breakdown the guide waits at the condition's state button ("状态") until the child has
/// switched it; the step to go on waits in <see cref="ButttonEventsForFive.DoNext"/>.
/// </summary>
public class DoDragForFive : LoopBlockDrag
{
    public OperatingAreaManageForFive? operatingArea;
    /// <summary>The level hub (of the fifth theme's class).</summary>
    public LevelHubBase? sceneManage;
    public RoutePreviewBase? routePreview;
    /// <summary>The strip of the slot last hovered or dropped on; the main strip at set-up.</summary>
    [NonCloned] public AreaManageForFive? targetStrip;
    /// <summary>The sub-routine strip.</summary>
    [NonCloned] public AreaManageForFive? secondStrip;
    /// <summary>The last drop target found under the pointer.</summary>
    [NonCloned] public GameObject? lastHit;
    [NonCloned] RunnerBase? runner;

    /// <summary>The half height of the program band, in the strips' own units.</summary>
    public const float BandHalfHeight = 1.3f;

    public override LoopOperatingArea? LoopArea => operatingArea;
    protected override RunnerBase? Runner => runner;
    protected override void RefreshRoutePreview() => routePreview?.RefreshRoutePreview();
    protected override Action? PendingGuideStep { get => ButttonEventsForFive.DoNext; set => ButttonEventsForFive.DoNext = value; }
    protected override string ActionKind => "chongdian";
    protected override int RelayoutPasses => 6;
    protected override bool SetsSharedNeedMatch => false;
    protected override bool IsRaisedBlock(Attribute? record) => IsCondition(record);
    protected override bool HoldsRaisedByMiddle => false;

    static bool IsCondition(Attribute? record) => record?.order == JudgeOrder.Kind;

    protected override void BindScene()
    {
        sceneManage = GameObject.Find(LevelHubBase.ObjectName)?.GetComponent<LevelHubBase>();
        var holder = sceneManage != null ? HubRecord.Get(sceneManage, "operatingManage") as OperatingManageForFive : null;
        operatingArea = holder?.OperatingAreaManage ?? GetComponentInParent<OperatingAreaManageForFive>();
        var objects = sceneManage != null ? HubRecord.Get(sceneManage, "sceneObjManage") : null;
        routePreview = HubRecord.Get(objects, "PathManage") as RoutePreviewBase;
        runner = HubRecord.Get(objects, "PlayerManage") as RunnerBase;
        targetStrip = OperatingAreaManageForFive.StripFive(operatingArea?.MainRunArea);
        secondStrip = OperatingAreaManageForFive.StripFive(operatingArea?.FunRunArea);
    }

    // ---- pick-up ----

    protected override void PlayPickUpSound(bool raised)
    {
        if (raised) AudioForAll.PlayPulpIconClick();
        else AudioForAll.PlayCommonIconClick();
    }

    /// <summary>A block taken out of a condition is no longer held by it.</summary>
    protected override void BeforePickUp(GameObject pressed)
    {
        var parent = pressed.transform.parent;
        if (parent != null && parent.name == JudgeOrder.DropAreaName) parent.gameObject.GetComponent<JudgeorderRoot>()?.DetachOrder();
    }

    protected override void PickUp(GameObject pressed)
    {
        base.PickUp(pressed);
        if (!isDragging || !IsCondition(draggedBlock ? draggedBlock!.GetComponent<Attribute>() : null)) return;
        foreach (var r in grandFa) if (r && r.gameObject.GetComponent<BoxCollider2D>() is { } c) c.enabled = false;
    }

    protected override void HideLiftedBlock(GameObject block, Attribute record)
    {
        if (block.transform.childCount == 0) { if (block.GetComponent<SpriteRenderer>() is { } r) r.enabled = false; }
        else block.transform.GetChild(0).gameObject.SetActive(false);
    }

    protected override void PlayPaletteReturnSound(string kind)
    {
        if (kind == "right") AudioForAll.PlayIconApp();
        else AudioForAll.PlayIconLastApp();
    }

    // ---- hover ----

    /// <summary>Whether a world point lies in the band of the program strips (strictly inside).</summary>
    public bool InProgramBand(Vector3 p)
    {
        var area = operatingArea;
        if (area?.star == null || area.end == null) return false;
        var s = area.star.position;
        float half = BandHalfHeight * Math.Abs(area.star.lossyScale.Y);
        return s.X < p.X && p.X < area.end.position.X && s.Y - half < p.Y && p.Y < s.Y + half;
    }

    protected override void DragFrame()
    {
        if (draggedBlock)
        {
            ReadPointer();
            draggedBlock!.transform.position = PointerWorldPosition();
        }
        if (!InProgramBand(PointerWorldPosition()))
        {
            targetStrip?.RefreshOrders();
            secondStrip?.RefreshOrders();
            return;
        }
        var hit = DropTargetUnder(pointerScreen);
        lastHit = hit;
        var slot = hit != null ? hit.GetComponent<ColliderAttributeForThree>() : null;
        if (slot == null) return;
        var strip = slot.OrderParent != null ? slot.OrderParent.GetComponent<AreaManageForFive>() : null;
        if (hit!.name == JudgeOrder.DropAreaName)
        {
            targetStrip?.RefreshOrders();
            secondStrip?.RefreshOrders();
        }
        targetStrip = strip;
        if (strip == null || !HasRoom(strip, draggedBlock ? draggedBlock!.GetComponent<Attribute>() : null)) return;
        int index = InsertIndexAt(strip, slot);
        if (!NeedMatch) strip.ArrangeOrders(index);
        insertIndex = index;
        strip.indexAdd = index;
    }

    /// <summary>A condition block needs two free places of the strip, any other block one.</summary>
    public static bool HasRoom(AreaManageForFive strip, Attribute? record) =>
        IsCondition(record) ? strip.OrderNumber_all < strip.MaxOrderNumber - 1 : strip.OrderNumber_all < strip.MaxOrderNumber;

    /// <summary>The child index a block dropped on the slot takes: the slots count cells, a condition takes two.</summary>
    static int InsertIndexAt(AreaManageForFive strip, ColliderAttributeBase slot) =>
        strip.gameObject.name == JudgeOrder.DropAreaName ? strip.transform.childCount : strip.ChildIndexAtCell(slot.Index);

    /// <summary>
    /// The drop target under a screen point: the inner drop area of a placed condition when the pointer is over
    /// one (it lies over the strip's own slots), else the collider under the point.
    /// </summary>
    GameObject? DropTargetUnder(Vector3 screen)
    {
        var cam = PanelCamera;
        if (cam == null) return null;
        var w = cam.ScreenToWorldPoint(screen);
        foreach (var hit in Physics2D.RaycastAll(new Vector2(w.X, w.Y), Vector2.Zero, float.PositiveInfinity, cam.cullingMask))
        {
            var go = hit.collider?.gameObject;
            if (go != null && go.name == JudgeOrder.DropAreaName && go.GetComponent<ColliderAttributeForThree>() != null
                && (!draggedBlock || !go.transform.IsChildOf(draggedBlock!.transform)))
                return go;
        }
        return HitUnder(screen);
    }

    // ---- drop ----

    protected override void Drop()
    {
        bool needMatch = NeedMatch;
        BeginLoopDrop(needMatch);
        var block = draggedBlock;
        var record = block ? block!.GetComponent<Attribute>() : null;
        var hit = DropTargetUnder(pointerScreen);
        if (block && record != null && operatingArea != null)
        {
            var slot = hit != null && hit.CompareTag(DragTag) ? hit.GetComponent<ColliderAttributeForThree>() : null;
            if (slot == null || IsConditionIntoCondition(record, slot)) DiscardDraggedOrder(block!);
            else if (needMatch) PlaceAnswer(block!, record, hit!);
            else PlaceFree(block!, record, slot);
        }
        else if (block) DiscardDraggedOrder(block!);

        SetPaletteColliders(true);
        if (needMatch) SetCollider(block, false);
        else RelayoutAfterDrop();
        secondStrip?.RefreshOrders();
    }

    /// <summary>A condition block cannot go into a condition block (its drop area, or a strip object named "Judge").</summary>
    static bool IsConditionIntoCondition(Attribute record, ColliderAttributeBase slot)
    {
        if (!IsCondition(record) || slot.OrderParent == null) return false;
        string name = slot.OrderParent.name;
        return name == JudgeOrder.Kind || name == JudgeOrder.DropAreaName;
    }

    /// <summary>Free programming: into the slot's strip where it has room, or into a condition that holds nothing yet.</summary>
    void PlaceFree(GameObject block, Attribute record, ColliderAttributeBase slot)
    {
        var parent = slot.OrderParent!;
        var strip = parent.GetComponent<AreaManageForFive>();
        if (strip == null || !HasRoom(strip, record))
        {
            DiscardDraggedOrder(block);
            return;
        }
        targetStrip = strip;
        bool condition = IsCondition(record);
        int index = InsertIndexAt(strip, slot);
        block.transform.SetParent(parent, true);
        if (parent.name == JudgeOrder.DropAreaName)
        {
            AudioForAll.PlayCommonIconImplant();
            block.tag = "Untagged";
            if (!HoldIn(parent, block)) return;
        }
        else
        {
            if (condition) AudioForAll.PlayPulpIconDone(); else AudioForAll.PlayCommonIconDone();
            block.transform.SetSiblingIndex(Math.Clamp(index, 0, parent.childCount - 1));
            block.tag = DragTag;
        }
        block.name = record.order;
        SetCollider(block, true);
        record.orderType = 0;
        if (condition)
        {
            block.GetComponent<JudgeOrder>()?.ShowPlaced();
            ShiftLoopOrders(block, -100);
            foreach (var r in grandFa) if (r && r.gameObject.GetComponent<BoxCollider2D>() is { } c) c.enabled = true;
        }
        else SetSortingOrders(block, 18, 20, 20);
        RefreshRoutePreview();
    }

    /// <summary>The condition of the drop area holds the block, unless it holds one already: then the block is discarded.</summary>
    bool HoldIn(Transform dropArea, GameObject block)
    {
        var root = dropArea.gameObject.GetComponent<JudgeorderRoot>();
        if (root?.judgeOrder == null || root.judgeOrder.hadorder)
        {
            DiscardDraggedOrder(block);
            return false;
        }
        root.AttachOrder(block);
        return true;
    }

    /// <summary>Forced match: the expected kind on the current answer, then the guide moves on (or waits at a state button).</summary>
    void PlaceAnswer(GameObject block, Attribute record, GameObject target)
    {
        var area = operatingArea!;
        var answer = target.GetComponent<AnswerColliderForThree>();
        if (answer == null || answer.OrderParent == null || record.order != answer.RightOrder)
        {
            DiscardDraggedOrder(block);
            return;
        }
        bool condition = IsCondition(record);
        block.transform.SetParent(answer.OrderParent, true);
        SetCollider(block, false);
        if (target.GetComponent<Collider2D>() is { } tc) tc.enabled = false;
        block.transform.SetSiblingIndex(Math.Clamp(answer.Index, 0, answer.OrderParent.childCount - 1));
        block.name = record.order;
        record.orderType = 0;
        block.tag = DragTag;
        if (!condition) SetSortingOrders(block, 18, 20, 20);
        bool intoCondition = answer.OrderParent.name == JudgeOrder.DropAreaName;
        if (intoCondition)
        {
            block.tag = "Untagged";
            if (!HoldIn(answer.OrderParent, block)) return;
        }

        var next = answer.NextAnswer;
        if (condition)
        {
            var judge = block.GetComponent<JudgeOrder>();
            judge?.ShowPlaced();
            if (judge?.state?.GetComponent<BoxCollider2D>() is { } sc) sc.enabled = false;
            area.islow_electricity = target.GetComponent<JudgeOrder>()?.islow_electricity ?? area.islow_electricity;
            if (next != null && next.GetComponent<ColliderAttributeForThree>() is { } held && judge?.jude_order_parent is { } inner
                && inner.GetComponent<AnswerColliderForThree>() is { } innerAnswer)
            {
                innerAnswer.RightOrder = held.rightOrder;
                innerAnswer.NextAnswer = next.GetComponent<AnswerColliderForThree>()?.NextAnswer;
                innerAnswer.OrderParent = inner.transform;
                innerAnswer.Index = 0;
                next = inner;
            }
            ShiftLoopOrders(block, -100);
        }

        if (next != null)
        {
            nextAnswer = next;
            if (!intoCondition) PointAtNextAnswer();
            else WaitForCondition(area, answer.OrderParent, lastAnswer: false);
        }
        else
        {
            PendingGuideStep = null;
            if (intoCondition && !area.islow_electricity) WaitForCondition(area, answer.OrderParent, lastAnswer: true);
            else FinishGuidedProgram();
        }
        RefreshRoutePreview();
    }

    /// <summary>
    /// The inner block of a condition answer is placed. A breakdown must be set on the condition's state button: the
    /// hand shows there and the button opens; the button runs the pending step (or, at the last answer, finishes the
    /// program). A low battery is what a new condition shows already, so the guide goes on at once.
    /// </summary>
    void WaitForCondition(OperatingAreaManageForFive area, Transform dropArea, bool lastAnswer)
    {
        var judge = dropArea.gameObject.GetComponent<JudgeorderRoot>()?.judgeOrder;
        if (area.islow_electricity || judge == null)
        {
            PendingGuideStep = null;
            if (lastAnswer) FinishGuidedProgram();
            else PointAtNextAnswer();
            return;
        }
        area.HideHand();
        PendingGuideStep = lastAnswer ? null : PointAtNextAnswer;
        judge.Hand?.SetActive(true);
        if (judge.state?.GetComponent<BoxCollider2D>() is { } c) c.enabled = true;
    }

    // ---- colliders ----

    /// <summary>
    /// Beyond the loop themes' switch: outside forced-match levels the held blocks and state buttons of the
    /// conditions of both strips; in every level the held blocks of the main strip's conditions.
    /// </summary>
    public override void SetOrderCollidersEnabled(bool on)
    {
        base.SetOrderCollidersEnabled(on);
        var area = operatingArea;
        if (area == null) return;
        var main = OperatingAreaManageForFive.StripFive(area.MainRunArea);
        if (!NeedMatch)
            foreach (var strip in new[] { area.FunRunArea, area.MainRunArea })
            {
                if (strip == null) continue;
                foreach (Transform child in strip.transform)
                {
                    var judge = AreaManageForFive.ConditionOf(child.gameObject);
                    if (judge == null) continue;
                    SetCollider(judge.Order, on);
                    SetCollider(judge.state, on);
                }
            }
        if (main == null) return;
        foreach (var block in main.JudgeOrdersObj.ToArray())
            if (LoopStrip.BodyOf(block) is { } inner)
                foreach (var held in inner.ordersObj.ToArray()) SetCollider(held, on);
    }

    // ---- the loop themes' count answers: this theme has none ----
    protected override void EndOfDrop(GameObject? block, bool needMatch) { }
    protected override void OnLoopAnswerPlaced(GameObject block, ColliderAttributeBase? slot) { }
    protected override bool StartsCountComparison(GameObject target, GameObject next) => false;
    protected override void CompareLoopCount() { }
    protected override bool LastAnswerCountsRight() => true;
}
