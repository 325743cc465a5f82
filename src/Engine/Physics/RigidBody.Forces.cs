using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class RigidBody
{
    /// <summary>Pushes the body at its centre. Forces change the velocity at once, so the next step already moves with it.
    /// Kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic || !IsFinite(force)) return;
        float step = Physics!.StepLength;
        JVector impulse = mode switch
        {
            ForceMode.Force => force * step,
            ForceMode.Acceleration => force * (step * _mass),
            ForceMode.Impulse => force,
            _ => force * _mass,
        };
        Body.ApplyImpulse(impulse);
    }

    /// <summary><see cref="AddForce"/> with the vector given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Spins the body about a world axis; the vector's length is the torque (or impulse, acceleration, change).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic || !IsFinite(torque)) return;
        float step = Physics!.StepLength;
        JVector change;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Impulse:
                JVector angularImpulse = mode == ForceMode.Force ? torque * step : torque;
                change = JVector.Transform(angularImpulse, Body.Data.InverseInertiaWorld);
                break;
            default:
                change = Lock(mode == ForceMode.Acceleration ? torque * step : torque);
                break;
        }
        Body.AngularVelocity += change;
        Body.SetActivationState(true);
    }

    /// <summary><see cref="AddTorque"/> with the axis given in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Zeroes the turning about frozen axes (the inertia already does it for the other modes).</summary>
    private Vector3 Lock(Vector3 change)
    {
        var allowed = Body!.AllowedMotion;
        if ((allowed & MotionAxes.AngularX) == 0) change.X = 0f;
        if ((allowed & MotionAxes.AngularY) == 0) change.Y = 0f;
        if ((allowed & MotionAxes.AngularZ) == 0) change.Z = 0f;
        return change;
    }
}
