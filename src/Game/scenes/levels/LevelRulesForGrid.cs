/*
 * Checks one grid board and adds each broken rule to the caller's error list under the field it
 * concerns. Check runs the static passes over id, start settings, block lists and cells one after
 * another; a fault in one pass does not stop the next, so a single run can report many. The
 * expected program is played through GridCourse only if the list is still empty, so the simulation
 * sees only boards that met the static rules. A block is a list of strings: its kind first, then,
 * for a loop, the body.
 */
using System.Text.RegularExpressions;

namespace RoboSteps.Game.Levels;

/// <summary>
/// The rules every checkerboard board keeps: its id, its start button and the settings that go with it (the
/// function-strip board runs under "Start" with the trigger on; the others under "StartMix" with the trigger and
/// its condition cleared), block kinds and counts (at most 9 counted blocks in the main strip, one loop, last, not
/// nested, with a body; at most 4 in the function strip), the cells (one start, one box with a free cell on its
/// left, edges ringing the play area and nowhere inside it), and an expected program that wins with every coin.
/// </summary>
internal static class LevelRulesForGrid
{
    static readonly Regex idPattern = new(@"^4-[1-5]$", RegexOptions.CultureInvariant);
    /// <summary>
    /// MaxMainCount limits the weighted count that CheckProgram builds, not the number of list
    /// entries, because a loop weighs as much as its head and body together.
    /// </summary>
    public const int MaxMainCount = 9, MaxFunctionBlocks = 4;

    public static void Check(GridBoard b, string stem, LevelErrors e)
    {
        // The pattern is tested first, so a malformed id gives one error and is not compared with
        // the file name as well. An empty stem skips that comparison.
        if (!idPattern.IsMatch(b.Id)) e.Add("id", $"\"{b.Id}\" is not a grid level id (\"4-1\" .. \"4-5\")");
        else if (stem.Length > 0 && stem != b.Id) e.Add("id", $"\"{b.Id}\" does not match the file name {stem}.json");
        CheckStart(b, e);
        CheckKinds(b, e);
        CheckCells(b, e);
        // Errors that were in the list before this call count too, so a caller that shares one
        // list between boards would suppress this step.
        if (e.Count == 0) CheckCourse(b, e);
    }

    static void CheckStart(GridBoard b, LevelErrors e)
    {
        if (b.StartButton == GridCells.StartMain)
        {
            if (!b.NeedTrigger) e.Add("NeedTrigger", "the function-strip board (\"Start\") needs the trigger on");
            if (b.Condition is not ("Stones" or "Obstacles")) e.Add("Condition", $"\"{b.Condition}\" is not \"Stones\" or \"Obstacles\"");
            if (b.Main.Count == 0) e.Add("main", "a \"Start\" board comes with its main strip built");
            if (b.FunAnswer.Count is 0 or > MaxFunctionBlocks) e.Add("funAnswer", $"{b.FunAnswer.Count} blocks: the function strip takes 1 to {MaxFunctionBlocks}");
            // The solution is split on this board: Main is given and FunAnswer is the part the
            // child adds, so a filled Answer would contradict them.
            if (b.Answer.Count > 0) e.Add("answer", "a \"Start\" board's child writes the function strip (funAnswer)");
            // Two entries mean "RePlay" plus one body block, so a loop with two body blocks has
            // three entries and is refused. Reading block[0] presumes that each block holds at
            // least its kind.
            foreach (var block in b.Main)
                if (block[0] == "RePlay" && block.Count != 2) e.Add("main", "a loop of the main runner holds exactly one block");
        }
        else if (b.StartButton == GridCells.StartMix)
        {
            if (b.NeedTrigger) e.Add("NeedTrigger", "a \"StartMix\" board has no function strip: clear the trigger");
            if (b.Condition.Length > 0) e.Add("Condition", "a board without the trigger clears its condition");
            if (b.Answer.Count == 0) e.Add("answer", "empty: the board needs an expected program");
            if (b.Main.Count > 0) e.Add("main", "only the function-strip board comes with its main strip built");
            if (b.FunAnswer.Count > 0) e.Add("funAnswer", "a \"StartMix\" board has no function strip");
        }
        else e.Add("start", $"\"{b.StartButton}\" is not \"Start\" or \"StartMix\"");
    }

    static void CheckKinds(GridBoard b, LevelErrors e)
    {
        foreach (var k in b.Palette) if (!GridCells.Kinds.Contains(k)) e.Add("palette", $"\"{k}\" is not a block kind");
        if (b.Palette.Count(k => k == "RePlay") > 1) e.Add("palette", "more than one loop block");
        if (b.Palette.Count != b.Palette.Distinct().Count()) e.Add("palette", "a kind comes twice");
        CheckProgram(b.Answer, "answer", b.Palette, e);
        // The prebuilt strip is checked against all known kinds, not the palette, because the
        // child does not pick its blocks. An empty program passes here; CheckStart decides whether
        // it may be empty.
        CheckProgram(b.Main, "main", GridCells.Kinds, e);
        // FunAnswer is a flat list of kinds with no nested bodies, so a loop is refused here even
        // if the palette offers one.
        foreach (var k in b.FunAnswer)
            if (k == "RePlay" || !b.Palette.Contains(k)) e.Add("funAnswer", $"\"{k}\" is not a plain block of the palette");
    }

    static void CheckProgram(List<List<string>> program, string field, IReadOnlyCollection<string> kinds, LevelErrors e)
    {
        int count = 0;
        for (int i = 0; i < program.Count; i++)
        {
            var block = program[i];
            foreach (var k in block) if (!kinds.Contains(k)) e.Add(field, $"\"{k}\" is not a kind this strip can hold");
            if (block[0] != "RePlay")
            {
                if (block.Count > 1) e.Add(field, $"block {i}: only a loop has a body");
                count += 1;
                continue;
            }
            // Two loops in one strip trigger this for the earlier one and also the "more than one
            // loop" error below.
            if (i != program.Count - 1) e.Add(field, "the loop comes last (blocks after a loop never run)");
            if (block.Count < 2) e.Add(field, "a loop without a body");
            if (block.Skip(1).Contains("RePlay")) e.Add(field, "a loop inside a loop");
            // A loop counts its head plus its body, and at least 2 even when the body is missing.
            // Five plain blocks and a loop over three give 5 + 4 = 9 and pass; a sixth plain block
            // makes 10 and fails.
            count += Math.Max(2, block.Count);
        }
        if (program.Count(p => p[0] == "RePlay") > 1) e.Add(field, "more than one loop");
        if (count > MaxMainCount) e.Add(field, $"counts {count} blocks, more than {MaxMainCount}");
    }

    static void CheckCells(GridBoard b, LevelErrors e)
    {
        if (b.Rows < 3 || b.Columns < 3) { e.Add("board", "needs at least 3 rows and 3 columns"); return; }
        // Returning here protects the loops below, which index every row up to Columns and would
        // run past the end of a shorter one.
        if (b.Cells.Any(r => r.Length != b.Columns)) { e.Add("board", "rows of different lengths"); return; }
        for (int r = 0; r < b.Rows; r++)
            for (int c = 0; c < b.Columns; c++)
            {
                string code = b.Cells[r][c];
                bool ring = r == 0 || c == 0 || r == b.Rows - 1 || c == b.Columns - 1;
                // The chain gives at most one error per cell, and an unknown code is named before
                // its position is judged.
                if (!GridCells.All.Contains(code)) e.Add("board", $"row {r} column {c}: \"{code}\" is not a cell code");
                else if (ring && code != GridCells.Edge) e.Add("board", $"row {r} column {c}: the ring around the play area is all edge (\"4\")");
                else if (!ring && code == GridCells.Edge) e.Add("board", $"row {r} column {c}: an edge inside the play area");
            }
        if (b.CellsOf(GridCells.Start).Count() != 1) e.Add("board", "needs exactly one start (\"000\")");
        var goals = b.CellsOf(GridCells.Goal).ToList();
        if (goals.Count != 1) { e.Add("board", "needs exactly one box (\"3\")"); return; }
        var (gc, gr) = goals[0];
        // Edge is in the list, so a box in column 1 fails: its left neighbour in column 0 belongs
        // to the ring. The first possible column for the box is 2.
        if (b.At(gc - 1, gr) is GridCells.Wall or GridCells.Stone or GridCells.Goal or GridCells.Edge)
            e.Add("board", "the box is reached from its left: that cell must be free");
    }

    static void CheckCourse(GridBoard b, LevelErrors e)
    {
        // The strip that starts the run depends on the board: the prebuilt Main, which works with
        // FunAnswer, or the complete Answer.
        var main = b.HasFunctionStrip ? b.Main : b.Answer;
        var run = GridCourse.Play(b, main, b.FunAnswer);
        // A losing run stops here, because its coin count would only add a second error with the
        // same cause.
        if (!run.Won) { e.Add(b.HasFunctionStrip ? "funAnswer" : "answer", $"the expected program does not win ({run.Reason})"); return; }
        int coins = b.CellsOf(GridCells.Coin).Count();
        if (run.CoinsTaken != coins) e.Add("answer", $"the expected program takes {run.CoinsTaken} of {coins} coins");
    }
}
