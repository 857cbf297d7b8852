/*
 * Registers still pictures for menu buttons, panels, placeholders and banners. The buttons share
 * UiPictures.Button and differ in the colour and the glyph callback passed to it, while the other
 * recipes draw straight onto the pen. The three banners start from BannerBack and reuse robot,
 * star and library pictures on top. Those from the library are looked up by name during drawing,
 * when the table is complete; calling Nest from Register would be too early.
 */
namespace RoboSteps.Game.Art;

/// <summary>
/// The pictures of the services: the small menu buttons (rate, privacy, contact), the promotion view's backdrop
/// and its placeholders, the top strip's bar, the grown-up gate, the rating card, the store badge, the
/// information page card and the banners of the level maps' picture strip.
/// </summary>
internal static class ServicePictures
{
    const float ButtonWorld = 1.1f;

    public static void Register(PictureSet set)
    {
        set.Add("btn_rate", 100, 100, ButtonWorld, p => UiPictures.Button(p, Paint.Gold, StarGlyph));
        set.Add("btn_privacy", 100, 100, ButtonWorld, p => UiPictures.Button(p, Paint.Teal, ShieldGlyph));
        set.Add("btn_contact", 100, 100, ButtonWorld, p => UiPictures.Button(p, Paint.Blue, LetterGlyph));
        set.Add("btn_close", 100, 100, ButtonWorld, p => UiPictures.Button(p, Paint.Red, CrossGlyph));
        set.Add("ad_view_bg", 320, 180, 7.2f, p => p.Gradient(0, 0, 320, 180, Paint.Rgb(0xDDEBFF), Paint.Rgb(0xFFF6DE)));
        set.Add("ad_tile_empty", 100, 100, 1f, p => Placeholder(p, 100, 100));
        // Placeholder cannot read the box size from the pen, so these numbers must repeat the
        // registered width and height.
        set.Add("ad_poster_empty", 556, 268, 2.7f, p => Placeholder(p, 556, 268));
        set.Add("ad_loading", 100, 100, 0.6f, Loading);
        set.Add("ad_button_frame", 140, 140, 1.4f, p => p.RoundRect(4, 4, 132, 132, 28, Paint.Alpha(Paint.White, 0.65f)));
        set.Add("strip_bar", 320, 100, 1f, p => p.ORoundRect(4, 4, 312, 92, 44, Paint.White, 5, Paint.Alpha(Paint.Ink, 0.5f)));
        set.Add("card_plain", 500, 360, 5f, Card);
        // The empty glyph leaves a blank button face.
        set.Add("gate_answer", 100, 100, ButtonWorld, p => UiPictures.Button(p, Paint.Purple, (q, g, h) => { }));
        set.Add("gate_slot", 100, 100, ButtonWorld, p => p.ORoundRect(10, 10, 80, 80, 20, Paint.Cream, 5, Paint.Alpha(Paint.Ink, 0.6f)));
        set.Add("store_badge", 100, 100, 1f, StoreBadge);
        set.Add("banner_walk", 360, 110, 1.1f, BannerWalk);
        set.Add("banner_coins", 360, 110, 1.1f, BannerCoins);
        set.Add("banner_stars", 360, 110, 1.1f, BannerStars);
        // Banners and frame both use 100 design units per world unit. Centred on each other, the
        // banner fills x 10 to 370 and y 10 to 120 of this box, and the frame's path runs 2 units
        // outside it.
        set.Add("banner_frame", 380, 130, 1.3f, p => p.Path(Shapes.RoundRectOutline(8, 8, 364, 114, 18), 8, Paint.Ink, true));
    }

    static void StarGlyph(Pen p, Color g, Color h) => Theme6Pictures.StarShape(p, 50, 50, 24, g);

    /// <summary>
    /// Button supplies both colours: g fills the main shape and h draws the detail on top, here the
    /// tick.
    /// </summary>
    static void ShieldGlyph(Pen p, Color g, Color h)
    {
        p.RoundPoly(g, 4, 30, 70, 50, 78, 70, 70, 68, 44, 50, 24, 32, 44);
        p.RPath(6, h, 40, 50, 48, 42, 61, 58);
    }

    static void LetterGlyph(Pen p, Color g, Color h)
    {
        p.RoundRect(26, 32, 48, 36, 5, g);
        p.RPath(5, h, 29, 64, 50, 48, 71, 64);
    }

    static void CrossGlyph(Pen p, Color g, Color h)
    {
        p.RLine(34, 36, 66, 68, 12, g);
        p.RLine(34, 68, 66, 36, 12, g);
    }

    /// <summary>A picture frame waiting for its picture: a soft card with hills and a sun.</summary>
    static void Placeholder(Pen p, float w, float h)
    {
        p.ORoundRect(3, 3, w - 6, h - 6, Math.Min(w, h) * 0.14f, Paint.Rgb(0xE6ECF5), 4, Paint.Rgb(0xB8C3D6));
        // The hills and sun are laid out in a 100-unit square, scaled to the shorter side and
        // centred, so they are not stretched. For 556 x 268, s is 2.68 and the square starts at
        // (144, 0).
        float s = Math.Min(w, h) / 100f, cx = w / 2f, cy = h / 2f;
        var q = p.At(cx - 50 * s, cy - 50 * s, s);
        q.Tri(18, 30, 66, 30, 42, 62, Paint.Rgb(0xC7D2E3));
        q.Tri(46, 30, 82, 30, 64, 52, Paint.Rgb(0xC7D2E3));
        q.Circle(66, 68, 9, Paint.Rgb(0xC7D2E3));
    }

    static void Loading(Pen p)
    {
        for (int i = 0; i < 8; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees. The dots shrink and
            // fade from radius 9 at full strength to 4.1 at alpha 0.3.
            var at = Shapes.OnCircle(50, 50, 32, 90 - i * 45);
            p.Circle(at.X, at.Y, 9 - i * 0.7f, Paint.Alpha(Paint.Blue, 1f - i * 0.1f));
        }
    }

    static void Card(Pen p)
    {
        // The shadow lies 10 units lower than the card drawn over it, so it shows as a strip along
        // the bottom.
        p.RoundRect(16, 6, 472, 340, 40, Paint.Shadow);
        p.ORoundRect(10, 16, 480, 336, 40, Paint.Cream, 6, Paint.Ink);
        p.RoundRect(28, 34, 444, 300, 28, Paint.Light(Paint.Cream, 0.5f));
    }

    /// <summary>A generic store: a shopping bag with a heart (the widget's colour tells the stores apart).</summary>
    static void StoreBadge(Pen p)
    {
        // The handle comes first so that the bag, whose top is at y = 66, covers its ends at 62.
        p.RArc(50, 62, 14, 0, 180, 7, Paint.Ink);
        p.ORoundRect(20, 12, 60, 54, 12, Paint.White, 5, Paint.Ink);
        p.Circle(43, 42, 7, Paint.Pink);
        p.Circle(57, 42, 7, Paint.Pink);
        p.Tri(36.5f, 39, 63.5f, 39, 50, 24, Paint.Pink);
    }

    static void BannerBack(Pen p, Color top, Color bottom)
    {
        p.Gradient(0, 0, 360, 110, top, bottom);
        p.Rect(0, 0, 360, 22, Paint.Green);
        p.Rect(0, 18, 360, 6, Paint.GreenDark);
    }

    static void BannerWalk(Pen p)
    {
        BannerBack(p, Paint.Rgb(0x7CC8FF), Paint.Rgb(0xCDEBFF));
        string[] steps = { "block_right", "block_right", "block_rightjump", "block_right" };
        // Centres fall at 40, 92, 144 and 196, leaving room for the robot and flag on the right. A
        // name missing from the table would show as a placeholder.
        for (int k = 0; k < steps.Length; k++) PictureLibrary.Nest(steps[k], p, 40 + 52 * k, 30, 44, 0);
        // Mirrored about x = 50, the middle of its box, because the robot is drawn facing left and
        // the flag stands to its right.
        RobotPictures.Robot(p.At(236, 22, 0.62f).Mirrored(50), RobotSkin.Default, RobotPose.Named("walk1"));
        p.Rect(318, 22, 5, 70, Paint.Ink);
        p.Poly(Paint.Red, 323, 90, 350, 80, 323, 70);
    }

    static void BannerCoins(Pen p)
    {
        BannerBack(p, Paint.Rgb(0xFFD9A0), Paint.Rgb(0xFFF3D6));
        // k % 2 alternates the coins' bottoms between 34 and 56. The time is fixed at 0 because
        // the banner is a still picture.
        for (int k = 0; k < 5; k++) PictureLibrary.Nest("coin", p, 60 + 60 * k, 34 + 22 * (k % 2), 40, 0);
    }

    static void BannerStars(Pen p)
    {
        BannerBack(p, Paint.Rgb(0x2E3D94), Paint.Rgb(0x6C7FE0));
        // The middle star is larger and 10 units higher; its top, at about 74 + 30 = 104, still
        // fits the 110-unit box.
        for (int k = 0; k < 3; k++) Theme6Pictures.StarShape(p, 110 + 70 * k, 64 + (k == 1 ? 10 : 0), k == 1 ? 30 : 24, Paint.Gold);
        p.PolyPoints(Paint.White, Shapes.Star(40, 86, 6, 2, 4));
        p.PolyPoints(Paint.White, Shapes.Star(320, 74, 5, 1.8f, 4));
    }
}
