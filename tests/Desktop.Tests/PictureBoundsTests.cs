/*
 * Checks the picture analysis in PictureCache on small hand-made RGBA arrays: the box of visible
 * texels with its opacity flag, and the recovery of plain colour from texels multiplied by their
 * alpha. Texels builds the arrays and Cases pairs them with expected boxes, so no image has to be
 * loaded.
 */
using RoboSteps.Desktop;

namespace RoboSteps.Desktop.Tests;

public class PictureBoundsTests
{
    /// <summary>A width x height RGBA picture, transparent but for the texels given as (x, row, alpha).</summary>
    static byte[] Texels(int width, int height, byte fill, params (int x, int row, byte alpha)[] set)
    {
        var rgba = new byte[width * height * 4];
        // Colour bytes stay zero, so only alpha can decide the result; the fill comes first so
        // that the listed texels override it.
        for (int i = 0; i < width * height; i++) rgba[i * 4 + 3] = fill;
        foreach (var (x, row, alpha) in set) rgba[(row * width + x) * 4 + 3] = alpha;
        return rgba;
    }

    /// <summary>
    /// The far edges are exclusive and the margin is two texels: texel (5, 2) gives 5 - 2 = 3 to 5
    /// + 1 + 2 = 8 across and 0 to 5 down.
    /// </summary>
    public static IEnumerable<object[]> Cases() => new[]
    {
        // what is drawn, then the box (texels, margin included, clamped to the picture) and whether it is opaque
        new object[] { "one texel inside", Texels(16, 8, 0, (5, 2, 1)), (3, 0, 8, 5), false },
        new object[] { "two corners", Texels(16, 8, 0, (0, 7, 200), (15, 0, 9)), (0, 0, 16, 8), false },
        new object[] { "a row near the top", Texels(16, 8, 0, (4, 6, 255), (11, 6, 255)), (2, 4, 14, 8), false },
        new object[] { "opaque everywhere", Texels(16, 8, 255), (0, 0, 16, 8), true },
        new object[] { "half transparent everywhere", Texels(16, 8, 128), (0, 0, 16, 8), false },
        new object[] { "opaque but one texel", Texels(16, 8, 255, (7, 3, 254)), (0, 0, 16, 8), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_pictures_box_holds_every_texel_that_shows_and_a_margin_for_filtering(string what, byte[] rgba, (int x0, int y0, int x1, int y1) box, bool opaque)
    {
        var tex = new Raylib_cs.Texture2D { Width = 16, Height = 8 };
        var p = PictureCache.Bounds(tex, rgba);
        Assert.False(p.Empty, what);
        Assert.Equal(opaque, p.Opaque);
        // Dividing by 16 and 8 is exact in binary floating point, so the edges are compared
        // without a tolerance.
        Assert.Equal((box.x0 / 16f, box.y0 / 8f, box.x1 / 16f, box.y1 / 8f), (p.U0, p.V0, p.U1, p.V1));
    }

    [Fact]
    public void A_fully_transparent_picture_covers_nothing()
    {
        var p = PictureCache.Bounds(new Raylib_cs.Texture2D { Width = 16, Height = 8 }, Texels(16, 8, 0));
        Assert.True(p.Empty);
        Assert.False(p.Opaque);
    }

    /// <summary>
    /// Colour is scaled by 255 / alpha, rounded and capped: 40 x 255 / 128 = 79.7 becomes 80, and
    /// 100 x 255 / 64 = 398 becomes 255.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 40, 80, 120, 128 }, new byte[] { 80, 159, 239, 128 })]  // half covered: colour restored
    [InlineData(new byte[] { 100, 90, 80, 64 }, new byte[] { 255, 255, 255, 64 })]    // never past white
    [InlineData(new byte[] { 10, 20, 30, 255 }, new byte[] { 10, 20, 30, 255 })]      // opaque: untouched
    [InlineData(new byte[] { 0, 0, 0, 0 }, new byte[] { 0, 0, 0, 0 })]                // clear: untouched
    public void A_baked_texel_gets_its_plain_colour_back_at_its_coverage(byte[] baked, byte[] plain)
    {
        // Unpremultiply writes into the array it is given, so it gets a copy.
        var texel = (byte[])baked.Clone();
        bool changed = PictureCache.Unpremultiply(texel);
        Assert.Equal(plain, texel);
        Assert.Equal(baked[3] is > 0 and < 255, changed);
    }
}
