namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of third-theme levels beyond the loop themes' rules: exactly one goal, on ground (the goal test is exact,
/// and a goal without ground would let the robot drop through it); the start on ground; no ground, coin, goal or
/// start inside a box; and, for every cell a walk or a jump can end on from a standing cell, ground within the
/// runner's nine cells below it (no drop may end in mid-air), while a walk off the grid meets an out-of-area cell
/// first; and the grid's outermost columns are out-of-area cells at every height, because the robot builds with its
/// energy boxes: a box filled onto an edge has its top outside the area too, so nothing can step off the grid.
/// </summary>
internal static class LevelRulesForThree
{
    public static void Check(LevelFile level, LevelErrors errors)
    {
        var map = level.Map;
        if (map.Rows == 0) return;
        var goals = map.MarkersOf(Theme3Markers.Goal).ToList();
        if (goals.Count != 1) errors.Add("map", $"{goals.Count} goal markers \"1\": a third-theme level needs exactly one");
        foreach (var g in goals)
            if (!map.Has(g.Column, g.Row, Theme3Markers.Ground))
                errors.Add($"map cell ({g.Column},{g.Row})", "the goal must be a ground cell \"4\"");
        foreach (var s in map.MarkersOf(Theme3Markers.Start))
            if (!map.Has(s.Column, s.Row, Theme3Markers.Ground))
                errors.Add($"map cell ({s.Column},{s.Row})", "the start must carry ground \"4\"");

        for (int row = 0; row < map.Rows; row++)
            foreach (int edge in new[] { 0, map.Columns - 1 })
                if (!map.Has(edge, row, Theme3Markers.Out))
                    errors.Add($"map cell ({edge},{row})", "the outermost columns must be out-of-area cells \"10\" in every row");

        for (int row = 0; row < map.Rows; row++)
            for (int col = 0; col < map.Columns; col++)
            {
                if (map.Has(col, row, Theme3Markers.Box))
                    foreach (var code in new[] { Theme3Markers.Ground, Theme3Markers.Coin, Theme3Markers.Goal, Theme3Markers.Start })
                        if (map.Has(col, row, code)) errors.Add($"map cell ({col},{row})", $"\"{code}\" inside a box \"7\"");
                if (!Standing(map, col, row)) continue;
                foreach (int side in new[] { -1, 1 })
                {
                    CheckTarget(map, errors, col, row, col + side, row, walk: true);
                    CheckTarget(map, errors, col, row, col + side, row - 1, walk: false);
                }
            }
    }

    /// <summary>A cell the robot may stand on: ground, not a box, not outside the play area.</summary>
    static bool Standing(MarkerGrid map, int col, int row) =>
        map.Has(col, row, Theme3Markers.Ground) && !map.Has(col, row, Theme3Markers.Box) && !map.Has(col, row, Theme3Markers.Out);

    static void CheckTarget(MarkerGrid map, LevelErrors errors, int fromCol, int fromRow, int col, int row, bool walk)
    {
        if (col < 0 || col >= map.Columns || row < 0)
        {
            if (walk) errors.Add($"map cell ({fromCol},{fromRow})", "a walk from here leaves the grid without meeting an out-of-area cell \"10\"");
            return;
        }
        if (map.Has(col, row, Theme3Markers.Box) || map.Has(col, row, Theme3Markers.Ground)) return;
        if (walk && map.Has(col, row, Theme3Markers.Out)) return;
        for (int below = row + 1; below <= row + PlayerManageForThree.DropDepth && below < map.Rows; below++)
            if (map.Has(col, below, Theme3Markers.Ground)) return;
        errors.Add($"map cell ({col},{row})", $"a {(walk ? "walk" : "jump")} from ({fromCol},{fromRow}) ends here with no ground within {PlayerManageForThree.DropDepth} cells below");
    }
}
