/*
 * Turns a vehicle's physics contacts into sounds and damage. OnCollisionEnter reads one contact,
 * passes it to Effects for a sound, and goes on to damage only when the speed along the contact
 * normal reaches SpeedForImpact. The other object's layer decides who is hurt: a big dynamic
 * body's receiver takes the damage, while static objects and terrain send it to this vehicle's own
 * status. Sounds from small objects are spaced out by hitTimer, which FixedUpdate counts down.
 */
using System.Numerics;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.GlobalComponent;

namespace Game.Vehicle;

public partial class DrivableVehicle
{
    public const float LightBodyMass = 5f;
    public const int terrainLayerNumber = PhysicsLayers.Terrain;
    public const int chatacterLayerNumber = PhysicsLayers.Character;
    public const int staticObjectLayerNumber = PhysicsLayers.SimpleStaticObject;
    public const int smallDynamicLayerNumber = PhysicsLayers.SmallDynamic;
    public const int complexStaticObjectLayerNumber = PhysicsLayers.ComplexStaticObject;
    public const int bigDynamicLayerNumber = PhysicsLayers.BigDynamic;
    public const int defaultLayerNumber = PhysicsLayers.Default;

    public virtual void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0)
        {
            return;
        }

        var contact = collision.GetContact(0);
        Effects(collision, contact);
        // Only speed along the normal counts: scraping a wall at 20 while closing on it at 3 gives
        // 3, below the default threshold of 7, so no damage follows.
        var impact = Vector3.Dot(collision.RelativeVelocity, contact.Normal);
        if (MathF.Abs(impact) < SpeedForImpact)
        {
            return;
        }

        var layer = collision.GameObject.Layer;
        // With the default DamagePerSpeed of 10, an impact of 8 deals 80.
        var damage = MathF.Abs(impact) * DamagePerSpeed;
        if (layer == bigDynamicLayerNumber && ReceiverOf(collision) is { } other)
        {
            var toPoint = contact.Point - Transform.Position;
            // A contact at the vehicle's own position gives no direction, and normalising a zero
            // vector would yield NaN.
            var direction = toPoint.LengthSquared() > 1e-8f ? Vector3.Normalize(toPoint) : Vector3.Zero;
            other.OnHit(DamageType.Collision, CurrentDriver, damage, contact.Point, direction, 0f);
        }

        if (DamagingFromCollision && (layer == complexStaticObjectLayerNumber || layer == staticObjectLayerNumber || layer == terrainLayerNumber))
        {
            GetVehicleStatus()?.OnHit(DamageType.Collision, CurrentDriver, damage, contact.Point, Vector3.Normalize(contact.Normal), 0f);
        }

        CollisionSpecific(collision);
    }

    /// <summary>While the body scrapes along something, the driving controller throws sparks.</summary>
    public void OnCollisionStay(Collision collision) => controller?.Particles(collision);

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>
    /// Called only for impacts that reached SpeedForImpact, after the damage has been dealt,
    /// whatever the other layer is.
    /// </summary>
    public virtual void CollisionSpecific(Collision collision)
    {
    }

    /// <summary>
    /// A vehicle's status is looked for downwards first; failing that, the nearest HitEntity on the
    /// object or above it takes the hit.
    /// </summary>
    private static HitEntity? ReceiverOf(Collision collision) =>
        (HitEntity?)collision.GameObject.GetComponentInChildren<VehicleStatus>() ?? collision.GameObject.GetComponentInParent<HitEntity>();

    private void Effects(Collision collision, ContactPoint contact)
    {
        var layer = collision.GameObject.Layer;
        if (layer == terrainLayerNumber)
        {
            return;
        }

        var s = MathF.Abs(Vector3.Dot(collision.RelativeVelocity, contact.Normal));
        var strong = s >= relativeSpeedForStrongHit;
        TypeOfSound? sound = null;
        if (layer == chatacterLayerNumber)
        {
            if (s > SpeedForImpact)
            {
                sound = collision.GameObject.CompareTag("Player") && collision.GameObject.GetComponent<Player>() is { IsTransformer: true }
                    ? TypeOfSound.CarHitCar
                    : TypeOfSound.CarHitHuman;
            }
        }
        else if (layer == staticObjectLayerNumber || layer == complexStaticObjectLayerNumber)
        {
            // Unlike characters and big bodies, static objects have no minimum speed here, so even
            // a gentle touch sounds.
            sound = strong ? TypeOfSound.StrongCarHit : TypeOfSound.CarHit;
        }
        else if ((layer == bigDynamicLayerNumber && s > SpeedForImpact) || layer == defaultLayerNumber)
        {
            sound = strong ? TypeOfSound.StrongCarHit : TypeOfSound.CarHitCar;
        }
        else if (layer == smallDynamicLayerNumber && s > 2f)
        {
            if (collision.Rigidbody is not { } body)
            {
                if (hitTimer <= 0f)
                {
                    // FixedUpdate takes off 2 per second, so the next sound from a small object
                    // waits about half a second.
                    hitTimer = 1f;
                    sound = strong ? TypeOfSound.StrongCarHit : TypeOfSound.CarHit;
                }
            }
            else if (body.Mass < LightBodyMass && hitTimer < 0f)
            {
                hitTimer = 1f;
                sound = TypeOfSound.CarHitHuman;
            }
        }

        if (sound is { } type && PointSoundManager.HasInstance)
        {
            PointSoundManager.Instance!.PlaySoundAtPoint(contact.Point, type);
        }
    }
}
