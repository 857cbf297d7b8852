namespace RoboSteps.Game;

public sealed class MgrLevel : Behaviour
{
}
