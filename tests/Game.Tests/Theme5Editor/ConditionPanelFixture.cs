using RoboSteps.Game.Levels;
using RoboSteps.Game.Scenes;
using RoboSteps.Game.Tests.Editor;

namespace RoboSteps.Game.Tests.Theme5Editor;

/// <summary>
/// A fifth-theme level scene with only the programming panel, played through the real pointer path: a condition
/// block is dragged by its own tile into a strip, a block is dropped into a placed condition's drop area, the
/// state button is clicked.
/// </summary>
public abstract class ConditionPanelFixture : PanelFixture
{
    /// <summary>
    /// A fifth-theme level whose main strip is locked with "right", "RePlay" and whose sub-routine strip is the
    /// child's (<paramref name="funNumber"/> places); <paramref name="fun"/> writes a condition "L" (low battery) or
    /// "B" (breakdown), any other text a plain kind.
    /// </summary>
    public static LevelFile FiveLevel(string id, int funNumber, string[] fun, bool needMatch = false,
        string[]? palette = null, bool lockFun = false)
    {
        var level = Level(id, 2, new[] { "right", "RePlay" }, palette ?? new[] { "Judge", "chongdian", "weixiu" }, needMatch,
            funNumber: funNumber, lockMain: !lockFun, lockFun: lockFun, mainPreset: lockFun ? null : new[] { "right", "RePlay" });
        foreach (var k in level.MainOrderAnswers) level.MainAnswersForFive.Add(new OrderDataForFive.orders { ordername______ = k });
        level.FunOrderAnswers.Clear();
        foreach (var f in fun)
        {
            bool condition = f is "L" or "B";
            string kind = condition ? JudgeOrder.Kind : f;
            level.FunAnswersForFive.Add(new OrderDataForFive.orders { ordername______ = kind, islow_electricity = f == "L" });
            level.FunOrderAnswers.Add(kind);
        }
        level.Main.Conditions = level.Main.Preset.Select(_ => (ConditionData?)null).ToList();
        return level;
    }

    protected OperatingAreaManageForFive Five => (OperatingAreaManageForFive)Area;
    protected AreaManageForFive Fun => (AreaManageForFive)FunStrip;

    /// <summary>The world point of cell i of the sub-routine strip.</summary>
    protected Vector3 FunCell(int i) => Area.FunRunArea!.transform.TransformPoint(new Vector3(PanelScenePart.SlotX(i), 0f, 0f));

    /// <summary>Where a condition block is pressed: its own tile, left of its centre.</summary>
    protected static Vector3 Tile(GameObject condition) => condition.transform.TransformPoint(new Vector3(PanelPartForFive.HeadX, 0f, 0f));

    /// <summary>Drags a condition block (from the palette or a strip) by its tile so that its centre lands on the point.</summary>
    protected void DragCondition(GameObject condition, Vector3 centre, int frames = 8)
    {
        Runner.Press(Tile(condition), UICam);
        Runner.DragTo(centre, UICam, frames);
        Runner.Release();
        Runner.Step(2);
    }

    /// <summary>Drags a condition block from the palette onto cells i and i + 1 of the sub-routine strip.</summary>
    protected GameObject PlaceCondition(int cell)
    {
        DragCondition(PaletteBlock(JudgeOrder.Kind), (FunCell(cell) + FunCell(cell + 1)) / 2f);
        Runner.RunFor(0.8f);
        return Conditions().Last();
    }

    /// <summary>The point where a block dropped into a placed condition's drop area lands.</summary>
    protected static Vector3 DropArea(GameObject condition) =>
        condition.GetComponent<JudgeOrder>()!.jude_order_parent!.transform.TransformPoint(new Vector3(OperatingAreaManageForFive.DropAreaBlockX, 0f, 0f));

    /// <summary>Drags a palette block of the kind into the drop area of a placed condition.</summary>
    protected void PutInside(GameObject condition, string kind)
    {
        Drag(PaletteBlock(kind), DropArea(condition), 8);
        Runner.RunFor(0.8f);
    }

    /// <summary>Clicks the state button of a placed condition (the button binds 0.1 s after it was made).</summary>
    protected void ClickState(GameObject condition)
    {
        var state = condition.GetComponent<JudgeOrder>()!.state!;
        Runner.Click(state.transform.position, UICam);
        Runner.Step(2);
    }

    /// <summary>The condition blocks of the sub-routine strip, in program order.</summary>
    protected GameObject[] Conditions() => Children(Area.FunRunArea!).Where(c => c.GetComponent<JudgeOrder>() != null).ToArray();
}
