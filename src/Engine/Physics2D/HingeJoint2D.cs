using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace RoboSteps.Engine;

/// <summary>Pins the body to a point it can turn about, with optional angle limits and a motor.</summary>
public sealed class HingeJoint2D : Joint2D
{
    public bool useLimits;
    public JointAngleLimits2D limits;
    public bool useMotor;
    public JointMotor2D motor = new(0f, 10000f);

    /// <summary>Angle (degrees) of the body relative to the connected body, from where the joint started.</summary>
    public float jointAngle => joint is RevoluteJoint r ? r.JointAngle * Mathf.Rad2Deg : 0f;
    /// <summary>Turning speed (degrees per second) relative to the connected body.</summary>
    public float jointSpeed => joint is RevoluteJoint r ? r.JointSpeed * Mathf.Rad2Deg : 0f;

    internal override Joint Create(Body connected, Body own, Vector2 worldConnected, Vector2 worldOwn) =>
        new RevoluteJoint(connected, own, V(worldConnected), V(worldOwn), true);

    internal override void Configure(Joint j)
    {
        var r = (RevoluteJoint)j;
        float lo = MathF.Min(limits.min, limits.max) * Mathf.Deg2Rad, hi = MathF.Max(limits.min, limits.max) * Mathf.Deg2Rad;
        if (r.LimitEnabled != useLimits) r.LimitEnabled = useLimits;
        if (useLimits && (r.LowerLimit != lo || r.UpperLimit != hi)) r.SetLimits(lo, hi);
        if (r.MotorEnabled != useMotor) r.MotorEnabled = useMotor;
        if (useMotor)
        {
            float speed = motor.motorSpeed * Mathf.Deg2Rad;
            if (r.MotorSpeed != speed) r.MotorSpeed = speed;
            if (r.MaxMotorTorque != motor.maxMotorTorque) r.MaxMotorTorque = motor.maxMotorTorque;
        }
    }
}
