namespace RoboSteps.Game;

/// <summary>The drop slots of a second-theme repeat body.</summary>
public class AreaRePeatColliderManageForTwo : RepeatSlotSet
{
}
