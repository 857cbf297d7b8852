namespace RoboSteps.Engine;

/// <summary>
/// A rectangle of the interface: width and height in interface units (pixels of the UI root), a pivot,
/// a depth within its panel and a colour whose alpha multiplies down through widgets and panels.
/// A plain widget draws nothing; it is a container (for an alpha, a size).
/// </summary>
public class UIWidget : UIRect
{
    public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

    internal static readonly List<UIWidget> active = new();

    public Color color = Color.white;
    public override float alpha { get => color.a; set => color.a = Math.Clamp(value, 0f, 1f); }
    /// <summary>Draw order within the panel; higher is in front.</summary>
    public int depth;
    int widthRaw = 100, heightRaw = 100;
    public Pivot pivot = Pivot.Center;

    public int width { get => widthRaw; set => widthRaw = Math.Max(0, value); }
    public int height { get => heightRaw; set => heightRaw = Math.Max(0, value); }
    public Vector2 localSize => new(widthRaw, heightRaw);

    /// <summary>The pivot as 0..1 from the lower left of the rectangle.</summary>
    public Vector2 pivotOffset
    {
        get
        {
            int i = (int)pivot;
            return new Vector2((i % 3) * 0.5f, 1f - (i / 3) * 0.5f);
        }
    }

    public UIPanel? panel => gameObjectRaw == null ? null : UIPanel.Find(transform);

    /// <summary>Drawn at all: enabled, on an active object, not fully transparent.</summary>
    public bool isVisible => isActiveAndEnabled && finalAlpha > 0.001f;

    /// <summary>Corners in local units: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] localCorners
    {
        get
        {
            var p = pivotOffset;
            float x0 = -p.X * widthRaw, y0 = -p.Y * heightRaw, x1 = x0 + widthRaw, y1 = y0 + heightRaw;
            return new[] { new Vector3(x0, y0, 0), new Vector3(x0, y1, 0), new Vector3(x1, y1, 0), new Vector3(x1, y0, 0) };
        }
    }

    public Vector3[] worldCorners
    {
        get
        {
            var m = transform.localToWorldMatrix;
            return localCorners.Select(c => Vector3.Transform(c, m)).ToArray();
        }
    }

    public Bounds worldBounds
    {
        get
        {
            var c = worldCorners;
            var b = new Bounds(c[0], Vector3.Zero);
            for (int i = 1; i < 4; i++) b.Encapsulate(c[i]);
            return b;
        }
    }

    /// <summary>Sizes the widget to its picture's pixels (sprites, textures, labels).</summary>
    public virtual void MakePixelPerfect() { }

    /// <summary>Widgets that draw something (sprites, textures, labels).</summary>
    internal virtual bool draws => false;
    internal virtual void Fill(DrawItem item) { }

    internal override void OnHierarchyActive(bool nowActive)
    {
        if (nowActive) { if (!active.Contains(this)) active.Add(this); }
        else active.Remove(this);
    }
    internal override void OnComponentDestroyed() => active.Remove(this);
}
