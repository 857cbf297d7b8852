namespace RoboSteps.Game;

/// <summary>
/// A program line of the loop themes (the main strip, the sub-routine strip, and the body "_RunArea" inside every
/// repeat block). Besides the layout of every strip it counts the cells its program fills (a repeat block takes
/// one cell more than its body's blocks, at least two), lists its repeat blocks, notes where a gap layout sends
/// each block, and, on a body strip, keeps its repeat block's width, drop collider, separators and drop slots in
/// step with the body. A repeat block's pivot is its left end, so it gets no half width in the layout.
/// The theme classes say how a refresh runs (at once, or a moment later) and what it resets.
/// </summary>
public abstract class LoopStrip : ProgramStrip
{
    /// <summary>The object name of a repeat block's body strip.</summary>
    public const string BodyName = "_RunArea";
    /// <summary>The object name of the end marker that closes every repeat body.</summary>
    public const string EndName = "end";
    public const string RepeatKind = "RePlay";

    /// <summary>On a body strip: the separator display of the enclosing repeat block.</summary>
    public repeatSeparated? repeatSeparated;
    /// <summary>On a body strip: the enclosing block's repeat drop collider.</summary>
    public BoxCollider2D? repeatCollider;
    /// <summary>On a body strip: the drop slots of the body.</summary>
    public RepeatSlotSet? areaRepeatColliderManageForTwo;
    /// <summary>On a body strip: the record of the enclosing repeat block, whose width the strip keeps.</summary>
    public Attribute? Attribute;
    /// <summary>Cells filled by the strip's program, recomputed every frame.</summary>
    public int OrderNumber_all;
    /// <summary>Emptied by every layout; nothing fills it.</summary>
    public readonly List<GameObject> ordersObj_ = new();
    /// <summary>The repeat blocks among the children, collected by the plain layout.</summary>
    public readonly List<GameObject> RepeatOrdersObj = new();
    /// <summary>Filled by a gap layout: per entry, (world x of <see cref="Firstobj"/> + the entry's local x, 0, 0).</summary>
    public readonly List<Vector3> OrdersObjPosition = new();
    /// <summary>The object whose world x is the origin of <see cref="OrdersObjPosition"/>.</summary>
    public GameObject? Firstobj;
    /// <summary>Left by the drag: the insert index under the dragged block; the strip does not read it.</summary>
    public int indexAdd;
    /// <summary>Emptied by the drag at release; the strip does not read it.</summary>
    public string orderParentName = "";
    /// <summary>Extra cells taken by the repeat blocks, recomputed every frame.</summary>
    [NonCloned] public int loopExtraCells;

    protected override bool CollectSetsScale => true;
    protected override bool LayoutTweensScale => true;
    protected override bool AddsHalfLength(GameObject block) => block.GetComponent<Attribute>()?.order != RepeatKind;

    /// <summary>The width of a repeat block whose body holds n children (its blocks and the end marker).</summary>
    public static float LoopLength(int n) => n > 1 ? (n - 1) * 1.6f + 1.6f - 0.2f : 3f;
    /// <summary>The x offset of a repeat block's drop collider for a body of n children.</summary>
    public static float LoopColliderX(int n) => n > 1 ? (n - 2) * 1.6f + 2.4f : 2.4f;
    /// <summary>The cells a repeat block fills whose body strip counts <paramref name="bodyChildren"/> (its blocks and the end marker).</summary>
    public static int LoopCells(int bodyChildren) => Math.Max(bodyChildren, 2);

    public override void Update()
    {
        CheckChildCount();
        BodyStep();
        CountCells();
    }

    /// <summary>On a body strip: the enclosing block's drop slots, width, drop collider and separators follow the body.</summary>
    public void BodyStep()
    {
        int n = ordersObj.Count;
        if (areaRepeatColliderManageForTwo != null) areaRepeatColliderManageForTwo.MaxOrderNumber = n;
        if (Attribute != null)
        {
            Attribute.Length = LoopLength(n);
            if (repeatCollider != null) repeatCollider.offset = new Vector2(LoopColliderX(n), 0f);
        }
        if (repeatSeparated != null) repeatSeparated.maxOrderNumber = n > 2 ? n - 2 : 0;
    }

    /// <summary>Every child counts one cell; every repeat block max(B, 2) − 1 more, B being its body strip's <c>OrderNumber</c>.</summary>
    public void CountCells()
    {
        loopExtraCells = 0;
        var wide = WideBlocks;
        if (wide.Count > 0)
        {
            foreach (var loop in wide) loopExtraCells += LoopCells(BodyOf(loop)?.OrderNumber ?? 0);
            loopExtraCells -= wide.Count;
        }
        OrderNumber_all = transform.childCount + loopExtraCells;
    }

    /// <summary>The blocks with a body that take more than one cell (the repeat blocks; a theme may count others).</summary>
    protected virtual List<GameObject> WideBlocks => RepeatOrdersObj;

    /// <summary>The plain layout meets a block it lays out (the first child being the end marker or not): it lists the repeat blocks.</summary>
    protected virtual void OnBlockLaidOut(GameObject child, Attribute? record, bool endFirst)
    {
        if (record?.order == RepeatKind) RepeatOrdersObj.Add(child);
    }

    /// <summary>The plain layout empties the lists it fills.</summary>
    protected virtual void ClearLaidOutLists() => RepeatOrdersObj.Clear();

    /// <summary>The body strip of a repeat block, or null.</summary>
    public static LoopStrip? BodyOf(GameObject? loop)
    {
        if (loop == null || !loop) return null;
        var area = loop.GetComponent<Attribute>()?.runArea;
        return area != null ? area.GetComponent<LoopStrip>() : null;
    }

    /// <summary>The plain layout: the blocks move to their places, the repeat blocks are listed, a body sets its block's width.</summary>
    public override void ArrangeOrders()
    {
        OrderNumber = transform.childCount;
        ordersName.Clear();
        ordersObj.Clear();
        ordersObj_.Clear();
        ClearLaidOutLists();
        OrdersObjPosition.Clear();
        CollectOrders();
        moveTween?.Kill();
        if (gameObject.name == BodyName && Attribute != null) Attribute.Length = LoopLength(transform.childCount);
        if (transform.childCount == 0) return;
        bool endFirst = transform.GetChild(0).gameObject.name == EndName;
        var children = ordersObj.ToArray();
        for (int i = endFirst ? 1 : 0; i < children.Length; i++)
        {
            var child = children[i];
            if (!child || !child.activeSelf) continue;
            child.transform.localScale = Vector3.One;
            var a = child.GetComponent<Attribute>();
            OnBlockLaidOut(child, a, endFirst);
            float x = OrderPositionX(child, a?.orderIndex ?? i);
            moveTween = MoveTo(child.transform, x);
            if (!endFirst) child.transform.TweenScale(1f, MoveTime);
        }
    }

    protected override void BeforeGapLayout()
    {
        ordersObj_.Clear();
        OrdersObjPosition.Clear();
    }

    protected override void OnGapEntryPlaced(GameObject entry, float x)
    {
        float origin = Firstobj != null ? Firstobj.transform.position.X : transform.position.X;
        OrdersObjPosition.Add(new Vector3(origin + x, 0f, 0f));
    }

    /// <summary>Resets every laid-out block that has a picture to scale 1 and the given sorting order.</summary>
    protected void ResetBlockLooks(int sortingOrder)
    {
        if (areaRepeatColliderManageForTwo == null || ordersObj.Count == 0) return;
        foreach (var e in ordersObj.ToArray())
        {
            if (!e) continue;
            var r = e.GetComponent<SpriteRenderer>();
            if (r == null) continue;
            e.transform.localScale = Vector3.One;
            r.sortingOrder = sortingOrder;
        }
    }
}
