namespace RoboSteps.Game;

/// <summary>
/// The block drag of the fourth theme: the numbered-loop drag over the fourth theme's operation area and answer
/// strip, with the drill "zuan" as its action block kind.
/// </summary>
public class DoDragForFour : IndexedLoopBlockDrag<OperatingAreaManageForFour, AreaManageToolForFour>
{
    protected override Action? PendingGuideStep { get => ButttonEventsForFour.DoNext; set => ButttonEventsForFour.DoNext = value; }
    protected override string ActionKind => "zuan";

    protected override OperatingAreaManageForFour? AreaOf(object? operatingManage) =>
        (operatingManage as OperatingManageForFour)?.OperatingAreaManage;
    protected override AreaManageToolForFour? AnswerToolOf(OperatingAreaManageForFour area) => area.areaManageTool;
    protected override int AnswerLoopIndex
    {
        get => answerTool!.repeat_index_1;
        set => answerTool!.repeat_index_1 = value;
    }
}
