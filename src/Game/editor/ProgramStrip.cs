namespace RoboSteps.Game;

/// <summary>
/// A program line of the first and sixth themes: its children are the blocks, child order is program order.
/// It lays its blocks out from left to right whenever its child count changed since the last frame, and opens a
/// gap for a hovering block on request. The theme classes differ in a few scale steps (see the overrides).
/// </summary>
public abstract class ProgramStrip : Behaviour
{
    /// <summary>Number of children at the last layout.</summary>
    public int OrderNumber;
    /// <summary>Capacity: gap requests are ignored and the drag refuses blocks once it is reached.</summary>
    public int MaxOrderNumber;
    /// <summary>Block kinds of the children as of the last layout.</summary>
    public readonly List<string> ordersName = new();
    /// <summary>The children as of the last layout; after a gap layout it also holds the gap placeholder.</summary>
    public readonly List<GameObject> ordersObj = new();
    /// <summary>The space before the first block and between blocks.</summary>
    public float blockSpacing = 0.2f;
    /// <summary>The gap placeholder: a block object whose <see cref="Attribute.Length"/> is the width of the gap.</summary>
    public GameObject? obj;
    [NonCloned] public GameObject? lastGapObject;
    [NonCloned] public Tween? moveTween;
    [NonCloned] public int lastChildCount;
    /// <summary>The move each block is on, with its target x.</summary>
    [NonCloned] readonly Dictionary<Transform, (float x, Tween tween)> moves = new();

    /// <summary>Duration of every layout move.</summary>
    public const float MoveTime = 0.1f;

    // ---- theme differences ----
    /// <summary>Whether collecting the children resets their scale.</summary>
    protected abstract bool CollectSetsScale { get; }
    /// <summary>Whether the plain layout also runs a scale tween to 1 on each block.</summary>
    protected abstract bool LayoutTweensScale { get; }
    /// <summary>Gap layout: whether the numbering pass resets the entries' scale.</summary>
    protected abstract bool GapNumberingSetsScale { get; }
    /// <summary>Gap layout: whether the move pass resets the scale of entries without a block record too.</summary>
    protected abstract bool GapScalesEveryEntry { get; }

    /// <summary>Gap layout: whether the move pass resets the entries' scale at all.</summary>
    protected virtual bool GapMoveSetsScale => true;
    /// <summary>Whether <see cref="OrderPositionX"/> adds half the block's own slot for this block (a repeat block's pivot is its left end in the loop themes).</summary>
    protected virtual bool AddsHalfLength(GameObject block) => true;
    /// <summary>A gap layout has sent an entry to its x (the loop themes note where each entry goes).</summary>
    protected virtual void OnGapEntryPlaced(GameObject entry, float x) { }

    public override void Update() => CheckChildCount();

    /// <summary>The per-frame check: a changed child count lays the strip out.</summary>
    protected void CheckChildCount()
    {
        int n = transform.childCount;
        if (n != lastChildCount)
        {
            ArrangeOrders();
            lastChildCount = n;
        }
    }

    /// <summary>Collects the children's kinds and objects and numbers them.</summary>
    public void CollectOrders()
    {
        for (int i = 0; i < OrderNumber && i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            var a = child.GetComponent<Attribute>();
            ordersName.Add(a?.order ?? "");
            ordersObj.Add(child);
            if (a != null) a.orderIndex = i;
            if (CollectSetsScale) child.transform.localScale = Vector3.One;
        }
    }

    /// <summary>Collects the children and inserts the gap placeholder at the index.</summary>
    public void CollectOrdersWithGap(int index)
    {
        foreach (Transform child in transform)
        {
            ordersName.Add(child.gameObject.GetComponent<Attribute>()?.order ?? "");
            ordersObj.Add(child.gameObject);
        }
        if (lastGapObject != null) ordersObj.Remove(lastGapObject);
        lastGapObject = obj;
        if (ordersObj.Count == 0) return;
        if (obj != null) ordersObj.Insert(Math.Clamp(index, 0, ordersObj.Count), obj);
        for (int i = 0; i < ordersObj.Count; i++)
        {
            var e = ordersObj[i];
            if (GapNumberingSetsScale) e.transform.localScale = Vector3.One;
            if (i != index && e.GetComponent<Attribute>() is { } a) a.orderIndex = i;
        }
    }

    /// <summary>Local x of a block standing at index k: the spacing, the widths of the active blocks before it, half its own slot.</summary>
    public float OrderPositionX(GameObject block, int k)
    {
        float x = blockSpacing;
        for (int i = 0; i < k; i++)
            if (i < ordersObj.Count && ordersObj[i] && ordersObj[i].activeSelf)
                x += LengthOf(ordersObj[i]) + 0.2f;
        if (k >= 0 && k < ordersObj.Count && AddsHalfLength(block)) x += LengthOf(ordersObj[k]) / 2f;
        return x;
    }

    protected static float LengthOf(GameObject? go) => go?.GetComponent<Attribute>()?.Length ?? 0f;

    /// <summary>The plain layout: every active block moves to its place.</summary>
    public virtual void ArrangeOrders()
    {
        OrderNumber = transform.childCount;
        ordersName.Clear();
        ordersObj.Clear();
        CollectOrders();
        foreach (var child in ordersObj.ToArray())
        {
            if (!child.activeSelf) continue;
            child.transform.localScale = Vector3.One;
            var a = child.GetComponent<Attribute>();
            float x = OrderPositionX(child, a?.orderIndex ?? ordersObj.IndexOf(child));
            moveTween = MoveTo(child.transform, x);
            if (LayoutTweensScale) child.transform.TweenScale(1f, MoveTime);
        }
    }

    /// <summary>The gap layout: the blocks from the index on move right to leave room for the hovering block.</summary>
    public void ArrangeOrders(int index)
    {
        if (OrderNumber >= MaxOrderNumber) return;
        OrderNumber = transform.childCount;
        ordersName.Clear();
        ordersObj.Clear();
        BeforeGapLayout();
        CollectOrdersWithGap(index);
        if (ordersObj.Count == 0) return;
        foreach (var e in ordersObj.ToArray())
        {
            var a = e.GetComponent<Attribute>();
            if (GapMoveSetsScale && (GapScalesEveryEntry || a != null)) e.transform.localScale = Vector3.One;
            if (a == null) continue;
            float x = OrderPositionX(e, a.orderIndex);
            moveTween = MoveTo(e.transform, x);
            OnGapEntryPlaced(e, x);
        }
    }

    /// <summary>A gap layout is about to collect the children (the loop themes empty their position list).</summary>
    protected virtual void BeforeGapLayout() { }

    /// <summary>
    /// Starts the block's move to (x, 0, 0). A block already on its way to the same place keeps its move: the gap
    /// layout runs every frame while a block hovers, and a move restarted every frame would never get anywhere.
    /// A move to another place replaces the block's earlier one.
    /// </summary>
    protected Tween MoveTo(Transform block, float x)
    {
        if (moves.TryGetValue(block, out var m) && m.tween.IsActive && !m.tween.IsComplete)
        {
            if (MathF.Abs(m.x - x) < 1e-4f) return m.tween;
            m.tween.Kill();
        }
        var t = block.TweenLocalMove(new Vector3(x, 0f, 0f), MoveTime);
        moves[block] = (x, t);
        if (moves.Count > 64) foreach (var gone in moves.Keys.Where(k => !k).ToList()) moves.Remove(gone);
        return t;
    }

    /// <summary>Lays the strip out at once, active or not.</summary>
    public virtual void RefreshOrders() => ArrangeOrders();
}
