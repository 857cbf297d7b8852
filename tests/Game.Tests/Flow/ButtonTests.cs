/*
 * Sends clicks to hand-made buttons and checks the action that each object name selects in
 * ButttonEventsForOne. The constructor wires an idle hub to an operating manager and a panel with
 * two run strips, an error mark and a mask; a test then makes its button, ticks a frame and
 * clicks. Results are read from active flags, played sounds, hub fields, Data and the recorded
 * Loads. xUnit builds a new instance for each case, so blocks put in a strip by one case do not
 * reach the next.
 */
namespace RoboSteps.Game.Tests.Flow;

/// <summary>The first theme's in-level buttons, dispatched on their object names.</summary>
public sealed class ButtonTests : FlowFixture
{
    readonly SceneManageForOne hub;
    readonly OperatingAreaManageForOne panel;
    readonly GameObject mainStrip, funStrip, error, mask;

    public ButtonTests()
    {
        hub = MakeIdleHub();
        var operating = Make("OperatingManage", active: false).AddComponent<OperatingManageForOne>();
        panel = Make("Opera", active: false).AddComponent<OperatingAreaManageForOne>();
        operating.OperatingAreaManage = panel;
        hub.operatingManage = operating;
        mainStrip = Make("Ordermain", active: false);
        mainStrip.AddComponent<AreaManageForOne>();
        funStrip = Make("RunArea", active: false);
        panel.MainRunArea = mainStrip;
        panel.FunRunArea = funStrip;
        // The mark and the mask start hidden, so a flag found active after the click was set by
        // the click.
        error = Make("errorMain", active: false);
        mask = Make("MaskCollider", active: false);
        panel.errorMain = error;
        panel.MaskCollider = mask;
        MakeAudioController();
    }

    /// <summary>
    /// The name has to be right at creation, since it chooses the action. Callers tick one frame
    /// before clicking, so the new components have been through a frame.
    /// </summary>
    GameObject Button(string name)
    {
        var go = Make(name);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<UIButton>();
        go.AddComponent<ButttonEventsForOne>();
        return go;
    }

    [Theory]
    [InlineData(0, 0, 5, false, true)]     // an empty main strip: the error mark, no run
    [InlineData(2, 0, 4, false, false)]    // no sub-routine and a short main strip: no run, no mark
    [InlineData(2, 0, 5, true, false)]
    [InlineData(2, 1, 4, true, false)]
    public void Start_checks_the_strips_before_it_runs(int mainBlocks, int funBlocks, int capacity, bool runs, bool mark)
    {
        for (int i = 0; i < mainBlocks; i++) Make("block", mainStrip.transform);
        for (int i = 0; i < funBlocks; i++) Make("block", funStrip.transform);
        // With two main blocks and an empty second strip, a capacity of 4 refuses the run and 5
        // allows it; one block in the second strip makes 4 enough.
        mainStrip.GetComponent<AreaManageForOne>()!.MaxOrderNumber = capacity;
        var start = Button("Start");
        Frames(1);
        UIEvents.SendClick(start);
        Assert.Equal(mark, error.activeSelf);
        Assert.Equal(runs, mask.activeSelf);
        Assert.Equal(runs ? 1 : 0, Played("play"));
        Assert.Equal(runs, Sound.IsPlaying("1_robot_loop"));
        Assert.Equal(!runs, start.GetComponent<UIButton>()!.isEnabled);
    }

    [Fact]
    public void The_continue_control_names_the_next_level_and_loads_the_next_scene()
    {
        var next = Button("winCollider");
        Frames(1);
        // The index already stands for the level to go to: 12 gives "1-12", so the click must not
        // add one.
        Data.SceneIndex = 12;
        Data.NextScene = "theme_1";
        UIEvents.SendClick(next);
        Assert.Equal("1-12", Data.SceneObjName);
        Assert.Equal("theme_1", Loads.Single().scene);
        Assert.Empty(Sound.Played);
    }

    [Fact]
    public void The_theme_selection_control_leads_to_the_theme_selection()
    {
        var back = Button("winCollider_themeselect");
        Frames(1);
        UIEvents.SendClick(back);
        Assert.Equal("theme_select", Loads.Single().scene);
    }

    [Fact]
    public void Closing_the_route_hides_it_but_the_level_remembers_it_was_shown()
    {
        var open = Button("OpenPath");
        var close = Button("ClosePath");
        Frames(1);
        UIEvents.SendClick(open);
        Assert.True(hub._dorute);
        Assert.Equal(1, Played("puzzle"));
        UIEvents.SendClick(close);
        Assert.True(hub._dorute);
        Assert.Equal(1, Played("again"));
        // The hub's flag stays true on closing, so the log line is what shows that the route was
        // hidden.
        Assert.True(Debug.Contains("关闭路径显示"));
    }

    [Fact]
    public void Restart_unmutes_stops_the_run_sounds_and_resets_the_level_a_quarter_second_later()
    {
        var restart = Button("ReStart");
        Frames(1);
        // A running sound, a mute and a visible mask are set up first, so the restart has
        // something to undo.
        AudioForOne.PlayRobotMoveSound();
        ControlAllAudio.Find()!.MuteAllSounds();
        mask.SetActive(true);
        UIEvents.SendClick(restart);
        Assert.True(ControlAllAudio.Find()!.isopen);
        Assert.False(Sound.IsPlaying("1_robot_loop"));
        Assert.False(mask.activeSelf);
        Assert.Equal(0, hub.replaytimes_forpath);
        RunFor(0.3f);
        Assert.Equal(1, hub.replaytimes_forpath);
    }

    [Fact]
    public void A_name_that_is_no_button_does_nothing()
    {
        var other = Button("Somewhere");
        Frames(1);
        UIEvents.SendClick(other);
        // Half a second is twice the delay of a restart, so a reset started by mistake would show
        // in the count.
        RunFor(0.5f);
        Assert.Empty(Sound.Played);
        Assert.Empty(Loads);
        Assert.Equal(0, hub.replaytimes_forpath);
    }
}
