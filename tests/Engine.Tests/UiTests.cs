/*
 * Checks the engine's interface layer through its public calls: event delivery, tweens, widget
 * layout and drawing, and touch gestures. Each test builds its own small object tree, and time
 * moves only when the test calls Frames, so the expected values follow from a step of 1/60 s per
 * frame. Input and render results are likewise driven by hand: touches are queued before a frame
 * is run, and draw items are collected on request. The event tests compare one ordered log written
 * by both listeners and hooks, so the order of delivery is checked along with the content.
 */
namespace RoboSteps.Engine.Tests;

/// <summary>Writes what the interface hooks receive into a shared log.</summary>
public sealed class UiHookProbe : Behaviour
{
    /// <summary>
    /// Static, so that several probes write into one list and their relative order can be compared.
    /// It outlives a test, which is why the constructor of UiEventTests empties it; xUnit builds a
    /// new instance of the class for each test.
    /// </summary>
    public static readonly List<string> Log = new();
    public override void OnPress(bool isPressed) => Log.Add("hook press " + isPressed);
    public override void OnClick() => Log.Add("hook click");
    public override void OnDrag(Vector2 delta) => Log.Add($"hook drag {delta.X}");
    /// <summary>
    /// This hook and OnDrop are private and override nothing, unlike the three above, so the engine
    /// has to find them by name and signature. Renaming one would still compile, but its log line
    /// would vanish.
    /// </summary>
    void OnDragStart() => Log.Add("hook drag start");
    void OnDrop(GameObject dragged) => Log.Add("hook drop " + dragged.name);
}

public class UiEventTests : EngineFixture
{
    public UiEventTests() => UiHookProbe.Log.Clear();

    [Fact]
    public void Events_reach_the_listener_the_button_and_the_enabled_hooks_in_component_order()
    {
        var log = UiHookProbe.Log;
        var go = new GameObject("Start");
        var listener = UIEventListener.Get(go);
        // The first Get adds the listener and a second one must return that same component,
        // otherwise handlers set through different calls would end up on different listeners.
        Assert.Same(listener, UIEventListener.Get(go));
        listener.onClick = g => log.Add("listener click " + g.name);
        listener.onPress += (g, down) => log.Add("listener press " + down);
        listener.onDrag = (g, d) => log.Add($"listener drag {d.X}");
        listener.onDragStart = g => log.Add("listener drag start");
        listener.onDrop = (g, other) => log.Add("listener drop " + other.name);
        var button = go.AddComponent<UIButton>();
        button.onClick.Add(() => log.Add("button click"));
        // Registered after the logging handler and before the probe's turn, so "hook click"
        // appears in the log only if the exception is caught during delivery.
        button.onClick.Add(() => throw new InvalidOperationException("broken handler"));
        go.AddComponent<UiHookProbe>();
        // The second probe is disabled. If it were still called, each hook line would appear twice
        // in the expected log.
        go.AddComponent<UiHookProbe>().enabled = false;

        UIEvents.SendPress(go, true);
        UIEvents.SendDragStart(go);
        UIEvents.SendDrag(go, new Vector2(3, 0));
        UIEvents.SendDrop(go, new GameObject("block"));
        UIEvents.SendPress(go, false);
        UIEvents.SendClick(go);
        Assert.Equal(new[]
        {
            "listener press True", "hook press True",
            "listener drag start", "hook drag start",
            "listener drag 3", "hook drag 3",
            "listener drop block", "hook drop block",
            "listener press False", "hook press False",
            "listener click Start", "button click", "hook click",
        }, log);
        Assert.True(Debug.Contains("broken handler"));  // logged, the others still ran

        log.Clear();
        // Disabling the button silences only its own onClick list; the listener and the hook on
        // the same object still receive the click.
        button.isEnabled = false;
        UIEvents.SendClick(go);
        Assert.Equal(new[] { "listener click Start", "hook click" }, log);

        log.Clear();
        // An inactive object receives nothing at all, whatever the state of its components.
        go.SetActive(false);
        UIEvents.SendClick(go);
        Assert.Empty(log);
    }

    [Fact]
    public void A_disabled_button_switches_its_collider_off()
    {
        var go = new GameObject("b");
        var col = go.AddComponent<BoxCollider2D>();
        var button = go.AddComponent<UIButton>();
        button.isEnabled = false;
        Assert.False(col.enabled);
        Assert.False(button.isEnabled);
        // Only the collider is touched here, yet the button reports itself enabled again: with a
        // collider present, isEnabled reads the collider's state instead of a separate flag.
        col.enabled = true;
        Assert.True(button.isEnabled);
    }
}

public class UiTweenTests : EngineFixture
{
    [Fact]
    public void Begin_runs_from_the_current_value_ends_exactly_and_a_new_begin_replaces_the_old()
    {
        var go = new GameObject("block");
        go.transform.localScale = new Vector3(0.3f, 0.3f, 0.3f);
        int finished = 0;
        var t = TweenScale.Begin(go, 0.1f, new Vector3(1.3f, 1.3f, 1.3f));
        t.AddOnFinished(() => finished++);
        // Three frames are 0.05 s, half of the 0.1 s duration. The range only asks for a value
        // strictly between the ends, so the test does not depend on the easing curve.
        Frames(3);
        var mid = go.transform.localScale.X;
        Assert.InRange(mid, 0.31f, 1.29f);
        Frames(4);                                     // 0.117 s
        Assert.Equal(new Vector3(1.3f, 1.3f, 1.3f), go.transform.localScale);
        Assert.Equal(1, finished);
        Assert.False(t.enabled);

        var again = TweenScale.Begin(go, 0.2f, new Vector3(0.9f, 0.9f, 0.9f));
        // Begin reuses the tween already on the object and empties its onFinished list. That is
        // why the counter stays at 1 after the second run, which ends within 13 frames (0.217 s
        // against 0.2 s).
        Assert.Same(t, again);
        Assert.Empty(again.onFinished);
        Frames(13);
        Assert.Equal(new Vector3(0.9f, 0.9f, 0.9f), go.transform.localScale);
        Assert.Equal(1, finished);

        TweenPosition.Begin(go, 0f, new Vector3(1, 2, 3));    // zero duration: there at once
        Assert.Equal(new Vector3(1, 2, 3), go.transform.localPosition);
    }

    [Fact]
    public void PingPong_turns_at_both_ends_and_reverse_play_and_reset_go_back_to_the_start()
    {
        var go = new GameObject("w");
        var w = go.AddComponent<UIWidget>();
        var t = go.AddComponent<TweenAlpha>();
        t.from = 0; t.to = 1; t.duration = 0.5f; t.style = UITweener.Style.PingPong;
        t.ResetToBeginning();
        t.PlayForward();
        Frames(15);                                    // 0.25 s: halfway up
        Assert.Equal(0.5f, w.alpha, 3);
        Frames(15);
        Assert.Equal(1f, w.alpha, 3);
        Frames(15);                                    // coming down again
        Assert.Equal(0.5f, w.alpha, 3);
        Frames(15);
        Assert.Equal(0f, w.alpha, 3);
        // Sixty frames make one full trip up and down (2 x 0.5 s), and a ping-pong tween keeps
        // running after it instead of finishing.
        Assert.True(t.enabled);

        t.style = UITweener.Style.Once;
        t.ResetToBeginning();
        t.PlayForward();
        // One frame more than the 30 that make up 0.5 s, so rounding in the summed frame times
        // cannot leave the tween just short. The comparison that follows has no tolerance, so the
        // end value must be hit exactly.
        Frames(31);
        Assert.Equal(1f, w.alpha);
        t.PlayReverse();
        Frames(31);
        Assert.Equal(0f, w.alpha);
        t.ResetToBeginning();                          // reverse: the beginning is the end value
        Assert.Equal(1f, w.alpha);
    }

    [Fact]
    public void Interface_tweens_run_on_real_time_unless_told_otherwise()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Time.timeScale = 0;
        TweenPosition.Begin(a, 0.5f, new Vector3(5, 0, 0));
        // The flag is set after Begin has returned but before any frame runs, so this tween never
        // advances on real time.
        TweenPosition.Begin(b, 0.5f, new Vector3(5, 0, 0)).ignoreTimeScale = false;
        Frames(31);
        Assert.Equal(5f, a.transform.localPosition.X);
        Assert.Equal(0f, b.transform.localPosition.X);
    }
}

public class UiWidgetTests : EngineFixture
{
    [Fact]
    public void Alpha_multiplies_down_through_panels_and_widgets()
    {
        var root = new GameObject("root").AddComponent<UIPanel>();
        root.alpha = 0.5f;
        var group = new GameObject("group", root.transform).AddComponent<UIWidget>();
        group.alpha = 0.5f;
        var inner = new GameObject("inner", group.transform).AddComponent<UIPanel>();
        inner.alpha = 0.8f;
        var sprite = new GameObject("icon", inner.transform).AddComponent<UISprite>();
        sprite.color = new Color(1, 0, 0, 0.5f);
        // The product of the whole chain: 0.5 (root) x 0.5 (group) x 0.8 (inner) x 0.5 (the
        // sprite's colour alpha) = 0.1. A widget passes its alpha down just as a panel does.
        Assert.Equal(0.1f, sprite.finalAlpha, 5);
        // A widget belongs to the nearest panel above it, not to the topmost one.
        Assert.Same(inner, sprite.panel);
        root.alpha = 0f;
        Assert.False(sprite.isVisible);
        Assert.Equal(0.5f, sprite.alpha);              // its own alpha stays
    }

    [Fact]
    public void A_clipping_panel_hides_widgets_outside_its_region()
    {
        var cam = new GameObject("uicam").AddComponent<Camera>();
        cam.gameObject.AddComponent<UICamera>();
        cam.orthographicSize = 400;
        cam.transform.position = new Vector3(0, 0, -10);
        var panel = new GameObject("list").AddComponent<UIPanel>();
        panel.clipping = UIPanel.Clipping.SoftClip;
        // Centre x, centre y, width, height: a centre of (0, -50) and a size of 200 x 100 cover x
        // from -100 to 100 and y from -100 to 0, the rectangle expected at the end.
        panel.baseClipRegion = new Vector4(0, -50, 200, 100);
        UISprite Tile(string n, float y)
        {
            // The object's name doubles as its sprite name, which is what the collected items
            // report as their picture.
            var s = new GameObject(n, panel.transform).AddComponent<UISprite>();
            s.spriteName = n; s.width = 40; s.height = 40;
            s.transform.localPosition = new Vector3(0, y, 0);
            return s;
        }
        // Each tile is 40 high around its centre. "inside" covers -70 to -30, "edge" covers -10 to
        // 30 and overlaps the region by 10, and "below" covers -220 to -180 and misses it. A
        // partial overlap is enough to be drawn.
        Tile("inside", -50); Tile("edge", 10); Tile("below", -200);
        var items = RenderQueue.Collect();
        Assert.Equal(new[] { "inside", "edge" }, items.Select(i => i.picture));
        Assert.Equal(Rect.MinMaxRect(-100, -100, 100, 0), items[0].clipRect);
    }

    [Fact]
    public void Pixel_perfect_sizes_come_from_the_atlas_and_the_texture()
    {
        var atlas = new UIAtlas("menu");
        atlas.AddSprite("frame_02", 64, 32);
        atlas.AddSprite("frame_01", 60, 30);
        // Names come back in the order they were added, not sorted.
        Assert.Equal(new[] { "frame_02", "frame_01" }, atlas.GetListOfSprites());
        var s = new GameObject("s").AddComponent<UISprite>();
        s.atlas = atlas; s.spriteName = "frame_01";
        s.MakePixelPerfect();
        Assert.Equal((60, 30), (s.width, s.height));
        // An unknown sprite name leaves the earlier size alone instead of setting it to zero.
        s.spriteName = "missing";
        s.MakePixelPerfect();
        Assert.Equal((60, 30), (s.width, s.height));

        var tex = new Texture2D("poster");
        Assert.True(tex.LoadImage(Png(556, 268)));
        var w = new GameObject("t").AddComponent<UITexture>();
        w.mainTexture = tex;
        w.MakePixelPerfect();
        Assert.Equal((556, 268), (w.width, w.height));
        Assert.False(new Texture2D("x").LoadImage(new byte[] { 1, 2, 3 }));
    }

    /// <summary>
    /// Builds just the start of a PNG: signature, IHDR length and type, then width and height as
    /// big-endian numbers at offsets 16 and 20. For example, 556 becomes the bytes 0, 0, 2, 44. The
    /// remaining bytes stay zero and there is no pixel data, so LoadImage must accept the size from
    /// the header alone for the test to pass.
    /// </summary>
    static byte[] Png(int w, int h)
    {
        var d = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(d, 0);
        d[16] = (byte)(w >> 24); d[17] = (byte)(w >> 16); d[18] = (byte)(w >> 8); d[19] = (byte)w;
        d[20] = (byte)(h >> 24); d[21] = (byte)(h >> 16); d[22] = (byte)(h >> 8); d[23] = (byte)h;
        return d;
    }

    [Fact]
    public void The_slider_shows_its_value_and_reports_changes()
    {
        var fg = new GameObject("fg").AddComponent<UISprite>();
        fg.type = UISprite.Type.Filled;
        var slider = new GameObject("bar").AddComponent<UISlider>();
        slider.foregroundWidget = fg;
        int changes = 0;
        slider.onChange.Add(() => changes++);
        slider.value = 0.37f;
        slider.value = 0.37f;
        slider.value = 7f;
        Assert.Equal(1f, fg.fillAmount);
        // Three assignments but two reports: the repeated 0.37 is no change, and 7 is clamped to
        // 1, which is.
        Assert.Equal(2, changes);
        slider.value = 0.37f;
        Assert.Equal(0.37f, fg.fillAmount);
    }
}

public class UiGestureTests : EngineFixture
{
    [Fact]
    public void Taps_and_swipes_are_reported_only_while_the_layer_is_on()
    {
        var g = new GameObject("gestures").AddComponent<GestureInput>();
        var seen = new List<string>();
        g.Tapped += t => seen.Add($"tap {t.position.X}");
        g.Swiped += s => seen.Add($"swipe {s.direction}");
        Frames(1);

        Input.QueuePress(0, new Vector2(100, 100));
        Frames(2);
        // The finger moves 4 units between press and release, which still counts as a tap,
        // reported at the release position.
        Input.QueueRelease(0, new Vector2(104, 100));
        Frames(1);
        Input.QueuePress(0, new Vector2(600, 300));
        Frames(3);
        // The move is -400 across and 20 up, so the larger horizontal part decides the direction:
        // Left.
        Input.QueueRelease(0, new Vector2(200, 320));
        Frames(1);
        Assert.Equal(new[] { "tap 104", "swipe Left" }, seen);

        g.enabled = false;
        Input.QueuePress(0, new Vector2(100, 100));
        Frames(1);
        Input.QueueRelease(0, new Vector2(100, 100));
        Frames(1);
        // The count is still 2, so the press and release made while the component was off added
        // nothing. The instance stays registered even when disabled.
        Assert.Equal(2, seen.Count);
        Assert.Same(g, GestureInput.instance);
    }
}
