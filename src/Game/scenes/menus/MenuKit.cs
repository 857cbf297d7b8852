using RoboSteps.Game.Art;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// Building blocks of the menu scenes. A menu scene has one camera (orthographic size 3.6: the 1280 x 720 design
/// screen is 12.8 x 7.2 units) that is also the interface camera, and an interface root scaled so that its
/// children are placed and sized in design pixels (origin at the centre, y up). Scenery that is not interface
/// (skeletons, sprites, particles) stands in world units beside it.
/// </summary>
public static class MenuKit
{
    public const int UILayer = 5;
    /// <summary>Objects on this layer are drawn but never hit by the pointer (the map arrow over its button).</summary>
    public const int NoHitLayer = 2;
    public const float OrthoSize = 3.6f;
    public const float DesignHeight = 720f;
    /// <summary>World units per design pixel.</summary>
    public const float PixelSize = 2f * OrthoSize / DesignHeight;

    /// <summary>Chinese for Chinese and simplified Chinese, English otherwise.</summary>
    public static string Text(string chinese, string english) => HomeController.ChineseTexts ? chinese : english;

    /// <summary>The menu camera, tagged "MainCamera", which also sends the interface events, and the interface root.</summary>
    public static (Camera camera, Transform ui) CameraAndRoot(Color background, Vector2? at = null)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var p = at ?? Vector2.Zero;
        go.transform.position = new Vector3(p.X, p.Y, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = OrthoSize;
        cam.backgroundColor = background;
        cam.cullingMask = -1;
        var ui = go.AddComponent<UICamera>();
        ui.eventReceiverMask = ~(1 << NoHitLayer);

        var rootGo = new GameObject("UI Root") { layer = UILayer };
        rootGo.transform.position = new Vector3(p.X, p.Y, 0f);
        var root = rootGo.AddComponent<UIRoot>();
        root.adjustScale = false;
        rootGo.transform.localScale = new Vector3(PixelSize, PixelSize, PixelSize);
        return (cam, rootGo.transform);
    }

    /// <summary>An interface object at a design-pixel position under the parent.</summary>
    public static GameObject Node(Transform parent, string name, float x = 0, float y = 0)
    {
        var go = new GameObject(name, parent) { layer = UILayer };
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go;
    }

    /// <summary>A picture <paramref name="height"/> design pixels high, as wide as the picture's shape.</summary>
    public static UISprite Picture(Transform parent, string name, string picture, float x, float y, float height, int depth = 0)
    {
        var go = Node(parent, name, x, y);
        var s = go.AddComponent<UISprite>();
        s.spriteName = picture;
        s.height = (int)MathF.Round(height);
        s.width = (int)MathF.Round(height * PictureLibrary.Aspect(picture));
        s.depth = depth;
        return s;
    }

    /// <summary>A picture stretched to a given width and height.</summary>
    public static UISprite Box(Transform parent, string name, string picture, float x, float y, float width, float height, int depth = 0)
    {
        var s = Picture(parent, name, picture, x, y, height, depth);
        s.width = (int)MathF.Round(width);
        return s;
    }

    public static UILabel Label(Transform parent, string name, string text, float x, float y, int fontSize, Color color, int depth = 10)
    {
        var go = Node(parent, name, x, y);
        var l = go.AddComponent<UILabel>();
        l.text = text;
        l.fontSize = fontSize;
        l.color = color;
        l.depth = depth;
        l.MakePixelPerfect();
        return l;
    }

    /// <summary>Makes an object pressable: a box collider of the given design-pixel size (its widget's size by default).</summary>
    public static BoxCollider2D Touchable(GameObject go, float? width = null, float? height = null)
    {
        var w = go.GetComponent<UIWidget>();
        var col = go.GetComponent<BoxCollider2D>() ?? go.AddComponent<BoxCollider2D>();
        col.size = new Vector2(width ?? w?.width ?? 100, height ?? w?.height ?? 100);
        return col;
    }

    /// <summary>A round picture button with a collider.</summary>
    public static GameObject Button(Transform parent, string name, string picture, float x, float y, float size, int depth = 20)
    {
        var s = Picture(parent, name, picture, x, y, size, depth);
        Touchable(s.gameObject);
        return s.gameObject;
    }

    /// <summary>A world sprite, <paramref name="height"/> units high (as wide as the picture's shape unless given).</summary>
    public static SpriteRenderer Sprite(Transform? parent, string name, string picture, Vector3 position, float height, int order = 0, float? width = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Engine.Sprite.Create(picture, width ?? height * PictureLibrary.Aspect(picture), height);
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A skeleton of the given data; the picture it shows is chosen from its data name, skin and animation.</summary>
    public static SkeletonAnimation Skeleton(Transform? parent, string name, SkeletonData data, Vector3 position, float scale,
        string animation, bool loop, string? skin = null, int order = 5)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = position;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sk = go.AddComponent<SkeletonAnimation>();
        sk.skeletonData = data;
        if (skin != null) sk.initialSkinName = skin;
        sk.sortingOrder = order;
        sk.loop = loop;
        sk.AnimationName = animation;
        return sk;
    }

    /// <summary>The scene's back key.</summary>
    public static QuitApp BackKey(BackType type, string levelName)
    {
        var q = new GameObject("QuitApp").AddComponent<QuitApp>();
        q._BackType = type;
        q._LevelName = levelName;
        return q;
    }

    /// <summary>A clip animation on the object with one default clip (played when the object is switched on, unless told otherwise).</summary>
    public static Animation Clip(GameObject go, AnimationClip clip, bool playAutomatically)
    {
        var a = go.GetComponent<Animation>() ?? go.AddComponent<Animation>();
        a.AddClip(clip);
        a.clip = clip;
        a.playAutomatically = playAutomatically;
        return a;
    }

    /// <summary>Sets the alpha of whatever the object shows (widget, sprite or skeleton).</summary>
    public static void SetAlpha(GameObject go, float alpha)
    {
        if (go.GetComponent<UIWidget>() is { } w) w.alpha = alpha;
        else if (go.GetComponent<SpriteRenderer>() is { } r) r.color = r.color.WithAlpha(alpha);
        else if (go.GetComponent<SkeletonAnimation>() is { } s) s.skeleton.a = alpha;
    }

    /// <summary>A prepared interface tween, switched off until something plays it.</summary>
    public static T PreparedTween<T>(GameObject go, float duration, UITweener.Style style, float delay = 0f) where T : UITweener, new()
    {
        var t = go.AddComponent<T>();
        t.duration = duration;
        t.style = style;
        t.delay = delay;
        t.enabled = false;
        return t;
    }

    public static readonly Color Ink = new(0.16f, 0.18f, 0.32f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Sun = new(1f, 0.84f, 0.25f, 1f);
}
