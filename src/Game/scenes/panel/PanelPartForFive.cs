using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The programming panel of a fifth-theme level: the main strip (driving right and the repeat) and the sub-routine
/// strip (condition blocks and the two actions), one of them locked with the level's preset blocks; the condition
/// block template ("Judge": its palette icon, its frame with the condition icon, the state button "状态", the inner
/// drop area "judgeparent" for one block, the result marks and the cover, the hint hand); the program band the drag
/// tests; and, for a forced match, the answer rows "RunArea_Answermain" and "RunArea_Answerfun" with their plain
/// and condition answers, chained as the child fills them: a condition answer leads to the block it expects inside
/// it, and that to the next answer. The hub and the coin manager are wired from the context keys "hub" and
/// "coinManage".
/// </summary>
/// <remarks>Leaves in the context what <see cref="PanelScenePart"/> leaves, and "answerStrip" (the main answer row's strip).</remarks>
public sealed class PanelPartForFive : PanelScenePart
{
    [GameInstaller]
    static void Install()
    {
        LevelSceneParts.Register(5, new PanelPartForFive());
        BlockTemplates.RegisterDrag(5, go => go.AddComponent<DoDragForFive>());
    }

    /// <summary>A condition block's width: its condition and the one block it holds.</summary>
    public const float ConditionLength = 3f;
    /// <summary>Where a condition's own tile stands, left of its centre, and where the held block stands, right of it.</summary>
    public const float HeadX = -0.8f, HeldX = 0.8f;
    const int FrameOrder = 14, HeadOrder = 16, ButtonOrder = 22, CoverOrder = 23, MarkOrder = 25, HandOrder = 400;

    protected override bool HasFunRow(LevelFile level) => true;

    protected override LevelRecordBase AddRecord(LevelBuildContext ctx)
    {
        var level = ctx.Level;
        var r = ctx.PanelRoot.gameObject.AddComponent<OrderDataForFive>();
        CopyLoopRecord(level, r);
        r.MainOrderAnswers = Copy(level.MainAnswersForFive);
        r.FunOrderAnswers = Copy(level.FunAnswersForFive);
        r.istoleft = level.istoleft;
        r.AppearPath = level.appearPath;
        return r;
    }

    static List<OrderDataForFive.orders> Copy(List<OrderDataForFive.orders> list) =>
        list.Select(o => new OrderDataForFive.orders { ordername______ = o.ordername______, islow_electricity = o.islow_electricity }).ToList();

    protected override OperatingArea AddArea(LevelBuildContext ctx, LevelRecordBase record)
    {
        var root = ctx.PanelRoot.gameObject;
        var area = root.AddComponent<OperatingAreaManageForFive>();
        var holder = root.AddComponent<OperatingManageForFive>();
        holder.OperatingAreaManage = area;
        area.OperatingManage = holder;
        area.orderData = (OrderDataForFive)record;
        ctx.Put("operatingManage", holder);
        return area;
    }

    protected override ProgramStrip AddStrip(GameObject strip, OperatingArea area, int theme)
    {
        var s = strip.AddComponent<AreaManageForFive>();
        s.OperatingAreaManage = area as OperatingAreaManageForFive;
        return s;
    }

    protected override ColliderAttributeBase AddSlot(GameObject slot, int theme) => slot.AddComponent<ColliderAttributeForThree>();

    protected override int AnswerSlotCount(LevelFile level, List<string> answers) =>
        ReferenceEquals(answers, level.FunOrderAnswers) ? level.FunAnswerCells : level.AnswerCells;

    protected override GameObject PaletteBlock(LevelBuildContext ctx, string kind, Transform palette, Vector3 localPosition)
    {
        if (kind != JudgeOrder.Kind) return BlockTemplates.PaletteBlock(5, kind, palette, localPosition);
        var go = ConditionBlock(palette, orderType: 1, lowBattery: true, placed: false, pressable: true);
        go.transform.localPosition = localPosition - new Vector3(HeadX, 0f, 0f);
        BlockTemplates.AddAppearClip(go);
        return go;
    }

    protected override void AddPresetBlocks(LevelBuildContext ctx, StripData data, Transform strip, bool locked)
    {
        for (int i = 0; i < data.Preset.Count; i++)
        {
            var c = i < data.Conditions.Count ? data.Conditions[i] : null;
            if (data.Preset[i] != JudgeOrder.Kind || c == null)
            {
                BlockTemplates.PresetBlock(5, data.Preset[i], strip, locked);
                continue;
            }
            var go = ConditionBlock(strip, orderType: 0, c.LowBattery, placed: true, pressable: !locked);
            go.tag = BlockDrag.DragTag;
            if (c.Inner.Length == 0) continue;
            var judge = go.GetComponent<JudgeOrder>()!;
            var inner = BlockTemplates.Block(5, c.Inner, judge.jude_order_parent!.transform, orderType: 0, sortingOrder: 18, pressable: !locked);
            inner.tag = "Untagged";
            judge.jude_order_parent.GetComponent<JudgeorderRoot>()!.AttachOrder(inner);
        }
    }

    // ---- the condition block ----

    /// <summary>
    /// A condition block: picked up by its own tile (left of its centre); its first child holds everything it shows,
    /// so a lifted block hides as a whole. In the palette only its icon shows; placed, the frame with the condition
    /// icon, the state button and the inner drop area, which is a strip of its own that holds one block.
    /// </summary>
    public static GameObject ConditionBlock(Transform parent, int orderType, bool lowBattery, bool placed, bool pressable)
    {
        var go = BlockTemplates.UI(JudgeOrder.Kind, parent);
        var rank = go.AddComponent<SpriteRenderer>();   // no picture: it ranks the tile's collider for presses
        rank.sortingOrder = HeadOrder + 1;
        if (pressable)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(BlockTemplates.BlockLength, BlockTemplates.BlockLength);
            box.offset = new Vector2(HeadX, 0f);
        }
        var a = go.AddComponent<Attribute>();
        a.type = AttributeType.Structure;
        a.order = JudgeOrder.Kind;
        a.orderType = orderType;
        a.Length = ConditionLength;
        a.color = BlockTemplates.ColourOf(JudgeOrder.Kind);
        var judge = go.AddComponent<JudgeOrder>();
        judge.islow_electricity = lowBattery;

        var look = BlockTemplates.UI("Look", go.transform);
        judge.JudgeOrderIco = Picture("JudgeOrderIco", look.transform, new Vector3(HeadX, 0f, 0f), "block_Judge",
            new Vector2(BlockTemplates.PictureSize, BlockTemplates.PictureSize), BlockTemplates.PaletteOrder);
        var body = BlockTemplates.UI("JudgeOrderObj", look.transform);
        judge.JudgeOrderObj = body;
        var frame = Picture("Frame", body.transform, Vector3.Zero, "t5_judge_frame", new Vector2(ConditionLength + 0.1f, 1.7f), FrameOrder);
        frame.GetComponent<SpriteRenderer>()!.drawMode = SpriteDrawMode.Sliced;
        judge.low_electricity = Picture("low_electricity", body.transform, new Vector3(HeadX, -0.05f, 0f), "t5_judge_lowpower", new Vector2(1f, 1f), HeadOrder);
        judge.breakdown = Picture("breakdown", body.transform, new Vector3(HeadX, -0.05f, 0f), "t5_judge_breakdown", new Vector2(1f, 1f), HeadOrder);
        judge.SetConditionKind(lowBattery);
        judge.PointTag = BlockTemplates.UI("PointTag", body.transform, new Vector3(HeadX, 0f, 0f));

        var state = Picture(JudgeOrder.StateButtonName, body.transform, new Vector3(HeadX - 0.5f, 0.62f, 0f), "t5_judge_state", new Vector2(0.6f, 0.6f), ButtonOrder);
        if (pressable) state.AddComponent<BoxCollider2D>().size = new Vector2(0.64f, 0.64f);   // a locked condition keeps its test
        state.AddComponent<JudgeState>().judgeOrder = judge;
        state.AddComponent<ButttonEventsForFive>();
        judge.state = state;
        var hand = Picture("Hand", body.transform, new Vector3(HeadX - 0.2f, 0.15f, 0f), "hand", new Vector2(0.8f, 0.96f), HandOrder);
        hand.SetActive(false);
        judge.Hand = hand;

        judge.Mask = Hidden(Picture("Mask", body.transform, Vector3.Zero, "t5_judge_mask", new Vector2(ConditionLength, 1.5f), CoverOrder));
        judge.yes = Hidden(Picture("yes", body.transform, new Vector3(HeadX, 0f, 0f), "t5_judge_yes", new Vector2(0.8f, 0.8f), MarkOrder));
        judge.no = Hidden(Picture("no", body.transform, new Vector3(HeadX, 0f, 0f), "t5_judge_no", new Vector2(0.8f, 0.8f), MarkOrder));
        judge.pass = Hidden(Picture("pass", body.transform, new Vector3(0f, 0.55f, 0f), "t5_judge_pass", new Vector2(0.55f, 0.55f), MarkOrder));
        judge.jump = Hidden(Picture("jump", body.transform, new Vector3(0f, 0.55f, 0f), "t5_judge_jump", new Vector2(0.55f, 0.55f), MarkOrder));

        // the inner drop area: a strip of one block, which is also the drop target of that block
        // (the drop area's picture stands beside it: every child of a strip is one of its blocks)
        Picture("Slot", body.transform, new Vector3(HeldX, 0f, 0f), "slot_empty", new Vector2(1.3f, 1.3f), FrameOrder + 1);
        var drop = BlockTemplates.UI(JudgeOrder.DropAreaName, look.transform, new Vector3(HeldX - OperatingAreaManageForFive.DropAreaBlockX, 0f, 0f));
        drop.tag = BlockDrag.DragTag;
        var dropBox = drop.AddComponent<BoxCollider2D>();
        dropBox.size = new Vector2(BlockTemplates.BlockLength, BlockTemplates.BlockLength);
        dropBox.offset = new Vector2(OperatingAreaManageForFive.DropAreaBlockX, 0f);
        dropBox.enabled = pressable;   // a locked condition takes no block
        var lane = drop.AddComponent<AreaManageForFive>();
        lane.MaxOrderNumber = 1;
        lane.Attribute = a;
        drop.AddComponent<JudgeorderRoot>().judgeOrder = judge;
        var slot = drop.AddComponent<ColliderAttributeForThree>();
        slot.OrderParent = drop.transform;
        var answer = drop.AddComponent<AnswerColliderForThree>();
        answer.OrderParent = drop.transform;
        judge.jude_order_parent = drop;
        a.runArea = drop;

        if (placed) judge.ShowPlaced();
        else
        {
            body.SetActive(false);
            drop.SetActive(false);
        }
        BlockTemplates.AddDrag(5, go);
        return go;
    }

    static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    // ---- the band, the rows' slots and the answer rows ----

    protected override void AfterRows(LevelBuildContext ctx, OperatingArea area, GameObject mainStrip, GameObject mainAnswers, List<Sprite> colours)
    {
        var level = ctx.Level;
        var five = (OperatingAreaManageForFive)area;
        var mainRow = mainStrip.transform.parent;
        var funRow = five.FunRunArea!.transform.parent;
        five.star_main = BlockTemplates.UI("star_main", mainRow).transform;
        five.star_fun = BlockTemplates.UI("star_fun", funRow).transform;
        five.star = five.star_main;
        var childRow = level.LockMain ? funRow : mainRow;
        int cells = Math.Max(1, level.LockMain ? Math.Max(level.FunNumber, level.FunAnswerCells) : Math.Max(level.MainNumber, level.AnswerCells));
        five.end = BlockTemplates.UI("end", childRow, new Vector3(0.2f + Pitch * cells + 0.4f, 0f, 0f)).transform;
        five.MianMask_no_alpha = BlockTemplates.UI("MianMask_no_alpha", mainRow);
        five.Parents_EmptyRunArea = BlockTemplates.UI("Parents_EmptyRunArea", mainRow);
        mainStrip.GetComponent<LoopStrip>()!.Firstobj = five.star_main.gameObject;
        five.FunRunArea.GetComponent<LoopStrip>()!.Firstobj = five.star_fun.gameObject;

        // The sub-routine's slots take drops from the start; the main strip's are shown by the free layout.
        if (!level.LockFun && five.FunAnswerCollider != null)
            foreach (Transform s in five.FunAnswerCollider.transform) s.gameObject.SetActive(s.GetSiblingIndex() < level.FunNumber);

        var main = AnswerRow(ctx, mainAnswers, AreaManageToolForFive.MainRowName, mainStrip.transform, level.MainAnswersForFive, colours, showHeld: false);
        var fun = AnswerRow(ctx, five.FunAnswerObj!, AreaManageToolForFive.FunRowName, five.FunRunArea.transform, level.FunAnswersForFive, colours, showHeld: true);
        five.areaManageToolForFive = main;
        if (!level.NeedMatch)
        {
            mainAnswers.SetActive(false);
            five.FunAnswerObj!.SetActive(false);
        }
        ctx.Put("answerStrip", main);
        ctx.Put("funAnswerStrip", fun);
    }

    /// <summary>
    /// One answer row: a faint slot per expected block, a condition answer (showing the expected condition and the
    /// block it expects inside) per condition; the chain runs through them in program order, a condition answer
    /// leading to its held block first.
    /// </summary>
    AreaManageToolForFive AnswerRow(LevelBuildContext ctx, GameObject row, string name, Transform strip,
        List<OrderDataForFive.orders> answers, List<Sprite> colours, bool showHeld)
    {
        foreach (Transform old in row.transform.Cast<Transform>().ToList()) EngineObject.DestroyImmediate(old.gameObject);
        row.name = name;
        var tool = row.AddComponent<AreaManageToolForFive>();
        tool.operatingManageForFive = ctx.Get<OperatingManageForFive>("operatingManage");
        tool.OrdersColor = colours;
        var chain = new List<(AnswerColliderForThree head, AnswerColliderForThree tail)>();
        foreach (var answer in answers)
        {
            if (answer.ordername______ != JudgeOrder.Kind)
            {
                var slot = AnswerSlot("order_answer", row.transform, strip, BlockTemplates.BlockLength);
                tool.ordersObj_noRepeat.Add(slot.gameObject);
                chain.Add((slot, slot));
                continue;
            }
            var (head, held) = ConditionAnswer(row.transform, strip, answer.islow_electricity, colours, showHeld);
            tool.ordersObj_noRepeat.Add(null);
            tool.judgeOrdersObj.Add(head.gameObject);
            chain.Add((head, held));
        }
        for (int k = 0; k < chain.Count; k++)
        {
            var next = k + 1 < chain.Count ? chain[k + 1].head.gameObject : null;
            if (chain[k].head != chain[k].tail) chain[k].head.NextAnswer = chain[k].tail.gameObject;
            chain[k].tail.NextAnswer = next;
        }
        tool.RebuildAnswers();
        if (row.transform.childCount > 0)
        {
            var first = row.transform.GetChild(0);
            first.localPosition = new Vector3(0.2f + (first.gameObject.GetComponent<Attribute>()?.Length ?? 0f) / 2f, 0f, 0f);
        }
        return tool;
    }

    static AnswerColliderForThree AnswerSlot(string name, Transform row, Transform strip, float length)
    {
        var go = Picture(name, row, Vector3.Zero, null, Vector2.Zero, AnswerOrder, new Color(1, 1, 1, 0.45f));
        go.tag = BlockDrag.DragTag;
        go.AddComponent<Attribute>().Length = length;
        go.AddComponent<BoxCollider2D>().size = new Vector2(length + 0.2f, Pitch);
        var answer = go.AddComponent<AnswerColliderForThree>();
        answer.OrderParent = strip;
        go.AddComponent<ColliderAttributeForThree>().OrderParent = strip;
        return answer;
    }

    /// <summary>A condition answer: a faint condition with the expected condition's icon and, right of it, the block it expects inside.</summary>
    static (AnswerColliderForThree head, AnswerColliderForThree held) ConditionAnswer(Transform row, Transform strip, bool lowBattery, List<Sprite> colours, bool showHeld)
    {
        var faint = new Color(1, 1, 1, 0.45f);
        var head = AnswerSlot("judge_answer", row, strip, ConditionLength);
        var go = head.gameObject;
        go.GetComponent<Attribute>()!.order = JudgeOrder.Kind;
        var judge = go.AddComponent<JudgeOrder>();
        judge.islow_electricity = lowBattery;
        var frame = Picture("Frame", go.transform, Vector3.Zero, "t5_judge_frame", new Vector2(ConditionLength + 0.1f, 1.7f), AnswerOrder - 1, faint);
        frame.GetComponent<SpriteRenderer>()!.drawMode = SpriteDrawMode.Sliced;
        judge.low_electricity = Picture("low_electricity", go.transform, new Vector3(HeadX, -0.05f, 0f), "t5_judge_lowpower", new Vector2(1f, 1f), AnswerOrder, faint);
        judge.breakdown = Picture("breakdown", go.transform, new Vector3(HeadX, -0.05f, 0f), "t5_judge_breakdown", new Vector2(1f, 1f), AnswerOrder, faint);
        judge.SetConditionKind(lowBattery);
        var held = Picture("Order", go.transform, new Vector3(HeldX, 0f, 0f), null, Vector2.Zero, AnswerOrder, faint);
        var r = held.GetComponent<SpriteRenderer>()!;
        r.size = new Vector2(1.3f, 1.3f);
        if (!showHeld) r.sprite = OperatingArea.FindOrderSprite(JudgeOrder.ActionFor(lowBattery), colours);
        held.AddComponent<ColliderAttributeForThree>().rightOrder = JudgeOrder.ActionFor(lowBattery);
        var heldAnswer = held.AddComponent<AnswerColliderForThree>();
        heldAnswer.RightOrder = JudgeOrder.ActionFor(lowBattery);
        judge.Order = held;
        return (head, heldAnswer);
    }

    public override void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<OperatingManageForFive>("operatingManage") is not { } holder) return;
        holder.SceneManage = ctx.Get<SceneManageForFive>("hub");
        holder.coinManage = ctx.Get<CoinManageForFive>("coinManage");
        if (holder.OperatingAreaManage is { } area)
        {
            area.sceneManage = holder.SceneManage;
            PlacePointer(area);
        }
    }

    /// <summary>The step pointer keeps its height for every step: it stands between the two rows and points at both.</summary>
    static void PlacePointer(OperatingAreaManageForFive area)
    {
        if (area.Pointer == null || area.MainRunArea == null || area.FunRunArea == null) return;
        var p = area.Pointer.transform.position;
        float y = (area.MainRunArea.transform.position.Y + area.FunRunArea.transform.position.Y) / 2f;
        area.Pointer.transform.position = new Vector3(p.X, y, p.Z);
    }
}
