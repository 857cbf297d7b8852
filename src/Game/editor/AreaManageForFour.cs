namespace RoboSteps.Game;

/// <summary>
/// A program strip of the fourth theme: a refresh resets the body blocks' looks at once (scale 1, sorting order 20)
/// and lays the strip out 0.1 s later, as a delayed call on the strip.
/// </summary>
public class AreaManageForFour : LoopStrip
{
    /// <summary>The operation area the strip belongs to; the strip itself does not use it.</summary>
    public OperatingAreaManageForFour? OperatingAreaManage;

    protected override bool GapNumberingSetsScale => true;
    protected override bool GapScalesEveryEntry => true;

    public override void RefreshOrders()
    {
        if (gameObject.activeInHierarchy) StartCoroutine(DelayToInvoke.DelayToInvokeDo(ArrangeOrders, 0.1f));
        ResetBlockLooks(20);
    }
}
