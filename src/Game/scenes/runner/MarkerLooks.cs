using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Which picture a cell's marker shows when the route is shown: a soft tile on the cells the robot can stand on, a
/// bump mark on boxes and asteroids and under ceilings, a red cross where the robot would leave the area, and small
/// rings for the start, the goals and the coins. A cell with several codes gets one mark per code, chosen so that
/// they never draw the same thing twice.
/// </summary>
public static class MarkerLooks
{
    /// <summary>The garden: the ground marker "4" carries the cell's tile.</summary>
    public static string ForOne(MarkerGrid grid, LevelMarker m)
    {
        bool outside = grid.Has(m.Column, m.Row, Theme1Markers.Out);
        return m.Code switch
        {
            Theme1Markers.Ground => outside ? "marker_edge" : "marker_stand",
            Theme1Markers.Box => "marker_bump",
            Theme1Markers.Ceiling => "marker_ceiling",
            Theme1Markers.Out => "marker_out",
            Theme1Markers.Plant => "marker_goal",
            Theme1Markers.Coin => "marker_coin",
            Theme1Markers.Start => "marker_start",
            _ => "marker_start",
        };
    }

    /// <summary>The factory: as the garden, an anti-gravity cell a tile to float in, a platform (scenery) none of its own.</summary>
    public static string ForTwo(MarkerGrid grid, LevelMarker m)
    {
        bool outside = grid.Has(m.Column, m.Row, Theme2Markers.Out);
        return m.Code switch
        {
            Theme2Markers.Ground => outside ? "marker_edge" : "marker_stand",
            Theme2Markers.AntiGravity => "marker_stand",
            Theme2Markers.Box => "marker_bump",
            Theme2Markers.Ceiling => "marker_ceiling",
            Theme2Markers.Out => "marker_out",
            Theme2Markers.Helper => "marker_goal",
            Theme2Markers.Coin => "marker_coin",
            _ => "marker_start",
        };
    }

    /// <summary>The sky port: ground and lifts are standing places, crates bumps, helpers goals.</summary>
    public static string ForFive(MarkerGrid grid, LevelMarker m)
    {
        bool outside = grid.Has(m.Column, m.Row, Theme5Markers.Out);
        return m.Code switch
        {
            Theme5Markers.Ground => outside ? "marker_edge" : "marker_stand",
            Theme5Markers.AntiGravity => "marker_stand",
            Theme5Markers.Box => "marker_bump",
            Theme5Markers.Out => "marker_out",
            Theme5Markers.Helper => "marker_goal",
            Theme5Markers.Coin => "marker_coin",
            _ => "marker_start",
        };
    }

    /// <summary>The water world: as the garden, the goal pad a goal ring.</summary>
    public static string ForThree(MarkerGrid grid, LevelMarker m)
    {
        bool outside = grid.Has(m.Column, m.Row, Theme3Markers.Out);
        return m.Code switch
        {
            Theme3Markers.Ground => outside ? "marker_edge" : "marker_stand",
            Theme3Markers.Box => "marker_bump",
            Theme3Markers.Ceiling => "marker_ceiling",
            Theme3Markers.Out => "marker_out",
            Theme3Markers.Goal => "marker_goal",
            Theme3Markers.Coin => "marker_coin",
            _ => "marker_start",
        };
    }

    /// <summary>
    /// Space: cells without a code are free, so the builder gives each of them (and each coin cell) an authoring
    /// marker "0" carrying the tile; the start carries its own.
    /// </summary>
    public static string ForSix(string code) => code switch
    {
        "0" or Theme6Markers.Start => "marker_stand",
        Theme6Markers.Obstacle => "marker_bump",
        Theme6Markers.Out => "marker_out",
        Theme6Markers.Robot => "marker_goal",
        Theme6Markers.Coin => "marker_coin",
        _ => "marker_stand",
    };

    /// <summary>The mine: the start, the goal box, stones and carts to bump into, coins, the edge of the area.</summary>
    public static string ForFour(string code) => code switch
    {
        "000" => "marker_start",
        "1" => "marker_goal",
        "6" or "7" => "marker_bump",
        "8" => "marker_coin",
        "10" => "marker_out",
        _ => "marker_stand",
    };

    /// <summary>The free cells of a space level that get a "0" tile: no code, or a coin only.</summary>
    public static IEnumerable<(int Column, int Row)> FreeCellsOfSix(MarkerGrid grid)
    {
        for (int row = 0; row < grid.Rows; row++)
            for (int col = 0; col < grid.Columns; col++)
            {
                var codes = grid.CodesAt(col, row);
                if (codes.Count == 0 || codes.All(c => c == Theme6Markers.Coin)) yield return (col, row);
            }
    }
}
