using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The template "Ad/AdView": a soft backdrop over the whole screen, the poster carousel along the top, the grid of
/// tiles in a clipped area below it and the close button in the top left corner. The view's content is laid out
/// in a frame 1024 units wide hung from the top centre of the screen, the frame the view's numbers are made for.
/// Tiles and posters are copies of the two switched-off templates inside it.
/// </summary>
public static class AdViewTemplate
{
    /// <summary>Design pixels per frame unit: the 1024-wide frame fills the 1280-wide screen.</summary>
    public const float FrameScale = DesignWidth / 1024f;
    public const float DesignWidth = 1280f;

    [GameInstaller]
    public static void Register() => Resources.RegisterTemplate(AdButton.ViewPath, Build);

    public static GameObject Build()
    {
        var root = new GameObject("AdView") { layer = UILayer };
        root.AddComponent<DesignPixels>();
        var panel = root.AddComponent<UIPanel>();
        panel.depth = 200;
        var view = root.AddComponent<AdView>();
        // the backdrop also keeps presses away from the title behind the view
        Touchable(Box(root.transform, "Backdrop", "ad_view_bg", 0, 0, 1400, 800, 0).gameObject);

        var frame = Node(root.transform, "Frame", 0, DesignHeight / 2f);
        frame.transform.localScale = new Vector3(FrameScale, FrameScale, 1f);

        var posters = Node(frame.transform, "Posters");
        var carousel = posters.AddComponent<PosterMove>();
        carousel._AniCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        view._PosterMove = posters;

        var scroll = Node(frame.transform, "Scroll");
        var scrollPanel = scroll.AddComponent<UIPanel>();
        scrollPanel.depth = 201;
        scrollPanel.clipping = UIPanel.Clipping.SoftClip;
        scroll.AddComponent<FixAdView>();
        var tiles = Node(scroll.transform, "MoveView");
        view._MoveView = tiles;
        view._Down = Node(tiles.transform, "Down").transform;

        view._Close = Button(frame.transform, "Close", "btn_close", -470, -40, 70, 50);

        view._AdItem = Tile(frame.transform);
        view._AdPoster = Poster(frame.transform);
        return root;
    }

    static GameObject Tile(Transform parent)
    {
        var tile = Node(parent, "TileTemplate");
        var picture = tile.AddComponent<UITexture>();
        picture.width = picture.height = 100;
        picture.depth = 10;
        Touchable(tile, 100, 100);
        var item = tile.AddComponent<AdItem>();
        item._Empty = Picture(tile.transform, "Empty", "ad_tile_empty", 0, 0, 100, 5);
        item._Loading = Picture(tile.transform, "Loading", "ad_loading", 0, 0, 44, 6).gameObject;
        item._IconName = Label(tile.transform, "Name", "", 0, -64, 17, Ink, 7);
        tile.SetActive(false);
        return tile;
    }

    static GameObject Poster(Transform parent)
    {
        var poster = Node(parent, "PosterTemplate");
        var picture = poster.AddComponent<UITexture>();
        picture.width = 556;
        picture.height = 268;
        picture.depth = 10;
        Touchable(poster, 556, 268);
        var item = poster.AddComponent<AdPoster>();
        item._Empty = Box(poster.transform, "Empty", "ad_poster_empty", 0, 0, 556, 268, 5);
        item._Loading = Picture(poster.transform, "Loading", "ad_loading", 0, 0, 70, 6).gameObject;
        poster.SetActive(false);
        return poster;
    }
}
