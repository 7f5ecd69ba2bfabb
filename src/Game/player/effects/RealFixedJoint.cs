using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Character;

/// <summary>
/// Two-bone arm pose on the upper arm: after the animation, turns the upper arm and the forearm so
/// the hand reaches for <see cref="Target"/>, bends the elbow by the law of cosines, and blends the
/// result over the animated pose by <see cref="Transition"/>.
/// </summary>
public sealed class RealFixedJoint : Component
{
    private const float ReachMargin = 0.1f;

    public Transform? Forearm;
    public Transform? Hand;
    public Transform? Target;

    /// <summary>The model root; its local rotation is <see cref="OfsetRotation"/> while the pose is computed.</summary>
    public Transform? RooTransform;

    public Vector3 OfsetRotation = new(90f, 0f, 0f);
    public Vector3 ForearmOfsetRotation = new(90f, 0f, 0f);
    public Vector3 HandOfsetRotation = new(90f, 0f, 0f);
    public float Transition = 0.1f;

    /// <summary>Twist of the upper arm around the shoulder-to-target axis, degrees.</summary>
    public float elbowAngle;

    public Transform? armIK;
    public Transform? armRotation;
    public float upperArmLength;
    public float forearmLength;
    public float armLength;

    protected override void Start()
    {
        var start = new GameObject("JointStart").Transform;
        start.SetParent(RooTransform, false);
        var end = new GameObject("JointEnd").Transform;
        end.SetParent(start, false);
        armIK = start;
        armRotation = end;
        if (Forearm != null && Hand != null)
        {
            upperArmLength = Vector3.Distance(Transform.Position, Forearm.Position);
            forearmLength = Vector3.Distance(Forearm.Position, Hand.Position);
            armLength = upperArmLength + forearmLength;
        }
    }

    protected override void LateUpdate()
    {
        if (Forearm == null || Hand == null || Target == null || armIK == null || armRotation == null)
        {
            return;
        }

        var upper = Transform;
        var animatedUpper = upper.Rotation;
        var animatedForearm = Forearm.Rotation;
        var rootRotation = RooTransform?.LocalRotation ?? Quaternion.Identity;
        if (RooTransform != null)
        {
            RooTransform.LocalRotation = QuaternionMath.Euler(OfsetRotation);
        }

        var target = Target.Position;
        Aim(upper, Forearm.Position, target);
        var d = MathF.Min(Vector3.Distance(upper.Position, target), armLength - ReachMargin);
        var a = upperArmLength;
        var b = forearmLength;
        var angle = MathF.Acos((d * d + a * a - b * b) / (2f * d * a)) * Mathf.Rad2Deg;
        if (float.IsFinite(angle))
        {
            upper.Rotate(QuaternionMath.AngleAxis(-angle, Vector3.UnitZ));
            Aim(Forearm, Hand.Position, target);
            var axis = target - upper.Position;
            if (axis.LengthSquared() > 1e-10f)
            {
                upper.Rotate(QuaternionMath.AngleAxis(elbowAngle, Vector3.Normalize(axis)), relativeToSelf: false);
            }

            var weight = Math.Clamp(Transition, 0f, 1f);
            var posedForearm = Forearm.Rotation;
            upper.Rotation = QuaternionMath.Slerp(animatedUpper, upper.Rotation, weight);
            Forearm.Rotation = QuaternionMath.Slerp(animatedForearm, posedForearm, weight);
            AddEuler(Forearm, ForearmOfsetRotation);
            AddEuler(upper, HandOfsetRotation);
        }

        if (RooTransform != null)
        {
            RooTransform.LocalRotation = rootRotation;
        }
    }

    /// <summary>Turns <paramref name="bone"/> so the direction to <paramref name="child"/> points at <paramref name="target"/>.</summary>
    private void Aim(Transform bone, Vector3 child, Vector3 target)
    {
        armIK!.Position = bone.Position;
        armIK.LookAt(child);
        armRotation!.SetPositionAndRotation(bone.Position, bone.Rotation);
        armIK.LookAt(target);
        bone.Rotation = armRotation.Rotation;
    }

    private static void AddEuler(Transform bone, Vector3 degrees)
    {
        if (degrees != Vector3.Zero)
        {
            bone.EulerAngles += degrees;
        }
    }
}
