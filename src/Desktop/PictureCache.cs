using Raylib_cs;
using RoboSteps.Engine;
using RoboSteps.Game.Art;
using Texture2D = Raylib_cs.Texture2D;

namespace RoboSteps.Desktop;

/// <summary>
/// Each picture recipe drawn into a texture at a height class close to how large it shows on screen (classes a
/// factor of about 1.4 apart, 1.2 for the large ones, so a picture's texture is at most that much taller than drawn). A picture drawn
/// smaller than a texture it already has (up to twice smaller) reuses it, so a picture that grows or shrinks in a
/// tween makes few textures. Textures are plain ones (the render target a recipe is drawn into is let go at
/// once), and a texture not drawn for a while, or the least recently drawn ones when the cache holds more than
/// its budget, are released: what a left scene drew goes with it.
/// A large picture drawn upright (a background, the ground) gets a texture of exactly the pixels it covers on
/// screen, stretched as it is drawn, and sampled nearest: it maps texel to pixel, which looks the same as a
/// filtered one and fills much faster. A picture whose drawn size keeps changing makes at most
/// <see cref="ExactMakesPerWindow"/> such textures in <see cref="ExactSettleFrames"/> frames and is drawn from its
/// height class meanwhile.
/// </summary>
public sealed class PictureCache : IDisposable
{
    sealed class Entry
    {
        public string name = "";
        public int height;
        public (int w, int h)? exact;
        public Picture picture;
        public int lastUsed;
        public long bytes;
    }

    /// <summary>
    /// A picture's texture with what its pixels hold: the part of it that is not fully transparent (texture
    /// coordinates 0..1, rows as stored) and whether every pixel is opaque. What lies outside the part draws nothing,
    /// so the drawer need not cover it; an opaque picture needs no blending.
    /// </summary>
    /// <remarks><see cref="Exact"/>: the texture is the size the picture covers on screen, sampled nearest.</remarks>
    public readonly record struct Picture(Texture2D Texture, float U0, float V0, float U1, float V1, bool Opaque, bool Exact = false)
    {
        public bool Empty => U1 <= U0 || V1 <= V0;
    }

    /// <summary>The texture heights, smallest first.</summary>
    public static readonly int[] Classes = { 16, 24, 32, 45, 64, 90, 128, 181, 256, 362, 512, 608, 724, 860, 1024 };
    /// <summary>A texture not drawn for this many frames is released.</summary>
    public const int IdleFrames = 240;
    /// <summary>The most texture memory the cache keeps; past it the least recently drawn textures go.</summary>
    public const long BudgetBytes = 48L << 20;

    /// <summary>The fewest screen pixels a picture covers to get a texture of its exact drawn size.</summary>
    public const int ExactMinPixels = 80 * 80;
    /// <summary>The widest or tallest texture made at a picture's drawn size.</summary>
    public const int ExactMaxSide = 2048;
    /// <summary>The window of frames over which a picture's exact-size textures made are counted.</summary>
    public const int ExactSettleFrames = 60;
    /// <summary>The most exact-size textures of one picture made within <see cref="ExactSettleFrames"/> frames.</summary>
    public const int ExactMakesPerWindow = 4;

    readonly Dictionary<string, SortedList<int, Entry>> cache = new();
    readonly Dictionary<(string name, int w, int h), Entry> exactCache = new();
    readonly Dictionary<string, List<int>> exactMade = new();
    readonly HashSet<string> missingLogged = new();
    long bytes;
    int frame;

    /// <summary>Textures made so far (a frame that made one is not a steady frame).</summary>
    public int Made { get; private set; }
    public long Bytes => bytes;
    public int Count => cache.Values.Sum(l => l.Count) + exactCache.Count;

    /// <summary>
    /// The texture size for a picture covering <paramref name="screenWidth"/> x <paramref name="screenHeight"/>
    /// pixels upright, or none when it is small (its height class serves) or larger than a texture is made.
    /// </summary>
    public static (int w, int h)? ExactSize(float screenWidth, float screenHeight)
    {
        int w = (int)MathF.Round(screenWidth), h = (int)MathF.Round(screenHeight);
        if (w < 1 || h < 1 || (long)w * h < ExactMinPixels || w > ExactMaxSide || h > ExactMaxSide) return null;
        return (w, h);
    }

    /// <summary>
    /// Whether another exact-size texture of a picture may be made in <paramref name="frame"/>, given the frames
    /// its earlier ones were made in (those older than the window are dropped from the list).
    /// </summary>
    public static bool MayMakeExact(List<int> madeFrames, int frame)
    {
        madeFrames.RemoveAll(f => frame - f >= ExactSettleFrames);
        return madeFrames.Count < ExactMakesPerWindow;
    }

    /// <summary>
    /// The picture for drawing <paramref name="name"/> over <paramref name="screenWidth"/> x
    /// <paramref name="screenHeight"/> screen pixels: at exactly that size when it is large and
    /// <paramref name="upright"/> (not turned), else at its height class.
    /// </summary>
    public Picture GetPicture(string name, float screenWidth, float screenHeight, bool upright)
    {
        if (upright && ExactSize(screenWidth, screenHeight) is { } size)
        {
            if (exactCache.TryGetValue((name, size.w, size.h), out var hit))
            {
                hit.lastUsed = frame;
                return hit.picture;
            }
            if (touchOnly) return default;
            if (!exactMade.TryGetValue(name, out var made)) exactMade[name] = made = new List<int>();
            if (MayMakeExact(made, frame))
            {
                var rendered = Render(name, size.w, size.h, smooth: true);
                var e = new Entry { name = name, height = size.h, exact = size, lastUsed = frame };
                Raylib.SetTextureFilter(rendered.Texture, TextureFilter.Point);
                e.picture = rendered with { Exact = true };
                e.bytes = (long)size.w * size.h * 4;
                exactCache[(name, size.w, size.h)] = e;
                made.Add(frame);
                bytes += e.bytes;
                Made++;
                return e.picture;
            }
        }
        return GetPicture(name, screenHeight);
    }

    public static int HeightClass(float screenHeight)
    {
        foreach (int c in Classes)
            if (c >= screenHeight) return c;
        return Classes[^1];
    }

    public Texture2D Get(string name, float screenHeight) => GetPicture(name, screenHeight).Texture;

    public Picture GetPicture(string name, float screenHeight)
    {
        int want = HeightClass(screenHeight);
        if (!cache.TryGetValue(name, out var sizes)) cache[name] = sizes = new SortedList<int, Entry>();
        // the smallest texture at least as tall as wanted, unless it is more than twice as tall
        for (int i = 0; i < sizes.Count; i++)
        {
            int h = sizes.Keys[i];
            if (h < want) continue;
            if (h > want * 2 && h > screenHeight * 2) break;
            var hit = sizes.Values[i];
            hit.lastUsed = frame;
            return hit.picture;
        }
        if (touchOnly) return default;
        var e = new Entry { name = name, height = want, picture = Render(name, want), lastUsed = frame };
        e.bytes = (long)e.picture.Texture.Width * e.picture.Texture.Height * 4;
        sizes[want] = e;
        bytes += e.bytes;
        Made++;
        return e.picture;
    }

    float AspectOf(string name, out bool known)
    {
        known = PictureLibrary.Has(name);
        if (!known && missingLogged.Add(name)) Debug.LogWarning($"no picture recipe for \"{name}\"; drawing a placeholder");
        return known ? Math.Clamp(PictureLibrary.Aspect(name), 0.05f, 20f) : 1f;
    }

    /// <summary>A picture at a height class, as wide as its recipe is for that height.</summary>
    Picture Render(string name, int hc)
    {
        float aspect = AspectOf(name, out _);
        return Render(name, Math.Clamp((int)MathF.Round(hc * aspect), 4, 2048), hc);
    }

    /// <summary>
    /// A picture drawn into a w x hc texture, stretched across when the recipe is narrower or wider. A
    /// <paramref name="smooth"/> one is drawn at twice the size and each 2 x 2 texels averaged into one, so its
    /// edges stay soft when it is shown texel for pixel.
    /// </summary>
    Picture Render(string name, int w, int hc, bool smooth = false)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend(); // a recipe's shapes blend, whatever the frame being drawn had switched off
        Texture2D tex;
        if (!smooth) tex = Bake(name, w, hc);
        else
        {
            // the double-size picture is drawn a band of rows at a time, so what it takes stays small
            tex = Target(w, hc, out uint fbo);
            var into = new RenderTexture2D { Id = fbo, Texture = tex };
            Raylib.BeginTextureMode(into);
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.EndTextureMode();
            int rows = Math.Min(2 * hc, SmoothBandRows);
            var band = Target(2 * w, rows, out uint bandFbo);
            Raylib.SetTextureFilter(band, TextureFilter.Bilinear);
            for (int y = 0; y < 2 * hc; y += rows)
            {
                DrawRecipe(name, 2 * w, 2 * hc, new RenderTexture2D { Id = bandFbo, Texture = band }, y);
                Raylib.BeginTextureMode(into);
                // a filtered sample halfway between four texels is their average; copied as it is, still premultiplied
                Rlgl.DisableColorBlend();
                Raylib.DrawTexturePro(band, new Rectangle(0, 0, band.Width, -band.Height), new Rectangle(0, y / 2, w, rows / 2), Vector2.Zero, 0, Raylib_cs.Color.White);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                Raylib.EndTextureMode();
            }
            Rlgl.UnloadFramebuffer(bandFbo);
            Raylib.UnloadTexture(band);
            Rlgl.UnloadFramebuffer(fbo);
        }
        var picture = Measure(tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return picture;
    }

    /// <summary>A render texture of colour only (no depth buffer), sampled nearest.</summary>
    public static RenderTexture2D LoadTarget(int w, int h)
    {
        var tex = Target(w, h, out uint fbo);
        Raylib.SetTextureFilter(tex, TextureFilter.Point);
        return new RenderTexture2D { Id = fbo, Texture = tex };
    }

    public static void UnloadTarget(RenderTexture2D target)
    {
        Rlgl.UnloadFramebuffer(target.Id);
        Raylib.UnloadTexture(target.Texture);
    }

    /// <summary>A texture with a framebuffer of its own to draw into, without a depth buffer.</summary>
    static unsafe Texture2D Target(int w, int h, out uint fbo)
    {
        var tex = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        fbo = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(fbo, tex.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        return tex;
    }

    /// <summary>
    /// The recipe drawn straight into a w x hc texture as premultiplied colour; the framebuffer goes once drawn and
    /// the texture stays (rows bottom up, as a render texture's).
    /// </summary>
    Texture2D Bake(string name, int w, int hc)
    {
        var tex = Target(w, hc, out uint fbo);
        if (!Rlgl.FramebufferComplete(fbo)) Debug.LogWarning($"picture \"{name}\": its framebuffer is not complete");
        DrawRecipe(name, w, hc, new RenderTexture2D { Id = fbo, Texture = tex }, 0);
        Rlgl.UnloadFramebuffer(fbo);
        return tex;
    }

    /// <summary>Rows of the double-size picture drawn at a time when baking a smooth one.</summary>
    const int SmoothBandRows = 256;

    /// <summary>
    /// Clears <paramref name="target"/> and draws the recipe into it at w x hc as premultiplied colour, the rows
    /// from <paramref name="rowsAbove"/> down.
    /// </summary>
    void DrawRecipe(string name, int w, int hc, RenderTexture2D target, int rowsAbove)
    {
        float aspect = AspectOf(name, out bool known);
        float stretch = w / (hc * aspect);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.PushMatrix();
        Rlgl.Translatef(0, -rowsAbove, 0);
        Rlgl.Scalef(stretch, 1, 1);
        // shapes are laid over each other as premultiplied colour: a translucent shape over an opaque one leaves
        // it opaque (the plain alpha blend would square the coverage and let the scene show through)
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var canvas = new RaylibCanvas(hc);
        try
        {
            if (known) PictureLibrary.Draw(name, canvas);
            else PictureLibrary.DrawPlaceholder(canvas);
        }
        catch (Exception e) { Debug.LogError($"picture \"{name}\" failed to draw: {e.Message}"); }
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Reads a texture back once and finds the box of its pixels that are not fully transparent.</summary>
    static unsafe Picture Measure(Texture2D tex)
    {
        var image = Raylib.LoadImageFromTexture(tex);
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width != tex.Width || image.Height != tex.Height)
                return new Picture(tex, 0, 0, 1, 1, false);
            var rgba = new Span<byte>(image.Data, image.Width * image.Height * 4);
            if (Unpremultiply(rgba)) Raylib.UpdateTexture(tex, image.Data);
            return Bounds(tex, rgba);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// The box around the texels whose alpha is not zero, widened by <see cref="Margin"/> texels (a filtered sample
    /// reaches one texel beyond the one it falls on), and whether every texel is opaque.
    /// </summary>
    public static Picture Bounds(Texture2D tex, ReadOnlySpan<byte> rgba)
    {
        int w = tex.Width, h = tex.Height;
        int x0 = w, x1 = -1, y0 = h, y1 = -1;
        bool opaque = true;
        for (int y = 0; y < h; y++)
        {
            var row = rgba.Slice(y * w * 4, w * 4);
            int first = -1, last = -1;
            for (int x = 0; x < w; x++)
            {
                byte a = row[x * 4 + 3];
                if (a != 255) opaque = false;
                if (a == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            if (first < x0) x0 = first;
            if (last > x1) x1 = last;
            if (y < y0) y0 = y;
            y1 = y;
        }
        if (x1 < 0) return new Picture(tex, 0, 0, 0, 0, false);
        x0 = Math.Max(0, x0 - Margin); y0 = Math.Max(0, y0 - Margin);
        x1 = Math.Min(w, x1 + 1 + Margin); y1 = Math.Min(h, y1 + 1 + Margin);
        return new Picture(tex, x0 / (float)w, y0 / (float)h, x1 / (float)w, y1 / (float)h, opaque);
    }

    /// <summary>
    /// Turns premultiplied texels back into plain colour and coverage, as the frame's drawing blends them; whether any
    /// texel changed.
    /// </summary>
    public static bool Unpremultiply(Span<byte> rgba)
    {
        bool changed = false;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255 || a == 0) continue;
            for (int c = 0; c < 3; c++) rgba[i + c] = (byte)Math.Min(255, (rgba[i + c] * 255 + a / 2) / a);
            changed = true;
        }
        return changed;
    }

    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Texels kept around a picture's visible part.</summary>
    public const int Margin = 2;

    /// <summary>
    /// The end of a frame: textures not drawn for <see cref="IdleFrames"/> frames are released, and the least
    /// recently drawn ones while the cache is over its budget (never one drawn in this frame).
    /// </summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 30 != 0 && bytes <= BudgetBytes) return;
        List<Entry>? old = null;
        foreach (var sizes in cache.Values)
            foreach (var e in sizes.Values)
                if (frame - e.lastUsed > IdleFrames || bytes > BudgetBytes) (old ??= new()).Add(e);
        foreach (var e in exactCache.Values)
            if (frame - e.lastUsed > IdleFrames || bytes > BudgetBytes) (old ??= new()).Add(e);
        if (old == null) return;
        foreach (var e in old.OrderBy(o => o.lastUsed))
        {
            bool idle = frame - e.lastUsed > IdleFrames;
            if (!idle && (bytes <= BudgetBytes || e.lastUsed >= frame - 1)) continue;
            Release(e);
        }
    }

    bool touchOnly, leaving;

    /// <summary>A new scene is shown from the next frame on: what the old one alone drew goes before anything new is made.</summary>
    public void SceneChanged() => leaving = true;

    /// <summary>
    /// Whether the frame about to be prepared is a new scene's first: <see cref="EndLeftScene"/> then follows a
    /// pass over the draw list in which only textures already made are marked as drawn.
    /// </summary>
    public bool BeginLeftScene()
    {
        if (!leaving) return false;
        touchOnly = true;
        return true;
    }

    /// <summary>
    /// Releases every texture the new scene's first frame does not draw, so that the old scene's textures and the
    /// new one's are never held at once; textures are made again as usual from here on.
    /// </summary>
    public void EndLeftScene()
    {
        touchOnly = false;
        leaving = false;
        var old = cache.Values.SelectMany(l => l.Values).Concat(exactCache.Values).Where(e => e.lastUsed != frame).ToList();
        if (old.Count == 0) return;
        long before = bytes;
        foreach (var e in old) Release(e);
        Debug.Log($"a new scene: {old.Count} textures only the old one drew released ({(before - bytes) / 1048576.0:0.0} MB), {Count} kept");
    }

    void Release(Entry e)
    {
        Raylib.UnloadTexture(e.picture.Texture);
        bytes -= e.bytes;
        if (e.exact is { } size) exactCache.Remove((e.name, size.w, size.h));
        else cache[e.name].Remove(e.height);
    }

    public void Dispose()
    {
        foreach (var sizes in cache.Values)
            foreach (var e in sizes.Values) Raylib.UnloadTexture(e.picture.Texture);
        foreach (var e in exactCache.Values) Raylib.UnloadTexture(e.picture.Texture);
        cache.Clear();
        exactCache.Clear();
        exactMade.Clear();
        bytes = 0;
    }
}
