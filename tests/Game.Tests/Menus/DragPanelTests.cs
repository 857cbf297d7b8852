/*
 * Tests a panel dragged by finger within a range, with a rubber band past its borders and a spring
 * back on release. MakePanel gives a panel whose fields are set before Awake, and most tests then
 * place it by hand and call Update or OnPress directly, so the result follows from one position.
 * The last test instead sends a real drag through the camera and a collider.
 */
namespace RoboSteps.Game.Tests.Menus;

/// <summary>The drag-to-scroll panel.</summary>
public class DragPanelTests : MenuFixture
{
    FuFeiDragObject MakePanel(DragDirection direction, float bufferLength = 2.5f)
    {
        var go = new GameObject("panel");
        var panel = go.AddComponent<FuFeiDragObject>();
        panel.dragDirection = direction;
        panel.canDrag = true;
        panel.bufferLength = bufferLength;
        panel.minBorder = new Vector2(-10f, 0f);
        // Awake is called by hand after the fields are set, so that it runs with these values. The
        // borders the tests below count on are x from -10 to 0 and y from 0 up to maxBorder.Y.
        panel.Awake();
        return panel;
    }

    /// <summary>
    /// The length is 715 plus 5300 times the scale factor: 715 + 5300 = 6015 at factor 1, and 715 +
    /// 7049 = 7764 at 1.33.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 1.0f, 6015f)]
    [InlineData(1280, 720, 1.33f, 715f + 1.33f * 5300f)]
    public void The_vertical_range_follows_the_screen(int width, int height, float factor, float length)
    {
        Screen.width = width;
        Screen.height = height;
        var scaled = new GameObject("content");
        var go = new GameObject("panel");
        var panel = go.AddComponent<FuFeiDragObject>();
        panel._Startscale = scaled;
        panel.Awake();
        Assert.Equal(factor, scaled.transform.localScale.X, 3);
        Assert.Equal(length, panel.maxBorder.Y, 1);
        Assert.True(Debug.Contains("scale :"));
    }

    [Fact]
    public void The_rubber_band_halves_the_factor_at_half_the_buffer_and_holds_the_panel_at_the_buffer()
    {
        var panel = MakePanel(DragDirection.Vertical);
        float top = panel.maxBorder.Y;
        // Half of the 2.5 buffer: 1.25 past the border leaves a factor of 1 - 1.25 / 2.5 = 0.5.
        // The later 9 is beyond the buffer, so the factor is 0 and the panel is put back to 2.5
        // past the border.
        panel.transform.localPosition = new Vector3(0, top + 1.25f, 0);
        panel.Update();
        Assert.Equal(0.5f, panel.m_dragScale.Y, 3);
        panel.transform.localPosition = new Vector3(0, top + 9f, 0);
        panel.Update();
        Assert.Equal(0f, panel.m_dragScale.Y, 3);
        Assert.Equal(top + 2.5f, panel.transform.localPosition.Y, 3);
    }

    [Fact]
    public void Back_inside_its_range_an_axis_gets_its_own_factor_again_and_a_locked_axis_stays_locked()
    {
        var panel = MakePanel(DragDirection.Vertical);
        panel.transform.localPosition = new Vector3(-12.4f, panel.maxBorder.Y + 2.5f, 0);
        panel.Update();
        Assert.Equal(Vector2.Zero, panel.m_dragScale);
        panel.transform.localPosition = new Vector3(0, 10f, 0);
        panel.Update();
        // Only y returns to 1. The x axis is back in range too, but a vertical panel keeps it at
        // 0.
        Assert.Equal(new Vector2(0f, 1f), panel.m_dragScale);
    }

    [Fact]
    public void A_release_outside_the_range_springs_back_to_the_nearest_point_inside_or_to_the_nearest_rest_point()
    {
        var panel = MakePanel(DragDirection.Normal);
        panel.transform.localPosition = new Vector3(1.5f, -2f, 0);
        panel.OnPress(true);
        panel.OnPress(false);
        // Each axis is brought to its own nearest border: x from 1.5 down to 0, y from -2 up to 0.
        Assert.Equal(new Vector3(0f, 0f, 0f), panel.snapTween!.to);
        Assert.True(panel.snapTween.enabled);

        panel.nearPoints.AddRange(new[] { new Vector2(-5, 100), new Vector2(0, 300), new Vector2(-5, 100) });
        // From (-1, 150) the point (-5, 100) is about 50 away and (0, 300) about 150, so the first
        // wins; its being listed twice changes nothing. The new press must also stop the earlier
        // spring.
        panel.transform.localPosition = new Vector3(-1f, 150f, 0);
        panel.OnPress(true);
        Assert.False(panel.snapTween.enabled);
        panel.OnPress(false);
        Assert.Equal(new Vector3(-5f, 100f, 0f), panel.snapTween.to);
        RunFor(0.5f);
        Assert.Equal(new Vector3(-5f, 100f, 0f), panel.transform.localPosition);
    }

    [Fact]
    public void A_switched_off_panel_neither_moves_nor_clamps()
    {
        var panel = MakePanel(DragDirection.Normal);
        panel.canDrag = false;
        // Far outside the range on both axes, so a clamp or a spring in Update would show as a
        // changed position.
        panel.transform.localPosition = new Vector3(50f, -50f, 0);
        panel.OnPress(true);
        panel.Update();
        Assert.False(panel.isPressed);
        Assert.Equal(new Vector3(50f, -50f, 0), panel.transform.localPosition);
    }

    [Fact]
    public void The_panel_follows_the_finger_on_its_own_axis_and_the_first_report_of_a_press_moves_nothing()
    {
        var (cam, _) = RoboSteps.Game.Scenes.MenuKit.CameraAndRoot(Color.white);
        var panel = MakePanel(DragDirection.Horizontal);
        var col = panel.gameObject.AddComponent<BoxCollider2D>();
        col.size = new Vector2(20, 20);
        panel.transform.localPosition = new Vector3(-2f, 0, 0);
        Runner.PressScreen(new Vector2(640, 360));
        Runner.DragTo(cam.ScreenToWorldPoint(new Vector3(540, 300, 0)), cam, 5);
        Runner.Release();
        // The finger goes 100 pixels left in five steps of 20. The first report moves nothing, so
        // 80 pixels count, which is 0.8 units at 100 pixels to the unit. The 60 pixels downwards
        // are ignored on a horizontal panel.
        Assert.Equal(-2f - 0.8f, panel.transform.localPosition.X, 2);
        Assert.Equal(0f, panel.transform.localPosition.Y, 3);
    }
}
