namespace RoboSteps.Game;

/// <summary>A satellite that sways sideways.</summary>
public sealed class SatelliteAnimation : Behaviour
{
    public float swayStep = 0.43f;
}
