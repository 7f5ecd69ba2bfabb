using System.Numerics;
using Engine.Core;
using Game.Character.CameraEffects;
using Game.Effects;
using Game.Frame;

namespace Game.Character;

public sealed partial class Player
{
    public const float FallDamageMassDivisor = 75f;

    public bool UseSuperLandingExplosion;
    public GameObject? LandingExplosionTemplate;
    public Vector3 LandingExplosionOffset = new(0f, 0.03f, 0f);
    private GameObject[]? landingIgnored;

    /// <summary>Gives the animation controller the landing handler: the superhero landing or the hurting one.</summary>
    public void UpdateOnFallImpact()
    {
        if (AnimController == null)
        {
            return;
        }

        AnimController.OnFallImpactCallback = AnimController.useSuperheroLandings ? OnFallImpactSuperhero : OnFallImpact;
    }

    /// <summary>
    /// A landing faster than <see cref="FallVelocityTreshhold"/> out of water hurts by the square of the
    /// excess speed times the body mass / 75 and knocks the body down unless it is immune.
    /// </summary>
    public void OnFallImpact(Vector3 velocity)
    {
        var speed = MathF.Abs(velocity.Y);
        if (speed > FallVelocityTreshhold && !IsInWater)
        {
            var excess = speed - FallVelocityTreshhold;
            var mass = MainRigidbody()?.Mass ?? 1f;
            OnHit(DamageType.Collision, null, excess * excess * mass / FallDamageMassDivisor, Transform.Position, Transform.Up, 0f);
            if (!RDCollInvul)
            {
                ReplaceOnRagdoll(true, false);
            }

            if (Time.TimeSinceLevelLoad > FallEffectDelay)
            {
                PlayFallEffect(speed);
            }
        }
    }

    /// <summary>The superhero landing never hurts: past the first seconds a fast enough landing shakes the camera and sets off the landing blast.</summary>
    public void OnFallImpactSuperhero(Vector3 velocity)
    {
        var weighted = velocity * TriggerSpeedMults;
        var speed = weighted.Length();
        if (Time.TimeSinceLevelLoad > SuperLandingDelay && speed >= TriggerSpeed && !IsInWater)
        {
            PlayFallEffect(speed);
            LandingExplosion();
        }
    }

    /// <summary>The player's own blast on the ground under the landing point; it spares the player.</summary>
    public void LandingExplosion()
    {
        if (LandingExplosionTemplate == null || !UseSuperLandingExplosion || !PoolManager.HasInstance)
        {
            return;
        }

        var position = Transform.Position;
        var ground = AnimController?.SurfaceSensor?.CurrGroundSurfaceHeight ?? position.Y;
        var point = new Vector3(position.X + LandingExplosionOffset.X, ground + LandingExplosionOffset.Y, position.Z + LandingExplosionOffset.Z);
        landingIgnored ??= [GameObject];
        PoolManager.Instance.GetFromPool(LandingExplosionTemplate, point, Quaternion.Identity).GetComponent<Explosion>()?.Init(this, landingIgnored);
    }

    private static void PlayFallEffect(float impactVelocity)
    {
        if (EffectManager.Instance is not { } effects)
        {
            return;
        }

        var fall = effects.Create<Fall>();
        fall.ImpactVelocity = impactVelocity;
        fall.Play();
    }
}
