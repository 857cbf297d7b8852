namespace RoboSteps.Game.Levels;

/// <summary>
/// Where things stand in a garden column: a cell is a surface when something can stand on its floor, that is it
/// carries ground "4" or sits on top of a box "7", and is no box itself. The loader and the scenery share it, so a
/// decoration the loader accepts always finds the ground the scenery puts it on.
/// </summary>
public static class GardenGround
{
    public static bool IsSurface(MarkerGrid map, int column, int row) =>
        map.Contains(column, row) && !map.Has(column, row, Theme1Markers.Box)
        && (map.Has(column, row, Theme1Markers.Ground) || map.Has(column, row + 1, Theme1Markers.Box));

    /// <summary>
    /// The row of the surface a thing of cell (column, row) stands on: the first surface at or below it, or, when the
    /// cell lies under the column's ground (in the soil), the nearest surface above. Null when the column has none.
    /// </summary>
    public static int? SurfaceFor(MarkerGrid map, int column, int row)
    {
        for (int r = Math.Max(row, 0); r < map.Rows; r++)
            if (IsSurface(map, column, r)) return r;
        for (int r = Math.Min(row, map.Rows) - 1; r >= 0; r--)
            if (IsSurface(map, column, r)) return r;
        return null;
    }

    /// <summary>The top surface of a column (the highest row that has one), or null.</summary>
    public static int? TopSurface(MarkerGrid map, int column) => SurfaceFor(map, column, 0);

    /// <summary>
    /// Whether a cell is open sky: no box, no ground, no ceiling slab (drawn in the cell above a "5"), and above the
    /// column's top surface, so that a cloud there hides nothing the robot needs.
    /// </summary>
    public static bool IsSky(MarkerGrid map, int column, int row)
    {
        if (row < 0) return true;
        if (!map.Contains(column, row)) return false;
        if (map.Has(column, row, Theme1Markers.Box) || map.Has(column, row, Theme1Markers.Ground) || map.Has(column, row + 1, Theme1Markers.Ceiling))
            return false;
        return TopSurface(map, column) is not int top || row < top;
    }

    /// <summary>The row a cloud of cell (column, row) floats in: its own when that is open sky, else the nearest open sky above (row -1 is above the grid).</summary>
    public static int SkyRowFor(MarkerGrid map, int column, int row)
    {
        int r = Math.Min(row, map.Rows - 1);
        while (r >= 0 && !IsSky(map, column, r)) r--;
        return r;
    }
}
