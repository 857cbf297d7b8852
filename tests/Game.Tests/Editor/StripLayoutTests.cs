/*
 * Tests strip layout without a scene: small strips are built from bare objects, the engine is
 * ticked by hand and the blocks' local X positions are read back. Changes to the children or calls
 * to ArrangeOrders and RefreshOrders take effect over the following frames, so each is followed by
 * Run before the positions are compared. The last tests cover the block bounce, which runs as a
 * coroutine on a separate owner object. Engine state is global and is reset before and after each
 * test.
 */
namespace RoboSteps.Game.Tests.Editor;

/// <summary>The strips of the first and sixth themes: plain layout, the gap for a hovering block, capacity.</summary>
public class StripLayoutTests : IDisposable
{
    public StripLayoutTests() => EngineLoop.ResetAll();
    public void Dispose() => EngineLoop.ResetAll();

    static ProgramStrip Strip(int theme, int max, params string[] kinds)
    {
        var go = new GameObject("Ordermain");
        ProgramStrip s = theme == 6 ? go.AddComponent<AreaManage>() : go.AddComponent<AreaManageForOne>();
        s.MaxOrderNumber = max;
        // The placeholder is as long as a block but is created outside the strip, so it never
        // counts as part of the program.
        var gap = new GameObject("Gap");
        gap.AddComponent<Attribute>().Length = 1.4f;
        s.obj = gap;
        foreach (var k in kinds) Block(k, go.transform);
        return s;
    }

    static GameObject Block(string kind, Transform parent)
    {
        var b = new GameObject(kind, parent);
        var a = b.AddComponent<Attribute>();
        a.order = kind;
        a.Length = 1.4f;
        return b;
    }

    /// <summary>
    /// Rounds up to whole frames at 60 per second and adds one: Run(0.5f) ticks 31 times, and
    /// Run(0f) still ticks once.
    /// </summary>
    static void Run(float seconds) { for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f) + 1; i++) EngineLoop.Tick(); }

    static float[] Xs(ProgramStrip s) => s.transform.Cast<Transform>().Select(t => MathF.Round(t.localPosition.X, 3)).ToArray();

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Blocks_of_1_4_stand_at_0_9_2_5_and_4_1_and_a_fourth_one_joins_them(int theme)
    {
        // A block of 1.4 plus a space of 0.2 gives steps of 1.6, hence 0.9, 2.5, 4.1 and, for a
        // fourth block, 5.7.
        var s = Strip(theme, 5, "right", "right", "light");
        Run(0.2f);
        Assert.Equal(new[] { 0.9f, 2.5f, 4.1f }, Xs(s));
        Assert.Equal(3, s.OrderNumber);
        Assert.Equal(new[] { "right", "right", "light" }, s.ordersName);
        Assert.Equal(new[] { 0, 1, 2 }, s.ordersObj.Select(o => o.GetComponent<Attribute>()!.orderIndex));

        var fourth = Block("left", s.transform);
        // Moved to second place among the children, because the program order follows the sibling
        // order and not the order of creation.
        fourth.transform.SetSiblingIndex(1);
        Run(0.2f);
        Assert.Equal(new[] { 0.9f, 2.5f, 4.1f, 5.7f }, Xs(s));
        Assert.Equal(new[] { "right", "left", "right", "light" }, s.ordersName);
    }

    [Theory]
    [InlineData(1, 1, new[] { 0.9f, 4.1f, 5.7f })]   // the blocks from the index on make room
    [InlineData(6, 0, new[] { 2.5f, 4.1f, 5.7f })]
    [InlineData(1, 7, new[] { 0.9f, 2.5f, 4.1f })]   // beyond the last block: no block moves
    public void A_hovering_block_opens_a_gap_at_the_slot_index(int theme, int index, float[] xs)
    {
        var s = Strip(theme, 5, "right", "right", "light");
        Run(0.2f);
        // With index 1 the placeholder takes 2.5, so the first block stays at 0.9 and the other
        // two move one step on, to 4.1 and 5.7.
        s.ArrangeOrders(index);
        Run(0.2f);
        Assert.Equal(xs, Xs(s));
        Assert.Equal(3, s.transform.childCount);                   // the placeholder is no child: the program is unchanged
        // the next plain layout closes the gap
        s.RefreshOrders();
        Run(0.2f);
        Assert.Equal(new[] { 0.9f, 2.5f, 4.1f }, Xs(s));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_full_strip_opens_no_gap(int theme)
    {
        // The capacity equals the number of blocks, so there is no room for another and hovering
        // must change nothing.
        var s = Strip(theme, 3, "right", "right", "light");
        Run(0.2f);
        s.ArrangeOrders(0);
        Run(0.2f);
        Assert.Equal(new[] { 0.9f, 2.5f, 4.1f }, Xs(s));
    }

    [Fact]
    public void An_inactive_block_keeps_its_place_in_the_program_while_the_blocks_after_it_close_up()
    {
        var s = Strip(1, 5, "right", "leftjump", "light");
        Run(0.2f);
        // Hidden but not removed: the strip must still list it by name, while the third block
        // moves from 4.1 to 2.5.
        s.transform.GetChild(1).gameObject.SetActive(false);
        s.RefreshOrders();
        Run(0.2f);
        Assert.Equal(new[] { "right", "leftjump", "light" }, s.ordersName);
        Assert.Equal(2.5f, MathF.Round(s.transform.GetChild(2).localPosition.X, 3));
        Assert.Equal(2.5f, MathF.Round(s.transform.GetChild(1).localPosition.X, 3)); // not moved: it stays where it was
    }

    [Fact]
    public void The_bounce_runs_out_its_waits_when_its_block_is_destroyed_and_grid_forwarding_without_grid_layout_does_nothing()
    {
        Debug.ClearTail();
        var owner = new GameObject("owner").AddComponent<Sort>();
        var block = new GameObject("block");
        // The coroutine belongs to the owner, not the block, so it goes on after the block is
        // destroyed and has to cope with the missing object.
        owner.StartCoroutine(OrderTools.BlockScaleRoutine(block));
        Run(0.15f);
        EngineObject.Destroy(block);
        Run(0.5f);
        Assert.DoesNotContain(Debug.Entries, e => e.Type == LogType.Exception || e.Type == LogType.Error);
        // Passes if nothing is thrown; the owner has no grid layout to forward to.
        owner.ArrangeOrders();
    }

    [Fact]
    public void A_block_released_during_its_bounce_ends_at_scale_1_and_its_picture_layer_follows_its_sprite()
    {
        var owner = new GameObject("owner").AddComponent<Sort>();
        var block = new GameObject("block");
        var sprite = block.AddComponent<SpriteRenderer>();
        var layer = new GameObject("layer", block.transform);
        block.AddComponent<MultipleOrder>();
        owner.StartCoroutine(OrderTools.BlockScaleRoutine(block));
        Run(0.2f);
        // The reset does not end the running bounce: 0.1 s later the scale is still away from 1,
        // and it settles only when the bounce has run out.
        OrderTools.ResetBlockScale(block);                    // the release: the bounce's later steps take over
        Run(0.1f);
        Assert.NotEqual(1f, block.transform.localScale.X, 3);
        Run(0.3f);
        Assert.Equal(1f, block.transform.localScale.X, 3);

        sprite.enabled = false;                               // the drag hides a lifted block by its sprite
        // A single tick is enough for the layer to follow the sprite.
        Run(0f);
        Assert.False(layer.activeSelf);
        sprite.enabled = true;
        Run(0f);
        Assert.True(layer.activeSelf);
    }
}
