namespace RoboSteps.Game.Levels;

/// <summary>
/// One checkerboard level ("4-1" .. "4-5") as read from content/levels/grid/&lt;id&gt;.json: the level button's
/// settings, the start button the board uses, the palette, the expected program, the main strip built into the
/// operation area (function-strip boards), and the board as a text grid of cells (row 0 on top).
/// </summary>
public sealed class GridBoard
{
    public string Id = "";
    public string Note = "";
    /// <summary>"Start" (the main runner, with the function strip) or "StartMix" (the 3/4 runner).</summary>
    public string StartButton = "StartMix";
    public bool NeedTrigger;
    public string Condition = "";
    public bool ShowAnswer = true;
    public bool NeedMatch;
    public List<string> Palette = new();
    /// <summary>The expected main program: one list per block, a loop as ["RePlay", body kinds...].</summary>
    public List<List<string>> Answer = new();
    /// <summary>The main strip that comes built in the operation area (the child writes the function strip).</summary>
    public List<List<string>> Main = new();
    /// <summary>The expected function strip.</summary>
    public List<string> FunAnswer = new();
    public string[][] Cells = Array.Empty<string[]>();

    public int Rows => Cells.Length;
    public int Columns => Rows == 0 ? 0 : Cells[0].Length;
    public bool HasFunctionStrip => StartButton == GridCells.StartMain;

    public string At(int column, int row) => row >= 0 && row < Rows && column >= 0 && column < Columns ? Cells[row][column] : GridCells.Edge;

    /// <summary>A cell's position on the board: one cell in from the board's origin, so that no cell sits on it.</summary>
    public Vector3 CellToLocal(int column, int row) => new((column + 1) * GridCells.Size, (Rows - row) * GridCells.Size, 0f);

    public IEnumerable<(int column, int row)> CellsOf(string code)
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (Cells[r][c] == code) yield return (c, r);
    }

    /// <summary>The program the child builds: the expected main program, or on a function-strip board the function strip.</summary>
    public IEnumerable<string> ChildBlocks => HasFunctionStrip ? FunAnswer : Answer.SelectMany(b => b);
}
