/*
 * Carries out the impact of a kick, which Update schedules through Invoke a short time after the
 * button press. Kick reads the lastTarget kept by the trigger callbacks and tries handlers from
 * the most specific kind of target to the most general: human, NPC, ragdoll bone, body on a
 * parent, static prop. Most handlers end in Push, which applies the force. Each path must leave
 * isInKickState false, because GetIntoVehicle refuses to work while it is set, so Push clears it
 * and the paths without a push do so themselves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Enemy;
using Game.Frame;
using Game.GlobalComponent;
using Game.Items;
using Game.Vehicle;

namespace Game.Character;

public sealed partial class SuperKick
{
    private const float ForcePointHeight = 1f;

    /// <summary>The impact: what the last target is decides between a knock-down, a throw and a shove.</summary>
    public void Kick()
    {
        // The target can vanish or move out of range between press and impact, and then the kick
        // ends without effect. The handlers rely on this check when they use player without
        // testing it.
        if (lastTarget == null || !IsAlive(lastTarget) || player == null)
        {
            lastTarget = null;
            isInKickState = false;
            return;
        }

        // Read again because the target may have moved since OnTriggerStay stored its position.
        hitPosition = lastTarget.Transform.Position;
        // KickVehicle changes this only for cars and ridden motorcycles, so without the reset
        // another body could inherit the last kick's multiplier.
        currentMultipler = 1f;
        var entity = lastTarget.GetComponent<HitEntity>();
        // Asked before any damage is dealt, so the kill can be credited and KickHuman told the
        // outcome in advance.
        var killed = entity != null && entity.DeadByDamage(kickDamage);
        if (killed)
        {
            entity!.KilledByAbillity = WeaponNameList.SuperKick;
        }

        if (entity is Human human)
        {
            KickHuman(human, killed);
            return;
        }

        if (NpcOf(entity) is { } npc)
        {
            KickNpc(npc);
            return;
        }

        // A false result means that the target is not part of a ragdoll, and the search goes on
        // with the vehicle branch.
        if (lastTarget.GetComponent<Rigidbody>() is { } own && KickBody(own, entity))
        {
            return;
        }

        if (lastTarget.GetComponentInParent<Rigidbody>() is { } body)
        {
            KickVehicle(body);
            return;
        }

        // Reached when no Rigidbody was found through the parents, as with a prop that has not
        // been woken yet.
        if (lastTarget.GetComponent<PseudoDynamicObject>() is { } prop)
        {
            KickProp(prop);
            return;
        }

        isInKickState = false;
    }

    /// <summary>Force along the kicker's forward and up axes at a point above the kicker, scaled by the body's mass unless told otherwise.</summary>
    public void Push(Rigidbody r, float multiplier)
    {
        var kicker = player != null ? player.Transform : Transform;
        // Despite its name, IgnoreMass multiplies by the mass, which cancels mass out of the
        // resulting motion. With the default forces, a mass of 2 and a multiplier of 1, the force
        // is 1400 forward and 500 up. When it is off, heavier bodies move less.
        var force = (kicker.Forward * HorizontalPushForce + kicker.Up * VerticalPushForce) * (IgnoreMass ? r.Mass : 1f) * multiplier;
        r.AddForceAtPosition(force, kicker.Position + kicker.Up * ForcePointHeight);
        r.AddTorque(-kicker.Up);
        isInKickState = false;
    }

    private void KickHuman(Human human, bool killed)
    {
        // The ragdoll is created first because the push needs its hips. If there are none, the hit
        // still counts and only the shove is left out.
        human.ReplaceOnRagdoll(!killed, out var ragdoll, false);
        human.OnHit(DamageType.MeleeHit, player, kickDamage, hitPosition, player!.Transform.Forward, 0f);
        if (Human.GetHipsTransform(ragdoll)?.GameObject.GetComponent<Rigidbody>() is { } hips)
        {
            Push(hips, multipliers.human);
        }
        else
        {
            isInKickState = false;
        }

        PlaySound(TypeOfSound.KickHumen);
    }

    /// <summary>The NPC turns on the kicker, falls as a ragdoll that keeps the health the kick leaves it and takes the hit.</summary>
    private void KickNpc(HumanoidStatusNPC npc)
    {
        // The switch to the smart controller is made only when HasController finds one that is
        // really present.
        if (npc.BaseNPC is { } character && HasController(character, BaseNPC.NPCControllerType.Smart))
        {
            character.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
            if (controller is SmartHumanoidController smart)
            {
                smart.AddTarget(player, false);
                smart.InitBackToDummyLogic();
            }
        }

        // For an NPC hit directly, this replaces the SuperKick value set in Kick. For a hit on a
        // body part, it marks the NPC behind that part.
        if (npc.DeadByDamage(kickDamage))
        {
            npc.KilledByAbillity = WeaponNameList.Ability;
        }

        GameObject? ragdoll = null;
        if (npc.Ragdollable)
        {
            // The ragdoll gets the health left after the kick: 150 less the default 100 gives 50.
            // The result is not clamped, so 80 gives -20.
            npc.ReplaceOnRagdoll(npc.Health.Current - kickDamage, out ragdoll);
        }

        npc.OnHit(DamageType.MeleeHit, player, kickDamage, hitPosition, player!.Transform.Forward, 0f);
        if (Human.GetHipsTransform(ragdoll)?.GameObject.GetComponent<Rigidbody>() is { } hips)
        {
            Push(hips, multipliers.human);
        }
        else
        {
            isInKickState = false;
        }

        PlaySound(TypeOfSound.KickHumen);
    }

    /// <summary>A bone of a body on the ground: a living ragdoll is hit hard and kept down, a dead one is thrown by its hips.</summary>
    private bool KickBody(Rigidbody own, HitEntity? entity)
    {
        if (entity is RagdollDamageReciever reciever)
        {
            var wakeUper = (reciever.rootParent ?? own.Transform.Root).GameObject.GetComponentInChildren<RagdollWakeUper>();
            // A ragdoll in any state other than Ragdolled has its wake-up status switched off
            // before the hit.
            if (wakeUper != null && wakeUper.CurrentState != RagdollState.Ragdolled)
            {
                wakeUper.SetRagdollWakeUpStatus(false);
            }

            reciever.OnHit(DamageType.MeleeHit, player, 1000f, hitPosition, player!.Transform.Forward, 0f);
            PlaySound(TypeOfSound.KickHumen);
            isInKickState = false;
            return true;
        }

        if (HipsOf(own.Transform) is not { } hips)
        {
            return false;
        }

        hips.GameObject.GetComponentInChildren<RagdollWakeUper>()?.DeInitRagdoll(true, true, false);
        PlaySound(TypeOfSound.KickHumen);
        // HipsOf returns only a transform that carries a Rigidbody, so this lookup cannot come
        // back null.
        Push(hips.GameObject.GetComponent<Rigidbody>()!, multipliers.ragdoll);
        return true;
    }

    /// <summary>
    /// A car's brakes let go before the shove; a motorcycle's NPC rider falls off and the bike may tip over; other
    /// bodies are shoved as they are.
    /// </summary>
    private void KickVehicle(Rigidbody body)
    {
        if (body.GetComponent<DrivableVehicle>() is { } vehicle)
        {
            // Both the class and the reported type must match. A DrivableCar that reports another
            // type keeps its brakes and the multiplier of 1.
            if (vehicle is DrivableCar car && vehicle.GetVehicleType() == VehicleType.Car)
            {
                car.ReleaseBrakes();
                currentMultipler = multipliers.car;
            }
            else if (vehicle.GetVehicleType() == VehicleType.Motorbike && vehicle.DummyDriver is { HaveDriver: true } rider)
            {
                // Clears the rotation locks, including the roll lock that LevelMotorcycle adds,
                // and leaves position locks in place. A bike without a rider keeps its locks.
                body.Constraints &= ~RigidbodyConstraints.FreezeRotation;
                rider.DropRagdoll(player, vehicle.Transform.Up, false, false, 0f);
                currentMultipler = multipliers.motorcycle;
            }

            PlaySound(TypeOfSound.KickCar);
        }

        Push(body, currentMultipler);
    }

    /// <summary>A static street prop wakes up as a body of its own and is shoved.</summary>
    private void KickProp(PseudoDynamicObject prop)
    {
        // The prop has to become dynamic before OwnRigidbody is read below.
        prop.ReplaceOnDynamic(Vector3.Zero, Vector3.Zero);
        PlaySound(TypeOfSound.KickObj);
        if (prop.OwnRigidbody is { } body)
        {
            Push(body, multipliers.PDO);
        }
        else
        {
            isInKickState = false;
        }
    }

    /// <summary>
    /// Climbs from the struck part towards the root, so a kicked foot leads to its hips. A
    /// transform with the right name but no Rigidbody is passed over.
    /// </summary>
    private static Transform? HipsOf(Transform part)
    {
        for (var examined = part; examined != null; examined = examined.Parent)
        {
            if (examined.Name == HipsName && examined.GameObject.GetComponent<Rigidbody>() != null)
            {
                return examined;
            }
        }

        return null;
    }

    /// <summary>
    /// A hit on a body part is traced to its NPC through RerouteEntity. Null or any other entity
    /// gives null, and Kick moves on.
    /// </summary>
    private static HumanoidStatusNPC? NpcOf(HitEntity? entity) => entity switch
    {
        HumanoidStatusNPC npc => npc,
        BodyPartDamageReciever { RerouteEntity: HumanoidStatusNPC npc } => npc,
        _ => null,
    };

    private static bool HasController(BaseNPC character, BaseNPC.NPCControllerType type)
    {
        foreach (var link in character.Controllers)
        {
            if (link.ControllerType == type && link.Controller != null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The sound plays at the kicker's trigger volume, not at the target.
    /// </summary>
    private void PlaySound(TypeOfSound type)
    {
        if (PointSoundManager.HasInstance)
        {
            PointSoundManager.Instance?.PlaySoundAtPoint(Transform.Position, type);
        }
    }
}
