using Raylib_cs;
using RoboSteps.Engine;

namespace RoboSteps.Desktop;

/// <summary>
/// The fonts for labels: a clear bold Latin font and, for Chinese texts, a CJK font found on the system, loaded
/// with the code points the texts use (reloaded when a text brings new ones). Raylib's own font has no Chinese
/// glyphs and Raylib reads single TrueType/OpenType files only (not .ttc collections); without a CJK font the
/// game shows its English texts.
/// </summary>
public sealed class FontBank : IDisposable
{
    static readonly string[] CjkCandidates =
    {
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansSC-Regular.otf",
        "/usr/share/fonts/truetype/arphic-gbsn00lp/gbsn00lp.ttf",
        "C:\\Windows\\Fonts\\simhei.ttf",
        "/Library/Fonts/Arial Unicode.ttf",
    };
    static readonly string[] LatinCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    sealed class Face
    {
        public string? path;
        public readonly HashSet<int> codepoints = new();
        public Font font;
        public bool loaded, dirty, failed;
    }

    readonly Face latin = new(), cjk = new();
    public bool HasCjk => cjk.path != null;
    public static string? FoundFontPath => CjkCandidates.FirstOrDefault(File.Exists);

    public FontBank()
    {
        latin.path = LatinCandidates.FirstOrDefault(File.Exists);
        cjk.path = FoundFontPath;
        for (int c = 32; c < 127; c++) { latin.codepoints.Add(c); cjk.codepoints.Add(c); }
        latin.dirty = latin.path != null;
        cjk.dirty = cjk.path != null;
        if (cjk.path == null) Debug.Log("no CJK font found; labels use the Latin font");
    }

    static bool IsCjk(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x3000 and <= 0x303F;

    /// <summary>The font that draws this text (its code points are made available).</summary>
    public Font For(string text)
    {
        bool wantsCjk = text.EnumerateRunes().Any(r => IsCjk(r.Value));
        var face = wantsCjk && cjk.path != null ? cjk : latin;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && face.codepoints.Add(rune.Value)) face.dirty = true;
        return Load(face);
    }

    static Font Load(Face f)
    {
        if (f.path == null || f.failed) return Raylib.GetFontDefault();
        if (f.dirty)
        {
            if (f.loaded) Raylib.UnloadFont(f.font);
            var cps = f.codepoints.ToArray();
            f.font = Raylib.LoadFontEx(f.path, 48, cps, cps.Length);
            f.dirty = false;
            f.loaded = f.font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
            if (!f.loaded)
            {
                Debug.LogWarning("the font " + f.path + " could not be read; labels use the built-in font");
                f.failed = true;
                return Raylib.GetFontDefault();
            }
            Raylib.SetTextureFilter(f.font.Texture, TextureFilter.Bilinear);
        }
        return f.font;
    }

    public void Dispose()
    {
        if (latin.loaded) Raylib.UnloadFont(latin.font);
        if (cjk.loaded) Raylib.UnloadFont(cjk.font);
    }
}
