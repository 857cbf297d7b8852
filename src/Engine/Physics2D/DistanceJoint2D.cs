using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RoboSteps.Engine;

/// <summary>
/// Keeps the two anchors at <see cref="distance"/>; with <see cref="maxDistanceOnly"/> they may come closer (a rope).
/// With <see cref="autoConfigureDistance"/> the distance is taken from the anchors when the joint is made.
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    float distanceRaw = 1f;
    bool autoDistanceRaw = true, maxOnlyRaw;

    /// <summary>The connected anchor stays where it is set (the connected body's centre by default), so the distance is measured to it.</summary>
    public DistanceJoint2D() => autoConfigureConnectedAnchor = false;

    public float distance { get => distanceRaw; set { distanceRaw = MathF.Max(0.005f, value); autoDistanceRaw = false; } }
    public bool autoConfigureDistance { get => autoDistanceRaw; set { if (autoDistanceRaw != value) { autoDistanceRaw = value; Rebuild(); } } }
    public bool maxDistanceOnly { get => maxOnlyRaw; set { if (maxOnlyRaw != value) { maxOnlyRaw = value; Rebuild(); } } }

    internal override Joint Create(Body connected, Body own, Vector2 worldConnected, Vector2 worldOwn)
    {
        if (autoDistanceRaw) distanceRaw = MathF.Max(0.005f, Vector2.Distance(worldConnected, worldOwn));
        if (maxOnlyRaw) return new RopeJoint(connected, own, connected.GetLocalPoint(V(worldConnected)), own.GetLocalPoint(V(worldOwn)), false) { MaxLength = distanceRaw };
        return new DistanceJoint(connected, own, V(worldConnected), V(worldOwn), true) { Length = distanceRaw, Frequency = 0f };
    }

    internal override void Configure(Joint j)
    {
        if (j is RopeJoint rope && rope.MaxLength != distanceRaw) rope.MaxLength = distanceRaw;
        if (j is DistanceJoint d && d.Length != distanceRaw) d.Length = distanceRaw;
    }
}
