using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Builds a level's programming panel for the first and sixth themes: the level record, the palette "Orders",
/// the main strip "Ordermain" and the sub-routine strip "RunArea" with their slots and answer rows, the preset
/// blocks, the start and restart buttons, the route buttons, the pointer, the guide hand, the finger hint, the
/// cover page, the editing mask, the error marks and the vanish particles, and the operation area and its holder
/// that link them. Everything sits on the interface layer under the level's panel root.
/// </summary>
/// <remarks>
/// Objects left in the context: "orderData", "operatingArea", "operatingManage", "programArea", "palette",
/// "mainStrip", "funStrip", "mainSlots", "funSlots", "mainAnswers", "funAnswers", "runAreaEmpty", "startButton",
/// "restartButton", "openPathButton", "closePathButton", "pointer", "hand", "fingerClick", "jumpPage",
/// "maskCollider", "errorMain", "errorFun". Wired from the context: "hub" and "coinManage".
/// </remarks>
public class PanelScenePart : ILevelScenePart
{
    public int Order => 0;

    [GameInstaller]
    static void Install()
    {
        LevelSceneParts.Register(1, new PanelScenePart());
        LevelSceneParts.Register(6, new PanelScenePart());
    }

    // ---- layout of the panel (interface units: 1 unit = 100 px, the UI camera sees 12.8 x 7.2) ----
    protected const float StripLeft = -6.1f;
    /// <summary>Width the strips may take, left of the buttons.</summary>
    protected const float StripWidth = 10.9f;
    const float ButtonX = 5.6f;
    const float PanelTop = -0.55f, PanelBottom = -3.6f;
    /// <summary>Slot pitch of a strip: block length + spacing.</summary>
    protected const float Pitch = BlockTemplates.BlockLength + 0.2f;
    /// <summary>The strip's start mark: its centre and diameter in the row's frame, inside the first block's picture.</summary>
    const float StripCapX = 0.82f, StripCapSize = 1.26f;
    /// <summary>How far below its open place the program area waits before its opening clip.</summary>
    public const float ClosedDrop = 3.4f;
    public const string OpeningClip = "OperationArea";
    public const float OpeningTime = 0.5f;

    // sorting orders
    protected const int PanelOrder = -10, StripOrder = -6, SlotOrder = -5, AnswerOrder = -4;
    const int PointerOrder = 60, ErrorOrder = 70, MaskOrder = 90, ButtonOrder = 95, HintOrder = 400, CoverOrder = 300;

    // ---- what a theme's panel builder may do differently ----

    /// <summary>Whether the level shows a sub-routine row.</summary>
    protected virtual bool HasFunRow(LevelFile level) =>
        level.Theme == 6 && (level.FunNumber > 0 || level.FunOrderAnswers.Count > 0 || level.Fun.Preset.Count > 0);

    /// <summary>The level record on the panel root, filled from the level file.</summary>
    protected virtual LevelRecordBase AddRecord(LevelBuildContext ctx)
    {
        var record = ctx.PanelRoot.gameObject.AddComponent<OrderData>();
        CopyRecord(ctx.Level, record);
        return record;
    }

    /// <summary>The operation area and its holder on the panel root (the holder goes into the context as "operatingManage").</summary>
    protected virtual OperatingArea AddArea(LevelBuildContext ctx, LevelRecordBase levelRecord)
    {
        var root = ctx.PanelRoot;
        var record = (OrderData)levelRecord;
        OperatingArea area;
        if (ctx.Theme == 6)
        {
            var a6 = root.gameObject.AddComponent<OperatingAreaManage>();
            var holder = root.gameObject.AddComponent<OperatingManage>();
            holder.OperatingAreaManage = a6;
            a6.OperatingManage = holder;
            a6.orderData = record;
            area = a6;
            ctx.Put("operatingManage", holder);
        }
        else
        {
            var a1 = root.gameObject.AddComponent<OperatingAreaManageForOne>();
            var holder = root.gameObject.AddComponent<OperatingManageForOne>();
            holder.OperatingAreaManage = a1;
            a1.OperatingManage = holder;
            a1.orderData = record;
            area = a1;
            ctx.Put("operatingManage", holder);
        }
        return area;
    }

    /// <summary>The strip component of a program line.</summary>
    protected virtual ProgramStrip AddStrip(GameObject strip, OperatingArea area, int theme)
    {
        if (theme == 6) { var s = strip.AddComponent<AreaManage>(); s.OperatingAreaManage = area as OperatingAreaManage; return s; }
        var s1 = strip.AddComponent<AreaManageForOne>();
        s1.OperatingAreaManage = area as OperatingAreaManageForOne;
        return s1;
    }

    /// <summary>The slot component of a drop slot of a program line.</summary>
    protected virtual ColliderAttributeBase AddSlot(GameObject slot, int theme) =>
        theme == 6 ? slot.AddComponent<ColliderAttribute>() : slot.AddComponent<ColliderAttributeForOne>();

    /// <summary>How many slots a program line shows for its expected program.</summary>
    protected virtual int AnswerSlotCount(LevelFile level, List<string> answers) => answers.Count;

    /// <summary>A palette block of the level.</summary>
    protected virtual GameObject PaletteBlock(LevelBuildContext ctx, string kind, Transform palette, Vector3 localPosition) =>
        BlockTemplates.PaletteBlock(ctx.Theme, kind, palette, localPosition);

    /// <summary>The blocks standing in a strip when the level opens.</summary>
    protected virtual void AddPresetBlocks(LevelBuildContext ctx, StripData data, Transform strip, bool locked)
    {
        foreach (var kind in data.Preset) BlockTemplates.PresetBlock(ctx.Theme, kind, strip, locked);
    }

    /// <summary>The answer rows' components, once both program lines stand (the first theme's picture row).</summary>
    protected virtual void AfterRows(LevelBuildContext ctx, OperatingArea area, GameObject mainStrip, GameObject mainAnswers, List<Sprite> colours)
    {
        if (ctx.Theme != 1) return;
        var tool = mainAnswers.AddComponent<AreaManageToolForOne>();
        tool.operatingManageForOne = ctx.Get<OperatingManageForOne>("operatingManage");
        tool.OrdersColor = colours;
        foreach (Transform pic in mainAnswers.transform) tool.ordersObj.Add(pic.gameObject);
    }

    public void Build(LevelBuildContext ctx)
    {
        var level = ctx.Level;
        int theme = level.Theme;
        var root = ctx.PanelRoot;
        root.gameObject.layer = BlockTemplates.UILayer;

        bool hasFun = HasFunRow(level);
        float mainY = hasFun ? -1.25f : -1.5f, funY = -2.2f, paletteY = hasFun ? -3.12f : -2.95f;
        float rowScale = hasFun ? 0.58f : 0.8f;

        var record = AddRecord(ctx);
        var area = AddArea(ctx, record);
        area.CameraForUI = ctx.UICamera;
        area.above = BlockTemplates.UI("above", root, new Vector3(0f, 3.6f, 0f)).transform;
        area.bottom = BlockTemplates.UI("bottom", root, new Vector3(0f, -3.6f, 0f)).transform;

        // the program area, closed until its opening clip plays
        var program = BlockTemplates.UI(OpeningClip, root, new Vector3(0f, -ClosedDrop, 0f));
        var opening = program.AddComponent<Animation>();
        opening.playAutomatically = false;
        opening.clip = new AnimationClip(OpeningClip).SetCurve(ClipProperty.LocalPositionY, (0f, -ClosedDrop), (OpeningTime, 0f));
        opening.AddClip(opening.clip);
        area.OperatingAreaAnimation = program;

        // The editing mask is made before every slot and block, so that a ray cast under the pointer, which
        // reports the oldest collider at a point, finds it first while it is shown. It darkens the whole panel, but
        // only catches the pointer left of the buttons' column, so the buttons (drawn over it) stay pressable.
        var mask = Picture("MaskCollider", program.transform, new Vector3(0f, (PanelTop + PanelBottom) / 2f, 0f),
            "mask", new Vector2(12.8f, PanelTop - PanelBottom), MaskOrder, new Color(1, 1, 1, 0.5f));
        var catcher = mask.AddComponent<BoxCollider2D>();
        catcher.size = new Vector2(11.3f, PanelTop - PanelBottom);
        catcher.offset = new Vector2(-0.75f, 0f);
        mask.SetActive(false);
        area.MaskCollider = mask;

        Picture("Panel", program.transform, new Vector3(0f, (PanelTop + PanelBottom) / 2f, 0f), "white",
            new Vector2(12.8f, PanelTop - PanelBottom), PanelOrder, new Color(0.97f, 0.94f, 0.86f, 1f));

        // strips
        var colours = BlockTemplates.KindsOf(theme).Select(BlockTemplates.PictureOf).ToList();
        var greys = BlockTemplates.KindsOf(theme).Select(BlockTemplates.GreyPictureOf).ToList();
        area.OrdersColor = colours;
        area.OrdersGray = greys;

        var main = BuildRow(ctx, area, program.transform, "Main", DoDragForOne.MainStripName, mainY, rowScale,
            level.Main, level.MainNumber, level.MainOrderAnswers, level.LockMain, drawStrip: true);
        var fun = BuildRow(ctx, area, program.transform, "Fun", BlockDrag.SubRoutineStripName, funY, rowScale,
            level.Fun, level.FunNumber, level.FunOrderAnswers, level.LockFun, drawStrip: hasFun);
        area.MainRunArea = main.strip; area.MainAnswerCollider = main.slots; area.MainAnswerObj = main.answers; area.errorMain = main.error;
        area.FunRunArea = fun.strip; area.FunAnswerCollider = fun.slots; area.FunAnswerObj = fun.answers; area.errorFun = fun.error;
        AfterRows(ctx, area, main.strip, main.answers, colours);

        // the holder of a dragged block, and the palette
        var empty = BlockTemplates.UI("RunArea_empty", program.transform);
        area.RunArea_empty = empty;
        area.Order_Empty = BlockTemplates.UI("Order_Empty", program.transform);
        var palette = BlockTemplates.UI(BlockDrag.PaletteName, program.transform, new Vector3(StripLeft, paletteY, 0f));
        palette.transform.localScale = new Vector3(rowScale, rowScale, 1f);
        for (int i = 0; i < level.Palette.Count; i++)
        {
            var block = PaletteBlock(ctx, level.Palette[i], palette.transform, new Vector3(SlotX(i), 0f, 0f));
            block.SetActive(false); // the level opening brings the palette in, block by block
        }
        area.Orders = palette;

        // buttons
        var start = Button("Start", program.transform, new Vector3(ButtonX, mainY, 0f), "btn_start");
        var restart = Button("ReStart", program.transform, new Vector3(ButtonX, paletteY + 0.1f, 0f), "btn_restart");
        area.StartButton = start;
        var pathRow = BlockTemplates.UI("PathButtons", root, new Vector3(6.4f, 0f, 0f));
        var open = Button("OpenPath", pathRow.transform, new Vector3(-0.65f, 2.95f, 0f), "btn_path_open");
        var close = Button("ClosePath", pathRow.transform, new Vector3(-0.65f, 2.95f, 0f), "btn_path_close");
        close.SetActive(false);
        area.OpenPathButton = open;
        area.ClosePathButton = close;

        // pointer and hints
        // The pointer's picture stands above the strip in the first theme. The sixth theme's strips lie row on row
        // with no room between them, so there it sits on the upper half of the block itself, on its own row.
        var pointer = BlockTemplates.UI("Pointer", program.transform);
        bool pointerOnRow = theme == 6;
        var pointerSize = pointerOnRow ? new Vector2(0.4f, 0.5f) : new Vector2(0.48f, 0.6f);
        float pointerLift = pointerOnRow ? BlockTemplates.PictureSize / 2f * rowScale - pointerSize.Y / 2f : 1.0f;
        Picture("PointerPicture", pointer.transform, new Vector3(0f, pointerLift, 0f), "pointer", pointerSize, PointerOrder);
        pointer.SetActive(false);
        area.Pointer = pointer;
        var hand = Picture("Hand", program.transform, Vector3.Zero, "hand", new Vector2(1f, 1.2f), HintOrder);
        hand.SetActive(false);
        area.Hand = hand;
        var finger = Picture("FingerClick", program.transform, new Vector3(ButtonX + 0.35f, mainY - 0.5f, 0f), "finger_click", new Vector2(1f, 1f), HintOrder);
        finger.SetActive(false);
        area.FingerClick = finger;
        var cover = Picture("JumpPage", root, new Vector3(0f, (PanelTop + PanelBottom) / 2f, 0f), "cover_page",
            new Vector2(12.8f, PanelTop - PanelBottom), CoverOrder, new Color(1, 1, 1, 0));
        cover.SetActive(false);
        area.JumpPage = cover;

        // vanish particles of a discarded block
        var p0 = BlockTemplates.UI("DisApperaParticle0", program.transform).AddComponent<ParticleSystem>();
        var p1 = BlockTemplates.UI("DisApperaParticle1", p0.transform).AddComponent<ParticleSystem>();
        SetUpBurst(p0, 14, 2.2f, 0.22f);
        SetUpBurst(p1, 6, 1.2f, 0.4f);
        area.DisApperaParticle0 = p0;
        area.DisApperaParticle1 = p1;

        ctx.Put("orderData", record);
        ctx.Put("operatingArea", area);
        ctx.Put("programArea", program);
        ctx.Put("palette", palette);
        ctx.Put("mainStrip", main.strip);
        ctx.Put("funStrip", fun.strip);
        ctx.Put("mainSlots", main.slots);
        ctx.Put("funSlots", fun.slots);
        ctx.Put("mainAnswers", main.answers);
        ctx.Put("funAnswers", fun.answers);
        ctx.Put("runAreaEmpty", empty);
        ctx.Put("startButton", start);
        ctx.Put("restartButton", restart);
        ctx.Put("openPathButton", open);
        ctx.Put("closePathButton", close);
        ctx.Put("pointer", pointer);
        ctx.Put("hand", hand);
        ctx.Put("fingerClick", finger);
        ctx.Put("jumpPage", cover);
        ctx.Put("maskCollider", mask);
        ctx.Put("errorMain", main.error);
        ctx.Put("errorFun", fun.error);
    }

    public virtual void Wire(LevelBuildContext ctx)
    {
        if (ctx.Theme == 6)
        {
            if (ctx.Get<OperatingManage>("operatingManage") is not { } holder) return;
            holder.SceneManage = ctx.Get<SceneManage>("hub");
            holder.coinManage = ctx.Get<CoinManage>("coinManage");
            if (holder.OperatingAreaManage != null) holder.OperatingAreaManage.sceneManage = holder.SceneManage;
        }
        else
        {
            if (ctx.Get<OperatingManageForOne>("operatingManage") is not { } holder) return;
            holder.SceneManage = ctx.Get<SceneManageForOne>("hub");
            holder.coinManage = ctx.Get<CoinManageForOne>("coinManage");
            if (holder.OperatingAreaManage != null) holder.OperatingAreaManage.sceneManage = holder.SceneManage;
        }
    }

    /// <summary>Fills the record fields every theme shares from the level file.</summary>
    protected static void CopyLoopRecord(LevelFile level, LevelRecordBase r)
    {
        r.MainNumber = level.MainNumber;
        r.FunNumber = level.FunNumber;
        r.LockMain = level.LockMain;
        r.LockFun = level.LockFun;
        r.NeedMatch = level.NeedMatch;
        r.NeedMatchOnStart = level.NeedMatchOnStart;
    }

    static void CopyRecord(LevelFile level, OrderData r)
    {
        r.MainNumber = level.MainNumber;
        r.FunNumber = level.FunNumber;
        r.MainOrderAnswers = level.MainOrderAnswers.ToList();
        r.FunOrderAnswers = level.FunOrderAnswers.ToList();
        r.istoright = level.istoright;
        r.appearPath = level.appearPath;
        r.LockMain = level.LockMain;
        r.LockFun = level.LockFun;
        r.NeedMatch = level.NeedMatch;
        r.NeedMatchOnStart = level.NeedMatchOnStart;
    }

    /// <summary>Local x of slot i of a strip of blocks of the standard length.</summary>
    public static float SlotX(int i) => 0.2f + Pitch * i + BlockTemplates.BlockLength / 2f;

    readonly record struct Row(GameObject strip, GameObject slots, GameObject answers, GameObject error);

    /// <summary>
    /// One program line: its slots (drop targets), its answer pictures, the strip holding the blocks and the strip's
    /// gap placeholder, all in the same frame, so that slot i, answer i and block i stand on the same spot.
    /// </summary>
    Row BuildRow(LevelBuildContext ctx, OperatingArea area, Transform program, string label, string stripName,
        float y, float maxScale, StripData data, int slotNumber, List<string> answers, bool locked, bool drawStrip)
    {
        int theme = ctx.Theme;
        int count = Math.Max(Math.Max(slotNumber, data.MaxOrderNumber), Math.Max(AnswerSlotCount(ctx.Level, answers), data.Preset.Count));
        float width = 0.2f + Pitch * Math.Max(count, 1);
        float scale = Math.Min(maxScale, StripWidth / width);
        var row = BlockTemplates.UI(label + "Row", program, new Vector3(StripLeft, y, 0f));
        row.transform.localScale = new Vector3(scale, scale, 1f);
        if (drawStrip)
        {
            var back = Picture(label + "Strip", row.transform, new Vector3(width / 2f, 0f, 0f), label == "Fun" ? "strip_fun" : "strip_main",
                new Vector2(width + 0.2f, 1.85f), StripOrder - 1);
            back.GetComponent<SpriteRenderer>()!.drawMode = SpriteDrawMode.Sliced;
            // the start mark keeps its size however long the strip grows, so the first block always covers it
            Picture(label + "StripCap", row.transform, new Vector3(StripCapX, 0f, 0f), label == "Fun" ? "strip_cap_fun" : "strip_cap_main",
                new Vector2(StripCapSize, StripCapSize), StripOrder);
        }

        var slots = BlockTemplates.UI(label + "AnswerCollider", row.transform);
        var pictures = BlockTemplates.UI(label + "AnswerObj", row.transform);
        var strip = BlockTemplates.UI(stripName, row.transform);
        var gap = BlockTemplates.UI(label + "Gap", row.transform);
        var gapRecord = gap.AddComponent<Attribute>();
        gapRecord.Length = BlockTemplates.BlockLength;

        var lane = AddStrip(strip, area, theme);
        lane.MaxOrderNumber = data.MaxOrderNumber;
        lane.obj = gap;

        var pictureList = new List<GameObject>();
        var slotList = new List<ColliderAttributeBase>();
        for (int i = 0; i < count; i++)
        {
            var pic = Picture("Answer" + i, pictures.transform, new Vector3(SlotX(i), 0f, 0f), null, Vector2.Zero, AnswerOrder, new Color(1, 1, 1, 0.45f));
            var rec = pic.AddComponent<Attribute>();
            rec.order = i < answers.Count ? answers[i] : "";
            rec.Length = BlockTemplates.BlockLength;
            pic.SetActive(false);
            pictureList.Add(pic);

            var slot = Picture("Slot" + i, slots.transform, new Vector3(SlotX(i), 0f, 0f), "slot_empty",
                new Vector2(BlockTemplates.PictureSize, BlockTemplates.PictureSize), SlotOrder);
            slot.tag = BlockDrag.DragTag;
            slot.AddComponent<BoxCollider2D>().size = new Vector2(Pitch, Pitch);
            var record = AddSlot(slot, theme);
            record.OrderParent = strip.transform;
            record.Index = i;
            record.rightOrder = i < answers.Count ? answers[i] : "";
            slot.SetActive(false);
            slotList.Add(record);
        }
        for (int i = 0; i + 1 < count; i++)
        {
            slotList[i].NextAnswerIcon = pictureList[i + 1];
            slotList[i].NextAnswerCollider = slotList[i + 1].gameObject;
        }

        AddPresetBlocks(ctx, data, strip.transform, locked);

        var error = Picture("error" + label, row.transform, new Vector3(-0.1f, 0.75f, 0f), "error_hint", new Vector2(1f, 1f), ErrorOrder);
        error.SetActive(false);
        return new Row(strip, slots, pictures, error);
    }

    protected static GameObject Picture(string name, Transform parent, Vector3 localPosition, string? picture, Vector2 size, int order, Color? colour = null)
    {
        var go = BlockTemplates.UI(name, parent, localPosition);
        var r = go.AddComponent<SpriteRenderer>();
        if (picture != null)
        {
            r.sprite = Sprite.Create(picture, size.X, size.Y);
            r.size = size;
        }
        r.sortingOrder = order;
        if (colour is { } c) r.color = c;
        return go;
    }

    static GameObject Button(string name, Transform parent, Vector3 localPosition, string picture)
    {
        var go = Picture(name, parent, localPosition, picture, new Vector2(1.15f, 1.15f), ButtonOrder);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.1f, 1.1f);
        go.AddComponent<UIButton>();
        return go;
    }

    static void SetUpBurst(ParticleSystem p, int count, float speed, float size)
    {
        p.main.loop = false;
        p.main.playOnAwake = false;
        p.main.duration = 0.6f;
        p.main.startLifetime = 0.5f;
        p.main.startSpeed = speed;
        p.main.startSize = size;
        p.main.simulationSpace = ParticleSystemSimulationSpace.World;
        p.emission.rateOverTime = 0f;
        p.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, count) });
        p.shape.shapeType = ParticleSystemShapeType.Circle;
        p.shape.radius = 0.3f;
        p.sortingOrder = 110;
    }
}
