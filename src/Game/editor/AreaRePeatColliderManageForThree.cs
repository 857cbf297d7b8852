namespace RoboSteps.Game;

/// <summary>The drop slots of a repeat body in the third and fourth themes.</summary>
public class AreaRePeatColliderManageForThree : RepeatSlotSet
{
}
