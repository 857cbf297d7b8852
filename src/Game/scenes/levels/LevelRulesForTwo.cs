namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of second-theme levels beyond the loop themes' rules: at least one broken helper robot (the opening tour
/// needs two stops), a start on ground, helpers, coins and the start on cells of their own kind, and no ledge the
/// runner could drop from without ground or an anti-gravity cell within its nine cells below.
/// </summary>
internal static class LevelRulesForTwo
{
    const string Start = Theme2Markers.Start, Helper = Theme2Markers.Helper, Anti = Theme2Markers.AntiGravity,
        Ground = Theme2Markers.Ground, Box = Theme2Markers.Box, Coin = Theme2Markers.Coin, Out = Theme2Markers.Out;

    /// <summary>How far a drop searches for ground or an anti-gravity cell.</summary>
    public const int DropDepth = 9;

    public static void Check(LevelFile level, LevelErrors errors)
    {
        var map = level.Map;
        if (map.Rows == 0) return;
        if (!map.MarkersOf(Helper).Any()) errors.Add("map", "no helper robot \"1\": a second-theme level needs at least one to repair");
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                string field = $"map cell ({c},{r})";
                bool Has(string code) => map.Has(c, r, code);
                if (Has(Start) && !Has(Ground)) errors.Add(field, "the start cell must carry ground \"4\"");
                if (Has(Box) && (Has(Start) || Has(Coin) || Has(Helper) || Has(Ground)))
                    errors.Add(field, "a box \"7\" shares its cell with the start, a coin, a helper or ground (put ground on the cell above)");
                if (Has(Out) && (Has(Start) || Has(Coin) || Has(Helper))) errors.Add(field, "the start, a coin or a helper on an out-of-area cell \"10\"");
                if (Has(Helper) && Has(Start)) errors.Add(field, "a helper robot on the start cell");
                if (Has(Anti) && Has(Ground)) errors.Add(field, "an anti-gravity cell \"2\" with ground \"4\": the robot would both stand and float");
            }
        // Every cell beside a walkable cell that has no ground must let a drop end within the runner's reach.
        for (int r = 0; r < map.Rows; r++)
            for (int c = 0; c < map.Columns; c++)
            {
                if (!map.Has(c, r, Ground) || map.Has(c, r, Out)) continue;
                foreach (int dir in new[] { -1, 1 })
                {
                    int w = c + dir;
                    if (!map.Contains(w, r)) { errors.Add($"map cell ({c},{r})", $"walking {(dir < 0 ? "left" : "right")} leaves the map at ({w},{r}), which is no out-of-area cell \"10\""); continue; }
                    if (map.Has(w, r, Ground) || map.Has(w, r, Box) || map.Has(w, r, Anti)) continue;
                    bool landing = false;
                    for (int i = 1; i <= DropDepth && !landing; i++)
                        landing = map.Has(w, r + i, Ground) || map.Has(w, r + i, Anti);
                    if (!landing)
                        errors.Add($"map cell ({w},{r})", $"a drop from here finds no ground or anti-gravity cell within {DropDepth} cells below");
                }
            }
    }
}
