namespace RoboSteps.Game;

public sealed class MgrPrefab : Behaviour
{
}
