using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.CharacterController;

namespace Game.Character;

/// <summary>
/// Keeps a fast airborne body from passing through thin walls between two physics steps: each step's
/// movement is checked with a ray, triggers on the way are told they were entered, and a solid surface
/// on the way puts the body back in front of it with its speed cut to <see cref="MaxSpeedAfterHit"/>.
/// </summary>
public sealed class DontGoThroughThings : Component
{
    public const float minDeltaTime = 0.3f;
    public const float MaxSpeedAfterHit = 5f;
    private const int MaxHits = 16;

    public LayerMask layerMask = LayerMask.Everything;
    public float skinWidth = 0.1f;
    public Vector3 offset = Vector3.UnitY;

    private readonly RaycastHit[] hits = new RaycastHit[MaxHits];
    private readonly List<ITriggerHandler> handlers = new();
    private float minimumExtent;
    private float partialExtent;
    private float previousTime;
    private Vector3 previousPosition;
    private Rigidbody? myRigidbody;
    private Collider? myCollider;
    private AnimationController? controller;

    /// <summary>Forgets the movement so far: the next step starts from the body's current position.</summary>
    public void SetPrevPostion() => previousPosition = BodyPosition() + offset;

    /// <summary>Forgets the movement so far: the next step starts from <paramref name="position"/>.</summary>
    public void SetPrevPostion(Vector3 position) => previousPosition = position;

    protected override void Start()
    {
        offset = Vector3.UnitY;
        myRigidbody = GameObject.GetComponent<Rigidbody>();
        myCollider = GameObject.GetComponent<Collider>();
        controller = GameObject.GetComponent<AnimationController>();
        previousPosition = BodyPosition() + offset;
        if (myCollider != null)
        {
            var extents = myCollider.Bounds.Extents;
            minimumExtent = MathF.Min(MathF.Min(extents.X, extents.Y), extents.Z);
        }

        partialExtent = minimumExtent * (1f - skinWidth);
        previousTime = Time.FixedTime;
    }

    protected override void FixedUpdate()
    {
        var now = Time.FixedTime;
        var step = BodyPosition() + offset - previousPosition;
        var length = step.Length();
        if (controller is { AnimOnGround: false } && now - previousTime < minDeltaTime && length > 1e-5f)
        {
            Check(step / length, length);
        }

        previousTime = now;
        previousPosition = BodyPosition() + offset;
    }

    private void Check(Vector3 direction, float length)
    {
        var count = Physics.RaycastNonAlloc(new Ray(previousPosition, direction), hits, length, layerMask, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            if (ReferenceEquals(hit.Collider, myCollider) || hit.Collider.Transform.IsChildOf(Transform))
            {
                continue;
            }

            if (hit.Collider.IsTrigger)
            {
                NotifyTrigger(hit.Collider);
                continue;
            }

            var corrected = hit.Point - direction * partialExtent;
            if (myRigidbody != null)
            {
                myRigidbody.Position = corrected;
                var velocity = myRigidbody.Velocity;
                if (velocity.LengthSquared() > MaxSpeedAfterHit * MaxSpeedAfterHit)
                {
                    myRigidbody.Velocity = Vector3.Normalize(velocity) * MaxSpeedAfterHit;
                }
            }

            Transform.Position = corrected;
            return;
        }
    }

    private void NotifyTrigger(Collider volume)
    {
        if (myCollider == null)
        {
            return;
        }

        volume.GameObject.GetComponents(handlers);
        foreach (var handler in handlers)
        {
            handler.OnTriggerEnter(myCollider);
        }
    }

    private Vector3 BodyPosition() => myRigidbody?.Position ?? Transform.Position;
}
