using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Game.Tests.Loops;

/// <summary>
/// Plays a level of a loop theme's scene as a child would: drags each block of a program from the palette into the
/// main strip through the interface camera (a repeat block first, then the blocks of its body into the body, then
/// its count button pressed until the count is right), presses "Start" and runs until a panel shows. In a forced
/// match each block goes onto the answer slot the guide waits for. A theme's class opens its scene and gives its
/// area, robot, route and the way its drags go.
/// </summary>
internal abstract class LoopLevelPlay
{
    public readonly LevelFile Level;
    public readonly SceneRunner Runner;

    protected LoopLevelPlay(LevelFile level, SceneRunner runner) { Level = level; Runner = runner; }

    protected abstract LoopOperatingArea LoopArea { get; }
    protected abstract RunnerBase LoopRobot { get; }
    protected abstract RoutePreviewBase LoopRoute { get; }
    /// <summary>The cells of the route preview's last simulation.</summary>
    protected abstract IReadOnlyList<Vector3> RouteCells { get; }

    public Camera UiCamera => LoopArea.CameraForUI!;
    public LoopStrip Main => (LoopStrip)LoopArea.MainRunArea!.GetComponent<ProgramStrip>()!;
    public List<GameObject> MainBlocks => LoopArea.MainRunArea!.transform.Cast<Transform>().Select(t => t.gameObject).ToList();

    GameObject Palette(string kind)
    {
        var block = LoopArea.Orders!.transform.Find(kind);
        Assert.True(block != null, $"{Level.Id}: no palette block {kind}");
        return block!.gameObject;
    }

    /// <summary>A point to press a block by: a repeat block's head, a plain block's middle.</summary>
    protected static Vector3 Grip(GameObject block) =>
        block.GetComponent<Attribute>()?.order == "RePlay" ? block.transform.TransformPoint(new Vector3(0.7f, 0f, 0f)) : block.transform.position;

    /// <summary>What the drags did, for the messages of a failed write.</summary>
    public readonly List<string> Trace = new();

    /// <summary>
    /// Drags a block to a place (aimed at as the strips stand before the drag) and releases it there: the pointer
    /// goes from the block's grip to above the place (the theme's way there), then comes down onto it.
    /// </summary>
    void DragBlock(GameObject block, Vector3 to)
    {
        Trace.Add($"{block.name} to {to.X:0.00},{to.Y:0.00} grip {Grip(block).X:0.00},{Grip(block).Y:0.00} main {string.Join(",", MainBlocks.Select(b => b.name + "@" + b.transform.position.X.ToString("0.00")))}");
        var drag = block.GetComponent<LoopBlockDrag>();
        DragAbove(Grip(block), to + new Vector3(0f, 4f, 0f));
        Runner.Step(12);
        Trace.Add($"above: {drag?.insertStrip?.name}/{drag?.insertIndex}");
        Runner.DragTo(to, UiCamera, 4);
        for (int i = 0; i < 8; i++) { Runner.Step(1); Trace.Add($"~{drag?.insertStrip?.name}/{drag?.insertIndex}"); }
        Runner.Release().Step(2);
        // the strips lay themselves out again (a loop-theme strip 0.1 s after its refresh) before the next drop
        Runner.RunFor(0.6f);
    }

    /// <summary>Presses at <paramref name="grip"/> and drags the pointer to <paramref name="above"/>, the point above the place.</summary>
    protected abstract void DragAbove(Vector3 grip, Vector3 above);

    /// <summary>How far right of a repeat block's end piece a block dropped after it is aimed.</summary>
    protected abstract float AfterLoopOffset { get; }

    /// <summary>Where a block dropped goes after the main strip's last block: past that block's right end.</summary>
    Vector3 EndOfMain()
    {
        var strip = LoopArea.MainRunArea!.transform;
        if (strip.childCount == 0) return strip.TransformPoint(new Vector3(PanelScenePart.SlotX(0), 0f, 0f));
        var last = strip.GetChild(strip.childCount - 1);
        // after a repeat block: past its body's end piece, which stands at the frame's right edge; after a plain
        // block: past its right end
        if (LoopStrip.BodyOf(last.gameObject) is { } body && body.transform.childCount > 0)
            return body.transform.GetChild(body.transform.childCount - 1).position + new Vector3(AfterLoopOffset, 0f, 0f);
        float length = last.GetComponent<Attribute>()?.Length ?? BlockTemplates.BlockLength;
        return last.position + new Vector3(length + 0.6f, 0f, 0f);
    }

    /// <summary>
    /// Where a block dropped goes at the end of a repeat block's body: the body's first cell while it is empty,
    /// else the right half of its last block (the insert place falls between that block and the end piece).
    /// </summary>
    static Vector3 EndOfBody(GameObject loop)
    {
        var body = LoopStrip.BodyOf(loop)!.transform;
        if (body.childCount < 2) return loop.transform.TransformPoint(new Vector3(LoopPanelScenePart.BodyX + PanelScenePart.SlotX(0), 0f, 0f));
        var last = body.GetChild(body.childCount - 2);
        return last.position + new Vector3(0.3f, 0f, 0f);
    }

    /// <summary>
    /// In a forced match, the answer slot the guide waits for: along the chain of slots from the first, the first
    /// whose collider is still on (a filled slot switches its collider off).
    /// </summary>
    GameObject? AwaitedSlot()
    {
        var slots = EngineObject.FindObjectsOfType<AnswerSlotBase>().Where(s => s.gameObject.activeInHierarchy && s.transform.IsChildOf(LoopArea.transform)).ToList();
        var pointedAt = slots.Where(s => s.NextAnswer != null).Select(s => s.NextAnswer!).ToHashSet();
        var slot = slots.FirstOrDefault(s => !pointedAt.Contains(s.gameObject));
        for (int guard = 0; slot != null && guard < 64; guard++)
        {
            if (slot.GetComponent<Collider2D>() is { enabled: true }) return slot.gameObject;
            slot = slot.NextAnswer != null ? slot.NextAnswer.GetComponent<AnswerSlotBase>() : null;
        }
        return null;
    }

    bool Matching => LoopArea.Record is { NeedMatch: true };

    /// <summary>Where a block dropped goes to the front of a repeat block's body: just left of its first entry.</summary>
    static Vector3 FrontOfBody(GameObject loop)
    {
        var body = LoopStrip.BodyOf(loop)!.transform;
        return body.GetChild(0).position - new Vector3(0.3f, 0f, 0f);
    }

    /// <summary>
    /// The awaited answer slot's drop point, inside it as the guide's hand ends: a plain slot's middle, a repeat
    /// answer's head (its pivot is the very left edge of its collider, next to the slot before it).
    /// </summary>
    Vector3 MainTarget() => Matching && AwaitedSlot() is { } slot ? Grip(slot) : EndOfMain();
    Vector3 BodyTarget(GameObject loop) => Matching && AwaitedSlot() is { } slot ? slot.transform.position : EndOfBody(loop);

    /// <summary>Writes the program of answer records into the main strip through the real drag path.</summary>
    public void Write(IReadOnlyList<orders> program, Action<int, GameObject>? afterBody = null)
    {
        int loops = 0;
        foreach (var item in program)
        {
            int before = MainBlocks.Count;
            DragBlock(Palette(item.ordername______), MainTarget());
            Assert.True(MainBlocks.Count == before + 1, $"{Level.Id}: \"{item.ordername______}\" did not land in the main strip ({string.Join(",", MainBlocks.Select(b => b.name))}); " + string.Join(" | ", Trace.TakeLast(12)));
            if (item.ordername______ != "RePlay") continue;
            var loop = MainBlocks[^1];
            if (Matching)
                foreach (string kind in item.repeatOrders) DragBlock(Palette(kind), BodyTarget(loop));
            else
                // free programming: each block goes to the front of the body, so the body is written from its end
                foreach (string kind in Enumerable.Reverse(item.repeatOrders)) DragBlock(Palette(kind), FrontOfBody(loop));
            var body = LoopStrip.BodyOf(loop)!;
            var kinds = body.transform.Cast<Transform>().Select(t => t.GetComponent<Attribute>()!.order).ToList();
            Assert.True(kinds.SequenceEqual(item.repeatOrders.Append("End")),
                $"{Level.Id}: the body of repeat block {MainBlocks.IndexOf(loop)} holds {string.Join(",", kinds)}, not {string.Join(",", item.repeatOrders)}; main {string.Join(",", MainBlocks.Select(b => b.name))}; " + string.Join(" | ", Trace.TakeLast(11)));
            afterBody?.Invoke(loops++, loop);
            SetCount(loop, item.repeatTimes);
        }
        Runner.RunFor(0.3f);
    }

    /// <summary>Presses the repeat block's count button until its count is <paramref name="count"/>.</summary>
    public void SetCount(GameObject loop, int count)
    {
        var a = loop.GetComponent<Attribute>()!;
        for (int i = 0; i < RepeatGameObj.MaxCount + 1 && a.repeatTimes != count; i++)
        {
            Runner.Click(a.repeatTimeobj!, UiCamera).Step(2);
            Runner.RunFor(0.2f);
        }
        Assert.Equal(count, a.repeatTimes);
    }

    /// <summary>The route preview's last cell for the program in the strips (the preview shown, the hub's route flag left alone).</summary>
    public Vector3 PreviewEnd()
    {
        var route = LoopRoute;
        route._dorute = true;
        route.RefreshRoutePreview();
        Runner.RunFor(0.2f);
        return RouteCells[^1];
    }

    public void PressStart() => Runner.Click(LoopArea.StartButton!, UiCamera).Step(2);

    public bool Won => LoopRobot.WinPanel != null && LoopRobot.WinPanel.activeSelf;
    public bool Failed => LoopRobot.FailurePanel != null && LoopRobot.FailurePanel.activeSelf;

    /// <summary>Runs the started program until the win or the fail panel shows; the robot's cell when the goal was found.</summary>
    public Vector3 RunToEnd(float maxSeconds)
    {
        var atGoal = Vector3.Zero;
        Runner.RunUntil(() =>
        {
            if (LoopRobot.isend && V3.Same(atGoal, Vector3.Zero)) atGoal = LoopRobot.transform.localPosition;
            return Won || Failed;
        }, maxSeconds);
        return atGoal;
    }
}
