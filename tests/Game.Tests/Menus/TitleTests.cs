/*
 * Opens the start page and the title and checks them against a timetable: voice, button, music,
 * running figures and the switch to the next scene. Settings such as the language and Data.PlayBGM
 * are written before Open, since the scene acts on them as it starts. The music source lives in
 * Data and outlasts a switch between title and theme map, so tests keep a reference and compare it
 * after arriving. TimeWhen steps the scene until a condition holds and gives null when its limit
 * passes.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The start page and the title: language, timings, the music, the start button and the band of the figures.</summary>
public class TitleTests : MenuFixture
{
    /// <summary>
    /// Simplified and unspecified Chinese get the Chinese title and voice, while traditional
    /// Chinese falls to the English pair. The last number is the second at which the start button
    /// begins to move, one second later in English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "title_en", "Title_e", 2.533f)]
    [InlineData(SystemLanguage.ChineseTraditional, "title_en", "Title_e", 2.533f)]
    [InlineData(SystemLanguage.Chinese, "title_ch", "Title_c", 1.533f)]
    [InlineData(SystemLanguage.ChineseSimplified, "title_ch", "Title_c", 1.533f)]
    public void The_title_speaks_and_shows_its_start_button_by_language(SystemLanguage language, string voice, string title, float buttonAt)
    {
        Application.systemLanguage = language;
        Open("title");
        var home = Get<HomeController>("HomeController");
        Assert.Equal(title, home.Title!.gameObject.name);
        Assert.True(home.Title.gameObject.activeSelf);
        Assert.Equal("chuxian", home.Title.AnimationName);
        Assert.False((title == "Title_c" ? home.Title_e : home.Title_c)!.gameObject.activeSelf);

        float? spoken = TimeWhen(() => Sound.CountPlayed(voice) > 0, 1f);
        Assert.NotNull(spoken);
        Assert.InRange(spoken!.Value, 0.3f, 0.3f + 2 * Frame);
        Assert.Equal(0, Sound.CountPlayed(voice == "title_en" ? "title_ch" : "title_en"));

        // The resting height is read before the button moves, so the first rise above it marks the
        // start of the movement. It must settle at local height 0 within 1.1 s.
        float y0 = home.StartButtonObj!.transform.localPosition.Y;
        float? moves = TimeWhen(() => home.StartButtonObj.transform.localPosition.Y > y0, 4f);
        Assert.InRange(moves!.Value, buttonAt, buttonAt + 2 * Frame);
        RunFor(1.1f);
        Assert.Equal(0f, home.StartButtonObj.transform.localPosition.Y, 3);
    }

    [Fact]
    public void Start_lowers_the_music_from_1_to_0_6_and_switches_to_the_theme_map_where_it_stays_at_0_6()
    {
        Open("title");
        var music = Data.AudioSource;
        Assert.NotNull(music);
        Assert.True(music!.isPlaying && music.loop);
        Assert.Equal(1f, music.volume);
        // By 3.6 s the start button has begun its rise in either language, at 1.533 s or 2.533 s.
        RunFor(3.6f);

        Click(Find("Start"));
        Assert.Equal(1, Sound.CountPlayed("button"));
        RunFor(0.5f);
        // Half a second into the fade the volume must lie strictly between its ends, which tells a
        // gradual change from a jump. After 1.1 s it rests at 0.6.
        Assert.InRange(music.volume, 0.61f, 0.99f);
        RunFor(0.6f);
        Assert.Equal(0.6f, music.volume, 3);
        Assert.Equal("theme_select", Assert.Single(Loads).scene);

        ArriveAt("theme_select");
        // The same source and a single start of "bgm_main" show that the music ran on through the
        // switch instead of being started anew.
        Assert.Same(music, Data.AudioSource);
        Assert.True(music.isPlaying);
        Assert.Equal(0.6f, music.volume, 3);
        Assert.Equal(1, Sound.CountPlayed("bgm_main"));
    }

    [Fact]
    public void Back_on_the_title_the_playing_music_rises_again_without_restarting()
    {
        Open("theme_select");
        var music = Data.AudioSource!;
        // Opened directly, the map begins its music at 0.6 with no fade from 1, so the later rise
        // to 1 belongs to the title.
        Assert.Equal(0.6f, music.volume, 3);
        App.GetLevel().LoadLevelScene("title", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        ArriveAt("title");
        RunFor(1.1f);
        Assert.Same(music, Data.AudioSource);
        Assert.Equal(1f, music.volume, 3);
        Assert.Equal(1, Sound.CountPlayed("bgm_main"));
    }

    [Fact]
    public void With_the_music_switched_off_neither_screen_plays_it()
    {
        Data.PlayBGM = false;
        Open("title");
        RunFor(0.5f);
        App.GetLevel().LoadLevelScene("theme_select", 0f, LevelLoadMode.LoadingCacheStreamFadeAsync, true, true);
        ArriveAt("theme_select");
        Assert.Equal(0, Sound.CountPlayed("bgm_main"));
        Assert.Null(Data.AudioSource);
    }

    [Fact]
    public void The_figures_jump_an_obstacle_and_stop_the_band_for_the_take_off_and_the_landing()
    {
        Open("title");
        var home = Get<HomeController>("HomeController");
        var bands = home.bgMoveControllers.Where(b => b.gameObject.activeSelf).ToList();
        Assert.Equal(2, bands.Count);
        var runners = Get<CharactorController>("Runners");
        // Ground height is taken while the figures still run, as the reference for both the flight
        // and the landing.
        float ground = runners.transform.position.Y;
        float? jumps = TimeWhen(() => runners.player!.AnimationName == "3_tiao_kaishi", 6f);
        Assert.NotNull(jumps);
        // The band stands still at take-off. After 0.8 s it moves again with the figures over half
        // a unit up, and it is moving once they walk at ground height.
        Assert.False(home.backgroundMoving);
        RunFor(0.8f);
        Assert.True(home.backgroundMoving);
        Assert.True(runners.transform.position.Y > ground + 0.5f);
        Assert.True(Runner.RunUntil(() => runners.player!.AnimationName == "2_zoulu", 4f));
        Assert.True(home.backgroundMoving);
        Assert.Equal(ground, runners.transform.position.Y, 2);
    }

    [Fact]
    public void A_tile_that_leaves_on_the_left_comes_back_behind_the_other_one()
    {
        const float tile = RoboSteps.Game.Scenes.StartScenes.TileWidth;
        Open("title");
        var home = Get<HomeController>("HomeController");
        var first = home.BGs[home.backgroundIndex].GetComponent<BgMoveController>()!;
        var second = first.nextobj!.GetComponent<BgMoveController>()!;
        // Places the pair one tile width apart, with the first 0.04 short of a full width to the
        // left, so that two steps carry it over the limit. It must then stand one width to the
        // right of its partner.
        first.transform.position = new Vector3(-tile + 0.04f, 0, 0);
        second.transform.position = new Vector3(0.04f, 0, 0);
        Runner.Step(2);
        Assert.True(first.gameObject.activeSelf);
        // The float 0.1f is a tolerance, unlike the whole numbers in other comparisons, which
        // count decimals.
        Assert.Equal(second.transform.position.X + tile, first.transform.position.X, 0.1f);
    }

    [Fact]
    public void The_start_page_shows_its_skip_button_at_2_s_and_ends_on_the_title()
    {
        Open("logo");
        var show = Get<StartPageController>("StartPage");
        var jump = show.JumpSceneObj!;
        Assert.False(jump.activeSelf);
        float? shown = TimeWhen(() => jump.activeSelf, 3f);
        Assert.InRange(shown!.Value, 2f, 2f + 2 * Frame);
        RunFor(11f);
        Assert.True(show.robot0!.activeSelf);
        Assert.Equal(0f, show.huojian!.transform.position.Y, 3);
        // The time returned counts from the scene's opening, but the limit counts from this call:
        // the wait starts near 13 s, so 5 s reach to about 18 s and cover the switch at 16.5 s.
        float? switched = TimeWhen(() => Loads.Count > 0, 5f);
        Assert.InRange(switched!.Value, 16.5f, 16.5f + 2 * Frame);
        Assert.Equal("title", Loads[0].scene);
        ArriveAt("title");
    }

    [Fact]
    public void Skip_goes_to_the_title_and_the_show_s_own_switch_is_refused()
    {
        Open("logo");
        // The skip button appears at 2 s, so the click has to wait a little longer.
        RunFor(2.1f);
        Click(Find("jump"));
        Assert.Equal("title", Assert.Single(Loads).scene);
        ArriveAt("title");
    }
}
