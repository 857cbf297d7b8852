namespace RoboSteps.Game;

/// <summary>A program strip of the first theme (the main strip "Ordermain" and the sub-routine strip "RunArea").</summary>
public class AreaManageForOne : ProgramStrip
{
    /// <summary>The operation area the strip belongs to; the strip itself does not use it.</summary>
    public OperatingAreaManageForOne? OperatingAreaManage;

    protected override bool CollectSetsScale => false;
    protected override bool LayoutTweensScale => true;
    protected override bool GapNumberingSetsScale => false;
    protected override bool GapScalesEveryEntry => true;
}
