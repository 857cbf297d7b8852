namespace RoboSteps.Game;

/// <summary>A program strip of the sixth theme: as the first theme's, but collecting resets the scale and the layout runs no scale tween.</summary>
public class AreaManage : ProgramStrip
{
    /// <summary>The operation area the strip belongs to; the strip itself does not use it.</summary>
    public OperatingAreaManage? OperatingAreaManage;

    protected override bool CollectSetsScale => true;
    protected override bool LayoutTweensScale => false;
    protected override bool GapNumberingSetsScale => true;
    protected override bool GapScalesEveryEntry => false;
}
