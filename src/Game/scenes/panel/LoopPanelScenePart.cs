using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Builds a loop theme's programming panel (second and third themes): everything every panel has, with the loop
/// theme's record, operation area, strips, drop slots and drag, the repeat blocks (a head, an open frame that grows
/// with its body strip "_RunArea" and its end marker "end", the count button "RepeatTimes", the count hand, the
/// separator marks, the drop collider and the body's drop slots), and, on the main answer row, the answer strip
/// of the expected program (plain slots "order_answer", a loop answer "RePlay" with its body slots
/// "repeat_answer"), dressed and chained as a stored level would hold it.
/// A theme's class names its components.
/// </summary>
/// <remarks>
/// Leaves in the context what <see cref="PanelScenePart"/> leaves, and "answerStrip".
/// </remarks>
public abstract class LoopPanelScenePart : PanelScenePart
{
    /// <summary>Drop slots (and separator marks) a repeat body offers at most.</summary>
    public const int BodySlots = 8;
    /// <summary>Where a body strip starts on its repeat block: after the head, less the spacing.</summary>
    public const float BodyX = 1.2f;
    const int LoopOrder = 14;
    /// <summary>
    /// The end marker closes a body at its repeat block's right edge: it has no width of its own, and alone in a
    /// body it stands at the far end of the empty cell. The drag puts a block into the body while the pointer is
    /// left of the marker, and after the repeat block once the pointer is right of it.
    /// </summary>
    public const float EndMarkerLength = 0f;
    /// <summary>Where the end marker of an empty body stands in its body strip: the empty cell's right edge.</summary>
    public const float EmptyEndX = 0.2f + BlockTemplates.BlockLength + 0.2f;

    // ---- the theme's components ----
    protected abstract int Theme { get; }
    protected abstract LevelRecordBase AddThemeRecord(GameObject root, LevelFile level);
    protected abstract LoopOperatingArea AddThemeArea(LevelBuildContext ctx, LevelRecordBase record);
    protected abstract LoopStrip AddLoopStrip(GameObject strip, OperatingArea? area);
    protected abstract ColliderAttributeBase AddDropSlot(GameObject slot);
    protected abstract AnswerSlotBase AddAnswerSlot(GameObject slot);
    protected abstract RepeatSlotSet AddSlotSet(GameObject go);
    protected abstract LoopAnswerStrip AddAnswerStrip(GameObject row, LevelBuildContext ctx);
    protected abstract LevelButtonsBase AddButtons(GameObject button);
    protected abstract BlockDrag AddThemeDrag(GameObject block);

    protected override bool HasFunRow(LevelFile level) => false;
    protected override LevelRecordBase AddRecord(LevelBuildContext ctx) => AddThemeRecord(ctx.PanelRoot.gameObject, ctx.Level);
    protected override OperatingArea AddArea(LevelBuildContext ctx, LevelRecordBase record) => AddThemeArea(ctx, record);
    protected override ProgramStrip AddStrip(GameObject strip, OperatingArea area, int theme) => AddLoopStrip(strip, area);
    protected override ColliderAttributeBase AddSlot(GameObject slot, int theme) => AddDropSlot(slot);
    protected override int AnswerSlotCount(LevelFile level, List<string> answers) => level.AnswerCells;

    /// <summary>A copy of the expected records (the scene's own, so a run never changes the loaded level).</summary>
    protected static List<orders> CopyAnswers(LevelFile level) =>
        level.MainAnswerRecords.Select(o => new orders { ordername______ = o.ordername______, repeatOrders = o.repeatOrders.ToList(), repeatTimes = o.repeatTimes }).ToList();

    protected override GameObject PaletteBlock(LevelBuildContext ctx, string kind, Transform palette, Vector3 localPosition)
    {
        GameObject go;
        if (kind == LoopStrip.RepeatKind)
        {
            go = LoopBlock(palette, orderType: 1, ctx.Level.repeatTimes, inPalette: true);
            go.transform.localPosition = localPosition - new Vector3(BlockTemplates.BlockLength / 2f, 0f, 0f);
        }
        else
        {
            go = BlockTemplates.Block(Theme, kind, palette, orderType: 1, BlockTemplates.PaletteOrder);
            go.transform.localPosition = localPosition;
        }
        BlockTemplates.AddAppearClip(go);
        return go;
    }

    // ---- the repeat block ----

    /// <summary>A repeat block: picked up by its head, its body strip with the end marker, the count button and the rest.</summary>
    public GameObject LoopBlock(Transform parent, int orderType, int repeatTimes, bool inPalette)
    {
        var go = BlockTemplates.UI(LoopStrip.RepeatKind, parent);
        var hit = go.AddComponent<SpriteRenderer>();   // no picture: it ranks the head's collider for presses
        hit.sortingOrder = LoopOrder + 2;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BlockTemplates.BlockLength, BlockTemplates.BlockLength);
        box.offset = new Vector2(BlockTemplates.BlockLength / 2f, 0f);
        var a = go.AddComponent<Attribute>();
        a.type = AttributeType.Structure;
        a.order = LoopStrip.RepeatKind;
        a.orderType = orderType;
        a.Length = LoopStrip.LoopLength(1);
        a.color = BlockTemplates.ColourOf(LoopStrip.RepeatKind);
        a.repeatTimes = repeatTimes;
        a.repeatCollider = go;

        var look = BlockTemplates.UI("Look", go.transform);
        var icon = Picture("Icon", look.transform, new Vector3(0.7f, 0f, 0f), "block_RePlay",
            new Vector2(BlockTemplates.PictureSize, BlockTemplates.PictureSize), LoopOrder + 1);
        a.Icon = icon;
        var body = BlockTemplates.UI("RepeatBody", look.transform);
        a.RepeatBody = body;
        body.SetActive(!inPalette);
        icon.SetActive(inPalette);

        var frame = Picture("Frame", body.transform, Vector3.Zero, "loop_frame", new Vector2(3.1f, 1.7f), LoopOrder - 1);
        frame.GetComponent<SpriteRenderer>()!.drawMode = SpriteDrawMode.Sliced;
        frame.AddComponent<LoopFrameLook>().Attribute = a;
        Picture("Head", body.transform, new Vector3(0.7f, 0f, 0f), "block_RePlay",
            new Vector2(BlockTemplates.PictureSize, BlockTemplates.PictureSize), LoopOrder + 1);

        var strip = BlockTemplates.UI(LoopStrip.BodyName, body.transform, new Vector3(BodyX, 0f, 0f));
        var lane = AddLoopStrip(strip, null);
        lane.MaxOrderNumber = 99;
        lane.Attribute = a;
        var gap = BlockTemplates.UI("BodyGap", body.transform, new Vector3(BodyX, 0f, 0f));
        gap.AddComponent<Attribute>().Length = BlockTemplates.BlockLength;
        lane.obj = gap;
        var end = BlockTemplates.UI(LoopStrip.EndName, strip.transform, new Vector3(EmptyEndX, 0f, 0f));
        var ea = end.AddComponent<Attribute>();
        ea.order = "End";
        ea.Length = EndMarkerLength;
        a.runArea = strip;
        a.EndPoint = end;

        var count = Picture(LoopLevelButtonsBase.CountButtonName, body.transform, new Vector3(0.7f, 0.98f, 0f), "loop_count", new Vector2(0.72f, 0.72f), LoopOrder + 20);
        count.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        var digit = Picture("Number", count.transform, Vector3.Zero, null, Vector2.Zero, LoopOrder + 21);
        var display = count.AddComponent<RepeatGameObj>();
        display.Attribute = a;
        display.RepeatNumber = digit.GetComponent<SpriteRenderer>();
        display.number = Enumerable.Range(0, RepeatGameObj.MaxCount + 1).Select(i => (Sprite?)Sprite.Create("digit_" + i, 0.34f, 0.48f)).ToArray();
        display.ShowCount(repeatTimes);
        AddButtons(count);
        a.repeatTimeobj = count;
        var hand = Picture("RepeatHand", body.transform, new Vector3(1.05f, 0.55f, 0f), "hand", new Vector2(0.8f, 0.96f), 400);
        hand.SetActive(false);
        a.repeatHand = hand;

        var marks = BlockTemplates.UI("Separated", body.transform);
        var separated = marks.AddComponent<repeatSeparated>();
        for (int i = 0; i < BodySlots; i++)
            Picture("Mark" + i, marks.transform, new Vector3(BodyX + 0.2f + Pitch * (i + 1) - 0.1f, 0f, 0f), "loop_separator", new Vector2(0.12f, 1.2f), LoopOrder + 1).SetActive(false);
        a.repeatSeparated = separated;
        lane.repeatSeparated = separated;

        var dropObj = BlockTemplates.UI("RepeatCollider", body.transform);
        dropObj.tag = BlockDrag.DragTag;
        var drop = dropObj.AddComponent<BoxCollider2D>();
        drop.size = new Vector2(Pitch, Pitch);
        drop.offset = new Vector2(LoopStrip.LoopColliderX(1), 0f);
        var dropRecord = AddDropSlot(dropObj);
        dropRecord.OrderParent = strip.transform;
        a.RepeatCollider = dropObj;
        lane.repeatCollider = drop;

        var slots = BlockTemplates.UI("Slots", body.transform);
        var set = AddSlotSet(slots);
        for (int i = 0; i < BodySlots; i++)
        {
            var s = BlockTemplates.UI("slot" + i, slots.transform, new Vector3(BodyX + 0.2f + Pitch * i + BlockTemplates.BlockLength / 2f, 0f, 0f));
            s.tag = BlockDrag.DragTag;
            s.AddComponent<BoxCollider2D>().size = new Vector2(Pitch, Pitch);
            s.AddComponent<Attribute>().Length = BlockTemplates.BlockLength;
            var record = AddDropSlot(s);
            record.OrderParent = strip.transform;
            record.Index = i;
        }
        lane.areaRepeatColliderManageForTwo = set;

        AddThemeDrag(go);
        return go;
    }

    /// <summary>
    /// The step pointer of the loop themes keeps its own height while it slides under each block: it starts on the
    /// main strip's line, so that it points at the blocks from below their pictures.
    /// </summary>
    protected static void PlacePointer(LevelBuildContext ctx)
    {
        if (ctx.Get<OperatingArea>("operatingArea") is not { } area || area.Pointer == null || area.MainRunArea == null) return;
        var p = area.Pointer.transform.position;
        area.Pointer.transform.position = new Vector3(p.X, area.MainRunArea.transform.position.Y, p.Z);
    }

    // ---- the answer strip ----

    protected override void AfterRows(LevelBuildContext ctx, OperatingArea area, GameObject mainStrip, GameObject mainAnswers, List<Sprite> colours)
    {
        foreach (Transform old in mainAnswers.transform.Cast<Transform>().ToList()) EngineObject.DestroyImmediate(old.gameObject);
        var loopArea = (LoopOperatingArea)area;
        var row = mainStrip.transform.parent;
        loopArea.star = BlockTemplates.UI("star", row, new Vector3(0f, 0f, 0f)).transform;
        int cells = Math.Max(Math.Max(ctx.Level.MainNumber, ctx.Level.AnswerCells), 1);
        loopArea.end = BlockTemplates.UI("end", row, new Vector3(0.2f + Pitch * cells + 1.6f, 0f, 0f)).transform;
        loopArea.MianMask_no_alpha = BlockTemplates.UI("MianMask_no_alpha", row);
        loopArea.Parents_EmptyRunArea = BlockTemplates.UI("Parents_EmptyRunArea", row);
        mainStrip.GetComponent<LoopStrip>()!.Firstobj = loopArea.star.gameObject;

        var tool = AddAnswerStrip(mainAnswers, ctx);
        tool.OrdersColor = colours;
        var answers = ctx.Level.MainAnswerRecords;
        var plain = new List<GameObject?>();
        LoopAnswerStrip? bodyTool = null;
        foreach (var answer in answers)
        {
            if (answer.ordername______ != LoopStrip.RepeatKind)
            {
                var slot = AnswerSlot(LoopBlockDrag.OrderAnswerName, mainAnswers.transform, mainStrip.transform, mainAnswers.transform);
                plain.Add(slot);
                continue;
            }
            plain.Add(null);
            var loop = LoopAnswer(mainAnswers.transform, answer, mainStrip.transform, out bodyTool, ctx);
            bodyTool.OrdersColor = colours;
            tool.RepeatRunarea ??= bodyTool;
        }
        tool.ordersObj_noRepeat = plain;
        tool.MainOrderAnswers = CopyAnswers(ctx.Level);
        foreach (Transform child in mainAnswers.transform)
            if (child.gameObject.GetComponent<Attribute>()?.runArea?.GetComponent<LoopAnswerStrip>() is { } inner) inner.ArrangeOrders();
        tool.RebuildAnswers();
        // free programming shows no answers; a forced match (from the start or after retries) shows the row
        if (!ctx.Level.NeedMatch) mainAnswers.SetActive(false);
        ctx.Put("answerStrip", tool);
    }

    /// <summary>A plain answer slot: the faint picture of its kind, a record to lay it out by, its colliders and records.</summary>
    GameObject AnswerSlot(string name, Transform parent, Transform receiver, Transform answerStrip)
    {
        var go = Picture(name, parent, Vector3.Zero, null, Vector2.Zero, AnswerOrder, new Color(1, 1, 1, 0.45f));
        go.tag = BlockDrag.DragTag;
        var a = go.AddComponent<Attribute>();
        a.Length = BlockTemplates.BlockLength;
        go.AddComponent<BoxCollider2D>().size = new Vector2(Pitch, Pitch);
        var answer = AddAnswerSlot(go);
        answer.OrderParent = receiver;
        var slot = AddDropSlot(go);
        slot.OrderParent = answerStrip;
        return go;
    }

    /// <summary>A loop answer: a faint repeat block showing the expected count, with a body row of answer slots.</summary>
    GameObject LoopAnswer(Transform parent, orders answer, Transform mainStrip, out LoopAnswerStrip bodyTool, LevelBuildContext ctx)
    {
        var go = BlockTemplates.UI(LoopStrip.RepeatKind, parent);
        go.tag = BlockDrag.DragTag;
        var a = go.AddComponent<Attribute>();
        a.type = AttributeType.Structure;
        a.order = LoopStrip.RepeatKind;
        a.Length = LoopStrip.LoopLength(answer.repeatOrders.Count + 1);
        a.repeatCollider = go;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BlockTemplates.BlockLength, BlockTemplates.BlockLength);
        box.offset = new Vector2(BlockTemplates.BlockLength / 2f, 0f);
        var rec = AddAnswerSlot(go);
        rec.OrderParent = mainStrip;
        AddDropSlot(go).OrderParent = parent;

        var frame = Picture("Frame", go.transform, Vector3.Zero, "loop_frame", new Vector2(3.1f, 1.7f), AnswerOrder - 1, new Color(1, 1, 1, 0.45f));
        frame.GetComponent<SpriteRenderer>()!.drawMode = SpriteDrawMode.Sliced;
        frame.AddComponent<LoopFrameLook>().Attribute = a;
        Picture("Head", go.transform, new Vector3(0.7f, 0f, 0f), "block_RePlay",
            new Vector2(BlockTemplates.PictureSize, BlockTemplates.PictureSize), AnswerOrder, new Color(1, 1, 1, 0.45f));
        var count = Picture("Count", go.transform, new Vector3(0.7f, 0.98f, 0f), "loop_count", new Vector2(0.72f, 0.72f), AnswerOrder + 1, new Color(1, 1, 1, 0.7f));
        var digit = Picture("Number", count.transform, Vector3.Zero, null, Vector2.Zero, AnswerOrder + 2);
        var display = count.AddComponent<RepeatGameObj>();
        display.Attribute = a;
        display.RepeatNumber = digit.GetComponent<SpriteRenderer>();
        display.number = Enumerable.Range(0, RepeatGameObj.MaxCount + 1).Select(i => (Sprite?)Sprite.Create("digit_" + i, 0.34f, 0.48f)).ToArray();
        a.repeatTimeobj = count;
        var marks = BlockTemplates.UI("Separated", go.transform);
        var separated = marks.AddComponent<repeatSeparated>();
        for (int i = 0; i < BodySlots; i++)
            Picture("Mark" + i, marks.transform, new Vector3(BodyX + 0.2f + Pitch * (i + 1) - 0.1f, 0f, 0f), "loop_separator", new Vector2(0.12f, 1.2f), AnswerOrder).SetActive(false);
        a.repeatSeparated = separated;

        var row = BlockTemplates.UI(LoopStrip.BodyName, go.transform, new Vector3(BodyX, 0f, 0f));
        bodyTool = AddAnswerStrip(row, ctx);
        bodyTool.Attribute = a;
        a.runArea = row;
        foreach (var _ in answer.repeatOrders)
            AnswerSlot(LoopBlockDrag.RepeatAnswerName, row.transform, mainStrip, row.transform);
        var end = BlockTemplates.UI(LoopStrip.EndName, row.transform);
        var ea = end.AddComponent<Attribute>();
        ea.order = "End";
        ea.Length = BlockTemplates.BlockLength;
        return go;
    }
}
