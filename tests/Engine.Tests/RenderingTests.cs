/*
 * Checks cameras, visibility messages, draw order, particles and materials without opening a
 * window. The tests build their scenes in code, advance them with Frames where time matters, and
 * read the resulting state back. The expected numbers rest on a 1280 by 720 screen and on 60
 * frames per second. VisibilityProbe records messages for the visibility tests, while small
 * factory methods in the other classes set up cameras, sprites and particle systems.
 */
namespace RoboSteps.Engine.Tests;

/// <summary>Counts the visibility messages its object receives.</summary>
public sealed class VisibilityProbe : Behaviour
{
    /// <summary>
    /// Kept in order of arrival, so a repeated message shows up as an extra entry.
    /// </summary>
    public readonly List<string> seen = new();
    public override void OnBecameVisible() => seen.Add("visible");
    public override void OnBecameInvisible() => seen.Add("invisible");
}

public class RenderingCameraTests : EngineFixture
{
    /// <summary>
    /// Builds a camera with the MainCamera tag, which the test of Camera.main depends on. The half
    /// height of its view is size, and the half width is size times the aspect.
    /// </summary>
    static Camera MakeCamera(Vector3 pos, float size, float rotZ = 0)
    {
        var go = new GameObject("cam") { tag = "MainCamera" };
        go.transform.position = pos;
        go.transform.eulerAngles = new Vector3(0, 0, rotZ);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        return cam;
    }

    /// <summary>
    /// Each row goes from screen to world and back. In the second row the half height is 7.5 and
    /// the half width 7.5 * 16 / 9 = 13.33, so the screen's lower left corner lies at world (-0.83,
    /// -10.5). The last row turns the camera by 90 degrees, so that its screen axes no longer match
    /// the world axes.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 0f, 640f, 360f)]
    [InlineData(12.5f, -3f, 7.5f, 0f, 0f, 0f)]
    [InlineData(-4f, 8f, 2f, 0f, 1280f, 720f)]
    [InlineData(3f, 1f, 5f, 90f, 100f, 650f)]
    public void Screen_and_world_points_convert_both_ways(float cx, float cy, float size, float rotZ, float sx, float sy)
    {
        var cam = MakeCamera(new Vector3(cx, cy, -10), size, rotZ);
        var world = cam.ScreenToWorldPoint(new Vector3(sx, sy, 10));
        var back = cam.WorldToScreenPoint(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.Equal(10f, back.Z, 3);
        Assert.Equal(0f, world.Z, 3); // 10 units in front of a camera at z -10
    }

    [Fact]
    public void The_view_follows_size_and_aspect_and_the_screen_centre_is_the_camera()
    {
        var cam = MakeCamera(new Vector3(2, 1, -10), 5);
        Assert.Equal(1280f / 720f, cam.aspect, 4);                // from the screen
        // A z of 0 puts the point in the camera's own plane. Depth does not shift x or y, because
        // the view is orthographic.
        var centre = cam.ScreenToWorldPoint(new Vector3(640, 360, 0));
        Assert.Equal(2f, centre.X, 4); Assert.Equal(1f, centre.Y, 4);
        var corner = cam.ViewportToWorldPoint(new Vector3(1, 1, 10));
        // The half width is 5 * 1280 / 720 = 8.89, so the right edge is at 10.89; the top edge is
        // 1 + 5 = 6.
        Assert.Equal(2f + 5f * 1280f / 720f, corner.X, 3);
        Assert.Equal(6f, corner.Y, 4);

        cam.aspect = 4f / 3f;                                     // set by hand, until reset
        Assert.Equal(2f + 5f * 4f / 3f, cam.viewRect.xMax, 3);
        cam.ResetAspect();
        Screen.width = 1024; Screen.height = 768;
        // The screen size is static state that other tests rely on, so it is restored even when
        // the assertion throws.
        try { Assert.Equal(4f / 3f, cam.aspect, 4); }
        finally { Screen.width = 1280; Screen.height = 720; }

        // Screen y grows upwards: (1280, 0) is the lower right corner, at world (10.89, -4). The
        // ray starts there and not at the camera's centre, since orthographic rays run parallel.
        var ray = cam.ScreenPointToRay(new Vector3(1280, 0, 0));
        Assert.Equal(Vector3.UnitZ, ray.direction);
        Assert.Equal(2f + 5f * 1280f / 720f, ray.origin.X, 3);
        Assert.Equal(-4f, ray.origin.Y, 4);
    }

    [Fact]
    public void Main_prefers_the_camera_tagged_MainCamera_and_skips_disabled_ones()
    {
        // Created first and left untagged, so a lookup that went by creation order would return
        // this one.
        var other = new GameObject("ui").AddComponent<Camera>();
        var main = MakeCamera(Vector3.Zero, 5);
        Assert.Same(main, Camera.main);
        main.enabled = false;
        Assert.Same(other, Camera.main);
        // The two cameras are taken out in different ways, one by disabling the component and one
        // by deactivating its object; both must count.
        other.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    [Fact]
    public void A_render_request_is_kept_and_logged_without_a_window()
    {
        var cam = MakeCamera(Vector3.Zero, 5);
        cam.RenderToPng("/tmp/shot.png");
        Assert.Single(Camera.pendingRenderRequests);
        Assert.True(Debug.Contains("nothing written"));
        // Taking the requests hands over the list and empties the queue, which the next assertion
        // confirms. The call named no width, and 1280 is that of the screen.
        Assert.Equal(1280, Camera.TakeRenderRequests()[0].width);
        Assert.Empty(Camera.pendingRenderRequests);
    }
}

public class RenderingVisibilityTests : EngineFixture
{
    [Fact]
    public void Moving_out_of_and_back_into_view_reports_each_change_once()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var go = new GameObject("tree");
        var sr = go.AddComponent<SpriteRenderer>();
        // The sprite is 2 units wide, so it stays in view until its centre is more than 1 unit
        // past the edge. At x 9.8 its left edge is at 8.8, just inside 8.89; at 10.5 it is at 9.5
        // and outside.
        sr.sprite = Sprite.Create("tree", 2, 2);
        var probe = go.AddComponent<VisibilityProbe>();
        var sleeper = go.AddComponent<VisibilityProbe>();
        // Sits on the same object as the first probe but is disabled, so it must hear none of the
        // messages.
        sleeper.enabled = false;

        Assert.True(sr.isVisible);           // known before the first pass
        Frames(2);
        Assert.Equal(new[] { "visible" }, probe.seen);

        go.transform.position = new Vector3(9.8f, 0, 0);   // view ends at x 8.89; the sprite still overlaps it
        Frames(1);
        Assert.Single(probe.seen);
        go.transform.position = new Vector3(10.5f, 0, 0);
        // The second frame shows that staying outside does not repeat the message.
        Frames(2);
        Assert.Equal(new[] { "visible", "invisible" }, probe.seen);
        Assert.False(sr.isVisible);

        go.transform.position = Vector3.Zero;
        // A frame has to pass between two changes, because visibility is compared from pass to
        // pass; without it the return into view would go unreported.
        Frames(1);
        sr.enabled = false;                  // a switched-off renderer is not seen
        Frames(1);
        // Mask and layer are set before the renderer is switched on again, so the object goes from
        // one unseen state to another and no fifth message is due.
        cam.cullingMask = ~(1 << 5);
        go.layer = 5;
        sr.enabled = true;
        Frames(1);                           // on a layer the camera leaves out
        Assert.Equal(new[] { "visible", "invisible", "visible", "invisible" }, probe.seen);
        Assert.Empty(sleeper.seen);
    }

    [Fact]
    public void An_object_that_starts_outside_the_view_hears_nothing_until_it_is_seen()
    {
        new GameObject("cam").AddComponent<Camera>();
        var go = new GameObject("far");
        go.transform.position = new Vector3(50, 0, 0);
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create("rock", 1, 1);
        var probe = go.AddComponent<VisibilityProbe>();
        Frames(3);
        Assert.Empty(probe.seen);
        go.SetActive(false);
        // The object is moved into view while inactive, so the first message can only come after
        // it is active again.
        go.transform.position = Vector3.Zero;
        go.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "visible" }, probe.seen);
    }
}

public class RenderingQueueTests : EngineFixture
{
    static SpriteRenderer Sprite(string name, string layer, int order)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        // The full name is needed because Sprite alone means the helper method inside this class.
        sr.sprite = RoboSteps.Engine.Sprite.Create(name, 1, 1);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }

    [Fact]
    public void World_renderers_sort_by_layer_then_order_then_creation_and_widgets_follow_through_the_ui_camera()
    {
        var world = new GameObject("main").AddComponent<Camera>();
        world.transform.position = new Vector3(0, 0, -10);
        world.cullingMask = ~(1 << 5);
        var uiCam = new GameObject("uicam").AddComponent<Camera>();
        uiCam.gameObject.AddComponent<UICamera>();
        // The interface lives 100 units away from the world objects, and the root below is placed
        // at the same x so that its widgets fall into this camera's view.
        uiCam.transform.position = new Vector3(100, 0, -10);
        uiCam.cullingMask = 1 << 5;
        uiCam.depth = 1;

        Sprite("fg", "Foreground", -5);
        // Shares layer and order with b1 but is created earlier, so a tie settled by name would
        // put the two the wrong way round.
        Sprite("b2", "Default", 3);
        Sprite("a", "Default", 0);
        Sprite("bg", "Background", 100);
        Sprite("b1", "Default", 3);
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-1, 0, 0), new Vector3(1, 0, 0) });
        line.sortingOrder = 1;
        Sprite("hidden", "UI", 9999).enabled = false;
        var robot = new GameObject("robot").AddComponent<SkeletonAnimation>();
        robot.skeletonData = new SkeletonData("robot");
        robot.sortingOrder = 2;

        var root = new GameObject("root") { layer = 5 };
        root.transform.position = new Vector3(100, 0, 0);
        root.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        // Makes a widget on layer 5, the only one the interface camera draws. Its depth ranks it
        // within the panel it hangs under, not against widgets of other panels.
        UIWidget Widget(string n, Transform parent, int depth)
        {
            var s = new GameObject(n, parent) { layer = 5 }.AddComponent<UISprite>();
            s.spriteName = n; s.depth = depth;
            return s;
        }
        // Created before the back panel but given the greater depth, so the expected order can
        // only come from depth.
        var front = new GameObject("front", root.transform) { layer = 5 }.AddComponent<UIPanel>();
        front.depth = 2;
        var back = new GameObject("back", root.transform) { layer = 5 }.AddComponent<UIPanel>();
        back.depth = 1;
        Widget("f-low", front.transform, -3);
        Widget("b-high", back.transform, 50);
        Widget("b-low", back.transform, 0);
        Widget("clear", back.transform, 1).alpha = 0;

        var names = RenderQueue.Collect().Select(i => i.gameObject.name).ToArray();
        // The layer decides first: bg leads in spite of order 100 and fg ends the world part in
        // spite of -5. Within Default the orders run 0, 1, 2, 3, 3, whatever the kind of renderer.
        // Panel depth outranks widget depth, so b-high at 50 still comes before f-low at -3. The
        // disabled sprite and the widget with alpha 0 are left out.
        Assert.Equal(new[] { "bg", "a", "line", "robot", "b2", "b1", "fg", "b-low", "b-high", "f-low" }, names);
        var item = RenderQueue.Collect().First(i => i.gameObject.name == "f-low");
        Assert.Same(uiCam, item.camera);
        Assert.Equal(DrawKind.UISprite, item.kind);
        Assert.Equal("f-low", item.picture);
    }
}

public class RenderingParticleTests : EngineFixture
{
    /// <summary>
    /// Makes a system with a one-second cycle. It is already playing once the component is added,
    /// so the settings must be in place before the first Frames call.
    /// </summary>
    static ParticleSystem Make(float rate, float lifetime, bool loop = true)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.main.startLifetime = lifetime;
        ps.main.loop = loop;
        ps.main.duration = 1f;
        ps.emission.rateOverTime = rate;
        return ps;
    }

    [Fact]
    public void Emission_follows_the_rate_and_particles_die_at_their_lifetime()
    {
        var ps = Make(30, 0.5f);
        Assert.True(ps.isPlaying);           // plays when its object wakes
        Frames(15);                          // 0.25 s at 30 per second
        // 0.25 s * 30 gives 7.5, and only whole particles are emitted.
        Assert.Equal(7, ps.particleCount);
        Frames(45);                          // 1 s: only the last 0.5 s of particles live
        // In the steady state rate times lifetime are alive, 30 * 0.5 = 15; one either way is
        // allowed for births and deaths on the frame boundary.
        Assert.InRange(ps.particleCount, 14, 16);
        ps.Stop();
        Assert.False(ps.isEmitting);
        // 29 frames are 0.483 s, just short of the 0.5 s lifetime of the youngest particle; two
        // more frames pass it.
        Frames(29);
        Assert.True(ps.particleCount > 0);   // stopping lets the live ones finish
        Frames(2);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_a_one_shot_ends_and_max_particles_caps_everything()
    {
        // With a rate of 0 only the burst emits, and a lifetime of 5 s outlasts the test, so the
        // count cannot fall by itself.
        var ps = Make(0, 5f, loop: false);
        ps.emission.AddBurst(0f, 40);
        ps.main.maxParticles = 25;
        Frames(1);
        Assert.Equal(25, ps.particleCount);
        Frames(90);                          // past the one-second cycle: no second burst
        Assert.Equal(25, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);           // still playing while particles live
        // Emission has ended, so once the live particles are gone the next frame finds nothing
        // left to play.
        ps.Clear();
        Frames(1);
        Assert.False(ps.isPlaying);
        // Emit adds its particles at once, without a frame and although the system has stopped.
        ps.Emit(3);
        Assert.Equal(3, ps.particleCount);
    }

    [Fact]
    public void The_same_scene_gives_the_same_particles_and_world_particles_stay_behind_a_moving_emitter()
    {
        Vector3[] Run()
        {
            // Both runs must begin from the same engine state, or their particles could not be
            // compared.
            EngineLoop.ResetAll();
            var ps = Make(20, 2f);
            ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
            ps.main.gravityModifier = 1f;
            ps.shape.enabled = false;        // every particle leaves the emitter's centre along +z
            Frames(30);
            ps.transform.position = new Vector3(100, 0, 0);
            Frames(1);
            return ps.GetWorldPositions();
        }
        var a = Run();
        // Compared without a tolerance: the two runs must agree exactly.
        Assert.Equal(a, Run());
        // Selecting by an x of exactly 0 works because the shape is off, so particles have no
        // sideways spread. There are 20 * 0.5 = 10 of them after 30 frames.
        var behind = a.Where(p => p.X == 0).ToArray();
        Assert.Equal(10, behind.Length);     // emitted before the move: left behind
        Assert.All(behind, p => Assert.True(p.Y < 0));  // and falling
        Assert.All(a.Except(behind), p => Assert.Equal(100f, p.X));
    }
}

public class RenderingMaterialTests : EngineFixture
{
    [Fact]
    public void A_clone_gets_its_own_particle_settings_and_its_own_material_copy()
    {
        var ps = new GameObject("dust").AddComponent<ParticleSystem>();
        ps.emission.AddBurst(0, 5);
        ps.material.color = Color.red;
        var copy = EngineObject.Instantiate(ps);
        // The changes go to the copy after cloning, and the original is read below; a settings
        // object shared by both would show the copy's values there.
        copy.main.startColor = Color.blue;
        copy.emission.AddBurst(0.5f, 1);
        copy.material.color = Color.green;
        Assert.Equal(Color.white, ps.main.startColor);
        Assert.Equal(1, ps.emission.burstCount);
        Assert.Equal(Color.red, ps.material.color);
        Assert.Equal(Color.green, copy.material.color);
    }

    [Fact]
    public void Texture_offsets_and_scales_are_kept_per_property_and_the_renderer_copy_is_its_own()
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        // Taken first, before reading material gives the renderer its own copy.
        var shared = line.sharedMaterial;
        var own = line.material;
        Assert.NotSame(shared, own);
        Assert.Same(own, line.material);
        own.SetTextureOffset("_MainTex", new Vector2(-3, 0));
        own.SetTextureScale("_Dots", new Vector2(10, 1));
        // mainTextureOffset is another way to the values of _MainTex, while the scale set for
        // _Dots must not leak into the main texture.
        Assert.Equal(new Vector2(-3, 0), own.mainTextureOffset);
        Assert.Equal(Vector2.One, own.mainTextureScale);
        Assert.Equal(new Vector2(10, 1), own.GetTextureScale("_Dots"));
        Assert.Equal(Vector2.Zero, shared.GetTextureOffset("_MainTex"));

        var built = new Material(Shader.Find(own.shader.name)) { mainTexture = new Texture2D("dot", 8, 8) };
        line.material = built;                 // an assigned material is used as it is
        Assert.Same(built, line.material);
        Assert.Equal("Sprites/Default", built.shaderName);
        Assert.Equal("dot", built.mainTextureName);
    }
}
