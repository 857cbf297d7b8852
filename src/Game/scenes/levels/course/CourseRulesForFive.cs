namespace RoboSteps.Game.Levels;

/// <summary>
/// The fifth theme's runner on the grid (row 0 at the top). The robot only drives right: a drive onto ground
/// moves one cell (onto an out-of-area cell it leaves the area), into an anti-gravity cell it floats up the column,
/// off a ledge it drops onto the first ground within nine cells (none: lost); a box ahead ends the run unfinished,
/// which counts as lost. A helper ahead that is not serviced yet stops the drive: the robot bumps it and runs the
/// sub-routine against it; the fourth bump into the same helper with none other between loses. "RePlay" drives on
/// right, step after step, for the rest of the run. The run is won once every helper is serviced.
/// Sub-routine entries: "chongdian" and "weixiu" (plain actions), and conditions written "Judge low chongdian",
/// "Judge breakdown weixiu", "Judge low" (no inner block). A sleeping helper wakes at any entry; a plain action
/// services the helper whose state it fits; a condition services it when it holds and its inner block fits.
/// The memory of the last bump is kept in the state's <see cref="CourseState.Filled"/>: the helper's number plus
/// one in the low byte, the repeated bumps above it (this theme fills no cells).
/// </summary>
public sealed class CourseRulesForFive : CourseRules
{
    public const int DropDepth = 9, LiftDepth = 9;
    /// <summary>Bumps into one helper a run allows: the next one loses.</summary>
    public const int BumpLimit = 3;
    /// <summary>The longest drive of a repeat the rules follow; a repeat still going then is a run that never ends.</summary>
    public const int MaxRepeatSteps = 80;
    public const string Judge = "Judge", Charge = "chongdian", Repair = "weixiu";

    public override int Theme => 5;
    public override string CoinCode => Theme5Markers.Coin;
    public override string GoalCode => Theme5Markers.Helper;

    public override CourseState Start(CourseLevel level) => new(level.Level.Start.Column, level.Level.Start.Row, true, 0, 0);

    /// <summary>A condition entry: "Judge", the condition, and the inner block when there is one.</summary>
    public static string ConditionEntry(bool lowBattery, string inner) =>
        (Judge + " " + (lowBattery ? "low" : "breakdown") + " " + inner).TrimEnd();

    public override IReadOnlyList<string> ExpectedFun(LevelFile level) =>
        level.FunAnswersForFive.Select(o => o.ordername______ == Judge
            ? ConditionEntry(o.islow_electricity, o.islow_electricity ? Charge : Repair) : o.ordername______).ToList();

    public override IReadOnlyList<string> PresetFun(LevelFile level) =>
        level.Fun.Preset.Select((k, i) => k == Judge && i < level.Fun.Conditions.Count && level.Fun.Conditions[i] is { } c
            ? ConditionEntry(c.LowBattery, c.Inner) : k).ToList();

    /// <summary>The sub-routine's entries to search: the plain palette actions, and every condition with each of them inside or none.</summary>
    public override IEnumerable<string> SubRoutineKinds(LevelFile level)
    {
        var actions = level.Palette.Where(k => k is Charge or Repair).Distinct().ToList();
        foreach (var a in actions) yield return a;
        if (!level.Palette.Contains(Judge)) yield break;
        foreach (bool low in new[] { true, false })
        {
            foreach (var a in actions) yield return ConditionEntry(low, a);
            yield return ConditionEntry(low, "");
        }
    }

    public override CourseEnd Step(CourseLevel level, ref CourseState s, string kind, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        trace?.Events.Add(kind);
        if (kind == "right") return Drive(level, ref s, fun, trace);
        if (kind != "RePlay") return CourseEnd.None;
        for (int i = 0; i < MaxRepeatSteps; i++)
        {
            var end = Drive(level, ref s, fun, trace);
            if (end != CourseEnd.None) return end;
        }
        trace?.Anomalies.Add($"a repeat still driving after {MaxRepeatSteps} steps");
        return CourseEnd.LeftArea;
    }

    /// <summary>The helpers' states in marker order (a helper with no state written sleeps).</summary>
    static string StateOf(CourseLevel level, (int C, int R) cell)
    {
        var g = level.Level.Gadgets.FirstOrDefault(g => g.Kind == GadgetData.Robot && g.Column == cell.C && g.Row == cell.R);
        return g == null || g.State == "" ? GadgetData.Sleep : g.State;
    }

    static int HelperNumber(CourseLevel level, (int C, int R) cell)
    {
        int n = 0;
        foreach (var m in level.Map.MarkersOf(Theme5Markers.Helper))
        {
            if (m.Column == cell.C && m.Row == cell.R) return n;
            n++;
        }
        return -1;
    }

    CourseEnd Drive(CourseLevel level, ref CourseState s, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        var target = (s.Column + 1, s.Row);
        if (level.Has(target, Theme5Markers.Helper) && level.DoGoal(s, target, out _))
            return Bump(level, ref s, target, fun, trace);
        if (level.Has(target, Theme5Markers.Box)) { trace?.Events.Add("box"); return CourseEnd.LeftArea; }
        bool ground = level.Has(target, Theme5Markers.Ground);
        if (ground && level.Has(target, Theme5Markers.Out)) { s = s.At(target); return CourseEnd.LeftArea; }
        s = level.TakeCoin(s.At(target), target);
        trace?.StoodOn(target);
        if (ground) return CourseEnd.None;
        if (level.Has(target, Theme5Markers.AntiGravity))
        {
            for (int i = 1; i <= LiftDepth; i++)
            {
                var above = (target.Item1, target.Item2 - i);
                if (level.Has(above, Theme5Markers.AntiGravity)) { s = level.TakeCoin(s, above); continue; }
                var top = (target.Item1, target.Item2 - i + 1);
                s = s.At(top);
                trace?.StoodOn(top);
                return CourseEnd.None;
            }
            return CourseEnd.None;
        }
        for (int i = 1; i <= DropDepth; i++)
        {
            var below = (target.Item1, target.Item2 + i);
            s = level.TakeCoin(s, below);
            if (!level.Has(below, Theme5Markers.Ground)) continue;
            s = s.At(below);
            trace?.StoodOn(below);
            return level.Has(below, Theme5Markers.Out) ? CourseEnd.LeftArea : CourseEnd.None;
        }
        trace?.Anomalies.Add($"drops into nothing below ({target.Item1},{target.Item2})");
        return CourseEnd.LeftArea;
    }

    /// <summary>A bump into the helper on <paramref name="cell"/>: the bump memory, then the sub-routine against it.</summary>
    CourseEnd Bump(CourseLevel level, ref CourseState s, (int C, int R) cell, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        int helper = HelperNumber(level, cell) + 1;
        int last = (int)(s.Filled & 0xFF), count = (int)((s.Filled >> 8) & 0xFF);
        count = last == helper ? count + 1 : 0;
        s = s with { Filled = (long)helper | ((long)count << 8) };
        if (count >= BumpLimit) { trace?.Events.Add("too many bumps"); return CourseEnd.LeftArea; }
        trace?.Events.Add("bump");
        trace?.Events.Add("fun{");
        string state = StateOf(level, cell);
        foreach (string entry in fun)
        {
            trace?.Events.Add(entry);
            if (!level.DoGoal(s, cell, out var serviced)) continue;
            if (Services(entry, state)) { s = serviced; trace?.Events.Add("freed"); }
        }
        trace?.Events.Add("}");
        return level.Won(s) ? CourseEnd.Won : CourseEnd.None;
    }

    /// <summary>Whether the sub-routine entry services a helper in the state.</summary>
    public static bool Services(string entry, string state)
    {
        var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return false;
        bool known = parts[0] is Judge or Charge or Repair;
        if (state == GadgetData.Sleep) return known;
        if (parts[0] == Charge) return state == GadgetData.LowPower;
        if (parts[0] == Repair) return state == GadgetData.Broken;
        if (parts[0] != Judge || parts.Length < 3) return false;
        bool low = parts[1] == "low";
        return low ? state == GadgetData.LowPower && parts[2] == Charge : state == GadgetData.Broken && parts[2] == Repair;
    }

    /// <summary>The robot only drives right: a program has no mirror image.</summary>
    public override IReadOnlyList<string> MirrorProgram(IReadOnlyList<string> program) => program;

    public override IReadOnlyList<string> MirrorMap(MarkerGrid map) =>
        Enumerable.Range(0, map.Rows).Select(r => string.Join(" ", Enumerable.Range(0, map.Columns).Reverse().Select(c => CellText(map, c, r)))).ToList();
}
