namespace RoboSteps.Game.Levels;

/// <summary>
/// The marker map of a level as a grid of cells, 2.8 units a cell. Row 0 is the top row, column 0 the left column.
/// The origin cell (<see cref="OriginColumn"/>, <see cref="OriginRow"/>) sits at local (0, 0, 0); by default it lies
/// one cell left of and one cell below the bottom-left cell, outside the grid. x grows to the right, y upwards:
/// local = ((col - OriginColumn) * 2.8, (OriginRow - row) * 2.8, 0).
/// </summary>
public sealed class MarkerGrid
{
    /// <summary>Size of one cell in scene units (the runners' step length).</summary>
    public const float CellSize = 2.8f;

    readonly string[][][] cells;
    readonly List<LevelMarker> markers = new();

    internal MarkerGrid(string[][][] cells, int originColumn, int originRow, IReadOnlyList<string> rowTexts)
    {
        this.cells = cells;
        Rows = cells.Length;
        Columns = Rows == 0 ? 0 : cells[0].Length;
        OriginColumn = originColumn;
        OriginRow = originRow;
        RowTexts = rowTexts;
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                foreach (string code in cells[r][c])
                    markers.Add(new LevelMarker(code, c, r, CellToLocal(c, r)));
    }

    public int Columns { get; }
    public int Rows { get; }
    public int OriginColumn { get; }
    public int OriginRow { get; }

    /// <summary>The grid rows as written in the file.</summary>
    public IReadOnlyList<string> RowTexts { get; }

    /// <summary>Every marker in marker order: row by row from the top, left to right, codes in the order written in the cell.</summary>
    public IReadOnlyList<LevelMarker> Markers => markers;

    public bool Contains(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows;

    /// <summary>The codes of a cell; empty for an empty cell or a cell outside the grid.</summary>
    public IReadOnlyList<string> CodesAt(int column, int row) => Contains(column, row) ? cells[row][column] : Array.Empty<string>();

    public bool Has(int column, int row, string code) => Contains(column, row) && Array.IndexOf(cells[row][column], code) >= 0;

    /// <summary>The markers of one code, in marker order.</summary>
    public IEnumerable<LevelMarker> MarkersOf(string code) => markers.Where(m => m.Code == code);

    /// <summary>The local position of a cell (also of cells outside the grid).</summary>
    public Vector3 CellToLocal(int column, int row) => new((column - OriginColumn) * CellSize, (OriginRow - row) * CellSize, 0f);

    /// <summary>
    /// The cell whose local position is within 0.1 of the given one in x and in y (z ignored). False when the
    /// position lies between cells; the cell found may be outside the grid (check with <see cref="Contains"/>).
    /// </summary>
    public bool LocalToCell(Vector3 local, out int column, out int row)
    {
        column = (int)MathF.Round(local.X / CellSize) + OriginColumn;
        row = OriginRow - (int)MathF.Round(local.Y / CellSize);
        return V3.SameCell(local, CellToLocal(column, row));
    }
}
