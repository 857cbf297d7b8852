namespace RoboSteps.Game;

/// <summary>Whether a robot-selection lamp is marked open in the scene.</summary>
public sealed class LampState : Behaviour
{
    public bool is_open;
}
