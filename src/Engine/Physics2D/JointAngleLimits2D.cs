namespace RoboSteps.Engine;

/// <summary>The angle range (degrees) a hinge may turn through, relative to where it started.</summary>
public struct JointAngleLimits2D
{
    public float min;
    public float max;
    public JointAngleLimits2D(float min, float max) { this.min = min; this.max = max; }
}
