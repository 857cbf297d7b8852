using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The garden of a first-theme level, built from its marker map: grass and soil under every cell the robot can stand
/// on, the cliff where the garden ends (the cells the robot leaves the area from), ceilings, boxes in their looks,
/// the plants, and the decorations (ground kinds on the ground of their column, clouds in the sky).
/// </summary>
/// <remarks>
/// The robot's feet stand on its cell's point, so a cell's room is the square above its point: a box fills the room
/// of its cell, a ground tile hangs below the point (in the room of the cell below), soil fills the rooms further
/// down until the next thing in the column. Everything here is drawn behind the cell marks, the plants, the coins,
/// the route and the robot, so no decoration ever covers them.
/// </remarks>
public static class GardenScenery
{
    /// <summary>Drawing orders: sky decorations far back, then ground decorations, soil, ground, boxes (the cell marks draw at -100).</summary>
    public const int SkyDecorOrder = -900, DecorOrder = -170, SoilOrder = -161, GroundOrder = -160, BoxOrder = -140, PlantOrder = -30;

    const float Cell = MarkerGrid.CellSize;
    /// <summary>How far soil reaches under the bottom row: past the bottom of the view wherever the camera looks.</summary>
    const int SoilDepth = 6;
    /// <summary>A ground decoration's foot sits a little into the grass.</summary>
    const float Sink = 0.15f;

    public static void Build(LevelBuildContext ctx, GetTagsForOne? map)
    {
        var level = ctx.Level;
        var grid = level.Map;
        var root = ctx.MarkerRoot;
        var ground = new GameObject("Ground", root).transform;
        var ceilings = map?.Platform_downRoot != null ? map.Platform_downRoot.transform : ground;
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                BuildGroundUnder(grid, ground, col, row);
                // a ceiling caps the top of the cell's room; a box right above is a ceiling of its own. Its slab wears
                // grass only where it is the floor of the room above, so nothing looks walkable that is not.
                if (grid.Has(col, row, Theme1Markers.Ceiling) && !grid.Has(col, row - 1, Theme1Markers.Box))
                {
                    string look = GardenGround.IsSurface(grid, col, row - 1) ? "t1_ceiling" : "t1_ceiling_bare";
                    Picture("ceiling", ceilings, grid.CellToLocal(col, row) + new Vector3(0f, Cell, 0f), look,
                        PictureLibrary.DefaultSize(look), Top, BoxOrder);
                }
            }

        var boxRoot = map?.BoxObjRoot != null ? map.BoxObjRoot.transform : root;
        var plantRoot = map?.plantObjRoot1 != null ? map.plantObjRoot1.transform : root;
        foreach (var g in level.Gadgets)
        {
            if (g.Kind == GadgetData.Box) BuildBox(boxRoot, g);
            else if (g.Kind == GadgetData.Plant) BuildPlant(plantRoot, g);
        }

        var decor = new GameObject("Decor", root).transform;
        foreach (var d in level.Decor) BuildDecor(grid, decor, d);
    }

    /// <summary>
    /// The ground a cell stands on: grass over soil where it carries ground (the cliff's edge where that ground is
    /// out of the area), or the grass a bottom box stands on; none between stacked boxes, under a box's own top, or
    /// over a room capped by a ceiling (the ceiling's slab is that floor).
    /// </summary>
    static void BuildGroundUnder(MarkerGrid grid, Transform parent, int col, int row)
    {
        bool box = grid.Has(col, row, Theme1Markers.Box);
        bool boxBelow = grid.Has(col, row + 1, Theme1Markers.Box);
        bool ground = grid.Has(col, row, Theme1Markers.Ground);
        if (boxBelow || grid.Has(col, row + 1, Theme1Markers.Ceiling) || !(ground || box)) return;

        var at = grid.CellToLocal(col, row);
        if (grid.Has(col, row, Theme1Markers.Out))
        {
            // The garden ends here: the robot would stop on the brink, and nothing lies beyond it.
            bool flip = InArea(grid, col + 1, row) && !InArea(grid, col - 1, row);
            Picture("edge", parent, at, "t1_ground_edge", new Vector2(Cell, Cell), Top, GroundOrder).GetComponent<SpriteRenderer>()!.flipX = flip;
            for (int below = row + 1; below < grid.Rows + SoilDepth && !Taken(grid, col, below); below++)
                Picture("cliff", parent, grid.CellToLocal(col, below), "t1_cliff", new Vector2(Cell, Cell), Top, SoilOrder).GetComponent<SpriteRenderer>()!.flipX = flip;
            return;
        }
        Picture("ground", parent, at, "t1_ground", new Vector2(Cell, Cell), Top, GroundOrder);
        for (int below = row + 1; below < grid.Rows + SoilDepth && !Taken(grid, col, below); below++)
            Picture("soil", parent, grid.CellToLocal(col, below), "t1_ground_inner", new Vector2(Cell, Cell), Top, SoilOrder);
    }

    /// <summary>
    /// Whether the soil slot under the point of <paramref name="row"/> is taken: by that cell's own ground tile, or by
    /// a box standing in the room of the cell below.
    /// </summary>
    static bool Taken(MarkerGrid grid, int col, int row) =>
        grid.Has(col, row, Theme1Markers.Ground) || grid.Has(col, row + 1, Theme1Markers.Box) || grid.Has(col, row, Theme1Markers.Box);

    /// <summary>A cell of the play area with something to stand on.</summary>
    static bool InArea(MarkerGrid grid, int col, int row) =>
        !grid.Has(col, row, Theme1Markers.Out) && GardenGround.IsSurface(grid, col, row);

    static void BuildBox(Transform root, GadgetData g)
    {
        var box = Picture("box", root, g.Local, SceneryLooks.Box(1, g.Look), new Vector2(Cell, Cell), Bottom, BoxOrder);
        // the top the robot may stand on: the robot's ground detector looks for the tag "wood"
        var top = new GameObject("wood", box.transform) { tag = PlayerJudgeWood.WoodTag };
        top.transform.localPosition = new Vector3(0f, Cell, 0f);
        var c = top.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(Cell * 0.8f, 0.6f);
    }

    static void BuildPlant(Transform root, GadgetData g)
    {
        var go = new GameObject(string.IsNullOrEmpty(g.Look) ? "植物1" : g.Look, root);
        go.transform.localPosition = g.Local;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        skeleton.skeletonData = PlantSkeletons.Plant;
        skeleton.sortingOrder = PlantOrder;
        skeleton.loop = true;
        skeleton.AnimationName = PlantManage.SmallIdle;
        var p = SparkleBurst("Particle0", go.transform, new Vector3(0f, 1.6f, 0f), 0.8f, 1.5f, 0.25f,
            new Color(1f, 0.95f, 0.45f, 1f), 24, 0.8f, PlantOrder + 1);
        var plant = go.AddComponent<PlantManage>();
        plant.Plant = skeleton;
        plant.Particle0 = p;
    }

    /// <summary>A ground decoration on the ground of its column (the loader made sure there is one), a cloud at its cell or in the open sky above it.</summary>
    static void BuildDecor(MarkerGrid grid, Transform parent, DecorData d)
    {
        string picture = SceneryLooks.Decor(1, d.Kind);
        var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
        GameObject go;
        if (LevelThemes.DecorStandsOnGround(1, d.Kind))
        {
            int row = GardenGround.SurfaceFor(grid, d.Column, d.Row) ?? d.Row;
            go = Picture(d.Kind, parent, grid.CellToLocal(d.Column, row) - new Vector3(0f, Sink, 0f), picture, size, Bottom, DecorOrder);
        }
        else go = Picture(d.Kind, parent, grid.CellToLocal(d.Column, GardenGround.SkyRowFor(grid, d.Column, d.Row)) + new Vector3(0f, Cell / 2f, 0f),
            picture, size, Middle, SkyDecorOrder);
        go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
    }
}
