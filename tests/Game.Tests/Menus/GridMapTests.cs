/*
 * Tests the fourth theme's map: which grid levels are open, what choosing one hands on to the grid
 * scene, and where the camera stands and pans. The tests set the saved stars and the current level
 * in Prefs and Data before opening the map, since its state on opening depends on them. Panning is
 * tested both by calling Pan with a distance and by a real drag.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The fourth theme's map with the checkerboard levels and its panning camera.</summary>
public class GridMapTests : MenuFixture
{
    public GridMapTests()
    {
        // Choosing a level switches to "theme_4", so a scene of that name has to exist. An already
        // registered one is kept, because the registry is static and other tests may use it.
        if (!SceneManager.HasScene("theme_4")) SceneManager.Register("theme_4", s => new GameObject("theme_4 content"));
    }

    [Fact]
    public void Grid_levels_open_one_after_the_other_and_mark_the_current_level_in_blue()
    {
        // Two stars on the first level open the second, while the third, whose predecessor has
        // none, stays shut. They are also the whole star sum checked at the end.
        Prefs.SetInt("4-1", 2);
        Data.SceneObjName = "4-1";
        Open("theme_4_select");
        RunFor(0.1f);
        var one = Get<ButtonAttributeForFour>("4-1");
        var two = Get<ButtonAttributeForFour>("4-2");
        var three = Get<ButtonAttributeForFour>("4-3");
        Assert.True(one.Buttons[4]!.activeSelf);
        Assert.Equal(ButtonAttributeForFour.CurrentTint, one.Buttons[4]!.transform.GetChild(0).gameObject.GetComponent<UIWidget>()!.color);
        Assert.True(two.Buttons[1]!.activeSelf);
        Assert.True(Pressable(two.gameObject));
        Assert.True(three.Buttons[0]!.activeSelf);
        Assert.False(Pressable(three.gameObject));
        Assert.Equal(2, EngineObject.FindObjectOfType<Select_StarNumberForFour>()!.starSum);
    }

    [Fact]
    public void Choosing_a_grid_level_copies_its_settings_and_opens_the_grid_scene()
    {
        Open("theme_4_select");
        RunFor(0.1f);
        var one = Get<ButtonAttributeForFour>("4-1");
        one.Condition = "Obstacles";
        one.NeedTrigger = true;
        // A leftover count from an earlier level, which choosing a level must set back to 0.
        Data.PlayTime = 3;
        // Without this the click would miss: with no grid level as the current one, the map opens
        // on the theme's own levels.
        Camera.main!.transform.position = new Vector3(Find("GridArea").transform.position.X, 0, -10);   // panned over to them
        Click(one.gameObject);
        Assert.Equal(("4-1", "Obstacles", true, false, true, 0), (Data.SceneObjName, Data.Condition, Data.ShowAnswer, Data.NeedMatch, Data.NeedTrigger, Data.PlayTime));
        Assert.Equal("theme_4", Assert.Single(Loads).scene);
        ArriveAt("theme_4");
    }

    /// <summary>
    /// The camera moves against the finger: a move of 0.6 from 0 gives -0.6. At 10.5 it is already
    /// past the right bound, so a move that would take it to 11 is dropped, while one back to 10
    /// goes through; the left side mirrors this.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.6f, -0.6f)]
    [InlineData(10.5f, -0.5f, 10.5f)]
    [InlineData(10.5f, 0.5f, 10f)]
    [InlineData(-10.5f, 0.5f, -10.5f)]
    [InlineData(-10.5f, -0.5f, -10f)]
    public void The_camera_follows_the_finger_and_past_a_bound_only_comes_back(float from, float move, float to)
    {
        Open("theme_4_select");
        var pan = Get<SceneConrolForFour>("SceneConrolForFour");
        Assert.Equal(4, pan.focusIndex);
        Camera.main!.transform.position = new Vector3(from, 0, -10);
        pan.Pan(move);
        Assert.Equal(to, Camera.main!.transform.position.X, 3);
    }

    /// <summary>
    /// A return from "4-07" centres the fifth level, not the seventh, whereas a grid level is
    /// centred itself. Note that "4-05" and "4-5" are different levels.
    /// </summary>
    [Theory]
    [InlineData("0-0", "4-05")]    // a fresh start: the theme's own levels, its fifth level in the middle of the view
    [InlineData("4-07", "4-05")]   // back from one of the theme's levels
    [InlineData("4-1", "4-1")]     // back from a grid level: the grid levels
    [InlineData("4-5", "4-5")]
    public void The_map_opens_on_the_themes_levels_and_on_the_grid_levels_only_after_a_grid_level(string current, string centred)
    {
        Data.SceneObjName = current;
        Open("theme_4_select");
        float x = Camera.main!.transform.position.X;
        Assert.Equal(Find(centred).transform.position.X, x, 3);
        var screen = centred.Length == 3 ? "GridArea" : "Theme4";   // grid ids have one digit
        Assert.True(MathF.Abs(Find(screen).transform.position.X - x) < 3f, $"the camera at {x} does not show {screen}");
    }

    [Fact]
    public void A_drag_with_the_finger_pans_the_map()
    {
        Open("theme_4_select");
        float x0 = Camera.main!.transform.position.X;
        // the map follows the finger: a drag to the left shows what lies to the right
        Runner.PressScreen(new Vector2(900, 360)).DragTo(Camera.main.ScreenToWorldPoint(new Vector3(500, 360, 0)), null, 8).Release();
        // The 400 pixels to the left make 4 units to the right. The whole way counts here: losing
        // the first of the eight steps would give 3.5 and fail.
        Assert.Equal(x0 + 4f, Camera.main!.transform.position.X, 1);
    }
}
