/*
 * Checks where objects stand on ordinary and wide views, first on bare objects with a camera built
 * by hand, then in opened scenes. Detection is not handed a camera, so a tagged main camera with
 * its aspect set must exist before it is called. The last tests also cover the back button's lock
 * and the guide marker's corner.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>Wide screens: a view more than twice as wide as high.</summary>
public class WideScreenTests : MenuFixture
{
    /// <summary>
    /// The limit itself does not count as wide: 2.0 leaves things alone, while 19.5 to 9, about
    /// 2.17, moves them.
    /// </summary>
    [Theory]
    [InlineData(16f / 9f, false)]
    [InlineData(2.0f, false)]
    [InlineData(19.5f / 9f, true)]
    public void Only_a_view_wider_than_twice_its_height_moves_objects_and_runs_actions(float aspect, bool wide)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.aspect = aspect;
        var home = new GameObject("home");
        home.transform.localPosition = new Vector3(80, 7, 3);
        int ran = 0;
        Detection.AdjustForWideScreen(() => ran++);
        // A null action must be accepted on narrow and wide views alike, and it leaves the counter
        // untouched.
        Detection.AdjustForWideScreen((Action?)null);
        Detection.AdjustForWideScreen(home, DetectionKind.Home);
        Assert.Equal(wide ? 1 : 0, ran);
        Assert.Equal(new Vector3(wide ? 50 : 80, 7, 3), home.transform.localPosition);
    }

    /// <summary>
    /// Objects start at x 80. None and the undefined value 9 leave them there, and y and z are kept
    /// for each kind.
    /// </summary>
    [Theory]
    [InlineData(DetectionKind.None, 80f)]
    [InlineData(DetectionKind.Home, 50f)]
    [InlineData(DetectionKind.Ad, -170f)]
    [InlineData(DetectionKind.AdClose, -432.3f)]
    [InlineData(DetectionKind.Rate, -3.5f)]
    [InlineData((DetectionKind)9, 80f)]
    public void Each_kind_has_its_wide_screen_place(DetectionKind kind, float x)
    {
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>().aspect = 2.2f;
        var go = new GameObject("thing");
        go.transform.localPosition = new Vector3(80, 1, 2);
        Detection.AdjustForWideScreen(go, kind);
        Assert.Equal(new Vector3(x, 1, 2), go.transform.localPosition);
    }

    [Theory]
    [InlineData(1280, 80f)]
    [InlineData(1600, 50f)]
    public void The_maps_back_button_keeps_to_the_left_edge_and_moves_closer_on_a_wide_screen(int width, float x)
    {
        Screen.width = width;
        Open("theme_2_select");
        var back = Get<Home>("Home");
        Assert.Equal(x, back.transform.localPosition.X, 3);
        // The local x differs between the two widths, so the distance is measured in world units
        // from the view's left edge, which itself shifts with the width.
        float leftEdge = Camera.main!.ViewportToWorldPoint(new Vector3(0, 0.5f, 0)).X;
        Assert.InRange(back.transform.position.X - leftEdge, 0.3f, 1f);
    }

    [Fact]
    public void The_back_button_unlocks_once_and_leads_back_to_the_theme_map()
    {
        Open("theme_2_select");
        var back = Get<Home>("Home");
        Click(back.gameObject);
        Assert.False(back.isLocked);
        Assert.True(back.isBusy);
        // This second click falls while the button is busy, so one sound and one scene request
        // must remain.
        Click(back.gameObject);
        RunFor(0.6f);
        Assert.False(back.isBusy);
        Assert.Equal(1, Sound.CountPlayed("button_press"));
        Assert.Equal("theme_select", Assert.Single(Loads).scene);
        ArriveAt("theme_select");
    }

    [Fact]
    public void The_guide_marker_stands_in_the_lower_right_corner_and_elsewhere_on_a_wide_screen()
    {
        var cam = RoboSteps.Game.Scenes.MenuKit.CameraAndRoot(Color.white).camera;
        var marker = new GameObject("marker").AddComponent<GuideButton>();
        // The view reaches 6.4 to the right and 3.6 down, which puts the marker at (4.2, -1.6). It
        // is placed as the component is added, so the aspect has to change before the second
        // marker is made.
        Assert.Equal(new Vector3(6.4f - 2.2f, -3.6f + 2f, 0), marker.transform.position);
        cam.aspect = 2.1f;
        var wide = new GameObject("wide").AddComponent<GuideButton>();
        Assert.Equal(GuideButton.WideScreenPlace, wide.transform.localPosition);
    }
}
