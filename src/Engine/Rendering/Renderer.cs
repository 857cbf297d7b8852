namespace RoboSteps.Engine;

/// <summary>
/// Base of everything that draws into the world: sorting layer and order, materials, world bounds and
/// whether any camera sees it (<see cref="isVisible"/>, with OnBecameVisible / OnBecameInvisible on changes).
/// </summary>
public abstract class Renderer : Behaviour
{
    internal static readonly List<Renderer> active = new();

    /// <summary>Order within the sorting layer; higher is drawn later (in front).</summary>
    public int sortingOrder;
    string sortingLayer = SortingLayer.Default;

    Material[]? mats;
    [NonCloned] bool instanced;
    [NonCloned] internal bool visibilityKnown, visibleState;

    /// <summary>"Background", "Default", "Foreground" or "UI"; an unknown name is refused with a warning.</summary>
    public string sortingLayerName
    {
        get => sortingLayer;
        set
        {
            if (SortingLayer.IsValid(value)) { sortingLayer = value; return; }
            Debug.LogWarning($"Unknown sorting layer '{value}' on {name}; keeping '{sortingLayer}'");
        }
    }
    public int sortingLayerID { get => SortingLayer.NameToID(sortingLayer); set => sortingLayer = SortingLayer.IDToName(value); }

    // ---- materials ----
    Material[] Mats => mats ??= new[] { new Material(Shader.SpritesDefault) { name = "Sprites-Default" } };

    /// <summary>The material as shared with clones and other users; changing it changes them all.</summary>
    public Material sharedMaterial
    {
        get => Mats[0];
        set { var m = (Material[])Mats.Clone(); m[0] = value ?? new Material(Shader.SpritesDefault); mats = m; instanced = false; }
    }
    public Material[] sharedMaterials
    {
        get => (Material[])Mats.Clone();
        set { mats = value == null || value.Length == 0 ? null : (Material[])value.Clone(); instanced = false; }
    }

    /// <summary>This renderer's own material: the first read makes a copy of the shared one; a material assigned here is used as it is.</summary>
    public Material material
    {
        get { Instance(); return Mats[0]; }
        set { sharedMaterial = value; instanced = true; }
    }
    public Material[] materials
    {
        get { Instance(); return (Material[])Mats.Clone(); }
        set { sharedMaterials = value; instanced = true; }
    }

    void Instance()
    {
        if (instanced) return;
        var src = Mats;
        var copy = new Material[src.Length];
        for (int i = 0; i < src.Length; i++) copy[i] = new Material(src[i]) { name = src[i].name + " (Instance)" };
        mats = copy;
        instanced = true;
    }

    // ---- geometry ----
    /// <summary>The drawn box in the object's local space.</summary>
    protected internal abstract Bounds LocalBounds();

    /// <summary>The drawn box in world space (axis-aligned).</summary>
    public virtual Bounds bounds => TransformBounds(LocalBounds(), transform.localToWorldMatrix);

    /// <summary>False while there is nothing to draw (a sprite renderer without a sprite).</summary>
    protected internal virtual bool HasContent => true;

    /// <summary>Whether an enabled camera sees this renderer (as of the last frame's visibility pass).</summary>
    public bool isVisible => visibilityKnown ? visibleState : ComputeVisible();

    internal bool ComputeVisible()
    {
        if (!enabled || destroyed || gameObjectRaw == null || !gameObject.activeInHierarchy || !HasContent) return false;
        var b = bounds;
        int layer = gameObject.layer;
        foreach (var cam in Camera.active)
            if (cam.isActiveAndEnabled && cam.Sees(b, layer)) return true;
        return false;
    }

    /// <summary>The same test against the views of the enabled cameras taken once for a whole visibility pass.</summary>
    internal bool ComputeVisible(List<(int mask, Rect view)> views)
    {
        if (!enabled || destroyed || gameObjectRaw == null || !gameObject.activeInHierarchy || !HasContent) return false;
        int bit = 1 << (gameObject.layer & 31);
        bool anyMask = false;
        foreach (var (mask, _) in views) anyMask |= (mask & bit) != 0;
        if (!anyMask) return false;
        var b = bounds.ToRect();
        foreach (var (mask, view) in views)
            if ((mask & bit) != 0 && view.Overlaps(b)) return true;
        return false;
    }

    /// <summary>Fills what the host needs to draw this renderer (picture, size, colour, points...).</summary>
    internal abstract void Fill(DrawItem item);

    internal static Bounds TransformBounds(Bounds local, Matrix4x4 m)
    {
        Vector3 lo = local.min, hi = local.max;
        var first = Vector3.Transform(lo, m);
        var result = new Bounds(first, Vector3.Zero);
        for (int i = 1; i < 8; i++)
        {
            var c = new Vector3((i & 1) != 0 ? hi.X : lo.X, (i & 2) != 0 ? hi.Y : lo.Y, (i & 4) != 0 ? hi.Z : lo.Z);
            result.Encapsulate(Vector3.Transform(c, m));
        }
        return result;
    }

    internal override void OnHierarchyActive(bool nowActive)
    {
        if (nowActive) { if (!active.Contains(this)) active.Add(this); }
        else
        {
            active.Remove(this);
            visibilityKnown = false;
            visibleState = false;
        }
    }

    internal override void OnComponentDestroyed() => active.Remove(this);
}
