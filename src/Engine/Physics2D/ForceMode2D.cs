namespace RoboSteps.Engine;

/// <summary>How a force is applied to a rigid body.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force over the next physics step (mass × acceleration).</summary>
    Force = 0,
    /// <summary>An instant change of momentum.</summary>
    Impulse = 1,
}
