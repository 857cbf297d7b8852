namespace RoboSteps.Game;

public sealed class MgrBundle : Behaviour
{
}
