namespace RoboSteps.Game;

/// <summary>
/// The drop-slot record of a drop target in the third to fifth themes. It has no behaviour of its own: the drag
/// reads its strip and place, the answer strip writes its kind.
/// </summary>
public class ColliderAttributeForThree : ColliderAttributeBase
{
    protected override Behaviour? Hub => null;
    protected override OperatingArea? HubArea => GetComponentInParent<OperatingArea>();
    protected override RunnerBase? Runner => null;
    public override void BindScene() { }
}
