namespace RoboSteps.Game;

/// <summary>Pauses the first theme's robot engine sound when its panel is first shown.</summary>
public sealed class StopEngForOne : Behaviour
{
    public override void Start() => AudioForOne.StopRobotMoveSound();
}
