/*
 * Drops one block into an empty main strip and checks that it lands there with its sound, a quick
 * test of the whole pointer path.
 */
namespace RoboSteps.Game.Tests.Editor;

public class SmokeTests : PanelFixture
{
    [Fact]
    public void DropIntoMain()
    {
        Open(null, Level("1-04", 5, new[] { "right", "light" }, new[] { "left", "right", "light" }));
        OpenPanel();
        Assert.True(MainSlot(0).activeInHierarchy);
        Drag(PaletteBlock("right"), MainSlot(0));
        Assert.Equal(new[] { "right" }, Kinds(MainStrip));
        Assert.Contains("common_icon_done", Clips);
    }
}
