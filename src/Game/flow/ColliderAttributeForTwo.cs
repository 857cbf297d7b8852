namespace RoboSteps.Game;

/// <summary>
/// The drop-slot record of a second-theme drop target (an empty slot, a repeat body's slot, an answer slot).
/// It has no behaviour of its own: the drag reads its strip and place, the answer strip writes its kind.
/// </summary>
public class ColliderAttributeForTwo : ColliderAttributeBase
{
    protected override Behaviour? Hub => null;
    protected override OperatingArea? HubArea => GetComponentInParent<OperatingArea>();
    protected override RunnerBase? Runner => null;
    public override void BindScene() { }
}
