namespace RoboSteps.Game.Levels;

/// <summary>A level prepared for its theme's course rules: the coin and goal-gadget cells numbered in marker order.</summary>
public sealed class CourseLevel
{
    readonly Dictionary<(int C, int R), int> coinBits = new();
    readonly Dictionary<(int C, int R), int> goalBits = new();

    public CourseLevel(LevelFile level, CourseRules rules)
    {
        Level = level;
        Rules = rules;
        foreach (var m in level.Map.MarkersOf(rules.CoinCode)) coinBits.TryAdd((m.Column, m.Row), coinBits.Count);
        foreach (var m in level.Map.MarkersOf(rules.GoalCode)) goalBits.TryAdd((m.Column, m.Row), goalBits.Count);
        AllCoins = (1 << coinBits.Count) - 1;
        AllGoals = (1 << goalBits.Count) - 1;
    }

    public LevelFile Level { get; }
    public CourseRules Rules { get; }
    public MarkerGrid Map => Level.Map;
    public int CoinCount => coinBits.Count;
    public int AllCoins { get; }
    public int AllGoals { get; }

    public bool Has((int C, int R) cell, string code) => Level.Map.Has(cell.C, cell.R, code);

    /// <summary>The state with the coin on this cell taken (unchanged when there is none).</summary>
    public CourseState TakeCoin(CourseState s, (int C, int R) cell) =>
        coinBits.TryGetValue(cell, out int bit) ? s with { Coins = s.Coins | (1 << bit) } : s;

    /// <summary>Whether a goal gadget not yet done stands on the cell; <paramref name="done"/> is the state with it done.</summary>
    public bool DoGoal(CourseState s, (int C, int R) cell, out CourseState done)
    {
        done = s;
        if (!goalBits.TryGetValue(cell, out int bit) || (s.Goals & (1 << bit)) != 0) return false;
        done = s with { Goals = s.Goals | (1 << bit) };
        return true;
    }

    readonly Dictionary<(int C, int R), int> fillBits = new();

    /// <summary>Whether the cell was filled with an energy box in this run.</summary>
    public bool IsFilled(CourseState s, (int C, int R) cell)
    {
        lock (fillBits) return s.Filled != 0 && fillBits.TryGetValue(cell, out int bit) && (s.Filled & (1L << bit)) != 0;
    }

    /// <summary>The state with the cell filled; false when more than 64 cells of the level would need following.</summary>
    public bool Fill(CourseState s, (int C, int R) cell, out CourseState filled)
    {
        filled = s;
        lock (fillBits)
        {
            if (!fillBits.TryGetValue(cell, out int bit))
            {
                if (fillBits.Count == 64) return false;
                bit = fillBits[cell] = fillBits.Count;
            }
            filled = s with { Filled = s.Filled | (1L << bit) };
        }
        return true;
    }

    public bool Won(CourseState s) => s.Goals == AllGoals;

    public static int CountBits(int bits) => System.Numerics.BitOperations.PopCount((uint)bits);
}
