namespace RoboSteps.Game;

/// <summary>
/// What the grid levels' strips, drags and program store share about a block: its kind, its loop body, the width and
/// second collider of a loop block that follow its body, colliders that go off during a drag, and sorting orders of
/// plain blocks (one sprite) and composite blocks (a loop: many sprites and lines, no sprite of its own).
/// </summary>
public static class GridBlocks
{
    public const string LoopKind = "RePlay";
    public const string BodyName = "_RunArea";
    public const string PlaceholderName = "Empty";
    /// <summary>The kind of an empty place in a strip (the gap, a saved empty place); it counts nothing.</summary>
    public const string EmptyKind = "empty";
    public const string MainTag = "DragTag";
    public const string BodyTag = "DragTagInRePlay";

    public static string? KindOf(GameObject? block) =>
        block != null && block ? block.GetComponent<Attribute>()?.order : null;

    public static bool IsLoop(GameObject? block) => KindOf(block) == LoopKind;

    /// <summary>A loop block's body strip: its record's <c>runArea</c>, else the path child 0 / child 1 / child 0.</summary>
    public static Transform? BodyOf(GameObject? block)
    {
        if (block == null || !block) return null;
        var area = block.GetComponent<Attribute>()?.runArea;
        if (area != null && area) return area.transform;
        var t = block.transform;
        if (t.childCount < 1) return null;
        t = t.GetChild(0);
        if (t.childCount < 2) return null;
        t = t.GetChild(1);
        return t.childCount < 1 ? null : t.GetChild(0);
    }

    /// <summary>The loop block a body strip belongs to (its third ancestor), when that carries a record.</summary>
    public static GameObject? LoopOfBody(Transform? body)
    {
        var t = body?.parent?.parent?.parent;
        return t != null && t.gameObject.GetComponent<Attribute>() != null ? t.gameObject : null;
    }

    /// <summary>The width of a loop block whose body holds c children (placeholder and end piece included), c &gt;= 3.</summary>
    public static float LoopLength(int c) => (c - 1) * 1.6f - 0.2f;

    /// <summary>Sets a loop block's width from its body when the body holds at least one block.</summary>
    public static void FitLoopLength(GameObject? loop)
    {
        var body = BodyOf(loop);
        var a = loop?.GetComponent<Attribute>();
        if (body == null || a == null || body.childCount < 3) return;
        a.Length = LoopLength(body.childCount);
    }

    /// <summary>The loop block's second polygon collider (its right end) follows the body's child count.</summary>
    public static void PlaceLoopEndCollider(GameObject? loop)
    {
        if (loop == null || !loop) return;
        var body = BodyOf(loop);
        var polygons = loop.GetComponents<PolygonCollider2D>();
        if (body == null || polygons.Length < 2) return;
        int c = body.childCount;
        float x = c >= 3 ? (c - 2) * 1.6f + 1.0f : (c - 1) * 1.6f + 1.0f;
        polygons[1].offset = new Vector2(x, 0.16f);
    }

    /// <summary>The block's own box collider, or, when it has none, all its polygon colliders, switched on or off.</summary>
    public static void SetOwnColliders(GameObject? block, bool on)
    {
        if (block == null || !block) return;
        var box = block.GetComponent<BoxCollider2D>();
        if (box != null) { box.enabled = on; return; }
        foreach (var p in block.GetComponents<PolygonCollider2D>()) p.enabled = on;
    }

    /// <summary>The box colliders of every child of every loop body inside the object.</summary>
    public static void SetBodyChildColliders(GameObject? block, bool on)
    {
        if (block == null || !block) return;
        foreach (var t in block.transform.DescendantsAndSelf().ToList())
        {
            if (t.gameObject.name != BodyName) continue;
            foreach (var child in t)
                if (child.gameObject.GetComponent<BoxCollider2D>() is { } box) box.enabled = on;
        }
    }

    /// <summary>The first box collider of the object or of one of its descendants.</summary>
    public static BoxCollider2D? FirstBoxCollider(GameObject? block) =>
        block != null && block ? block.GetComponentInChildren<BoxCollider2D>(true) : null;

    /// <summary>
    /// Sets a sorting order: a block with a sprite of its own gets <paramref name="plain"/>; a composite block shifts
    /// every sprite and line inside it by <paramref name="compositeShift"/>.
    /// </summary>
    public static void SetSortingOrder(GameObject? block, int plain, int compositeShift)
    {
        if (block == null || !block) return;
        if (block.GetComponent<SpriteRenderer>() is { } own) { own.sortingOrder = plain; return; }
        foreach (var r in block.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingOrder += compositeShift;
        foreach (var l in block.GetComponentsInChildren<LineRenderer>(true)) l.sortingOrder += compositeShift;
    }

    /// <summary>Shows or hides a block: its sprite when it has one, else the object itself.</summary>
    public static void ShowBlock(GameObject? block, bool on)
    {
        if (block == null || !block) return;
        if (block.GetComponent<SpriteRenderer>() is { } r) r.enabled = on;
        else block.SetActive(on);
    }

    /// <summary>Every object named "_RunArea" under the strip (any depth, active or not).</summary>
    public static IEnumerable<Transform> BodiesUnder(Transform? strip)
    {
        if (strip == null) yield break;
        foreach (var t in strip.DescendantsAndSelf().ToList())
            if (t != strip && t.gameObject.name == BodyName) yield return t;
    }
}
