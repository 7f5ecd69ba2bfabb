using System.Numerics;
using Engine.Resources;

namespace Game.Frame;

/// <summary>The tuning of one kind of physics prop, and the enabled props of that kind whose bodies it keeps under its speed limit.</summary>
public sealed class PdoConfiguration : DataAsset
{
    /// <summary>Mass of the body a prop gets when it wakes up, kilograms.</summary>
    public int BodyMass = 190;

    /// <summary>Collision impulse a static prop withstands, newton-seconds.</summary>
    public float StayImpulse = 9000f;

    /// <summary>Speed limit of a live prop body, units per second.</summary>
    public float MaxVelocity = 75f;

    public bool isAnimated;
    public bool IsDebug;

    private readonly List<PseudoDynamicObject> m_UpdateList = [];

    public float MaxSqrVelocity => MaxVelocity * MaxVelocity;

    /// <summary>The enabled props of this kind.</summary>
    public IReadOnlyList<PseudoDynamicObject> UpdateList => m_UpdateList;

    public void Add(PseudoDynamicObject prop)
    {
        if (!m_UpdateList.Contains(prop))
        {
            m_UpdateList.Add(prop);
        }
    }

    public void Remove(PseudoDynamicObject prop) => m_UpdateList.Remove(prop);

    /// <summary>Scales the velocity of every registered prop body faster than <see cref="MaxVelocity"/> down to it.</summary>
    public void CallOnFixedUpdate()
    {
        for (var i = 0; i < m_UpdateList.Count; i++)
        {
            var body = m_UpdateList[i].OwnRigidbody;
            if (body == null)
            {
                continue;
            }

            var velocity = body.Velocity;
            if (velocity.LengthSquared() > MaxSqrVelocity)
            {
                body.Velocity = Vector3.Normalize(velocity) * MaxVelocity;
            }
        }
    }
}
