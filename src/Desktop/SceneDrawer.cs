using Raylib_cs;
using RoboSteps.Engine;
using RoboSteps.Game.Art;
using EColor = RoboSteps.Engine.Color;
using RColor = Raylib_cs.Color;

namespace RoboSteps.Desktop;

/// <summary>Draws the engine's draw list and the immediate-mode layer into the game's render target.</summary>
public sealed class SceneDrawer : IDisposable
{
    readonly PictureCache pictures = new();
    readonly DownloadedPictures downloads = new();
    readonly FontBank fonts = new();
    public bool HasCjkFont => fonts.HasCjk;
    /// <summary>Picture textures made so far.</summary>
    public int PicturesMade => pictures.Made;
    public PictureCache Pictures => pictures;

    static RColor C(EColor c) => new((byte)Math.Clamp(c.r * 255f, 0, 255), (byte)Math.Clamp(c.g * 255f, 0, 255), (byte)Math.Clamp(c.b * 255f, 0, 255), (byte)Math.Clamp(c.a * 255f, 0, 255));

    static int Packed(RColor c) => c.R | c.G << 8 | c.B << 16 | c.A << 24;

    /// <summary>World point to render-target pixels (y down).</summary>
    static Vector2 ToTarget(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, Screen.height - s.Y);
    }

    static float PixelsPerUnit(Camera cam) => Screen.height * cam.rect.height / (2f * cam.orthographicSize);

    List<DrawItem> items = new();
    // the first solid-colour camera's clear colour, taken with the draw list
    RColor background;
    bool measuring;
    // what each item paints this frame (taken while measuring), and the scene's composite of the steady ones
    readonly List<DrawMark> marks = new();
    DrawMark mark;
    readonly CompositePlan plan = new();
    CompositeStep step;
    RenderTexture2D? composite;
    int compositeW, compositeH, frameNumber, directFrames;
    Vector2 compositeOrigin;
    /// <summary>Items the scene's composite stands in for this frame (0 when the frame is drawn item by item).</summary>
    public int ComposedItems => step == CompositeStep.Direct ? 0 : plan.HeldCount;
    /// <summary>Frames drawn into a new composite so far.</summary>
    public int CompositesMade { get; private set; }
    // the first opaque full-width band reaching the bottom of the picture (the program panel's ground): what is drawn
    // before it is clipped to the rows above it, since the band paints over the rest
    int bandIndex = -1, itemIndex;
    float bandTop;
    bool bandClip;
    // where the game's pixels go in the framebuffer being drawn: an offset and a scale (the letterbox)
    Vector2 offset;
    float scale = 1f;
    Rectangle? box;

    /// <summary>
    /// Takes this frame's draw list and makes the picture textures it lacks, before any drawing begins (making a
    /// texture binds its own framebuffer, which must not happen in the middle of a frame).
    /// </summary>
    public void Prepare(Rectangle? into = null)
    {
        View(into);
        items = RenderQueue.Collect();
        background = Background();
        measuring = true;
        try
        {
            // a new scene's first frame: what it draws of the old scene's textures is kept, the rest goes first
            if (pictures.BeginLeftScene())
            {
                try { Measure(); }
                finally { pictures.EndLeftScene(); }
            }
            Measure();
        }
        finally { measuring = false; }
        step = plan.Update(frameNumber, marks, ViewKey());
        if (step == CompositeStep.Build) Compose();
        directFrames = step == CompositeStep.Direct ? directFrames + 1 : 0;
    }

    /// <summary>What all items of the frame share: where the game's pixels go, the background, the panel band.</summary>
    int ViewKey() => HashCode.Combine(HashCode.Combine(offset, scale, box?.Width ?? 0, box?.Height ?? 0, Screen.width, Screen.height),
        background, bandIndex, bandTop);

    static RColor Background()
    {
        var first = Camera.allCameras.FirstOrDefault(c => c.clearFlags == CameraClearFlags.SolidColor);
        return first != null ? C(first.backgroundColor.WithAlpha(1)) : new RColor(135, 206, 235, 255);
    }

    /// <summary>
    /// Draws the items the composite holds into it: a colour-only texture of the framebuffer's drawn part
    /// (whole pixels around the letterbox), painted as the frame would paint them there.
    /// </summary>
    void Compose()
    {
        var origin = box is { } b ? new Vector2(MathF.Floor(b.X), MathF.Floor(b.Y)) : Vector2.Zero;
        int w = box is { } b1 ? (int)MathF.Ceiling(b1.X + b1.Width) - (int)origin.X : Screen.width;
        int h = box is { } b2 ? (int)MathF.Ceiling(b2.Y + b2.Height) - (int)origin.Y : Screen.height;
        if (composite is { } old && (compositeW != w || compositeH != h)) { PictureCache.UnloadTarget(old); composite = null; }
        composite ??= PictureCache.LoadTarget(w, h);
        (compositeW, compositeH, compositeOrigin) = (w, h, origin);
        var (savedOffset, savedBox) = (offset, box);
        offset -= origin;
        if (box is { } area) box = new Rectangle(area.X - origin.X, area.Y - origin.Y, area.Width, area.Height);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(composite.Value);
        Raylib.ClearBackground(background);
        BeginView(background, clear: false);
        PaintItems(composed: true);
        Blend(true);
        EndView();
        Raylib.EndTextureMode();
        (offset, box) = (savedOffset, savedBox);
        CompositesMade++;
    }

    /// <summary>Makes (or, in a new scene's first pass, only marks as drawn) the frame's textures and notes how each item is drawn.</summary>
    void Measure()
    {
        bandIndex = -1;
        marks.Clear();
        for (itemIndex = 0; itemIndex < items.Count; itemIndex++)
        {
            var item = items[itemIndex];
            // an item whose drawing fails is drawn anew every frame, over the whole picture
            mark = Covering(0, Vector2.Zero, new Vector2(Screen.width, Screen.height), changing: true);
            try { DrawItem(item); }
            catch (Exception e) { Debug.LogError($"drawing {item.gameObject.name} failed: {e.Message}"); }
            marks.Add(mark with { Key = (long)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(item.gameObject) << 8 | (long)item.kind });
        }
        foreach (var cmd in Gui.Commands)
            if (cmd.kind == GuiCommandKind.Texture && cmd.texture != null && cmd.texture.name != "white" && PictureLibrary.Has(cmd.texture.name))
                pictures.Get(cmd.texture.name, cmd.rect.height * scale);
    }

    /// <summary>
    /// Draws the prepared frame into the framebuffer being drawn: the whole of it at the game's size, or scaled
    /// into <paramref name="into"/> (the window's letterbox) with the rest left as it is.
    /// </summary>
    public void Draw(Rectangle? into = null)
    {
        View(into);
        bool composed = step != CompositeStep.Direct && composite != null;
        BeginView(background, clear: !composed);
        int made = pictures.Made;
        if (composed && composite is { } picture)
        {
            // texel for pixel over the framebuffer's drawn part, opaque
            Blend(false);
            Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, compositeW, -compositeH),
                new Rectangle((compositeOrigin.X - offset.X) / scale, (compositeOrigin.Y - offset.Y) / scale, compositeW / scale, compositeH / scale),
                Vector2.Zero, 0, RColor.White);
        }
        PaintItems(composed: false, skipHeld: composed);
        Blend(true);
        DrawGui();
        EndView();
        if (pictures.Made != made) Debug.LogWarning("a picture texture was made while drawing");
    }

    /// <summary>Starts drawing in the view: the background (unless a composite covers it) and the letterbox's matrix and clip.</summary>
    void BeginView(RColor background, bool clear)
    {
        if (box is { } area)
        {
            if (clear) Raylib.DrawRectangleRec(area, background);
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Translatef(offset.X, offset.Y, 0);
            Rlgl.Scalef(scale, scale, 1);
            Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        }
        else if (clear) Raylib.ClearBackground(background);
    }

    void EndView()
    {
        if (box == null) return;
        Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// Draws the items in order: those the composite holds (<paramref name="composed"/>), or all of them, or all but
    /// those (<paramref name="skipHeld"/>). What comes before the panel band is clipped to the rows above it.
    /// </summary>
    void PaintItems(bool composed, bool skipHeld = false)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (i == 0 && bandIndex > 0) { bandClip = true; EndScissor(); }
            if (i == bandIndex && bandClip) { bandClip = false; EndScissor(); }
            if ((composed || skipHeld) && plan.Holds(i) != composed) continue;
            var item = items[i];
            try { DrawItem(item); }
            catch (Exception e) { Debug.LogError($"drawing {item.gameObject.name} failed: {e.Message}"); }
        }
        if (bandClip) { bandClip = false; EndScissor(); }
    }

    void View(Rectangle? into)
    {
        box = into is { } b && (b.X != 0 || b.Y != 0 || b.Width != Screen.width || b.Height != Screen.height) ? b : null;
        offset = box is { } r ? new Vector2(r.X, r.Y) : Vector2.Zero;
        scale = box is { } r2 ? r2.Width / Screen.width : 1f;
    }

    /// <summary>
    /// The end of a frame: the picture cache lets go of what has not been drawn for a while, and so does the
    /// composite.
    /// </summary>
    public void EndFrame()
    {
        pictures.EndFrame();
        downloads.EndFrame();
        frameNumber++;
        if (directFrames > PictureCache.IdleFrames && composite is { } idle)
        {
            PictureCache.UnloadTarget(idle);
            composite = null;
            plan.Drop();
        }
    }

    void Scissor(float x, float y, float w, float h) =>
        Raylib.BeginScissorMode((int)(offset.X + x * scale), (int)(offset.Y + y * scale), (int)(w * scale), (int)(h * scale));

    void EndScissor()
    {
        if (bandClip) Scissor(0, 0, Screen.width, bandTop);
        else if (box is { } area) Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        else Raylib.EndScissorMode();
    }

    void DrawItem(DrawItem item)
    {
        bool clipped = false;
        int clipSignature = 0;
        if (item.clipRect is { } clip)
        {
            var a = ToTarget(item.camera, new Vector3(clip.xMin, clip.yMax, 0));
            var b = ToTarget(item.camera, new Vector3(clip.xMax, clip.yMin, 0));
            if (!measuring) Scissor(a.X, a.Y, b.X - a.X, b.Y - a.Y);
            clipped = !measuring;
            clipSignature = HashCode.Combine(a, b);
        }
        if (!measuring && item.kind is not (DrawKind.Sprite or DrawKind.UISprite or DrawKind.UITexture or DrawKind.Skeleton)) Blend(true);
        switch (item.kind)
        {
            case DrawKind.UITexture when item.texture is RoboSteps.Engine.Texture2D { encodedData: not null } downloaded:
                if (measuring) mark = QuadMark(item) with { Changing = true };
                else if (downloads.Get(downloaded) is { } loaded) Quad(item, "", loaded);
                break;
            case DrawKind.Sprite:
            case DrawKind.UISprite:
            case DrawKind.UITexture:
                Quad(item, string.IsNullOrEmpty(item.picture) ? item.sprite?.name ?? item.texture?.name ?? "" : item.picture);
                break;
            case DrawKind.Skeleton when item.skeleton != null:
            {
                string pic = SkeletonLooks.PictureFor(item.skeleton);
                var size = PictureLibrary.DefaultSize(pic);
                item.size = size;
                item.pivot = new Vector2(0.5f, 0f);
                Quad(item, pic);
                break;
            }
            case DrawKind.Line: if (measuring) mark = LineMark(item); else Line(item); break;
            case DrawKind.Particles: if (measuring) mark = ParticlesMark(item); else Particles(item); break;
            case DrawKind.Mesh: if (measuring) mark = MeshMark(item); else MeshItem(item); break;
            case DrawKind.Text:
            case DrawKind.UILabel: Text(item); break;
        }
        if (clipSignature != 0) mark = mark with { Signature = HashCode.Combine(mark.Signature, clipSignature) };
        if (clipped) EndScissor();
    }

    /// <summary>The mark of a shape within the box from <paramref name="min"/> to <paramref name="max"/> (game pixels), in the framebuffer's pixels.</summary>
    DrawMark Covering(int signature, Vector2 min, Vector2 max, bool changing = false, float margin = 0) =>
        DrawMark.Covering(signature, offset.X + min.X * scale, offset.Y + min.Y * scale, offset.X + max.X * scale, offset.Y + max.Y * scale,
            changing, margin * scale);

    /// <summary>The box of an item's quad on screen, whatever it shows.</summary>
    DrawMark QuadMark(DrawItem item)
    {
        float x0 = -item.pivot.X * item.size.X, y0 = -item.pivot.Y * item.size.Y;
        var cam = item.camera;
        Vector2 W(float x, float y) => ToTarget(cam, Vector3.Transform(new Vector3(x, y, 0), item.matrix));
        Vector2 a = W(x0, y0), b = W(x0 + item.size.X, y0), c = W(x0, y0 + item.size.Y), d = b + c - a;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Covering(0, min, max);
    }

    DrawMark LineMark(DrawItem item)
    {
        var pts = item.points;
        if (pts == null || pts.Length < 2) return DrawMark.Nothing(1);
        float half = Math.Max(1f, Math.Max(item.startWidth, item.endWidth) * PixelsPerUnit(item.camera)) / 2f;
        var (min, max) = Bounds(item.camera, pts, item.matrix, world: true);
        return Covering(1, min - new Vector2(half), max + new Vector2(half), changing: true);
    }

    DrawMark ParticlesMark(DrawItem item)
    {
        var ps = item.particles;
        if (ps == null || ps.Length == 0) return DrawMark.Nothing(2);
        float ppu = PixelsPerUnit(item.camera);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < ps.Length; i++)
        {
            var world = item.points != null && i < item.points.Length ? item.points[i] : Vector3.Transform(ps[i].position, item.matrix);
            var p = ToTarget(item.camera, world);
            float r = Math.Max(1f, ps[i].size * ppu / 2f);
            min = Vector2.Min(min, p - new Vector2(r));
            max = Vector2.Max(max, p + new Vector2(r));
        }
        return Covering(2, min, max, changing: true);
    }

    DrawMark MeshMark(DrawItem item)
    {
        if (item.mesh == null || item.mesh.vertices.Length == 0) return DrawMark.Nothing(3);
        var (min, max) = Bounds(item.camera, item.mesh.vertices, item.matrix, world: false);
        return Covering(3, min, max, changing: true);
    }

    /// <summary>The on-screen box of points (in the world, or local to the item's matrix).</summary>
    static (Vector2 min, Vector2 max) Bounds(Camera cam, Vector3[] points, Matrix4x4 matrix, bool world)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var p in points)
        {
            var s = ToTarget(cam, world ? p : Vector3.Transform(p, matrix));
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return (min, max);
    }

    void Quad(DrawItem item, string picture, Raylib_cs.Texture2D? given = null)
    {
        if (item.size.X == 0 || item.size.Y == 0 || item.color.a <= 0.002f) { mark = DrawMark.Nothing(4); return; }
        float x0 = -item.pivot.X * item.size.X, y0 = -item.pivot.Y * item.size.Y;
        float x1 = x0 + item.size.X, y1 = y0 + item.size.Y;
        var cam = item.camera;
        Vector2 W(float x, float y) => ToTarget(cam, Vector3.Transform(new Vector3(x, y, 0), item.matrix));
        Vector2 p00 = W(x0, y0), p10 = W(x1, y0), p01 = W(x0, y1);
        var right = p10 - p00;
        var up = p01 - p00;
        bool mirrored = right.X * up.Y - right.Y * up.X > 0;
        bool flipX = item.flipX ^ mirrored;
        if (mirrored) { p01 = W(x1, y1); right = -right; }
        float w = right.Length(), h = up.Length();
        if (w < 0.5f || h < 0.5f) { mark = DrawMark.Nothing(4); return; }
        var color = C(item.color);
        if (measuring) mark = QuadMark(item);
        if (picture == "white")
        {
            if (measuring && bandIndex < 0 && item.clipRect == null && item.color.a >= 0.999f && MathF.Abs(right.Y) < 0.01f
                && p01.X <= 0.5f && p01.X + w >= Screen.width - 0.5f && p01.Y + h >= Screen.height - 0.5f && p01.Y > 0 && p01.Y < Screen.height - 8)
            {
                bandIndex = itemIndex;
                bandTop = p01.Y;
            }
            // a plain white quad needs no texture: a filled rectangle is cheaper to draw
            float turn = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
            if (measuring)
            {
                mark = mark with { Signature = HashCode.Combine(HashCode.Combine(p01, w, h, turn), Packed(color)) };
                return;
            }
            Blend(color.A != 255);
            Raylib.DrawRectanglePro(new Rectangle(p01.X, p01.Y, w, h), Vector2.Zero, turn, color);
            return;
        }
        // an upright picture covers the screen pixels whose centres fall inside it: its edges rounded
        bool upright = right.X > 0 && MathF.Abs(right.Y) <= 0.001f * w && MathF.Abs(up.X) <= 0.001f * h;
        float left = MathF.Round(offset.X + p01.X * scale), top = MathF.Round(offset.Y + p01.Y * scale);
        float pixelsW = upright ? MathF.Round(offset.X + (p01.X + w) * scale) - left : w * scale;
        float pixelsH = upright ? MathF.Round(offset.Y + (p01.Y + h) * scale) - top : h * scale;
        var pic = given is { } loaded ? new PictureCache.Picture(loaded, 0, 0, 1, 1, false) : pictures.GetPicture(picture, pixelsW, pixelsH, upright);
        if (pic.Empty) { mark = DrawMark.Nothing(5); return; }
        var tex = pic.Texture;
        float rot = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        // recipe pictures are drawn into textures through a framebuffer, which stores them upside down; loaded pictures are not
        float sx = flipX ? -1 : 1, sy = (given == null ? -1 : 1) * (item.flipY ? -1 : 1);
        // only the picture's visible part is covered (left to right and top to bottom on screen, as fractions of the quad)
        float a0 = sx > 0 ? pic.U0 : 1 - pic.U1, a1 = sx > 0 ? pic.U1 : 1 - pic.U0;
        float b0 = sy > 0 ? pic.V0 : 1 - pic.V1, b1 = sy > 0 ? pic.V1 : 1 - pic.V0;
        var src = new Rectangle(pic.U0 * tex.Width, pic.V0 * tex.Height, sx * (pic.U1 - pic.U0) * tex.Width, sy * (pic.V1 - pic.V0) * tex.Height);
        var along = right / w;
        var at = p01 + right * a0 + new Vector2(-along.Y, along.X) * (b0 * h);
        Rectangle dest;
        if (pic.Exact)
        {
            // texel to pixel over the pixels it covers, sampled nearest
            float tx = (left - offset.X) / scale, ty = (top - offset.Y) / scale, tw = tex.Width / scale, th = tex.Height / scale;
            dest = new Rectangle(tx + a0 * tw, ty + b0 * th, (a1 - a0) * tw, (b1 - b0) * th);
            rot = 0;
        }
        else dest = new Rectangle(at.X, at.Y, (a1 - a0) * w, (b1 - b0) * h);
        if (measuring)
        {
            mark = mark with { Signature = HashCode.Combine(tex.Id, HashCode.Combine(src.X, src.Y, src.Width, src.Height),
                HashCode.Combine(dest.X, dest.Y, dest.Width, dest.Height), rot, Packed(color), pic.Opaque) };
            return;
        }
        Blend(!(pic.Opaque && color.A == 255));
        Raylib.DrawTexturePro(tex, src, dest, Vector2.Zero, rot, color);
    }

    bool blendOff;

    /// <summary>
    /// Switches blending on or off for what is drawn next (the batch drawn so far goes first): an opaque picture
    /// drawn opaque looks the same without it, and the software GL driver fills it faster.
    /// </summary>
    void Blend(bool on)
    {
        if (on != blendOff) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        blendOff = !on;
    }

    void Line(DrawItem item)
    {
        var pts = item.points;
        if (pts == null || pts.Length < 2) return;
        float ppu = PixelsPerUnit(item.camera);
        int n = pts.Length;
        for (int i = 0; i + 1 < n + (item.loop ? 1 : 0); i++)
        {
            float t = n > 1 ? i / (float)(n - 1) : 0;
            var col = EColor.Lerp(item.color, item.endColor, t);
            float width = Math.Max(1f, (item.startWidth + (item.endWidth - item.startWidth) * t) * ppu);
            var a = ToTarget(item.camera, pts[i]);
            var b = ToTarget(item.camera, pts[(i + 1) % n]);
            Raylib.DrawLineEx(a, b, width, C(col));
            Raylib.DrawCircleV(b, width / 2f, C(col));
        }
    }

    void Particles(DrawItem item)
    {
        var ps = item.particles;
        if (ps == null) return;
        float ppu = PixelsPerUnit(item.camera);
        for (int i = 0; i < ps.Length; i++)
        {
            var world = item.points != null && i < item.points.Length ? item.points[i] : Vector3.Transform(ps[i].position, item.matrix);
            float life = ps[i].startLifetime > 0 ? Math.Clamp(ps[i].remainingLifetime / ps[i].startLifetime, 0, 1) : 1;
            var col = ps[i].color * item.color;
            col.a *= life;
            Raylib.DrawCircleV(ToTarget(item.camera, world), Math.Max(1f, ps[i].size * ppu / 2f), C(col));
        }
    }

    void MeshItem(DrawItem item)
    {
        var mesh = item.mesh;
        if (mesh == null) return;
        var verts = mesh.vertices;
        var cols = mesh.colors;
        var tris = mesh.triangles;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            var a = ToTarget(item.camera, Vector3.Transform(verts[tris[i]], item.matrix));
            var b = ToTarget(item.camera, Vector3.Transform(verts[tris[i + 1]], item.matrix));
            var c = ToTarget(item.camera, Vector3.Transform(verts[tris[i + 2]], item.matrix));
            int ia = tris[i], ib = tris[i + 1], ic = tris[i + 2];
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (cross > 0) { (b, c) = (c, b); (ib, ic) = (ic, ib); }
            MeshVertex(a, ia, cols, item.color);
            MeshVertex(b, ib, cols, item.color);
            MeshVertex(c, ic, cols, item.color);
        }
        Rlgl.End();
    }

    static void MeshVertex(Vector2 p, int index, EColor[] colors, EColor tint)
    {
        var rc = C((index < colors.Length ? colors[index] : EColor.white) * tint);
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void Text(DrawItem item)
    {
        if (string.IsNullOrEmpty(item.text)) return;
        var font = fonts.For(item.text);
        var cam = item.camera;
        var origin = ToTarget(cam, Vector3.Transform(Vector3.Zero, item.matrix));
        var unitUp = ToTarget(cam, Vector3.Transform(Vector3.UnitY, item.matrix)) - origin;
        float scale = unitUp.Length();
        float size = Math.Max(8f, item.fontSize * (item.kind == DrawKind.Text ? item.characterSize * scale / 10f : scale));
        var measure = Raylib.MeasureTextEx(font, item.text, size, 1f);
        var pos = origin - new Vector2(measure.X * 0.5f, measure.Y * 0.5f);
        if (item.alignment == TextAlignment.Left) pos.X = origin.X - item.size.X * scale * item.pivot.X;
        if (measuring)
        {
            // the shadow lies 2 pixels right of and below the text
            mark = Covering(HashCode.Combine(item.text, font.Texture.Id, pos, size, Packed(C(item.color))),
                pos, pos + measure + new Vector2(2, 2), margin: 2);
            return;
        }
        Raylib.DrawTextEx(font, item.text, pos + new Vector2(2, 2), size, 1f, new RColor((byte)0, (byte)0, (byte)0, (byte)(70 * item.color.a)));
        Raylib.DrawTextEx(font, item.text, pos, size, 1f, C(item.color));
    }

    void DrawGui()
    {
        foreach (var cmd in Gui.Commands)
        {
            var r = new Rectangle(cmd.rect.x, cmd.rect.y, cmd.rect.width, cmd.rect.height);
            switch (cmd.kind)
            {
                case GuiCommandKind.Texture:
                    if (cmd.texture != null && cmd.texture.name != "white" && PictureLibrary.Has(cmd.texture.name))
                    {
                        var tex = pictures.Get(cmd.texture.name, r.Height * scale);
                        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), r, Vector2.Zero, 0, C(cmd.color));
                    }
                    else Raylib.DrawRectangleRec(r, C(cmd.color));
                    break;
                case GuiCommandKind.Button:
                    Raylib.DrawRectangleRounded(r, 0.3f, 8, new RColor(40, 40, 60, 220));
                    GuiText(cmd, r);
                    break;
                case GuiCommandKind.Label:
                    GuiText(cmd, r);
                    break;
                case GuiCommandKind.ScrollView:
                    Raylib.DrawRectangleRec(r, new RColor(0, 0, 0, 140));
                    break;
            }
        }
    }

    void GuiText(GuiCommand cmd, Rectangle r)
    {
        var font = fonts.For(cmd.text);
        Scissor(cmd.clip.x, cmd.clip.y, cmd.clip.width, cmd.clip.height);
        Raylib.DrawTextEx(font, cmd.text, new Vector2(r.X + 4, r.Y + 2), Math.Max(8, cmd.fontSize), 1f, C(cmd.color));
        EndScissor();
    }

    public void Dispose()
    {
        if (composite is { } held) PictureCache.UnloadTarget(held);
        composite = null;
        pictures.Dispose(); downloads.Dispose(); fonts.Dispose();
    }
}
