namespace RoboSteps.Engine;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic = 0,
    /// <summary>Moved by its velocity or by its transform; pushes dynamic bodies, is not pushed.</summary>
    Kinematic = 1,
    /// <summary>Does not move by itself.</summary>
    Static = 2,
}
