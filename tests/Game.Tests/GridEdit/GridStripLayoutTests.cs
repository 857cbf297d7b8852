/*
 * Checks how strip blocks are counted and placed and how the drop colliders take their indices
 * from that. Blocks follow child order with a gap of 0.2 before each one. A loop's width grows
 * with its body, so a change inside a loop moves what stands behind it. The layout takes time to
 * settle, so tests run the scene before they read positions or indices.
 */
namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>The grid strips' row layout, the main strip's count and the drop colliders' indices.</summary>
public class GridStripLayoutTests
{
    /// <summary>
    /// A loop counts as one plus its body, and an empty body still counts as one: "RePlay" and
    /// "RePlay(up)" both give 2. "empty" adds nothing. The last row is 2 + 3 + 4 = 9.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1, "right")]
    [InlineData(4, "right", "empty", "RePlay(up,right)")]
    [InlineData(2, "RePlay")]
    [InlineData(2, "RePlay(up)")]
    [InlineData(5, "RePlay(up,down,left)", "zuan")]
    [InlineData(9, "RePlay(up)", "RePlay(down,left)", "up", "up", "up", "up")]
    public void Counting_the_main_strip(int expected, params string[] program)
    {
        var f = GridEditFixture.Open();
        f.PutMain(program);
        Assert.Equal(expected, f.Controller.CountMainOrders());
    }

    /// <summary>
    /// Makes a block with no sprite or collider, so the layout has only Length and the active state
    /// to go by.
    /// </summary>
    static GameObject Plain(Transform strip, float length, bool active = true)
    {
        var b = new GameObject("b", strip);
        b.AddComponent<Attribute>().Length = length;
        b.GetComponent<Attribute>()!.order = "up";
        b.SetActive(active);
        return b;
    }

    [Fact]
    public void Blocks_go_to_their_slots_a_loop_by_its_left_edge_and_stretches_to_its_body()
    {
        var f = GridEditFixture.Open();
        var strip = new GameObject("strip");
        strip.AddComponent<SortMix>();
        var one = Plain(strip.transform, 1f);
        var two = Plain(strip.transform, 2f);
        f.Scene.RunFor(0.3f);
        // A plain block is placed by its centre: 0.2 + 0.5 = 0.7 for the first, then 0.2 + 1 + 0.2
        // + 1 = 2.4 for the second.
        Assert.Equal(0.7f, one.transform.localPosition.X, 3);
        Assert.Equal(2.4f, two.transform.localPosition.X, 3);

        // a loop with a body of four children (two blocks) first, then a plain block of length 1
        var other = new GameObject("strip2");
        var layout = other.AddComponent<SortMix>();
        var loop = GridEditFixture.FullLoop();
        loop.transform.SetParent(other.transform, false);
        var body = GridBlocks.BodyOf(loop)!;
        GridEditFixture.PutInBody(body, "up");
        GridEditFixture.PutInBody(body, "right");
        var hidden = Plain(other.transform, 5f, active: false);
        hidden.transform.localPosition = new Vector3(-3f, 0f, 0f);
        var after = Plain(other.transform, 1f);
        layout.ArrangeOrders();
        f.Scene.RunFor(0.3f);
        Assert.Equal(4.6f, loop.GetComponent<Attribute>()!.Length, 3);
        Assert.Equal(0.2f, loop.transform.localPosition.X, 3);
        // The loop covers 0.2 to 4.8, so the next centre is 4.8 + 0.2 + 0.5 = 5.5. The inactive
        // block between them takes no width and is not moved.
        Assert.Equal(5.5f, after.transform.localPosition.X, 3);
        Assert.Equal(-3f, hidden.transform.localPosition.X, 3);
    }

    [Fact]
    public void An_empty_body_keeps_the_loop_width_and_a_new_child_relays_the_strip_without_a_call()
    {
        var f = GridEditFixture.Open();
        f.PutMain("RePlay", "up");
        var loop = f.Loop();
        Assert.Equal(3f, loop.GetComponent<Attribute>()!.Length, 3);
        var up = f.Main.transform.GetChild(1);
        Assert.Equal(0.2f + 3f + 0.2f + 0.7f, up.localPosition.X, 3);

        var added = GridEditFixture.Block("down", forFunction: false);
        added.transform.SetParent(f.Main.transform, false);
        // Being the first child makes the new block first in the row, which pushes the loop's left
        // edge from 0.2 to 1.8.
        added.transform.SetSiblingIndex(0);
        f.Scene.RunFor(0.3f);
        Assert.Equal(0.9f, added.transform.localPosition.X, 3);
        Assert.Equal(0.2f + 1.4f + 0.2f, loop.transform.localPosition.X, 3);
    }

    static int[] Indices(GridEditFixture f) =>
        f.MainSlots.transform.Cast<Transform>().Select(t => t.gameObject.GetComponent<ColliderIndex>()!.Index).ToArray();

    [Fact]
    public void Drop_colliders_learn_the_block_under_them_and_never_decrease()
    {
        var f = GridEditFixture.Open();
        f.PutMain("up", "RePlay(right,right)", "down");
        f.Main.GetComponent<SortMix>()!.ArrangeOrders();
        f.Scene.RunFor(0.6f);
        var idx = Indices(f);
        // five counted blocks: the slot in front of "up" points at it, the one in front of "down" (behind the loop's
        // body) at "down"; left to right no index drops as far as the strip has blocks; the others keep their own
        Assert.Equal(0, idx[0]);
        // The value is the child position in the strip, not the counted order: "down" is child 2,
        // although the loop and its two body blocks count as three.
        Assert.Equal(2, idx[4]);
        for (int k = 1; k <= 3; k++) Assert.True(idx[k] >= idx[k - 1], string.Join(",", idx));
        Assert.Equal(new[] { 5, 6, 7, 8 }, idx[5..]);
    }

    [Fact]
    public void With_the_function_strip_trigger_the_drop_colliders_keep_their_indices()
    {
        var f = GridEditFixture.Open(needTrigger: true);
        // 42 matches no position in a strip of three blocks, so any collider that was rewritten
        // would show.
        foreach (Transform t in f.MainSlots.transform) t.gameObject.GetComponent<ColliderIndex>()!.Index = 42;
        f.PutMain("up", "down", "left");
        f.Main.GetComponent<SortMix>()!.ArrangeOrders();
        f.Scene.RunFor(0.6f);
        Assert.All(Indices(f), i => Assert.Equal(42, i));
    }
}
