using RoboSteps.Desktop;

namespace RoboSteps.Desktop.Tests;

public class PictureSizeTests
{
    [Theory]
    // on-screen pixels covered, then the texture made for them (0 x 0: none, the height class serves)
    [InlineData(1552f, 792f, 1552, 792)]      // a stretched background: its own width and height
    [InlineData(91.6f, 92.4f, 92, 92)]        // a ground tile: rounded to whole pixels
    [InlineData(1101f, 104f, 1101, 104)]      // a wide, low strip
    [InlineData(60f, 79f, 0, 0)]              // small: drawn from its height class
    [InlineData(3000f, 720f, 0, 0)]           // wider than a texture is made
    [InlineData(0f, 400f, 0, 0)]              // covers nothing
    public void A_large_picture_gets_a_texture_of_the_pixels_it_covers_and_a_small_one_its_height_class(float w, float h, int tw, int th)
    {
        var size = PictureCache.ExactSize(w, h);
        Assert.Equal(tw == 0 ? null : (tw, th), size);
        if (size is { } s) Assert.True((long)s.w * s.h >= PictureCache.ExactMinPixels);
    }

    [Fact]
    public void A_picture_whose_size_keeps_changing_makes_few_exact_textures_and_more_once_the_window_has_passed()
    {
        var made = new List<int>();
        int frame = 100, allowed = 0;
        // a tween that changes the size every frame for a second
        for (int i = 0; i < PictureCache.ExactSettleFrames; i++, frame++)
            if (PictureCache.MayMakeExact(made, frame)) { made.Add(frame); allowed++; }
        Assert.Equal(PictureCache.ExactMakesPerWindow, allowed);
        // once it has settled, its final size is made
        Assert.True(PictureCache.MayMakeExact(made, frame + PictureCache.ExactSettleFrames));
    }
}
