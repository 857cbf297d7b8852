/*
 * Assembles a grid level's whole object tree in code, starting from a board looked up by id. Build
 * makes the audio objects, the camera rig and the interface camera. It then makes one board
 * template and one operation area template under an inactive holder, and the robot outside it. The
 * controller component is added next, because the later steps write references to their objects
 * into its fields. The route display goes under the controller object, while the counter and
 * result panels hang from the camera rig and move with it. The small helpers at each level, such
 * as Picture, Trigger, Strip and Button, share one table of sorting orders that decides what
 * covers what.
 */
using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The grid variant of the scene "theme_4", for a checkerboard level id ("4-1" .. "4-5"): one camera on its rig
/// "CameraView", the controller "Controller" with the route display on its first child, the robot with its five
/// contact detectors, the board and its operation area as templates (the controller copies the chosen ones), the
/// coin counter, the cover, the hints and the win and fail panels. Rules live in the board loader; this only wires.
/// </summary>
public static class GridSceneBuilder
{
    /// <summary>
    /// Half the height of the view, as an orthographic camera counts it: 12 gives 24 units from top
    /// to bottom and, at 16:9, about 42.7 across. The hand-placed positions and cover sizes below
    /// assume this view.
    /// </summary>
    public const float CameraSize = 12f;
    /// <summary>The operation area is drawn larger than the board's units, so that a child's finger finds the blocks.</summary>
    public const float AreaScale = 1.6f;
    const float Cell = GridCells.Size;
    /// <summary>
    /// Higher orders draw over lower ones. Literals elsewhere fit into the gaps: cell markers at
    /// -100 lie between floor and obstacles, and route lines and points at 30 and 31 lie over the
    /// coins but under the robot.
    /// </summary>
    const int FloorOrder = -120, ObstacleOrder = -50, CoinOrder = 20, RobotOrder = 40, PanelOrder = -20, SlotOrder = -15, HudOrder = 200, ResultOrder = 300;

    /// <summary>Builds the grid scene for the board; false (nothing built) when there is no such board.</summary>
    public static bool Build(string id)
    {
        var board = GridBoardLoader.Find(id);
        if (board == null) return false;

        var audio = new GameObject("AudioController") { tag = "AudioController" };
        audio.AddComponent<ControlAllAudio>();
        new GameObject(AudioForFour.ObjectName).AddComponent<AudioForFour>();

        var rig = new GameObject("CameraView");
        var camObj = new GameObject("Main Camera", rig.transform) { tag = "MainCamera" };
        camObj.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        cam.orthographicSize = CameraSize;
        cam.backgroundColor = new Color(0.16f, 0.13f, 0.12f, 1f);
        camObj.AddComponent<AudioListener>();
        // Clears just the interface layer's bit, the exact complement of the mask BuildInterface
        // gives its own camera, so no object is drawn by both.
        cam.cullingMask = ~(1 << BlockTemplates.UILayer);
        BuildInterface();
        Picture("background", rig.transform, new Vector3(0f, 0f, 20f), "t4_bg", new Vector2(CameraSize * 2f * 16f / 9f, CameraSize * 2f), -1000);

        var controllerObj = new GameObject(ButtonObjects.ObjectName);
        // Has to be the first object parented to the controller, since its place as first child
        // comes from creation order alone.
        var routeObj = new GameObject("DisplayRute", controllerObj.transform);
        var templates = new GameObject("LevelTemplates");
        // Switched off before anything is parented to it, so the templates are inactive through
        // their holder while their own active flags stay on. A copy parented elsewhere therefore
        // needs no switching on.
        templates.SetActive(false);

        var boardTemplate = BuildBoard(board, templates.transform);
        var areaTemplate = BuildOperationArea(board, templates.transform);
        var robot = BuildRobot(out var parts);

        var c = controllerObj.AddComponent<ButtonObjects>();
        c.SceneObj = new GameObject?[] { boardTemplate };
        c.OperationObj = new GameObject?[] { areaTemplate };
        c.CameraView = rig;
        c.CameraOrt = cam;
        c.Player = robot;
        // Jets, ParticleSystem and the one entry in Bubbles all lead to the same object: the first
        // two hold the GameObject, the third its particle component. Switching either of the first
        // two off also stops the bubbles.
        c.Jets = parts.jets;
        c.ParticleSystem = parts.jets;
        c.Bubbles = new List<ParticleSystem> { parts.bubbles };
        c.ZuanTou_out = parts.drillOut;
        c.BreakParticle = Burst("BreakParticle", null, new Color(0.7f, 0.6f, 0.5f, 1f));
        // Switches off the burst's own object, not the holder that Burst makes for a null parent,
        // so one SetActive(true) on this field is enough to bring it back.
        c.BreakParticle.gameObject.SetActive(false);
        c.DisplayRuteController = routeObj;
        BuildRoute(routeObj, controllerObj.transform);
        BuildHud(c, rig.transform);
        BuildPanels(c, rig.transform, board);
        return true;
    }

    /// <summary>
    /// The interface root and its camera, far below the board, for the dialogs the game opens over a level (the back
    /// key asks before it leaves for the grid map).
    /// </summary>
    static void BuildInterface()
    {
        var uiRootObj = new GameObject("UI Root") { layer = BlockTemplates.UILayer };
        uiRootObj.transform.position = LevelSceneBuilder.UIOrigin;
        uiRootObj.AddComponent<UIRoot>().adjustScale = false;
        var uiCamObj = BlockTemplates.UI("UICamera", uiRootObj.transform, new Vector3(0f, 0f, -10f));
        var uiCam = uiCamObj.AddComponent<Camera>();
        uiCam.orthographicSize = LevelSceneBuilder.UICameraSize;
        uiCam.cullingMask = 1 << BlockTemplates.UILayer;
        // Drawn after a camera of lower depth, and clearing depth only, so the level stays visible
        // wherever the interface has no picture.
        uiCam.depth = 1;
        uiCam.clearFlags = CameraClearFlags.Depth;
        uiCamObj.AddComponent<UICamera>().eventReceiverMask = 1 << BlockTemplates.UILayer;
        MenuKit.BackKey(BackType.EXP, ButttonEvents.MapScene);
    }

    /// <summary>
    /// The size is in local units and is given to the sprite itself, so the transform's scale stays
    /// free; a scaled parent still multiplies it. The position is local to the parent, or the world
    /// position when the parent is null.
    /// </summary>
    static GameObject Picture(string name, Transform? parent, Vector3 local, string picture, Vector2 size, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create(picture, size.X, size.Y);
        r.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// A null parent gets a new holder at the scene root; the right side of ?? runs only then, so
    /// no stray holder appears when a parent is given.
    /// </summary>
    static ParticleSystem Burst(string name, Transform? parent, Color colour) =>
        FlowPieces.SparkleBurst(name, parent ?? new GameObject(name + " holder").transform, Vector3.Zero, 0.6f, 3f, 0.3f, colour, 16, 0.4f, HudOrder + 10);

    static BoxCollider2D Trigger(GameObject go, float w, float h)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(w, h);
        box.isTrigger = true;
        return box;
    }

    // ---- the board ----

    /// <summary>Where the board's origin goes: the board's middle at the middle of the view above the operation area.</summary>
    static Vector3 BoardOrigin(GridBoard b) => new Vector3(0f, 5.6f, 0f) - new Vector3((b.Columns + 1) * Cell / 2f, (b.Rows + 1) * Cell / 2f, 0f);

    /// <summary>
    /// Each cell gets a floor or rock picture, and each cell that is not free also gets a marker
    /// named by its code. The switch then adds the objects for walls, stones, goals, coins and
    /// starts; an edge cell ends with its rock and marker.
    /// </summary>
    static GameObject BuildBoard(GridBoard b, Transform holder)
    {
        var root = new GameObject(b.Id + "Scene", holder);
        // The middle of n cells is taken as (n + 1) / 2 cells from the origin, which fits cells
        // centred at 1 to n. With 9 columns the origin goes 5 cells left of x = 0. This has to
        // agree with CellToLocal, or the board sits off centre.
        var origin = BoardOrigin(b);
        root.transform.position = origin;
        var board = new GameObject("checkerboard", root.transform);
        var scenery = new GameObject("Scenery", root.transform).transform;
        var coins = new GameObject("Gold COINS", root.transform);
        for (int r = 0; r < b.Rows; r++)
            for (int col = 0; col < b.Columns; col++)
            {
                // Cells is indexed row first, while CellToLocal takes the column first.
                string code = b.Cells[r][col];
                var at = b.CellToLocal(col, r);
                bool edge = code == GridCells.Edge;
                Picture(edge ? "rock" : "floor", scenery, at, edge ? "t4_wall" : "t4_floor", new Vector2(Cell, Cell), FloorOrder);
                if (code == GridCells.Free) continue;
                // Markers are added row by row with free cells skipped, so a marker's child index
                // is not its cell number. Its name and position identify it.
                var marker = Picture(code, board.transform, at, "slot_empty", new Vector2(Cell * 0.92f, Cell * 0.92f), -100);
                // the route display switches the markers on and off; the cells themselves are drawn by the floor and rock
                marker.GetComponent<SpriteRenderer>()!.color = new Color(1f, 1f, 1f, 0f);
                switch (code)
                {
                    case GridCells.Wall:
                        var wall = Picture("Wall", root.transform, at, "t4_cart", new Vector2(Cell * 0.9f, Cell * 0.9f), ObstacleOrder);
                        wall.tag = "Obstacles";
                        Trigger(wall, 2f, 2f);
                        break;
                    case GridCells.Stone:
                        StoneGroup(root.transform, at);
                        break;
                    case GridCells.Goal:
                        GoalBox(root.transform, at);
                        break;
                    case GridCells.Coin:
                        // The circle shares the coin's lowered centre, so its top is 0.05 below
                        // the cell's middle (0.45 - 0.4). That is still inside the 0.15 the
                        // robot's DS box reaches down when the robot stands in the cell; a lower
                        // coin or smaller radius could lose the contact.
                        var coin = Picture("coin", coins.transform, at - new Vector3(0f, 0.45f, 0f), "coin", new Vector2(1.2f, 1.2f), CoinOrder);
                        coin.tag = "Coins";
                        var circle = coin.AddComponent<CircleCollider2D>();
                        circle.isTrigger = true;
                        circle.radius = 0.4f;
                        break;
                    case GridCells.Start:
                        // Only an empty object marks the start cell; the robot is built apart from
                        // the board and is not moved here.
                        new GameObject("playerTag", root.transform).transform.localPosition = at;
                        break;
                }
            }
        // the board area: the robot's body leaving it has left the board
        var area = new GameObject("背景", root.transform);
        // Covers the board without its outermost ring: a board of 9 by 7 cells gives an area of 7
        // by 5, centred between the inner corner cells. The board needs at least three columns and
        // three rows for the size to stay positive.
        area.transform.localPosition = (b.CellToLocal(1, 1) + b.CellToLocal(b.Columns - 2, b.Rows - 2)) / 2f;
        Trigger(area, (b.Columns - 2) * Cell, (b.Rows - 2) * Cell);

        // The board must hold at least one start and one goal, because First throws on an empty
        // sequence. When there are several, the camera tags follow the first.
        var start = b.CellsOf(GridCells.Start).First();
        var goal = b.CellsOf(GridCells.Goal).First();
        // The root stands at origin, so subtracting origin turns a wanted world position into a
        // local one. This tag ends up at the world's zero point.
        Tag(root.transform, "cameraTag_Main", Vector3.Zero - origin);
        // The camera goes only half way towards the cell and no more than 6 units to either side:
        // a start at world x = 8 gives 4, one at x = 14 gives 7, held to 6.
        Tag(root.transform, "cameraTag_Star", new Vector3(Math.Clamp((origin + b.CellToLocal(start.column, start.row)).X * 0.5f, -6f, 6f), -1f, 0f) - origin);
        Tag(root.transform, "cameraTag_End", new Vector3(Math.Clamp((origin + b.CellToLocal(goal.column, goal.row)).X * 0.5f, -6f, 6f), -1f, 0f) - origin);
        return root;
    }

    static void Tag(Transform root, string name, Vector3 local) => new GameObject(name, root).transform.localPosition = local;

    static void StoneGroup(Transform parent, Vector3 at)
    {
        var group = new GameObject("StoneGroup", parent) { tag = "Stones" };
        group.transform.localPosition = at;
        Trigger(group, 2f, 2f);
        for (int i = 0; i < 6; i++)
        {
            // Fills two columns from the top row down: piece 0 is top left, 1 top right, 5 bottom
            // right. The Layer set below is therefore 1 for the top pair and 3 for the bottom
            // pair.
            int column = i % 2, row = i / 2;
            // The extra 0.02 of height makes neighbouring rows overlap slightly, so no seam shows
            // between the pieces while the stone is whole.
            var piece = Picture("piece" + i, group.transform, new Vector3((column - 0.5f) * Cell / 2f, Cell / 3f * (1 - row), 0f),
                "t4_stone_piece" + i, new Vector2(Cell / 2f, Cell / 3f + 0.02f), ObstacleOrder + 1);
            var body = piece.AddComponent<Rigidbody2D>();
            // The pieces stay out of the physics simulation until something turns this on;
            // otherwise they would start to fall as soon as the board is live.
            body.simulated = false;
            var poly = piece.AddComponent<PolygonCollider2D>();
            // A fixed box of 1.2 by 0.8 around the piece's centre; unlike the picture, it does not
            // follow the cell size.
            poly.points = new[] { new Vector2(-0.6f, -0.4f), new Vector2(0.6f, -0.4f), new Vector2(0.6f, 0.4f), new Vector2(-0.6f, 0.4f) };
            poly.isTrigger = true;
            piece.AddComponent<StoneAttribute>().Layer = row + 1;
        }
    }

    static void GoalBox(Transform parent, Vector3 at)
    {
        var go = new GameObject("Box", parent);
        go.transform.localPosition = at;
        Trigger(go, 2f, 2f);
        // The closed and open chests share one place and one sorting order, so just one of their
        // renderers should be on at a time. The box starts closed, and GridBoxLook receives both
        // renderers to change that.
        var closed = Picture("Closed", go.transform, new Vector3(0f, -0.2f, 0f), "t4_chest", new Vector2(Cell * 0.85f, Cell * 0.85f), ObstacleOrder + 2);
        var open = Picture("Open", go.transform, new Vector3(0f, -0.2f, 0f), "t4_chest_open", new Vector2(Cell * 0.85f, Cell * 0.85f), ObstacleOrder + 2);
        open.GetComponent<SpriteRenderer>()!.enabled = false;
        var energy = Picture("energy", go.transform, Vector3.Zero, "t4_crystal", new Vector2(0.9f, 1.2f), ObstacleOrder + 4);
        var light = Picture("light", go.transform, new Vector3(0f, 0.9f, 0f), "white", new Vector2(1.6f, 2.4f), ObstacleOrder + 3);
        light.GetComponent<SpriteRenderer>()!.color = new Color(1f, 0.95f, 0.6f, 0.6f);
        var look = go.AddComponent<GridBoxLook>();
        look.closed = closed.GetComponent<SpriteRenderer>();
        look.open = open.GetComponent<SpriteRenderer>();
        look.light = light;
        var box = go.AddComponent<Box>();
        box.energy = energy;
        box.lightObj = light;
        box.box = go;
    }

    // ---- the robot ----

    static GameObject BuildRobot(out (GameObject jets, ParticleSystem bubbles, GameObject drillOut) parts)
    {
        var robot = new GameObject("Player") { tag = "Player" };
        // the robot's picture stands on the cell's floor line, its point in the cell's middle
        Picture("look", robot.transform, new Vector3(0f, -0.15f, 0f), "robot6_" + Theme4Skeletons.Skins[0], new Vector2(2.1f, 2.3f), RobotOrder);
        // The side boxes reach from 1.5 to 1.8 units out from the robot's centre. An obstacle's 2
        // by 2 box in the next cell begins one unit before that cell's centre, so the offsets, the
        // obstacle boxes and the cell size have to be changed together.
        foreach (var (name, at, size) in new[]
        {
            ("left", new Vector3(-1.65f, 0f, 0f), new Vector2(0.3f, 0.5f)),
            ("right", new Vector3(1.65f, 0f, 0f), new Vector2(0.3f, 0.5f)),
            ("up", new Vector3(0f, 1.65f, 0f), new Vector2(0.5f, 0.3f)),
            ("down", new Vector3(0f, -1.65f, 0f), new Vector2(0.5f, 0.3f)),
            ("DS", Vector3.Zero, new Vector2(0.3f, 0.3f)),
        })
        {
            var d = new GameObject(name, robot.transform);
            d.transform.localPosition = at;
            Trigger(d, size.X, size.Y);
            d.AddComponent<PlayCollision>();
        }
        var jets = new GameObject("Jets", robot.transform);
        jets.transform.localPosition = new Vector3(-0.9f, -0.6f, 0f);
        var jet = jets.AddComponent<ParticleSystem>();
        jet.main.startLifetime = 0.5f; jet.main.startSpeed = 1.5f; jet.main.startSize = 0.25f;
        jet.main.startColor = new Color(0.8f, 0.9f, 1f, 0.7f);
        jet.emission.rateOverTime = 5f;
        jet.sortingOrder = RobotOrder - 1;
        var drillOut = Picture("ZuanTou_out", robot.transform, new Vector3(1.2f, 0f, 0f), "t4_dust", new Vector2(1f, 1f), RobotOrder + 2);
        drillOut.SetActive(false);
        parts = (jets, jet, drillOut);
        return robot;
    }

    // ---- the operation area ----

    static GameObject BuildOperationArea(GridBoard b, Transform holder)
    {
        var root = new GameObject(b.Id + "操作区域", holder);
        root.transform.localPosition = Vector3.Zero;
        // Positions and sizes below are multiplied by this scale. The panel, 27 by 6.4 at y =
        // -4.5, comes out 43.2 by 10.24 centred at y = -7.2, just wider than the view and from
        // about -12.3 up to -2.1.
        root.transform.localScale = new Vector3(AreaScale, AreaScale, 1f);
        var anim = new GameObject("操作区parentForAnimation", root.transform);
        var clip = anim.AddComponent<Animation>();
        clip.playAutomatically = false;
        // The area is laid out where the clip ends, at y = 0. Playing it starts everything under
        // this object 6 local units lower, 9.6 after scaling, and raises it in 0.8 seconds; unless
        // the clip is played, the area stays at its final place.
        clip.AddClip(new AnimationClip("OperationArea").SetCurve(ClipProperty.LocalPositionY, (0f, -6f), (0.8f, 0f)));
        var a = anim.transform;
        var panel = Picture("panel", a, new Vector3(0f, -4.5f, 0f), "white", new Vector2(27f, 6.4f), PanelOrder);
        panel.GetComponent<SpriteRenderer>()!.color = new Color(0.93f, 0.87f, 0.76f, 1f);

        var palette = new GameObject("Orders", a);
        palette.transform.localPosition = new Vector3(-12f, -2.3f, 0f);
        for (int i = 0; i < b.Palette.Count; i++)
        {
            string kind = b.Palette[i];
            var at = new Vector3(i * 1.8f, 0f, 0f);
            GameObject block;
            if (kind == "RePlay")
            {
                // The loop block is hidden by switching off the whole object, the plain block
                // below only by its renderer, so the plain block's collider and drag component
                // stay active. Code that reveals the palette has to treat the two differently.
                block = GridBlockTemplates.PaletteLoop(palette.transform, at);
                block.SetActive(false);
            }
            else
            {
                block = GridBlockTemplates.Plain(kind, palette.transform, at, 1);
                block.GetComponent<SpriteRenderer>()!.enabled = false;
            }
            if (b.HasFunctionStrip) block.AddComponent<DoDrag>(); else block.AddComponent<DoDragMain>();
        }

        var main = Strip(a, "MainArea", "Ordermain", "RunAreaCollidermain", -4.4f, 9, b.HasFunctionStrip ? null : "DragTag");
        // Strip returns only the program strip; its slot row is a sibling found by name, so this
        // name must match the one passed in the call above.
        var slots = main.transform.parent!.Find("RunAreaCollidermain")!;
        for (int k = 0; k < slots.childCount; k++)
        {
            var slot = slots.GetChild(k).gameObject;
            slot.AddComponent<ColliderIndex>().Index = k;
            // the function-strip board's main strip comes built: no block is dropped there
            if (b.HasFunctionStrip) { slot.GetComponent<BoxCollider2D>()!.enabled = false; slot.SetActive(false); }
        }
        foreach (var block in b.Main)
        {
            // The first entry names the block's kind, so no block may be an empty list. For a loop
            // the remaining entries are what it holds: RePlay, a, b becomes one loop around a and
            // b.
            if (block[0] == "RePlay") GridBlockTemplates.MainLoop(main.transform, block.Skip(1).ToList());
            else
            {
                var plain = GridBlockTemplates.Plain(block[0], main.transform, Vector3.Zero, 0);
                plain.GetComponent<BoxCollider2D>()!.enabled = false;
            }
        }
        if (b.HasFunctionStrip)
        {
            var fn = Strip(a, "FunctionArea", "RunArea", "RunAreaColliderfx", -6.5f, 4, "DragTag");
            var fnArea = fn.transform.parent!;
            Picture("whenStone", fnArea, new Vector3(-0.9f, 0f, 0f), "t4_stone", new Vector2(1.1f, 1.1f), SlotOrder);
        }

        new GameObject("Parents_Empty", a);
        var parked = new GameObject("Parents_EmptyRunArea", a);
        // Kept out of sight by distance, not by deactivation: after scaling this is 96 units down
        // and the spare holder 128, far below the view, while the objects in them remain active.
        parked.transform.localPosition = new Vector3(0f, -60f, 0f);
        var spare = new GameObject("Spare", a);
        spare.transform.localPosition = new Vector3(0f, -80f, 0f);
        var gap = Picture("order_Empty", spare.transform, Vector3.Zero, "slot_empty", new Vector2(1.4f, 1.4f), SlotOrder + 1);
        var ga = gap.AddComponent<Attribute>();
        ga.order = "empty";
        // Equal to the width of the gap's picture, so the two should change together.
        ga.Length = 1.4f;
        var copies = new GameObject("OrdersForCopyMix", spare.transform);
        // Walking Kinds and not the palette gives the templates a fixed order, and a kind the
        // palette repeats gets no second template.
        foreach (var kind in GridCells.Kinds.Where(k => b.Palette.Contains(k)))
        {
            var t = kind == "RePlay" ? GridBlockTemplates.MixLoop(copies.transform, Vector3.Zero, 0) : GridBlockTemplates.Plain(kind, copies.transform, Vector3.Zero, 0);
            // The renderer is tested for here because the root of a loop template may have none.
            if (t.GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
            if (b.HasFunctionStrip) t.AddComponent<DoDrag>(); else t.AddComponent<DoDragMain>();
        }

        // FunAnswer is a flat list of kinds, so each kind is wrapped in a list of its own to fit
        // the nested form AnswerStrip takes: a, b becomes [a], [b].
        AnswerStrip(a, "RunArea_Answer", b.FunAnswer.Select(k => new List<string> { k }).ToList());
        AnswerStrip(a, "RunArea_Answermain", b.Answer);
        var blocker = new GameObject("操作区Collider", a);
        blocker.transform.localPosition = new Vector3(0f, -4.5f, 0f);
        // Solid, and the same rectangle as the panel picture above; resize or move both together.
        blocker.AddComponent<BoxCollider2D>().size = new Vector2(27f, 6.4f);
        var burst = Burst("DisappearParticles", a, Color.white);
        Burst("sparks", burst.transform, Color.white);
        Picture("手指", a, new Vector3(0f, -3f, 0f), "hand", new Vector2(1.4f, 1.4f), HudOrder);
        Picture("指针", a, new Vector3(-11f, -5.4f, 0f), "route_dot", new Vector2(0.5f, 0.5f), HudOrder);

        string startName = b.HasFunctionStrip ? GridCells.StartMain : GridCells.StartMix;
        Button(a, startName, new Vector3(9.8f, -4.6f, 0f), "btn_start", 2.4f);
        Button(a, "ReStart", new Vector3(12.2f, -4.6f, 0f), "btn_restart", 1.8f);
        return root;
    }

    /// <summary>A program strip (laid out by its <see cref="SortMix"/>) over its row of slot colliders, in a holder of its own.</summary>
    static GameObject Strip(Transform parent, string holderName, string stripName, string slotsName, float y, int slotCount, string? tag)
    {
        var holder = new GameObject(holderName, parent);
        holder.transform.localPosition = new Vector3(-11f, y, 0f);
        var strip = new GameObject(stripName, holder.transform);
        strip.AddComponent<Sort>();
        strip.AddComponent<SortMix>();
        var slots = new GameObject(slotsName, holder.transform);
        for (int k = 0; k < slotCount; k++)
        {
            // Slots are 1.6 apart and the colliders 1.6 wide, so they meet without a gap, although
            // the 1.5 wide pictures leave 0.1 between them. Slot 8 of the main strip is at 0.9 + 8
            // * 1.6 = 13.7 from the holder.
            var slot = Picture(k.ToString(), slots.transform, new Vector3(0.9f + k * 1.6f, 0f, 0f), "slot_empty", new Vector2(1.5f, 1.5f), SlotOrder);
            slot.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 1.6f);
            if (tag != null) slot.tag = tag;
        }
        return strip;
    }

    /// <summary>
    /// Draws the blocks in one row, x running on across block borders, so a loop appears as its own
    /// picture followed by those of its contents. An empty program leaves an empty strip.
    /// </summary>
    static void AnswerStrip(Transform parent, string name, List<List<string>> program)
    {
        var strip = new GameObject(name, parent);
        strip.transform.localPosition = new Vector3(2f, -2.3f, 0f);
        strip.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        float x = 0f;
        foreach (var block in program)
            foreach (var kind in block)
            {
                Picture(kind, strip.transform, new Vector3(x, 0f, 0f), "block_" + kind, new Vector2(1.4f, 1.4f), SlotOrder + 2);
                x += 1.6f;
            }
    }

    static GameObject Button(Transform parent, string name, Vector3 at, string picture, float size)
    {
        var go = Picture(name, parent, at, picture, new Vector2(size, size), HudOrder);
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
        // The component is given no settings here, so the object's name is the only thing that
        // tells it which button it serves. Renaming a button is a change of behaviour.
        go.AddComponent<ButttonEvents>();
        return go;
    }

    // ---- route display ----

    static void BuildRoute(GameObject routeObj, Transform controller)
    {
        var d = routeObj.AddComponent<DisplayRute>();
        var templates = new GameObject("RouteTemplates", routeObj.transform);
        templates.SetActive(false);
        var t = templates.transform;
        var segment = new GameObject("RouteSegment", t);
        var lineObj = new GameObject("line", segment.transform);
        var line = lineObj.AddComponent<LineRenderer>();
        line.startWidth = line.endWidth = 0.22f;
        line.startColor = line.endColor = new Color(1f, 0.8f, 0.35f, 0.9f);
        line.sortingOrder = 30;
        lineObj.AddComponent<RouteSegmentLine>();
        new GameObject("start", segment.transform);
        new GameObject("end", segment.transform);
        d.Line = segment;
        d.RuteLine_temporary = new GameObject("RouteLine", t);
        d.PointsParent = new GameObject("RouteMarkers", t);
        d.CrashPoint = Picture("CrashPoint", t, Vector3.Zero, "route_crash", new Vector2(0.9f, 0.9f), 31);
        d.OutPoint = Picture("OutPoint", t, Vector3.Zero, "route_out", new Vector2(0.9f, 0.9f), 31);
        d.BreakPoint = Picture("BreakPoint", t, Vector3.Zero, "block_zuan", new Vector2(0.8f, 0.8f), 31);
        d.FxPoint = Picture("FxPoint", t, Vector3.Zero, "route_action", new Vector2(0.9f, 0.9f), 31);
        d.WinPoint = Picture("WinPoint", t, Vector3.Zero, "star_full", new Vector2(1f, 1f), 31);
        var ghost = Picture("PlayerPoint", t, Vector3.Zero, "robot6_" + Theme4Skeletons.Skins[0], new Vector2(1.6f, 1.8f), 31);
        ghost.GetComponent<SpriteRenderer>()!.color = new Color(1f, 1f, 1f, 0.45f);
        d.PlayerPoint = ghost;
        // This and PlayerPoints are parented outside the inactive RouteTemplates, so copies placed
        // in them can be seen.
        d.LineParent = new GameObject("LineParent", routeObj.transform);
        d.PlayerPoints = new GameObject("PlayerPoints", routeObj.transform);
    }

    // ---- counter, cover, hints ----

    static void BuildHud(ButtonObjects c, Transform rig)
    {
        var hud = new GameObject("HUD", rig);
        var counter = new GameObject("0-0", hud.transform);
        counter.transform.localPosition = new Vector3(-19f, 10.6f, 0f);
        Picture("金币2", counter.transform, new Vector3(-1.2f, 0f, 0f), "coin", new Vector2(1.4f, 1.4f), HudOrder);
        var digits = new GameObject("0Coin", counter.transform);
        digits.transform.localPosition = new Vector3(0.4f, 0f, 0f);
        // Added in order from 0 to 9, so a digit is its own index in the list, provided the list
        // was empty before.
        for (int i = 0; i < 10; i++) c.NumSprite.Add(Sprite.Create("digit_" + i, 0.7f, 1f));
        var tens = Picture("tens", digits.transform, new Vector3(0f, 0f, 0f), "digit_0", new Vector2(0.7f, 1f), HudOrder);
        // The counter opens as a single 0; the tens digit stays hidden until the count needs it.
        tens.SetActive(false);
        Picture("units", digits.transform, new Vector3(0.75f, 0f, 0f), "digit_0", new Vector2(0.7f, 1f), HudOrder);
        new GameObject("1Coin", counter.transform);
        new GameObject("0Tag", hud.transform).transform.localPosition = new Vector3(-19f, 10.6f, 0f);
        new GameObject("10Tag", hud.transform).transform.localPosition = new Vector3(-18.6f, 10.6f, 0f);
        var fly = Picture("CoinFly", hud.transform, Vector3.Zero, "coin", new Vector2(1.2f, 1.2f), HudOrder + 1);
        fly.SetActive(false);
        c.CoinObj = fly;

        // Larger than the view of about 42.7 by 24, and at order 350 above the result panels too,
        // so it hides everything the main camera draws.
        var cover = Picture("Transitions", hud.transform, new Vector3(0f, 0f, -1f), "white", new Vector2(50f, 30f), ResultOrder + 50);
        cover.SetActive(false);
        c.Transitions = cover;
        var mask = Picture("StartMask", hud.transform, new Vector3(0f, -7f, 0f), "white", new Vector2(1f, 1f), 1);
        mask.GetComponent<SpriteRenderer>()!.color = new Color(1f, 1f, 1f, 0f);
        c.StartMask = mask;
        // The marks hang from the unscaled rig, so their heights are the strips' heights times
        // AreaScale: -4.4 * 1.6 is about -7 for the main strip, -6.5 * 1.6 = -10.4 for the
        // function strip. Moving a strip or changing the scale means recomputing them.
        c.ErrorMain = Mark(hud.transform, "ErrorMain", new Vector3(-20.2f, -7f, 0f));
        c.ErrorFx = Mark(hud.transform, "ErrorFx", new Vector3(-20.2f, -10.4f, 0f));
        // Points at the start button, whose scaled place is 9.8 * 1.6, about 15.7, across and -4.6
        // * 1.6, about -7.4, up; the hand sits a little below that.
        var finger = Picture("FingerClick", hud.transform, new Vector3(15.7f, -8.6f, 0f), "hand", new Vector2(1.6f, 1.6f), HudOrder + 2);
        finger.SetActive(false);
        c.FingerClick = finger;
        var order = new GameObject("OrderCollider", hud.transform);
        order.SetActive(false);
        c.OrderCollider = order;
        var connector = Picture("IntervalRePlay_R", hud.transform, new Vector3(0f, -90f, 0f), "loop_separator", new Vector2(0.3f, 1.2f), 21);
        c.IntervalRePlay_R = connector;
        // Both fields hold the same object, so a change made through one shows through the other.
        c.IntervalRePlay_L = connector;
    }

    static GameObject Mark(Transform parent, string name, Vector3 at)
    {
        var go = Picture(name, parent, at, "route_crash", new Vector2(1f, 1f), HudOrder);
        go.SetActive(false);
        return go;
    }

    // ---- result panels ----

    /// <summary>A dim over the whole view behind a result panel.</summary>
    static void Shade(Transform panel)
    {
        // The y of -1 cancels the panel's own y of 1 and centres the shade on the view. One order
        // below the panels, it still covers the counter and the buttons at HudOrder.
        var shade = Picture("shade", panel, new Vector3(0f, -1f, 1f), "white", new Vector2(50f, 30f), ResultOrder - 1);
        shade.GetComponent<SpriteRenderer>()!.color = new Color(0f, 0f, 0f, 0.3f);
    }

    static void BuildPanels(ButtonObjects c, Transform rig, GridBoard board)
    {
        var win = new GameObject("WinPanel", rig);
        win.transform.localPosition = new Vector3(0f, 1f, 0f);
        var stars = new GameObject("Stars", win.transform);
        Picture("panel", win.transform, Vector3.Zero, "panel_win", new Vector2(16f, 11.5f), ResultOrder);
        // Child 1 is the panel picture, because Stars was created first. An object added to the
        // win panel before this line would shift the index and put the title on the wrong parent.
        Picture("title", win.transform.GetChild(1), new Vector3(0f, 3.95f, 0f), "win_title", new Vector2(6.75f, 2.25f), ResultOrder + 1);
        Shade(win.transform);
        var more = new GameObject("Continue", win.transform);
        for (int i = 0; i < 3; i++)
        {
            var star = Picture("star" + i, stars.transform, new Vector3((i - 1) * 3.2f, 1.2f, 0f), "star_full", new Vector2(2.6f, 2.6f), ResultOrder + 2);
            // Drawn over the full star, so a star that is switched on still looks empty until this
            // child is hidden.
            Picture("grey", star.transform, Vector3.Zero, "star_empty", new Vector2(2.6f, 2.6f), ResultOrder + 3);
            star.SetActive(false);
        }
        var next = Button(more.transform, "winCollider", new Vector3(0f, -3f, 0f), "btn_map", 2.4f);
        // Button gives HudOrder, which would leave this one behind the shade and the panel, so it
        // is raised above both.
        next.GetComponent<SpriteRenderer>()!.sortingOrder = ResultOrder + 4;
        more.SetActive(false);
        var panel = win.AddComponent<GridWinPanel>();
        panel.Stars = stars;
        panel.wincollider = next;
        win.SetActive(false);
        c.WinPanel = win;

        var fail = new GameObject("FailurePanel", rig);
        fail.transform.localPosition = new Vector3(0f, 1f, 0f);
        Picture("panel", fail.transform, Vector3.Zero, "panel_fail", new Vector2(16f, 11.5f), ResultOrder);
        // The skin is read once, when the scene is built. A skin without a sad picture falls back
        // to a fixed one, so the panel still has a robot to show.
        string sad = "robot_" + App.GetData().PlayerSkin + "_sad";
        if (!Art.PictureLibrary.Has(sad)) sad = "robot_zise_sad";
        Picture("robot", fail.transform, new Vector3(0f, -0.8f, 0f), sad, new Vector2(4.6f, 6f), ResultOrder + 1);
        Shade(fail.transform);
        fail.AddComponent<failPanel>();
        fail.AddComponent<FailForGrid>();
        fail.SetActive(false);
        c.FailurePanel = fail;
    }
}
