/*
 * Plays the programming panel by pointer and checks what dragging does to condition blocks: their
 * place in the sub-routine strip, the room they take, the block they hold and the sounds heard.
 * Each test opens a level built by FiveLevel and then its panel, and drags with the fixture's
 * helpers, which run the scene on after a drop before anything is read. Results are read from the
 * strip's order, from its count of places and from the JudgeOrder on the condition. The locked
 * case starts from a preset condition instead of a dragged one.
 */
namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>Free programming with condition blocks: placing them, filling and emptying their drop area, the room they need.</summary>
public class ConditionDragTests : ConditionPanelFixture
{
    [Fact]
    public void A_condition_placed_and_filled_holds_its_block_and_an_empty_one_shows_its_drop_area()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var condition = PlaceCondition(0);
        var judge = condition.GetComponent<JudgeOrder>()!;
        Assert.Equal(new[] { "Judge" }, Kinds(FunStrip));
        Assert.Equal("Judge", condition.name);
        Assert.Equal(BlockDrag.DragTag, condition.tag);
        Assert.True(judge.jude_order_parent!.activeInHierarchy);
        Assert.True(judge.JudgeOrderObj!.activeInHierarchy);
        Assert.False(judge.JudgeOrderIco!.activeSelf);
        Assert.False(judge.hadorder);
        Assert.Null(judge.Order);
        // OrderNumber_all counts places, not blocks: the one condition in the strip takes two of
        // the four.
        Assert.Equal(2, Fun.OrderNumber_all);
        Assert.Contains("pulp_icon_done", Clips);

        PutInside(condition, "chongdian");
        Assert.True(judge.hadorder);
        Assert.Equal("chongdian", judge.Order!.GetComponent<Attribute>()!.order);
        // The held block goes without the drag tag that its condition carries, yet it can still be
        // dragged out by itself.
        Assert.Equal("Untagged", judge.Order.tag);
        Assert.Same(judge.jude_order_parent.transform, judge.Order.transform.parent);
        // A held block belongs to its condition and is no entry of the strip, so the strip's kinds
        // stay the same after filling.
        Assert.Equal(new[] { "Judge" }, Kinds(FunStrip));
        Assert.Contains("common_icon_implant", Clips);
    }

    [Fact]
    public void A_second_block_is_discarded_and_the_held_one_can_be_taken_out_and_put_back()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var condition = PlaceCondition(0);
        var judge = condition.GetComponent<JudgeOrder>()!;
        PutInside(condition, "chongdian");
        var held = judge.Order!;

        // Placing and filling have already made sounds; clearing them ties the discard sound to
        // the second block alone.
        Sound.Clear();
        PutInside(condition, "weixiu");
        Assert.Contains("click_disapp", Clips);
        Assert.Same(held, judge.Order);
        Assert.Single(Children(judge.jude_order_parent!));

        Drag(held, Nowhere, 8);
        Runner.RunFor(0.5f);
        // The flag and the reference must clear together when the block leaves. The weixiu refused
        // while chongdian was held is then accepted by the same drop.
        Assert.False(judge.hadorder);
        Assert.Null(judge.Order);
        Assert.Empty(Children(judge.jude_order_parent!));

        PutInside(condition, "weixiu");
        Assert.True(judge.hadorder);
        Assert.Equal("weixiu", judge.Order!.GetComponent<Attribute>()!.order);
        Assert.Single(Children(judge.jude_order_parent!));
    }

    [Fact]
    public void A_condition_needs_two_places_and_cannot_go_into_a_condition()
    {
        // With three places, the first condition covers cells 0 and 1 and leaves only cell 2, one
        // short of what another condition needs.
        Open(null, FiveLevel("5-01", 3, new[] { "L" }));
        OpenPanel();
        var first = PlaceCondition(0);
        Assert.Equal(2, Fun.OrderNumber_all);

        // one place left: a condition is discarded on it, into the first condition too; a plain block still fits
        Sound.Clear();
        DragCondition(PaletteBlock(JudgeOrder.Kind), FunCell(2));
        Runner.RunFor(0.5f);
        DragCondition(PaletteBlock(JudgeOrder.Kind), DropArea(first));
        Runner.RunFor(0.5f);
        Assert.Equal(2, Clips.Count(c => c == "click_disapp"));
        Assert.Single(Conditions());
        Assert.Null(first.GetComponent<JudgeOrder>()!.Order);

        Drag(PaletteBlock("weixiu"), FunCell(2), 8);
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "Judge", "weixiu" }, Kinds(FunStrip));
        Assert.Equal(3, Fun.OrderNumber_all);
    }

    [Fact]
    public void A_block_dropped_on_the_cell_after_a_condition_goes_behind_it_and_a_condition_in_front_goes_before()
    {
        Open(null, FiveLevel("5-01", 6, new[] { "L" }));
        OpenPanel();
        PlaceCondition(0);
        Drag(PaletteBlock("weixiu"), FunCell(2), 8);
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "Judge", "weixiu" }, Kinds(FunStrip));
        // The centre between cells 2 and 3 puts the dragged condition over the weixiu on cell 2,
        // which must move back for it. The places then add up to 2 + 2 + 1 = 5 of the 6.
        DragCondition(PaletteBlock(JudgeOrder.Kind), (FunCell(2) + FunCell(3)) / 2f);
        Runner.RunFor(0.8f);
        Assert.Equal(new[] { "Judge", "Judge", "weixiu" }, Kinds(FunStrip));
        Assert.Equal(5, Fun.OrderNumber_all);
    }

    [Fact]
    public void A_dragged_condition_is_drawn_100_higher_as_a_whole_and_placed_back_at_its_own_orders()
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        var palette = PaletteBlock(JudgeOrder.Kind);
        // Orders are read before the press and with inactive children included, so hidden parts of
        // the block are compared as well.
        var before = palette.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sortingOrder).ToArray();
        Runner.Press(Tile(palette), UICam);
        Runner.DragTo((FunCell(0) + FunCell(1)) / 2f, UICam, 8);
        // What follows the pointer is a separate object under RunArea_empty, not the palette block
        // that was pressed.
        var dragged = Five.RunArea_empty!.transform.GetChild(0).gameObject;
        Assert.Equal(before.Select(o => o + 100), dragged.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sortingOrder));
        // The state button's collider is off during the drag and must come back once the block is
        // placed, or the condition could no longer be switched.
        Assert.False(dragged.GetComponent<JudgeOrder>()!.state!.GetComponent<BoxCollider2D>()!.enabled);
        Runner.Release();
        Runner.Step(2);
        var placed = Conditions().Single();
        Assert.Equal(before, placed.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.sortingOrder));
        Assert.True(placed.GetComponent<JudgeOrder>()!.state!.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 1.35f, false)]
    [InlineData(0f, -1.35f, false)]
    [InlineData(-3f, 0f, false)]
    public void A_gap_opens_only_inside_the_band_of_the_childs_strip(float dx, float dyCells, bool opens)
    {
        Open(null, FiveLevel("5-01", 4, new[] { "L" }));
        OpenPanel();
        PlaceCondition(0);
        var condition = Conditions().Single();
        var at = condition.transform.localPosition;
        float scale = Area.FunRunArea!.transform.lossyScale.Y;
        // A dx of 0 keeps the X of cell 2. Any other value is measured from the star marker
        // instead: the cell's X cancels out, so -3 gives star X - 3 * scale. The height is scaled
        // likewise, so 1.35 means 1.35 strip units above the row.
        var hover = FunCell(2) + new Vector3(dx == 0 ? 0 : Five.star!.position.X - FunCell(2).X + dx * scale, dyCells * scale, 0f);
        Runner.Press(PaletteBlock("weixiu"), UICam);
        Runner.DragTo(hover, UICam, 8);
        Runner.DragTo(hover + new Vector3(0.001f, 0f, 0f), UICam, 2);
        Runner.Step(8);
        // An open gap shows as Fun.obj standing among the strip's ordersObj. It has to be read
        // while the pointer is still down, since the release ends the hover.
        Assert.Equal(opens, Fun.ordersObj.Contains(Fun.obj!));
        Runner.Release();
        Runner.RunFor(0.8f);
        // Cell 2 lies behind the condition on cells 0 and 1, so neither an open gap nor the drop
        // may shift it, to three decimals.
        Assert.Equal(at.X, condition.transform.localPosition.X, 3);
    }
}

/// <summary>A placed condition moved to another place carries its held block along.</summary>
public class ConditionMoveTests : ConditionPanelFixture
{
    [Fact]
    public void A_moved_condition_keeps_its_held_block_and_condition()
    {
        Open(null, FiveLevel("5-01", 5, new[] { "B" }));
        OpenPanel();
        Drag(PaletteBlock("weixiu"), FunCell(0), 8);
        Runner.RunFor(0.5f);
        var condition = PlaceCondition(1);
        PutInside(condition, "weixiu");
        // The state is switched before the move, so the check of islow_electricity at the end
        // shows that the move carried the setting over.
        ClickState(condition);
        Assert.Equal(new[] { "weixiu", "Judge" }, Kinds(FunStrip));

        DragCondition(condition, FunCell(0) + new Vector3(0.3f, 0f, 0f));
        Runner.RunFor(0.8f);
        Assert.Equal(new[] { "Judge", "weixiu" }, Kinds(FunStrip));
        var moved = Conditions().Single().GetComponent<JudgeOrder>()!;
        // Moving leaves a new object in the strip. The old reference no longer stands for the
        // placed condition, which is why it is looked up again.
        Assert.NotSame(condition, moved.gameObject);
        Assert.False(moved.islow_electricity);
        Assert.True(moved.hadorder);
        Assert.Same(moved.jude_order_parent!.transform, moved.Order!.transform.parent);
        Assert.Equal("weixiu", moved.Order.GetComponent<Attribute>()!.order);
    }
}

/// <summary>A locked sub-routine's preset conditions keep their test and their block.</summary>
public class LockedConditionTests : ConditionPanelFixture
{
    [Fact]
    public void A_locked_condition_can_be_neither_switched_nor_filled_nor_moved()
    {
        var level = FiveLevel("5-01", 2, new[] { "L" }, palette: new[] { "right", "RePlay", "weixiu" }, lockFun: true);
        level.Fun.Preset.Add(JudgeOrder.Kind);
        // Conditions runs parallel to Preset, entry by entry: this one gives the test and the held
        // block of the "Judge" added just before. Adding to one list without the other would break
        // the pairing.
        level.Fun.Conditions.Add(new RoboSteps.Game.Levels.ConditionData { LowBattery = true, Inner = "chongdian" });
        Open(null, level);
        OpenPanel();
        var judge = Conditions().Single().GetComponent<JudgeOrder>()!;
        Assert.Equal("chongdian", judge.Order!.GetComponent<Attribute>()!.order);
        // The lock shows as missing colliders on both the button and the block, whereas a free
        // condition's button collider is only disabled during a drag.
        Assert.Null(judge.state!.GetComponent<BoxCollider2D>());
        Assert.Null(judge.GetComponent<BoxCollider2D>());

        Sound.Clear();
        Runner.Click(judge.state.transform.position, UICam);
        Runner.Step(2);
        Drag(PaletteBlock("weixiu"), DropArea(judge.gameObject), 8);
        Runner.RunFor(0.5f);
        Assert.True(judge.islow_electricity);
        Assert.Equal("chongdian", judge.Order.GetComponent<Attribute>()!.order);
        Assert.Single(Children(judge.jude_order_parent!));
        // The missing change sound shows that the click switched nothing, and the discard sound
        // that the dropped weixiu was turned away.
        Assert.DoesNotContain("pulp_icon_change", Clips);
        Assert.Contains("click_disapp", Clips);
    }
}
