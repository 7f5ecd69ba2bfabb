/*
 * Measures the animators alone: Setup builds the humanoids and sets their parameters, and Frame
 * then advances each animator directly, without running the engine loop. The AimIK component on
 * each body supplies the look-at and left-hand goals when its animator calls back. Setup must
 * finish before Frame, which reads the shared animators array, and Cleanup resets the engine.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Game.Character.Humanoid;

namespace Bench;

/// <summary>
/// One animation frame of 100 generated humanoids: the locomotion layer blending walk and run, the
/// upper-body layer shooting on half of them, look-at IK toward a point and left-hand IK on the
/// gun every frame, root motion applied.
/// </summary>
[MemoryDiagnoser]
public class HumanoidAnimationBenchmark
{
    public const int Count = 100;
    private const float FrameTime = 1f / 60f;

    private readonly Animator[] animators = new Animator[Count];

    /// <summary>
    /// Setup must assign Animator before the first Advance, because the callback uses it without a
    /// null check.
    /// </summary>
    private sealed class AimIK : Component, IAnimatorIKHandler
    {
        public Animator Animator = null!;
        public Vector3 LookAt;

        public void OnAnimatorIK(int layerIndex)
        {
            Animator.SetLookAtWeight(1f, 0.2f, 1f, 0f, 0.5f);
            Animator.SetLookAtPosition(LookAt);
            // The left-hand goal follows the right hand: it's recomputed at each callback, 0.15
            // units along that bone's forward axis.
            var hand = Animator.GetBoneTransform(HumanBodyBones.RightHand)!;
            Animator.SetIKPosition(AvatarIKGoal.LeftHand, hand.Position + hand.Forward * 0.15f);
            Animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        var controller = HumanoidAnimatorController.Shared;
        for (var i = 0; i < Count; i++)
        {
            var body = HumanoidBuilder.Build("Humanoid " + i, HumanoidOutfit.Casual, controller);
            // Rows of ten, 3 units apart: number 37 stands at x = 21, z = 9.
            body.Transform.Position = new Vector3(i % 10 * 3f, 0f, i / 10 * 3f);
            var animator = body.GetComponent<Animator>()!;
            var ik = body.AddComponent<AimIK>();
            ik.Animator = animator;
            ik.LookAt = new Vector3(15f, 1.7f, 40f);
            animator.Rebind();
            // Spreads Forward over seven values from 0.3 to 1, so the walk and run blend differs
            // between bodies; i % 7 = 3 gives 0.65.
            animator.SetFloat("Forward", 0.3f + 0.7f * (i % 7) / 6f);
            animator.SetBool("IsMoving", true);
            animator.SetBool("RangedWeaponShoot", i % 2 == 0);
            // Disabled once it's set up, since Frame advances it by hand.
            animator.Enabled = false;
            animators[i] = animator;
        }
        // Thirty frames, half a second of animation, pass before measuring so that it doesn't
        // begin at the first pose.
        for (var f = 0; f < 30; f++) Frame();
    }

    [Benchmark(Description = "100 humanoids, 2 layers + IK, one frame")]
    public void Frame()
    {
        for (var i = 0; i < animators.Length; i++) animators[i].Advance(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => GameLoop.Reset();
}
