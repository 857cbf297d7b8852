/*
 * Tests three drag components, DragObject, DragRangeObject and DragNode, in a small scene made for
 * the purpose. The constructor resets the engine's static state before a test and Dispose does so
 * after it. Scene registers a scene with a fixed camera and the test's own objects and starts it,
 * and the returned runner then presses, drags and releases at world positions. The expected
 * positions follow from the camera's view, 10 high and about 17.78 wide, and from the point where
 * a drag is first reported.
 */
namespace RoboSteps.Game.Tests.Editor;

/// <summary>The plain drag behaviours a scene can put on any object, driven through the real pointer path.</summary>
public class GenericDragTests : IDisposable
{
    const string SceneName = "generic_drag";
    Camera cam = null!;
    readonly List<GameObject> made = new();

    public GenericDragTests()
    {
        EngineLoop.ResetAll();
        // Settings are kept in memory, so tests neither read nor change saved ones.
        Prefs.UseMemory();
        Debug.ClearTail();
        Audio.Backend = new NullAudioBackend();
        RoboStepsGame.Install();
    }

    public void Dispose() => EngineLoop.ResetAll();

    /// <summary>A scene with the main camera (orthographic size 5, 16:9) and the objects the build adds.</summary>
    SceneRunner Scene(Action build)
    {
        // The callback builds the camera before it calls build, so objects made there can already
        // use cam. Outside it, cam is set only once Scene has returned.
        SceneManager.Register(SceneName, _ =>
        {
            cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.orthographicSize = 5f;
            cam.aspect = 16f / 9f;
            build();
        });
        return SceneRunner.Start(SceneName);
    }

    static GameObject Box(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        // The collider reaches 1 unit from the centre each way, which decides whether the presses
        // below hit or miss.
        go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 2f);
        return go;
    }

    [Theory]
    [InlineData(1f, 1f, 3f, 2f)]     // free: the object follows the finger
    [InlineData(1f, 0f, 3f, 0f)]     // only along its own x
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_drag_object_follows_the_finger_in_its_allowed_axes_and_its_first_drag_report_moves_nothing(float sx, float sy, float dx, float dy)
    {
        GameObject target = null!;
        var run = Scene(() =>
        {
            target = Box("card", Vector3.Zero);
            target.AddComponent<DragObject>()._DragScale = new Vector2(sx, sy);
        });
        run.Press(Vector3.Zero, cam).DragTo(new Vector3(0.5f, 0.5f, 0f), cam, 1);
        Assert.Equal(Vector3.Zero, target.transform.position);   // the first report only fixes the start
        // Movement counts from the first report at (0.5, 0.5): 3.5 - 0.5 gives 3 and 2.5 - 0.5
        // gives 2. _DragScale multiplies this per axis, so a 0 holds that axis still.
        run.DragTo(new Vector3(3.5f, 2.5f, 0f), cam, 6).Release().Step();
        Assert.Equal(dx, target.transform.position.X, 2);
        Assert.Equal(dy, target.transform.position.Y, 2);
        Assert.Equal(0f, target.transform.position.Z, 3);
    }

    [Fact]
    public void A_second_finger_cannot_take_a_pressed_object_over()
    {
        GameObject target = null!;
        var run = Scene(() => target = Box("card", Vector3.Zero).AddComponent<DragObject>().gameObject);
        run.Press(Vector3.Zero, cam, id: 0).DragTo(new Vector3(0.5f, 0f, 0f), cam, 1);
        // The second finger lands inside the box too, so only the rule that the first finger owns
        // the object keeps y at 0.
        run.Press(new Vector3(0.5f, 0.5f, 0f), cam, id: 1).DragTo(new Vector3(0.5f, -4f, 0f), cam, 6, id: 1);
        Assert.Equal(0f, target.transform.position.Y, 2);
        // The first finger still leads after the other one has moved: from its first report at 0.5
        // to 2.5 makes 2.
        run.DragTo(new Vector3(2.5f, 0f, 0f), cam, 6, id: 0);
        Assert.Equal(2f, target.transform.position.X, 2);
        run.Release(1).Release(0).Step();
    }

    [Theory]
    // a range as wide and as high as the view (16/9 x 10 x 10): no movement at all
    [InlineData(RangeSide.Center, 17.7778f, 10f, 0f, 0f, 0f, 0f, 0f)]
    // four units wider than the view, showing its right edge: shifted 2 left, then 2 either way of the centre
    [InlineData(RangeSide.Right, 21.7778f, 10f, -2f, -2f, 2f, 0f, 0f)]
    [InlineData(RangeSide.Left, 21.7778f, 10f, 2f, -2f, 2f, 0f, 0f)]
    [InlineData(RangeSide.Center, 17.7778f, 14f, 0f, 0f, 0f, -2f, 2f)]
    public void A_range_object_is_placed_and_limited_by_how_far_its_picture_reaches_beyond_the_view(
        RangeSide side, float width, float height, float startX, float minX, float maxX, float minY, float maxY)
    {
        DragRangeObject range = null!;
        var run = Scene(() =>
        {
            var go = Box("map", Vector3.Zero);
            // Kept inactive while the fields are filled in, so that the component starts with its
            // side and range already set.
            go.SetActive(false);
            range = go.AddComponent<DragRangeObject>();
            range._Side = side;
            range._MoveRange = new Vector2(width, height);
            go.SetActive(true);
        });
        // Half of what the range exceeds the view is the limit each way: 21.7778 - 17.7778 leaves
        // 4, so 2 to either side, and the right edge shows at -2.
        Assert.Equal(startX, range.transform.position.X, 3);
        Assert.Equal(minX, range.xLimits.X, 3);
        Assert.Equal(maxX, range.xLimits.Y, 3);
        Assert.Equal(minY, range.yLimits.X, 3);
        Assert.Equal(maxY, range.yLimits.Y, 3);

        var from = range.transform.position;
        // The short first move fixes the start; the long one goes far past the limits, so the
        // object must stop exactly at both maxima.
        run.Press(from, cam).DragTo(from + new Vector3(0.2f, 0.2f, 0f), cam, 1).DragTo(from + new Vector3(30f, 30f, 0f), cam, 8).Release().Step();
        Assert.Equal(maxX, range.transform.position.X, 3);
        Assert.Equal(maxY, range.transform.position.Y, 3);
        range.RestoreStartPosition();
        Assert.Equal(startX, range.transform.position.X, 3);
    }

    [Fact]
    public void A_drag_node_holds_the_grabbed_point_under_the_pointer_and_grabs_nothing_beside_or_too_far()
    {
        GameObject near = null!, far = null!;
        var run = Scene(() =>
        {
            near = Box("near", new Vector3(-3f, 0f, 0f));
            far = Box("far", new Vector3(4f, 0f, 200f));
            new GameObject("dragger").AddComponent<DragNode>().cam = cam;
        });
        // Passes at x = 0, while "near" covers -4 to -2, so nothing is grabbed.
        run.Press(new Vector3(0f, 3f, 0f), cam).DragTo(new Vector3(0f, -3f, 0f), cam, 4).Release().Step();
        Assert.Equal(new Vector3(-3f, 0f, 0f), near.transform.position);

        // Grabbed half a unit right of and above the centre. The pointer ends at (1.5, 2.5), which
        // puts the centre at (1, 2).
        run.Press(new Vector3(-2.5f, 0.5f, 0f), cam).DragTo(new Vector3(1.5f, 2.5f, 0f), cam, 6);
        Assert.Equal(1f, near.transform.position.X, 2);            // the grabbed point stays half a unit in from the centre
        Assert.Equal(2f, near.transform.position.Y, 2);
        run.Release().Step().DragTo(new Vector3(-4f, -4f, 0f), cam, 4);
        Assert.Equal(1f, near.transform.position.X, 2);            // let go

        // The pointer is right over "far" in x and y, so only its depth, 210 units from the
        // camera, can keep it from being grabbed.
        run.Press(new Vector3(4f, 0f, 0f), cam).DragTo(new Vector3(4f, 3f, 0f), cam, 4).Release().Step();
        Assert.Equal(new Vector3(4f, 0f, 200f), far.transform.position);
    }
}
