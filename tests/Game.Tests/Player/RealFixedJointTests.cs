/*
 * Checks the two-bone arm solver RealFixedJoint on a bare hierarchy of transforms, without a
 * character model. Build makes the root, upper arm, forearm, hand and target and wires them to the
 * joint; a test then runs one frame and compares the resulting pose with the target or with the
 * pose before it. Transition is the weight of the solution, from the untouched pose at 0 to the
 * full reach at 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class RealFixedJointTests : EngineFixture
{
    private const float UpperArm = 0.3f;
    private const float Forearm = 0.27f;

    private sealed record Arm(RealFixedJoint Joint, Transform Root, Transform Upper, Transform Forearm, Transform Hand, Transform Target);

    /// <summary>A model root with an arm hanging down from (0, 1.5, 0); zero offsets, as the player's template authors them.</summary>
    private static Arm Build(Vector3 target, float transition, Quaternion rootRotation)
    {
        var root = new GameObject("Model").Transform;
        root.LocalRotation = rootRotation;
        var upper = Child(root, "upper_arm", new Vector3(0f, 1.5f, 0f));
        var forearm = Child(upper, "forearm", new Vector3(0f, -UpperArm, 0f));
        var hand = Child(forearm, "hand", new Vector3(0f, -Forearm, 0f));
        var aim = new GameObject("Target").Transform;
        aim.Position = target;
        var joint = upper.GameObject.AddComponent<RealFixedJoint>();
        joint.Forearm = forearm;
        joint.Hand = hand;
        joint.Target = aim;
        joint.RooTransform = root;
        joint.OfsetRotation = Vector3.Zero;
        joint.ForearmOfsetRotation = Vector3.Zero;
        joint.HandOfsetRotation = Vector3.Zero;
        joint.Transition = transition;
        return new Arm(joint, root, upper, forearm, hand, aim);
    }

    /// <summary>
    /// Parenting without keeping the world pose lets the bone take on its parent's rotation, so a
    /// turned root turns the whole arm.
    /// </summary>
    private static Transform Child(Transform parent, string name, Vector3 local)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = local;
        return t;
    }

    [Fact]
    public void AtFullWeightTheHandReachesATargetWithinReach()
    {
        // The target is about 0.44 m from the shoulder at (0, 1.5, 0), inside the arm's full
        // length of 0.3 + 0.27 = 0.57 m.
        var arm = Build(new Vector3(0.3f, 1.6f, 0.3f), 1f, Quaternion.Identity);
        HeadlessHost.RunFrames(1);

        Assert.True(Vector3.Distance(arm.Hand.Position, arm.Target.Position) < 0.01f, $"hand at {arm.Hand.Position}");
        // Bones may turn but not stretch: the upper arm keeps its length to four decimals.
        Assert.Equal(UpperArm, Vector3.Distance(arm.Upper.Position, arm.Forearm.Position), 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AtZeroWeightTheAnimatedPoseStays(float transition)
    {
        var arm = Build(new Vector3(0.3f, 1.6f, 0.3f), transition, Quaternion.Identity);
        var hand = arm.Hand.Position;
        HeadlessHost.RunFrames(1);

        Assert.True(Vector3.Distance(arm.Hand.Position, hand) < 1e-4f, $"hand moved to {arm.Hand.Position}");
    }

    [Fact]
    public void APartialWeightLeavesTheHandBetweenTheAnimatedPoseAndTheTarget()
    {
        var target = new Vector3(0.3f, 1.6f, 0.3f);
        // This first arm only supplies the unsolved hand position, (0, 0.93, 0), about 0.79 m from
        // the target. The half-weighted hand must end at least 2 cm away from both extremes in
        // distance.
        var start = Build(target, 0f, Quaternion.Identity).Hand.Position;
        var arm = Build(target, 0.5f, Quaternion.Identity);
        HeadlessHost.RunFrames(1);

        var reached = Vector3.Distance(arm.Hand.Position, target);
        Assert.InRange(reached, 0.02f, Vector3.Distance(start, target) - 0.02f);
    }

    [Fact]
    public void ATargetNearerThanTheBoneDifferenceIsOnlyAimedAtAndTheRootGetsItsRotationBack()
    {
        var rootRotation = QuaternionMath.Euler(0f, 30f, 0f);
        // The target is 0.02 m from the shoulder, less than the bone difference of 0.3 - 0.27 =
        // 0.03 m, so no bend of the elbow can bring the hand there. The upper arm must still point
        // at it and the forearm keep its local rotation.
        var target = new Vector3(0f, 1.5f, 0f) + Vector3.Transform(new Vector3(0.02f, 0f, 0f), rootRotation);
        var arm = Build(target, 1f, rootRotation);
        // A non-zero offset together with a turned root would expose a root rotation that the
        // solver changed and did not restore.
        arm.Joint.OfsetRotation = new Vector3(0f, 30f, 0f);
        var forearmLocal = arm.Forearm.LocalRotation;
        HeadlessHost.RunFrames(1);

        var bone = Vector3.Normalize(arm.Forearm.Position - arm.Upper.Position);
        Assert.True(Vector3.Dot(bone, Vector3.Normalize(target - arm.Upper.Position)) > 0.999f, $"upper arm points along {bone}");
        Assert.True(QuaternionMath.Angle(forearmLocal, arm.Forearm.LocalRotation) < 0.01f);
        Assert.True(QuaternionMath.Angle(rootRotation, arm.Root.LocalRotation) < 0.01f);
    }
}
