namespace RoboSteps.Game;

/// <summary>
/// The block drag of the loop themes (second and third). On top of every theme's drag it places a block by the
/// pointer's position over the main strip's blocks and repeat bodies (not by the slot under it), drops blocks into
/// the body of a repeat block standing in the main strip, holds a repeat block by its middle and draws it above
/// everything while dragged, counts capacity over the whole program (bodies included), guides a forced match
/// through the loop answers and makes the child set the repeat count before the guide moves on (the pending guide
/// step waits in the theme's button handler), and re-lays the strips out in timed passes after a drop.
/// Where a drop goes is decided by the hovering of the current drag alone: a drag that never hovered over the
/// program appends to the main strip.
/// The theme classes keep their differences visible in their overrides.
/// </summary>
public abstract class LoopBlockDrag : BlockDrag
{
    /// <summary>The main strip's component and object, taken at set-up.</summary>
    [NonCloned] public LoopStrip? mainStrip;
    [NonCloned] public GameObject? mainStripObject;
    /// <summary>The pressed block when it stood in a strip; hidden during the drag, destroyed at the release.</summary>
    [NonCloned] public GameObject? liftedBlock;
    /// <summary>The pressed block stood in the palette.</summary>
    [NonCloned] public bool fromPalette;
    /// <summary>From the pointer to the point the block is held by (a repeat block's middle); zero for a plain block.</summary>
    [NonCloned] public Vector3 grabOffset;
    /// <summary>The insert index computed while hovering in this drag.</summary>
    [NonCloned] public int insertIndex;
    /// <summary>The strip <see cref="insertIndex"/> counts in (the main strip or a repeat body); null until this drag hovered.</summary>
    [NonCloned] public LoopStrip? insertStrip;
    /// <summary>The next answer slot after a correct forced-match drop.</summary>
    [NonCloned] public GameObject? nextAnswer;
    /// <summary>The renderers and skeletons under a dragged repeat block, kept from pick-up to placement.</summary>
    [NonCloned] public List<SpriteRenderer> grandFa = new();
    [NonCloned] public List<SkeletonAnimation> grandFaSk = new();

    public const string OrderAnswerName = "order_answer";
    public const string RepeatAnswerName = "repeat_answer";

    // ---- the theme's parts ----
    /// <summary>The loop theme's operation area.</summary>
    public abstract LoopOperatingArea? LoopArea { get; }
    public override OperatingArea? Area => LoopArea;
    /// <summary>The theme's pending guide step (the static <c>DoNext</c> of its button handler).</summary>
    protected abstract Action? PendingGuideStep { get; set; }
    /// <summary>The theme's action kind, whose palette block comes back with its own sound.</summary>
    protected abstract string ActionKind { get; }
    /// <summary>How many re-layout passes follow a drop (0.1 s apart).</summary>
    protected abstract int RelayoutPasses { get; }
    /// <summary>Sorting orders of a placed plain block (sprite, arrow, animation).</summary>
    protected override (int sprite, int arrow, int animation) PlacedOrders => (18, 20, 20);
    /// <summary>A placed repeat block sets its arrow and animation to this order first (the third theme: 30).</summary>
    protected virtual int? PlacedLoopArrowOrder => null;
    /// <summary>How a lifted block with children is hidden: the second theme hides a repeat block's first child only.</summary>
    protected abstract void HideLiftedBlock(GameObject block, Attribute record);
    /// <summary>The drop ends: colliders, repeat collider, re-layout (the order differs by theme).</summary>
    protected abstract void EndOfDrop(GameObject? block, bool needMatch);
    /// <summary>A repeat block landed on its answer: the answer strip's body slots deliver into its body.</summary>
    protected abstract void OnLoopAnswerPlaced(GameObject block, ColliderAttributeBase? slot);
    /// <summary>Whether a correct answer at <paramref name="target"/> followed by <paramref name="next"/> starts the count comparison.</summary>
    protected abstract bool StartsCountComparison(GameObject target, GameObject next);
    /// <summary>The extra step when the answer and the next slot both lie inside a loop body (the second theme's re-layout).</summary>
    protected virtual void OnAnswerInsideLoop() { }
    /// <summary>The count comparison after a loop body's last answer; sets the pending guide step.</summary>
    protected abstract void CompareLoopCount();
    /// <summary>The counts at the last answer; true when the guided program is complete (no count left to set).</summary>
    protected abstract bool LastAnswerCountsRight();
    /// <summary>Whether a wrong kind dropped in a forced match refreshes the route (the second theme).</summary>
    protected virtual bool RefreshesAfterWrongKind => false;
    /// <summary>Whether a refused drop in free programming refreshes the route (the third theme).</summary>
    protected virtual bool RefreshesAfterRefusal => false;

    public override void Start()
    {
        base.Start();
        mainStripObject = Area?.MainRunArea;
        mainStrip = mainStripObject != null ? mainStripObject.GetComponent<LoopStrip>() : null;
    }

    protected override bool TakenFromStrip => !fromPalette;

    protected override GameObject TakeBlock(GameObject pressed) => pressed;
    protected override void BeginDrop(bool needMatch) { }

    // ---- pick-up ----

    protected override void PickUp(GameObject pressed)
    {
        var area = Area;
        if (area == null) return;
        bool needMatch = NeedMatch;
        if (!needMatch) SetStartButton(false);
        BeforePickUp(pressed);
        fromPalette = pressed.transform.parent?.gameObject.name == PaletteName;
        TakePointer();
        SetOrderCollidersEnabled(false);
        isDragging = true;
        insertStrip = null;
        insertIndex = 0;
        nextAnswer = null;
        ReadPointer();

        var copy = Instantiate(pressed);
        copy.transform.position = pressed.transform.position;
        copy.transform.eulerAngles = Vector3.Zero;
        copy.transform.localScale = Vector3.One;
        draggedBlock = copy;
        if (area.RunArea_empty != null) copy.transform.SetParent(area.RunArea_empty.transform, true);
        StartCoroutine(OrderTools.BlockScaleRoutine(copy));

        var record = copy.GetComponent<Attribute>();
        if (record?.Icon != null)
        {
            record.Icon.SetActive(false);
            record.RepeatBody?.SetActive(true);
        }
        SetCollider(copy, false);
        grandFa.Clear();
        grandFaSk.Clear();
        bool raised = IsRaisedBlock(record);
        PlayPickUpSound(raised);
        if (raised)
        {
            grabOffset = HoldsRaisedByMiddle
                ? copy.transform.position + new Vector3(record!.Length / 2f * copy.transform.lossyScale.X, 0f, 0f) - PointerWorldPosition()
                : Vector3.Zero;
            grandFa.AddRange(copy.GetComponentsInChildren<SpriteRenderer>(true));
            grandFaSk.AddRange(copy.GetComponentsInChildren<SkeletonAnimation>(true));
            ShiftLoopOrders(copy, 100);
        }
        else
        {
            grabOffset = Vector3.Zero;
            SetSortingOrders(copy, 100, 120, 500);
        }
        if (record != null && record.type == AttributeType.Structure) record.RepeatCollider?.SetActive(false);

        var pressedRecord = pressed.GetComponent<Attribute>();
        liftedBlock = null;
        paletteSource = null;
        if (pressedRecord != null && pressedRecord.orderType == 0)
        {
            liftedBlock = pressed;
            HideLiftedBlock(pressed, pressedRecord);
            SetCollider(pressed, false);
            if (area.RunArea_empty != null)
            {
                pressed.transform.SetParent(area.RunArea_empty.transform, true);
                pressed.transform.localPosition = Vector3.Zero;
            }
        }
        else if (pressedRecord != null && pressedRecord.orderType == 1)
        {
            paletteSource = pressed;
            pressed.GetComponent<Animation>()?.Stop();
            pressed.transform.localScale = Vector3.Zero;
        }
    }

    protected static bool IsLoop(Attribute? record) => record?.order == LoopStrip.RepeatKind;

    /// <summary>Whether a picked-up block is drawn raised as a whole (every renderer 100 higher) rather than with the plain orders.</summary>
    protected virtual bool IsRaisedBlock(Attribute? record) => IsLoop(record);
    /// <summary>Whether a raised block is held by its middle (a repeat block's pivot is its left end).</summary>
    protected virtual bool HoldsRaisedByMiddle => true;
    /// <summary>The pick-up sound: a loop block clicks, a plain block pops.</summary>
    protected virtual void PlayPickUpSound(bool raised)
    {
        if (raised) AudioForAll.PlayCommonIconClick();
        else AudioForAll.PlayPulpIconClick();
    }
    /// <summary>A theme's step before a pressed block is taken (the fifth theme releases a block from its condition).</summary>
    protected virtual void BeforePickUp(GameObject pressed) { }

    /// <summary>Raises (or lowers) every renderer and skeleton of a repeat block by the amount.</summary>
    protected void ShiftLoopOrders(GameObject block, int by)
    {
        foreach (var r in grandFa) if (r) r.sortingOrder += by;
        foreach (var sk in grandFaSk) if (sk) sk.sortingOrder += by;
        foreach (var line in block.GetComponentsInChildren<LineRenderer>(true)) line.sortingOrder += by;
    }

    protected override void DropLiftedBlock()
    {
        if (liftedBlock) Destroy(liftedBlock);
        liftedBlock = null;
    }

    // ---- hover ----

    protected override void DragFrame()
    {
        if (draggedBlock)
        {
            ReadPointer();
            draggedBlock!.transform.position = PointerWorldPosition() + grabOffset;
        }
        var hit = HitUnder(pointerScreen);
        if (hit == null || mainStrip == null || mainStripObject == null) return;
        if (mainStripObject.transform.childCount == 0)
        {
            if (!NeedMatch) mainStrip.ArrangeOrders(0);
            insertIndex = 0;
            insertStrip = mainStrip;
            return;
        }
        PlaceGapByPosition(PointerWorldPosition(), mainStripObject);
    }

    /// <summary>World x of a point at <paramref name="dx"/> scene units to the right of a block's pivot.</summary>
    static float WorldX(Transform block, float dx = 0f)
    {
        var parent = block.parent;
        var local = block.localPosition + new Vector3(dx, 0f, 0f);
        return parent != null ? parent.TransformPoint(local).X : local.X;
    }

    static float LengthOf(Transform t) => t.gameObject.GetComponent<Attribute>()?.Length ?? 0f;

    void OpenGap(LoopStrip strip, int index)
    {
        if (!NeedMatch) strip.ArrangeOrders(index);
        insertIndex = index;
        insertStrip = strip;
    }

    void CloseMainGap() { if (!NeedMatch) mainStrip?.RefreshOrders(); }

    void CloseBodyGaps()
    {
        if (NeedMatch || mainStrip == null) return;
        foreach (var loop in mainStrip.RepeatOrdersObj.ToArray()) LoopStrip.BodyOf(loop)?.RefreshOrders();
    }

    /// <summary>
    /// The insert place under the pointer: in front of the first block, after a plain block whose right half (and
    /// the gap after it) the pointer is over, at the front of, inside or after a repeat block's body, or at the end.
    /// Nothing while the program is full; outside the strip's band every gap closes.
    /// </summary>
    public void PlaceGapByPosition(Vector3 p, GameObject strip)
    {
        var main = mainStrip;
        var area = LoopArea;
        if (main == null) return;
        if (main.OrderNumber_all >= main.MaxOrderNumber) return;
        float scale = strip.transform.lossyScale.X;
        if (area?.star != null && area.end != null)
        {
            var s = area.star.position;
            bool inBand = s.X < p.X && p.X < area.end.position.X && s.Y - 1.3f * scale < p.Y && p.Y < s.Y + 1.3f * scale;
            if (!inBand)
            {
                CloseMainGap();
                CloseBodyGaps();
                return;
            }
        }
        var S = strip.transform;
        int count = S.childCount;
        var F = S.GetChild(0);
        var L = S.GetChild(count - 1);
        float x = p.X;
        if (WorldX(F, -0.5f * LengthOf(F)) < x && x < WorldX(L, LengthOf(L)))
        {
            if (x < WorldX(F))
            {
                OpenGap(main, 0);
                CloseBodyGaps();
                return;
            }
            for (int i = 0; i < count; i++)
            {
                var C = S.GetChild(i);
                var a = C.gameObject.GetComponent<Attribute>();
                float cx = WorldX(C);
                if (!IsLoop(a))
                {
                    if (cx < x && x <= WorldX(C, LengthOf(C)))
                    {
                        OpenGap(main, i + 1);
                        CloseBodyGaps();
                    }
                    continue;
                }
                if (!(cx < x && x <= WorldX(C, LengthOf(C) + 0.9f))) continue;
                var body = LoopStrip.BodyOf(C.gameObject);
                if (body == null || body.transform.childCount == 0) continue;
                var B = body.transform;
                var B0 = B.GetChild(0);
                var BL = B.GetChild(B.childCount - 1);
                if (x < WorldX(B0)) { CloseMainGap(); OpenGap(body, 0); }
                else if (x > WorldX(BL)) { CloseBodyGaps(); OpenGap(main, i + 1); }
                else
                {
                    CloseMainGap();
                    for (int j = 0; j + 1 < B.childCount; j++)
                        if (WorldX(B.GetChild(j)) < x && x <= WorldX(B.GetChild(j + 1))) OpenGap(body, j + 1);
                }
            }
            return;
        }
        if (x > WorldX(L, 0.5f * LengthOf(L))) OpenGap(main, count);
    }

    // ---- drop ----

    /// <summary>The first steps of every release: start button, scale, the lifted and the palette block, colliders off.</summary>
    protected void BeginLoopDrop(bool needMatch)
    {
        if (!needMatch) SetStartButton(true);
        OrderTools.ResetBlockScale(draggedBlock);
        DropLiftedBlock();
        BringPaletteBlockBack(withSound: true);
        SetOrderCollidersEnabled(false);
        SetCollider(draggedBlock, false);
        isDragging = false;
    }

    protected override void Drop()
    {
        var area = LoopArea;
        bool needMatch = NeedMatch;
        BeginLoopDrop(needMatch);

        var block = draggedBlock;
        var record = block ? block!.GetComponent<Attribute>() : null;
        var hit = HitUnder(pointerScreen);
        if (block && record != null && area != null)
        {
            if (hit == null || !hit.CompareTag(DragTag)) DiscardDraggedOrder(block!);
            else if (needMatch) AnswerFlow(block!, record, hit);
            else PlaceFreely(block!, record, BodySlotUnder(pointerScreen));
        }
        else if (block) DiscardDraggedOrder(block!);

        SetPaletteColliders(true);
        EndOfDrop(block, needMatch);
        if (needMatch) SetCollider(block, false);
        insertStrip = null;
        if (mainStrip != null) mainStrip.orderParentName = "";
    }

    protected override void PlayPaletteReturnSound(string kind)
    {
        if (kind == ActionKind) AudioForAll.PlayIconLastApp();
        else AudioForAll.PlayIconApp();
    }

    protected override void PlayAcceptSound() => AudioForAll.PlayCommonIconDone();

    /// <summary>The drop slot of a repeat body under a screen point, among every collider there (the main strip's slots lie under them too).</summary>
    ColliderAttributeBase? BodySlotUnder(Vector3 screen)
    {
        var cam = PanelCamera;
        if (cam == null) return null;
        var w = cam.ScreenToWorldPoint(screen);
        foreach (var hit in Physics2D.RaycastAll(new Vector2(w.X, w.Y), Vector2.Zero, float.PositiveInfinity, cam.cullingMask))
            if (hit.collider?.gameObject.GetComponent<ColliderAttributeBase>() is { OrderParent: { } parent } slot && parent.gameObject.name == LoopStrip.BodyName)
                return slot;
        return null;
    }

    /// <summary>
    /// Free programming: the block goes where this drag's hovering put the gap, if the program has room. While the
    /// program is full the hovering places nothing; a drop on a body's slot then goes into that body at the slot.
    /// </summary>
    void PlaceFreely(GameObject block, Attribute record, ColliderAttributeBase? slot)
    {
        var main = mainStrip;
        if (main == null) { DiscardDraggedOrder(block); return; }
        var target = insertStrip ?? main;
        int index = insertStrip != null ? insertIndex : main.transform.childCount;
        if (insertStrip == null && slot?.OrderParent != null && slot.OrderParent.gameObject.name == LoopStrip.BodyName
            && slot.OrderParent.GetComponent<LoopStrip>() is { } slotBody)
        {
            target = slotBody;
            index = slot.transform.GetSiblingIndex();
        }
        bool intoBody = target != main && target.gameObject.name == LoopStrip.BodyName;
        bool loop = IsLoop(record);
        bool accepted = intoBody
            ? !loop && (main.OrderNumber_all < main.MaxOrderNumber || target.OrderNumber <= 1)
            : loop ? main.OrderNumber_all < main.MaxOrderNumber - 1 : main.OrderNumber_all < main.MaxOrderNumber;
        if (!accepted)
        {
            DiscardDraggedOrder(block);
            if (RefreshesAfterRefusal) RefreshRoutePreview();
            return;
        }
        block.transform.SetParent(target.transform, true);
        if (intoBody)
        {
            AudioForAll.PlayCommonIconImplant();
            int children = target.transform.childCount;
            block.transform.SetSiblingIndex(Math.Clamp(index, 0, Math.Max(0, children - 2)));
        }
        else
        {
            if (loop) AudioForAll.PlayPulpIconDone(); else AudioForAll.PlayCommonIconDone();
            block.transform.SetSiblingIndex(Math.Clamp(index, 0, target.transform.childCount - 1));
        }
        block.name = record.order;
        SetCollider(block, true);
        record.orderType = 0;
        block.tag = DragTag;
        if (loop)
        {
            if (PlacedLoopArrowOrder is int o)
            {
                if (record.order_arrow_obj?.GetComponent<SpriteRenderer>() is { } ar) ar.sortingOrder = o;
                if (record.order_animation != null) record.order_animation.sortingOrder = o;
            }
            ShiftLoopOrders(block, -100);
        }
        else
        {
            var (s, arrow, anim) = PlacedOrders;
            SetSortingOrders(block, s, arrow, anim);
        }
        main.indexAdd = index;
        RefreshRoutePreview();
    }

    /// <summary>Forced match: the expected kind on the current answer slot is placed and the guide moves on.</summary>
    void AnswerFlow(GameObject block, Attribute record, GameObject target)
    {
        var area = LoopArea!;
        var answer = target.GetComponent<AnswerSlotBase>();
        if (answer == null || record.order != answer.RightOrder)
        {
            WrongAnswer(block);
            return;
        }
        BeforeCorrectAnswer();
        if (answer.OrderParent != null) block.transform.SetParent(answer.OrderParent, true);
        SetCollider(block, false);
        if (target.GetComponent<Collider2D>() is { } tc) tc.enabled = false;
        block.transform.SetSiblingIndex(Math.Clamp(answer.Index, 0, block.transform.parent != null ? block.transform.parent.childCount - 1 : 0));
        block.name = record.order;
        record.orderType = 0;
        block.tag = DragTag;
        if (IsLoop(record))
        {
            OnLoopAnswerPlaced(block, target.GetComponent<ColliderAttributeBase>());
            record.RepeatCollider?.SetActive(false);
            ShiftLoopOrders(block, -100);
            if (record.repeatTimeobj?.GetComponent<BoxCollider2D>() is { } cc) cc.enabled = false;
        }
        else
        {
            var (s, arrow, anim) = PlacedOrders;
            SetSortingOrders(block, s, arrow, anim);
        }

        if (answer.NextAnswer != null)
        {
            nextAnswer = answer.NextAnswer;
            var next = answer.NextAnswer;
            if (target.name == RepeatAnswerName && next.name == RepeatAnswerName) OnAnswerInsideLoop();
            if (StartsCountComparison(target, next)) CompareLoopCount();
            else PointAtNextAnswer();
        }
        else
        {
            area.HideHand();
            if (LastAnswerCountsRight()) FinishGuidedProgram();
            else { RefreshRoutePreview(); return; }
        }
        RefreshRoutePreview();
    }

    /// <summary>A wrong kind in a forced match is discarded.</summary>
    protected virtual void WrongAnswer(GameObject block)
    {
        DiscardDraggedOrder(block);
        if (RefreshesAfterWrongKind) RefreshRoutePreview();
    }

    /// <summary>A correct answer is about to be placed (the second theme takes its first loop anew).</summary>
    protected virtual void BeforeCorrectAnswer() { }

    /// <summary>The guided program is complete: the mask on, the hints stopped, the blocks fixed 0.2 s later.</summary>
    protected void FinishGuidedProgram()
    {
        var area = LoopArea;
        area?.MaskCollider?.SetActive(true);
        area?.StopHints();
        StartCoroutine(DelayToInvoke.DelayToInvokeDo(DisableOrderColliders, 0.2f));
    }

    /// <summary>The hand goes from every palette block of the next expected kind to the next answer slot, whose collider opens.</summary>
    public void PointAtNextAnswer()
    {
        var next = nextAnswer;
        if (next == null || !next) return;
        var area = LoopArea;
        var answer = next.GetComponent<AnswerSlotBase>();
        if (area?.Orders != null && answer != null)
            foreach (Transform b in area.Orders.transform)
                if (b.gameObject.GetComponent<Attribute>()?.order == answer.RightOrder) area.ShowDragHand(b, next.transform);
        if (next.GetComponent<Collider2D>() is { } c) c.enabled = true;
        else if (answer?.repeat_line != null) answer.repeat_line.enabled = true;
    }

    /// <summary>
    /// The guide stops at a loop's count: the hand hides, the pending step is left for the count button, and when
    /// the loop's count differs from the expected one the count button opens with its hand; when it is already
    /// right the guide moves on at once.
    /// </summary>
    protected void WaitForCount(Attribute? loop, IEnumerable<int> expectedCounts)
    {
        LoopArea?.HideHand();
        PendingGuideStep = PointAtNextAnswer;
        foreach (int expected in expectedCounts)
        {
            if (loop == null) break;
            if (expected != loop.repeatTimes)
            {
                OpenCountButton(loop, true);
                return;
            }
            OpenCountButton(loop, false);
            PointAtNextAnswer();
        }
    }

    /// <summary>The loop's count button and its hand: on to ask for the count, off once it is right.</summary>
    protected static void OpenCountButton(Attribute loop, bool on)
    {
        if (loop.repeatTimeobj?.GetComponent<BoxCollider2D>() is { } c) c.enabled = on;
        if (on) loop.repeatHand?.SetActive(true);
    }

    /// <summary>The expected counts of the level's repeat records, in program order.</summary>
    protected List<int> ExpectedCounts() =>
        (LoopArea?.MainAnswers ?? new List<orders>()).Where(o => o.ordername______ == LoopStrip.RepeatKind).Select(o => o.repeatTimes).ToList();

    // ---- colliders and re-layout ----

    /// <summary>
    /// Beyond every theme's switch: in every level the blocks inside every repeat body of the main strip, and
    /// outside forced-match levels the count buttons of the main strip's repeat blocks.
    /// </summary>
    public override void SetOrderCollidersEnabled(bool on)
    {
        base.SetOrderCollidersEnabled(on);
        var main = mainStrip ?? (Area?.MainRunArea != null ? Area.MainRunArea.GetComponent<LoopStrip>() : null);
        if (main == null) return;
        foreach (var loop in main.RepeatOrdersObj.ToArray()) SetLoopBodyColliders(loop, on);
        if (NeedMatch) return;
        foreach (Transform child in main.transform)
            if (child.gameObject.GetComponent<Attribute>()?.repeatTimeobj?.GetComponent<BoxCollider2D>() is { } c) c.enabled = on;
    }

    /// <summary>Outside forced-match levels: the colliders of every block inside every repeat body of the main strip.</summary>
    public void SetLoopBodyCollidersEnabled(bool on)
    {
        if (NeedMatch || mainStrip == null) return;
        foreach (var loop in mainStrip.RepeatOrdersObj.ToArray()) SetLoopBodyColliders(loop, on);
    }

    protected static void SetLoopBodyColliders(GameObject? loop, bool on)
    {
        var body = LoopStrip.BodyOf(loop);
        if (body == null) return;
        foreach (var b in body.ordersObj.ToArray()) if (b && b.name != LoopStrip.EndName) SetCollider(b, on);
    }

    /// <summary>After a free drop: the main strip and every repeat body are laid out again, pass after pass 0.1 s apart; then the colliders come on.</summary>
    public IEnumerator RelayoutSequence()
    {
        for (int pass = 0; pass < RelayoutPasses; pass++)
        {
            mainStrip?.RefreshOrders();
            if (mainStrip != null)
                foreach (var loop in mainStrip.RepeatOrdersObj.ToArray()) LoopStrip.BodyOf(loop)?.RefreshOrders();
            if (pass + 1 < RelayoutPasses || RelayoutPasses == 1) yield return new WaitForSeconds(0.1f);
        }
        EnableOrderColliders();
    }

    /// <summary>Outside forced-match levels: the colliders come on and the re-layout passes start.</summary>
    public void RelayoutAfterDrop()
    {
        if (NeedMatch) return;
        EnableOrderColliders();
        StartCoroutine(RelayoutSequence());
    }

    /// <summary>A repeat block's own drop collider comes back, and the blocks of its body can be picked up again.</summary>
    protected static void ReopenLoop(GameObject? block, bool bodyColliders)
    {
        var record = block ? block!.GetComponent<Attribute>() : null;
        if (record == null) return;
        if (record.type == AttributeType.Structure) record.RepeatCollider?.SetActive(true);
        if (bodyColliders && IsLoop(record)) SetLoopBodyColliders(block, true);
    }
}
