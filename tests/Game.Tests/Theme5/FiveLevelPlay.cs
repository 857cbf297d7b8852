using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Play;

namespace RoboSteps.Game.Tests.Theme5;

/// <summary>
/// Plays a level of the scene "theme_5" as a child would: waits for the opening, drags each block of the child's
/// strip (the sub-routine where the main strip is locked, else the main strip) from the palette through the
/// interface camera: a plain block onto the next free cell (or the answer slot the guide waits for), a condition
/// block by its tile onto the next two cells, its action into its drop area, and its state button clicked for a
/// breakdown; then presses "Start" and runs until a panel shows.
/// </summary>
internal sealed class FiveLevelPlay
{
    public readonly LevelFile Level;
    public readonly SceneRunner Runner;
    public readonly SceneManageForFive Hub;

    FiveLevelPlay(LevelFile level, SceneRunner runner, SceneManageForFive hub) { Level = level; Runner = runner; Hub = hub; }

    public static LevelFile LevelOf(string id) => LevelPlay.LevelOf(id);

    public static void FreshGame() => LevelPlay.FreshGame();

    /// <summary>Opens a level of the content folder, or the given variant of it (the scene then holds that level alone).</summary>
    public static FiveLevelPlay Open(string id, LevelFile? variant = null)
    {
        var runner = LevelPlay.StartScene(id, 5, variant);
        var hub = SceneManageForFive.Find();
        Assert.True(hub != null, id + ": the level scene has no hub");
        Assert.True(runner.RunUntil(() => hub!.OperatingAreaIsOpen, 30f), id + ": the level never opened its program area");
        runner.RunFor(0.5f);
        return new FiveLevelPlay(variant ?? LevelOf(id), runner, hub!);
    }

    public OperatingAreaManageForFive Area => Hub.Panel!;
    public PlayerManageForFive Robot => Hub.Runner!;
    public GetTagsForFive Map => Hub.Map!;
    public Camera UiCamera => Area.CameraForUI!;
    bool Matching => Area.Record is { NeedMatch: true };

    GameObject Palette(string kind)
    {
        var block = Area.Orders!.transform.Find(kind);
        Assert.True(block != null, $"{Level.Id}: no palette block {kind}");
        return block!.gameObject;
    }

    static IEnumerable<GameObject> Children(GameObject strip) =>
        strip.transform.Cast<Transform>().Select(t => t.gameObject).Where(g => !g.IsDestroyPending);

    /// <summary>The cells the strip's blocks fill (a condition two).</summary>
    static int CellsUsed(GameObject strip) => Children(strip).Sum(b => b.GetComponent<JudgeOrder>() != null ? 2 : 1);

    static Vector3 Cell(GameObject strip, int i) => strip.transform.TransformPoint(new Vector3(PanelScenePart.SlotX(i), 0f, 0f));

    /// <summary>In a forced match, the answer slot the guide waits for: along the chain from the first, the first whose collider is on.</summary>
    GameObject? AwaitedSlot()
    {
        // the chain starts at the first answer slot of the child's strip (a locked strip's preset blocks are no answers to fill)
        var row = Level.LockMain ? Area.FunAnswerCollider : Area.MainAnswerCollider;
        var slot = row != null && row.transform.childCount > 0 ? row.transform.GetChild(0).GetComponent<AnswerSlotBase>() : null;
        for (int guard = 0; slot != null && guard < 64; guard++)
        {
            if (slot.GetComponent<Collider2D>() is { enabled: true }) return slot.gameObject;
            slot = slot.NextAnswer != null ? slot.NextAnswer.GetComponent<AnswerSlotBase>() : null;
        }
        return null;
    }

    void Drag(Vector3 from, Vector3 to)
    {
        Runner.Press(from, UiCamera).DragTo(to, UiCamera, 8).Release().Step(2);
        Runner.RunFor(0.8f);
    }

    /// <summary>Writes the child's strip of the level's expected program through the real drag path.</summary>
    public void WriteExpectedProgram()
    {
        var strip = Level.LockMain ? Area.FunRunArea! : Area.MainRunArea!;
        var answers = Level.LockMain ? Level.FunAnswersForFive : Level.MainAnswersForFive;
        foreach (var answer in answers)
        {
            int before = Children(strip).Count();
            int cells = CellsUsed(strip);
            string kind = answer.ordername______;
            if (kind != JudgeOrder.Kind)
            {
                var to = Matching && AwaitedSlot() is { } slot ? slot.transform.position : Cell(strip, cells);
                Drag(Palette(kind).transform.position, to);
                Assert.True(Children(strip).Count() == before + 1, $"{Level.Id}: \"{kind}\" did not land in {strip.name} (aimed at {AwaitedSlot()?.name}/{AwaitedSlot()?.transform.parent?.name}/{AwaitedSlot()?.transform.parent?.parent?.name} {to})");
                continue;
            }
            var judgeBlock = Palette(kind);
            var tile = judgeBlock.transform.TransformPoint(new Vector3(PanelPartForFive.HeadX, 0f, 0f));
            var place = Matching && AwaitedSlot() is { } judgeSlot ? judgeSlot.transform.position : (Cell(strip, cells) + Cell(strip, cells + 1)) / 2f;
            Drag(tile, place);
            var condition = Children(strip).LastOrDefault(b => b.GetComponent<JudgeOrder>() != null);
            Assert.True(condition != null && Children(strip).Count() == before + 1, $"{Level.Id}: the condition block did not land in {strip.name}");
            var judge = condition!.GetComponent<JudgeOrder>()!;
            string inner = JudgeOrder.ActionFor(answer.islow_electricity);
            var area = Matching && AwaitedSlot() is { } innerSlot ? innerSlot.transform.position
                : judge.jude_order_parent!.transform.TransformPoint(new Vector3(0.9f, 0f, 0f));
            Drag(Palette(inner).transform.position, area);
            Assert.True(judge.Order != null && judge.Order.GetComponent<Attribute>()!.order == inner, $"{Level.Id}: \"{inner}\" did not land in the condition");
            if (judge.islow_electricity != answer.islow_electricity)
            {
                Runner.Click(judge.state!.transform.position, UiCamera).Step(2);
                Runner.RunFor(0.3f);
            }
            Assert.Equal(answer.islow_electricity, judge.islow_electricity);
        }
        Runner.RunFor(0.3f);
    }

    /// <summary>The route preview's last cell for the program in the strips.</summary>
    public Vector3 PreviewEnd()
    {
        var route = Hub.Route!;
        route._dorute = true;
        route.RefreshRoutePreview();
        Runner.RunFor(0.2f);
        return Map.rutePosition[^1];
    }

    public void PressStart() => Runner.Click(Area.StartButton!, UiCamera).Step(2);

    public bool Won => Robot.WinPanel != null && Robot.WinPanel.activeSelf;
    public bool Failed => Robot.FailurePanel != null && Robot.FailurePanel.activeSelf;

    /// <summary>Runs the started program until a panel shows; the robot's cell when the run finished.</summary>
    public Vector3 RunToEnd(float maxSeconds)
    {
        var atEnd = Vector3.Zero;
        bool seen = false;
        Runner.RunUntil(() =>
        {
            if (!seen && (Robot.isend || Robot.robot.Count == 0)) { atEnd = Robot.transform.localPosition; seen = true; }
            return Won || Failed;
        }, maxSeconds);
        return atEnd;
    }
}
