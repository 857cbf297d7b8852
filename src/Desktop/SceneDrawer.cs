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

    static RColor C(EColor c) => new((byte)Math.Clamp(c.r * 255f, 0, 255), (byte)Math.Clamp(c.g * 255f, 0, 255), (byte)Math.Clamp(c.b * 255f, 0, 255), (byte)Math.Clamp(c.a * 255f, 0, 255));

    /// <summary>World point to render-target pixels (y down).</summary>
    static Vector2 ToTarget(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, Screen.height - s.Y);
    }

    static float PixelsPerUnit(Camera cam) => Screen.height * cam.rect.height / (2f * cam.orthographicSize);

    /// <summary>Draws one frame into the game's picture (which the caller has begun drawing into).</summary>
    public void Draw(RenderTexture2D target)
    {
        pictures.ResumeTarget = target;
        var cams = Camera.allCameras;
        var first = cams.FirstOrDefault(c => c.clearFlags == CameraClearFlags.SolidColor);
        Raylib.ClearBackground(first != null ? C(first.backgroundColor.WithAlpha(1)) : new RColor(135, 206, 235, 255));
        foreach (var item in RenderQueue.Collect())
        {
            try { DrawItem(item); }
            catch (Exception e) { Debug.LogError($"drawing {item.gameObject.name} failed: {e.Message}"); }
        }
        DrawGui();
        downloads.EndFrame();
    }

    void DrawItem(DrawItem item)
    {
        bool clipped = false;
        if (item.clipRect is { } clip)
        {
            var a = ToTarget(item.camera, new Vector3(clip.xMin, clip.yMax, 0));
            var b = ToTarget(item.camera, new Vector3(clip.xMax, clip.yMin, 0));
            Raylib.BeginScissorMode((int)a.X, (int)a.Y, (int)(b.X - a.X), (int)(b.Y - a.Y));
            clipped = pictures.Clipping = true;
        }
        switch (item.kind)
        {
            case DrawKind.UITexture when item.texture is RoboSteps.Engine.Texture2D { encodedData: not null } downloaded:
                if (downloads.Get(downloaded) is { } picture) Quad(item, "", picture);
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
            case DrawKind.Line: Line(item); break;
            case DrawKind.Particles: Particles(item); break;
            case DrawKind.Mesh: MeshItem(item); break;
            case DrawKind.Text:
            case DrawKind.UILabel: Text(item); break;
        }
        if (clipped) { Raylib.EndScissorMode(); pictures.Clipping = false; }
    }

    void Quad(DrawItem item, string picture, Raylib_cs.Texture2D? given = null)
    {
        if (item.size.X == 0 || item.size.Y == 0 || item.color.a <= 0.002f) return;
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
        if (w < 0.5f || h < 0.5f) return;
        // recipe pictures are drawn into render textures, which are stored upside down; loaded pictures are not
        var tex = given ?? pictures.Get(picture, h);
        float rot = MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        var src = new Rectangle(0, 0, tex.Width * (flipX ? -1 : 1), (given == null ? -tex.Height : tex.Height) * (item.flipY ? -1 : 1));
        Raylib.DrawTexturePro(tex, src, new Rectangle(p01.X, p01.Y, w, h), Vector2.Zero, rot, C(item.color));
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
            foreach (var (p, idx) in new[] { (a, ia), (b, ib), (c, ic) })
            {
                var col = (idx < cols.Length ? cols[idx] : EColor.white) * item.color;
                var rc = C(col);
                Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        }
        Rlgl.End();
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
                        var tex = pictures.Get(cmd.texture.name, r.Height);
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
        Raylib.BeginScissorMode((int)cmd.clip.x, (int)cmd.clip.y, (int)cmd.clip.width, (int)cmd.clip.height);
        Raylib.DrawTextEx(font, cmd.text, new Vector2(r.X + 4, r.Y + 2), Math.Max(8, cmd.fontSize), 1f, C(cmd.color));
        Raylib.EndScissorMode();
    }

    public void Dispose() { pictures.Dispose(); downloads.Dispose(); fonts.Dispose(); }
}
