namespace RoboSteps.Game.Tests.Theme2;

/// <summary>
/// The forced match through a repeat block (level 2-02: a repeat of three walks, then the repair, the repeat block
/// starting at count 1): the guide waits at the count button until the count is right, then moves on; and the
/// pending guide step never outlives the level, a start or a restart.
/// </summary>
public sealed class Theme2GuideTests
{
    static GameObject OpenAnswer(Theme2Play play) =>
        play.Area.AnswerStrip!.AnswerOrders.Single(s => s && s.activeInHierarchy && s.GetComponent<Collider2D>() is { enabled: true });

    static void Drop(Theme2Play play, string kind, Vector3 to)
    {
        var block = play.Area.Orders!.transform.Find(kind)!;
        var from = kind == "RePlay" ? block.TransformPoint(new Vector3(0.7f, 0, 0)) : block.position;
        play.Runner.Press(from, play.Cam).DragTo(new Vector3(to.X, from.Y, to.Z), play.Cam, 6).DragTo(to, play.Cam, 4).Release().Step(3);
        play.Runner.RunFor(0.7f);
    }

    [Fact]
    public void A_wrong_count_keeps_the_hand_on_the_count_button_and_the_right_one_moves_the_guide_on()
    {
        var play = Theme2Play.Open("2-02");
        var loopAnswer = OpenAnswer(play);
        Drop(play, "RePlay", loopAnswer.transform.TransformPoint(new Vector3(0.7f, 0, 0)));
        var loop = play.Main.transform.GetChild(0).gameObject;
        var a = loop.GetComponent<Attribute>()!;
        Drop(play, "right", OpenAnswer(play).transform.position);
        Assert.Equal(new[] { "right", "End" }, a.runArea!.transform.Cast<Transform>().Select(t => t.GetComponent<Attribute>()!.order));

        // the body is complete and the program goes on after the loop: the guide waits for the count (1, expected 3)
        Assert.NotNull(ButttonEventsForTwo.DoNext);
        Assert.True(a.repeatHand!.activeSelf);
        Assert.True(a.repeatTimeobj!.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(play.Area.Hand!.activeSelf);
        var weixiuSlot = play.Area.AnswerStrip!.AnswerOrders.Last();
        Assert.False(weixiuSlot.GetComponent<Collider2D>()!.enabled);

        play.Runner.Click(a.repeatTimeobj.transform.position, play.Cam).Step(2);
        Assert.Equal(2, a.repeatTimes);
        Assert.True(a.repeatHand.activeSelf);
        Assert.False(weixiuSlot.GetComponent<Collider2D>()!.enabled);

        play.Runner.Click(a.repeatTimeobj.transform.position, play.Cam).Step(2);
        Assert.Equal(3, a.repeatTimes);
        Assert.False(a.repeatHand.activeSelf);
        Assert.False(a.repeatTimeobj.GetComponent<BoxCollider2D>()!.enabled);
        Assert.True(weixiuSlot.GetComponent<Collider2D>()!.enabled);
        Assert.True(play.Area.Hand.activeSelf);
        Assert.NotNull(ButttonEventsForTwo.DoNext);   // the second theme keeps it after it has run

        Drop(play, "weixiu", weixiuSlot.transform.position);
        Assert.True(play.Area.MaskCollider!.activeSelf);
        Assert.True(play.Area.StartButton!.GetComponent<UIButton>()!.isEnabled);
        play.PressStart();
        Assert.Null(ButttonEventsForTwo.DoNext);
        Assert.True(play.Runner.RunUntil(() => play.Won, 30f));
    }

    [Fact]
    public void The_pending_guide_step_is_emptied_by_the_level_entry_and_by_a_restart()
    {
        int ran = 0;
        ButttonEventsForTwo.DoNext = () => ran++;
        var play = Theme2Play.Open("2-02");
        Assert.Null(ButttonEventsForTwo.DoNext);

        ButttonEventsForTwo.DoNext = () => ran++;
        var restart = play.Area.transform.GetComponentsInChildren<ButttonEventsForTwo>(true).First(b => b.name == "ReStart");
        play.Runner.Click(restart.gameObject.transform.position, play.Cam).Step(2);
        Assert.Null(ButttonEventsForTwo.DoNext);
        play.Runner.RunFor(1f);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void Start_refuses_a_repeat_block_with_an_empty_body_and_shows_the_error_mark()
    {
        var play = Theme2Play.Open("2-05");
        var strip = play.Area.MainRunArea!.transform;
        Drop(play, "RePlay", strip.TransformPoint(new Vector3(Scenes.PanelScenePart.SlotX(0), 0f, 0f)));
        Assert.Equal(1, strip.childCount);
        play.PressStart();
        play.Runner.RunFor(0.5f);
        Assert.True(play.Area.errorMain!.activeSelf);
        Assert.Equal(-1, play.Robot.programCounter);
        Assert.False(play.Area.MaskCollider!.activeSelf);
    }
}
