/*
 * Checks how pointer input reaches scene objects, by driving a SceneRunner and reading what the
 * Probe on an object recorded. MakeCamera and Button build the scene, the runner takes one step
 * before the first input, and presses are then given as a world point seen through a named camera.
 * Results are compared as ordered lists, so a missing, extra or misplaced message fails.
 */
namespace RoboSteps.Engine.Tests;

public class PointerTests : EngineFixture
{
    public sealed class Probe : Behaviour
    {
        public readonly List<string> seen = new();
        public override void OnPress(bool p) => seen.Add(p ? "down" : "up");
        public override void OnClick() => seen.Add("click");
        /// <summary>
        /// Keeps only the first drag, so the expected list does not depend on how many drag
        /// messages one movement produces.
        /// </summary>
        public override void OnDrag(Vector2 d) { if (!seen.Contains("drag")) seen.Add("drag"); }
    }

    static Camera MakeCamera(string name, int layerMask, float depth, bool ui)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 5; cam.cullingMask = layerMask; cam.depth = depth;
        if (ui) go.AddComponent<UICamera>();
        return cam;
    }

    static Probe Button(string name, Vector3 at, int layer, int order = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        go.AddComponent<SpriteRenderer>().sortingOrder = order;
        return go.AddComponent<Probe>();
    }

    [Fact]
    public void A_click_reaches_the_top_most_object_and_the_interface_camera_wins()
    {
        // The two masks are complements: layer 5 belongs to the interface camera alone.
        var world = MakeCamera("Main", ~(1 << 5), 0, false);
        world.gameObject.tag = "MainCamera";
        var ui = MakeCamera("UI", 1 << 5, 1, true);
        var back = Button("back", Vector3.Zero, 0, 1);
        var front = Button("front", Vector3.Zero, 0, 5);
        var r = new SceneRunner();
        r.Step();
        r.Click(Vector3.Zero, world);
        Assert.Equal(new[] { "down", "up", "click" }, front.seen);
        Assert.Empty(back.seen);

        var panel = Button("panel", Vector3.Zero, 5);
        r.Click(Vector3.Zero, ui);
        Assert.Equal(new[] { "down", "up", "click" }, panel.seen);
        Assert.Equal(3, front.seen.Count);
    }

    [Fact]
    public void A_drag_is_not_a_click_and_a_quick_click_between_frames_is_seen()
    {
        var cam = MakeCamera("Main", -1, 0, false);
        var b = Button("b", Vector3.Zero, 0);
        var r = new SceneRunner();
        r.Step();
        // Three units to the right ends outside the collider, whose half width is 1.
        r.Press(Vector3.Zero, cam).DragTo(new Vector3(3, 0, 0), cam).Release();
        Assert.Equal(new[] { "down", "drag", "up" }, b.seen);

        b.seen.Clear();
        var s = SceneRunner.ToScreen(Vector3.Zero, cam);
        // Both events are queued before a step, so reading only the button's state at each frame
        // would miss them.
        Input.QueuePress(0, s);
        Input.QueueRelease(0, s);
        r.Step(2);
        Assert.Equal(new[] { "down", "up", "click" }, b.seen);
    }
}
