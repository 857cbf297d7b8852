/*
 * Collects faults of a level into the LevelErrors list that Check hands to its three helpers, so
 * one pass can report several faults together. CheckPrograms reads the expected programs and the
 * palette, CheckPresetConditions runs once per strip, and CheckMap reads the grid with its
 * gadgets, end cell and rocket cell. Nothing here changes the level or returns a verdict: a single
 * added line is enough for LevelLoadResult to drop the level.
 */
namespace RoboSteps.Game.Levels;

/// <summary>
/// Rules of fifth-theme levels (the sky port): exactly one of <c>LockMain</c> and <c>LockFun</c>; the main program
/// drives right ("right", "RePlay"), the sub-routine services helpers (conditions, "chongdian", "weixiu"); a repeat
/// block comes last in the main program and once at most; a locked strip's preset conditions are the expected ones
/// and hold the action their condition expects; every helper robot has a state and stands on ground, on no box;
/// the rocket's way point and the route's end cell are given, on the grid, and the helpers have ground all the way
/// along their row to the rocket's way point.
/// </summary>
internal static class LevelRulesForFive
{
    /// <summary>
    /// Matched by exact, case-sensitive text, so "Right" would be reported.
    /// </summary>
    static readonly string[] mainKinds = { "right", "RePlay" };
    /// <summary>
    /// Has neither "right" nor "RePlay", so a drive or a repeat block in the sub-routine answer is
    /// a fault.
    /// </summary>
    static readonly string[] funKinds = { JudgeOrder.Kind, "chongdian", "weixiu" };

    public static void Check(LevelFile level, LevelErrors errors)
    {
        // Equality catches both bad cases at once: both flags set and neither set.
        if (level.LockMain == level.LockFun)
            errors.Add("LockMain", "exactly one of LockMain and LockFun is set in the fifth theme");
        if (level.istoright) errors.Add("istoright", "the fifth theme reads istoleft");
        CheckPrograms(level, errors);
        CheckPresetConditions(level, "main", level.Main, level.LockMain, level.MainAnswersForFive, errors);
        CheckPresetConditions(level, "fun", level.Fun, level.LockFun, level.FunAnswersForFive, errors);
        CheckMap(level, errors);
    }

    static void CheckPrograms(LevelFile level, LevelErrors errors)
    {
        for (int i = 0; i < level.MainOrderAnswers.Count; i++)
            if (!mainKinds.Contains(level.MainOrderAnswers[i]))
                errors.Add($"MainOrderAnswers[{i}]", $"\"{level.MainOrderAnswers[i]}\": the main program only drives right (right, RePlay)");
        for (int i = 0; i < level.FunOrderAnswers.Count; i++)
            if (!funKinds.Contains(level.FunOrderAnswers[i]))
                errors.Add($"FunOrderAnswers[{i}]", $"\"{level.FunOrderAnswers[i]}\": the sub-routine services helpers (Judge, chongdian, weixiu)");
        // IndexOf gives the first repeat, or -1 when there is none. With right, RePlay, right it
        // gives 1 while the last index is 2, so the order fault is added. Two repeats in a row
        // trip this test as well as the count below.
        int repeat = level.MainOrderAnswers.IndexOf(LoopStrip.RepeatKind);
        if (repeat >= 0 && repeat != level.MainOrderAnswers.Count - 1)
            errors.Add($"MainOrderAnswers[{repeat}]", "\"RePlay\" comes last: every step after it drives right, the blocks behind it never run");
        if (level.MainOrderAnswers.Count(k => k == LoopStrip.RepeatKind) > 1)
            errors.Add("MainOrderAnswers", "one \"RePlay\" at most");
        if (level.FunOrderAnswers.Count == 0)
            errors.Add("FunOrderAnswers", "empty: a helper in the way is serviced by the sub-routine");
        // the child builds a condition's held block from the palette too
        var childs = level.LockFun ? level.MainAnswersForFive : level.FunAnswersForFive;
        // Only the strip that is not locked is looked at, since that is the one the child fills.
        // Distinct keeps two conditions with the same action from reporting one missing palette
        // entry twice.
        foreach (string action in childs.Where(o => o.ordername______ == JudgeOrder.Kind).Select(o => JudgeOrder.ActionFor(o.islow_electricity)).Distinct())
            if (!level.Palette.Contains(action))
                errors.Add("palette", $"lacks \"{action}\", which the condition of the expected program holds");
    }

    /// <summary>
    /// Compares by slot: preset i, condition i and answer i belong together, so the three lists
    /// must keep the same order.
    /// </summary>
    static void CheckPresetConditions(LevelFile level, string name, StripData strip, bool locked, List<OrderDataForFive.orders> answers, LevelErrors errors)
    {
        for (int i = 0; i < strip.Preset.Count; i++)
        {
            // Conditions may be shorter than Preset or hold null at a slot; such slots carry no
            // condition and are skipped.
            var c = i < strip.Conditions.Count ? strip.Conditions[i] : null;
            if (c == null) continue;
            string field = $"strips.{name}.preset[{i}]";
            if (c.Inner.Length > 0 && !new[] { "chongdian", "weixiu" }.Contains(c.Inner))
                errors.Add(field + ".inner", $"\"{c.Inner}\": a condition holds an action (chongdian or weixiu)");
            // The inner-action test above applies to both strips; the comparisons below need a
            // locked strip and an expected block at this slot.
            if (!locked || i >= answers.Count) continue;
            if (answers[i].islow_electricity != c.LowBattery)
                errors.Add(field + ".condition", $"the locked strip keeps this condition, but the expected program tests {(answers[i].islow_electricity ? ConditionData.LowPower : ConditionData.Breakdown)} here");
            // Measured against the preset's own condition, not the answer's, so a wrong condition
            // with its matching action gives one fault, not two.
            if (c.Inner != JudgeOrder.ActionFor(c.LowBattery))
                errors.Add(field + ".inner", $"a locked condition keeps its block through every reset, so it holds \"{JudgeOrder.ActionFor(c.LowBattery)}\"");
        }
    }

    static void CheckMap(LevelFile level, LevelErrors errors)
    {
        var map = level.Map;
        // Without rows there are no cells to test, so the end cell and rocket checks are skipped
        // too.
        if (map.Rows == 0) return;
        var helpers = level.Gadgets.Where(g => g.Kind == GadgetData.Robot).ToList();
        if (helpers.Count == 0) errors.Add("map", "no helper robot \"5\": a fifth-theme level is won when every helper has left in the rocket");
        foreach (var h in helpers)
        {
            string cell = $"map cell ({h.Column},{h.Row})";
            if (h.State.Length == 0) errors.Add(cell, "the helper robot has no state (gadgets: {\"kind\": \"robot\", \"cell\": [c, r], \"state\": ...})");
            if (!map.Has(h.Column, h.Row, Theme5Markers.Ground)) errors.Add(cell, "a helper robot stands on ground \"4\"");
            if (map.Has(h.Column, h.Row, Theme5Markers.Box)) errors.Add(cell, "a helper robot on a box \"7\"");
        }
        if (level.EndCell is not { } end) errors.Add("endCell", "missing: the route preview ends its walk there");
        else if (!map.Contains(end.Col, end.Row)) errors.Add("endCell", $"({end.Col},{end.Row}) is outside the map");
        // A missing or off-grid rocket cell ends the method, because the walks below are measured
        // to it; a bad end cell does not.
        if (level.RocketCell is not { } rocket) { errors.Add("rocket", "missing: the helpers walk to the rocket from there"); return; }
        if (!map.Contains(rocket.Col, rocket.Row)) { errors.Add("rocket", $"({rocket.Col},{rocket.Row}) is outside the map"); return; }
        foreach (var h in helpers)
        {
            if (h.Row != rocket.Row)
            {
                errors.Add("rocket", $"on row {rocket.Row}, but the helper at ({h.Column},{h.Row}) walks along row {h.Row}");
                // The walk is only defined along one row, so this helper's path is skipped while
                // the others are still checked.
                continue;
            }
            // Min and Max let the rocket lie on either side, and both ends count: a helper in
            // column 7 with the rocket in column 3 has columns 3 to 7 tested.
            int from = Math.Min(h.Column, rocket.Col), to = Math.Max(h.Column, rocket.Col);
            for (int col = from; col <= to; col++)
                if (!map.Has(col, h.Row, Theme5Markers.Ground) || map.Has(col, h.Row, Theme5Markers.Box))
                {
                    errors.Add($"map cell ({col},{h.Row})", $"the helper at ({h.Column},{h.Row}) walks to the rocket over ground \"4\" without boxes");
                    // One fault per helper is enough: the scan stops at the leftmost bad cell,
                    // which need not be the one nearest the helper.
                    break;
                }
        }
    }
}
