using RoboSteps.Game.Art;
using RoboSteps.Game.Levels;
using static RoboSteps.Game.Scenes.FlowPieces;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The space scenery of a sixth-theme level: a thin floating deck under every cell of the play area (its top just
/// under the feet of a robot on the cell, so rows never overlap), an obstacle in its look on every obstacle cell, and
/// the decorations, which float in space outside the area (one written on a cell of the area moves to the nearest
/// cell outside it in its column). Everything is drawn behind the cell marks (-100),
/// the trapped robots, the coins, the route and the robot.
/// </summary>
public static class SpaceScenery
{
    public const int DecorOrder = -170, DeckOrder = -160, ObstacleOrder = -140;

    const float Cell = MarkerGrid.CellSize;
    /// <summary>The deck's top a hair above the cell's point, where the robot's feet are.</summary>
    static readonly Vector3 DeckLift = new(0f, 0.05f, 0f);
    /// <summary>Obstacles are a little smaller than their cell and stand in its middle.</summary>
    const float ObstacleSize = Cell * 0.9f;

    public static void Build(LevelBuildContext ctx)
    {
        var level = ctx.Level;
        var grid = level.Map;
        var root = ctx.MarkerRoot;
        var decks = new GameObject("Platforms", root).transform;
        var deckSize = PictureLibrary.DefaultSize("t6_cell");
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                if (grid.Has(col, row, Theme6Markers.Out) || grid.Has(col, row, Theme6Markers.Obstacle)) continue;
                Picture("cell", decks, grid.CellToLocal(col, row) + DeckLift, "t6_cell", deckSize, Top, DeckOrder);
            }

        var obstacles = new GameObject("Obstacles", root).transform;
        foreach (var g in GadgetsOn(level, Theme6Markers.Obstacle, GadgetData.Box))
            Picture("obstacle_" + g.Look, obstacles, g.Local + new Vector3(0f, (Cell - ObstacleSize) / 2f, 0f), SceneryLooks.Box(6, g.Look),
                new Vector2(ObstacleSize, ObstacleSize), Bottom, ObstacleOrder);

        var decor = new GameObject("Decor", root).transform;
        foreach (var d in level.Decor)
        {
            string picture = SceneryLooks.Decor(6, d.Kind);
            var size = PictureLibrary.DefaultSize(picture) * Math.Clamp(d.Scale, 0.5f, 2f);
            var go = Picture(d.Kind, decor, grid.CellToLocal(d.Column, OutsideRow(grid, d.Column, d.Row)) + new Vector3(0f, Cell / 2f, 0f),
                picture, size, Middle, DecorOrder);
            go.GetComponent<SpriteRenderer>()!.flipX = d.Flip;
            if (d.Kind == "star")
            {
                var bob = go.AddComponent<StarMove>();
                bob.Move_Max_Distance = 0.3f;
                bob.Move_Min_Distance = 0.1f;
                bob.Move_Max_Time = 1.5f;
            }
        }
    }

    /// <summary>
    /// The row a decoration of a cell floats in: its own when that cell is outside the area, else the nearest cell
    /// outside the area in its column (above first), so that nothing in the area looks like something to fetch.
    /// </summary>
    public static int OutsideRow(MarkerGrid grid, int col, int row)
    {
        if (!grid.Contains(col, row) || grid.Has(col, row, Theme6Markers.Out)) return row;
        for (int d = 1; d < grid.Rows; d++)
        {
            if (grid.Has(col, row - d, Theme6Markers.Out)) return row - d;
            if (grid.Has(col, row + d, Theme6Markers.Out)) return row + d;
        }
        return row;
    }

    /// <summary>
    /// The gadget of every marker of a code, in marker order: the level's entry for its cell, or one with the default
    /// look where the level has none (the marker map pairs its objects with the markers by order).
    /// </summary>
    public static IEnumerable<GadgetData> GadgetsOn(LevelFile level, string code, string kind)
    {
        foreach (var m in level.Map.MarkersOf(code))
            yield return level.Gadgets.FirstOrDefault(g => g.Kind == kind && g.Column == m.Column && g.Row == m.Row)
                         ?? new GadgetData { Kind = kind, Code = code, Column = m.Column, Row = m.Row, Local = m.Local, Look = LevelThemes.GadgetLooks(6, kind)[0] };
    }
}
