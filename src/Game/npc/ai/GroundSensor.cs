/*
 * Probes for ground at the object's position once per physics step and keeps the answer for
 * readers of IsGrounded until the next step. The detecting type picks which of three settings
 * objects supplies the shape. Each settings object turns its public fields into non-negative sizes
 * on first read and caches them behind IsCalculated, so writes to those fields after that read do
 * not reach the probe.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Torvik.AI;

public enum SensorDetecting
{
    Ray = 0,
    Sphere = 1,
    Box = 2,
}

/// <summary>A downward ray of a ground sensor; its direction and length are derived once, on first use.</summary>
[Serializable]
public sealed class RayDetectingData
{
    public Vector3 m_Direction = -Vector3.UnitY;
    public float m_Distance = 0.2f;
    private Vector3 direction;
    private float distance;
    private Vector3 m_Ray;

    public bool IsCalculated { get; private set; }

    public Vector3 Ray => Calculated().m_Ray;

    public Vector3 Direction => Calculated().direction;

    public float Distance => Calculated().distance;

    private RayDetectingData Calculated()
    {
        if (!IsCalculated)
        {
            IsCalculated = true;
            var length = m_Direction.Length();
            // The sign of the distance moves into the direction: a down vector with distance -0.2
            // becomes an up vector with length 0.2. A zero vector skips the division and gives a
            // zero direction, as does a zero distance.
            direction = length > 0f ? m_Direction / length * MathF.Sign(m_Distance) : Vector3.Zero;
            distance = MathF.Abs(m_Distance);
            m_Ray = direction * distance;
        }

        return this;
    }
}

[Serializable]
public sealed class SphereDetectingData
{
    public float m_Radius = 0.2f;
    private float radius;

    public bool IsCalculated { get; private set; }

    public float Radius
    {
        get
        {
            if (!IsCalculated)
            {
                IsCalculated = true;
                radius = MathF.Abs(m_Radius);
            }

            return radius;
        }
    }
}

[Serializable]
public sealed class BoxDetectionData
{
    public Vector3 m_Size = new(0.4f, 0.2f, 0.4f);
    private Vector3 m_Extents;
    private Vector3 m_halfExtents;

    public bool IsCalculated { get; private set; }

    public Vector3 Extents => Calculated().m_Extents;

    public Vector3 HalfExtents => Calculated().m_halfExtents;

    private BoxDetectionData Calculated()
    {
        if (!IsCalculated)
        {
            IsCalculated = true;
            m_Extents = Vector3.Abs(m_Size);
            // The physics check takes half sizes, so the default 0.4 by 0.2 by 0.4 becomes 0.2,
            // 0.1, 0.2.
            m_halfExtents = m_Extents / 2f;
        }

        return this;
    }
}

/// <summary>Tells every physics step whether ground lies under the sensor, by a ray, a sphere or a box.</summary>
public sealed class GroundSensor : Component
{
    public SensorDetecting m_DetectingType;
    public RayDetectingData m_RayData = new();
    public SphereDetectingData m_SphereData = new();
    public BoxDetectionData m_BoxData = new();
    public LayerMask GroundLayer = PhysicsLayers.Ground;
    private bool m_isGrounded;

    public bool IsGrounded => m_isGrounded;

    protected override void FixedUpdate()
    {
        var position = Transform.Position;
        // The box turns with the object, while the ray direction is used as stored, without the
        // object's rotation. A type other than Sphere or Box falls to the ray.
        m_isGrounded = m_DetectingType switch
        {
            SensorDetecting.Sphere => Physics.CheckSphere(position, m_SphereData.Radius, GroundLayer),
            SensorDetecting.Box => Physics.CheckBox(position, m_BoxData.HalfExtents, Transform.Rotation, GroundLayer),
            _ => Physics.Raycast(position, m_RayData.Direction, m_RayData.Distance, GroundLayer, QueryTriggerInteraction.Ignore),
        };
    }
}
