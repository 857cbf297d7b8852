namespace RoboSteps.Game.Scenes;

/// <summary>
/// The command blocks of the first and sixth themes as objects: the block picture ("block_" + kind, its grey
/// look "block_" + kind + "_G"), the record with the kind, width and colour, a box collider to press it by, and
/// the theme's drag. Palette blocks also carry the appear clip that brings them in (and back after a drag).
/// </summary>
public static class BlockTemplates
{
    /// <summary>Width of a block along its strip, and the spacing step of the layout (width + 0.2).</summary>
    public const float BlockLength = 1.4f;
    /// <summary>World size of a block picture (the tile with its margin).</summary>
    public const float PictureSize = 1.6f;
    /// <summary>The layer the interface camera sees.</summary>
    public const int UILayer = 5;
    /// <summary>The palette block's appear clip, its default clip.</summary>
    public const string AppearClip = "OrderAppear";
    public const float AppearTime = 0.25f;
    /// <summary>Sorting order of a palette block.</summary>
    public const int PaletteOrder = 5;

    static readonly Dictionary<string, int> colours = new()
    {
        ["left"] = 0x3A8DFF, ["right"] = 0x3A8DFF, ["leftjump"] = 0xFF8E25, ["rightjump"] = 0xFF8E25,
        ["up"] = 0x35BE58, ["down"] = 0x35BE58, ["light"] = 0xF0A000, ["zhua"] = 0x17ADA0, ["fun"] = 0x9A5CF0,
        ["weixiu"] = 0xEE5048, ["tian"] = 0x2AA8E8, ["RePlay"] = 0x5B6CF0,
        ["chongdian"] = 0x6DBE3A, ["Judge"] = 0xFF5C9E,
    };

    /// <summary>The drag a theme puts on its blocks, where the theme registers one (the loop themes).</summary>
    static readonly Dictionary<int, Func<GameObject, BlockDrag>> drags = new();

    /// <summary>Registers the drag component a theme's blocks carry.</summary>
    public static void RegisterDrag(int theme, Func<GameObject, BlockDrag> addDrag) => drags[theme] = addDrag;

    /// <summary>Puts the theme's drag on a block.</summary>
    public static BlockDrag AddDrag(int theme, GameObject block) =>
        drags.TryGetValue(theme, out var add) ? add(block)
        : theme == 6 ? block.AddComponent<DoDragforSix>() : block.AddComponent<DoDragForOne>();

    /// <summary>The block kinds a theme's editor knows.</summary>
    public static IReadOnlyList<string> KindsOf(int theme) => theme switch
    {
        6 => new[] { "left", "right", "up", "down", "zhua", "fun" },
        2 or 3 or 4 or 5 => Levels.LevelThemes.BlockKinds(theme),
        _ => new[] { "left", "right", "leftjump", "rightjump", "light", "fun" },
    };

    public static Color ColourOf(string kind)
    {
        int rgb = colours.TryGetValue(kind, out var c) ? c : 0x888888;
        return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
    }

    public static Sprite PictureOf(string kind) => Sprite.Create(OperatingArea.PicturePrefix + kind, PictureSize, PictureSize);
    public static Sprite GreyPictureOf(string kind) => Sprite.Create(OperatingArea.PicturePrefix + kind + "_G", PictureSize, PictureSize);

    /// <summary>An object on the interface layer.</summary>
    public static GameObject UI(string name, Transform? parent, Vector3 localPosition = default)
    {
        var go = new GameObject(name, parent) { layer = UILayer };
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>A block of the theme: picture, record, collider and drag.</summary>
    public static GameObject Block(int theme, string kind, Transform parent, int orderType, int sortingOrder, bool pressable = true)
    {
        var go = UI(kind, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = PictureOf(kind);
        r.sortingOrder = sortingOrder;
        var a = go.AddComponent<Attribute>();
        a.type = AttributeType.Order;
        a.order = kind;
        a.orderType = orderType;
        a.Length = BlockLength;
        a.color = ColourOf(kind);
        if (pressable) go.AddComponent<BoxCollider2D>().size = new Vector2(BlockLength, BlockLength);
        AddDrag(theme, go);
        return go;
    }

    /// <summary>A palette block: it stays in the palette (shrinking while a copy of it is dragged) and comes in with its appear clip.</summary>
    public static GameObject PaletteBlock(int theme, string kind, Transform palette, Vector3 localPosition)
    {
        var go = Block(theme, kind, palette, orderType: 1, PaletteOrder);
        go.transform.localPosition = localPosition;
        AddAppearClip(go);
        return go;
    }

    /// <summary>The appear clip that brings a palette block in (and back after a drag), its default clip.</summary>
    public static void AddAppearClip(GameObject go)
    {
        var anim = go.AddComponent<Animation>();
        anim.playAutomatically = false;
        anim.clip = new AnimationClip(AppearClip)
            .SetCurve(ClipProperty.LocalScaleX, (0f, 0f), (AppearTime * 0.7f, 1.15f), (AppearTime, 1f))
            .SetCurve(ClipProperty.LocalScaleY, (0f, 0f), (AppearTime * 0.7f, 1.15f), (AppearTime, 1f))
            .SetCurve(ClipProperty.LocalScaleZ, (0f, 0f), (AppearTime, 1f));
        anim.AddClip(anim.clip);
    }

    /// <summary>
    /// A block standing in a strip when the level opens. A locked one carries no collider, so that it can never be
    /// picked up and lost: a locked strip keeps its blocks through every reset and gets no new ones.
    /// In the sixth theme it shows its lock while it is grey.
    /// </summary>
    public static GameObject PresetBlock(int theme, string kind, Transform strip, bool locked)
    {
        var go = Block(theme, kind, strip, orderType: 0, sortingOrder: theme == 6 ? 10 : 1, pressable: !locked);
        go.tag = BlockDrag.DragTag;
        if (theme == 6)
        {
            var faces = go.AddComponent<LockeAnswer>();
            faces.ColorOrder = UI("ColorOrder", go.transform);
            var grey = UI("GrayOrder", go.transform, new Vector3(0.45f, 0.45f, 0f));
            var lockPicture = grey.AddComponent<SpriteRenderer>();
            lockPicture.sprite = Sprite.Create("lock", 0.5f, 0.5f);
            lockPicture.sortingOrder = 12;
            faces.GrayOrder = grey;
            if (locked) faces.ShowGrayOrder(); else faces.ShowColorOrder();
        }
        return go;
    }
}
