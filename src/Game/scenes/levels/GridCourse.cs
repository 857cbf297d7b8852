/*
 * Simulates one run of a program on a board without changing the board. Play creates a Sim, whose
 * Run walks the main blocks and whose Step applies one kind to the shared position, broken stones
 * and taken coins. When Step returns true, Run hands over to RunFunction, which plays the function
 * strip until the cell to the right is open. Stop records the result and sets the flag that ends
 * the loops, and Play returns the Outcome filled along the way.
 */
namespace RoboSteps.Game.Levels;

/// <summary>
/// The grid runners' rules played on a board's cells, as a pure function: moves blocked by walls, stones and the
/// box, the drill breaking the stone to the right, loops round after round, the function strip taking over when a
/// move ends beside the condition obstacle, the win on the cell left of the box. The loader plays each board's
/// expected program with it; it moves no object.
/// </summary>
public static class GridCourse
{
    public sealed class Outcome
    {
        public bool Won;
        public string Reason = "";
        public (int column, int row) End;
        public int CoinsTaken;
        /// <summary>
        /// Begins with the start cell and gains a cell per successful move; a blocked move adds
        /// nothing.
        /// </summary>
        public List<(int column, int row)> Route = new();
    }

    /// <summary>
    /// Ends loops that keep moving without reaching the goal: rounds 0 to 199 are played, and the
    /// check before round 200 stops the run.
    /// </summary>
    const int MaxRounds = 200;

    public static Outcome Play(GridBoard board, IReadOnlyList<List<string>> main, IReadOnlyList<string> fun)
    {
        var sim = new Sim(board);
        sim.Run(main, fun);
        return sim.Result;
    }

    sealed class Sim
    {
        readonly GridBoard b;
        /// <summary>
        /// Changes are kept here and not in the board's cells, so the same board can be played
        /// again from its first state.
        /// </summary>
        readonly HashSet<(int, int)> broken = new(), taken = new();
        (int c, int r) at;
        bool stopped;
        public readonly Outcome Result = new();

        public Sim(GridBoard board)
        {
            b = board;
            // Takes the first start cell in row order; with none, FirstOrDefault gives (0, 0).
            at = board.CellsOf(GridCells.Start).FirstOrDefault();
            Result.Route.Add(at);
        }

        /// <summary>
        /// An edge cell does not block. The robot may step on it, and Step then ends the run; At
        /// also returns the edge code outside the grid, so walking off behaves the same.
        /// </summary>
        bool Blocks((int c, int r) cell)
        {
            string code = b.At(cell.c, cell.r);
            return code is GridCells.Wall or GridCells.Goal || (code == GridCells.Stone && !broken.Contains(cell));
        }

        /// <summary>
        /// "Stones" matches a stone until it is broken, "Obstacles" matches a wall, and another
        /// text matches nothing.
        /// </summary>
        bool IsCondition((int c, int r) cell)
        {
            if (!b.NeedTrigger) return false;
            string code = b.At(cell.c, cell.r);
            return b.Condition == "Stones" ? code == GridCells.Stone && !broken.Contains(cell) : b.Condition == "Obstacles" && code == GridCells.Wall;
        }

        (int, int) Right => (at.c + 1, at.r);

        void Stop(bool won, string reason)
        {
            stopped = true;
            Result.Won = won;
            Result.Reason = reason;
        }

        /// <summary>One block; true when the move ended beside the condition obstacle.</summary>
        bool Step(string kind)
        {
            // RunFunction plays its strip without testing the flag between kinds; this check turns
            // the kinds after the end into no-ops.
            if (stopped) return false;
            (int dc, int dr) = kind switch { "left" => (-1, 0), "right" => (1, 0), "up" => (0, -1), "down" => (0, 1), _ => (0, 0) };
            if (kind == "zuan")
            {
                // The drill reaches only the cell to the right and does not move the robot, so it
                // neither wins nor hands over.
                if (b.At(Right.Item1, Right.Item2) == GridCells.Stone) broken.Add(Right);
                return false;
            }
            if (dc == 0 && dr == 0) return false;
            var to = (at.c + dc, at.r + dr);
            if (Blocks(to)) return false;
            at = to;
            Result.Route.Add(at);
            // The order counts: leaving the board ends the run before anything else, a coin counts
            // once per cell, and the goal is tested before the condition. The goal cell itself
            // blocks, so with "3" at (4, 2) the run is won on arriving at (3, 2).
            if (b.At(at.c, at.r) == GridCells.Edge) { Stop(false, "left the board"); return false; }
            if (b.At(at.c, at.r) == GridCells.Coin && taken.Add(at)) Result.CoinsTaken++;
            if (b.At(at.c + 1, at.r) == GridCells.Goal) { Stop(true, "goal"); return false; }
            return IsCondition(Right);
        }

        public void Run(IReadOnlyList<List<string>> main, IReadOnlyList<string> fun)
        {
            bool mainRunner = b.HasFunctionStrip;
            int stall = 0;
            (int, int) fnPlace = (-99, -99);
            // Passed by reference together with fnPlace, so the crash count carries over between
            // handovers; fnPlace starts at a cell no robot stands on.
            int fnRepeats = 0;
            for (int i = 0; i < main.Count && !stopped; i++)
            {
                var block = main[i];
                if (block[0] != "RePlay")
                {
                    // Outside a loop, a finished handover goes on with the next main block.
                    if (Step(block[0]) && !RunFunction(fun, ref fnPlace, ref fnRepeats)) return;
                    continue;
                }
                var body = block.Skip(1).ToList();
                for (int round = 0; !stopped; round++)
                {
                    if (round >= MaxRounds) { Stop(false, "the loop never ends"); return; }
                    var start = at;
                    bool handed = false;
                    foreach (var k in body)
                    {
                        // After a handover the rest of the body is dropped and the next round
                        // begins at its first kind.
                        if (!Step(k)) continue;
                        if (!RunFunction(fun, ref fnPlace, ref fnRepeats)) return;
                        handed = true;
                        break;
                    }
                    // A handed-over round is no stall even if the robot ends where it began,
                    // because a stone may have been broken meanwhile.
                    if (stopped || handed) { stall = 0; continue; }
                    // Two rounds in a row that end on their starting cell stop the run: the first
                    // makes stall 1, the second 2.
                    stall = at == start ? stall + 1 : 0;
                    if (stall > 1) { Stop(false, mainRunner ? "the loop stalls" : "the loop stalls (3/4)"); return; }
                }
                // The loop above ends only with the run, so blocks after a repeat are not played.
                return;
            }
            if (!stopped) Stop(false, "the main strip ended before the goal");
        }

        /// <summary>Function passes until the obstacle is gone; false when the run ends.</summary>
        bool RunFunction(IReadOnlyList<string> fun, ref (int, int) place, ref int repeats)
        {
            while (!stopped)
            {
                foreach (var k in fun) Step(k);
                if (stopped) return false;
                var right = Right;
                // The way is open, so control returns to the main strip.
                if (!Blocks(right)) return true;
                if (b.At(right.Item1, right.Item2) == GridCells.Goal) return false;
                if (!IsCondition(right)) { Stop(false, "the function strip ended against a wall"); return false; }
                // Counts passes that end on the same cell still facing the obstacle: the first
                // gives 0, the second 1, and the third 2, which stops the run.
                if (at == place) repeats++;
                else { repeats = 0; place = at; }
                if (repeats > 1) { Stop(false, "repeated crashes"); return false; }
            }
            return false;
        }
    }
}
