namespace RoboSteps.Game.Levels;

/// <summary>
/// The fourth theme's runner on the grid (row 0 at the top), step by step as it leads the program: four moves
/// without gravity or turning. A move onto the treasure box is refused (the robot stays), onto an out-of-area cell
/// ends the run, into a box or a stone not drilled yet is a crash: the robot stays and the sub-routine strip is
/// armed. An armed strip runs at the next loop step (a repeat's first step included), in place of that step, and
/// after its last block the main program starts again from its first block. "zuan" drills the stone on the cell to
/// the right, which frees that cell. A move that ends on the cell left of the box wins. The run fails at the sixth
/// crash into one cell, when four loop rounds in a row end on one spot, and when it takes more than
/// <see cref="PlayerManageForFour.MaxSteps"/> steps. Coins count on the cells the robot moves onto.
/// The drilled stones are the state's changed cells, the rest of the runner's memory its <see cref="CourseMemory"/>.
/// </summary>
public sealed class CourseRulesForFour : CourseRules
{
    public override int Theme => 4;
    public override string CoinCode => Theme4Markers.Coin;
    public override string GoalCode => Theme4Markers.Goal;

    const string RepeatKind = "RePlay";

    public override bool RestartsMain => true;

    /// <summary>
    /// The robot at the start; the runner's crash memory starts at the local origin, whichever cell lies there (the
    /// runner keeps it as a position that starts at zero).
    /// </summary>
    public override CourseState Start(CourseLevel level)
    {
        var origin = (level.Map.OriginColumn, level.Map.OriginRow);
        var memory = new CourseMemory(false, origin, origin, 0, origin, 0, 0);
        return new(level.Level.Start.Column, level.Level.Start.Row, !level.Level.istoleft, 0, 0, 0, memory);
    }

    public override CourseEnd Step(CourseLevel level, ref CourseState state, string kind, IReadOnlyList<string> fun, CourseTrace? trace)
    {
        int blocks = 0;
        return RunEntries(level, ref state, new[] { kind }, fun, trace, ref blocks, whole: false);
    }

    enum Next { MainBlock, Continue, FunBlock, LoopStep }

    public override CourseEnd RunEntries(CourseLevel level, ref CourseState s, IReadOnlyList<string> entries, IReadOnlyList<string> fun,
        CourseTrace? trace, ref int blocksRun, bool whole)
    {
        var goal = GoalCell(level);
        var m = s.Memory;
        int pc = -1, funPc = -1;
        bool inMain = true;
        // the running loop: its body, count, entry and rounds done
        string[] body = Array.Empty<string>();
        int count = 0, loopIndex = -1, rounds = 0;
        var next = Next.MainBlock;
        var end = CourseEnd.None;
        while (end == CourseEnd.None)
        {
            if (next == Next.Continue)
            {
                m = m with { Steps = m.Steps + 1 };
                if (m.Steps > PlayerManageForFour.MaxSteps) { trace?.Events.Add("step limit"); end = CourseEnd.Failed; break; }
                next = inMain ? Next.MainBlock : m.Armed ? Next.FunBlock : Next.LoopStep;
            }
            switch (next)
            {
                case Next.MainBlock:
                {
                    pc++;
                    if (pc >= entries.Count) { s = s with { Memory = m }; return CourseEnd.None; }
                    string entry = entries[pc];
                    blocksRun++;
                    if (entry == RepeatKind || entry.StartsWith(RepeatKind + " ", StringComparison.Ordinal))
                    {
                        trace?.Events.Add("repeat{");
                        (count, body) = ParseRepeat(entry, trace);
                        m = m with { LoopSpot = s.Cell };
                        inMain = false;
                        loopIndex = -1;
                        rounds = 0;
                    }
                    else end = Block(level, ref s, ref m, entry, goal, trace);
                    next = Next.Continue;
                    break;
                }
                case Next.FunBlock:
                {
                    funPc++;
                    if (funPc == 0) trace?.Events.Add("fun{");
                    if (funPc >= fun.Count)
                    {
                        trace?.Events.Add("}");
                        m = m with { Armed = false };
                        funPc = -1;
                        pc = -1;
                        inMain = true;
                        if (!whole) { s = s with { Memory = m }; return CourseEnd.Restart; }
                        trace?.Events.Add("restart");
                        next = Next.Continue;
                        break;
                    }
                    string kind = fun[funPc];
                    blocksRun++;
                    // a repeat block in the sub-routine strip only marks the loop's spot: the armed strip runs on
                    if (kind == RepeatKind || kind.StartsWith(RepeatKind + " ", StringComparison.Ordinal)) m = m with { LoopSpot = s.Cell };
                    else end = Block(level, ref s, ref m, kind, goal, trace);
                    next = Next.Continue;
                    break;
                }
                case Next.LoopStep:
                {
                    loopIndex++;
                    if (loopIndex < body.Length)
                    {
                        string kind = body[loopIndex];
                        blocksRun++;
                        if (kind != RepeatKind) end = Block(level, ref s, ref m, kind, goal, trace);
                        next = Next.Continue;
                        break;
                    }
                    bool nothingToRun = body.Length == 0;
                    if (!nothingToRun)
                    {
                        if (s.Cell == m.LoopSpot)
                        {
                            m = m with { SameSpot = m.SameSpot + 1 };
                            if (m.SameSpot > PlayerManageForFour.SameSpotLimit) { trace?.Events.Add("same spot"); end = CourseEnd.Failed; break; }
                        }
                        else m = m with { LoopSpot = s.Cell, SameSpot = 0 };
                    }
                    rounds++;
                    if ((count >= 0 && rounds >= count) || nothingToRun)
                    {
                        trace?.Events.Add("}");
                        inMain = true;
                    }
                    else loopIndex = -1;
                    next = Next.Continue;
                    break;
                }
            }
        }
        s = s with { Memory = m };
        return end;
    }

    /// <summary>A repeat entry's count and body; an entry without a readable count runs its body once.</summary>
    static (int Count, string[] Body) ParseRepeat(string entry, CourseTrace? trace)
    {
        var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2 || !int.TryParse(parts[1], out int times))
        {
            trace?.Anomalies.Add($"an unreadable repeat entry \"{entry}\"");
            return (1, Array.Empty<string>());
        }
        return (times, parts[2..]);
    }

    /// <summary>The box's cell: the last goal marker, as the marker map keeps it (none: the local origin, where the map's goal position stays).</summary>
    static (int C, int R) GoalCell(CourseLevel level)
    {
        var goals = level.Map.MarkersOf(Theme4Markers.Goal).ToList();
        return goals.Count > 0 ? (goals[^1].Column, goals[^1].Row) : (level.Map.OriginColumn, level.Map.OriginRow);
    }

    static bool Blocked(CourseLevel level, CourseState s, (int C, int R) cell) =>
        level.Has(cell, Theme4Markers.Box) || (level.Has(cell, Theme4Markers.Stone) && !level.IsFilled(s, cell));

    /// <summary>One move or drill (any other kind takes its step and does nothing).</summary>
    static CourseEnd Block(CourseLevel level, ref CourseState s, ref CourseMemory m, string kind, (int C, int R) goal, CourseTrace? trace)
    {
        trace?.Events.Add(kind);
        (int dc, int dr) = kind switch { "up" => (0, -1), "down" => (0, 1), "left" => (-1, 0), "right" => (1, 0), _ => (0, 0) };
        if (dc != 0 || dr != 0)
        {
            var target = (s.Column + dc, s.Row + dr);
            bool atGoal = target == goal;
            bool outside = level.Has(target, Theme4Markers.Out);
            bool blocked = Blocked(level, s, target);
            if (!atGoal && !outside && !blocked)
            {
                s = level.TakeCoin(s.At(target), target);
                trace?.StoodOn(target);
                if (trace != null && !level.Map.Contains(target.Item1, target.Item2)) trace.Anomalies.Add($"off the map at ({target.Item1},{target.Item2})");
                if ((target.Item1 + 1, target.Item2) != goal) return CourseEnd.None;
                if (level.DoGoal(s, goal, out var opened)) s = opened;
                trace?.Events.Add("box");
                return CourseEnd.Won;
            }
            if (outside && !atGoal) { s = s.At(target); return CourseEnd.LeftArea; }
            if (atGoal) { trace?.Events.Add("refused"); return CourseEnd.None; }
            return Crash(ref m, target, trace);
        }
        if (kind == "zuan")
        {
            var ahead = (s.Column + 1, s.Row);
            if (level.Has(ahead, Theme4Markers.Stone) && !level.IsFilled(s, ahead))
            {
                if (level.Fill(s, ahead, out var drilled)) { s = drilled; trace?.Events.Add("drilled"); }
                else trace?.Anomalies.Add($"too many drilled cells to follow at ({ahead.Item1},{ahead.Item2})");
            }
            else trace?.Events.Add("nothing ahead");
        }
        return CourseEnd.None;
    }

    /// <summary>The crash memory as the runner keeps it: below the limit the sub-routine strip is armed.</summary>
    static CourseEnd Crash(ref CourseMemory m, (int C, int R) target, CourseTrace? trace)
    {
        trace?.Events.Add("crash");
        if (target != m.LastCrash) m = m with { LastCrash = target };
        else if (target != m.RepeatCrash) m = m with { RepeatCrash = target, CrashCount = 0 };
        else m = m with { CrashCount = m.CrashCount + 1 };
        if (m.CrashCount >= PlayerManageForFour.CrashLimit) { trace?.Events.Add("crash limit"); return CourseEnd.Failed; }
        m = m with { Armed = true };
        return CourseEnd.None;
    }

    static readonly Dictionary<string, string> mirrored = new() { ["up"] = "down", ["down"] = "up" };

    /// <summary>Up and down swapped (the drill works to the right and the box is reached from its left, so the theme's mirror is top to bottom).</summary>
    public override IReadOnlyList<string> MirrorProgram(IReadOnlyList<string> program) =>
        program.Select(k => mirrored.TryGetValue(k, out var m) ? m : k).ToList();

    /// <summary>The rows in reverse order.</summary>
    public override IReadOnlyList<string> MirrorMap(MarkerGrid map) => CanonicalMap(map).Reverse().ToList();
}
