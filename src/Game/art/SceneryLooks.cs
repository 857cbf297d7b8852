namespace RoboSteps.Game.Art;

/// <summary>
/// The picture of each look a level file may name: decorations by kind, boxes and obstacles by look. The level
/// loader refuses a look that has no picture here, so a scene never has to skip one.
/// </summary>
public static class SceneryLooks
{
    /// <summary>The picture of a decoration kind of a theme ("t1_tree", "t6_gear").</summary>
    public static string Decor(int theme, string kind) => "t" + theme + "_" + kind;

    /// <summary>The picture of a box look of a theme (the garden's crate, step, stone; space's crate, rock, pipe).</summary>
    public static string Box(int theme, string look) => (theme, look) switch
    {
        (1, "crate") => "t1_box",
        (1, _) => "t1_box_" + look,
        (6, "rock") => "t6_obstacle",
        (6, _) => "t6_obstacle_" + look,
        (4, _) => "t4_" + look,
        (5, _) => "t5_box",
        _ => "t" + theme + "_box_" + look,
    };
}
