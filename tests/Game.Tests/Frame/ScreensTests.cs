/*
 * Steps the engine frame by frame to check the fade overlay, the level loading screen and the
 * developer loading view. Many asserts rest on exact frame counts, so a change in when a screen
 * starts or how far it advances per frame shows up as a different number.
 */
namespace RoboSteps.Game.Tests.Frame;

public class ScreensTests : FrameFixture
{
    [Theory]
    [InlineData(true, 20, 1f)]     // covering: white after 1/3 s at 60 frames a second
    [InlineData(false, 20, 0f)]    // uncovering: clear after the same time
    [InlineData(true, 10, 0.5f)]
    public void A_fade_takes_a_third_of_a_second(bool up, int frames, float alpha)
    {
        if (up) FadeScene.FadeUp(); else FadeScene.FadeDown();
        // Read before any frame has run: a fade sets its starting alpha at once. From there 20
        // frames of 1/60 s complete it and 10 reach 0.5.
        Assert.Equal(up ? 0f : 1f, FadeAlpha);
        Frames(frames);
        Assert.Equal(alpha, FadeAlpha, 3);
        var cmd = Gui.Commands.Single(c => c.kind == GuiCommandKind.Texture);
        Assert.Equal(new Rect(0, 0, Screen.width, Screen.height), cmd.rect);
        Assert.Equal(alpha, cmd.color.a, 3);
    }

    [Fact]
    public void A_newer_fade_restarts_the_overlay_and_a_long_frame_ends_a_fade_within_bounds()
    {
        FadeScene.FadeDown();
        Frames(30);
        Assert.Equal(0f, FadeAlpha);
        FadeScene.FadeDown();                                           // on an uncovered screen: white at once
        Assert.Equal(1f, FadeAlpha);
        Frames(5);
        FadeScene.FadeUp();                                             // during an uncover: from 0 again
        Assert.Equal(0f, FadeAlpha);
        // Half a second is longer than the whole fade of 1/3 s; unbounded, the alpha would reach
        // 1.5.
        EngineLoop.Tick(0.5f);
        Assert.Equal(1f, FadeAlpha);
        var overlay = FadeScene.instance!;
        SceneManager.LoadScene(Target);                                  // the overlay survives scene loads
        Frames(1);
        Assert.True(overlay);
        Assert.Same(overlay, FadeScene.Instance());
        Assert.Equal("Fade Scene", overlay.name);
    }

    [Theory]
    [InlineData(1f / 60f, 140)]
    [InlineData(1f / 30f, 115)]
    public void The_level_loading_screen_lets_the_scene_in_after_its_eased_count(float frame, int expected)
    {
        App.GetData().SceneName = Target;
        var screen = new GameObject("loader").AddComponent<LoadScenes>();
        int frames = 0;
        // A loadOperation that is still null counts as not yet allowed, and the limit of 400
        // frames keeps a stuck screen from hanging the test.
        while (screen && !(screen.loadOperation?.allowSceneActivation ?? false) && frames < 400)
        {
            EngineLoop.Tick(frame);
            frames++;
        }
        // Neither the time nor the frame count is fixed: 140 frames of 1/60 s are about 2.33 s,
        // 115 frames of 1/30 s about 3.83 s.
        Assert.Equal(expected, frames);
        Frames(3);
        Assert.Equal(Target, ActiveScene);
    }

    [Fact]
    public void The_developer_loading_view_counts_one_a_frame_and_lets_the_tenth_scene_in_at_100()
    {
        while (SceneManager.SceneNames.Count < 10) SceneManager.Register("filler_" + SceneManager.SceneNames.Count, StandIn("filler"));
        string tenth = SceneManager.SceneNames[9];
        var bar = new GameObject("bar");
        var slider = bar.AddComponent<UISlider>();
        var go = new GameObject("view");
        // Kept inactive until the bar is assigned, because the view finds its slider on
        // activation, as the assert right after SetActive(true) shows.
        go.SetActive(false);
        var view = go.AddComponent<View_LoadingScene>();
        view.loadingProgressBar = bar;
        go.SetActive(true);
        Assert.Same(slider, view.progressSlider);
        Frames(2);
        Assert.Equal(0, view.shownPercent);
        // The count is still 0 before this press; 38 frames after it the count is 37, one behind.
        Input.QueuePress(0, new Vector2(10, 10));
        Frames(38);
        Assert.Equal(37, view.shownPercent);                            // one a frame
        Assert.InRange(slider.value * 100f, 36f - 1e-3f, 37f + 1e-3f);  // the slider follows in the next update
        Assert.True(RunUntil(() => view.shownPercent == 100, 2f));
        Assert.NotEqual(tenth, ActiveScene);
        Assert.True(RunUntil(() => ActiveScene == tenth, 1f));
        Assert.Equal(1f, slider.value);
        Assert.True(Debug.Contains("0000000000000000"));
    }
}
