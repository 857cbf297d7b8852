namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of the loop themes' levels (second and third): one main strip and no sub-routine, repeat blocks whose
/// bodies hold at least one block and no repeat, counts the count button can set (1 to 5), every expected kind in
/// the palette, and a forced match the guide can lead (the second theme's count check compares every repeat record
/// with the first loop, so its answers hold at most one repeat).
/// </summary>
internal static class LevelRulesForLoops
{
    public static void Check(LevelFile level, LevelErrors errors)
    {
        if (level.FunNumber != 0) errors.Add("FunNumber", $"{level.FunNumber}: the loop themes have no sub-routine slots, must be 0");
        if (level.FunOrderAnswers.Count > 0) errors.Add("FunOrderAnswers", "the loop themes have no sub-routine: must be empty");
        if (level.Fun.Preset.Count > 0) errors.Add("strips.fun.preset", "the loop themes have no sub-routine: must be empty");
        if (level.Main.Preset.Count > 0) errors.Add("strips.main.preset", "the loop themes preset no blocks: must be empty");
        if (!level.LockFun) errors.Add("LockFun", "must be set in the loop themes (the forced match then guides the main strip)");
        if (level.LockMain) errors.Add("LockMain", "must not be set in the loop themes: the main strip is the child's");
        if (level.istoright) errors.Add("istoright", "the loop themes read istoleft");
        CheckRepeats(level, errors);
    }

    /// <summary>The repeat rules alone: the palette block's count, bodies, counts and kinds of every expected repeat.</summary>
    public static void CheckRepeats(LevelFile level, LevelErrors errors)
    {
        if (level.repeatTimes < 1 || level.repeatTimes > RepeatGameObj.MaxCount)
            errors.Add("repeatTimes", $"{level.repeatTimes}: a repeat block starts with a count of 1 to {RepeatGameObj.MaxCount} (a count of 0 or less is left out of the route)");

        int loops = 0;
        for (int i = 0; i < level.MainAnswerRecords.Count; i++)
        {
            var o = level.MainAnswerRecords[i];
            if (o.ordername______ != "RePlay") continue;
            loops++;
            string field = $"MainOrderAnswers[{i}]";
            if (o.repeatOrders.Count == 0) errors.Add(field + ".repeatOrders", "empty: every repeat body holds at least one block");
            if (o.repeatOrders.Contains("RePlay")) errors.Add(field + ".repeatOrders", "a repeat block cannot stand inside a repeat body");
            for (int j = 0; j < o.repeatOrders.Count; j++)
            {
                string k = o.repeatOrders[j];
                if (!LevelThemes.BlockKinds(level.Theme).Contains(k))
                    errors.Add($"{field}.repeatOrders[{j}]", $"unknown block kind \"{k}\" for theme {level.Theme}");
                else if (!level.Palette.Contains(k))
                    errors.Add("palette", $"lacks \"{k}\", which the repeat body of {field} needs");
            }
            if (o.repeatTimes < 1 || o.repeatTimes > RepeatGameObj.MaxCount)
                errors.Add(field + ".repeatTimes", $"{o.repeatTimes}: the count button sets 1 to {RepeatGameObj.MaxCount}");
        }
        if (loops > 0 && !level.Palette.Contains("RePlay")) errors.Add("palette", "lacks \"RePlay\", which MainOrderAnswers needs");
        if (level.Theme == 2 && loops > 1)
            errors.Add("MainOrderAnswers", $"{loops} repeat blocks: a second-theme answer holds at most one (the count check compares every repeat record with the first loop)");
    }
}
