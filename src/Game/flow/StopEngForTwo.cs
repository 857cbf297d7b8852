namespace RoboSteps.Game;

/// <summary>Pauses the second theme's robot engine sound when its panel is first shown.</summary>
public sealed class StopEngForTwo : Behaviour
{
    public override void Start() => AudioForTwo.StopRobotMoveSound();
}
