/*
 * Measures whether the menus can be read: a map's title must lie within its plate with enough
 * contrast, and the moving pictures of the theme selection must stay clear of names, worlds and
 * medal boards. Contrast and Overlap do the measuring on colours and world bounds, without looking
 * at drawn pixels. The second test steps the scene for a long time and compares the bounds in each
 * frame.
 */
using RoboSteps.Game.Art;

namespace RoboSteps.Game.Tests.Menus;

/// <summary>Texts a child can read and pictures that stay clear of them: the level maps' titles, the theme selection's moving pictures.</summary>
public sealed class LegibilityTests : MenuFixture
{
    /// <summary>The contrast ratio of two colours (relative luminance, 1 to 21).</summary>
    static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, which is linear near black and a power above, so that the
        // weighted sum in Luminance adds up light and not stored colour values.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.r) + 0.7152 * Channel(c.g) + 0.0722 * Channel(c.b);
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments does not matter. White on
        // black gives 1.05 / 0.05 = 21, equal colours give 1, and the 0.05 keeps black from
        // dividing by zero.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Bounds that merely touch do not overlap, and depth (z) is left out.
    /// </summary>
    static bool Overlap(Bounds a, Bounds b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void A_level_maps_title_stands_on_a_plate_it_reads_on(int theme)
    {
        Open("theme_" + theme + "_select");
        RunFor(0.2f);
        var heading = Get<UILabel>("Heading");
        var plate = Get<UISprite>("HeadingPlate");
        Assert.Equal("title_plate", plate.spriteName);
        // The lower depth is drawn first, so the plate lies behind the title.
        Assert.True(plate.depth < heading.depth);
        Bounds p = plate.worldBounds, h = heading.worldBounds;
        Assert.True(p.min.X < h.min.X && p.max.X > h.max.X && p.min.Y < h.min.Y && p.max.Y > h.max.Y, "the title reaches past its plate");
        Assert.True(Contrast(heading.color, MenuPictures.TitlePlateFill) >= 4.5, $"contrast {Contrast(heading.color, MenuPictures.TitlePlateFill):0.0}:1");
    }

    [Fact]
    public void The_theme_selections_moving_pictures_cross_no_world_medal_or_name()
    {
        Open("theme_select");
        // Names, worlds and boards are measured once, before the first step, and these bounds
        // serve for the whole run. The test therefore holds only while these pieces stand still.
        var names = EngineObject.FindObjectsOfType<UILabel>().Select(l => (l.text, b: l.worldBounds)).ToList();
        var worlds = Enumerable.Range(1, 6).Select(t => (text: "world " + t, b: Get<UISprite>(t.ToString()).worldBounds)).ToList();
        // the medal boards, also where their medals are still hidden
        var boards = EngineObject.FindObjectsOfType<JiangPai>().SelectMany(j => j.GetComponentsInChildren<UIWidget>(true))
            .Select(w => (text: "the medal board's " + w.name, b: w.worldBounds)).ToList();
        var hand = Find("FingerGuide").GetComponentsInChildren<UIWidget>(true);
        var rocket = Find("huojian").GetComponent<SpriteRenderer>()!;
        var star = Find("StarController").GetComponent<StarController>()!.Star!;
        var shooting = Find("BackgroundManage").GetComponent<BackgroundManage>()!.ShootingStars
            .Select(h => h.GetComponent<ShootingStar>()!.star!.GetComponent<SpriteRenderer>()!).ToList();
        int rocketSeen = 0, starSeen = 0, handSeen = 0, shootingSeen = 0;
        // 2400 frames, long enough for each moving picture to appear at least once, which the last
        // assertion demands.
        for (int i = 0; i < 40 * 60; i++)
        {
            Runner.Step();
            if (rocket.gameObject.activeInHierarchy && rocket.enabled) rocketSeen++;
            if (star.activeInHierarchy) starSeen++;
            // Hidden or zero-width parts of the hand are skipped. The hand is held against the
            // names alone, so it may pass over worlds and medal boards.
            foreach (var w in hand.Where(w => w.gameObject.activeInHierarchy && w.worldBounds.size.X > 0))
            {
                handSeen++;
                foreach (var n in names)
                    Assert.False(Overlap(w.worldBounds, n.b), $"the guide hand's {w.name} covers \"{n.text}\"");
            }
            foreach (var streak in shooting.Where(r => r.gameObject.activeInHierarchy))
            {
                shootingSeen++;
                foreach (var fixedPiece in names.Concat(worlds).Concat(boards))
                    Assert.False(Overlap(streak.bounds, fixedPiece.b), $"a shooting star crosses {fixedPiece.text} at {streak.transform.position}");
            }
            foreach (var fixedPiece in names.Concat(worlds).Concat(boards))
            {
                // The rocket is checked in frames where it is hidden too, unlike the star and the
                // streaks, so its whole path must be clear.
                Assert.False(Overlap(rocket.bounds, fixedPiece.b), $"the rocket crosses {fixedPiece.text} at {rocket.transform.position}");
                if (star.activeInHierarchy)
                    Assert.False(Overlap(star.GetComponent<UIWidget>()!.worldBounds, fixedPiece.b), $"the sky star covers {fixedPiece.text}");
            }
        }
        // Without this the test would pass emptily if one of the pictures never showed, since its
        // overlap checks would then prove nothing.
        Assert.True(rocketSeen > 0 && starSeen > 0 && handSeen > 0 && shootingSeen > 0);
    }
}
