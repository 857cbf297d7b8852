namespace RoboSteps.Game.Scenes;

/// <summary>
/// The command blocks of the grid levels: a plain block (its picture, collider, record and pop clip), the 3/4
/// runner's loop block with its body strip (placeholder, end piece), the palette's loop pair (an icon and the hidden
/// full block) and the main runner's loop block (its body is child 1). Drag behaviours are added by the caller.
/// </summary>
public static class GridBlockTemplates
{
    public const float BlockLength = 1.4f;
    public const int BlockOrder = 10;

    public static Color ColourOf(string kind) => kind switch
    {
        "up" => new Color(0.3f, 0.6f, 1f, 1f),
        "down" => new Color(0.2f, 0.75f, 0.35f, 1f),
        "left" => new Color(1f, 0.6f, 0.2f, 1f),
        "right" => new Color(1f, 0.35f, 0.35f, 1f),
        "zuan" => new Color(0.77f, 0.46f, 0.2f, 1f),
        _ => new Color(0.36f, 0.42f, 0.94f, 1f),
    };

    static AnimationClip PopClip() => new AnimationClip("order").SetCurve(ClipProperty.LocalScaleX, (0f, 0.2f), (0.15f, 1.15f), (0.3f, 1f))
        .SetCurve(ClipProperty.LocalScaleY, (0f, 0.2f), (0.15f, 1.15f), (0.3f, 1f));

    /// <summary>A plain block named by its kind.</summary>
    public static GameObject Plain(string kind, Transform parent, Vector3 local, int orderType)
    {
        var go = new GameObject(kind, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("block_" + kind, BlockLength, BlockLength);
        r.sortingOrder = BlockOrder;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BlockLength, BlockLength);
        var a = go.AddComponent<Attribute>();
        a.order = kind;
        a.orderType = orderType;
        a.Length = BlockLength;
        a.color = ColourOf(kind);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(PopClip());
        return go;
    }

    /// <summary>
    /// The 3/4 runner's loop block, its pivot on its left edge: "orderBody" (the frame, "Icon" with "icon", and
    /// "order_end" holding the body strip "_RunArea": the placeholder "Empty" and the end piece "End").
    /// </summary>
    public static GameObject MixLoop(Transform parent, Vector3 local, int orderType)
    {
        var go = new GameObject("RePlay", parent);
        go.transform.localPosition = local;
        var a = go.AddComponent<Attribute>();
        a.order = "RePlay";
        a.type = AttributeType.Structure;
        a.orderType = orderType;
        a.Length = 3f;
        a.color = ColourOf("RePlay");
        var left = go.AddComponent<PolygonCollider2D>();
        left.points = Square(0.8f, 0.8f);
        left.offset = new Vector2(0.5f, 0f);
        var right = go.AddComponent<PolygonCollider2D>();
        right.points = Square(0.3f, 0.8f);
        right.offset = new Vector2(2.6f, 0.16f);
        var body = new GameObject("orderBody", go.transform);
        var icon = new GameObject("Icon", body.transform);
        icon.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        var iconPic = new GameObject("icon", icon.transform);
        var ir = iconPic.AddComponent<SpriteRenderer>();
        ir.sprite = Sprite.Create("block_RePlay", 1f, 1f);
        ir.sortingOrder = BlockOrder + 2;
        var end = new GameObject("order_end", body.transform);
        var strip = new GameObject("_RunArea", end.transform);
        strip.transform.localPosition = new Vector3(1.2f, 0f, 0f);
        strip.AddComponent<Sort>();
        strip.AddComponent<SortMix>();
        a.runArea = strip;
        Frame(body.transform, a);
        var empty = new GameObject("Empty", strip.transform) { tag = "DragTagInRePlay" };
        var er = empty.AddComponent<SpriteRenderer>();
        er.sprite = Sprite.Create("slot_empty", BlockLength, BlockLength);
        er.sortingOrder = 20;
        var ea = empty.AddComponent<Attribute>();
        ea.order = "Empty";
        ea.Length = BlockLength;
        empty.AddComponent<BoxCollider2D>().size = new Vector2(BlockLength, BlockLength);
        new GameObject("empty", empty.transform);
        var endPiece = new GameObject("End", strip.transform) { tag = "DragTagInRePlay" };
        var endA = endPiece.AddComponent<Attribute>();
        endA.order = "End";
        endA.Length = 0f;
        var endR = endPiece.AddComponent<SpriteRenderer>();
        endR.sprite = Sprite.Create("loop_separator", 0.3f, BlockLength);
        endR.sortingOrder = 21;
        endPiece.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, BlockLength);
        return go;
    }

    /// <summary>The palette's loop: child 0 the icon the child sees, child 1 the full loop block (hidden) that a drag delivers.</summary>
    public static GameObject PaletteLoop(Transform parent, Vector3 local)
    {
        var go = new GameObject("RePlay", parent);
        go.transform.localPosition = local;
        var a = go.AddComponent<Attribute>();
        a.order = "RePlay";
        a.type = AttributeType.Structure;
        a.orderType = 1;
        a.Length = BlockLength;
        a.color = ColourOf("RePlay");
        go.AddComponent<BoxCollider2D>().size = new Vector2(BlockLength, BlockLength);
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.AddClip(PopClip());
        var icon = new GameObject("icon", go.transform);
        var r = icon.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("block_RePlay", BlockLength, BlockLength);
        r.sortingOrder = BlockOrder;
        var full = MixLoop(go.transform, new Vector3(-BlockLength / 2f, 0f, 0f), 1);
        full.SetActive(false);
        return go;
    }

    /// <summary>The main runner's loop block (built into the strip of a function-strip board): its body is child 1.</summary>
    public static GameObject MainLoop(Transform parent, IReadOnlyList<string> body)
    {
        var go = new GameObject("RePlay", parent) { tag = "Untagged" };
        var a = go.AddComponent<Attribute>();
        a.order = "RePlay";
        a.type = AttributeType.Structure;
        a.orderType = 0;
        a.Length = GridBlocks.LoopLength(body.Count + 2);
        a.color = ColourOf("RePlay");
        var frame = new GameObject("orderBody", go.transform);
        var holder = new GameObject("body", go.transform);
        holder.transform.localPosition = new Vector3(1.2f + 0.9f, 0f, 0f);
        a.runArea = holder;
        for (int i = 0; i < body.Count; i++)
        {
            var b = Plain(body[i], holder.transform, new Vector3(i * 1.6f, 0f, 0f), 0);
            b.GetComponent<SpriteRenderer>()!.sortingOrder = 20;
            b.GetComponent<BoxCollider2D>()!.enabled = false;
        }
        var icon = new GameObject("Icon", frame.transform);
        icon.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        var ir = new GameObject("icon", icon.transform).AddComponent<SpriteRenderer>();
        ir.sprite = Sprite.Create("block_RePlay", 1f, 1f);
        ir.sortingOrder = BlockOrder + 2;
        Frame(frame.transform, a);
        return go;
    }

    /// <summary>The loop's open frame, stretched over the loop's width as its body grows.</summary>
    static void Frame(Transform under, Attribute loop)
    {
        var f = new GameObject("frame", under);
        var r = f.AddComponent<SpriteRenderer>();
        r.sprite = Sprite.Create("loop_frame", 3f, 1.7f);
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = new Vector2(3f, 1.7f);
        r.sortingOrder = BlockOrder - 1;
        f.AddComponent<LoopFrameLook>().Attribute = loop;
    }

    static Vector2[] Square(float hw, float hh) => new[] { new Vector2(-hw, -hh), new Vector2(hw, -hh), new Vector2(hw, hh), new Vector2(-hw, hh) };
}
