using RoboSteps.Game.Levels;

namespace RoboSteps.Game.Tests.Levels;

/// <summary>
/// A test-only model of the first theme's route preview on the level grid (row 0 at the top, so "up" is row - 1).
/// It differs from the runner's rules (<see cref="CourseRulesForOne"/>): a jump is blocked by a box above too and
/// ends the route at an out-of-area target, a fall searches 4 cells and stays put when it finds none.
/// </summary>
internal static class ReferencePreviewForOne
{
    const int PreviewDropDepth = 4;

    /// <summary>The route preview's last cell, and whether its route ends at an out-of-area cell.</summary>
    public static ((int C, int R) Cell, bool Out) Preview(LevelFile level, IReadOnlyList<string> main)
    {
        var map = level.Map;
        var pos = (C: level.Start.Column, R: level.Start.Row);
        bool facingRight = level.istoright;
        var plants = map.MarkersOf(Theme1Markers.Plant).Select(m => (m.Column, m.Row)).ToHashSet();
        bool Is((int C, int R) p, string code) => map.Has(p.C, p.R, code);

        void SimFall((int C, int R) p)
        {
            for (int i = 1; i <= PreviewDropDepth; i++)
                if (Is((p.C, p.R + i), Theme1Markers.Ground)) { pos = (p.C, p.R + i); return; }
        }

        foreach (string kind in main)
        {
            switch (kind)
            {
                case "left":
                case "right":
                {
                    facingRight = kind == "right";
                    var p = (pos.C + (facingRight ? 1 : -1), pos.R);
                    if (Is(p, Theme1Markers.Box)) break;
                    if (Is(p, Theme1Markers.Out)) return (p, true);
                    if (!Is(p, Theme1Markers.Ground)) SimFall(p);
                    else pos = p;
                    break;
                }
                case "leftjump":
                case "rightjump":
                {
                    facingRight = kind == "rightjump";
                    var a = (pos.C, pos.R - 1);
                    var t = (pos.C + (facingRight ? 1 : -1), pos.R - 1);
                    if (Is(pos, Theme1Markers.Ceiling) || Is(a, Theme1Markers.Box) || Is(t, Theme1Markers.Box)) break;
                    if (Is(t, Theme1Markers.Out)) return (t, true);
                    if (Is(t, Theme1Markers.Ground)) pos = t;
                    else SimFall(t);
                    break;
                }
                case "light":
                    plants.Remove((pos.C + (facingRight ? 1 : -1), pos.R));
                    break;
            }
            if (plants.Count == 0) break;
        }
        return (pos, false);
    }
}
