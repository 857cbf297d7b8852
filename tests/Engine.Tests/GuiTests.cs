/*
 * Checks the immediate-mode GUI by running real frames: GuiProbe draws a button and a scroll view
 * from OnGUI, and the tests read Gui.Commands or the probe's fields afterwards. Pointer input is
 * queued between frames and taken up by the next one. Pointer positions have y upward while GUI
 * rectangles count down from the top, so the tests write 720 minus the GUI y.
 */
namespace RoboSteps.Engine.Tests;

public sealed class GuiProbe : Behaviour
{
    public Rect buttonRect = new(100, 50, 40, 20);
    public int clicks, passes;
    public Vector2 scroll;
    public override void OnGUI()
    {
        passes++;
        if (Gui.Button(buttonRect, "Go", 12)) clicks++;
        // The returned offset must be stored and handed back in the next frame, or scrolling would
        // start from zero each time.
        scroll = Gui.BeginScrollView(new Rect(0, 200, 100, 100), scroll, new Rect(0, 0, 100, 400));
        Gui.Label(new Rect(0, 10, 100, 20), "inside");
        Gui.EndScrollView();
    }
}

public class GuiTests : EngineFixture
{
    [Fact]
    public void OnGUI_runs_once_a_frame_for_active_enabled_behaviours_and_the_frame_keeps_its_commands()
    {
        var probe = new GameObject("gui").AddComponent<GuiProbe>();
        var off = new GameObject("off").AddComponent<GuiProbe>();
        off.enabled = false;
        Frames(3);
        Assert.Equal(3, probe.passes);
        Assert.Equal(0, off.passes);
        var kinds = Gui.Commands.Select(c => c.kind).ToArray();
        // Three frames were drawn, but only the last one's three commands remain.
        Assert.Equal(new[] { GuiCommandKind.Button, GuiCommandKind.ScrollView, GuiCommandKind.Label }, kinds);
        var label = Gui.Commands[2];
        Assert.Equal(new Rect(0, 210, 100, 20), label.rect);               // placed on the scroll view's canvas
        Assert.Equal(new Rect(0, 200, 100, 100), label.clip);
    }

    // input positions have y upward; the screen is 720 pixels high
    [Theory]
    [InlineData(110, 720 - 60, 1)]   // inside the button
    [InlineData(90, 720 - 60, 0)]    // left of it
    [InlineData(110, 720 - 80, 0)]   // below it
    public void A_button_clicks_in_the_frame_a_pointer_is_pressed_inside_it(float x, float y, int expected)
    {
        var probe = new GameObject("gui").AddComponent<GuiProbe>();
        Frames(1);
        // In GUI terms the points are at y 60 and 80; the button covers x 100 to 140 and y 50 to
        // 70.
        Input.QueuePress(0, new Vector2(x, y));
        Frames(1);
        Assert.Equal(expected, probe.clicks);
        Frames(2);                                                          // held, not pressed again
        Input.QueueRelease(0, new Vector2(x, y));
        Frames(2);
        Assert.Equal(expected, probe.clicks);
    }

    [Fact]
    public void One_press_clicks_only_the_first_of_two_overlapping_buttons_and_a_drag_scrolls_within_the_canvas()
    {
        var a = new GameObject("a").AddComponent<GuiProbe>();
        var b = new GameObject("b").AddComponent<GuiProbe>();
        Frames(1);
        Input.QueuePress(0, new Vector2(110, 720 - 60));
        Frames(1);
        Assert.Equal(1, a.clicks + b.clicks);
        Input.QueueRelease(0, new Vector2(110, 720 - 60));
        Frames(1);

        // GUI point (50, 250) lies in the scroll view and left of the buttons, so the press starts
        // a drag.
        Input.QueuePress(0, new Vector2(50, 720 - 250));
        Frames(1);
        Input.QueueMove(0, new Vector2(50, 720 - 250 + 120));               // drag up by 120 pixels
        Frames(1);
        // The pointer is now at GUI y 130, above the view's top edge at 200, and the drag still
        // counts.
        Assert.Equal(120f, a.scroll.Y);
        Input.QueueMove(0, new Vector2(50, 720 - 250 + 900));
        Frames(1);
        Assert.Equal(300f, a.scroll.Y);                                     // the canvas is 400 high, the view 100
    }

    [Theory]
    [InlineData("short", 200, 12, 1)]
    [InlineData("a line that is much too long for a narrow box", 60, 10, 5)]
    [InlineData("one\ntwo\nthree", 500, 10, 3)]
    public void Wrapped_text_takes_as_many_lines_as_its_width_needs(string text, float width, int size, int lines)
    {
        Assert.Equal(lines, Gui.WrapLines(text, width, size));
        Assert.Equal(lines * size * Gui.LineHeight, Gui.CalcHeight(text, width, size), 3);
    }
}
