/*
 * Blends a resting ragdoll into its get-up animation, then puts the living character back in its
 * place or leaves a corpse. SetRagdollWakeUpStatus stores the pose and enters BlendToAnim; from
 * there LateUpdate fades that pose out and starts the finish routine, which calls DeInitRagdoll
 * once the animation's length has passed. RagdollStatus calls DeInitRagdoll directly when an NPC's
 * ragdoll dies. Ground probing shares one static hit buffer, so its contents hold only until the
 * next cast.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Frame;

namespace Game.Enemy;

public sealed partial class RagdollWakeUper
{
    private const float GroundProbeHeight = 1f;
    private const float NoGround = -1000f;
    private const string DefaultCameraConfig = "Default";

    private static RaycastHit[] s_GroundHits = new RaycastHit[16];

    /// <summary>Ends the wake-up: a living character stands where the ragdoll lay, a dead one leaves a marked corpse; the bones are loose again either way.</summary>
    public void DeInitRagdoll(bool mainObjectDead, bool callOnDieEvent, bool instantly)
    {
        // A death clears mainObject below, so a second call after it ends here.
        if (mainObject == null || rootTransform == null)
        {
            return;
        }

        var ragdoll = rootTransform.GameObject;
        // After a normal get-up the root already stands on the ground under the body; otherwise
        // only the hips tell where the body lies.
        var place = !mainObjectDead && !instantly ? rootTransform.Position : HipsTransform()?.Position ?? rootTransform.Position;
        mainObject.Transform.SetPositionAndRotation(place, rootTransform.Rotation);
        if (anim != null)
        {
            anim.Enabled = false;
        }

        SetBonesKinematic(false);
        if (PoolManager.HasInstance)
        {
            // Must be registered before the ragdoll is returned below, so that its animator drops
            // the get-up controller on the way back.
            PoolManager.Instance.AddBeforeReturnEvent(ragdoll, clearAnimator);
        }

        rdStatus?.DeInit();
        if (!mainObjectDead)
        {
            if (mainHitEntity != null && rdStatus != null)
            {
                // The ragdoll took the hits meanwhile, so its remaining health carries over under
                // the character's own maximum.
                mainHitEntity.Health.Setup(rdStatus.Health.Current, mainHitEntity.Health.Max);
            }

            if (IsPlayer)
            {
                mainHuman!.ClearCurrentRagdoll();
                mainHuman.Transform.Rotation = QuaternionMath.Euler(0f, QuaternionMath.EulerAngles(mainHuman.Transform.Rotation).Y, 0f);
                FollowPlayerAgain(mainHuman.Transform);
            }

            mainObject.SetActive(true);
            ReturnRagdoll(ragdoll);
            return;
        }

        if (callOnDieEvent)
        {
            mainHitEntity?.OnDieEventCaller();
        }

        if (ragDollDestroyTime > 0f)
        {
            if (IsPlayer)
            {
                // The player's corpse only gets a due time here, while an NPC's is handed to the
                // pool with a delay.
                mainHuman!.DestroyRagdollTime = Time.GameTime + ragDollDestroyTime;
            }
            else if (PoolManager.HasInstance)
            {
                PoolManager.Instance.ReturnToPoolWithDelay(ragdoll, ragDollDestroyTime);
            }
        }

        mainObject = null;
        // The mark goes on the parent because this component's own object returns to the pool
        // right after, while the corpse stays.
        SetupRagdollMark(Transform.Parent?.GameObject ?? GameObject);
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(GameObject);
        }
    }

    /// <summary>While blending, the animated pose takes over from the stored ragdoll pose over <see cref="BlendTime"/>.</summary>
    protected override void LateUpdate()
    {
        if (currentState != RagdollState.BlendToAnim || rootTransform == null)
        {
            return;
        }

        var since = Time.GameTime - rdEndTime;
        var hips = HipsTransform();
        if (since <= getUpTransTime && hips != null)
        {
            AlignRootToRagdoll(hips);
        }

        // Stays 1 for the first getUpTransTime, then falls to 0 over BlendTime: with 0.05 and 0.5,
        // 0.3 s after the start gives 1 - 0.25 / 0.5 = 0.5, and 0.55 s ends the blend.
        var blend = Mathf.Clamp01(1f - (since - getUpTransTime) / BlendTime);
        if (hips != null)
        {
            // Comes after the root was moved, since that shifts the hips along with it.
            hips.Position = Vector3.Lerp(hips.Position, rdHipPosition, blend);
        }

        foreach (var part in bodyParts)
        {
            part.Transform.Rotation = Quaternion.Slerp(part.Transform.Rotation, part.StoredRotation, blend);
        }

        if (blend > 0f)
        {
            return;
        }

        // Only the heading is kept, so the character that later copies this rotation stands
        // upright.
        rootTransform.Rotation = QuaternionMath.Euler(0f, QuaternionMath.EulerAngles(rootTransform.Rotation).Y, 0f);
        anim?.SetBool("GetUpFromChest", false);
        anim?.SetBool("GetUpFromBack", false);
        // From here a hit on an NPC can knock it loose again, which also stops the finish routine
        // started next.
        currentState = RagdollState.Animated;
        StartGetUpFinish();
    }

    private void AlignRootToRagdoll(Transform hips)
    {
        var root = rootTransform!;
        var offset = rdHipPosition - hips.Position;
        var position = root.Position + new Vector3(offset.X, 0f, offset.Z);
        position.Y = GroundHeight(position);
        root.Position = position;
        // The feet-to-head direction, flattened below, gives the heading in which each pose lies.
        var animatedUp = Bone(HumanBodyBones.Head) - (Bone(HumanBodyBones.LeftFoot) + Bone(HumanBodyBones.RightFoot)) * 0.5f;
        var storedUp = rdHeadPosition - rdFeetPosition;
        var from = new Vector3(animatedUp.X, 0f, animatedUp.Z);
        var to = new Vector3(storedUp.X, 0f, storedUp.Z);
        // A pose that is exactly upright flattens to zero length and has no heading to turn from
        // or to.
        if (from.LengthSquared() > 0f && to.LengthSquared() > 0f)
        {
            root.Rotation = QuaternionMath.FromToRotation(from, to) * root.Rotation;
        }
    }

    private float GroundHeight(Vector3 around)
    {
        var best = NoGround;
        var count = CastDown(new Ray(around + Vector3.UnitY * GroundProbeHeight, -Vector3.UnitY));
        for (var i = 0; i < count; i++)
        {
            var hit = s_GroundHits[i];
            // The ragdoll's own colliders lie in the ray's path and must not count as ground.
            if (!hit.Transform.IsChildOf(rootTransform!) && hit.Point.Y > best)
            {
                best = hit.Point.Y;
            }
        }

        return best;
    }

    /// <summary>Every hit of the ray into the shared buffer, grown until it holds them all.</summary>
    private int CastDown(Ray ray)
    {
        var count = Physics.RaycastNonAlloc(ray, s_GroundHits, float.PositiveInfinity, RayLayerMask);
        // A full buffer may have cut hits off, so 16 hits lead to a new cast with room for 32.
        while (count == s_GroundHits.Length)
        {
            s_GroundHits = new RaycastHit[count * 2];
            count = Physics.RaycastNonAlloc(ray, s_GroundHits, float.PositiveInfinity, RayLayerMask);
        }

        return count;
    }

    /// <summary>The camera follows the standing player again in its start mode and default set.</summary>
    private static void FollowPlayerAgain(Transform player)
    {
        if (CameraManager.InstanceOrNull is not { } camera)
        {
            return;
        }

        camera.ResetCameraMode();
        camera.SetCameraTarget(player);
        camera.GetCurrentCameraMode()?.SetCameraConfigMode(DefaultCameraConfig);
    }

    private static void ReturnRagdoll(GameObject ragdoll)
    {
        if (PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(ragdoll);
        }
    }
}
