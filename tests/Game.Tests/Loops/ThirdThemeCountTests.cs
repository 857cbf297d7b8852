using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Loops;

/// <summary>
/// The third theme's guided count compares the loop being filled with its own expected count only: a first loop
/// whose count is already right lets the guide move on, whatever the later loops expect.
/// </summary>
public sealed class ThirdThemeCountTests : LoopPanelFixture
{
    /// <summary>Opens the third theme's panel in a scene of its own name: the real "theme_3" belongs to the third theme's parts.</summary>
    void OpenThird(LevelFile level)
    {
        SceneManager.Register(FixtureScene, _ => LevelSceneBuilder.Build(3));
        LevelSceneBuilder.LevelSource = () => new[] { level };
        LevelEntry.Prepare(level.Id);
        Runner = SceneRunner.Start(FixtureScene);
    }

    const string FixtureScene = "loops_theme3_panel";

    static GameObject OpenAnswer(LoopOperatingArea area) =>
        area.AnswerStrip!.AnswerOrders.Single(s => s && s.activeInHierarchy && s.GetComponent<Collider2D>() is { enabled: true });

    [Fact]
    public void A_right_first_count_moves_the_guide_on_although_the_second_loop_expects_another()
    {
        ButttonEventsForThree.DoNext = null;
        OpenThird(LoopLevel("3-05", 8, new[] { "RePlay(2):right", "RePlay(3):left", "tian" }, new[] { "left", "right", "tian", "RePlay" }, needMatch: true, startCount: 2));
        OpenPanel();
        Runner.RunFor(0.5f);
        var first = OpenAnswer(LoopArea);
        DragBlock(PaletteBlock("RePlay"), first.transform.TransformPoint(new Vector3(0.7f, 0f, 0f)));
        Runner.RunFor(0.5f);
        var loop = Children(Main.gameObject)[0].GetComponent<Attribute>()!;
        DragBlock(PaletteBlock("right"), OpenAnswer(LoopArea).transform.position);
        Runner.RunFor(0.5f);

        Assert.Equal(new[] { "right", "End" }, BodyKinds(loop.gameObject));
        Assert.False(loop.repeatHand!.activeSelf);
        Assert.False(loop.repeatTimeobj!.GetComponent<BoxCollider2D>()!.enabled);
        var next = OpenAnswer(LoopArea);
        Assert.Equal("RePlay", next.name);
        Assert.NotSame(first, next);
        Assert.NotNull(ButttonEventsForThree.DoNext);
    }

    [Fact]
    public void A_repeat_block_after_three_blocks_takes_a_block_into_its_body()
    {
        OpenThird(LoopLevel("3-05", 6, new[] { "left", "left", "tian", "RePlay(2):right" }, new[] { "left", "right", "tian", "RePlay" }));
        OpenPanel();
        Runner.RunFor(0.5f);
        foreach (var k in new[] { "left", "left", "tian" })
        {
            DragBlock(PaletteBlock(k), MainCell(Children(Main.gameObject).Length));
            Runner.RunFor(0.8f);
        }
        DragBlock(PaletteBlock("RePlay"), MainCell(3));
        Runner.RunFor(0.8f);
        var loop = Children(Main.gameObject)[3];
        DragBlock(PaletteBlock("right"), BodyCell(loop, 0));
        Runner.RunFor(0.8f);
        Assert.Equal(new[] { "left", "left", "tian", "RePlay" }, Kinds(Main));
        Assert.Equal(new[] { "right", "End" }, BodyKinds(loop));
    }
}
