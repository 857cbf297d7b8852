namespace RoboSteps.Engine;

public enum SpriteDrawMode { Simple, Sliced, Tiled }

/// <summary>Draws a <see cref="Sprite"/> with a tint colour (alpha in color.a), flips and a draw mode.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    Vector2 sizeRaw = Vector2.One;

    /// <summary>The drawn size in local units: the sprite's own size in Simple mode, the set size when sliced or tiled.</summary>
    public Vector2 size
    {
        get => drawMode == SpriteDrawMode.Simple ? sprite?.size ?? Vector2.Zero : sizeRaw;
        set => sizeRaw = new Vector2(Math.Max(0, value.X), Math.Max(0, value.Y));
    }

    protected internal override bool HasContent => sprite is not null;

    protected internal override Bounds LocalBounds()
    {
        var s = size;
        var pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        float cx = (0.5f - pivot.X) * s.X, cy = (0.5f - pivot.Y) * s.Y;
        if (flipX) cx = -cx;
        if (flipY) cy = -cy;
        return new Bounds(new Vector3(cx, cy, 0), new Vector3(s, 0));
    }

    internal override void Fill(DrawItem item)
    {
        item.kind = DrawKind.Sprite;
        item.picture = sprite?.name ?? "";
        item.sprite = sprite;
        item.texture = sprite?.texture;
        item.size = size;
        item.pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        item.color = color * sharedMaterial.color;
        item.flipX = flipX;
        item.flipY = flipY;
        item.spriteDrawMode = drawMode;
    }
}
