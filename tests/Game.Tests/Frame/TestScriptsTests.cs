/*
 * Checks a handful of small components, each on objects built inside the test: a child search, an
 * inherited pair of steps, a frame rate display, a row layout, a gear driver and a level button.
 * The test adds the component, advances frames with Frames, RunFor or EngineLoop.Tick, then reads
 * transforms, fields or log lines. The button test also loads a scene and reads the shared game
 * data.
 */
namespace RoboSteps.Game.Tests.Frame;

public class TestScriptsTests : FrameFixture
{
    /// <summary>
    /// The search goes down a branch before it looks at the next sibling. Under "a" it passes over
    /// the inactive "fx" and finds "deep/fx", which comes before the "fx" directly under the root.
    /// No match gives null.
    /// </summary>
    [Fact]
    public void AA_finds_the_first_active_fx_depth_first()
    {
        var root = new GameObject("root");
        var a = new GameObject("a", root.transform);
        var hidden = new GameObject("fx", a.transform);
        hidden.SetActive(false);
        new GameObject("fx", new GameObject("deep", a.transform).transform).name = "fx";
        var b = new GameObject("fx", root.transform);
        Assert.Equal(a.transform.Find("deep/fx"), AA.FindChildByName(root.transform, "fx"));
        Assert.Null(AA.FindChildByName(b.transform, "nothing"));
        root.AddComponent<AA>();
        Frames(1);
        Assert.True(Debug.Contains("得到最终子物体的名字是：fx"));
    }

    [Fact]
    public void A_son_replaces_both_steps_of_its_father()
    {
        new GameObject("father").AddComponent<Father>();
        new GameObject("son").AddComponent<Son>();
        // Space is held during the single frame that follows, so start and update each log once
        // per object. The son must add nothing to the father's count, or it would exceed two.
        Input.QueueKey(KeyCode.Space, true);
        Frames(1);
        Assert.Equal(2, Debug.Count("11111111111111"));                 // the father's start and one held frame
        Assert.Equal(1, Debug.Count("00000000000"));
        Assert.Equal(1, Debug.Count("22222"));
    }

    /// <summary>
    /// All ticks of a case have the same length, so the number shown must be its inverse: 1/16 s
    /// gives 16.00. The three cases land in different colour bands.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, "60.00", "white")]
    [InlineData(1f / 16f, "16.00", "yellow")]
    [InlineData(1f / 10f, "10.00", "red")]
    public void The_frame_rate_display_shows_frames_per_second_in_its_colour(float frame, string shown, string colour)
    {
        var text = new GameObject("fps").AddComponent<TextRenderer>();
        var test = new GameObject("test").AddComponent<Test>();
        test.Text = text;
        for (int i = 0; i < 12; i++) EngineLoop.Tick(frame);
        Assert.Equal(shown, text.text);
        var expected = colour switch { "white" => Color.white, "yellow" => Color.yellow, _ => Color.red };
        Assert.Equal(expected, text.color);
    }

    /// <summary>
    /// Blocks stand 0.2 apart, starting at 0.2. The left block's centre is at 0.2 + 0.7 = 0.9,
    /// while the middle one is placed by its left edge at 0.2 + 1.4 + 0.2 = 1.8.
    /// </summary>
    [Fact]
    public void Sorttest_lays_its_children_out_as_a_strip_does()
    {
        var row = new GameObject("row").AddComponent<Sorttest>();
        foreach (var (kind, length) in new[] { ("left", 1.4f), ("RePlay", 3f), ("right", 1.4f) })
        {
            var block = new GameObject(kind, row.transform).AddComponent<Attribute>();
            block.order = kind;
            block.Length = length;
        }
        RunFor(1f);                                                        // a new 0.1 s slide every frame closes in on the places
        Assert.Equal(new[] { 0.9f, 1.8f, 5.7f }, row.transform.Select(t => MathF.Round(t.localPosition.X, 2)));
        Assert.Equal(5.7f, row.SlotX(2), 4);                               // 0.2 + (1.4 + 0.2) + (3 + 0.2) + 0.7
    }

    [Fact]
    public void Test0_drives_its_gear_at_a_new_random_speed_every_frame_and_the_gear_turns_by_it()
    {
        var go = new GameObject("gear");
        var gear = go.AddComponent<GearController>();
        var test = go.AddComponent<Test0>();
        var speeds = new List<float>();
        float lastZ = 0f;
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            speeds.Add(gear.speed);
            lastZ = go.transform.localEulerAngles.Z;
        }
        Assert.Same(gear, test.gearController);
        Assert.All(speeds, s => Assert.InRange(s, -50f, 50f));
        // Sixty draws may repeat now and then, so a few equal speeds are allowed.
        Assert.True(speeds.Distinct().Count() > 50);

        // Test0 writes a new speed every frame, so it has to be off before a fixed speed can hold.
        test.enabled = false;
        gear.speed = 2f;
        float start = go.transform.localEulerAngles.Z;
        Frames(60);
        // The double remainder brings the difference into 0 to 360 even when the angle wrapped:
        // -240 becomes 120.
        Assert.Equal(120f, ((go.transform.localEulerAngles.Z - start) % 360f + 360f) % 360f, 2);   // 2 degrees a frame

        // The children start at x 9 and z 5 to show that SpreadChildren replaces x and zeroes z
        // but keeps y. The first goes to -1 and the step is a whole-number division, so 15 / 4
        // counts as 3.
        for (int i = 0; i < 4; i++) new GameObject("c" + i, go.transform).transform.localPosition = new Vector3(9f, i, 5f);
        test.SpreadChildren();
        Assert.Equal(new[] { -1f, 2f, 5f, 8f }, go.transform.Select(t => t.localPosition.X));   // 15 / 4 = 3 a step
        Assert.Equal(new[] { 0f, 1f, 2f, 3f }, go.transform.Select(t => t.localPosition.Y));
        Assert.All(go.transform, t => Assert.Equal(0f, t.localPosition.Z));
    }

    [Fact]
    public void ButtonEvenTest_opens_the_selected_grid_level_through_the_controller_and_hides_itself()
    {
        // The grid scene's name must be registered before the button is pressed, because opening
        // the level loads it.
        SceneManager.Register(ButtonObjects.GridScene, StandIn(ButtonObjects.GridScene));
        var controller = new GameObject("Controller").AddComponent<ButtonObjects>();
        var button = new GameObject("4-3");
        var grid = button.AddComponent<ButtonAttributeForFour>();
        grid.SceneObjName = "4-3"; grid.Condition = "Stones"; grid.ShowAnswer = false; grid.NeedMatch = true; grid.NeedTrigger = false;
        var tester = new GameObject("tester").AddComponent<ButtonEvenTest>();
        tester.Controller = controller.gameObject;
        // The tester must outlive that load, or its activeSelf could not be read afterwards.
        EngineObject.DontDestroyOnLoad(tester.gameObject);               // outside a frame the grid scene loads at once
        // A play time other than zero is set first, so the 0 expected below proves that opening a
        // level resets it.
        App.GetData().PlayTime = 40;

        UICamera.hoveredObject = button;                                 // the button the child pressed
        tester.OpenSelectedLevel();
        var data = App.GetData();
        Assert.Equal(("4-3", "Stones", false, true, false, 0), (data.SceneObjName, data.Condition, data.ShowAnswer, data.NeedMatch, data.NeedTrigger, data.PlayTime));
        Assert.False(tester.gameObject.activeSelf);
        Assert.Equal(ButtonObjects.GridScene, ActiveScene);

        // a press on anything but a grid button opens nothing
        var other = new GameObject("tester2").AddComponent<ButtonEvenTest>();
        other.Controller = new GameObject("Controller").AddComponent<ButtonObjects>().gameObject;
        // This object has no ButtonAttributeForFour. The press is logged and opens nothing, but
        // the tester still hides itself.
        UICamera.hoveredObject = new GameObject("not a level");
        other.OpenSelectedLevel();
        Assert.True(Debug.Contains("is not a grid level button"));
        Assert.False(other.gameObject.activeSelf);
    }
}
