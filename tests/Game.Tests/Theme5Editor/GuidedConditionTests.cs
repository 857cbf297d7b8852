namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>
/// Forced-match levels with condition answers: the guide goes through each condition's drop area, waits at the state
/// button where a breakdown must be set, and never stands still where no state has to be set.
/// </summary>
public class GuidedConditionTests : ConditionPanelFixture
{
    void OpenGuided(params string[] fun)
    {
        Open(null, FiveLevel("5-01", 6, fun, needMatch: true));
        OpenPanel();
        Runner.RunFor(0.3f);
    }

    /// <summary>The drag of a palette block (each follows the guide of its own drops).</summary>
    DoDragForFive DragOf(string kind) => PaletteBlock(kind).GetComponent<DoDragForFive>()!;
    GameObject Answer(int i) => Area.FunAnswerObj!.transform.GetChild(i).gameObject;
    bool Enabled(GameObject? go) => go != null && go.GetComponent<BoxCollider2D>() is { enabled: true };

    /// <summary>Drags the palette condition onto a condition answer.</summary>
    GameObject PlaceOn(GameObject answer)
    {
        DragCondition(PaletteBlock(JudgeOrder.Kind), answer.transform.position);
        Runner.RunFor(0.5f);
        return Conditions().Last();
    }

    bool Complete => Area.MaskCollider!.activeSelf && StartEnabled;

    [Fact]
    public void A_breakdown_waits_at_the_state_button_and_its_press_points_the_guide_at_the_next_answer()
    {
        OpenGuided("B", "L");
        Assert.True(Enabled(Answer(0)));
        var first = PlaceOn(Answer(0));
        var judge = first.GetComponent<JudgeOrder>()!;
        Assert.False(Five.islow_electricity);
        Assert.Same(judge.jude_order_parent, DragOf(JudgeOrder.Kind).nextAnswer);
        Assert.Equal("weixiu", judge.jude_order_parent!.GetComponent<AnswerColliderForThree>()!.RightOrder);
        Assert.Same(Answer(1), judge.jude_order_parent.GetComponent<AnswerColliderForThree>()!.NextAnswer);

        PutInside(first, "weixiu");
        Assert.Equal("weixiu", judge.Order!.GetComponent<Attribute>()!.order);
        Assert.True(Enabled(judge.state));
        Assert.True(judge.Hand!.activeSelf);
        Assert.NotNull(ButttonEventsForFive.DoNext);
        Assert.False(Enabled(Answer(1)));

        ClickState(first);
        Assert.False(judge.islow_electricity);
        Assert.False(Enabled(judge.state));
        Assert.False(judge.Hand.activeSelf);
        Assert.Same(Answer(1), DragOf("weixiu").nextAnswer);
        Assert.True(Enabled(Answer(1)));
        Assert.True(Area.Hand!.activeSelf);

        var second = PlaceOn(Answer(1));
        Assert.True(Five.islow_electricity);
        PutInside(second, "chongdian");
        Assert.True(Complete);
        Assert.Null(ButttonEventsForFive.DoNext);
        Runner.RunFor(0.3f);
        Assert.All(Children(Area.Orders!), b => Assert.False(Enabled(b)));
    }

    [Fact]
    public void A_block_of_the_wrong_kind_inside_a_condition_answer_is_discarded_and_the_answer_stays_open()
    {
        OpenGuided("L");
        var judge = PlaceOn(Answer(0)).GetComponent<JudgeOrder>()!;
        Sound.Clear();
        PutInside(judge.gameObject, "weixiu");
        Assert.Contains("click_disapp", Clips);
        Assert.Null(judge.Order);
        Assert.False(Complete);
        PutInside(judge.gameObject, "chongdian");
        Assert.True(Complete);
    }

    // The guided paths that would otherwise leave no next step: a low battery with answers after it, and a plain
    // last answer after a breakdown (the last block is then no condition's, so there is no state button to wait at).
    [Fact]
    public void A_low_battery_with_answers_after_it_goes_on_at_once()
    {
        OpenGuided("L", "weixiu");
        var judge = PlaceOn(Answer(0)).GetComponent<JudgeOrder>()!;
        PutInside(judge.gameObject, "chongdian");
        Assert.False(Enabled(judge.state));
        Assert.Null(ButttonEventsForFive.DoNext);
        Assert.Same(Answer(1), DragOf("chongdian").nextAnswer);
        Assert.True(Enabled(Answer(1)));

        Drag(PaletteBlock("weixiu"), Answer(1), 8);
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "Judge", "weixiu" }, Kinds(FunStrip));
        Assert.True(Complete);
    }

    [Fact]
    public void A_plain_last_answer_after_a_breakdown_completes_the_program_without_reopening_a_state_button()
    {
        OpenGuided("B", "chongdian");
        var judge = PlaceOn(Answer(0)).GetComponent<JudgeOrder>()!;
        PutInside(judge.gameObject, "weixiu");
        ClickState(judge.gameObject);
        Assert.False(judge.islow_electricity);

        Drag(PaletteBlock("chongdian"), Answer(1), 8);
        Runner.RunFor(0.5f);
        Assert.Equal(new[] { "Judge", "chongdian" }, Kinds(FunStrip));
        Assert.True(Complete);
        Assert.False(Enabled(judge.state));
        Assert.False(judge.Hand!.activeSelf);
        Assert.False(judge.islow_electricity);
    }

    [Fact]
    public void A_breakdown_as_the_last_answer_is_finished_by_its_state_button()
    {
        OpenGuided("B");
        var judge = PlaceOn(Answer(0)).GetComponent<JudgeOrder>()!;
        PutInside(judge.gameObject, "weixiu");
        Assert.False(Complete);
        Assert.True(Enabled(judge.state));
        Assert.Null(ButttonEventsForFive.DoNext);

        ClickState(judge.gameObject);
        Assert.True(Complete);
        Assert.False(judge.islow_electricity);
        Assert.False(Enabled(judge.state));
        Assert.All(Children(Area.Orders!), b => Assert.False(Enabled(b)));
    }
}
