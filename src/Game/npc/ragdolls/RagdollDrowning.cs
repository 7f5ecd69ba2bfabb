/*
 * Holds a ragdoll's hips at the water level on physics steps. Init must supply the hips and the
 * height first; until then FixedUpdate does nothing. Once the player's services, the parent status
 * or the line of sight is missing, the object returns to the pool, and disabling it clears isInit
 * so that reuse needs a new Init.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Frame;

namespace Game.Enemy;

/// <summary>Keeps a ragdoll in water floating at the surface while the player can see it; out of sight it goes back to the pool.</summary>
public sealed class RagdollDrowning : Component
{
    public const float FloatingForce = 1100f;
    public const float ClampVelocity = 0.5f;

    private float waterHight;
    private Rigidbody? hips;
    private bool isInit;

    public void Init(Transform hipsTransform, float hight)
    {
        waterHight = hight;
        hips = hipsTransform.GameObject.GetComponent<Rigidbody>();
        if (hips != null)
        {
            // Stops the fall, so the body does not carry its entry speed into the water.
            hips.Velocity = Vector3.Zero;
        }

        isInit = hips != null;
    }

    protected override void FixedUpdate()
    {
        if (!isInit || hips == null)
        {
            return;
        }

        var side = PlayerSide.Services;
        var status = GameObject.GetComponentInParent<RagdollStatus>();
        if (side == null || status == null || !side.OnPlayerSignline(status, float.PositiveInfinity))
        {
            if (PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPool(GameObject);
            }

            return;
        }

        var position = hips.Position;
        // The force grows with the distance from the surface and changes sign there: it lifts hips
        // below the water level and pulls down hips above it.
        hips.AddForce(Vector3.UnitY * FloatingForce * (waterHight - position.Y));
        var velocity = hips.Velocity;
        // Sideways drift is held within 0.5 on each axis, while vertical speed stays free for the
        // floating force.
        hips.Velocity = new Vector3(Math.Clamp(velocity.X, -ClampVelocity, ClampVelocity), velocity.Y, Math.Clamp(velocity.Z, -ClampVelocity, ClampVelocity));
        var spin = hips.AngularVelocity;
        hips.AngularVelocity = new Vector3(spin.X, 0f, spin.Z);
        // Also closes part of the gap directly: with a step of 0.02 s, hips 1 unit deep rise 0.02.
        // The clamp keeps a long step from overshooting the surface.
        hips.Position = new Vector3(position.X, position.Y + (waterHight - position.Y) * Math.Clamp(Time.DeltaTime, 0f, 1f), position.Z);
    }

    protected override void OnDisable() => isInit = false;
}
