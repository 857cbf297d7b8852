/*
 * Drives the program panel through simulated pointer input and checks how a repeat block resizes
 * and how its counter reacts. Both tests open a level, drag a repeat block from the palette to the
 * first main cell, and only then read its Attribute, since the block in the strip is the one that
 * carries the state. Game time is run between a gesture and the checks, so drops and layout are
 * read after they have been processed.
 */
namespace RoboSteps.Game.Tests.Loops;

/// <summary>A repeat block follows its body: width, drop collider, separator marks, drop slots and the cells it fills.</summary>
public sealed class LoopBlockShapeTests : LoopPanelFixture
{
    /// <summary>
    /// The first body block fills room the empty block already has, so k = 0 and k = 1 share length
    /// and cells; each further block adds 1.6 to the length, one separator and one cell. For k = 3
    /// that gives 3 + 2 × 1.6 = 6.2, a collider offset 0.6 less, and 1 + 3 cells. Active slots are
    /// k + 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3f, 2.4f, 0, 1, 2)]
    [InlineData(1, 3f, 2.4f, 0, 2, 2)]
    [InlineData(2, 4.6f, 4.0f, 1, 3, 3)]
    [InlineData(3, 6.2f, 5.6f, 2, 4, 4)]
    [InlineData(4, 7.8f, 7.2f, 3, 5, 5)]
    public void A_body_of_k_blocks_shapes_its_repeat_block(int k, float length, float colliderX, int separators, int slots, int cells)
    {
        Open(null, LoopLevel("2-05", 8, new[] { "RePlay(2):right", "weixiu" }, new[] { "left", "right", "weixiu", "RePlay" }));
        OpenPanel();
        DragBlock(PaletteBlock("RePlay"), MainCell(0));
        Runner.RunFor(0.5f);
        var loop = Children(Main.gameObject)[0];
        for (int j = 0; j < k; j++)
        {
            // Later blocks aim half a unit past slot j - 1 in the loop's local space, to land
            // behind those already placed.
            var place = j == 0 ? BodyCell(loop, 0) : loop.transform.TransformPoint(new Vector3(1.2f + RoboSteps.Game.Scenes.PanelScenePart.SlotX(j - 1) + 0.5f, 0f, 0f));
            // The pointer first travels at the palette's height to the target's x, then goes
            // straight to the slot.
            Runner.Press(Grip(PaletteBlock("right")), UICam).DragTo(new Vector3(place.X, Grip(PaletteBlock("right")).Y, place.Z), UICam, 6).DragTo(place, UICam, 4).Release().Step(3);
            Runner.RunFor(0.5f);
        }
        Runner.RunFor(0.3f);
        var a = loop.GetComponent<Attribute>()!;
        Assert.Equal(k, BodyKinds(loop).Count(x => x == "right"));
        Assert.Equal(length, a.Length, 4);
        Assert.Equal(colliderX, a.RepeatCollider!.GetComponent<BoxCollider2D>()!.offset.X, 4);
        Assert.Equal(separators, a.repeatSeparated!.transform.Cast<Transform>().Count(m => m.gameObject.activeSelf));
        var body = Body(loop);
        Assert.Equal(slots, body.areaRepeatColliderManageForTwo!.transform.Cast<Transform>().Count(s => s.gameObject.activeSelf));
        Assert.Equal(cells, Main.OrderNumber_all);
    }

    [Fact]
    public void The_count_button_steps_up_to_5_and_back_to_1_with_its_sound_and_picture()
    {
        // Starting at 4, three clicks cover the last step up, the wrap from 5 to 1 and a normal
        // step after it.
        Open(null, LoopLevel("2-05", 8, new[] { "RePlay(2):right", "weixiu" }, new[] { "left", "right", "weixiu", "RePlay" }, startCount: 4));
        OpenPanel();
        DragBlock(PaletteBlock("RePlay"), MainCell(0));
        var loop = Children(Main.gameObject)[0];
        var a = loop.GetComponent<Attribute>()!;
        var display = a.repeatTimeobj!.GetComponent<RepeatGameObj>()!;
        Runner.RunFor(0.3f);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Cleared before each click, so an earlier click's sound cannot satisfy the check
            // below.
            Sound.Clear();
            Runner.Click(a.repeatTimeobj.transform.position, UICam).Step(2);
            seen.Add(a.repeatTimes);
            Assert.Contains("pulp_icon_change", Clips);
            Assert.Equal("digit_" + a.repeatTimes, display.RepeatNumber!.sprite!.name);
        }
        Assert.Equal(new[] { 5, 1, 2 }, seen);
    }
}
