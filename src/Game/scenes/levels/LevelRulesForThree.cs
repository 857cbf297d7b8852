namespace RoboSteps.Game.Levels;

/// <summary>Rules of third-theme levels beyond the loop themes' rules: the goal.</summary>
internal static class LevelRulesForThree
{
    public static void Check(LevelFile level, LevelErrors errors)
    {
        if (level.Map.Rows == 0) return;
        var goals = level.Map.MarkersOf(Theme3Markers.Goal).ToList();
        if (goals.Count != 1) errors.Add("map", $"{goals.Count} goal markers \"1\": a third-theme level needs exactly one");
        foreach (var g in goals)
            if (!level.Map.Has(g.Column, g.Row, Theme3Markers.Ground))
                errors.Add($"map cell ({g.Column},{g.Row})", "the goal must be a ground cell \"4\"");
    }
}
