namespace RoboSteps.Game;

/// <summary>
/// The block drag of the third theme: the numbered-loop drag over the third theme's operation area and answer
/// strip, with "tian" as its action block kind.
/// </summary>
public class DoDragForThree : IndexedLoopBlockDrag<OperatingAreaManageForThree, AreaManageToolForThree>
{
    protected override Action? PendingGuideStep { get => ButttonEventsForThree.DoNext; set => ButttonEventsForThree.DoNext = value; }
    protected override string ActionKind => "tian";

    protected override OperatingAreaManageForThree? AreaOf(object? operatingManage) =>
        (operatingManage as OperatingManageForThree)?.OperatingAreaManage;
    protected override AreaManageToolForThree? AnswerToolOf(OperatingAreaManageForThree area) => area.areaManageToolForThree;
    protected override int AnswerLoopIndex
    {
        get => answerTool!.repeat_index_1;
        set => answerTool!.repeat_index_1 = value;
    }
}
