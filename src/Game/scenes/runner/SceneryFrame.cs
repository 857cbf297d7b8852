using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Frames a level in the scene view above the programming panel: the level's scenery root is scaled (about the
/// scene's centre line) so that a block of cells with a margin fills that view as far as its shape allows, and that
/// block is centred in it. Cells keep their local positions, so the game's cell logic is untouched; a small level is
/// enlarged (up to a limit) rather than left an island in the middle of the screen.
/// </summary>
public static class SceneryFrame
{
    /// <summary>The part of the scene view above the programming panel, in world units (the camera at rest).</summary>
    public const float ViewTop = 9.6f, ViewBottom = -1.6f, ViewWidth = 34f;

    /// <summary>
    /// Fits columns <paramref name="c0"/>..<paramref name="c1"/> and rows <paramref name="r0"/>..<paramref name="r1"/>
    /// (each cell's room: the square above its point), with margins around them (in cells: at the sides, above and
    /// below; a negative one lets the block reach into the strip above the view's top), into the view; the scale never
    /// passes <paramref name="maxScale"/>. Returns the scale.
    /// </summary>
    public static float Fit(LevelBuildContext ctx, int c0, int c1, int r0, int r1, float side, float top, float bottom, float maxScale)
    {
        var grid = ctx.Level.Map;
        float cell = MarkerGrid.CellSize;
        float height = (r1 - r0 + 1 + top + bottom) * cell, width = (c1 - c0 + 1 + 2 * side) * cell;
        float scale = MathF.Min(maxScale, MathF.Min((ViewTop - ViewBottom) / height, ViewWidth / width));
        var scenery = ctx.SceneryRoot;
        scenery.localScale = new Vector3(scale, scale, 1f);
        // the framed block's middle (a cell's point is its floor: its room's middle is half a cell up) on the view's middle
        var middleLocal = (grid.CellToLocal(c0, r1) + grid.CellToLocal(c1, r0)) / 2f + new Vector3(0f, cell / 2f + (top - bottom) * cell / 2f, 0f);
        var middleWorld = scenery.TransformPoint(ctx.MarkerRoot.localPosition + middleLocal);
        var wanted = new Vector3(0f, (ViewTop + ViewBottom) / 2f, middleWorld.Z);
        scenery.position += wanted - middleWorld;
        return scale;
    }
}
