namespace RoboSteps.Game;

public sealed class MgrResource : Behaviour
{
}
