namespace RoboSteps.Game;

/// <summary>
/// A program strip of the fifth theme (the main strip, the sub-routine strip, and the inner drop area of every
/// condition block). It lists its condition blocks in <see cref="JudgeOrdersObj"/> and counts each with as many
/// cells as its inner strip holds, at least two, so a condition always needs two places. A refresh lays the strip
/// out 0.1 s later, as a delayed call on the strip, and resets no looks.
/// </summary>
public class AreaManageForFive : LoopStrip
{
    /// <summary>The operation area the strip belongs to; the strip itself does not use it.</summary>
    public OperatingAreaManageForFive? OperatingAreaManage;
    /// <summary>The condition blocks among the children, in child order, collected by the plain layout.</summary>
    public readonly List<GameObject> JudgeOrdersObj = new();
    /// <summary>Held with the strip; nothing reads it.</summary>
    public bool setrunarear = true;

    protected override bool CollectSetsScale => false;
    protected override bool GapNumberingSetsScale => false;
    protected override bool GapScalesEveryEntry => false;
    protected override bool GapMoveSetsScale => false;

    protected override List<GameObject> WideBlocks => JudgeOrdersObj;
    /// <summary>Every block of this theme, the repeat block too, stands with its centre on its place.</summary>
    protected override bool AddsHalfLength(GameObject block) => true;

    protected override void ClearLaidOutLists()
    {
        JudgeOrdersObj.Clear();
        RepeatOrdersObj.Clear();
    }

    protected override void OnBlockLaidOut(GameObject child, Attribute? record, bool endFirst)
    {
        if (!endFirst && record?.order == JudgeOrder.Kind) JudgeOrdersObj.Add(child);
        else if (endFirst && record?.order == RepeatKind) RepeatOrdersObj.Add(child);
    }

    public override void RefreshOrders()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(DelayToInvoke.DelayToInvokeDo(ArrangeOrders, 0.1f));
    }

    /// <summary>The cells a block of this strip fills: a condition block as many as its inner strip holds, at least two; any other one.</summary>
    public static int CellsOf(GameObject? block)
    {
        if (block == null || !block) return 0;
        if (block.GetComponent<Attribute>()?.order != JudgeOrder.Kind) return 1;
        return LoopCells(BodyOf(block)?.transform.childCount ?? 0);
    }

    /// <summary>
    /// The child index in front of which a block dropped on the slot of cell <paramref name="cell"/> goes: the
    /// slots count cells, and a condition block before the slot takes two of them.
    /// </summary>
    public int ChildIndexAtCell(int cell)
    {
        int cells = 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            if (cells >= cell) return i;
            cells += CellsOf(transform.GetChild(i).gameObject);
        }
        return transform.childCount;
    }

    /// <summary>The condition record of a block, when it is a condition block.</summary>
    public static JudgeOrder? ConditionOf(GameObject? block) =>
        block != null && block && block.GetComponent<Attribute>()?.order == JudgeOrder.Kind ? block.GetComponent<JudgeOrder>() : null;
}
