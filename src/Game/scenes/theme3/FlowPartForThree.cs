using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The game-flow and seaside part of a third-theme level. For the whole scene: the mute switch (the object tagged
/// "AudioController"), the level music, the alarm and ambience, and the sky behind everything (the sea is
/// <see cref="WaterPartForThree"/>'s). For each level: the level hub "SceneManage" with its holder, the docks
/// (ground on stone pillars, roofs, barrels, the scenery), the goal pad with the machine behind it, the coins with
/// their holder and the coin counter, the win and fail panels, and the button behaviour on the panel's buttons.
/// </summary>
/// <remarks>
/// Left in the context: "hub" (<see cref="SceneManageForThree"/>), "coinManage" (<see cref="CoinManageForThree"/>),
/// "winPanel" and "failPanel" (the panels' objects); in the shared objects "audioController".
/// Read from the context: "tags", "runner", "routePreview", "robot" (runner side), "orderData", "operatingManage",
/// "startButton", "restartButton", "openPathButton", "closePathButton" (panel side).
/// </remarks>
public sealed class FlowPartForThree : ILevelScenePart
{
    public const string HubKey = "hub", CoinManageKey = "coinManage", WinPanelKey = "winPanel", FailPanelKey = "failPanel";
    public const string AudioControllerKey = "audioController";

    const string Goal = Theme3Markers.Goal, Ground = Theme3Markers.Ground, Ceiling = Theme3Markers.Ceiling,
        Box = Theme3Markers.Box, Out = Theme3Markers.Out;

    // drawing orders of the seaside (the route draws at 30, the robot at 40)
    const int SkyOrder = -1000, DecorOrder = -60, GroundOrder = -50, MachineOrder = -45, BoxOrder = -40, GoalOrder = -35, CoinOrder = 20;

    const float Cell = MarkerGrid.CellSize;
    /// <summary>A coin floats at the height of the robot's body above its cell's floor.</summary>
    static readonly Vector3 CoinLift = new(0f, 1.2f, 0f);

    public int Order => 20;

    [GameInstaller(Order = 20)]
    static void Install()
    {
        LevelSceneParts.Register(3, new FlowPartForThree());
        LevelSceneBuilder.RegisterTheme(3);
    }

    // ---- the whole scene ----

    public void BuildShared(LevelSceneShared shared)
    {
        var control = BuildAudioAndSky(shared, "bgm_theme3", "t3_bg", SkyOrder);
        shared.Put(AudioControllerKey, control);
        var alarm = new GameObject("AlarmAndAmbience").AddComponent<BgmForThree>();
        alarm.bgmControl = control;
        // two clouds drift over the sea
        for (int i = 0; i < 2; i++)
        {
            var cloud = Picture("cloud", shared.MainCamera.transform, new Vector3(-9f + i * 15f, 7.5f - i * 1.2f, 18f), "t3_cloud",
                new Vector2(4.6f, 2.6f), Middle, SkyOrder + 1);
            cloud.AddComponent<CloudSmartMove>()._MoveWidth = 40f;
        }
    }

    // ---- one level ----

    public void Build(LevelBuildContext ctx)
    {
        var map = ctx.Get<GetTagsForThree>(RunnerPartForThree.TagsKey);

        var hub = BuildHub<SceneManageForThree, SceneObjManageForThree>(ctx, out var holder);
        hub.sceneObjManage = holder;
        ctx.Put(HubKey, hub);

        BuildDocks(ctx, map);
        BuildGoal(ctx, map);
        var coins = BuildCoins(ctx, map, hub);
        ctx.Put(CoinManageKey, coins);
        ctx.Put(WinPanelKey, BuildWinPanel(ctx));
        ctx.Put(FailPanelKey, BuildFailPanel(ctx));
    }

    public void Wire(LevelBuildContext ctx)
    {
        if (ctx.Get<SceneManageForThree>(HubKey) is not { } hub) return;
        var holder = hub.sceneObjManage!;
        holder.GetTags ??= ctx.Get<GetTagsForThree>(RunnerPartForThree.TagsKey);
        holder.PathManage ??= ctx.Get<PathManageForThree>(RunnerPartForThree.RouteKey);
        holder.PlayerManage ??= ctx.Get<PlayerManageForThree>(RunnerPartForThree.RunnerKey);
        hub.operatingManage ??= ctx.Get<OperatingManageForThree>("operatingManage");
        hub.OrderData ??= ctx.Get<OrderDataForThree>("orderData");
        if (holder.GetTags == null) Debug.LogWarning($"{ctx.LevelId}: the level hub has no marker map");

        if (ctx.Get<CoinManageForThree>(CoinManageKey) is { } coins)
        {
            coins.OperatingManage ??= hub.operatingManage;
            coins.sceneManage ??= hub;
            if (hub.operatingManage != null) hub.operatingManage.coinManage ??= coins;
        }

        var restart = BindButtons<ButttonEventsForThree>(ctx, WinPanelKey, e => e.sceneManage = hub);
        WireFailIcons(ctx, FailPanelKey);
        if (ctx.Get<GameObject>(FailPanelKey)?.GetComponent<FailForThree>() is { } fail) fail.butttonEventsforThree = restart;

        // Both path buttons wait hidden: the opening shows the one the level's record asks for.
        ctx.Get<GameObject>("openPathButton")?.SetActive(false);
        ctx.Get<GameObject>("closePathButton")?.SetActive(false);

        // The coins are picked up by the robot's body: the robot needs a collider tagged "Player".
        if (ctx.Get<GameObject>(RunnerPartForThree.RobotKey) is { } robot)
        {
            MakeCoinPicker(robot, ctx.Get<PlayerManageForThree>(RunnerPartForThree.RunnerKey));
        }
    }

    // ---- the docks ----

    /// <summary>
    /// The robot's feet stand on its cell's position: a ground cell is drawn as a dock below that point, on a stone
    /// pillar down to the next ground or the sea floor, with a "land" top the energy boxes hear; a roof above the
    /// robot's height; a crate filling its cell (on a dock unless it stands on another crate; the ground of the
    /// cell on top of a crate is the crate); the sea with a buoy where a walk leaves the area.
    /// </summary>
    static void BuildDocks(LevelBuildContext ctx, GetTagsForThree? map)
    {
        var level = ctx.Level;
        var grid = level.Map;
        var root = ctx.MarkerRoot;
        var docks = new GameObject("Docks", root).transform;
        var boxRoot = map?.BoxObjRoot != null ? map.BoxObjRoot.transform : root;
        // the sea comes up to the quay's lowest floor
        int seaRow = Enumerable.Range(0, grid.Rows).LastOrDefault(r => Enumerable.Range(0, grid.Columns).Any(c => grid.Has(c, r, Ground) && !grid.Has(c, r, Out)));
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                var at = grid.CellToLocal(col, row);
                bool box = grid.Has(col, row, Box);
                bool edge = grid.Has(col, row, Out);
                if (edge && grid.Has(col, row, Ground))
                {
                    // the end of the quay: the sea, where a robot walking on falls in (a buoy on the water below)
                    var sea = grid.CellToLocal(col, Math.Max(row, seaRow));
                    Picture("edge", docks, sea + new Vector3(0f, Cell * 0.4f, 0f), "t3_edge", new Vector2(Cell, Cell), Top, GroundOrder);
                }
                else if ((grid.Has(col, row, Ground) || box) && !grid.Has(col, row + 1, Box))
                {
                    var dock = Picture("dock", docks, at, "t3_ground", new Vector2(Cell, Cell), Top, GroundOrder);
                    var top = new GameObject("land", dock.transform) { tag = EnergyBox.LandTag };
                    top.transform.localPosition = new Vector3(0f, -0.1f, 0f);
                    var c = top.AddComponent<BoxCollider2D>();
                    c.isTrigger = true;
                    c.size = new Vector2(Cell * 0.8f, 0.4f);
                    for (int below = row + 1; below < grid.Rows + 4 && !Occupied(grid, col, below); below++)
                        Picture("pillar", docks, grid.CellToLocal(col, below), "t3_ground_inner", new Vector2(Cell, Cell), Top, GroundOrder - 1);
                }
                if (grid.Has(col, row, Ceiling))
                    Picture("roof", docks, at + new Vector3(0f, Cell, 0f), "t3_ceiling", new Vector2(Cell, Cell), Bottom, GroundOrder);
                if (box)
                {
                    string look = level.Gadgets.FirstOrDefault(g => g.Kind == GadgetData.Box && g.Column == col && g.Row == row)?.Look is { Length: > 0 } l ? l : "crate";
                    var barrel = Picture(look, boxRoot, at, "t3_box_" + look, new Vector2(Cell, Cell), Bottom, BoxOrder);
                    // the robot standing on a crate is on wood
                    var woodTop = new GameObject("wood", barrel.transform) { tag = PlayerJudgeWood.WoodTag };
                    woodTop.transform.localPosition = new Vector3(0f, Cell, 0f);
                    var w = woodTop.AddComponent<BoxCollider2D>();
                    w.isTrigger = true;
                    w.size = new Vector2(Cell * 0.8f, 0.4f);
                }
            }

        var decor = new GameObject("Decor", root).transform;
        foreach (var d in level.Decor)
        {
            string picture = "t3_" + d.Kind;
            if (!PictureLibrary.Has(picture)) { Debug.LogWarning($"{level.Id}: no picture for the decoration \"{d.Kind}\""); continue; }
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            bool floats = d.Kind == "cloud";
            var go = Picture(d.Kind, decor, d.Local + (floats ? new Vector3(0f, Cell / 2f, 0f) : Vector3.Zero), picture, size, floats ? Middle : Bottom, DecorOrder);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
        }
    }

    /// <summary>A cell with a dock or a crate of its own, where a pillar from above stops.</summary>
    static bool Occupied(MarkerGrid grid, int col, int row) => grid.Has(col, row, Ground) || grid.Has(col, row, Box);

    // ---- the goal and the machine ----

    /// <summary>
    /// The glowing pad on the goal cell and, behind it, the machine with its three lamps and two light streaks
    /// (the marker map's <c>Equipment</c>): the runner makes it race when the robot arrives.
    /// </summary>
    static void BuildGoal(LevelBuildContext ctx, GetTagsForThree? map)
    {
        var goal = ctx.Level.Map.MarkersOf(Goal).LastOrDefault();
        if (goal.Code == null) return;
        // a holder of its own: the marker map shows and hides every picture standing right under the marker root
        var root = new GameObject("Goal", ctx.MarkerRoot).transform;
        Picture("GoalPad", root, goal.Local + new Vector3(0f, -0.45f, 0f), "t3_goal", new Vector2(Cell * 0.9f, Cell * 1.26f), Bottom, GoalOrder);

        var machine = Picture("Equipment", root, goal.Local + new Vector3(0f, 0.1f, 0f), "t3_machine", new Vector2(3.2f, 5.3f), Bottom, MachineOrder);
        var equipment = machine.AddComponent<EquipmentController>();
        var red = Sprite.Create("t3_lamp_red", 0.45f, 0.45f);
        var green = Sprite.Create("t3_lamp_green", 0.45f, 0.45f);
        for (int i = 0; i < 3; i++)
        {
            var lamp = Picture("lamp" + i, machine.transform, new Vector3(-0.9f + i * 0.9f, 4.85f, 0f), "t3_lamp_green", new Vector2(0.45f, 0.45f), Middle, MachineOrder + 2);
            var l = lamp.AddComponent<Equipment_lamp>();
            l.lamps = new Sprite?[] { red, green };
            equipment.equipment_lamps.Add(l);
        }
        var bottom = new GameObject("LightStart", machine.transform);
        bottom.transform.localPosition = new Vector3(0f, 1.7f, 0f);
        var topPoint = new GameObject("LightEnd", machine.transform);
        topPoint.transform.localPosition = new Vector3(0f, 3.8f, 0f);
        for (int i = 0; i < 2; i++)
        {
            var streak = Picture("light" + i, machine.transform, new Vector3(-0.45f + i * 0.9f, 1.7f + i * 0.9f, 0f), "t3_light", new Vector2(0.35f, 0.9f), Middle, MachineOrder + 1);
            var light = streak.AddComponent<Equipment_light>();
            light.StartPoint = bottom.transform;
            light.EndPoint = topPoint.transform;
            light.DynamicMinMax = new Vector2(0.8f + 0.3f * i, 1.6f);
            equipment.equipment_Lights.Add(light);
        }
        if (map != null) map.Equipment = machine;
    }

    // ---- coins ----

    static CoinManageForThree BuildCoins(LevelBuildContext ctx, GetTagsForThree? map, SceneManageForThree hub)
    {
        var coinRoot = map?.CoinsObjRoot ?? new GameObject("Coins", ctx.MarkerRoot);
        coinRoot.AddComponent<CoinParentForThree>().SceneManage = hub;
        foreach (var marker in ctx.Level.Coins)
        {
            var coin = Picture("coin", coinRoot.transform, marker.Local + CoinLift, "coin", new Vector2(1.1f, 1.1f), Middle, CoinOrder);
            var trigger = coin.AddComponent<CircleCollider2D>();
            trigger.isTrigger = true;
            trigger.radius = 0.45f;
            coin.AddComponent<CoinForThree>();
        }
        // the counter keeps its size whatever the scale of the level's scenery
        return BuildCounter<CoinManageForThree>(ctx, keepSize: true);
    }

    // ---- the result panels (interface layer, hidden until the runner shows them) ----

    static GameObject BuildWinPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildWinPanel<winPanelForThree, ButttonEventsForThree>(ctx,
            starsAt: new Vector3(0.7f, 0.2f, 0f), robotAt: new Vector3(-2.1f, -1.95f, 0f), controlsAt: new Vector3(0.7f, -1.3f, 0f));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The fail panel of every theme; the third theme's failure display (<see cref="StopEngForThree"/>) takes the
    /// place of the shared sounds' behaviour, since it plays the same sounds and mutes, and pauses the engine loop too.
    /// </summary>
    static GameObject BuildFailPanel(LevelBuildContext ctx)
    {
        var panel = FlowPieces.BuildFailPanel<FailForThree>(ctx);
        if (panel.GetComponent<failPanel>() is { } shared) EngineObject.DestroyImmediate(shared);
        panel.AddComponent<StopEngForThree>();
        return panel;
    }
}
