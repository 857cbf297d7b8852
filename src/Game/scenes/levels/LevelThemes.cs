namespace RoboSteps.Game.Levels;

/// <summary>What the level files of each theme may name: block kinds, marker codes, gadgets, decorations.</summary>
public static class LevelThemes
{
    static readonly string[] kinds1 = { "left", "right", "leftjump", "rightjump", "light" };
    static readonly string[] kinds6 = { "left", "right", "up", "down", "zhua", "fun" };
    static readonly string[] kinds2 = { "left", "right", "leftjump", "rightjump", "weixiu", "RePlay" };
    static readonly string[] kinds3 = { "left", "right", "leftjump", "rightjump", "tian", "RePlay" };
    static readonly string[] kinds4 = { "up", "down", "left", "right", "zuan", "RePlay" };
    static readonly string[] kinds5 = { "right", "RePlay", "Judge", "chongdian", "weixiu" };
    static readonly string[] decor1 = { "tree", "bush", "flower", "rock", "fence", "cloud", "mushroom" };
    static readonly string[] decor6 = { "pipe", "gear", "antenna", "lamp", "cloud", "star", "panel" };
    static readonly string[] decor2 = { "pipe", "gear", "tank", "crane", "lamp", "panel", "chimney" };
    static readonly string[] decor3 = { "seaweed", "coral", "shell", "buoy", "starfish", "cloud", "palm" };
    static readonly string[] sky1 = { "cloud" };
    static readonly string[] decor4 = { "lantern", "crystal", "beam", "rail", "pickaxe" };
    static readonly string[] decor5 = { "lamp", "antenna", "tank", "flag" };
    static readonly string[] none = Array.Empty<string>();

    /// <summary>The themes whose levels this format describes.</summary>
    public static readonly IReadOnlyList<int> Supported = new[] { 1, 2, 3, 4, 5, 6 };

    public static bool IsSupported(int theme) => theme is >= 1 and <= 6;

    /// <summary>The themes with repeat blocks that hold a body and a count.</summary>
    public static bool IsLoopTheme(int theme) => theme is 2 or 3 or 4;

    /// <summary>The block kinds the theme's runner carries out.</summary>
    public static IReadOnlyList<string> BlockKinds(int theme) => theme switch { 1 => kinds1, 2 => kinds2, 3 => kinds3, 4 => kinds4, 5 => kinds5, 6 => kinds6, _ => none };

    /// <summary>The marker codes the theme's marker map files.</summary>
    public static IReadOnlyList<string> MarkerCodes(int theme) => theme switch
    {
        1 => Theme1Markers.All, 2 => Theme2Markers.All, 3 => Theme3Markers.All, 4 => Theme4Markers.All, 5 => Theme5Markers.All, 6 => Theme6Markers.All, _ => none,
    };

    /// <summary>Decoration kinds the scenery knows for the theme.</summary>
    public static IReadOnlyList<string> DecorKinds(int theme) => theme switch { 1 => decor1, 2 => decor2, 3 => decor3, 4 => decor4, 5 => decor5, 6 => decor6, _ => none };

    /// <summary>
    /// Whether a decoration kind stands on the ground of its column (the garden's trees, bushes, flowers, rocks,
    /// fences and mushrooms) rather than floating where its cell is (clouds; in space everything floats).
    /// </summary>
    public static bool DecorStandsOnGround(int theme, string kind) => theme == 1 && decor1.Contains(kind) && !sky1.Contains(kind);

    /// <summary>The gadget kinds of the theme and the marker code each one stands on.</summary>
    public static IReadOnlyList<(string Kind, string Code)> GadgetKinds(int theme) => theme switch
    {
        1 => new[] { (GadgetData.Plant, Theme1Markers.Plant), (GadgetData.Box, Theme1Markers.Box) },
        2 => new[] { (GadgetData.Robot, Theme2Markers.Helper), (GadgetData.Box, Theme2Markers.Box) },
        3 => new[] { (GadgetData.Box, Theme3Markers.Box) },
        4 => new[] { (GadgetData.Box, Theme4Markers.Box) },
        5 => new[] { (GadgetData.Robot, Theme5Markers.Helper), (GadgetData.Box, Theme5Markers.Box) },
        6 => new[] { (GadgetData.Robot, Theme6Markers.Robot), (GadgetData.Box, Theme6Markers.Obstacle) },
        _ => Array.Empty<(string, string)>(),
    };

    /// <summary>The looks a gadget kind can take in the theme; the first is the default.</summary>
    public static IReadOnlyList<string> GadgetLooks(int theme, string kind) => (theme, kind) switch
    {
        (1, GadgetData.Plant) => new[] { "植物1", "植物2", "植物3" },
        (1, GadgetData.Box) => new[] { "crate", "step", "stone" },
        (2, GadgetData.Robot) => new[] { "fadianjiqiren", "duqijiqiren", "duyejiqiren" },
        (2, GadgetData.Box) => new[] { "crate", "barrel", "machine" },
        (3, GadgetData.Box) => new[] { "crate", "barrel" },
        (4, GadgetData.Box) => new[] { "cart", "crate" },
        (5, GadgetData.Robot) => new[] { "helper" },
        (5, GadgetData.Box) => new[] { "crate" },
        (6, GadgetData.Robot) => new[] { "blue", "green", "orange" },
        (6, GadgetData.Box) => new[] { "crate", "rock", "pipe" },
        _ => none,
    };
}
