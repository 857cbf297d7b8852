using static RoboSteps.Game.Scenes.MenuKit;

namespace RoboSteps.Game.Scenes;

/// <summary>
/// The level selection's services, on the screen part that stays with the camera ("HUD"): the top strip of three
/// promoted apps beside the back button (hidden unless a promotion server answers), the picture strip at the
/// bottom that steps by itself and follows quick swipes (not on the fourth theme's map, whose grid levels stand
/// there), the in-app review trigger and the usage events.
/// </summary>
public static class LevelMapServices
{
    /// <summary>The top strip waits this far above its place and slides down from there.</summary>
    public const float StripOut = 170f;
    public const float BannerWidth = 360f, BannerHeight = 110f;

    public static void Add(Camera cam, bool banner = true)
    {
        var hud = cam.transform.Find("HUD");
        if (hud == null)
        {
            Debug.LogWarning("the level map has no HUD; its services are left out");
            return;
        }
        float halfWidth = DesignHeight / 2f * Math.Max(1f, cam.aspect);
        TopStrip(hud, halfWidth);
        if (banner) Banner(hud);
        new GameObject("RateInApp").AddComponent<RateInApp>().type = RateType.SelectLevel;
        new GameObject("FireBaseLog").AddComponent<FireBaseLog>();
    }

    static void TopStrip(Transform hud, float halfWidth)
    {
        var corner = Node(hud, "TopLeft", -halfWidth, DesignHeight / 2f);
        var panel = corner.AddComponent<AiAdPanel>();
        var ad = Node(corner.transform, "Ad", 300, -62);
        var strip = Node(ad.transform, "Strip", 0, StripOut);
        var tween = PreparedTween<TweenPosition>(strip, 0.5f, UITweener.Style.Once);
        tween.from = new Vector3(0, StripOut, 0);
        tween.to = Vector3.Zero;
        tween.method = UITweener.Method.EaseOut;
        var bg = Box(strip.transform, "BG", "strip_bar", 0, 0, 310, 100, 20);
        var icons = new AiAdIcon[3];
        var turn = new AnimationClip("turn", 0.5f).SetCurve(ClipProperty.LocalEulerZ, (0f, 0f), (0.5f, 360f));
        for (int i = 0; i < 3; i++)
        {
            var icon = Node(strip.transform, "Icon" + i, -96 + 96 * i, 0);
            var picture = icon.AddComponent<UITexture>();
            picture.width = picture.height = 82;
            picture.depth = 24;
            Touchable(icon, 82, 82);
            var a = icon.AddComponent<AiAdIcon>();
            icon.AddComponent<Animator>().AddState("Rotetion", turn);
            a._Empty = Picture(icon.transform, "Empty", "ad_tile_empty", 0, 0, 82, 22);
            a._Loading = Picture(icon.transform, "Loading", "ad_loading", 0, 0, 36, 23).gameObject;
            icons[i] = a;
        }
        panel._Ad = ad;
        panel._BG = bg.gameObject;
        panel._Icons = icons;
        panel._TweenPosition = tween;
    }

    static void Banner(Transform hud)
    {
        var banner = Node(hud, "Banner", 0, -292);
        var window = Node(banner.transform, "Window");
        var clip = window.AddComponent<UIPanel>();
        clip.depth = 5;
        clip.clipping = UIPanel.Clipping.SoftClip;
        clip.baseClipRegion = new Vector4(0, 0, BannerWidth, BannerHeight);
        var strip = Node(window.transform, "Strip");
        var mover = strip.AddComponent<XuanChuanMove>();
        mover.dis = (int)BannerWidth;
        mover.Num = 4;
        // the window shows the picture at x = -(strip x): walk, coins, stars, then walk again at the far end, so the jump back is seamless
        string[] pictures = { "banner_walk", "banner_stars", "banner_coins", "banner_walk" };
        for (int i = 0; i < pictures.Length; i++)
            Box(strip.transform, "Picture" + i, pictures[i], BannerWidth * (1 - i), 0, BannerWidth, BannerHeight, 2);
        var frame = Node(banner.transform, "FrameHolder");
        frame.AddComponent<UIPanel>().depth = 6;
        Box(frame.transform, "Frame", "banner_frame", 0, 0, BannerWidth + 20, BannerHeight + 20, 4);
        var manage = new GameObject("XuanChuanManage").AddComponent<XuanChuanManage>();
        manage.xuanChuanMoves = new[] { mover };
    }
}
