namespace RoboSteps.Engine;

/// <summary>
/// A named picture with a size in world units and a pivot (0..1 across the picture, (0.5, 0.5) the centre).
/// The host draws it from the recipe of that name, or from <see cref="texture"/> when one is given.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Vector2 size { get; }
    public Vector2 pivot { get; }
    /// <summary>Pixels per world unit, for pixel sizes of atlases and pictures.</summary>
    public float pixelsPerUnit { get; }
    /// <summary>A picture of its own (a downloaded texture), or null for a procedural picture.</summary>
    public Texture2D? texture { get; }

    Sprite(string name, Vector2 size, Vector2 pivot, float pixelsPerUnit, Texture2D? texture)
    {
        this.name = name;
        this.size = new Vector2(Math.Max(0, size.X), Math.Max(0, size.Y));
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        this.texture = texture;
    }

    /// <summary>A procedural picture of that name, width x height world units.</summary>
    public static Sprite Create(string name, float width, float height, Vector2? pivot = null, float pixelsPerUnit = 100f) =>
        new(name, new Vector2(width, height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, null);

    /// <summary>A sprite showing a texture: rect in pixels of the texture, pivot 0..1, size = rect / pixelsPerUnit.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        float ppu = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        return new Sprite(texture.name, new Vector2(rect.width / ppu, rect.height / ppu), pivot, ppu, texture);
    }

    /// <summary>The picture's rectangle in pixels.</summary>
    public Rect rect => new(0, 0, size.X * pixelsPerUnit, size.Y * pixelsPerUnit);

    /// <summary>The picture's box in its object's local space.</summary>
    public Bounds bounds => new(new Vector3((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y, 0), new Vector3(size, 0));
}
