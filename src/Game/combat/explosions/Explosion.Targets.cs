/*
 * Applies one measured blast to one collider's object. Measure fills currentTargetPos,
 * currentDirection, currentDamage and currentForce just before each Dispatch, and the methods here
 * read those fields instead of taking parameters, so they are only valid within that loop.
 * Dispatch sorts the object by its components; body parts and ragdoll receivers lead to an entity
 * and join ExplodeHitEntity, while a marked ragdoll is only pushed. The lists of entities already
 * hit, which Init clears after the blast, keep a body with many colliders from being damaged once
 * per collider.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Vehicle;

namespace Game.Effects;

public sealed partial class Explosion
{
    private void Dispatch(GameObject target)
    {
        // An object of kind None matches no case, so a plain collider is neither damaged nor
        // pushed.
        switch (GetExplodableType(target))
        {
            case ExplodableTypes.BodyPartDMGReceiver:
                ExplodeBodyPart(target.GetComponent<BodyPartDamageReciever>()!);
                break;
            case ExplodableTypes.RagdollReciever:
                ExplodeRagdollReciever(target.GetComponent<RagdollDamageReciever>()!);
                break;
            case ExplodableTypes.HitEntity:
                ExplodeHitEntity(target.GetComponent<HitEntity>());
                break;
            case ExplodableTypes.Ragdoll:
                ExplodeRagdoll(target.GetComponent<RagdollMark>()!);
                break;
        }
    }

    /// <summary>
    /// The order of the tests is the priority: an object with both a body part receiver and its own
    /// HitEntity counts as a body part, so the hit goes to the receiver's RerouteEntity. Only
    /// components on the collider's own object are looked at, not those of parents.
    /// </summary>
    private static ExplodableTypes GetExplodableType(GameObject target)
    {
        if (target.GetComponent<BodyPartDamageReciever>() != null)
        {
            return ExplodableTypes.BodyPartDMGReceiver;
        }

        if (target.GetComponent<RagdollDamageReciever>() != null)
        {
            return ExplodableTypes.RagdollReciever;
        }

        if (target.GetComponent<HitEntity>() != null)
        {
            return ExplodableTypes.HitEntity;
        }

        return target.GetComponent<RagdollMark>() != null ? ExplodableTypes.Ragdoll : ExplodableTypes.None;
    }

    private void ExplodeHitEntity(HitEntity? entity)
    {
        // The cover test comes last because it casts a ray, which the cheaper tests can spare. A
        // covered entity is not added to the list, so another of its colliders that is in the open
        // can still take the hit.
        if (entity == null || !entity.Enabled || explodedEntities.Contains(entity) || TargetIsBlocked(currentTargetPos))
        {
            return;
        }

        explodedEntities.Add(entity);
        // The damage has already fallen off with distance: with MaxDamage 100 and a range of 10, a
        // point 2.5 away gives 75. The final 0 means no defence reduction.
        entity.OnHit(DamageType, explosionInitiator, currentDamage, currentTargetPos, currentDirection, 0f);
        if (!ChangeHumanOnRagdoll)
        {
            return;
        }

        // The knock-back follows the damage, so the cases below see the state OnHit has left. An
        // entity of another type takes the damage without a push.
        switch (entity)
        {
            case Human human:
                ExplodeHuman(human);
                break;
            case HumanoidStatusNPC npc:
                ExplodeNPC(npc);
                break;
            case RagdollStatus ragdoll:
                ExplodeRigidbody(ragdoll.GetComponent<Rigidbody>(), ForceMultipliers.ragdoll);
                break;
            case VehicleStatus vehicle:
                ExplodeVehicle(vehicle);
                break;
        }
    }

    /// <summary>Lifts the vehicle away from the blast and rolls it over, away from the centre.</summary>
    private void ExplodeVehicle(VehicleStatus vehicle)
    {
        if (vehicle.RootVehicle?.MainRigidbody is not { } body)
        {
            return;
        }

        // The random lift lies between 0.3 and 1, so even a level blast throws the vehicle
        // upwards. With direction (1, 0, 0), lift 0.5, currentForce 400 and the car multiplier 2,
        // the impulse is (800, 400, 0).
        var multiplier = vehicle.RootVehicle is DrivableTank ? ForceMultipliers.hevyVehicle : ForceMultipliers.car;
        var lift = Vector3.UnitY * (0.3f + 0.7f * RandomSources.Gameplay.NextSingle());
        var force = (currentDirection + lift) * currentForce * multiplier;
        var roll = currentDirection.Y < 0f ? 1f : -1f;
        // The axis is level and at right angles to the blast; straight above or below the centre
        // the cross product is zero and there is no roll. The torque grows with the mass, unlike
        // the push, so heavy vehicles still turn over.
        var torque = Vector3.Cross(currentDirection, Vector3.UnitY) * roll * currentForce * multiplier * body.Mass;
        ExplodeRigidbody(body, force, torque);
    }

    /// <summary>
    /// The single unit of lift is added after the scaling, so it does not fall off: a level blast
    /// with currentForce 200 and multiplier 5 gives 1000 sideways and 1 up.
    /// </summary>
    private Vector3 HumanForce => currentDirection * currentForce * ForceMultipliers.human + Vector3.UnitY;

    private void ExplodeHuman(Human human)
    {
        // Runs after OnHit, so a human already marked dead by then is not replaced here.
        if (!human.Dead && !human.RDExpInvul)
        {
            human.ReplaceOnRagdoll(true, HumanForce, false);
        }
    }

    private void ExplodeNPC(HumanoidStatusNPC npc)
    {
        if (!npc.Dead && npc.Ragdollable)
        {
            npc.ReplaceOnRagdoll(true, HumanForce);
        }
    }

    private void ExplodeBodyPart(BodyPartDamageReciever receiver) => ExplodeHitEntity(receiver.RerouteEntity);

    private void ExplodeRagdollReciever(RagdollDamageReciever receiver)
    {
        var status = receiver.RdStatus;
        // The status is noted before the hit is tried, so the first receiver met settles the
        // matter for the whole ragdoll.
        if (status == null || explodedRagdollStatus.Contains(status))
        {
            return;
        }

        explodedRagdollStatus.Add(status);
        ExplodeHitEntity(status);
    }

    private void ExplodeRagdoll(RagdollMark mark)
    {
        var wakeUper = mark.GetComponentInChildren<RagdollWakeUper>();
        // Done before the mass and cover tests, so it happens even when the push below is refused.
        wakeUper?.SetRagdollWakeUpStatus(false);
        ExplodeRigidbody(mark.GetComponent<Rigidbody>(), ForceMultipliers.ragdoll);
    }

    private void ExplodeRigidbody(Rigidbody? body, float multiplier) =>
        ExplodeRigidbody(body, currentDirection * currentForce * multiplier, Vector3.Zero);

    private void ExplodeRigidbody(Rigidbody? body, Vector3 force, Vector3 torque)
    {
        // The cover test is repeated because a marked ragdoll arrives here without passing
        // ExplodeHitEntity. Bodies lighter than MinMassToBeExploded, 4.5, are left alone.
        if (body == null || body.Mass < MinMassToBeExploded || TargetIsBlocked(currentTargetPos))
        {
            return;
        }

        body.AddForce(force, ForceMode.Impulse);
        if (torque != Vector3.Zero)
        {
            body.AddTorque(torque, ForceMode.Impulse);
        }
    }
}
