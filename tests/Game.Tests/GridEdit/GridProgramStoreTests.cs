/*
 * Checks that a strip turned into lists of block kinds can be rebuilt from those lists, and that
 * running blocks get their coloured icons. The save tests fill a strip through GridEditFixture,
 * call a save method of the controller and compare the Multipleorder list of the shared App data
 * as text made by Saved. Reload then clears the strip and feeds the entries back one by one, in
 * list order, which gives the blocks their order again. The icon test stands apart and uses none
 * of the saved data.
 */
namespace RoboSteps.Game.Tests.GridEdit;

/// <summary>Saving a grid strip before a restart and rebuilding it at the next set-up.</summary>
public class GridProgramStoreTests
{
    /// <summary>
    /// Writes one bracket for each top-level block, with a loop's body after its kind: "right"
    /// followed by a loop of "up" gives "[right] [RePlay,up]". An empty list gives an empty string.
    /// </summary>
    static string Saved(MgrData data) => string.Join(" ", data.Multipleorder.Select(l => "[" + string.Join(",", l) + "]"));

    /// <summary>Empties the strip as a reload would and rebuilds every saved block, as the next set-up does.</summary>
    static void Reload(GridEditFixture f, GameObject strip)
    {
        foreach (Transform t in strip.transform) EngineObject.DestroyImmediate(t.gameObject);
        f.Scene.RunFor(0.2f);
        // ToList walks a copy, so the loop does not depend on Multipleorder staying unchanged
        // while blocks are restored. The entries remain in the list afterwards.
        foreach (var saved in App.GetData().Multipleorder.ToList()) f.Controller.RestoreSavedBlock(saved);
        f.Scene.RunFor(0.5f);
    }

    [Fact]
    public void A_main_program_saved_and_restored_comes_back_in_order_with_its_loop_width()
    {
        var f = GridEditFixture.Open();
        f.BuildMain("right", "RePlay(up,right)", "down");
        var data = App.GetData();
        f.Controller.SaveMainProgram();
        Assert.Equal("[right] [RePlay,up,right] [down]", Saved(data));

        Reload(f, f.Main);
        Assert.Equal(new[] { "right", "RePlay(up,right)", "down" }, f.MainProgram());
        // A loop is 3 wide when empty and 4.6 with two body blocks, so this width shows that the
        // restored body was measured and not just listed.
        Assert.Equal(4.6f, f.Loop().GetComponent<Attribute>()!.Length, 3);
        Assert.All(f.MainBlocks(), b => Assert.Equal(0, b.GetComponent<Attribute>()!.orderType));
        // the restored program can be saved again to the same list
        data.Multipleorder.Clear();
        // Saving adds to the entries already in the list, so without the clear just before, the
        // three blocks would appear twice.
        f.Controller.SaveMainProgram();
        Assert.Equal("[right] [RePlay,up,right] [down]", Saved(data));
    }

    [Fact]
    public void An_empty_loop_saves_alone_and_comes_back_empty_with_its_template_width()
    {
        var f = GridEditFixture.Open();
        f.PutMain("RePlay", "zuan");
        var data = App.GetData();
        f.Controller.SaveMainProgram();
        Assert.Equal("[RePlay] [zuan]", Saved(data));
        Reload(f, f.Main);
        Assert.Equal(new[] { "RePlay()", "zuan" }, f.MainProgram());
        Assert.Equal(3f, f.Loop().GetComponent<Attribute>()!.Length, 3);
        // Child 0 of a loop body is its placeholder, and it must be active again when the restored
        // loop has no blocks.
        Assert.True(f.BodyOf(f.Loop()).GetChild(0).gameObject.activeSelf, "the empty body shows its placeholder");
    }

    [Fact]
    public void The_function_strip_board_saves_and_restores_its_function_strip()
    {
        var f = GridEditFixture.Open(levelId: "4-5", needTrigger: true);
        f.PutMain("right", "right");
        f.PutFx("up", "right", "down");
        var data = App.GetData();
        f.Controller.SaveFxProgram();
        Assert.Equal("[up] [right] [down]", Saved(data));
        Reload(f, f.Fx);
        Assert.Equal(new[] { "up", "right", "down" }, f.FxProgram());
        // Only the function strip was emptied and rebuilt; two unchanged "right" blocks prove that
        // no restored block went to the main strip.
        Assert.Equal(new[] { "right", "right" }, f.MainProgram());
    }

    /// <summary>
    /// Without ShowAnswer the play count does not matter. With it, counts 0 and 1 keep the program,
    /// and from 2 on the list ends up empty.
    /// </summary>
    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 9, false)]
    public void A_board_that_can_show_its_answer_keeps_the_program_for_the_first_attempts_only(bool showAnswer, int playTime, bool kept)
    {
        var f = GridEditFixture.Open();
        f.PutMain("up", "right");
        var data = App.GetData();
        data.ShowAnswer = showAnswer;
        data.PlayTime = playTime;
        // The earlier entry tells the two outcomes apart: a kept program is added behind "left",
        // while a dropped one takes "left" away as well.
        data.Multipleorder.Add(new List<string> { "left" });
        f.Controller.SaveMainProgram();
        Assert.Equal(kept ? "[left] [up] [right]" : "", Saved(data));
    }

    [Fact]
    public void Saved_kinds_without_a_template_restore_nothing_and_are_logged()
    {
        var f = GridEditFixture.Open();
        f.Controller.RestoreSavedBlock(new List<string> { "teleport" });
        f.Controller.RestoreSavedBlock(new List<string>());
        f.Controller.RestoreSavedBlock(new List<string> { "empty" });
        // An unknown kind inside a loop is skipped alone: "warp" goes, while "up" and "right" keep
        // their order.
        f.Controller.RestoreSavedBlock(new List<string> { "RePlay", "up", "warp", "right" });
        f.Scene.RunFor(0.5f);
        Assert.Equal(new[] { "RePlay(up,right)" }, f.MainProgram());
        Assert.True(Debug.Contains("\"teleport\"") && Debug.Contains("\"warp\""));
    }

    [Fact]
    public void A_running_program_gets_its_coloured_icons_inside_loops_too()
    {
        var f = GridEditFixture.Open();
        f.PutMain("up", "RePlay(right)", "zuan");
        var c = f.Controller;
        for (int i = 0; i < f.Main.transform.childCount; i++) c.ordersmain[i] = f.Main.transform.GetChild(i).gameObject;
        foreach (var kind in new[] { "up", "RePlay", "right" }) c.ColorOrder.Add(Sprite.Create("block_" + kind + "_lit", 1f, 1f));
        // Each sprite is renamed to the bare kind, which is how it pairs with a block. "zuan" gets
        // no sprite here, so its block must keep "block_zuan".
        c.ColorOrder[0].name = "up"; c.ColorOrder[1].name = "RePlay"; c.ColorOrder[2].name = "right";
        c.ColorMainOrders();
        Assert.Same(c.ColorOrder[0], f.Main.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>()!.sprite);
        var loop = f.Loop();
        Assert.Same(c.ColorOrder[1], loop.transform.FindDeep("icon")!.gameObject.GetComponent<SpriteRenderer>()!.sprite);
        // Child 0 of the body is the placeholder, so the loop's first real block is child 1.
        Assert.Same(c.ColorOrder[2], f.BodyOf(loop).GetChild(1).gameObject.GetComponent<SpriteRenderer>()!.sprite);
        Assert.Equal("block_zuan", f.Main.transform.GetChild(2).gameObject.GetComponent<SpriteRenderer>()!.sprite!.name);
    }
}
