namespace RoboSteps.Game;

public sealed class MgrAudio : Behaviour
{
}
