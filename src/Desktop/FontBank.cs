using Raylib_cs;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// The font for labels. Raylib's own font has no Chinese glyphs, so a CJK font found on the system is loaded
/// with the code points the texts use (reloaded when a text brings new ones); without one, texts fall back to
/// Raylib's font and Chinese texts are not shown (the game uses its English texts then).
/// </summary>
public sealed class FontBank : IDisposable
{
    static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "C:\\Windows\\Fonts\\msyh.ttc",
        "C:\\Windows\\Fonts\\simhei.ttf",
        "/System/Library/Fonts/PingFang.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    };

    readonly string? path;
    readonly HashSet<int> codepoints = new();
    Font font;
    bool loaded, dirty;
    public bool HasCjk => path != null;
    public static string? FoundFontPath => Candidates.FirstOrDefault(File.Exists);

    public FontBank()
    {
        path = FoundFontPath;
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (char c in "×÷·…—“”‘’") codepoints.Add(c);
        if (path == null) Debug.Log("no CJK font found; labels use the built-in font");
        else dirty = true;
    }

    public void Need(string text)
    {
        if (path == null) return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && codepoints.Add(rune.Value)) dirty = true;
    }

    public Font Font
    {
        get
        {
            if (path == null) return Raylib.GetFontDefault();
            if (dirty)
            {
                if (loaded) Raylib.UnloadFont(font);
                var cps = codepoints.ToArray();
                font = Raylib.LoadFontEx(path, 48, cps, cps.Length);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                loaded = true; dirty = false;
            }
            return font;
        }
    }

    public void Dispose() { if (loaded) Raylib.UnloadFont(font); }
}
