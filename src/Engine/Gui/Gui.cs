namespace RoboSteps.Engine;

/// <summary>
/// The immediate-mode layer drawn over everything else: behaviours call it from <see cref="Behaviour.OnGUI"/>,
/// which the engine calls once per frame at the end of the frame, and it records draw commands for the host
/// (<see cref="Commands"/>, the last complete frame's list). Positions are screen pixels with y downward.
/// A button reports a click in the frame in which a pointer is pressed inside it (and inside the visible part
/// of its scroll view); one press clicks one button. A scroll view scrolls while a pointer pressed inside it is dragged.
/// </summary>
public static class Gui
{
    /// <summary>Roughly how wide a Latin letter is, as a share of the font size (texts wider than this are wrapped).</summary>
    public const float CharWidth = 0.55f;
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineHeight = 1.25f;

    static List<GuiCommand> building = new(), done = new();
    static readonly Stack<(Vector2 offset, Rect clip)> scrolls = new();
    static readonly HashSet<int> pressesTaken = new();
    static readonly Dictionary<int, Vector2> pressedAt = new();
    static Vector2 offset;
    static Rect clip;
    static bool inPass;

    /// <summary>The colour that tints what is drawn next (textures and texts).</summary>
    public static Color color = Color.white;

    /// <summary>The commands of the last complete frame, in drawing order.</summary>
    public static IReadOnlyList<GuiCommand> Commands => done;

    /// <summary>Draws a texture stretched over the rectangle, tinted with <see cref="color"/>.</summary>
    public static void DrawTexture(Rect position, Texture2D? image)
    {
        if (image == null) return;
        Add(GuiCommandKind.Texture, position, "", 0, false, image);
    }

    /// <summary>A button with a caption; true in the frame it is pressed.</summary>
    public static bool Button(Rect position, string text, int fontSize = 14)
    {
        var screen = Add(GuiCommandKind.Button, position, text ?? "", fontSize, false, null);
        foreach (var t in Input.Touches)
        {
            if (t.phase != TouchPhase.Began || pressesTaken.Contains(t.fingerId)) continue;
            var p = ToGui(t.position);
            if (!Inside(screen, p) || !Inside(clip, p)) continue;
            pressesTaken.Add(t.fingerId);
            return true;
        }
        return false;
    }

    /// <summary>A text; with <paramref name="wordWrap"/> it breaks into lines at the rectangle's width.</summary>
    public static void Label(Rect position, string text, int fontSize = 14, bool wordWrap = false) =>
        Add(GuiCommandKind.Label, position, text ?? "", fontSize, wordWrap, null);

    /// <summary>
    /// Starts a scroll view: <paramref name="position"/> is the visible frame on the screen, <paramref name="viewRect"/>
    /// the canvas inside it; what follows up to <see cref="EndScrollView"/> is placed on the canvas. Returns the
    /// scroll position, moved by a pointer dragged inside the frame and kept within the canvas.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        var frame = Add(GuiCommandKind.ScrollView, position, "", 0, false, null);
        foreach (var t in Input.Touches)
        {
            // a pointer pressed inside the frame drags the canvas until it is released
            if (t.phase != TouchPhase.Moved || !pressedAt.TryGetValue(t.fingerId, out var start) || !Inside(frame, start)) continue;
            scrollPosition -= new Vector2(t.deltaPosition.X, -t.deltaPosition.Y); // dragging up shows what is further down
        }
        scrollPosition.X = Math.Clamp(scrollPosition.X, 0f, Math.Max(0f, viewRect.width - position.width));
        scrollPosition.Y = Math.Clamp(scrollPosition.Y, 0f, Math.Max(0f, viewRect.height - position.height));
        scrolls.Push((offset, clip));
        offset = new Vector2(frame.x + viewRect.x - scrollPosition.X, frame.y + viewRect.y - scrollPosition.Y);
        clip = Intersect(clip, frame);
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        if (scrolls.Count == 0) { Debug.LogWarning("Gui.EndScrollView without a BeginScrollView"); return; }
        (offset, clip) = scrolls.Pop();
    }

    /// <summary>The height a text needs at that width and font size when it is word-wrapped.</summary>
    public static float CalcHeight(string text, float width, int fontSize) =>
        WrapLines(text ?? "", width, fontSize) * fontSize * LineHeight;

    /// <summary>How many lines a word-wrapped text takes (at least one).</summary>
    public static int WrapLines(string text, float width, int fontSize)
    {
        if (fontSize <= 0) return 1;
        float max = Math.Max(width, fontSize);
        int lines = 0;
        foreach (var para in text.Split('\n'))
        {
            lines++;
            float x = 0;
            foreach (var word in para.Split(' '))
            {
                float w = Measure(word, fontSize);
                float space = x > 0 ? CharWidth * fontSize : 0;
                if (x > 0 && x + space + w > max) { lines++; x = 0; space = 0; }
                while (w > max) { lines++; w -= max; } // a word longer than a line breaks inside
                x += space + w;
            }
        }
        return Math.Max(1, lines);
    }

    static float Measure(string word, int fontSize)
    {
        float w = 0;
        foreach (char c in word) w += (c > 0x2E80 ? 1f : CharWidth) * fontSize; // CJK letters are square
        return w;
    }

    static Rect Add(GuiCommandKind kind, Rect position, string text, int fontSize, bool wrap, Texture2D? tex)
    {
        var screen = new Rect(position.x + offset.X, position.y + offset.Y, position.width, position.height);
        if (!inPass) { Debug.LogWarning("Gui calls belong in OnGUI"); return screen; }
        building.Add(new GuiCommand(kind, screen, clip, color, text, fontSize, wrap, tex));
        return screen;
    }

    static Vector2 ToGui(Vector2 input) => new(input.X, Screen.height - input.Y); // input has y upward

    static bool Inside(Rect r, Vector2 p) => p.X >= r.x && p.X < r.x + r.width && p.Y >= r.y && p.Y < r.y + r.height;

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.x, b.x), y0 = Math.Max(a.y, b.y);
        float x1 = Math.Min(a.x + a.width, b.x + b.width), y1 = Math.Min(a.y + a.height, b.y + b.height);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    internal static void BeginPass()
    {
        building = new List<GuiCommand>();
        scrolls.Clear();
        pressesTaken.Clear();
        offset = Vector2.Zero;
        clip = new Rect(0, 0, Screen.width, Screen.height);
        color = Color.white;
        inPass = true;
        foreach (var t in Input.Touches)
            if (t.phase == TouchPhase.Began) pressedAt[t.fingerId] = ToGui(t.position);
        foreach (var id in pressedAt.Keys.ToArray())
            if (!Input.TryGetPointer(id, out var t) || t.phase is TouchPhase.Ended or TouchPhase.Canceled) pressedAt.Remove(id);
    }

    internal static void EndPass()
    {
        inPass = false;
        if (scrolls.Count > 0) { Debug.LogWarning("Gui: a scroll view was not ended"); scrolls.Clear(); }
        done = building;
    }

    internal static void Reset()
    {
        building = new List<GuiCommand>(); done = new List<GuiCommand>();
        scrolls.Clear(); pressesTaken.Clear(); pressedAt.Clear();
        offset = Vector2.Zero; color = Color.white; inPass = false;
    }
}
