/*
 * Checks what the back key does in three kinds of scene: it ends the application on the title,
 * switches scene on a menu, and in a level scene opens a confirm dialog that stops game time.
 * HoldBack feeds the key to the runner, and OpenAskingScene builds a small scene with a level's
 * back key for the dialog tests. Results are read from the fixture's list of scene switches and
 * from static state such as Time.timeScale. Closing a notice and the fading of an error hint are
 * tested without the key.
 */
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Menus;

/// <summary>The back key's three behaviours and the dialogs.</summary>
public class BackKeyTests : MenuFixture
{
    /// <summary>
    /// The key stays down for the given number of frames, and one more frame after the key-up lets
    /// the release be handled before a test looks at the result.
    /// </summary>
    void HoldBack(int frames)
    {
        Input.QueueKey(KeyCode.Escape, true);
        Runner.Step(frames);
        Input.QueueKey(KeyCode.Escape, false);
        Runner.Step();
    }

    [Fact]
    public void On_the_title_the_back_key_ends_the_application()
    {
        var host = new LoggingPlatformHost();
        // The host is static, so the finally block puts the saved one back even when an assertion
        // throws; otherwise later tests would quit into this one.
        var saved = Application.Host;
        Application.Host = host;
        try
        {
            Open("title");
            HoldBack(3);
            Assert.True(Application.quitRequested);
            Assert.Equal(1, host.QuitCount);
        }
        finally { Application.Host = saved; }
    }

    [Theory]
    [InlineData("theme_select", "title")]
    [InlineData("theme_1_select", "theme_select")]
    [InlineData("theme_robotselect", "title")]
    public void On_a_menu_the_back_key_goes_to_its_scene_through_the_loading_scene_once(string from, string to)
    {
        Open(from);
        RunFor(0.4f);
        // Forty frames is a long hold on purpose: Assert.Single on the switches fails if the held
        // key asks for the scene a second time.
        HoldBack(40);
        Assert.Equal(to, Assert.Single(Loads).scene);
        Assert.True(Runner.RunUntil(() => ActiveScene == "Loading", 2f));
        ArriveAt(to);
    }

    /// <summary>A level scene's back key, built by the level scene's contributor.</summary>
    void OpenAskingScene()
    {
        SceneManager.Register("asking_scene", s =>
        {
            MenuKit.CameraAndRoot(Color.white);
            // The 1 is the theme, which is why the dialog tests expect "theme_1_select" as the way
            // back. BuildShared gets null here, so these tests depend on it coping without a
            // context.
            new LevelBackKeyPart(1).BuildShared(null!);
            var ticker = new GameObject("Ticker").AddComponent<Animation>();
            ticker.AddClip(new AnimationClip("t", 100f));
        });
        Open("asking_scene");
        // Makes sure the scene has the asking kind of back key before a test presses it.
        Assert.Equal(BackType.EXP, Get<QuitApp>("QuitApp")._BackType);
    }

    [Fact]
    public void Asking_first_opens_one_dialog_that_stops_the_game_and_closing_it_goes_back_to_the_scene()
    {
        OpenAskingScene();
        HoldBack(10);
        var dialogs = EngineObject.FindObjectsOfType<ConfirmView>();
        var dialog = Assert.Single(dialogs);
        Assert.Equal("theme_1_select", dialog._backLevelName);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(dialog._English!.activeSelf);
        Assert.False(dialog._Chinese!.activeSelf);
        // With the time scale at 0 the clock must read the same after ten frames, although the
        // runner goes on stepping.
        float t = Time.time;
        Runner.Step(10);
        Assert.Equal(t, Time.time);

        Click(dialog.closeButton!);
        // One frame passes before the checks, so a dialog whose removal waits for the frame's end
        // is gone by then.
        Runner.Step();
        Assert.Equal(1f, Time.timeScale);
        Assert.Null(EngineObject.FindObjectOfType<ConfirmView>());
        Assert.Equal("asking_scene", ActiveScene);
        Assert.Empty(Loads);
        Assert.Equal(1, Sound.CountPlayed("button_press"));
    }

    [Fact]
    public void Confirming_switches_to_the_map_of_the_level_s_theme()
    {
        OpenAskingScene();
        HoldBack(2);
        var dialog = EngineObject.FindObjectOfType<ConfirmView>()!;
        Click(dialog.trueButton!);
        // Time must already run again when the switch is asked for, before the arrival at the map
        // is awaited.
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("theme_1_select", Assert.Single(Loads).scene);
        ArriveAt("theme_1_select");
    }

    [Fact]
    public void With_a_no_network_notice_open_the_back_key_asks_nothing()
    {
        OpenAskingScene();
        // The notice's mere presence in the scene must keep the dialog away, and the time scale of
        // 1 shows that the game was not stopped either.
        new GameObject("notice").AddComponent<NoNetwork>();
        HoldBack(5);
        Assert.Null(EngineObject.FindObjectOfType<ConfirmView>());
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Closing_a_notice_returns_to_the_title_unless_it_has_a_close_action_and_turns_gestures_on_again()
    {
        Open("theme_select");
        var gestures = GestureInput.instance!;                 // the application's gesture layer
        var close = new GameObject("close");
        var notice = new GameObject("notice").AddComponent<NoNetwork>();
        Assert.False(gestures.enabled);
        notice._Close = close;
        notice.CloseNotice(close);
        Runner.Step();
        Assert.True(gestures.enabled);
        Assert.Equal("title", Assert.Single(Loads).scene);

        HoldSceneSwitch();
        int calls = 0;
        var other = new GameObject("notice2").AddComponent<NoNetwork>();
        other.SetCloseAction(true, () => calls++);
        other.CloseNotice(close);
        Assert.Equal(1, calls);
        // The list still holds the first notice's switch to the title, so a single entry here
        // means that the second notice ran its action instead of adding a switch.
        Assert.Single(Loads);
    }

    [Fact]
    public void The_dialog_speaks_chinese_on_a_chinese_system()
    {
        // Set before the scene and its dialog are built, so that the dialog finds the Chinese
        // system language when it picks the part to show.
        Application.systemLanguage = SystemLanguage.ChineseSimplified;
        OpenAskingScene();
        HoldBack(1);
        var dialog = EngineObject.FindObjectOfType<ConfirmView>()!;
        Assert.True(dialog._Chinese!.activeSelf);
        Assert.False(dialog._English!.activeSelf);
    }

    [Fact]
    public void An_error_hint_flashes_and_hides_itself_each_time_it_is_shown()
    {
        Open("theme_select");
        var hint = MenuKit.Picture(EngineObject.FindObjectOfType<UIRoot>()!.transform, "hint", "error_hint", 0, 0, 80);
        hint.gameObject.SetActive(false);
        hint.gameObject.AddComponent<ErrorPanel>();
        // The second round shows that the fade starts afresh: alpha is near 1 again after one
        // frame, about half after 0.5 s, and the hint is off after 1.1 s. A hint that kept its old
        // alpha would fail at once.
        for (int round = 0; round < 2; round++)
        {
            hint.gameObject.SetActive(true);
            Runner.Step();
            Assert.True(hint.alpha > 0.9f);
            RunFor(0.5f);
            Assert.InRange(hint.alpha, 0.3f, 0.7f);
            RunFor(0.6f);
            Assert.False(hint.gameObject.activeSelf);
        }
    }
}
