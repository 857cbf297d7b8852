namespace RoboSteps.Game.Levels;

/// <summary>
/// The course of a level worked out from its theme's rules: one program's run, and a search of every program the
/// child can put into the strips (palette blocks up to the strips' capacities; a locked strip keeps its preset).
/// The search walks over run states (cell, facing, coins taken, gadgets done), merging the programs that reach the
/// same state, so a twelve-slot strip costs thousands of steps instead of hundreds of millions of runs. The child
/// writes one strip: the main strip with the sub-routine as preset, or (main strip locked) the sub-routine.
/// </summary>
public static class CourseAnalysis
{
    /// <summary>Above this many (state, route) pairs in one search layer the route count stops and says "at least".</summary>
    public const int RouteNodeLimit = 400_000;

    public static CourseLevel Prepare(LevelFile level) =>
        new(level, CourseRules.For(level.Theme) ?? throw new InvalidOperationException($"{level.Id}: no course rules for theme {level.Theme}"));

    /// <summary>Runs a program (main strip, sub-routine strip) from the start to its end.</summary>
    public static CourseRun Run(LevelFile level, IReadOnlyList<string> main, IReadOnlyList<string> fun) => Run(Prepare(level), main, fun);

    public static CourseRun Run(CourseLevel course, IReadOnlyList<string> main, IReadOnlyList<string> fun)
    {
        var run = new CourseRun { CoinsTotal = course.CoinCount };
        var s = course.Rules.Start(course);
        run.End = course.Rules.RunEntries(course, ref s, main, fun, run.Trace, ref run.BlocksRun, whole: true);
        run.Cell = s.Cell;
        run.Memory = s.Memory;
        run.CoinsTaken = CourseLevel.CountBits(s.Coins);
        return run;
    }

    public static CourseRun RunExpected(LevelFile level)
    {
        var course = Prepare(level);
        return Run(course, ExpectedProgram(level), course.Rules.ExpectedFun(level));
    }

    /// <summary>The program entry of a repeat block: its count and its body (<c>"RePlay 3 right weixiu"</c>).</summary>
    public static string RepeatEntry(int times, IEnumerable<string> body) => RepeatKind + " " + times + " " + string.Join(" ", body);

    const string RepeatKind = "RePlay";

    /// <summary>
    /// The expected main program as entries: in the loop themes a repeat answer is one entry with its count and body
    /// (<see cref="RepeatEntry"/>), elsewhere the block kinds.
    /// </summary>
    public static IReadOnlyList<string> ExpectedProgram(LevelFile level) => level.IsLoopTheme
        ? level.MainAnswerRecords.Select(o => o.ordername______ == RepeatKind ? RepeatEntry(o.repeatTimes, o.repeatOrders) : o.ordername______).ToList()
        : level.MainOrderAnswers;

    /// <summary>The strip cells an entry fills: a repeat with k blocks fills k + 1 (at least 2), a block one.</summary>
    public static int Cells(string entry)
    {
        if (!entry.StartsWith(RepeatKind + " ", StringComparison.Ordinal)) return 1;
        return Math.Max(entry.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length - 2 + 1, 2);
    }

    /// <summary>
    /// One entry of the main strip on the state: a block, or a repeat whose body runs its count of times (a count of
    /// 0 or less runs nothing); the run stops inside the body at a win or a loss.
    /// </summary>
    internal static CourseEnd StepEntry(CourseLevel course, ref CourseState s, string entry, IReadOnlyList<string> fun, CourseTrace? trace, ref int blocksRun)
    {
        if (!entry.StartsWith(RepeatKind + " ", StringComparison.Ordinal))
        {
            blocksRun++;
            return course.Rules.Step(course, ref s, entry, fun, trace);
        }
        var parts = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        blocksRun++;
        if (parts.Length < 2 || !int.TryParse(parts[1], out int times)) { trace?.Anomalies.Add($"an unreadable repeat entry \"{entry}\""); return CourseEnd.None; }
        trace?.Events.Add("repeat{");
        for (int round = 0; round < times; round++)
            for (int i = 2; i < parts.Length; i++)
            {
                blocksRun++;
                var end = course.Rules.Step(course, ref s, parts[i], fun, trace);
                if (end != CourseEnd.None) { trace?.Events.Add("}"); return end; }
            }
        trace?.Events.Add("}");
        return CourseEnd.None;
    }

    /// <summary>
    /// Stars of a winning program played on a first try without opening the route: three where the level always
    /// gives three, else one for the route left closed, one for every coin and one where the level does not force
    /// the match (the level's <c>appearPath</c> draws the route but does not count as opening it).
    /// </summary>
    public static int StarsOfWin(LevelFile level, bool everyCoin) =>
        level.NeedMatchOnStart ? 3 : 1 + (everyCoin ? 1 : 0) + (level.NeedMatch ? 0 : 1);

    /// <summary>Searches every program of the level and sums up its course.</summary>
    public static CourseReport Analyse(LevelFile level, bool countRoutes = true)
    {
        var course = Prepare(level);
        var report = new CourseReport { Id = level.Id, EveryWinTakesEveryCoin = true };
        report.Expected = Run(course, ExpectedProgram(level), course.Rules.ExpectedFun(level));
        report.ExpectedStars = report.Expected.Won ? StarsOfWin(level, report.Expected.TookEveryCoin) : 0;
        if (level.LockMain && !level.LockFun) SearchSubRoutines(course, report, countRoutes);
        else if (level.IsLoopTheme) SearchLoopMain(course, report);
        else SearchMain(course, report, countRoutes);
        return report;
    }

    static List<string> MainKinds(LevelFile level) => level.Palette.Distinct().ToList();

    /// <summary>The main strip written by the child, the sub-routine strip as preset: a breadth-first walk over states.</summary>
    static void SearchMain(CourseLevel course, CourseReport report, bool countRoutes)
    {
        var level = course.Level;
        var rules = course.Rules;
        IReadOnlyList<string> fun = course.Rules.PresetFun(level);
        if (level.LockMain)
        {
            // Both strips locked: the one program there is.
            Record(report, report.Expected.Won ? report.Expected.BlocksRun : 0, report.Expected.TookEveryCoin);
            if (report.Expected.Won) report.WinningPrograms = report.WinningRoutes = 1;
            return;
        }
        var kinds = MainKinds(level);
        var start = rules.Start(course);
        var layer = new Dictionary<CourseState, long> { [start] = 1 };
        for (int depth = 1; depth <= level.MainNumber && layer.Count > 0; depth++)
        {
            var next = new Dictionary<CourseState, long>();
            foreach (var (state, count) in layer)
                foreach (string kind in kinds)
                {
                    var s = state;
                    var end = rules.Step(course, ref s, kind, fun, null);
                    if (end == CourseEnd.Won)
                    {
                        report.WinningPrograms += count;
                        Record(report, depth, s.Coins == course.AllCoins);
                    }
                    else if (end == CourseEnd.None) next[s] = next.GetValueOrDefault(s) + count;
                }
            layer = next;
        }
        if (countRoutes) CountMainRoutes(course, report, kinds, fun);
    }

    /// <summary>The longest repeat body the search writes.</summary>
    public const int RepeatBodyLimit = 4;
    /// <summary>The counts of the repeat block's count button.</summary>
    public const int RepeatTimesMax = 5;

    /// <summary>
    /// The main strip of a loop theme written by the child: palette blocks and at most one repeat block (the levels
    /// use one), whose body holds 1 to <see cref="RepeatBodyLimit"/> palette blocks and whose count is 1 to
    /// <see cref="RepeatTimesMax"/>, within the strip's cells (a repeat with k blocks fills k + 1). The walk goes
    /// cell by cell over (state, repeat used) pairs; lengths are in cells. Routes are not counted.
    /// </summary>
    static void SearchLoopMain(CourseLevel course, CourseReport report)
    {
        var level = course.Level;
        var rules = course.Rules;
        IReadOnlyList<string> fun = course.Rules.PresetFun(level);
        int capacity = level.MainNumber;
        report.Bound = $"at most one repeat, bodies of 1-{RepeatBodyLimit} blocks, counts 1-{RepeatTimesMax}; routes not counted";
        if (level.LockMain)
        {
            Record(report, report.Expected.Won ? level.AnswerCells : 0, report.Expected.TookEveryCoin);
            if (report.Expected.Won) report.WinningPrograms = 1;
            return;
        }
        if (RunsWhole(course))
        {
            foreach (var (program, run) in WholeRunWins(course))
            {
                report.WinningPrograms++;
                Record(report, program.Sum(Cells), run.TookEveryCoin);
            }
            return;
        }
        var blocks = level.Palette.Where(k => k != RepeatKind).Distinct().ToList();
        var repeats = level.Palette.Contains(RepeatKind) ? RepeatEntries(blocks, Math.Min(RepeatBodyLimit, capacity - 1)).ToList() : new List<string>();
        var layers = new Dictionary<(CourseState, bool), long>[capacity + 1];
        for (int c = 0; c <= capacity; c++) layers[c] = new();
        bool restarted = false;
        layers[0][(rules.Start(course), false)] = 1;
        for (int cells = 0; cells < capacity; cells++)
            foreach (var ((state, used), count) in layers[cells])
            {
                void Try(string entry, bool isRepeat)
                {
                    int after = cells + Cells(entry);
                    if (after > capacity) return;
                    var s = state;
                    int blocksRun = 0;
                    var end = rules.RunEntries(course, ref s, new[] { entry }, fun, null, ref blocksRun, whole: false);
                    if (end == CourseEnd.Restart) restarted = true;
                    if (end == CourseEnd.Won)
                    {
                        report.WinningPrograms += count;
                        Record(report, after, s.Coins == course.AllCoins);
                    }
                    else if (end == CourseEnd.None)
                    {
                        var key = (s, used || isRepeat);
                        layers[after][key] = layers[after].GetValueOrDefault(key) + count;
                    }
                }
                foreach (string kind in blocks) Try(kind, false);
                if (!used) foreach (string entry in repeats) Try(entry, true);
            }
        if (restarted) report.Bound += "; programs that start the main strip again after a crash are not followed";
    }

    /// <summary>The most strip cells in which a level whose runner starts the main strip again is searched program by program.</summary>
    public const int WholeRunCells = 5;

    /// <summary>Whether the loop search runs every program whole (a restart of the main strip makes the state walk stop short).</summary>
    static bool RunsWhole(CourseLevel course) => course.Rules.RestartsMain && course.Level.MainNumber <= WholeRunCells;

    /// <summary>
    /// Every main program of a loop theme within the search's bounds, each run whole from the start: a program
    /// counts when it wins and the program without its last entry does not (what follows a win never runs); a
    /// program whose run ended lost is not extended (its longer programs end alike).
    /// </summary>
    static IEnumerable<(List<string> Program, CourseRun Run)> WholeRunWins(CourseLevel course)
    {
        var level = course.Level;
        IReadOnlyList<string> fun = course.Rules.PresetFun(level);
        var blocks = level.Palette.Where(k => k != RepeatKind).Distinct().ToList();
        bool repeats = level.Palette.Contains(RepeatKind);
        var program = new List<string>();
        return From(0, false);

        IEnumerable<(List<string>, CourseRun)> From(int cells, bool used)
        {
            var entries = blocks.Select(b => (Entry: b, Repeat: false));
            if (repeats && !used)
                entries = entries.Concat(RepeatEntries(blocks, Math.Min(RepeatBodyLimit, level.MainNumber - cells - 1)).Select(e => (Entry: e, Repeat: true)));
            foreach (var (entry, repeat) in entries)
            {
                int after = cells + Cells(entry);
                if (after > level.MainNumber) continue;
                program.Add(entry);
                var run = Run(course, program, fun);
                if (run.Won) yield return (program.ToList(), run);
                else if (run.End == CourseEnd.None)
                    foreach (var win in From(after, used || repeat)) yield return win;
                program.RemoveAt(program.Count - 1);
            }
        }
    }

    static void Record(CourseReport report, int depth, bool everyCoin)
    {
        if (depth == 0) return;
        if (report.ShortestWin == 0 || depth < report.ShortestWin) report.ShortestWin = depth;
        if (everyCoin && (report.ShortestWinWithEveryCoin == 0 || depth < report.ShortestWinWithEveryCoin)) report.ShortestWinWithEveryCoin = depth;
        if (!everyCoin) report.EveryWinTakesEveryCoin = false;
    }

    /// <summary>
    /// Distinct winning routes: the same walk as the count, over (state, route so far) pairs; a route is a node of a
    /// tree of cell sequences, so equal routes share one number.
    /// </summary>
    static void CountMainRoutes(CourseLevel course, CourseReport report, List<string> kinds, IReadOnlyList<string> fun)
    {
        var level = course.Level;
        var rules = course.Rules;
        var tree = new RouteTree();
        var start = rules.Start(course);
        var layer = new HashSet<(CourseState, int)> { (start, tree.Extend(RouteTree.Root, start.Cell)) };
        var wins = new HashSet<int>();
        var trace = new CourseTrace();
        for (int depth = 1; depth <= level.MainNumber && layer.Count > 0; depth++)
        {
            var next = new HashSet<(CourseState, int)>();
            foreach (var (state, route) in layer)
                foreach (string kind in kinds)
                {
                    var s = state;
                    trace.Clear();
                    var end = rules.Step(course, ref s, kind, fun, trace);
                    if (end == CourseEnd.LeftArea) continue;
                    int r = route;
                    foreach (var cell in trace.Cells) r = tree.Extend(r, cell);
                    if (end == CourseEnd.Won) wins.Add(r);
                    else next.Add((s, r));
                }
            if (next.Count > RouteNodeLimit) { report.RoutesAtLeast = true; break; }
            layer = next;
        }
        report.WinningRoutes = wins.Count;
    }

    /// <summary>
    /// The main strip preset and locked, the sub-routine written by the child: every sub-routine up to the strip's
    /// capacity is run (they are few), and a winning one counts when its last block ran before the win.
    /// </summary>
    static void SearchSubRoutines(CourseLevel course, CourseReport report, bool countRoutes)
    {
        var level = course.Level;
        var kinds = course.Rules.SubRoutineKinds(level).ToList();
        var main = level.Main.Preset;
        var routes = new HashSet<string>();
        var fun = new List<string>();

        void Visit()
        {
            var run = Run(course, main, fun);
            if (run.Won && fun.Count > 0 && LastBlockRan(run, fun.Count))
            {
                report.WinningPrograms++;
                Record(report, fun.Count, run.TookEveryCoin);
                if (countRoutes) routes.Add(string.Join(" ", run.Trace.Cells));
            }
            if (fun.Count == level.FunNumber) return;
            foreach (string kind in kinds)
            {
                fun.Add(kind);
                Visit();
                fun.RemoveAt(fun.Count - 1);
            }
        }

        Visit();
        report.WinningRoutes = routes.Count;
    }

    /// <summary>Whether the sub-routine's last block ran in some call before the run ended.</summary>
    static bool LastBlockRan(CourseRun run, int funLength)
    {
        int inFun = -1;
        foreach (string e in run.Trace.Events)
        {
            if (e == "fun{") { inFun = 0; continue; }
            if (e == "}") { inFun = -1; continue; }
            if (inFun < 0 || e is "crash" or "freed") continue;
            if (++inFun == funLength) return true;
        }
        return false;
    }

    /// <summary>The blocks the child places in the expected program: the answers of the strips that are not locked (in the loop themes, the main strip's cells).</summary>
    public static int ChildBlocks(LevelFile level) =>
        (level.LockMain ? 0 : level.IsLoopTheme ? level.AnswerCells : level.MainOrderAnswers.Count) + (level.LockFun ? 0 : level.FunOrderAnswers.Count);

    /// <summary>
    /// The winning programs the search counts, one by one in palette order (for a sub-routine level, the
    /// sub-routines). Only prefixes that can still win within the strip are followed, so listing a few costs little.
    /// </summary>
    public static IEnumerable<List<string>> WinningProgramList(LevelFile level)
    {
        var course = Prepare(level);
        if (level.IsLoopTheme) return LoopWins(course);
        if (level.LockMain && !level.LockFun) return SubRoutineWins(course);
        if (level.LockMain) return RunExpected(level).Won ? new[] { level.MainOrderAnswers.ToList() } : Array.Empty<List<string>>();
        return MainWins(course);
    }

    static IEnumerable<List<string>> MainWins(CourseLevel course)
    {
        var level = course.Level;
        var rules = course.Rules;
        IReadOnlyList<string> fun = course.Rules.PresetFun(level);
        var kinds = MainKinds(level);
        int capacity = level.MainNumber;
        // Every state the strip can reach with a block to spare, and the fewest blocks from each one to a win.
        var start = rules.Start(course);
        var edges = new Dictionary<CourseState, List<(string Kind, CourseState To, CourseEnd End)>>();
        var layer = new List<CourseState> { start };
        for (int depth = 0; depth < capacity && layer.Count > 0; depth++)
        {
            var next = new List<CourseState>();
            foreach (var state in layer)
            {
                if (edges.ContainsKey(state)) continue;
                var list = new List<(string, CourseState, CourseEnd)>();
                foreach (string kind in kinds)
                {
                    var s = state;
                    var end = rules.Step(course, ref s, kind, fun, null);
                    list.Add((kind, s, end));
                    if (end == CourseEnd.None) next.Add(s);
                }
                edges[state] = list;
            }
            layer = next;
        }
        var toWin = new Dictionary<CourseState, int>();
        for (bool changed = true; changed;)
        {
            changed = false;
            foreach (var (state, list) in edges)
                foreach (var (_, to, end) in list)
                {
                    int d = end == CourseEnd.Won ? 1 : end == CourseEnd.None && toWin.TryGetValue(to, out int rest) ? rest + 1 : int.MaxValue;
                    if (d < toWin.GetValueOrDefault(state, int.MaxValue)) { toWin[state] = d; changed = true; }
                }
        }

        var program = new List<string>();
        IEnumerable<List<string>> From(CourseState state)
        {
            if (!edges.TryGetValue(state, out var list)) yield break;
            foreach (var (kind, to, end) in list)
            {
                program.Add(kind);
                if (end == CourseEnd.Won) yield return program.ToList();
                else if (end == CourseEnd.None && toWin.TryGetValue(to, out int rest) && program.Count + rest <= capacity)
                    foreach (var win in From(to)) yield return win;
                program.RemoveAt(program.Count - 1);
            }
        }
        return From(start);
    }

    /// <summary>The winning programs of a loop theme's main strip, by the same bounds as the search (a depth-first walk).</summary>
    static IEnumerable<List<string>> LoopWins(CourseLevel course)
    {
        var level = course.Level;
        IReadOnlyList<string> fun = course.Rules.PresetFun(level);
        var blocks = level.Palette.Where(k => k != RepeatKind).Distinct().ToList();
        bool repeats = level.Palette.Contains(RepeatKind) && !level.LockMain;
        if (level.LockMain)
        {
            if (RunExpected(level).Won) yield return ExpectedProgram(level).ToList();
            yield break;
        }
        if (RunsWhole(course))
        {
            foreach (var (win, _) in WholeRunWins(course)) yield return win;
            yield break;
        }
        var program = new List<string>();
        foreach (var win in From(course.Rules.Start(course), 0, false)) yield return win;

        IEnumerable<List<string>> From(CourseState state, int cells, bool used)
        {
            var entries = blocks.AsEnumerable();
            if (repeats && !used) entries = entries.Concat(RepeatEntries(blocks, Math.Min(RepeatBodyLimit, level.MainNumber - cells - 1)));
            foreach (string entry in entries)
            {
                int after = cells + Cells(entry);
                if (after > level.MainNumber) continue;
                var s = state;
                int ran = 0;
                var end = course.Rules.RunEntries(course, ref s, new[] { entry }, fun, null, ref ran, whole: false);
                program.Add(entry);
                if (end == CourseEnd.Won) yield return program.ToList();
                else if (end == CourseEnd.None)
                    foreach (var win in From(s, after, used || entry.StartsWith(RepeatKind, StringComparison.Ordinal))) yield return win;
                program.RemoveAt(program.Count - 1);
            }
        }
    }

    static IEnumerable<string> RepeatEntries(List<string> blocks, int maxBody)
    {
        var bodies = new List<List<string>> { new() };
        for (int length = 1; length <= maxBody; length++)
        {
            bodies = bodies.SelectMany(b => blocks.Select(k => b.Append(k).ToList())).ToList();
            foreach (var body in bodies)
                for (int times = 1; times <= RepeatTimesMax; times++) yield return RepeatEntry(times, body);
        }
    }

    static IEnumerable<List<string>> SubRoutineWins(CourseLevel course)
    {
        var level = course.Level;
        var kinds = course.Rules.SubRoutineKinds(level).ToList();
        var fun = new List<string>();
        IEnumerable<List<string>> Visit()
        {
            var run = Run(course, level.Main.Preset, fun);
            if (run.Won && fun.Count > 0 && LastBlockRan(run, fun.Count)) yield return fun.ToList();
            if (fun.Count == level.FunNumber) yield break;
            foreach (string kind in kinds)
            {
                fun.Add(kind);
                foreach (var win in Visit()) yield return win;
                fun.RemoveAt(fun.Count - 1);
            }
        }
        return Visit();
    }

    /// <summary>
    /// A shortest winning main program (the sub-routine strip as preset) whose run ends as <paramref name="wanted"/>
    /// asks, by the coins it took; null when none fits the main strip.
    /// </summary>
    public static List<string>? ShortestWin(LevelFile level, Func<int, int, bool> wanted)
    {
        var course = Prepare(level);
        var rules = course.Rules;
        IReadOnlyList<string> fun = course.Rules.PresetFun(level);
        var start = rules.Start(course);
        var from = new Dictionary<CourseState, (CourseState Before, string Kind)>();
        var layer = new List<CourseState> { start };
        var seen = new HashSet<CourseState> { start };
        for (int depth = 1; depth <= level.MainNumber && layer.Count > 0; depth++)
        {
            var next = new List<CourseState>();
            foreach (var state in layer)
                foreach (string kind in MainKinds(level))
                {
                    var s = state;
                    var end = rules.Step(course, ref s, kind, fun, null);
                    if (end == CourseEnd.Won && wanted(CourseLevel.CountBits(s.Coins), course.CoinCount))
                    {
                        var program = new List<string> { kind };
                        for (var at = state; at != start; at = from[at].Before) program.Insert(0, from[at].Kind);
                        return program;
                    }
                    if (end == CourseEnd.None && seen.Add(s)) { from[s] = (state, kind); next.Add(s); }
                }
            layer = next;
        }
        return null;
    }

    /// <summary>Pairs of levels of a theme that are mirror images: one's map or expected program mirrored is the other's.</summary>
    public static IEnumerable<(LevelFile A, LevelFile B)> MirrorPairs(IReadOnlyList<LevelFile> levels)
    {
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
            {
                var a = levels[i];
                var b = levels[j];
                if (a.Theme != b.Theme || CourseRules.For(a.Theme) is not { } rules) continue;
                bool maps = rules.MirrorMap(a.Map).SequenceEqual(CourseRules.CanonicalMap(b.Map));
                bool programs = Written(a, rules.MirrorProgram(a.MainOrderAnswers), rules.MirrorProgram(a.FunOrderAnswers))
                    .SequenceEqual(Written(b, b.MainOrderAnswers, b.FunOrderAnswers))
                    && !a.MainOrderAnswers.SequenceEqual(rules.MirrorProgram(a.MainOrderAnswers));
                if (maps || programs) yield return (a, b);
            }
    }

    /// <summary>Pairs of levels of a theme with the same expected program.</summary>
    public static IEnumerable<(LevelFile A, LevelFile B)> SharedAnswers(IReadOnlyList<LevelFile> levels)
    {
        for (int i = 0; i < levels.Count; i++)
            for (int j = i + 1; j < levels.Count; j++)
                if (levels[i].Theme == levels[j].Theme
                    && ExpectedMain(levels[i]).SequenceEqual(ExpectedMain(levels[j]))
                    && levels[i].FunOrderAnswers.SequenceEqual(levels[j].FunOrderAnswers))
                    yield return (levels[i], levels[j]);
    }

    /// <summary>
    /// The expected main program as it is written: in the loop themes a repeat block counts with its body and
    /// its count, so two programs that differ only inside a repeat are not the same program.
    /// </summary>
    static IEnumerable<string> ExpectedMain(LevelFile level) => level.IsLoopTheme
        ? level.MainAnswerRecords.Select(o => o.ordername______ == "RePlay"
            ? "RePlay " + o.repeatTimes + " [" + string.Join(" ", o.repeatOrders) + "]"
            : o.ordername______)
        : level.MainOrderAnswers;

    static IEnumerable<string> Written(LevelFile level, IReadOnlyList<string> main, IReadOnlyList<string> fun) =>
        main.SelectMany(k => k == "fun" ? fun : new[] { k }).Append("|").Concat(fun);

    /// <summary>Sequences of cells, numbered: equal sequences get equal numbers.</summary>
    sealed class RouteTree
    {
        public const int Root = 0;
        readonly Dictionary<(int Parent, int C, int R), int> children = new();
        readonly List<(int C, int R)> last = new() { (int.MinValue, int.MinValue) };

        public int Extend(int node, (int C, int R) cell)
        {
            if (last[node] == cell) return node;
            if (children.TryGetValue((node, cell.C, cell.R), out int child)) return child;
            child = last.Count;
            last.Add(cell);
            children[(node, cell.C, cell.R)] = child;
            return child;
        }
    }
}
