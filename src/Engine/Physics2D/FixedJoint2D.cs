using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RoboSteps.Engine;

/// <summary>Holds the body at its place and angle relative to the connected body; a frequency above 0 makes the hold springy.</summary>
public sealed class FixedJoint2D : Joint2D
{
    public float frequency;
    public float dampingRatio;

    internal override Joint Create(Body connected, Body own, Vector2 worldConnected, Vector2 worldOwn) =>
        new WeldJoint(connected, own, V(worldConnected), V(worldOwn), true);

    internal override void Configure(Joint j)
    {
        var w = (WeldJoint)j;
        float hz = MathF.Max(0f, frequency), damping = MathF.Max(0f, dampingRatio);
        if (w.FrequencyHz != hz) w.FrequencyHz = hz;
        if (w.DampingRatio != damping) w.DampingRatio = damping;
    }
}
