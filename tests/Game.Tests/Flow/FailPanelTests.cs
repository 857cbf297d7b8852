/*
 * Checks what follows when the fail panel becomes active: sounds and mute immediately, a restart
 * at 1.5 s and the level reset a quarter second after it. FailForOne is given the ReStart button's
 * handler, so the panel's own restart and a pressed one can meet. The tests count resets by
 * hub.replaytimes_forpath and restarts by the "again" sound. Game time moves only when a test
 * ticks frames.
 */
namespace RoboSteps.Game.Tests.Flow;

/// <summary>The fail panel: its sounds and mute, the automatic restart 1.5 s later, exactly one restart per failure.</summary>
public sealed class FailPanelTests : FlowFixture
{
    readonly SceneManageForOne hub;
    readonly ControlAllAudio control;
    readonly ButttonEventsForOne restartButton;
    readonly GameObject failure;

    public FailPanelTests()
    {
        hub = MakeIdleHub();
        control = MakeAudioController();
        restartButton = Make("ReStart").AddComponent<ButttonEventsForOne>();
        // The panel is built inactive, so that no failure begins before a test calls Fail.
        failure = Make("FailPanel", active: false);
        failure.AddComponent<failPanel>();
        failure.AddComponent<FailForOne>().ButttonEventsForOne = restartButton;
        Frames(1);
    }

    void Fail() => failure.SetActive(true);

    [Fact]
    public void A_shown_panel_mutes_at_once_restarts_at_1_5_s_and_the_level_is_reset_and_the_panel_hidden_at_1_75_s()
    {
        float start = Time.time;
        Fail();
        Assert.Equal(1, Played("waste"));
        Assert.Equal(1, Played("sad_kobu"));
        Assert.False(control.isopen);

        float? again = TimeWhen(() => Played("again") > 0, 3f);
        Assert.Equal(1.5f, again!.Value - start, tolerance: 0.05f);
        Assert.True(control.isopen);
        // The restart has been accepted and the sound is back, but the reset is still a quarter
        // second away.
        Assert.Equal(0, hub.replaytimes_forpath);

        float? reset = TimeWhen(() => hub.replaytimes_forpath > 0, 1f);
        Assert.Equal(1.75f, reset!.Value - start, tolerance: 0.05f);
        Assert.False(failure.activeSelf);
        // The extra time would reveal a second restart from the same failure.
        RunFor(2f);
        Assert.Equal(1, hub.replaytimes_forpath);
    }

    [Fact]
    public void Two_failures_in_a_row_restart_the_level_once_each()
    {
        Fail();
        // Two seconds outlast the 1.75 s a failure takes, so the next one starts from a hidden
        // panel.
        RunFor(2f);
        Fail();
        RunFor(2f);
        Assert.Equal(2, hub.replaytimes_forpath);
        Assert.Equal(2, Played("waste"));
        Assert.Equal(2, Played("again"));
    }

    [Theory]
    [InlineData(0.5f)]    // while the panel waits for its own restart
    [InlineData(1.6f)]    // while the panel's restart is under way
    public void A_restart_pressed_during_a_failure_gives_that_failure_one_restart(float pressAt)
    {
        Fail();
        // 0.5 s lies before the automatic restart at 1.5 s; 1.6 s lies between that restart and
        // its reset at 1.75 s.
        RunFor(pressAt);
        UIEvents.SendClick(restartButton.gameObject);
        RunFor(3f);
        Assert.Equal(1, hub.replaytimes_forpath);
        Assert.Equal(1, Played("again"));
        Assert.False(failure.activeSelf);
        Assert.True(control.isopen);
    }

    [Fact]
    public void A_panel_hidden_before_its_restart_leaves_the_scene_audible()
    {
        Fail();
        RunFor(0.4f);
        failure.SetActive(false);
        RunFor(3f);
        // No restart comes to lift the mute here, so hiding the panel has to do it.
        Assert.True(control.isopen);
        Assert.Equal(1f, Data.bgaudiovolume);
        Assert.Equal(0, hub.replaytimes_forpath);                 // its restart went with it
    }

    [Fact]
    public void A_restart_button_on_a_panel_plate_hides_the_panel_a_quarter_second_after_the_reset()
    {
        var panel = Make("PausePanel");
        var plate = Make("底板", panel.transform);
        var button = Make("ReStart", plate.transform).AddComponent<ButttonEventsForOne>();
        Frames(1);
        float start = Time.time;
        UIEvents.SendClick(button.gameObject);
        float? reset = TimeWhen(() => hub.replaytimes_forpath > 0, 1f);
        // This search starts where the previous one stopped, so the earlier event must be looked
        // for first.
        float? hidden = TimeWhen(() => !panel.activeSelf, 1f);
        Assert.Equal(0.25f, reset!.Value - start, tolerance: 0.05f);
        Assert.Equal(0.5f, hidden!.Value - start, tolerance: 0.05f);
    }
}
