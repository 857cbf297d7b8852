/*
 * Checks how the drag handlers edit the main strip, loop bodies and the function strip. Each test
 * opens its own GridEditFixture, loads a program with PutMain or PutFx (or builds it by dragging),
 * drags blocks through the simulated pointer, and reads the strips back as arrays of kinds. Many
 * also check that the two holders, RunArea_empty and Parents_EmptyRunArea, end with no children,
 * so a drop that leaves a copy behind fails even when the program reads correctly. Refusals are
 * recognised by log text, which is why Debug.ClearTail comes right before the drag under test.
 */
namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>Dragging blocks into the grid strips through the real pointer path: capacities, refusals and moves.</summary>
public class GridDragTests
{
    /// <summary>
    /// The palette's blocks have orderType 1 and placed ones must read 0, so this also proves that
    /// the delivered copies were marked as placed. The length shows the loop growing with its body:
    /// 3 with one block, plus 1.6 (a 1.4 block and a 0.2 gap) for the second, gives 4.6.
    /// </summary>
    [Fact]
    public void A_program_built_by_dragging_lands_in_order()
    {
        var f = GridEditFixture.Open();
        f.BuildMain("right", "RePlay(up,right)", "down");
        Assert.Equal(new[] { "right", "RePlay(up,right)", "down" }, f.MainProgram());
        Assert.All(f.MainBlocks(), b => Assert.Equal(0, b.GetComponent<Attribute>()!.orderType));
        Assert.Equal(0, f.Controller.RunArea_empty!.transform.childCount);
        Assert.Equal(4.6f, f.Loop().GetComponent<Attribute>()!.Length, 3);
    }

    /// <summary>
    /// The limit is nine counted blocks. A plain block counts 1; a loop counts 1 plus its body
    /// blocks, with an empty body counting as one. So RePlay(up,up) and six more make 3 + 6 = 9 and
    /// refuse a block, while RePlay(up) and six more make 8 and take one. A new loop needs two
    /// places, so eight plain blocks already refuse it, since 8 + 2 = 10.
    /// </summary>
    public static IEnumerable<object[]> CapacityCases => new[]
    {
        // program before the drop, dragged kind, accepted, log
        new object[] { new[] { "up", "up", "up", "up", "up", "up", "up", "up" }, "down", true, "" },
        new object[] { new[] { "up", "up", "up", "up", "up", "up", "up", "up" }, "RePlay", false, "" },
        new object[] { new[] { "up", "up", "up", "up", "up", "up", "up", "up", "up" }, "down", false, "超出上限" },
        new object[] { new[] { "up", "up", "up", "up", "up", "up", "up", "up", "up" }, "RePlay", false, "超出上限" },
        new object[] { new[] { "RePlay(up,up)", "up", "up", "up", "up", "up", "up" }, "down", false, "超出上限" },
        new object[] { new[] { "RePlay(up)", "up", "up", "up", "up", "up", "up" }, "down", true, "" },
    };

    [Theory]
    [MemberData(nameof(CapacityCases))]
    public void The_main_program_takes_a_palette_block_below_nine_counted_blocks(string[] program, string kind, bool accepted, string log)
    {
        var f = GridEditFixture.Open();
        f.PutMain(program);
        int before = f.Controller.CountMainOrders();
        // Strip children and counted blocks differ once a loop is present, as a loop is one child
        // but counts at least 2, so both are recorded before the drop.
        int children = f.Main.transform.childCount;
        Debug.ClearTail();
        f.DragToMain(kind, 8);
        Assert.Equal(children + (accepted ? 1 : 0), f.Main.transform.childCount);
        Assert.True(f.Controller.CountMainOrders() >= before);
        // An empty log in a row means that no message is checked, not that none may appear.
        if (log != "") Assert.True(Debug.Contains(log));
        Assert.Equal(0, f.Controller.RunArea_empty!.transform.childCount);
    }

    [Fact]
    public void No_gap_opens_in_a_full_main_strip_and_a_gap_opens_on_the_second_move_over_a_place()
    {
        var f = GridEditFixture.Open();
        f.PutMain("up", "up");
        var block = f.PaletteBlock("down");
        f.Scene.Press(block.transform.position, f.Camera);
        f.Scene.DragTo(f.MainSlot(1), f.Camera, 4);
        // The strip is read afresh on each call, so the same function serves before the gap, after
        // it, and in the full strip.
        int Gaps() => f.MainBlocks().Count(b => GridBlocks.KindOf(b) == GridBlocks.EmptyKind);
        Assert.Equal(0, Gaps());
        // The first drag ends on the place without opening a gap; one further small move over the
        // same place opens it, at index 1 between the two blocks.
        f.Scene.DragTo(f.MainSlot(1) + new Vector3(0.1f, 0f, 0f), f.Camera, 1);
        Assert.Equal(1, Gaps());
        Assert.Equal(1, f.Main.transform.Cast<Transform>().ToList().FindIndex(t => GridBlocks.KindOf(t.gameObject) == GridBlocks.EmptyKind));
        f.Scene.Release();
        f.Scene.RunFor(0.3f);
        Assert.Equal(new[] { "up", "down", "up" }, f.MainProgram());

        // PutMain appends to what is there, so the three blocks left by the first half and these
        // six make the nine of a full strip.
        f.PutMain("up", "up", "up", "up", "up", "up");
        Assert.Equal(9, f.Controller.CountMainOrders());
        f.Scene.Press(block.transform.position, f.Camera);
        f.Scene.DragTo(f.MainSlot(3), f.Camera, 4);
        f.Scene.DragTo(f.MainSlot(3) + new Vector3(0.1f, 0f, 0f), f.Camera, 2);
        Assert.Equal(0, Gaps());
        f.Scene.Release();
        f.Scene.RunFor(0.3f);
    }

    /// <summary>
    /// The empty loop counts 2, so with seven plain blocks the program is at 9. The first block
    /// takes the place the empty body already counted and leaves the total at 9; a second would
    /// make 10 and is refused.
    /// </summary>
    [Fact]
    public void A_full_program_still_fills_an_empty_loop_body()
    {
        var f = GridEditFixture.Open();
        f.PutMain("RePlay", "up", "up", "up", "up", "up", "up", "up");
        Assert.Equal(9, f.Controller.CountMainOrders());
        var body = f.BodyOf(f.Loop());
        f.Drag(f.PaletteBlock("right"), body.GetChild(0).position);
        Assert.Equal("RePlay(right)", f.MainProgram()[0]);
        Assert.False(body.GetChild(0).gameObject.activeSelf, "the placeholder hides once the body holds a block");
        // The last child of a body is its end piece, so this drop aims to append after the block
        // already there.
        f.Drag(f.PaletteBlock("left"), body.GetChild(body.childCount - 1).position);
        Assert.Equal("RePlay(right)", f.MainProgram()[0]);
    }

    /// <summary>
    /// The second drag aims at slot 5, to the right of the first loop, so it is refused because a
    /// loop is already placed and not for lack of space.
    /// </summary>
    [Fact]
    public void The_palette_loop_delivers_one_loop()
    {
        var f = GridEditFixture.Open();
        f.DragToMain("RePlay", 0);
        f.DragToMain("RePlay", 5);
        Assert.Equal(new[] { "RePlay()" }, f.MainProgram());
    }

    [Fact]
    public void Moving_a_placed_block_along_the_main_strip_keeps_the_count()
    {
        var f = GridEditFixture.Open();
        f.PutMain("up", "down", "left");
        f.Drag(f.Main.transform.GetChild(0).gameObject, f.MainSlot(2));
        Assert.Equal(3, f.Main.transform.childCount);
        // The sorted comparison proves that no block was lost or doubled; the next assertion only
        // requires that "up" left the front, so the exact landing place is left open.
        Assert.Equal(new[] { "down", "left", "up" }.OrderBy(s => s), f.MainProgram().OrderBy(s => s));
        Assert.NotEqual("up", f.MainProgram()[0]);
        Assert.Equal(0, f.Controller.Parents_EmptyRunArea!.transform.childCount);
    }

    /// <summary>
    /// Child 0 of a body is the placeholder, so child 1 is its first block. Once "up" has left,
    /// "right" moves down to index 1 and the same expression lifts it. The loop keeps length 3 with
    /// one block, the same as when it is empty.
    /// </summary>
    [Fact]
    public void A_block_moved_out_of_a_loop_body_leaves_the_placeholder_and_the_loop_fits_its_body()
    {
        var f = GridEditFixture.Open();
        f.PutMain("RePlay(up,right)");
        var loop = f.Loop();
        var body = f.BodyOf(loop);
        f.Drag(body.GetChild(1).gameObject, f.MainSlot(6));
        Assert.Equal(new[] { "RePlay(right)", "up" }, f.MainProgram());
        Assert.Equal(3f, loop.GetComponent<Attribute>()!.Length, 3);
        f.Drag(body.GetChild(1).gameObject, f.MainSlot(6));
        Assert.Equal(new[] { "RePlay()", "up", "right" }, f.MainProgram());
        Assert.True(body.GetChild(0).gameObject.activeSelf, "an empty body shows its placeholder");
    }

    /// <summary>
    /// Loops do not nest: a placed loop dropped on another's body is removed along with its own
    /// contents, and a copy from the palette is discarded. The target body keeps its block in both
    /// cases.
    /// </summary>
    [Fact]
    public void A_loop_dropped_on_a_loop_body_goes()
    {
        var f = GridEditFixture.Open();
        f.PutMain("RePlay(up)", "RePlay(down)");
        var second = f.Loop(1);
        f.Drag(second, f.BodyOf(f.Loop(0)).GetChild(1).position);
        Assert.Equal(new[] { "RePlay(up)" }, f.MainProgram());

        var fresh = GridEditFixture.Open();
        fresh.PutMain("RePlay(up)");
        fresh.Drag(fresh.PaletteBlock("RePlay"), fresh.BodyOf(fresh.Loop()).GetChild(1).position);
        Assert.Equal(new[] { "RePlay(up)" }, fresh.MainProgram());
        Assert.Equal(0, fresh.Controller.RunArea_empty!.transform.childCount);
    }

    public static IEnumerable<object[]> RefusedMoves => new[]
    {
        // a full program whose first loop holds one block: lifting it keeps the count at 9
        new object[] { "main strip", "超出上限" },
        new object[] { "end of its own body", "排序超出" },
        new object[] { "other loop's body", "排序超出" },
    };

    [Theory]
    [MemberData(nameof(RefusedMoves))]
    public void A_lifted_block_refused_for_room_goes_back_where_it_came_from(string where, string log)
    {
        var f = GridEditFixture.Open();
        // The count is 2 for the first loop, 3 for the second and 4 plain blocks, which makes 9.
        // Lifting "zuan" empties its body, but an empty loop still counts 2, so no place is freed
        // and each of the three targets refuses the block.
        f.PutMain("RePlay(zuan)", "RePlay(down,left)", "up", "up", "up", "up");
        Assert.Equal(9, f.Controller.CountMainOrders());
        var body = f.BodyOf(f.Loop(0));
        var block = body.GetChild(1).gameObject;
        var to = where switch
        {
            "main strip" => f.MainSlot(8),
            "end of its own body" => body.GetChild(body.childCount - 1).position,
            _ => f.BodyOf(f.Loop(1)).GetChild(1).position,
        };
        Debug.ClearTail();
        f.Drag(block, to);
        Assert.Equal(new[] { "RePlay(zuan)", "RePlay(down,left)", "up", "up", "up", "up" }, f.MainProgram());
        // The variable was taken before the drag, and a destroyed engine object tests as false, so
        // this requires the very same object to return rather than a new copy with the same kind.
        Assert.True(block, "the lifted block itself is back");
        Assert.True(block.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(body.GetChild(0).gameObject.activeSelf, "the body's placeholder is hidden again");
        Assert.Equal(0, f.Controller.Parents_EmptyRunArea!.transform.childCount);
        Assert.Equal(0, f.Controller.RunArea_empty!.transform.childCount);
        if (log == "排序超出") Assert.True(Debug.Contains(log));
    }

    /// <summary>
    /// Each origin is released twice: over the backdrop, whose collider takes no drop, and over a
    /// point with no collider, so both a useless hit and no hit at all are covered.
    /// </summary>
    public static IEnumerable<object[]> Discards => new[]
    {
        new object[] { "palette", false }, new object[] { "palette", true },
        new object[] { "main", false }, new object[] { "main", true },
        new object[] { "body", false }, new object[] { "body", true },
    };

    [Theory]
    [MemberData(nameof(Discards))]
    public void A_release_off_the_program_discards_the_copy_and_deletes_a_lifted_block(string from, bool overNothing)
    {
        var f = GridEditFixture.Open();
        f.PutMain("up", "RePlay(right,down)");
        // For "main" this is the first block, "up"; for "body" it is child 1, "right", since child
        // 0 is the placeholder. The expected programs below lack exactly that block.
        var block = from switch
        {
            "palette" => f.PaletteBlock("left"),
            "main" => f.Main.transform.GetChild(0).gameObject,
            _ => f.BodyOf(f.Loop()).GetChild(1).gameObject,
        };
        f.Drag(block, overNothing ? GridEditFixture.Nowhere : f.Backdrop.transform.position);
        f.Scene.RunFor(0.3f);
        var expected = from switch
        {
            "palette" => new[] { "up", "RePlay(right,down)" },
            "main" => new[] { "RePlay(right,down)" },
            _ => new[] { "up", "RePlay(down)" },
        };
        Assert.Equal(expected, f.MainProgram());
        Assert.Equal(0, f.Controller.RunArea_empty!.transform.childCount);
        Assert.Equal(0, f.Controller.Parents_EmptyRunArea!.transform.childCount);
        // The drag works on a copy, so the palette's own block must be visible again for the next
        // press.
        if (from == "palette") Assert.True(block.GetComponent<SpriteRenderer>()!.enabled);
    }

    /// <summary>
    /// The function strip holds four blocks. The fifth is dropped on slot 0, a place already taken,
    /// to show that it is refused without replacing or shifting what is there.
    /// </summary>
    [Fact]
    public void The_function_strip_takes_a_fourth_block_but_not_a_fifth()
    {
        var f = GridEditFixture.Open(levelId: "4-5", needTrigger: true);
        f.PutFx("up", "up", "up");
        f.DragToFunction("down", 3);
        Assert.Equal(new[] { "up", "up", "up", "down" }, f.FxProgram());
        Debug.ClearTail();
        f.DragToFunction("left", 0);
        Assert.Equal(new[] { "up", "up", "up", "down" }, f.FxProgram());
        Assert.True(Debug.Contains("超出上限"));
        Assert.Equal(0, f.Controller.RunArea_empty!.transform.childCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Function_strip_moves_and_discards(bool overNothing)
    {
        var f = GridEditFixture.Open(levelId: "4-5", needTrigger: true);
        f.PutFx("up", "right");
        f.Drag(f.Fx.transform.GetChild(0).gameObject, f.FxSlot(1));
        Assert.Equal(2, f.Fx.transform.childCount);
        // With two blocks, moving the first to slot 1 swaps them, so the block lifted next is
        // "right" and "up" is the one that stays.
        Assert.Equal(new[] { "right", "up" }, f.FxProgram());

        Debug.ClearTail();
        f.Drag(f.Fx.transform.GetChild(0).gameObject, overNothing ? GridEditFixture.Nowhere : f.Backdrop.transform.position);
        Assert.Equal(new[] { "up" }, f.FxProgram());
        Assert.True(Debug.Contains("未到指令区"));
        Assert.Equal(0, f.Controller.Parents_EmptyRunArea!.transform.childCount);
        Assert.Equal(0, f.Controller.RunArea_empty!.transform.childCount);
    }

    /// <summary>
    /// Calls the handlers directly, because the pointer path pairs each press with one release. A
    /// drop before a press does nothing, a second press makes no second copy (one child in the
    /// holder), and a second drop finds nothing left to release.
    /// </summary>
    [Fact]
    public void A_second_pointer_or_a_release_without_a_drag_changes_nothing()
    {
        var f = GridEditFixture.Open();
        f.PutMain("up");
        var drag = f.PaletteBlock("down").GetComponent<DoDragMain>()!;
        drag.DropOnArea(drag.gameObject);
        drag.HandleOrderPress(drag.gameObject);
        drag.HandleOrderPress(drag.gameObject);
        Assert.Equal(1, f.Controller.RunArea_empty!.transform.childCount);
        drag.DropOnArea(drag.gameObject);
        drag.DropOnArea(drag.gameObject);
        f.Scene.RunFor(0.3f);
        Assert.Equal(new[] { "up" }, f.MainProgram());
        Assert.Equal(0, f.Controller.RunArea_empty.transform.childCount);
    }
}
