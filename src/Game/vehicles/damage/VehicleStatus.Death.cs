/*
 * Takes a vehicle through its end and keeps its smoke in step with its health. OnDieAction kills
 * the driver, runs the base death, then draws a wreck and a blast from the pool before
 * DeInitOnExplosion clears out the vehicle, which goes back to the pool last. UpdateSmokeState
 * turns HealthProcent into a stage and swaps the hanging smoke through TemplateOf and StopSmoke,
 * sharing currentSmoke and its particle list with the death path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Frame;
using Game.Effects;

namespace Game.Vehicle;

public sealed partial class VehicleStatus
{
    [NonSerialized] private readonly GameObject[] explosionIgnored = new GameObject[2];

    /// <summary>The driver dies with the vehicle; with a wreck and an explosion set, both go off and the vehicle is taken down.</summary>
    public void OnDieAction(bool notDie)
    {
        if (notDie || Dead)
        {
            return;
        }

        // The vehicle's last attacker is handed to the driver first, so the driver's death is
        // credited to whoever destroyed the vehicle.
        if (RootVehicle?.CurrentDriver is { } driver)
        {
            driver.LastHitOwner = LastHitOwner;
            if (LastHitOwner is Player && FactionsManager.HasInstance)
            {
                FactionsManager.Instance.CommitedACrime();
            }

            driver.Die(LastHitOwner);
        }

        base.OnDie();
        // Lacking any of these, death ends here: the driver is dead and the base death has run,
        // but the vehicle stays where it is.
        if (DestroyReplace == null || Explosion == null || !PoolManager.HasInstance || RootVehicle is not { } vehicle)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var rotation = vehicle.Transform.Rotation;
        var wreck = pool.GetFromPool(DestroyReplace, vehicle.Transform.Position + DestroyOffset, rotation);
        if (wreck.GetComponent<Rigidbody>() is { } body)
        {
            var random = RandomSources.Gameplay;
            body.AddForce(Vector3.UnitY * DeadVelocity);
            body.AddForce(LastHitVector * LastDamage);
            body.AddTorque(new Vector3(Spin(random), Spin(random), Spin(random)));
        }

        destroyedObject = wreck;
        // A DestroyedCar component times the wreck's removal itself; any other wreck is handed to
        // the pool's timer with the same delay.
        if (wreck.GetComponent<DestroyedCar>() is { } destroyed)
        {
            destroyed.Init();
            destroyed.DeInitWithDelay(ReplacementDestroyTime);
        }
        else
        {
            pool.ReturnToPoolWithDelay(wreck, ReplacementDestroyTime);
        }

        var blast = pool.GetFromPool(Explosion, vehicle.Transform.Position, Quaternion.Identity);
        // One array serves each death, so both slots are overwritten before Init receives it.
        explosionIgnored[0] = wreck;
        explosionIgnored[1] = GameObject;
        blast.GetComponent<Explosion>()?.Init(LastHitOwner, explosionIgnored);
        DeInitOnExplosion(vehicle);
    }

    /// <summary>
    /// Maps a random number in [0, 1) to a torque between -DeadVelocity and +DeadVelocity: 0.75
    /// becomes 0.5, giving 125000.
    /// </summary>
    private static float Spin(Random random) => (random.NextSingle() * 2f - 1f) * DeadVelocity;

    /// <summary>The vehicle leaves the world after its explosion; a player still inside is thrown out dead to the left.</summary>
    private void DeInitOnExplosion(DrivableVehicle vehicle)
    {
        vehicle.GetOut();
        vehicle.DeInit();
        var pool = PoolManager.Instance;
        if (vehicle.GetComponentInChildren<CarSpecific>(true) is { } doorRig)
        {
            pool.ReturnToPool(doorRig.GameObject);
        }

        // The smoke hangs under the vehicle, so it goes back to the pool on its own before the
        // vehicle does.
        if (currentSmoke != null)
        {
            StopSmoke();
        }

        // The player must be unparented before the vehicle is returned, or would go into the pool
        // along with it.
        if (vehicle.GetComponentInChildren<Player>(true) is { } player)
        {
            var left = -vehicle.Transform.Right;
            player.Transform.SetParent(null, true);
            player.Transform.Position -= vehicle.Transform.Right;
            player.Die();
            if (!player.IsTransformer && player.GetCurrentRagdoll() is { } ragdoll)
            {
                foreach (var body in ragdoll.GetComponentsInChildren<Rigidbody>())
                {
                    body.AddForce(left * CorpseVelocityPower, ForceMode.Impulse);
                }
            }

            PlayerInteractionsManager.InstanceOrNull?.ResetGetInOutButtons();
        }

        pool.ReturnToPool(vehicle.GameObject);
    }

    /// <summary>Recomputes the smoke stage from the health share and hangs that stage's smoke; answers the stage.</summary>
    public SmokeState UpdateSmokeState()
    {
        // With no place to hang smoke, the stage is only answered and currentSmokeState stays
        // untouched.
        if (SmokePoint == null)
        {
            return SmokeRates.TryGetState(HealthProcent, out var bare) ? bare : currentSmokeState;
        }

        // HealthProcent comes in tenths, so 62 and 58 health of 100 both read 0.6 and leave the
        // running smoke alone.
        if (!SmokeRates.TryGetState(HealthProcent, out var state) || state == currentSmokeState)
        {
            return currentSmokeState;
        }

        // Stored before the template lookup, so a stage without smoke still removes the old one
        // and is remembered.
        currentSmokeState = state;
        StopSmoke();
        var template = TemplateOf(state);
        if (template == null || !PoolManager.HasInstance)
        {
            return state;
        }

        var smoke = PoolManager.Instance.GetFromPool(template);
        smoke.Transform.SetParent(SmokePoint.Transform, false);
        smoke.Transform.LocalPosition = Vector3.Zero;
        smoke.Transform.LocalRotation = Quaternion.Identity;
        currentSmoke = smoke;
        smoke.GetComponentsInChildren(currentSmokeParticleSystems);
        foreach (var particles in currentSmokeParticleSystems)
        {
            particles.Play();
        }

        return state;
    }

    /// <summary>
    /// The first entry for the stage wins; null means that stage shows no smoke.
    /// </summary>
    private GameObject? TemplateOf(SmokeState state)
    {
        foreach (var smoke in CarSmokes)
        {
            if (smoke.SmokeState == state)
            {
                return smoke.SmokeParticle;
            }
        }

        return null;
    }

    /// <summary>
    /// Leaves currentSmokeState as it is, so the same stage hangs no new smoke until the stage
    /// changes.
    /// </summary>
    private void StopSmoke()
    {
        if (currentSmoke == null)
        {
            return;
        }

        foreach (var particles in currentSmokeParticleSystems)
        {
            particles.Stop();
        }

        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(currentSmoke);
        }

        currentSmoke = null;
        currentSmokeParticleSystems.Clear();
    }
}
