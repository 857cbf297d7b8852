namespace RoboSteps.Game.Art;

/// <summary>
/// Every picture of the game, by sprite name (the names are listed in PICTURES.md). A picture is a recipe
/// of shapes drawn on an <see cref="ICanvas"/> in a box <see cref="Aspect"/> wide and 1 high, y up; the host
/// draws it once into a texture of the size it needs and keeps the texture (pictures for which
/// <see cref="IsAnimated"/> holds change with time and are redrawn when the host wants them to move).
/// Drawing is deterministic: the same name and time give the same shapes.
/// </summary>
public static class PictureLibrary
{
    static readonly IReadOnlyDictionary<string, PictureEntry> table = Build();
    static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>All picture names, in ordinal order.</summary>
    public static IReadOnlyList<string> Names { get; } = table.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();

    public static bool Has(string? name) => name != null && table.ContainsKey(name);

    /// <summary>Width over height of the picture's box (1 for an unknown name, the placeholder's box).</summary>
    public static float Aspect(string? name) => Find(name)?.Aspect ?? 1f;

    /// <summary>The picture's size in world units when a scene does not set one (1 x 1 for an unknown name).</summary>
    public static Vector2 DefaultSize(string? name)
    {
        PictureEntry? e = Find(name);
        return e == null ? Vector2.One : new Vector2(e.WorldHeight * e.Aspect, e.WorldHeight);
    }

    /// <summary>Whether the picture changes with the time passed to <see cref="Draw"/>.</summary>
    public static bool IsAnimated(string? name) => Find(name)?.Animated ?? false;

    /// <summary>
    /// Draws the picture into the canvas's box (Aspect x 1). An unknown name draws the placeholder in a
    /// 1 x 1 box and logs a warning the first time that name is asked for. Time is in seconds; times that
    /// are not finite count as 0.
    /// </summary>
    public static void Draw(string? name, ICanvas canvas, double time = 0)
    {
        if (canvas == null) return;
        PictureEntry? e = Find(name);
        if (e == null)
        {
            string key = name ?? "";
            if (warned.Add(key)) RoboSteps.Engine.Debug.LogWarning("No picture named \"" + key + "\"; drawing the placeholder");
            DrawPlaceholder(canvas);
            return;
        }
        e.Recipe(new Pen(canvas, 1f / e.Height), double.IsFinite(time) ? time : 0);
    }

    /// <summary>The picture shown for a name that has none: a magenta and grey checker with a question mark, in a 1 x 1 box.</summary>
    public static void DrawPlaceholder(ICanvas canvas)
    {
        if (canvas == null) return;
        Placeholder(new Pen(canvas, 1f / 100f));
    }

    /// <summary>
    /// Draws picture <paramref name="name"/> inside another one: the bottom centre of its box at (cx, bottom)
    /// of <paramref name="pen"/>, <paramref name="height"/> units high, mirrored left to right when asked.
    /// </summary>
    internal static void Nest(string name, Pen pen, float cx, float bottom, float height, double time, bool mirrored = false)
    {
        PictureEntry? e = Find(name);
        if (e == null)
        {
            Placeholder(pen.At(cx - height / 2f, bottom, height / 100f));
            return;
        }
        float s = height / e.Height;
        Pen inner = pen.At(cx, bottom, s, 0f, mirrored).At(-e.Width / 2f, 0f);
        e.Recipe(inner, time);
    }

    static PictureEntry? Find(string? name) =>
        name != null && table.TryGetValue(name, out PictureEntry? e) ? e : null;

    static void Placeholder(Pen p)
    {
        Color grey = Paint.Rgb(0x8C8C8C);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
                p.Rect(col * 25, row * 25, 25, 25, (row + col) % 2 == 0 ? Paint.Magenta : grey);
        p.OCircle(50, 50, 30, Paint.White, 4, Paint.Ink);
        // The question mark: a hook, a stem and a dot.
        p.RArc(50, 60, 12, -40, 180, 8, Paint.Ink);
        Vector2 end = Shapes.OnCircle(50, 60, 12, -40);
        p.RLine(end.X, end.Y, 50, 43, 8, Paint.Ink);
        p.Circle(50, 32, 5, Paint.Ink);
    }

    static IReadOnlyDictionary<string, PictureEntry> Build()
    {
        var set = new PictureSet();
        BlockPictures.Register(set);
        RobotPictures.Register(set);
        Theme1Pictures.Register(set);
        Theme3Pictures.Register(set);
        WaterPictures.Register(set);
        Theme4Pictures.Register(set);
        Theme5Pictures.Register(set);
        Theme6Pictures.Register(set);
        MarkerPictures.Register(set);
        UiPictures.Register(set);
        DigitPictures.Register(set);
        MenuPictures.Register(set);
        StoryPictures.Register(set);
        LoopPictures.Register(set);
        Theme5BlockPictures.Register(set);
        Theme2Pictures.Register(set);
        ServicePictures.Register(set);
        GadgetPictures.Register(set);
        return set.Entries;
    }
}
