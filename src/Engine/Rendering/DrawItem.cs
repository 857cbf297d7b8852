namespace RoboSteps.Engine;

public enum DrawKind { Sprite, Mesh, Line, Particles, Text, Skeleton, UISprite, UITexture, UILabel }

/// <summary>
/// One thing for the host to draw, with everything it needs. Quads (sprites, widgets, text boxes) are
/// <see cref="size"/> local units large, placed so that <see cref="pivot"/> (0..1 from the lower left)
/// sits at the local origin, and then transformed by <see cref="matrix"/>. Lines and particles come in
/// world positions.
/// </summary>
public sealed class DrawItem
{
    public DrawKind kind;
    /// <summary>The camera whose view this item is drawn through.</summary>
    public Camera camera = null!;
    public GameObject gameObject = null!;
    public Renderer? renderer;
    /// <summary>A skeleton to draw with its current animation (the host poses it).</summary>
    public SkeletonAnimation? skeleton;
    public UIWidget? widget;
    public Matrix4x4 matrix = Matrix4x4.Identity;

    public string sortingLayerName = SortingLayer.Default;
    public int sortingLayerValue, sortingOrder;
    /// <summary>Widgets: the depth of their panel and their own depth.</summary>
    public int panelDepth, depth;
    /// <summary>Creation order: the last key of the sort.</summary>
    public int creationOrder;

    /// <summary>The picture's name in the host's recipe table (sprite, atlas sprite or texture name).</summary>
    public string picture = "";
    public string atlasName = "";
    public Sprite? sprite;
    public Texture? texture;
    public Material? material;
    public Mesh? mesh;

    public Vector2 size;
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>The tint with every alpha applied, the material's colour included (for a line: its start colour).</summary>
    public Color color = Color.white;
    public Color endColor = Color.white;
    public bool flipX, flipY;
    public SpriteDrawMode spriteDrawMode;
    public UISprite.Type widgetSpriteType;
    public float fillAmount = 1f;

    public Vector3[]? points;
    public float startWidth, endWidth;
    public bool loop;
    public ParticleSystem.Particle[]? particles;

    public string? text;
    public int fontSize;
    public float characterSize = 1f;
    public TextAlignment alignment;

    /// <summary>Widgets of a clipping panel: the visible world rectangle.</summary>
    public Rect? clipRect;
}
