/*
 * Checks where dragged blocks end up, in the main strip or in a repeat block's body, and how the
 * strip's cell count follows. Each test opens the panel through OpenFree, then builds one program
 * step by step, so every drag depends on the layout left by the drags before it. The main strip's
 * children hold the top-level blocks, while OrderNumber_all also includes the cells taken up
 * inside a body.
 */
namespace RoboSteps.Game.Tests.Loops;

/// <summary>Repeat blocks dragged into the main strip, blocks into their bodies, and the cells they count.</summary>
public sealed class LoopDragTests : LoopPanelFixture
{
    void OpenFree(int mainNumber = 6, int startCount = 2)
    {
        Open(null, LoopLevel("2-05", mainNumber, new[] { "RePlay(2):right", "weixiu" }, new[] { "left", "right", "weixiu", "RePlay" }, startCount: startCount));
        OpenPanel();
        Runner.RunFor(0.5f);
    }

    [Fact]
    public void A_repeat_block_takes_blocks_into_its_body_and_counts_their_cells()
    {
        // The count runs 2, 2, 3, 4: an empty repeat block already takes two cells, the first body
        // block uses the second of them, and later blocks add one each.
        OpenFree();
        DragBlock(PaletteBlock("RePlay"), MainCell(0));
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "RePlay" }, Kinds(Main));
        var loop = Children(Main.gameObject)[0];
        Assert.Equal(new[] { "End" }, BodyKinds(loop));
        Assert.Equal(2, Main.OrderNumber_all);
        Assert.Equal(3f, loop.GetComponent<Attribute>()!.Length, 4);

        DragBlock(PaletteBlock("right"), BodyCell(loop, 0));
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "right", "End" }, BodyKinds(loop));
        Assert.Equal(2, Main.OrderNumber_all);

        // The 0.3 shift to the right of the occupied first body cell makes the new block go in
        // after "right" instead of before it.
        DragBlock(PaletteBlock("weixiu"), BodyCell(loop, 0) + new Vector3(0.3f, 0, 0));
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "right", "weixiu", "End" }, BodyKinds(loop));
        Assert.Equal(3, Main.OrderNumber_all);
        Assert.Equal(4.6f, loop.GetComponent<Attribute>()!.Length, 4);

        // after the loop: right of its body, which widens by a cell while the block passes over it
        var afterLoop = loop.transform.TransformPoint(new Vector3(loop.GetComponent<Attribute>()!.Length + 2.8f, 0, 0));
        DragBlock(PaletteBlock("left"), afterLoop);
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "RePlay", "left" }, Kinds(Main));
        Assert.Equal(4, Main.OrderNumber_all);
    }

    [Fact]
    public void A_full_program_refuses_the_main_strip_but_an_empty_body_still_takes_a_block()
    {
        // Five cells are filled exactly by the empty repeat block (2) and three single blocks.
        OpenFree(mainNumber: 5);
        DragBlock(PaletteBlock("RePlay"), MainCell(0));
        Runner.RunFor(0.5f);
        var loop = Children(Main.gameObject)[0];
        for (int i = 0; i < 3; i++)
        {
            // The cell count doubles as the index of the next free cell, so the drops aim at cells
            // 2, 3 and 4; it must be read again on every pass.
            DragBlock(PaletteBlock("right"), MainCell(Main.OrderNumber_all) + new Vector3(0f, 0f, 0f));
            Runner.RunFor(0.5f);
        }
        Assert.Equal(new[] { "RePlay", "right", "right", "right" }, Kinds(Main));
        Assert.Equal(5, Main.OrderNumber_all);

        // Index 5 lies just past the last of the five cells, so the drop is refused: the strip
        // keeps its four children and the disappearing sound plays.
        DragBlock(PaletteBlock("weixiu"), MainCell(5));
        Runner.RunFor(0.5f);
        Assert.Equal(4, Children(Main.gameObject).Length);
        Assert.Contains("click_disapp", Clips);

        // the repeat's empty body: the hovering places nothing in a full program, the body's slot takes the block
        DragBlock(PaletteBlock("left"), BodyCell(loop, 0));
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "left", "End" }, BodyKinds(loop));
        // The total stays at 5 because the empty body's cell was already counted, which is why a
        // full program can still accept this block.
        Assert.Equal(5, Main.OrderNumber_all);
    }
}
