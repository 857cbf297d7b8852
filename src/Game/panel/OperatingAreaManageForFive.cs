namespace RoboSteps.Game;

/// <summary>Stand-in until the editor side lands.</summary>
public class OperatingAreaManageForFive : OperatingArea
{
    public OrderDataForFive? orderData;
    public LevelHubBase? sceneManage;
    public OperatingManageForFive? OperatingManage;
    public override Behaviour? Hub => sceneManage;
    protected override void TakeHubFromHolder() { }
    protected override float PathRowZ => 0f;
    public override LevelRecordBase? Record => orderData;
    public override void SetupRunAreas() { }
    public override void BuildEmptySlots(int mainCount, int funCount) { }
    public override void PointAtOrder(Transform block, float duration) { }
    public void PointAtOrderFromLeft(Transform block, float duration) { }
    public override void ResetOperatingArea() { }
}
