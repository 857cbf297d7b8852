namespace RoboSteps.Game;

public sealed class MgrTool : Behaviour
{
}
