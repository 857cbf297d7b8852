/*
 * Checks the developer aids: the on-screen log console, the panels that fill or erase progress,
 * the key that erases it and the objects shown only for testing. Console tests write through Debug
 * and read the entries in TestConsole.MyDebug or the drawn Gui.Commands. Panel tests call OnClick
 * directly, and there the name of the game object selects the action, so the names are part of
 * what is tested. The console's lists and Screen.width are static, so they are reset around the
 * tests.
 */
namespace RoboSteps.Game.Tests.Frame;

public class DeveloperToolsTests : FrameFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with empty lists.
    /// </summary>
    public DeveloperToolsTests() => TestConsole.MyDebug.ClearMessages();

    public override void Dispose()
    {
        TestConsole.MyDebug.ClearMessages();
        // Other tests click at positions worked out for this width.
        Screen.width = 1280;
        base.Dispose();
    }

    /// <summary>
    /// The console listens from the moment it is added and writes its own start message as the
    /// first entry.
    /// </summary>
    static TestConsole MakeConsole() => new GameObject("console").AddComponent<TestConsole>();

    [Fact]
    public void The_console_lists_accepted_messages_in_colour_keeps_the_latest_200_and_stops_listening_when_it_goes()
    {
        var console = MakeConsole();
        Assert.Equal("调试测试程序", TestConsole.MyDebug.names[0]);
        Assert.Equal("已启动！isLog : True; isWarning : True; isError : True; isException : True", TestConsole.MyDebug.messages[0]);
        Debug.LogError("broken");
        Assert.Equal("<color=#A90404FF>broken</color>", TestConsole.MyDebug.names[^1]);
        console.isWarning = false;
        Debug.LogWarning("quiet");
        Assert.Equal("quiet", console.output);                          // kept as it came, but no entry
        // The start message and "broken"; the warning added nothing.
        Assert.Equal(2, TestConsole.MyDebug.names.Count);

        for (int i = 0; i < 300; i++) Debug.Log("line " + i);
        // The 300 lines exceed the limit, so the oldest entries drop out and the newest stays
        // last. Both lists are cut together, as an entry's name and message share an index.
        Assert.Equal(TestConsole.MyDebug.MaxMessages, TestConsole.MyDebug.names.Count);
        Assert.Equal(TestConsole.MyDebug.names.Count, TestConsole.MyDebug.messages.Count);
        Assert.Equal("<color=#000000FF>line 299</color>", TestConsole.MyDebug.names[^1]);

        EngineObject.Destroy(console.gameObject);
        // Destruction takes effect with the frame, so the message that must be missed is logged
        // after it.
        Frames(1);
        Debug.Log("after");
        Assert.DoesNotContain("<color=#000000FF>after</color>", TestConsole.MyDebug.names);
    }

    /// <summary>
    /// The toggle stands 1.4 button sizes from the right edge and Clear 2.8: at 1280 with size 50
    /// that is 1280 - 70 = 1210 and 1280 - 140 = 1140.
    /// </summary>
    [Theory]
    [InlineData(1280, 50f, 1140f, 1210f)]
    [InlineData(1500, 100f, 1220f, 1360f)]
    [InlineData(700, 0f, 700f, 700f)]      // below 720 pixels the console has no size at all
    public void The_console_buttons_scale_with_the_screen_width(int width, float size, float clearX, float toggleX)
    {
        Screen.width = width;
        MakeConsole();
        Frames(2);
        var buttons = Gui.Commands.Where(c => c.kind == GuiCommandKind.Button).ToArray();
        Assert.Equal(new[] { "Clear", "Show" }, buttons.Select(b => b.text));
        Assert.Equal(new[] { clearX, toggleX }, buttons.Select(b => b.rect.x));
        Assert.All(buttons, b => Assert.Equal(size, b.rect.width));
    }

    [Fact]
    public void The_toggle_shows_the_list_and_clear_empties_it()
    {
        MakeConsole();
        Debug.Log("hello");
        Frames(1);
        // Aims at the middle of a button 50 wide: 25 in from its left edge and 25 below its top,
        // which lies 70 above the bottom of the screen.
        Click(1210 + 25, 70 - 25);                                      // "Show", near the lower right corner
        var labels = Gui.Commands.Where(c => c.kind == GuiCommandKind.Label).ToArray();
        Assert.Equal(2, labels.Length);
        // Entries are numbered from one, and the start message is the first. The name comes before
        // the colon and the message, empty here, after it.
        Assert.Equal(" <2> <color=#000000FF>hello</color> : <color=#000000FF></color>", labels[1].text);
        Assert.Equal(labels[0].rect.y + labels[0].rect.height, labels[1].rect.y);
        Assert.Contains(Gui.Commands, c => c.kind == GuiCommandKind.Button && c.text == "Hide");
        Click(1140 + 25, 70 - 25);                                      // "Clear"
        Assert.Empty(TestConsole.MyDebug.names);
    }

    /// <summary>
    /// Input counts y from the bottom of the screen, while the drawn rectangles count from the top.
    /// Press and release each get a frame, so that the console sees them one after the other.
    /// </summary>
    static void Click(float x, float yFromBottom)
    {
        Input.QueuePress(0, new Vector2(x, yFromBottom));
        Frames(1);
        Input.QueueRelease(0, new Vector2(x, yFromBottom));
        Frames(1);
    }

    /// <summary>
    /// The panels learn which level a button stands for from its SceneObjName, not from the
    /// object's name.
    /// </summary>
    static GameObject LevelButton(string id)
    {
        var go = new GameObject("button " + id);
        go.AddComponent<ButtonAttributeForSix>().SceneObjName = id;
        return go;
    }

    [Fact]
    public void Pass_all_stores_three_stars_for_all_but_the_last_two_levels_and_reloads_the_map()
    {
        var buttons = Enumerable.Range(1, 20).Select(i => LevelButton("1-" + i.ToString("00"))).ToList();
        // Stored in advance so that its absence afterwards shows that the panel erases old stars,
        // not merely that it skips the last two levels.
        Prefs.SetInt("1-20", 2);
        var panel = new GameObject("通关").AddComponent<SetNumber>();
        panel.Buttons = buttons;
        panel.SceneName = Target;
        panel.OnClick(panel.gameObject);
        Assert.All(Enumerable.Range(1, 18), i => Assert.Equal(3, Prefs.GetInt("1-" + i.ToString("00"))));
        Assert.False(Prefs.HasKey("1-19"));
        Assert.False(Prefs.HasKey("1-20"));
        // No frame has run since the click, so the load has begun but not ended.
        Assert.True(App.GetLevel().isLoading);
        Assert.Equal(Target, App.GetLevel().currentSceneName);
    }

    /// <summary>
    /// The first name erases everything, FirstRun included; the second erases the level's stars but
    /// keeps FirstRun; a name the panel does not know changes nothing.
    /// </summary>
    [Theory]
    [InlineData("删除全部", false, "")]
    [InlineData("删除", true, "")]
    [InlineData("其他", true, "1-03")]
    public void The_delete_buttons_erase_what_they_name(string panelName, bool firstRunKept, string sceneObjName)
    {
        App.EnsureInstance();                                             // stores "FirstRun"
        App.GetData().SceneObjName = "1-03";
        Prefs.SetInt("1-01", 3);
        var panel = new GameObject(panelName).AddComponent<SetNumber>();
        panel.Buttons = new List<GameObject> { LevelButton("1-01") };
        panel.SceneName = Target;
        panel.OnClick(panel.gameObject);
        Assert.Equal(panelName == "其他", Prefs.HasKey("1-01"));
        Assert.Equal(firstRunKept, Prefs.HasKey("FirstRun"));
        Assert.Equal(sceneObjName, App.GetData().SceneObjName);
    }

    [Theory]
    [InlineData(7, "7")]
    [InlineData(3, "3b")]     // the last picture of that name
    [InlineData(9, "0")]      // none of that name: the first picture
    public void A_digit_picture_is_found_by_its_number(int number, string expectedTag)
    {
        var panel = new GameObject("digits").AddComponent<SetNumber>();
        // Two pictures share the name "3", so each gets a tag by which the test can tell them
        // apart.
        Sprite S(string name, string tag) { var s = Sprite.Create(name, 1, 1); tags[s] = tag; return s; }
        panel.Sprites = new List<Sprite> { S("0", "0"), S("3", "3a"), S("7", "7"), S("3", "3b") };
        // Names in this list carry a leading "a", so 7 is found as "a7"; 3 and 9 have no match and
        // fall back to the first picture.
        panel.Sprites_G = new List<Sprite> { S("a0", "g0"), S("a7", "g7") };
        Assert.Equal(expectedTag, tags[panel.GetNumberSprite(number)!]);
        Assert.Equal(number == 7 ? "g7" : "g0", tags[panel.GetNumberSprite_G(number)!]);
    }

    readonly Dictionary<Sprite, string> tags = new();

    [Fact]
    public void The_grid_panel_speeds_the_game_up_and_back_and_fills_every_grid_level()
    {
        var speed = new GameObject("加速").AddComponent<SetNumberForFour>();
        speed.OnClick(speed.gameObject);
        Assert.Equal(3f, Time.timeScale);
        var restore = new GameObject("恢复").AddComponent<SetNumberForFour>();
        restore.OnClick(restore.gameObject);
        Assert.Equal(1f, Time.timeScale);

        var pass = new GameObject("通关").AddComponent<SetNumberForFour>();
        pass.Buttons = Enumerable.Range(1, 5).Select(i => { var g = new GameObject("g" + i); g.AddComponent<ButtonAttributeForFour>().SceneObjName = "4-" + i; return g; }).ToList();
        pass.SceneName = Target;
        // Set so that its absence afterwards shows that the panel erases stored progress before it
        // fills the grid levels.
        Prefs.SetInt("theme_1isend", 1);
        pass.OnClick(pass.gameObject);
        Assert.All(Enumerable.Range(1, 5), i => Assert.Equal(3, Prefs.GetInt("4-" + i)));
        Assert.False(Prefs.HasKey("theme_1isend"));
    }

    [Fact]
    public void Space_erases_everything_where_the_delete_key_stands_and_test_objects_follow_the_flag()
    {
        Prefs.SetInt("1-01", 3);
        new GameObject("eraser").AddComponent<DeleteData>();
        // Gives the new component a frame to start before the key goes down.
        Frames(1);
        Input.QueueKey(KeyCode.Space, true);
        Frames(1);
        Assert.False(Prefs.HasKey("1-01"));

        var shown = new GameObject("test button");
        var judge = new GameObject("judge");
        // Kept inactive until its list is filled, because the component acts on the list once it
        // becomes active.
        judge.SetActive(false);
        judge.AddComponent<JudgeIsTest>().gameObjects = new List<GameObject> { shown };
        judge.SetActive(true);
        Frames(1);
        Assert.False(shown.activeSelf);                                  // the flag is off by default
    }
}
