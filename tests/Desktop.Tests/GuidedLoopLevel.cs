using RoboSteps.Game;
using RoboSteps.Game.Levels;

namespace RoboSteps.Desktop.Tests;

/// <summary>
/// A level of a loop theme with numbered loops (third or fourth) in a headless play, guided by the forced match:
/// waits for the opening, drags each block of the expected program (a repeat block, then the blocks of its body)
/// onto the answer slot the guide waits for, presses a repeat block's count button until its count is right, and
/// presses "Start".
/// </summary>
public sealed class GuidedLoopLevel
{
    readonly HeadlessPlay play;
    public readonly string Id;
    public readonly LevelFile Level;
    readonly LoopOperatingArea Area;

    GuidedLoopLevel(HeadlessPlay play, string id, LevelFile level, LoopOperatingArea area) { this.play = play; Id = id; Level = level; Area = area; }

    /// <summary>The theme's level hub and its program area, when the level scene is up.</summary>
    static (LevelHubBase? Hub, LoopOperatingArea? Area) HubAndArea(int theme) => theme switch
    {
        3 => (SceneManageForThree.Find(), SceneManageForThree.Find()?.Panel),
        4 => (SceneManageForFour.Find(), SceneManageForFour.Find()?.Panel),
        _ => throw new InvalidOperationException($"theme {theme} has no guided loop level"),
    };

    public static GuidedLoopLevel WaitOpen(HeadlessPlay play, string id)
    {
        var level = LevelLoader.LoadAll(ContentPaths.LevelsFolder).Find(id) ?? throw new InvalidOperationException("no level " + id);
        play.RunUntil(() => HubAndArea(level.Theme) is ({ OperatingAreaIsOpen: true }, { } area) && area.name.Contains(id, StringComparison.Ordinal),
            40f, $"level {id} to open its program area");
        Assert.True(level.NeedMatch, id + ": the window play follows the guide of a forced match");
        play.RunFor(0.5f);
        return new GuidedLoopLevel(play, id, level, HubAndArea(level.Theme).Area!);
    }

    Camera UiCamera => Area.CameraForUI ?? throw new InvalidOperationException("the program area has no camera");
    public static bool Shown<T>() where T : Behaviour => EngineObject.FindObjectsOfType<T>().Any(p => p.isActiveAndEnabled);

    /// <summary>Along the chain of answer slots from the first, the first whose collider is still on.</summary>
    GameObject AwaitedSlot()
    {
        var slots = EngineObject.FindObjectsOfType<AnswerSlotBase>().Where(s => s.gameObject.activeInHierarchy && s.transform.IsChildOf(Area.transform)).ToList();
        var pointedAt = slots.Where(s => s.NextAnswer != null).Select(s => s.NextAnswer!).ToHashSet();
        var slot = slots.FirstOrDefault(s => !pointedAt.Contains(s.gameObject));
        for (int guard = 0; slot != null && guard < 64; guard++)
        {
            if (slot.GetComponent<Collider2D>() is { enabled: true }) return slot.gameObject;
            slot = slot.NextAnswer != null ? slot.NextAnswer.GetComponent<AnswerSlotBase>() : null;
        }
        throw new InvalidOperationException($"{Id}: no answer slot waits for a block");
    }

    void DragOnto(string kind)
    {
        var block = Area.Orders!.transform.Find(kind)?.gameObject ?? throw new InvalidOperationException($"{Id}: no palette block {kind}");
        // a repeat block is taken by its head, a plain block by its middle
        var grip = kind == "RePlay" ? block.transform.TransformPoint(new Vector3(0.7f, 0f, 0f)) : block.transform.position;
        play.Drag(grip, block.name, AwaitedSlot().transform.position, UiCamera, 8, $"block {kind} of {Id}");
        play.RunFor(0.6f);
    }

    public void WriteExpectedProgram()
    {
        foreach (var item in Level.MainAnswerRecords)
        {
            DragOnto(item.ordername______);
            if (item.ordername______ != "RePlay") continue;
            var loop = Area.MainRunArea!.transform.Cast<Transform>().Last().gameObject;
            foreach (string kind in item.repeatOrders) DragOnto(kind);
            var a = loop.GetComponent<RoboSteps.Game.Attribute>()!;
            for (int i = 0; i <= RepeatGameObj.MaxCount && a.repeatTimes != item.repeatTimes; i++)
            {
                play.Click(a.repeatTimeobj!, UiCamera);
                play.RunFor(0.3f);
            }
            Assert.Equal(item.repeatTimes, a.repeatTimes);
        }
        play.RunFor(0.3f);
    }

    public void PressStart() => play.Click(Area.StartButton!, UiCamera);
}
