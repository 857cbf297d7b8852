namespace RoboSteps.Game;

/// <summary>A program strip of the second theme: a refresh lays it out at once and puts body blocks back to sorting order 18.</summary>
public class AreaManageForTwo : LoopStrip
{
    /// <summary>The operation area the strip belongs to; the strip itself does not use it.</summary>
    public OperatingAreaManageForTwo? OperatingAreaManage;

    protected override bool GapNumberingSetsScale => false;
    protected override bool GapScalesEveryEntry => false;

    public override void RefreshOrders()
    {
        if (gameObject.activeInHierarchy) ArrangeOrders();
        ResetBlockLooks(18);
    }
}
