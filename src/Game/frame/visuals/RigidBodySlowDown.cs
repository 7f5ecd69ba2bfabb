using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.Frame;

/// <summary>
/// Keeps a loose physics part near its parent: faster than <see cref="MaxSpeed"/> relative to
/// <see cref="MainRigidbody"/> it takes that body's velocity, and past 1.5 times its starting distance it is put
/// back onto that distance.
/// </summary>
public sealed class RigidBodySlowDown : Component
{
    public const float MaxDistanceFactor = 1.5f;

    public float MaxSpeed = 3f;

    public Rigidbody? MainRigidbody;

    public Rigidbody? rigidbody;
    public Transform? parrantTransform;
    public float StartDistanceToParant;
    public float distanceToParrant;

    protected override void Start()
    {
        rigidbody = GetComponent<Rigidbody>();
        parrantTransform = Transform.Parent;
        if (parrantTransform is not null)
        {
            StartDistanceToParant = Vector3.Distance(Transform.Position, parrantTransform.Position);
        }
    }

    protected override void Update()
    {
        if (rigidbody is null || parrantTransform is null)
        {
            return;
        }

        var mainVelocity = MainRigidbody?.Velocity ?? Vector3.Zero;
        if ((rigidbody.Velocity - mainVelocity).Length() > MaxSpeed)
        {
            rigidbody.Velocity = mainVelocity;
        }

        var fromParent = Transform.Position - parrantTransform.Position;
        distanceToParrant = fromParent.Length();
        if (distanceToParrant > StartDistanceToParant * MaxDistanceFactor && distanceToParrant > 0f)
        {
            rigidbody.Sleep();
            Transform.Position = parrantTransform.Position + fromParent / distanceToParrant * StartDistanceToParant;
            rigidbody.WakeUp();
        }
    }
}
