using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Play;

namespace RoboSteps.Game.Tests.Theme2;

/// <summary>
/// Plays a second-theme level as a child would: waits for the opening, drags each block of a program through the
/// interface camera (into the forced match's current answer slot, or by position into the main strip and the
/// bodies of repeat blocks), sets each repeat block's count with its count button, presses "Start" and runs.
/// </summary>
public sealed class Theme2Play
{
    public readonly LevelFile Level;
    public readonly SceneRunner Runner;
    public readonly OperatingAreaManageForTwo Area;
    public SceneManageForTwo Hub => Area.sceneManage!;
    public PlayerManageForTwo Robot => Hub.sceneObjManage!.PlayerManage!;
    public PathManageForTwo Route => Hub.sceneObjManage!.PathManage!;
    public GetTagsForTwo Map => Hub.sceneObjManage!.GetTags!;
    public LoopStrip Main => Area.MainRunArea!.GetComponent<LoopStrip>()!;

    Theme2Play(LevelFile level, SceneRunner runner, OperatingAreaManageForTwo area) { Level = level; Runner = runner; Area = area; }

    public static Theme2Play Open(string id, LevelFile? level = null)
    {
        LevelPlay.FreshGame();
        LevelEntry.Prepare(id);
        return Attach(SceneRunner.Start(LevelSceneBuilder.SceneName(2)), id, level);
    }

    /// <summary>Takes the level scene now loaded, once its opening is over.</summary>
    public static Theme2Play Attach(SceneRunner runner, string id, LevelFile? level = null)
    {
        var area = EngineObject.FindObjectsOfType<OperatingAreaManageForTwo>().Single();
        var play = new Theme2Play(level ?? LevelPlay.LevelOf(id), runner, area);
        Assert.True(runner.RunUntil(() => area.sceneManage != null && area.sceneManage.OperatingAreaIsOpen, 40f), id + ": the level never opened");
        runner.RunFor(0.6f);
        return play;
    }

    public Camera Cam => Area.CameraForUI!;
    float Scale => Area.MainRunArea!.transform.lossyScale.X;

    GameObject PaletteBlock(string kind)
    {
        var t = Area.Orders!.transform.Find(kind);
        Assert.True(t != null, $"{Level.Id}: no palette block {kind}");
        return t!.gameObject;
    }

    static Vector3 Grip(GameObject block) =>
        block.GetComponent<Attribute>()!.order == LoopStrip.RepeatKind ? block.transform.TransformPoint(new Vector3(0.7f, 0f, 0f)) : block.transform.position;

    void DragTo(string kind, Vector3 to)
    {
        // along the palette to below the place first, then up onto it: a block passing over a repeat body widens it
        var from = Grip(PaletteBlock(kind));
        Runner.Press(from, Cam).DragTo(new Vector3(to.X, from.Y, to.Z), Cam, 6).DragTo(to, Cam, 4).Release().Step(3);
        Runner.RunFor(0.7f);
    }

    /// <summary>The open answer slot of a forced match (the one with its collider on).</summary>
    GameObject OpenAnswer()
    {
        var tool = Area.AnswerStrip!;
        var open = tool.AnswerOrders.Where(s => s && s.activeInHierarchy && s.GetComponent<Collider2D>() is { enabled: true }).ToList();
        Assert.True(open.Count == 1, $"{Level.Id}: {open.Count} open answer slots");
        return open[0];
    }

    GameObject[] Blocks(Transform strip) => strip.Cast<Transform>().Select(t => t.gameObject).Where(g => !g.IsDestroyPending).ToArray();

    /// <summary>Where a block dropped goes after the main strip's last block.</summary>
    Vector3 AfterLast()
    {
        var blocks = Blocks(Area.MainRunArea!.transform);
        var strip = Area.MainRunArea!.transform;
        if (blocks.Length == 0) return strip.TransformPoint(new Vector3(PanelScenePart.SlotX(0), 0f, 0f));
        var last = blocks[^1];
        var a = last.GetComponent<Attribute>()!;
        float x = a.order == LoopStrip.RepeatKind ? last.transform.localPosition.X + a.Length + 1.3f : last.transform.localPosition.X + 1.6f;
        return strip.TransformPoint(new Vector3(x, 0f, 0f));
    }

    /// <summary>Body place j of a repeat block: its empty cell, or the right half of its body's last block.</summary>
    static Vector3 BodyPlace(GameObject loop, int j) =>
        loop.transform.TransformPoint(new Vector3(LoopPanelScenePart.BodyX + (j == 0 ? PanelScenePart.SlotX(0) : PanelScenePart.SlotX(j - 1) + 0.5f), 0f, 0f));

    /// <summary>Puts the program into the strip through the real drag path and sets every repeat count.</summary>
    public void Write(IReadOnlyList<orders> program)
    {
        foreach (var o in program)
        {
            bool loop = o.ordername______ == LoopStrip.RepeatKind;
            if (Hub.OrderData!.NeedMatch)
            {
                var slot = OpenAnswer();
                DragTo(o.ordername______, Grip(slot));
            }
            else DragTo(o.ordername______, AfterLast());
            if (!loop) continue;
            var block = Blocks(Area.MainRunArea!.transform).Last(b => b.name == LoopStrip.RepeatKind);
            for (int j = 0; j < o.repeatOrders.Count; j++)
            {
                if (Hub.OrderData!.NeedMatch) DragTo(o.repeatOrders[j], OpenAnswer().transform.position);
                else DragTo(o.repeatOrders[j], BodyPlace(block, j));
            }
            SetCount(block, o.repeatTimes);
        }
        Runner.RunFor(0.5f);
    }

    /// <summary>Presses the repeat block's count button until it shows the count.</summary>
    public void SetCount(GameObject loop, int count)
    {
        var a = loop.GetComponent<Attribute>()!;
        for (int i = 0; i < 6 && a.repeatTimes != count; i++)
        {
            Runner.Click(a.repeatTimeobj!.transform.position, Cam).Step(2);
            Runner.RunFor(0.2f);
        }
        Assert.Equal(count, a.repeatTimes);
    }

    public string[] Program()
    {
        var list = new List<string>();
        foreach (var b in Blocks(Area.MainRunArea!.transform))
        {
            var a = b.GetComponent<Attribute>()!;
            if (a.order != LoopStrip.RepeatKind) { list.Add(a.order); continue; }
            var body = Blocks(a.runArea!.transform).Where(x => x.name != LoopStrip.EndName).Select(x => x.GetComponent<Attribute>()!.order);
            list.Add($"RePlay({a.repeatTimes}):{string.Join(",", body)}");
        }
        return list.ToArray();
    }

    public static string[] Describe(IEnumerable<orders> program) => program.Select(o => o.ordername______ == LoopStrip.RepeatKind
        ? $"RePlay({o.repeatTimes}):{string.Join(",", o.repeatOrders)}" : o.ordername______).ToArray();

    /// <summary>The route preview's end cell for the program now in the strip (the preview's drawing switched on for it).</summary>
    public Vector3 PreviewEnd()
    {
        bool was = Route._dorute;
        Route._dorute = true;
        Route.RefreshRoutePreview();
        Runner.RunFor(0.2f);
        var end = Map.playPosition;
        Route._dorute = was;
        return end;
    }

    public void PressStart() => Runner.Click(Area.StartButton!, Cam).Step(2);

    public bool Won => Robot.WinPanel != null && Robot.WinPanel.activeInHierarchy;
    public bool Failed => Robot.FailurePanel != null && Robot.FailurePanel.activeInHierarchy;
}
