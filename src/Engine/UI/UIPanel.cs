namespace RoboSteps.Engine;

/// <summary>
/// Groups the widgets below it: their draw order (panel depth first), a shared alpha and an optional
/// clipping rectangle (<see cref="baseClipRegion"/>: centre x, y and size x, y in the panel's local units).
/// </summary>
public sealed class UIPanel : UIRect
{
    public enum Clipping { None, SoftClip, ConstrainButDontClip }

    internal static readonly List<UIPanel> active = new();
    public static IReadOnlyList<UIPanel> list => active;

    public int depth;
    public int sortingOrder;
    float alphaRaw = 1f;
    public override float alpha { get => alphaRaw; set => alphaRaw = Math.Clamp(value, 0f, 1f); }

    public Clipping clipping = Clipping.None;
    public Vector4 baseClipRegion = new(0, 0, 300, 200);
    public Vector2 clipOffset;
    public Vector2 clipSoftness = new(4, 4);

    public bool clipsChildren => clipping == Clipping.SoftClip;

    /// <summary>The clipping rectangle in the panel's local units (offset included).</summary>
    public Rect localClipRect => new(baseClipRegion.X + clipOffset.X - baseClipRegion.Z / 2f, baseClipRegion.Y + clipOffset.Y - baseClipRegion.W / 2f,
                                     baseClipRegion.Z, baseClipRegion.W);

    /// <summary>The clipping rectangle in world units; null when the panel does not clip.</summary>
    public Rect? worldClipRect
    {
        get
        {
            if (!clipsChildren) return null;
            var lr = localClipRect;
            var b = Renderer.TransformBounds(new Bounds(new Vector3(lr.center, 0), new Vector3(lr.size, 0)), transform.localToWorldMatrix);
            return b.ToRect();
        }
    }

    /// <summary>The nearest panel on the object or above it.</summary>
    public static UIPanel? Find(Transform t)
    {
        for (var x = t; x != null; x = x.parent)
            if (x.gameObject.GetComponent<UIPanel>() is { } p) return p;
        return null;
    }

    /// <summary>The visible world rectangle left by every clipping panel above a transform; null when none clips.</summary>
    internal static Rect? ClipRectFor(Transform t)
    {
        Rect? result = null;
        for (var x = t; x != null; x = x.parent)
        {
            if (x.gameObject.GetComponent<UIPanel>() is not { } p || p.worldClipRect is not { } r) continue;
            result = result is { } cur ? Rect.MinMaxRect(Math.Max(cur.xMin, r.xMin), Math.Max(cur.yMin, r.yMin), Math.Min(cur.xMax, r.xMax), Math.Min(cur.yMax, r.yMax)) : r;
        }
        return result;
    }

    /// <summary>Whether a world point lies inside the clipping of this panel (always, when it does not clip).</summary>
    public bool IsVisible(Vector3 worldPos) => worldClipRect is not { } r || r.Contains(worldPos);

    internal override void OnHierarchyActive(bool nowActive)
    {
        if (nowActive) { if (!active.Contains(this)) active.Add(this); }
        else active.Remove(this);
    }
    internal override void OnComponentDestroyed() => active.Remove(this);
}
