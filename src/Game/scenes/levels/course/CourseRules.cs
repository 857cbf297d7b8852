namespace RoboSteps.Game.Levels;

/// <summary>
/// A theme's runner rules on the level grid, as a pure function of the level, the state and the block: what the
/// course search and the level report run programs with. Each theme registers its rules; a theme without rules
/// is reported as such. The rules follow the theme's runner cell by cell (kept honest by the random-program
/// tests, which run the same programs through the real runner).
/// </summary>
public abstract class CourseRules
{
    static readonly Dictionary<int, CourseRules> byTheme = new();

    static CourseRules()
    {
        Register(new CourseRulesForOne());
        Register(new CourseRulesForTwo());
        Register(new CourseRulesForThree());
        Register(new CourseRulesForFour());
        Register(new CourseRulesForFive());
        Register(new CourseRulesForSix());
    }

    /// <summary>Adds (or replaces) the rules of a theme.</summary>
    public static void Register(CourseRules rules)
    {
        lock (byTheme) byTheme[rules.Theme] = rules;
    }

    /// <summary>The rules of a theme, or null when the theme has none yet.</summary>
    public static CourseRules? For(int theme)
    {
        lock (byTheme) return byTheme.TryGetValue(theme, out var rules) ? rules : null;
    }

    public abstract int Theme { get; }
    /// <summary>The marker code of a coin.</summary>
    public abstract string CoinCode { get; }
    /// <summary>The marker code of the gadgets the level's goal needs done (plants, trapped robots).</summary>
    public abstract string GoalCode { get; }

    /// <summary>The state at the start of every run.</summary>
    public virtual CourseState Start(CourseLevel level) =>
        new(level.Level.Start.Column, level.Level.Start.Row, level.Level.istoright, 0, 0);

    /// <summary>
    /// Carries out one block of the main strip on the state (a sub-routine call runs <paramref name="fun"/>). The
    /// trace, when given, collects the cells stood on and what happened.
    /// </summary>
    public abstract CourseEnd Step(CourseLevel level, ref CourseState state, string kind, IReadOnlyList<string> fun, CourseTrace? trace);

    /// <summary>The expected sub-routine as the rules' entries (a theme may write richer entries than block kinds).</summary>
    public virtual IReadOnlyList<string> ExpectedFun(LevelFile level) => level.FunOrderAnswers;

    /// <summary>The sub-routine strip's preset blocks as the rules' entries.</summary>
    public virtual IReadOnlyList<string> PresetFun(LevelFile level) => level.Fun.Preset;

    /// <summary>The entries a search of the sub-routine strip tries (the palette's blocks but the call).</summary>
    public virtual IEnumerable<string> SubRoutineKinds(LevelFile level) => level.Palette.Where(k => k != "fun").Distinct();

    /// <summary>Whether the theme's runner can start the main strip again, so that where a run goes depends on more than the state.</summary>
    public virtual bool RestartsMain => false;

    /// <summary>
    /// Carries out main-strip entries from the state, one after the other (a block, or a repeat entry with its
    /// count and body, see <see cref="CourseAnalysis.RepeatEntry"/>). With <paramref name="whole"/> the entries
    /// are the whole main program; without, they are a part of it, and a theme whose runner starts the main
    /// strip again stops there with <see cref="CourseEnd.Restart"/>. Most themes run the entries one by one with
    /// <see cref="Step"/>; a theme whose runner leads the program otherwise carries it out itself.
    /// </summary>
    public virtual CourseEnd RunEntries(CourseLevel level, ref CourseState state, IReadOnlyList<string> entries, IReadOnlyList<string> fun,
        CourseTrace? trace, ref int blocksRun, bool whole)
    {
        foreach (string entry in entries)
        {
            var end = CourseAnalysis.StepEntry(level, ref state, entry, fun, trace, ref blocksRun);
            if (end != CourseEnd.None) return end;
        }
        return CourseEnd.None;
    }

    /// <summary>The program as it reads in the mirror image of its level (the theme's mirror direction).</summary>
    public abstract IReadOnlyList<string> MirrorProgram(IReadOnlyList<string> program);

    /// <summary>The level's map rows in the mirror image of the theme's mirror direction, in the file's cell notation.</summary>
    public abstract IReadOnlyList<string> MirrorMap(MarkerGrid map);

    /// <summary>The level's map rows in a form that compares equal for equal maps, whatever the spacing of the file.</summary>
    public static IReadOnlyList<string> CanonicalMap(MarkerGrid map) =>
        Enumerable.Range(0, map.Rows).Select(r => string.Join(" ", Enumerable.Range(0, map.Columns).Select(c => CellText(map, c, r)))).ToList();

    protected static string CellText(MarkerGrid map, int column, int row)
    {
        var codes = map.CodesAt(column, row);
        return codes.Count == 0 ? "." : string.Join("+", codes.OrderBy(c => c, StringComparer.Ordinal));
    }
}
