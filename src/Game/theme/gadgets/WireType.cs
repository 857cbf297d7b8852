namespace RoboSteps.Game;

/// <summary>How a wire joins its nodes: a smooth curve through them, or straight segments.</summary>
public enum WireType
{
    Curve = 0,
    Linear = 1,
}
