using RoboSteps.Game;
using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// A fifth-theme level in a headless play, guided by the forced match: waits for the opening, drags each block of
/// the child's strip onto the answer slot the guide waits for (a condition block by its tile, then its action into
/// its drop area, and its state button clicked for a breakdown), and presses "Start".
/// </summary>
public sealed class FifthThemeLevel
{
    readonly HeadlessPlay play;
    public readonly string Id;
    public readonly LevelFile Level;
    public readonly SceneManageForFive Hub;

    FifthThemeLevel(HeadlessPlay play, string id, LevelFile level, SceneManageForFive hub) { this.play = play; Id = id; Level = level; Hub = hub; }

    public static FifthThemeLevel WaitOpen(HeadlessPlay play, string id)
    {
        play.RunUntil(() => SceneManageForFive.Find() is { OperatingAreaIsOpen: true } hub && hub.Panel != null && hub.Panel.name.Contains(id, StringComparison.Ordinal),
            40f, $"level {id} to open its program area");
        var level = LevelLoader.LoadAll(ContentPaths.LevelsFolder).Find(id) ?? throw new InvalidOperationException("no level " + id);
        Assert.True(level.NeedMatch, id + ": the window play follows the guide of a forced match");
        play.RunFor(0.5f);
        return new FifthThemeLevel(play, id, level, SceneManageForFive.Find()!);
    }

    OperatingAreaManageForFive Area => Hub.Panel!;
    Camera UiCamera => Area.CameraForUI ?? throw new InvalidOperationException("the program area has no camera");
    public PlayerManageForFive Robot => Hub.Runner!;
    public static bool Shown<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>().Any(p => p.isActiveAndEnabled);

    /// <summary>Where a block goes without a guide: the next free cell of the strip (a condition over the next two).</summary>
    static Vector3 NextPlace(GameObject strip, string kind)
    {
        int used = strip.transform.Cast<Transform>().Sum(b => b.GetComponent<JudgeOrder>() != null ? 2 : 1);
        Vector3 Cell(int i) => strip.transform.TransformPoint(new Vector3(PanelScenePart.SlotX(i), 0f, 0f));
        return kind == JudgeOrder.Kind ? (Cell(used) + Cell(used + 1)) / 2f : Cell(used);
    }

    /// <summary>Along the chain of answer slots from the first, the first whose collider is still on (none: the guide waits elsewhere).</summary>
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

    GameObject Palette(string kind) => Area.Orders!.transform.Find(kind)?.gameObject ?? throw new InvalidOperationException($"{Id}: no palette block {kind}");

    public void WriteExpectedProgram()
    {
        var strip = Level.LockMain ? Area.FunRunArea! : Area.MainRunArea!;
        foreach (var answer in Level.LockMain ? Level.FunAnswersForFive : Level.MainAnswersForFive)
        {
            string kind = answer.ordername______;
            var block = Palette(kind);
            // a condition block is taken by its own tile, a plain block by its middle
            var grip = kind == JudgeOrder.Kind ? block.transform.TransformPoint(new Vector3(PanelPartForFive.HeadX, 0f, 0f)) : block.transform.position;
            play.Drag(grip, block.name, AwaitedSlot()?.transform.position ?? NextPlace(strip, kind), UiCamera, 8, $"block {kind} of {Id}");
            play.RunFor(0.8f);
            if (kind != JudgeOrder.Kind) continue;
            var judge = strip.transform.Cast<Transform>().Select(t => t.GetComponent<JudgeOrder>()).Last(j => j != null)!;
            var inner = Palette(JudgeOrder.ActionFor(answer.islow_electricity));
            var into = AwaitedSlot()?.transform.position ?? judge.jude_order_parent!.transform.TransformPoint(new Vector3(0.9f, 0f, 0f));
            play.Drag(inner, into, UiCamera, 8, $"the action inside the condition of {Id}");
            play.RunFor(0.8f);
            if (judge.islow_electricity != answer.islow_electricity)
            {
                play.Click(judge.state!, UiCamera);
                play.RunFor(0.3f);
            }
        }
        play.RunFor(0.3f);
    }

    public void PressStart() => play.Click(Area.StartButton!, UiCamera);
}
