/*
 * Plays the splash scene in simulated time and checks its schedule: five brand clips, the logo's
 * slide and the switch to the "logo" scene. StartSplash loads the scene and returns the game time,
 * from which the tests measure their moments. Clip starts are read from the Sound record, while
 * the switch is followed through the level manager's isLoading flag and the active scene.
 */
using RoboSteps.Game.Art;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Frame;

public class SplashTests : FrameFixture
{
    /// <summary>
    /// Clip names with their start in seconds after the scene loads. SwitchesOnTime expects five
    /// missing-clip warnings, one for each row, so that number has to change with the rows.
    /// </summary>
    public static TheoryData<string, float> ClipStarts => new()
    {
        { "tolvane_idea", 0f },
        { "tolvane_aha", 0.7f },
        { "tolvane_water", 1.3f },
        { "tolvane_new_brand", 1.8f },
        { "tolvane_end", 3.3f },
    };

    static float StartSplash()
    {
        SceneManager.LoadScene(FrameScenes.Splash);
        return Time.time;
    }

    /// <summary>
    /// Four seconds cover the latest start, at 3.3 s. A clip may come up to two frames late but not
    /// early.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClipStarts))]
    public void The_brand_clips_start_in_order_after_their_waits(string clip, float after)
    {
        float start = StartSplash();
        RunFor(4f);
        var record = Sound.Last(clip)!;
        Assert.InRange(record.startedAt - start, after, after + 2 * Frame);
        Assert.Equal(1f, record.volume);
        Assert.False(record.loop);
        Assert.Equal(1, Sound.CountPlayed(clip));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switch_to_logo_is_asked_for_at_4_1_s_and_happens_0_1_s_later_even_without_clips(bool clipsMissing)
    {
        var clips = ClipStarts.Select(r => (string)r[0]).ToArray();
        // A loader that returns null makes the clip's lookup fail, which shows that the schedule
        // does not depend on the clips.
        if (clipsMissing) foreach (var clip in clips) Resources.Register("Audios/" + clip, () => null);
        try { SwitchesOnTime(clipsMissing); }
        finally
        {
            // the registry outlives the test: give the names back to the clip library
            if (clipsMissing) foreach (var clip in clips) Resources.Register("Audios/" + clip, () => ClipLibrary.Get(clip));
        }
    }

    void SwitchesOnTime(bool clipsMissing)
    {
        float start = StartSplash();
        var level = App.GetLevel();
        var logo = GameObject.Find("Tolv")!;
        float y0 = logo.transform.position.Y;
        Assert.True(RunUntil(() => level.isLoading, 5f));
        // 4.1 s is the slide's start at 3.6 s plus its 0.5 s, so the logo has already arrived when
        // the switch is asked for.
        Assert.InRange(Time.time - start, 4.1f, 4.1f + 2 * Frame);
        Assert.Equal("logo", level.currentSceneName);
        Assert.Equal(y0 - 15f, logo.transform.position.Y, 4);        // moved down exactly 15 units in 0.5 s
        Assert.True(RunUntil(() => ActiveScene == "logo", 1f));
        Assert.InRange(Time.time - start, 4.2f, 4.2f + 3 * Frame);
        Assert.Equal(clipsMissing ? 5 : 0, Debug.Count("There is no this audio clip : tolvane_"));
    }

    [Fact]
    public void The_logo_starts_moving_at_3_6_s_and_takes_half_a_second()
    {
        float start = StartSplash();
        var logo = GameObject.Find("Tolv")!;
        float y0 = logo.transform.position.Y;
        RunFor(3.6f - Frame);
        Assert.Equal(y0, logo.transform.position.Y);
        // Brings the time to 3.85 s, half way through the slide. An even slide would be 7.5 units
        // down; the range of 5 to 10 leaves room for easing.
        RunFor(0.25f + Frame);
        Assert.InRange(logo.transform.position.Y, y0 - 10f, y0 - 5f);
        RunFor(0.3f);
        Assert.Equal(y0 - 15f, logo.transform.position.Y, 4);
    }

    /// <summary>
    /// With isLoading already set the level manager turns the request down and currentSceneName
    /// stays empty. Clearing the flag afterwards must not bring the request back.
    /// </summary>
    [Fact]
    public void A_refused_switch_leaves_the_splash_at_its_end_and_nothing_asks_again()
    {
        StartSplash();
        var level = App.GetLevel();
        level.isLoading = true;                                        // another switch is under way
        RunFor(6f);
        Assert.Equal(FrameScenes.Splash, ActiveScene);
        Assert.Equal("", level.currentSceneName);
        level.isLoading = false;
        RunFor(2f);
        Assert.Equal(FrameScenes.Splash, ActiveScene);
    }
}
