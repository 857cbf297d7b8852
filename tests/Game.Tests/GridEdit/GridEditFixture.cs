/*
 * Builds the scene in code, lets tests put programs into its strips, and reads the strips and the
 * route drawing back as plain strings and numbers. Open comes first: it resets the engine's global
 * state, sets the level data, registers Build as the scene's builder and starts the scene, after
 * which the public fields are filled. The Put methods parent finished blocks straight into a
 * strip, while Drag and the methods built on it go through press, move and release. Both run scene
 * time before returning, so layout and clean-up have had time to finish when a test reads
 * positions or programs.
 */
namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>
/// A small grid-level scene for the editing side: a controller with its strips, palette, holders and templates, a
/// board of marker cells and the route display with its templates. Blocks go in through the real pointer path
/// (press on the palette block, drag over the target, release).
/// </summary>
public sealed class GridEditFixture
{
    public const string SceneName = "gridedit_fixture";
    /// <summary>
    /// Distance between neighbouring board cells. AddMarker multiplies by it, and MarkerCells
    /// divides by it and rounds to half cells, so a local x of 4.2 reads as 1.5.
    /// </summary>
    public const float Cell = 2.8f;

    /// <summary>
    /// Build runs while SceneRunner.Start is still working, so Build fills the other fields but
    /// cannot use Scene, which is assigned only when Start returns.
    /// </summary>
    public SceneRunner Scene = null!;
    public ButtonObjects Controller = null!;
    public DisplayRute Route = null!;
    public GameObject Main = null!, Fx = null!, Palette = null!, MainSlots = null!, FxSlots = null!, Board = null!, Coins = null!;
    public Camera Camera = null!;
    /// <summary>
    /// Both templates are kept here as well as on the controller, so that Open can assign them
    /// again after stopping the controller's opening.
    /// </summary>
    GameObject gapTemplate = null!;
    GameObject?[] copyTemplates = Array.Empty<GameObject?>();

    /// <summary>Board cells: (column, row) of each marker kind, relative to the board (the start "000" at (0, 0) unless given).</summary>
    public sealed class BoardCells
    {
        /// <summary>
        /// Without a given start, the "000" marker stands at cell (1, 1), which is (2.8, 2.8) in
        /// board coordinates.
        /// </summary>
        public (int c, int r) Start = (1, 1);
        public List<(int c, int r, string kind)> Cells = new();
        /// <summary>
        /// Returns the same object, so calls for several kinds can be chained.
        /// </summary>
        public BoardCells With(string kind, params (int c, int r)[] cells) { foreach (var (c, r) in cells) Cells.Add((c, r, kind)); return this; }
    }

    public static GridEditFixture Open(BoardCells? board = null, string levelId = "4-1", bool needTrigger = false,
        string[]? mainPalette = null, string[]? fxPalette = null, int coins = 0)
    {
        // Engine, preferences, log tail, audio and app data are global and outlive a test. They
        // are reset or replaced before anything is built, so that no test sees the state of the
        // one before.
        EngineLoop.ResetAll();
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        AppTemplate.Register();
        RoboStepsGame.Install();
        var data = App.GetData();
        // The level id must be set before the scene starts, because Build reads it through
        // StoresMain to choose the drag component of the copy templates.
        data.SceneObjName = levelId;
        data.NeedTrigger = needTrigger;
        data.NeedMatch = false;
        data.ShowAnswer = false;
        data.PlayTime = 0;
        var f = new GridEditFixture();
        board ??= new BoardCells();
        // The builder captures f, so the scene fills this very instance. The default palettes
        // offer "zuan" and the loop only for the main strip.
        SceneManager.Register(SceneName, _ => f.Build(board, mainPalette ?? new[] { "up", "down", "left", "right", "zuan", "RePlay" },
            fxPalette ?? new[] { "up", "down", "left", "right" }, coins));
        f.Scene = SceneRunner.Start(SceneName);
        // the controller's own opening (camera tour, palette reveal) is not what these tests look at
        f.Controller.StopAllCoroutines();
        // These fields are pointed at the fixture's own objects again, whatever the controller's
        // start left in them, and the palette is switched on so that its blocks can be pressed.
        f.Controller.Orders = f.Controller.OrdersInWaite = f.Palette;
        f.Controller.Orders.SetActive(true);
        f.Controller.Order_Empty = f.gapTemplate;
        f.Controller.ordersObj = f.copyTemplates;
        f.Scene.RunFor(0.3f);
        return f;
    }

    /// <summary>
    /// Wires the whole scene by hand. The controller's object stays inactive from its creation to
    /// the last line, so that its start-up code finds each strip, holder and template already
    /// assigned.
    /// </summary>
    void Build(BoardCells board, string[] mainPalette, string[] fxPalette, int coinCount)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 0f, -10f);
        Camera = camGo.AddComponent<Camera>();
        Camera.orthographicSize = 12f;

        var controllerGo = new GameObject(ButtonObjects.ObjectName);
        controllerGo.SetActive(false);
        Controller = controllerGo.AddComponent<ButtonObjects>();
        var c = Controller;
        c.DoLoad = false;
        c.CameraOrt = Camera;

        // route display: the controller's first child, with its templates
        var routeGo = new GameObject("DisplayRute", controllerGo.transform);
        Route = routeGo.AddComponent<DisplayRute>();
        c.DisplayRuteController = routeGo;
        var templates = new GameObject("RouteTemplates", routeGo.transform);
        // The inactive parent keeps the templates out of the running scene while their own active
        // flags stay on, so a copy placed under an active parent shows at once. The template
        // holder further down works the same way.
        templates.SetActive(false);
        var line = new GameObject("Line", templates.transform);
        line.AddComponent<LineRenderer>();
        new GameObject("bar", line.transform).AddComponent<LineRenderer>();
        new GameObject("from", line.transform);
        new GameObject("to", line.transform);
        Route.Line = line;
        Route.RuteLine_temporary = new GameObject("RuteLine_temporary", templates.transform);
        Route.PointsParent = new GameObject("PointsParent", templates.transform);
        Route.CrashPoint = new GameObject("CrashPoint", templates.transform);
        Route.OutPoint = new GameObject("OutPoint", templates.transform);
        Route.BreakPoint = new GameObject("BreakPoint", templates.transform);
        Route.FxPoint = new GameObject("FxPoint", templates.transform);
        Route.WinPoint = new GameObject("WinPoint", templates.transform);
        Route.PlayerPoint = new GameObject("PlayerPoint", templates.transform);
        // Unlike the templates, these two parents sit directly under the route object and are
        // active, so what is put in them is live.
        Route.LineParent = new GameObject("LineParent", routeGo.transform);
        Route.PlayerPoints = new GameObject("PlayerPoints", routeGo.transform);

        // board
        Board = new GameObject("checkerboard");
        Board.transform.position = new Vector3(-16f, 0f, 0f);
        c.Checkerboard = Board;
        AddMarker("000", board.Start.c, board.Start.r);
        foreach (var (col, row, kind) in board.Cells) AddMarker(kind, col, row);
        c.Player = new GameObject("Player");
        Coins = new GameObject("Gold COINS");
        for (int i = 0; i < coinCount; i++) new GameObject("coin" + i, Coins.transform) { tag = "Coins" };
        c.coins = Coins;

        // strips
        Main = Strip("Ordermain", new Vector3(-14f, -7f, 0f));
        c.RunAreaMain = Main;
        MainSlots = new GameObject("RunAreaCollidermain");
        MainSlots.transform.position = Main.transform.position;
        // Slot k has its pivot at 0.6 + 1.6k and its box 0.3 further right, so the centres lie at
        // 0.9 + 1.6k. The 1.6 wide boxes meet without a gap: slot 0 covers 0.1 to 1.7 and slot 1
        // covers 1.7 to 3.3. The pitch equals a 1.4 block plus a 0.2 space.
        for (int k = 0; k < 9; k++)
        {
            var slot = Slot(k.ToString(), MainSlots.transform, new Vector3(0.6f + 1.6f * k, 0f, 0f), new Vector2(0.3f, 0f));
            slot.AddComponent<ColliderIndex>().Index = k;
        }
        c.RunAreaCollidermain = MainSlots;
        Fx = Strip("RunArea", new Vector3(4f, -7f, 0f));
        c.RunAreaFx = Fx;
        FxSlots = new GameObject("RunAreaColliderfx");
        FxSlots.transform.position = Fx.transform.position;
        // Four slots with the same centres as on the main strip, but the pivot is the centre here,
        // so FxSlot needs no correction.
        for (int k = 0; k < 4; k++) Slot(k.ToString(), FxSlots.transform, new Vector3(0.9f + 1.6f * k, 0f, 0f), Vector2.Zero);

        // palette
        Palette = new GameObject("Orders");
        Palette.transform.position = new Vector3(-14f, -10.5f, 0f);
        c.Orders = c.OrdersInWaite = Palette;
        // Palette blocks stand 2 apart and are 1.4 wide, so a press at a block's centre cannot hit
        // its neighbour. With the default palettes the main blocks run from 0.9 to 10.9 and the
        // function blocks from 14.9 to 20.9, the extra 2 setting the groups apart.
        float x = 0.9f;
        foreach (var kind in mainPalette)
        {
            var b = kind == GridBlocks.LoopKind ? PaletteLoop() : Block(kind, forFunction: false);
            b.transform.SetParent(Palette.transform, false);
            b.transform.localPosition = new Vector3(x, 0f, 0f);
            x += 2f;
        }
        foreach (var kind in fxPalette)
        {
            var b = Block(kind, forFunction: true);
            b.transform.SetParent(Palette.transform, false);
            b.transform.localPosition = new Vector3(x + 2f, 0f, 0f);
            x += 2f;
        }

        // holders and templates
        c.RunArea_empty = new GameObject("Parents_Empty");
        c.Parents_EmptyRunArea = new GameObject("Parents_EmptyRunArea");
        // At y = 30 this holder lies outside the camera's view, which reaches from -12 to 12.
        c.Parents_EmptyRunArea.transform.position = new Vector3(0f, 30f, 0f);
        var holder = new GameObject("TemplateHolder");
        holder.SetActive(false);
        var gapGo = new GameObject("order_Empty", holder.transform);
        gapGo.AddComponent<SpriteRenderer>().sprite = Sprite.Create("slot_empty", 1.4f, 1.4f);
        var gapRecord = gapGo.AddComponent<Attribute>();
        // The kind is what marks a gap: tests count the strip children whose kind is EmptyKind.
        // Its length equals that of a plain block, so an open gap takes exactly one place.
        gapRecord.order = GridBlocks.EmptyKind;
        gapRecord.Length = 1.4f;
        c.Order_Empty = gapTemplate = gapGo;
        var copyMix = new GameObject("OrdersForCopyMix", holder.transform);
        var kinds = new[] { "up", "down", "left", "right", "zuan" };
        var list = new List<GameObject?>();
        foreach (var kind in kinds)
        {
            // The level decides which drag component the copies carry: DoDragMain where StoresMain
            // is true, otherwise DoDrag.
            var t = Block(kind, forFunction: !StoresMain());
            t.transform.SetParent(copyMix.transform, false);
            t.tag = GridBlocks.MainTag;
            list.Add(t);
        }
        var loopTemplate = FullLoop();
        loopTemplate.SetActive(true);
        loopTemplate.transform.SetParent(copyMix.transform, false);
        list.Add(loopTemplate);
        // The controller and the fixture share this one array: the five plain kinds in the order
        // above, then the loop.
        c.ordersObj = copyTemplates = list.ToArray();
        var connector = new GameObject("IntervalRePlay_R", holder.transform);
        connector.AddComponent<SpriteRenderer>();
        c.IntervalRePlay_R = connector;
        var burst = new GameObject("DisappearParticles").AddComponent<ParticleSystem>();
        burst.playOnAwake = false;
        var inner = new GameObject("inner", burst.transform).AddComponent<ParticleSystem>();
        inner.playOnAwake = false;
        c.DisApperaParticle = burst;
        var answer = new GameObject("RunArea_Answermain");
        answer.SetActive(false);
        c.AnswerObj = c.OrderAnswerMain = answer;

        Backdrop = new GameObject("Backdrop");
        Backdrop.transform.position = new Vector3(12f, 6f, 0f);
        // Covers x 10 to 14 and y 4 to 8, clear of the strips at y -7 and of the point Nowhere at
        // (4, 9).
        Backdrop.AddComponent<BoxCollider2D>().size = new Vector2(4f, 4f);

        // Must stay last: activating the controller earlier would let it start with fields still
        // unset.
        controllerGo.SetActive(true);
    }

    /// <summary>A collider that takes no drop.</summary>
    public GameObject Backdrop = null!;
    /// <summary>A point with no collider at all.</summary>
    public static readonly Vector3 Nowhere = new(4f, 9f, 0f);

    static bool StoresMain() => ButtonObjects.StoresMainStrip(App.GetData().SceneObjName);

    /// <summary>
    /// The object's name is the marker's kind, and its place is the cell times the cell size:
    /// column 2, row 1 goes to (5.6, 2.8).
    /// </summary>
    void AddMarker(string kind, int col, int row)
    {
        var m = new GameObject(kind, Board.transform);
        m.transform.localPosition = new Vector3(col * Cell, row * Cell, 0f);
        m.AddComponent<SpriteRenderer>();
    }

    /// <summary>
    /// Sort and SortMix are both added to each strip, as they are to a loop's body; FreeMainSlot
    /// needs the SortMix to find where the strip ends.
    /// </summary>
    static GameObject Strip(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<Sort>();
        go.AddComponent<SortMix>();
        return go;
    }

    static GameObject Slot(string name, Transform parent, Vector3 local, Vector2 offset)
    {
        var go = new GameObject(name, parent) { tag = GridBlocks.MainTag };
        go.transform.localPosition = local;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.6f, 1.6f);
        box.offset = offset;
        return go;
    }

    /// <summary>
    /// Makes a plain block in its palette state, with orderType 1; code that puts it into a strip
    /// must set 0 and the tag itself. The drag component separates the two palettes, as
    /// PaletteBlock tells blocks of the same kind apart by whether they have a DoDrag.
    /// </summary>
    public static GameObject Block(string kind, bool forFunction)
    {
        var go = new GameObject(kind);
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create("block_" + kind, 1.4f, 1.4f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 1.4f);
        var a = go.AddComponent<Attribute>();
        a.order = kind;
        a.Length = 1.4f;
        a.orderType = 1;
        a.color = Color.red;
        if (forFunction) go.AddComponent<DoDrag>(); else go.AddComponent<DoDragMain>();
        return go;
    }

    /// <summary>The palette's loop: its icon and, hidden, the full loop block the drag copies.</summary>
    static GameObject PaletteLoop()
    {
        var go = new GameObject(GridBlocks.LoopKind);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 1.4f);
        var a = go.AddComponent<Attribute>();
        a.order = GridBlocks.LoopKind;
        a.Length = 1.4f;
        a.orderType = 1;
        go.AddComponent<DoDragMain>();
        new GameObject("icon", go.transform).AddComponent<SpriteRenderer>().sprite = Sprite.Create("block_RePlay", 1.4f, 1.4f);
        var full = FullLoop();
        full.transform.SetParent(go.transform, false);
        // With the full loop hidden, only the icon's box can be pressed. The palette loop has no
        // polygon collider of its own, so Drag holds it at its pivot.
        full.SetActive(false);
        return go;
    }

    /// <summary>A loop block: pivot at its left edge, body strip "orderBody/order_end/_RunArea" with its placeholder and end piece.</summary>
    public static GameObject FullLoop()
    {
        var go = new GameObject(GridBlocks.LoopKind);
        var a = go.AddComponent<Attribute>();
        a.order = GridBlocks.LoopKind;
        a.type = AttributeType.Structure;
        a.Length = 3f;
        a.orderType = 1;
        a.color = Color.white;
        // The head covers x 0 to 1.3 from the pivot, which is why Drag, pressing 0.6 to the right
        // of the pivot, takes hold of a loop here.
        var head = go.AddComponent<PolygonCollider2D>();
        head.SetPath(0, new[] { new Vector2(0f, -0.8f), new Vector2(1.3f, -0.8f), new Vector2(1.3f, 0.8f), new Vector2(0f, 0.8f) });
        var tail = go.AddComponent<PolygonCollider2D>();
        tail.SetPath(0, new[] { new Vector2(-0.2f, -0.5f), new Vector2(0.2f, -0.5f), new Vector2(0.2f, 0.5f), new Vector2(-0.2f, 0.5f) });
        go.AddComponent<DoDragMain>();
        var orderBody = new GameObject("orderBody", go.transform);
        var icon = new GameObject("Icon", orderBody.transform);
        icon.transform.localPosition = new Vector3(0.7f, 0f, 0f);
        new GameObject("icon", icon.transform).AddComponent<SpriteRenderer>().sprite = Sprite.Create("block_RePlay", 1.2f, 1.2f);
        var end = new GameObject("order_end", orderBody.transform);
        end.transform.localPosition = new Vector3(1.2f, 0f, 0f);
        var body = new GameObject(GridBlocks.BodyName, end.transform);
        body.AddComponent<Sort>();
        body.AddComponent<SortMix>();
        // Links the loop's record to its body strip; the "Loop(" form in PutMain sets the same
        // link for its own layout.
        a.runArea = body;
        // The order of these two calls is a rule other code relies on: the placeholder is child 0
        // and the end piece is the last child, with the blocks between them. PutInBody,
        // DragIntoLoop and MainProgram all count on it.
        BodyPiece(GridBlocks.PlaceholderName, body.transform, 1.4f, new Vector2(1.4f, 1.6f));
        BodyPiece("End", body.transform, 0f, new Vector2(0.8f, 1.6f));
        // The second polygon is created around the pivot, so it is placed only now, when the body
        // and its pieces exist.
        GridBlocks.PlaceLoopEndCollider(go);
        return go;
    }

    /// <summary>
    /// The end piece gets length 0 but a 0.8 wide box, so it adds nothing to the strip's length and
    /// can still be aimed at for a drop that appends.
    /// </summary>
    static void BodyPiece(string kind, Transform body, float length, Vector2 size)
    {
        var go = new GameObject(kind, body) { tag = GridBlocks.BodyTag };
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("slot_empty", size.X, size.Y);
        r.sortingOrder = 20;
        go.AddComponent<BoxCollider2D>().size = size;
        var a = go.AddComponent<Attribute>();
        a.order = kind;
        a.Length = length;
    }

    // ---- the drag path ----

    public GameObject PaletteBlock(string kind, bool forFunction = false) =>
        Palette.transform.Cast<Transform>().Select(t => t.gameObject)
            .First(g => g.name == kind && (g.GetComponent<DoDrag>() != null) == forFunction);

    /// <summary>
    /// Presses on a block, drags over the point in a few moves (twice over it, so a gap opens), rests there while the
    /// strip makes room, and releases.
    /// </summary>
    public void Drag(GameObject block, Vector3 to)
    {
        // a loop block's pivot is its left edge: it is held by its head
        var from = block.transform.position + (block.GetComponent<PolygonCollider2D>() != null ? new Vector3(0.6f, 0f, 0f) : Vector3.Zero);
        Scene.Press(from, Camera);
        // The way is split at its midpoint so that the block travels over the scene in several
        // moves instead of jumping to the target.
        Scene.DragTo(Vector3.Lerp(from, to, 0.5f), Camera, 3);
        Scene.DragTo(to, Camera, 3);
        Scene.DragTo(to + new Vector3(0.05f, 0f, 0f), Camera, 2);
        // Scene time has to pass before the release, so that the strip can shift its blocks, and
        // again after it, so that the drop and any removal are finished when the test looks.
        Scene.RunFor(0.2f);
        Scene.Release();
        Scene.RunFor(0.3f);
    }

    /// <summary>
    /// The 0.3 leads from the slot's pivot to the centre of its box: slot 2 is at 0.6 + 3.2 + 0.3 =
    /// 4.1 in the strip, or -9.9 in the world.
    /// </summary>
    public Vector3 MainSlot(int k) => MainSlots.transform.GetChild(k).position + new Vector3(0.3f, 0f, 0f);
    public Vector3 FxSlot(int k) => FxSlots.transform.GetChild(k).position;

    public void DragToMain(string kind, int slot) => Drag(PaletteBlock(kind), MainSlot(slot));
    public void DragToFunction(string kind, int slot) => Drag(PaletteBlock(kind, forFunction: true), FxSlot(slot));

    /// <summary>The main strip's loop at the given position among the loops.</summary>
    public GameObject Loop(int n = 0) => MainBlocks().Where(GridBlocks.IsLoop).ElementAt(n);

    public Transform BodyOf(GameObject loop) => GridBlocks.BodyOf(loop)!;

    /// <summary>A palette block dropped on the end piece of a loop's body (appended to the body).</summary>
    public void DragIntoLoop(string kind, int loop = 0)
    {
        // The end piece is found afresh on each call, since its index and position change as the
        // body grows.
        var body = BodyOf(Loop(loop));
        Drag(PaletteBlock(kind), body.GetChild(body.childCount - 1).position);
    }

    /// <summary>Builds a program with the drag path: plain kinds, or a loop written "RePlay(up,right)".</summary>
    public void BuildMain(params string[] program)
    {
        // Index of the next loop among the strip's loops. It starts at 0, so the strip must hold
        // no loop beforehand; each new loop lands to the right of the others, which keeps the
        // index matching.
        int loops = 0;
        foreach (var entry in program)
        {
            // Worked out again for each entry, because a loop filled in the previous round has
            // grown and covers more slots.
            int slot = FreeMainSlot();
            if (!entry.StartsWith(GridBlocks.LoopKind)) { DragToMain(entry, slot); continue; }
            DragToMain(GridBlocks.LoopKind, slot);
            // For "RePlay(up,right)" the bracket is at 6 and the slice between the brackets is
            // "up,right". A bare "RePlay" gives -1 and "RePlay()" gives no entries, so either
            // leaves the body empty.
            int open = entry.IndexOf('(');
            if (open > 0)
                foreach (var inner in entry[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries))
                    DragIntoLoop(inner.Trim(), loops);
            loops++;
        }
    }

    /// <summary>The first main slot to the right of everything in the strip (a drop there appends).</summary>
    public int FreeMainSlot()
    {
        var layout = Main.GetComponent<SortMix>()!;
        float end = layout.SlotX(Main.transform.childCount) - layout.spacing;
        // Slot k's box begins at 0.1 + 1.6k, so this finds the first slot that begins at or after
        // the end. An end of 3.2 gives 3.1 / 1.6 = 1.94, hence slot 2, which begins at 3.3. The
        // small subtraction keeps rounding from skipping a slot when the end falls exactly on an
        // edge. The clamp gives slot 0 for an empty strip and slot 8 when nothing is free.
        return Math.Clamp((int)MathF.Ceiling((end - 0.1f) / 1.6f - 1e-3f), 0, 8);
    }

    /// <summary>Puts a program straight into the main strip (no drag): plain kinds, "empty", or "RePlay(up,right)".</summary>
    public void PutMain(params string[] program)
    {
        // Entries are added after whatever the strip already holds, and no capacity is checked, so
        // the caller has to keep the program within the limit it wants to test.
        foreach (var entry in program)
        {
            GameObject b;
            if (entry.StartsWith("Loop("))
            {
                // the main runner's loop: its body is child 1, the blocks from index 0
                b = new GameObject(GridBlocks.LoopKind);
                var a = b.AddComponent<Attribute>();
                a.order = GridBlocks.LoopKind;
                a.type = AttributeType.Structure;
                a.Length = 3f;
                new GameObject("icon", b.transform);
                var body = new GameObject("body", b.transform);
                a.runArea = body;
                foreach (var kind in entry[5..^1].Split(',', StringSplitOptions.RemoveEmptyEntries))
                    Block(kind.Trim(), forFunction: false).transform.SetParent(body.transform, false);
            }
            else if (entry.StartsWith(GridBlocks.LoopKind))
            {
                b = FullLoop();
                var body = GridBlocks.BodyOf(b)!;
                int open = entry.IndexOf('(');
                var inner = open > 0 ? entry[(open + 1)..^1].Split(',', StringSplitOptions.RemoveEmptyEntries) : Array.Empty<string>();
                foreach (var kind in inner) PutInBody(body, kind.Trim());
            }
            else if (entry == GridBlocks.EmptyKind)
            {
                b = Instantiate(Controller.Order_Empty!);
                b.SetActive(true);
            }
            else { b = Block(entry, forFunction: false); b.tag = GridBlocks.MainTag; }
            b.name = entry.StartsWith(GridBlocks.LoopKind) ? GridBlocks.LoopKind : entry;
            // Blocks are made with orderType 1, the palette's value; 0 marks them as placed, as a
            // real drop does.
            b.GetComponent<Attribute>()!.orderType = 0;
            b.transform.SetParent(Main.transform, false);
        }
        // The blocks were parented without positions; this time lets the strip lay them out, so
        // that a test can press them where they really stand.
        Scene.RunFor(0.5f);
    }

    static GameObject Instantiate(GameObject g) => EngineObject.Instantiate(g);

    public static void PutInBody(Transform body, string kind)
    {
        var b = Block(kind, forFunction: false);
        b.tag = GridBlocks.BodyTag;
        b.GetComponent<Attribute>()!.orderType = 0;
        b.transform.SetParent(body, false);
        // The new block arrives as the last child and is moved in front of the end piece. With
        // placeholder, end and block there are 3 children, so it goes to index 1; the next block
        // goes to 2, which keeps the order given.
        b.transform.SetSiblingIndex(body.childCount - 2);
        body.GetChild(0).gameObject.SetActive(false);
        // Runs last, once the block is in and the placeholder is hidden, so that the length fits
        // the body's final content.
        GridBlocks.FitLoopLength(GridBlocks.LoopOfBody(body));
    }

    /// <summary>
    /// Function strip counterpart of PutMain, for plain kinds only: the blocks carry DoDrag, and
    /// they too are appended without a capacity check.
    /// </summary>
    public void PutFx(params string[] program)
    {
        foreach (var kind in program)
        {
            var b = Block(kind, forFunction: true);
            b.tag = GridBlocks.MainTag;
            b.GetComponent<Attribute>()!.orderType = 0;
            b.transform.SetParent(Fx.transform, false);
        }
        Scene.RunFor(0.5f);
    }

    /// <summary>The children of the current route drawing's marker set, by template name.</summary>
    public string[] Markers() => Route.markerSet == null || !Route.markerSet ? Array.Empty<string>()
        : Route.markerSet.transform.Cast<Transform>().Select(t => t.gameObject.name.Replace("(Clone)", "")).ToArray();

    /// <summary>Board-local position, in cells, of each marker of the kind in the current drawing.</summary>
    public (float c, float r)[] MarkerCells(string kind) => Route.markerSet == null || !Route.markerSet ? Array.Empty<(float, float)>()
        : Route.markerSet.transform.Cast<Transform>().Where(t => t.gameObject.name.StartsWith(kind))
            .Select(t => (MathF.Round(t.localPosition.X / Cell * 2f) / 2f, MathF.Round(t.localPosition.Y / Cell * 2f) / 2f)).ToArray();

    /// <summary>
    /// Reads 0 both when no route has been drawn and when the drawing's object has been destroyed.
    /// </summary>
    public int Segments => Route.lineSet == null || !Route.lineSet ? 0 : Route.lineSet.transform.childCount;

    /// <summary>
    /// Evaluated lazily, so each pass over the result reads the strip as it stands at that moment.
    /// </summary>
    public IEnumerable<GameObject> MainBlocks() => Main.transform.Cast<Transform>().Select(t => t.gameObject);

    /// <summary>The main program as kinds, a loop with its body's blocks: "right", "RePlay(up,right)".</summary>
    public string[] MainProgram() => MainBlocks().Select(b =>
    {
        if (!GridBlocks.IsLoop(b)) return GridBlocks.KindOf(b) ?? "?";
        var body = BodyOf(b);
        // Skips the placeholder at 0 and the end piece at the back: 4 children give indices 1 and
        // 2, and an empty body with 2 gives none. The Math.Max keeps the count from going
        // negative, which Enumerable.Range would reject.
        var inner = Enumerable.Range(1, Math.Max(0, body.childCount - 2)).Select(i => GridBlocks.KindOf(body.GetChild(i).gameObject));
        return $"RePlay({string.Join(",", inner)})";
    }).ToArray();

    public string[] FxProgram() => Fx.transform.Cast<Transform>().Select(t => GridBlocks.KindOf(t.gameObject) ?? "?").ToArray();
}
