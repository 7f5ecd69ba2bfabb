using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Frame;

namespace Game.Vehicle;

/// <summary>The burnt-out copy of an exploded car: its wheels fly off, and after a while it is put back together and pooled.</summary>
public sealed class DestroyedCar : Component
{
    public Rigidbody[] LeftWheels = [];
    public Rigidbody[] RightWheels = [];
    public float WheelPushStrength = 10f;

    [NonSerialized] private readonly List<StartedTranform> startedTranforms = new();

    /// <summary>Records the wheels' places on first use, then flings them off to either side.</summary>
    public void Init()
    {
        if (startedTranforms.Count == 0)
        {
            Record(LeftWheels);
            Record(RightWheels);
        }

        Fling(LeftWheels, -Transform.Right);
        Fling(RightWheels, Transform.Right);
    }

    public void DeInitWithDelay(float delay) => StartRoutine(DeInitAfter(delay));

    private IEnumerator DeInitAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (var started in startedTranforms)
        {
            started.Object.Transform.SetParent(Transform, false);
            started.Object.Transform.LocalPosition = started.LocalPosition;
            started.Object.Transform.LocalRotation = started.LocalRotation;
            started.Object.Velocity = Vector3.Zero;
            started.Object.AngularVelocity = Vector3.Zero;
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    private void Record(Rigidbody[] wheels)
    {
        foreach (var wheel in wheels)
        {
            startedTranforms.Add(new StartedTranform(wheel, wheel.Transform.LocalPosition, wheel.Transform.LocalRotation));
        }
    }

    private void Fling(Rigidbody[] wheels, Vector3 direction)
    {
        foreach (var wheel in wheels)
        {
            wheel.Transform.SetParent(null, true);
            wheel.AddForce(direction * WheelPushStrength, ForceMode.Impulse);
        }
    }

    /// <summary>A wheel's pose inside the wreck as first seen.</summary>
    private readonly record struct StartedTranform(Rigidbody Object, Vector3 LocalPosition, Quaternion LocalRotation);
}
