/*
 * Poses a motorcycle rider's upper body from the angle of the handlebar. The motorcycle's
 * controller hands over the arm bones through SetArms and writes the spine and chest bones
 * straight into the spine field, then sets them to null when the ride ends. Each Update turns the
 * bar's angle into a signed share and writes local rotations into the bones, skipping those that
 * are null. The arm poses are stored per bone: the Set...Position methods record them from the
 * bones as they stand, and the SetCharacter...Position methods put them back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Vehicle;

/// <summary>
/// Bends the rider's arms, spine and chest after the handlebar: between the middle pose and the left or right turn
/// pose by how far the bar is turned.
/// </summary>
public sealed class MotorcicleHandsPositionController : Component
{
    public Spine spine = new();
    public Arm LeftArm = new();
    public Arm RightArm = new();
    public Transform? SteeringWheel;
    public float MaxSteeringAngle = 40f;
    public float ZeroSteeringAngle;

    /// <summary>How far the bar is turned, -1 (full left) to 1 (full right).</summary>
    public float SteerShare()
    {
        // The negated comparison is also true for NaN, so a zero or NaN maximum gives the middle
        // pose instead of being divided by.
        if (SteeringWheel == null || !(MathF.Abs(MaxSteeringAngle) > 0f))
        {
            return 0f;
        }

        // Wraps the difference into -180 to just under 180, so a bar slightly left of centre is
        // not read as almost a full turn. With a zero angle of 0, a Y angle of 350 becomes 530,
        // repeats to 170 and ends as -10; a maximum of 40 then gives -0.25.
        var a = Mathf.Repeat(SteeringWheel.LocalEulerAngles.Y - ZeroSteeringAngle + 180f, 360f) - 180f;
        return Math.Clamp(a / MaxSteeringAngle, -1f, 1f);
    }

    public void SetArms(Transform? lUpperArm, Transform? lForeArm, Transform? rUpperArm, Transform? rForeArm)
    {
        LeftArm.Upperarm.bone = lUpperArm;
        LeftArm.Forearm.bone = lForeArm;
        RightArm.Upperarm.bone = rUpperArm;
        RightArm.Forearm.bone = rForeArm;
    }

    public void SetMiddlePosition() => Record(static bone => bone.MiddleState);

    public void SetLeftPosition() => Record(static bone => bone.TurnLeftState);

    public void SetRightPosition() => Record(static bone => bone.TurnRightState);

    public void SetCharacterMiddlePosition() => Apply(static bone => bone.MiddleState);

    public void SetCharacterLeftPosition() => Apply(static bone => bone.TurnLeftState);

    public void SetCharacterRightPosition() => Apply(static bone => bone.TurnRightState);

    protected override void Update()
    {
        // Without a bar the bones keep their rotation; going on would force them into the middle
        // pose, since SteerShare returns 0 here.
        if (SteeringWheel == null)
        {
            return;
        }

        var t = SteerShare();
        Bend(LeftArm.Upperarm, t);
        Bend(LeftArm.Forearm, t);
        Bend(RightArm.Upperarm, t);
        Bend(RightArm.Forearm, t);
        var share = MathF.Abs(t);
        // A rest rotation of exactly zero counts as not set up, and the bone is left alone. The
        // unsigned share bends the back equally for left and right turns.
        if (spine.zeroSpinePosition != Vector3.Zero && spine.spineTransform != null)
        {
            spine.spineTransform.LocalRotation = Quaternion.Slerp(QuaternionMath.Euler(spine.zeroSpinePosition), QuaternionMath.Euler(spine.maxSpinePosition), share);
        }

        if (spine.zeroChestPosition != Vector3.Zero && spine.chestTransform != null)
        {
            spine.chestTransform.LocalRotation = Quaternion.Slerp(QuaternionMath.Euler(spine.zeroChestPosition), QuaternionMath.Euler(spine.maxChestPosition), share);
        }
    }

    private static void Bend(BoneHandler handler, float t)
    {
        // curState refers to one of the turn poses, not to a copy. A t of -0.25 picks the left
        // pose and goes a quarter of the way to it from the middle; at 0 the choice does not
        // matter.
        handler.curState = t >= 0f ? handler.TurnRightState : handler.TurnLeftState;
        if (handler.bone != null)
        {
            handler.bone.LocalRotation = Quaternion.Slerp(handler.MiddleState.QRotation, handler.curState.QRotation, MathF.Abs(t));
        }
    }

    private void Record(Func<BoneHandler, BoneState> state)
    {
        foreach (var handler in Handlers())
        {
            if (handler.bone != null)
            {
                state(handler).Set(handler.bone.LocalEulerAngles);
            }
        }
    }

    /// <summary>
    /// Puts the arms fully into one pose without blending; while a SteeringWheel is set, the next
    /// Update writes over it.
    /// </summary>
    private void Apply(Func<BoneHandler, BoneState> state)
    {
        foreach (var handler in Handlers())
        {
            if (handler.bone != null)
            {
                handler.bone.LocalRotation = state(handler).QRotation;
            }
        }
    }

    private BoneHandler[] Handlers() => [LeftArm.Upperarm, LeftArm.Forearm, RightArm.Upperarm, RightArm.Forearm];

    /// <summary>An arm's two bones.</summary>
    public sealed class Arm
    {
        public BoneHandler Upperarm = new();
        public BoneHandler Forearm = new();
    }

    /// <summary>One bone with its poses for the bar turned left, centred and turned right.</summary>
    public sealed class BoneHandler
    {
        public BoneState curState = new();
        public Transform? bone;
        public BoneState TurnLeftState = new();
        public BoneState MiddleState = new();
        public BoneState TurnRightState = new();
    }

    /// <summary>A bone's local rotation as Euler angles (degrees); the quaternion is made once on first use.</summary>
    public sealed class BoneState
    {
        /// <summary>
        /// Once QRotation has been read, change this through Set: a direct write leaves the cached
        /// quaternion at the old angles.
        /// </summary>
        public Vector3 rotation;
        private Quaternion _QRotation = Quaternion.Identity;
        private bool rotInit;

        public Quaternion QRotation
        {
            get
            {
                if (!rotInit)
                {
                    _QRotation = QuaternionMath.Euler(rotation);
                    rotInit = true;
                }

                return _QRotation;
            }
        }

        public void Set(Vector3 euler)
        {
            rotation = euler;
            rotInit = false;
        }
    }

    /// <summary>The spine and chest bones with their rest and full-turn rotations (Euler angles).</summary>
    public sealed class Spine
    {
        public Transform? spineTransform;
        public Vector3 maxSpinePosition;
        public Vector3 zeroSpinePosition;
        public Transform? chestTransform;
        public Vector3 maxChestPosition;
        public Vector3 zeroChestPosition;
    }
}
