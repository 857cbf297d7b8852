using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RoboSteps.Engine;

/// <summary>A spring between the anchors: rest length <see cref="distance"/>, stiffness as <see cref="frequency"/> (Hz), and damping.</summary>
public sealed class SpringJoint2D : Joint2D
{
    float distanceRaw = 1f;
    bool autoDistanceRaw = true;
    public float frequency = 1f;
    public float dampingRatio;

    /// <summary>The connected anchor stays where it is set (the connected body's centre by default), so the spring has a length.</summary>
    public SpringJoint2D() => autoConfigureConnectedAnchor = false;

    public float distance { get => distanceRaw; set { distanceRaw = MathF.Max(0.005f, value); autoDistanceRaw = false; } }
    public bool autoConfigureDistance { get => autoDistanceRaw; set { if (autoDistanceRaw != value) { autoDistanceRaw = value; Rebuild(); } } }

    internal override Joint Create(Body connected, Body own, Vector2 worldConnected, Vector2 worldOwn)
    {
        if (autoDistanceRaw) distanceRaw = MathF.Max(0.005f, Vector2.Distance(worldConnected, worldOwn));
        return new DistanceJoint(connected, own, V(worldConnected), V(worldOwn), true) { Length = distanceRaw };
    }

    internal override void Configure(Joint j)
    {
        var d = (DistanceJoint)j;
        if (d.Length != distanceRaw) d.Length = distanceRaw;
        float hz = MathF.Max(0f, frequency), damping = MathF.Max(0f, dampingRatio);
        if (d.Frequency != hz) d.Frequency = hz;
        if (d.DampingRatio != damping) d.DampingRatio = damping;
    }
}
