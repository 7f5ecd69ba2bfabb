/*
 * Builds the humanoid's animation clips in code, once, on first use of the shared instance. The
 * private constructor fills every clip property: walking-type gaits come from GaitCycle, and the
 * others from timed lists of poses, some given by helper functions that take a phase or blend
 * value. Swimming and climbing also get a root track, so the clip itself carries the travel. A few
 * clips carry named events placed on or near a key, so moving a key usually means moving its event
 * too. The clips are then handed out as shared objects.
 */
using System.Numerics;
using Engine.Animation;

namespace Game.Character.Humanoid;

/// <summary>
/// The generated clip library of the humanoid, built once and shared by every animator. Gaits are
/// procedural cycles with root motion; the rest are keyed through named poses.
/// </summary>
public sealed class HumanoidClips
{
    /// <summary>
    /// Short names for the arm paths, which nearly all the keyed poses below repeat.
    /// </summary>
    private const string ArmL = HumanoidBones.UpperArmL;
    private const string ArmR = HumanoidBones.UpperArmR;
    private const string ForeL = HumanoidBones.ForearmL;
    private const string ForeR = HumanoidBones.ForearmR;

    /// <summary>Length of one swimming stroke, seconds.</summary>
    private const float SwimStroke = 1.4f;

    /// <summary>Forward root motion of the swim, metres per second.</summary>
    private const float SwimSpeed = 1.5f;

    /// <summary>
    /// Lazy with a factory runs the constructor on first access only, and lets just one thread run
    /// it while others wait. An exception in the constructor would be kept and thrown again on
    /// later accesses.
    /// </summary>
    private static readonly Lazy<HumanoidClips> s_Shared = new(() => new HumanoidClips());

    /// <summary>
    /// Keys are pairs of time in seconds and pose, in rising time order, and the last key falls on
    /// the clip length, apart from Sit with its single key. Looping clips with several keys end in
    /// the pose they start with, so the wrap has no jump. Angles are in degrees: a negative first
    /// angle lifts a thigh or arm forward, a positive one folds a shin or bends the spine forward.
    /// </summary>
    private HumanoidClips()
    {
        var stand = HumanoidPoses.Stand;
        Idle = IdleClip();
        // The vector gives the direction of travel: Z for forward and backward, X for strafing.
        // Walk keeps the default swing values of GaitCycle, while Run and Sprint raise them step
        // by step, such as the knee at 95 and then 115.
        Walk = new GaitCycle("Walk", 1.1f, 1.5f, Vector3.UnitZ).ToClip();
        Run = new GaitCycle("Run", 0.72f, 4f, Vector3.UnitZ) { Thigh = 42f, Knee = 95f, Arm = 42f, Elbow = 85f, Lean = 10f, Bob = 0.05f, Drop = 0.04f }.ToClip();
        Sprint = new GaitCycle("Sprint", 0.6f, 7f, Vector3.UnitZ) { Thigh = 55f, Knee = 115f, Arm = 60f, Elbow = 95f, Lean = 18f, Bob = 0.06f, Drop = 0.06f }.ToClip();
        WalkBack = new GaitCycle("WalkBack", 1.1f, 1.3f, -Vector3.UnitZ) { Reversed = true }.ToClip();
        StrafeLeft = new GaitCycle("StrafeLeft", 0.9f, 1.4f, -Vector3.UnitX) { Sideways = true, Thigh = 22f, Knee = 35f, Arm = 6f }.ToClip();
        // Uses the same numbers as StrafeLeft with the direction negated and Reversed set. A
        // change to one strafe should be made to both, to keep the sides matched.
        StrafeRight = new GaitCycle("StrafeRight", 0.9f, 1.4f, Vector3.UnitX) { Sideways = true, Thigh = 22f, Knee = 35f, Arm = 6f, Reversed = true }.ToClip();
        // Only the hips change in the middle key, and the edit is made on a copy because Crouch
        // itself serves as the first and last key.
        CrouchIdle = HumanoidPose.Clip("CrouchIdle", 2f, true, (0f, HumanoidPoses.Crouch), (1f, HumanoidPoses.Crouch.Copy().Hips(0f, -0.4f)), (2f, HumanoidPoses.Crouch));
        // Swings around the crouch instead of the default base pose, with small amplitudes: the
        // thigh at 18 against 42 in Run.
        CrouchWalk = new GaitCycle("CrouchWalk", 1.2f, 0.9f, Vector3.UnitZ) { Base = HumanoidPoses.Crouch, Thigh = 18f, Knee = 25f, Arm = 10f, Lean = 0f, Bob = 0.015f }.ToClip();
        // Ends with the knees still tucked, at 90 and 60, and not in the standing pose. The
        // character is meant to be in the air when this clip runs out.
        Jump = HumanoidPose.Clip("Jump", 0.5f, false,
            (0f, new HumanoidPose().Bone(HumanoidBones.ThighL, -30f).Bone(HumanoidBones.ShinL, 50f).Bone(HumanoidBones.ThighR, -25f).Bone(HumanoidBones.ShinR, 45f).Bone(ArmL, 20f).Bone(ArmR, 20f).Hips(0f, -0.12f)),
            (0.2f, new HumanoidPose().Bone(HumanoidBones.ThighL, -70f).Bone(HumanoidBones.ShinL, 80f).Bone(HumanoidBones.ThighR, 5f).Bone(HumanoidBones.ShinR, 20f).Bone(ArmL, -150f, 0f, -10f).Bone(ArmR, -140f, 0f, 10f).Bone(HumanoidBones.Spine, -5f)),
            (0.5f, new HumanoidPose().Bone(HumanoidBones.ThighL, -55f).Bone(HumanoidBones.ShinL, 90f).Bone(HumanoidBones.ThighR, -20f).Bone(HumanoidBones.ShinR, 60f).Bone(ArmL, -100f, 0f, -30f).Bone(ArmR, -90f, 0f, 30f).Bone(ForeL, -30f).Bone(ForeR, -30f)));
        Fall = HumanoidPose.Clip("Fall", 0.8f, true,
            (0f, FallPose(0f)), (0.4f, FallPose(1f)), (0.8f, FallPose(0f)));
        // Starts in the crouch with the arms out to the sides and straightens to standing, so the
        // impact is at time zero.
        Land = HumanoidPose.Clip("Land", 0.45f, false,
            (0f, HumanoidPoses.Crouch.Copy().Bone(ArmL, -40f, 0f, -30f).Bone(ArmR, -40f, 0f, 30f)),
            (0.45f, stand));
        Swim = SwimClip();
        Climb = ClimbClip("Climb", ClimbRise);
        // Same poses and timing as Climb; only the root motion is negated.
        ClimbDown = ClimbClip("ClimbDown", -ClimbRise);
        // A reach of 0.15 moves the arms by just 25 * 0.15 = 3.75 degrees, enough to keep a
        // hanging body from looking frozen.
        ClimbHang = HumanoidPose.Clip("ClimbHang", 2f, true, (0f, ClimbReach(0f)), (1f, ClimbReach(0.15f)), (2f, ClimbReach(0f)));
        Fly = HumanoidPose.Clip("Fly", 2f, true, (0f, FlyPose(0f)), (1f, FlyPose(1f)), (2f, FlyPose(0f)));
        Hover = HumanoidPose.Clip("Hover", 2f, true, (0f, HoverPose(0f)), (1f, HoverPose(1f)), (2f, HoverPose(0f)));
        Glide = HumanoidPose.Clip("Glide", 1.6f, true, (0f, GlidePose(0f)), (0.8f, GlidePose(1f)), (1.6f, GlidePose(0f)));
        // Shared first key of the punches and kicks, and their last key except in SuperKick.
        // Strikes edit a copy, so that the guard pose stays as it is for the other keys.
        var guard = HumanoidPoses.Guard;
        // Left-handed strike that is quick out and slow back: 0.15 s to the extended arm, then 0.3
        // s to the guard. The chest turns by 25 here and by -30 in Punch2, which strikes with the
        // right.
        Punch1 = HumanoidPose.Clip("Punch1", 0.45f, false, (0f, guard),
            (0.15f, guard.Copy().Bone(ArmL, -88f, 8f, -4f).Bone(ForeL, -8f).Bone(HumanoidBones.Chest, 0f, 25f).Bone(HumanoidBones.Spine, 5f, 10f)), (0.45f, guard));
        Punch2 = HumanoidPose.Clip("Punch2", 0.5f, false, (0f, guard),
            (0.18f, guard.Copy().Bone(ArmR, -88f, -8f, 4f).Bone(ForeR, -6f).Bone(HumanoidBones.Chest, 0f, -30f).Bone(HumanoidBones.Spine, 5f, -15f).Bone(HumanoidBones.ThighR, 15f).Bone(HumanoidBones.FootR, -30f)), (0.5f, guard));
        // Dips the hips by 0.08 first, then drives the left arm up to -150 while the hips rise to
        // 0.02, giving an upward blow.
        Punch3 = HumanoidPose.Clip("Punch3", 0.6f, false, (0f, guard),
            (0.12f, guard.Copy().Bone(HumanoidBones.Spine, 15f, 15f).Hips(0f, -0.08f)),
            (0.28f, guard.Copy().Bone(ArmL, -150f, 0f, -10f).Bone(ForeL, -40f).Bone(HumanoidBones.Spine, -10f, -15f).Bone(HumanoidBones.Chest, -5f, -10f).Hips(0f, 0.02f)), (0.6f, guard));
        // The knee folds to 100, snaps to 5 at 0.35 s with the thigh still raised, and folds again
        // before the leg comes down. Without the folded keys the leg would swing up as a stiff
        // bar.
        Kick = HumanoidPose.Clip("Kick", 0.75f, false, (0f, guard),
            (0.2f, guard.Copy().Bone(HumanoidBones.ThighR, -95f).Bone(HumanoidBones.ShinR, 100f).Bone(HumanoidBones.Spine, -10f)),
            (0.35f, guard.Copy().Bone(HumanoidBones.ThighR, -100f).Bone(HumanoidBones.ShinR, 5f).Bone(HumanoidBones.FootR, 20f).Bone(HumanoidBones.Spine, -20f).Bone(HumanoidBones.ThighL, 5f).Bone(HumanoidBones.ShinL, 10f)),
            (0.55f, guard.Copy().Bone(HumanoidBones.ThighR, -60f).Bone(HumanoidBones.ShinR, 90f)), (0.75f, guard));
        // Unlike the other strikes it ends in the standing pose, not in guard.
        SuperKick = HumanoidPose.Clip("SuperKick", 1f, false, (0f, guard),
            (0.3f, guard.Copy().Bone(HumanoidBones.ThighR, -40f).Bone(HumanoidBones.ShinR, 110f).Bone(HumanoidBones.Spine, 10f, 25f).Hips(0f, -0.08f)),
            (0.5f, guard.Copy().Bone(HumanoidBones.ThighR, -110f).Bone(HumanoidBones.ShinR, 0f).Bone(HumanoidBones.FootR, 30f)
                .Bone(HumanoidBones.Spine, -25f, -20f).Bone(HumanoidBones.ThighL, 10f).Bone(HumanoidBones.ShinL, 15f).Bone(ArmL, -30f, 0f, -50f).Bone(ArmR, 20f, 0f, 40f)),
            (0.7f, guard.Copy().Bone(HumanoidBones.ThighR, -70f).Bone(HumanoidBones.ShinR, 80f).Bone(HumanoidBones.Spine, -5f)), (1f, stand));
        var aim = AimPose();
        // The recoil peaks at 0.06 s and is gone by 0.25 s; the second aim key then holds the pose
        // still until the loop restarts, giving one kick of the weapon each half second.
        Shoot = HumanoidPose.Clip("Shoot", 0.5f, true, (0f, aim), (0.06f, aim.Copy().Bone(ForeR, -25f).Bone(ArmR, -100f, 0f, 5f).Bone(HumanoidBones.Chest, -4f, -30f)), (0.25f, aim), (0.5f, aim));
        // The right arm stays lowered while the left forearm goes from -40 to -95 and back to -75,
        // so the left hand does the work. Both ends are the aim pose, which lets it join Shoot
        // without a jump.
        Reload = HumanoidPose.Clip("Reload", 1.6f, false, (0f, aim),
            (0.3f, aim.Copy().Bone(ArmR, -40f, 0f, 10f).Bone(ForeR, -80f).Bone(ArmL, -20f, 0f, -5f).Bone(ForeL, -40f).Bone(HumanoidBones.Head, 20f)),
            (0.8f, aim.Copy().Bone(ArmR, -40f, 0f, 10f).Bone(ForeR, -80f).Bone(ArmL, -45f, 0f, 10f).Bone(ForeL, -95f).Bone(HumanoidBones.Head, 20f)),
            (1.2f, aim.Copy().Bone(ArmR, -45f, 0f, 10f).Bone(ForeR, -90f).Bone(ArmL, -35f, 0f, 5f).Bone(ForeL, -75f).Bone(HumanoidBones.Head, 15f)), (1.6f, aim));
        // One key is enough, because the pose does not change.
        Sit = HumanoidPose.Clip("Sit", 1f, true, (0f, HumanoidPoses.Seated));
        // Halfway pose shared by GetIn and GetOut, with the left leg raised and the body bent and
        // shifted to the side.
        var step = new HumanoidPose().Bone(HumanoidBones.ThighL, -70f).Bone(HumanoidBones.ShinL, 70f).Bone(HumanoidBones.Spine, 25f).Bone(ArmL, -40f).Bone(ArmR, -20f).Hips(0.1f, -0.15f, 0.1f);
        // The seated pose is reached at 0.9 s and held to the end. The event sits on that same
        // time, so it must move with the key.
        GetIn = HumanoidPose.Clip("GetIn", 1.2f, false, (0f, stand), (0.5f, step), (0.9f, HumanoidPoses.Seated), (1.2f, HumanoidPoses.Seated)).AddEvent(0.9f, "StartTweak");
        GetOut = HumanoidPose.Clip("GetOut", 1f, false, (0f, HumanoidPoses.Seated), (0.5f, step), (1f, stand));
        // The last key is the pose that GetUpBack starts from, so the two clips join.
        Die = HumanoidPose.Clip("Die", 1.2f, false, (0f, stand),
            (0.3f, new HumanoidPose().Bone(HumanoidBones.Spine, -25f).Bone(HumanoidBones.Head, -30f).Bone(ArmL, -60f, 0f, -40f).Bone(ArmR, -70f, 0f, 40f).Bone(HumanoidBones.ShinL, 40f).Bone(HumanoidBones.ShinR, 30f).Hips(0f, -0.15f)),
            (0.7f, HumanoidPoses.Kneel.Copy().Bone(HumanoidBones.Hips, -50f).Bone(HumanoidBones.Spine, -10f).Hips(0f, -0.6f, -0.2f)),
            (1.2f, HumanoidPoses.LyingOnBack));
        // Both get-up clips pass through Kneel at 1.2 s and stand at 1.8 s; they differ in the
        // lying pose they start from and in the key at 0.6 s.
        GetUpBack = HumanoidPose.Clip("GetUpBack", 1.8f, false, (0f, HumanoidPoses.LyingOnBack), (0.6f, HumanoidPoses.SitUp), (1.2f, HumanoidPoses.Kneel), (1.8f, stand));
        GetUpFront = HumanoidPose.Clip("GetUpFront", 1.8f, false, (0f, HumanoidPoses.LyingOnFront),
            (0.6f, new HumanoidPose().Bone(HumanoidBones.Hips, 60f).Bone(HumanoidBones.ThighL, -20f).Bone(HumanoidBones.ShinL, 100f).Bone(HumanoidBones.ThighR, -30f).Bone(HumanoidBones.ShinR, 110f)
                .Bone(ArmL, -70f).Bone(ArmR, -70f).Bone(HumanoidBones.Head, -40f).Hips(0f, -0.6f)),
            (1.2f, HumanoidPoses.Kneel), (1.8f, stand));
        RopeFly = HumanoidPose.Clip("RopeFly", 1f, true, (0f, RopeFlyPose(0f)), (0.5f, RopeFlyPose(1f)), (1f, RopeFlyPose(0f)));
        // The right arm reaches out nearly straight, then the elbow folds to -110 as the hips move
        // back by 0.08, which reads as a pull.
        RopeDrag = HumanoidPose.Clip("RopeDrag", 0.8f, false, (0f, stand),
            (0.15f, new HumanoidPose().Bone(ArmR, -95f, 0f, 5f).Bone(ForeR, -5f).Bone(ArmL, -60f, 0f, -10f).Bone(HumanoidBones.Spine, 5f)),
            (0.45f, new HumanoidPose().Bone(ArmR, -40f, 0f, 15f).Bone(ForeR, -110f).Bone(ArmL, -30f, 0f, -15f).Bone(ForeL, -90f)
                .Bone(HumanoidBones.Spine, -20f).Bone(HumanoidBones.ThighL, -25f).Bone(HumanoidBones.ShinL, 20f).Hips(0f, -0.05f, -0.08f)),
            (0.8f, stand));
        RopeFail = HumanoidPose.Clip("RopeFail", 0.7f, false, (0f, stand),
            (0.15f, new HumanoidPose().Bone(ArmR, -150f, 0f, 10f).Bone(ForeR, -5f).Bone(HumanoidBones.Head, -20f)),
            (0.4f, new HumanoidPose().Bone(ArmR, -70f, 0f, 20f).Bone(ForeR, -20f).Bone(HumanoidBones.Head, 15f).Bone(HumanoidBones.Spine, 10f)),
            (0.7f, stand));
        // Does not return to standing: the right arm is still raised at -150 at the end, close to
        // the -165 it has in RopeFly.
        RopeShoot = HumanoidPose.Clip("RopeShoot", 0.6f, false, (0f, stand),
            (0.15f, new HumanoidPose().Bone(ArmR, -160f, 0f, 10f).Bone(ForeR, -5f).Bone(ArmL, 30f, 0f, -20f).Bone(HumanoidBones.Spine, -10f).Bone(HumanoidBones.Head, -25f)),
            (0.6f, new HumanoidPose().Bone(ArmR, -150f, 0f, 10f).Bone(ForeR, -15f).Bone(ArmL, 20f, 0f, -20f).Bone(HumanoidBones.Spine, -8f).Bone(HumanoidBones.Head, -20f)));
        // ClimbStart falls on the key where the hands reach forward, and ClimbEnd comes 0.05 s
        // before the clip ends, as in VaultMedium. An event must stay within the clip length when
        // the timing changes.
        Vault = HumanoidPose.Clip("Vault", 1f, false, (0f, stand),
            (0.25f, new HumanoidPose().Bone(ArmL, -100f).Bone(ArmR, -100f).Bone(HumanoidBones.ThighL, -60f).Bone(HumanoidBones.ShinL, 70f).Bone(HumanoidBones.Spine, 20f).Hips(0f, -0.1f)),
            (0.6f, HumanoidPoses.Crouch), (1f, stand))
            .AddEvent(0.25f, "ClimbStart").AddEvent(0.95f, "ClimbEnd");
        VaultMedium = HumanoidPose.Clip("VaultMedium", 1.2f, false, (0f, stand),
            (0.3f, new HumanoidPose().Bone(ArmL, -150f).Bone(ArmR, -150f).Bone(HumanoidBones.ThighL, -85f).Bone(HumanoidBones.ShinL, 100f)
                .Bone(HumanoidBones.ThighR, -40f).Bone(HumanoidBones.ShinR, 60f).Bone(HumanoidBones.Spine, 25f).Hips(0f, -0.15f)),
            (0.75f, HumanoidPoses.Crouch.Copy().Bone(ArmL, -40f).Bone(ArmR, -40f)), (1.2f, stand))
            .AddEvent(0.3f, "ClimbStart").AddEvent(1.15f, "ClimbEnd");
        // The event falls on the key where the raised arms have come down and the body kneels, so
        // the effect lines up with the blow.
        Smash = HumanoidPose.Clip("Smash", 1.1f, false, (0f, stand),
            (0.35f, new HumanoidPose().Bone(ArmL, -170f, 0f, -10f).Bone(ArmR, -170f, 0f, 10f).Bone(HumanoidBones.Spine, -15f).Hips(0f, 0.05f)),
            (0.55f, HumanoidPoses.Kneel.Copy().Bone(ArmL, -60f).Bone(ArmR, -60f).Bone(ForeL, -10f).Bone(ForeR, -10f).Bone(HumanoidBones.Spine, 45f)),
            (1.1f, stand))
            .AddEvent(0.55f, "Smash");
    }

    /// <summary>
    /// Every caller gets the same clip objects, so adding a track or event to one changes it for
    /// all animators that use it.
    /// </summary>
    public static HumanoidClips Shared => s_Shared.Value;

    public AnimationClip Idle { get; }
    public AnimationClip Walk { get; }
    public AnimationClip Run { get; }
    public AnimationClip Sprint { get; }
    public AnimationClip WalkBack { get; }
    public AnimationClip StrafeLeft { get; }
    public AnimationClip StrafeRight { get; }
    public AnimationClip CrouchIdle { get; }
    public AnimationClip CrouchWalk { get; }
    public AnimationClip Jump { get; }
    public AnimationClip Fall { get; }
    public AnimationClip Land { get; }
    public AnimationClip Swim { get; }
    public AnimationClip Climb { get; }
    public AnimationClip ClimbDown { get; }
    public AnimationClip ClimbHang { get; }
    public AnimationClip Fly { get; }
    public AnimationClip Hover { get; }
    public AnimationClip Glide { get; }
    public AnimationClip Punch1 { get; }
    public AnimationClip Punch2 { get; }
    public AnimationClip Punch3 { get; }
    public AnimationClip Kick { get; }
    public AnimationClip SuperKick { get; }
    public AnimationClip Shoot { get; }
    public AnimationClip Reload { get; }
    public AnimationClip Sit { get; }
    public AnimationClip GetIn { get; }
    public AnimationClip GetOut { get; }
    public AnimationClip Die { get; }
    public AnimationClip GetUpFront { get; }
    public AnimationClip GetUpBack { get; }
    public AnimationClip RopeShoot { get; }
    public AnimationClip RopeFly { get; }
    public AnimationClip RopeDrag { get; }
    public AnimationClip RopeFail { get; }
    public AnimationClip Vault { get; }
    public AnimationClip VaultMedium { get; }
    public AnimationClip Smash { get; }

    /// <summary>Every clip of the library, in a fixed order.</summary>
    public IReadOnlyList<AnimationClip> All =>
    [
        Idle, Walk, Run, Sprint, WalkBack, StrafeLeft, StrafeRight, CrouchIdle, CrouchWalk, Jump, Fall, Land,
        Swim, Climb, ClimbDown, ClimbHang, Fly, Hover, Glide, Punch1, Punch2, Punch3, Kick, SuperKick, Shoot, Reload, Sit, GetIn, GetOut, Die,
        GetUpFront, GetUpBack, RopeShoot, RopeFly, RopeDrag, RopeFail, Vault, VaultMedium, Smash,
    ];

    private static AnimationClip IdleClip()
    {
        var a = HumanoidPoses.Stand;
        var b = HumanoidPoses.Stand.Bone(HumanoidBones.Chest, -2f).Bone(HumanoidBones.Head, 2f, 4f).Bone(ArmL, 2f, 0f, -10f).Bone(ArmR, -2f, 0f, 10f).Hips(0.01f, -0.005f);
        return HumanoidPose.Clip("Idle", 3f, true, (0f, a), (1.5f, b), (3f, a));
    }

    /// <summary>
    /// Takes t from 0 to 1 and moves the arms in opposite directions: the left goes from -60 to -40
    /// while the right goes from -50 to -70. The thighs work against each other in the same way.
    /// </summary>
    private static HumanoidPose FallPose(float t) => new HumanoidPose()
        .Bone(ArmL, -60f + 20f * t, 0f, -70f).Bone(ArmR, -50f - 20f * t, 0f, 70f).Bone(ForeL, -30f).Bone(ForeR, -40f)
        .Bone(HumanoidBones.ThighL, -30f + 15f * t).Bone(HumanoidBones.ShinL, 40f).Bone(HumanoidBones.ThighR, -10f - 15f * t).Bone(HumanoidBones.ShinR, 50f)
        .Bone(HumanoidBones.Spine, -8f).Bone(HumanoidBones.Head, -10f);

    /// <summary>
    /// The hips pitch the whole body forward by 80, and neck and head take back 35 each, so the
    /// face stays only about 10 below level. The right arm at -175 points along the flight.
    /// </summary>
    private static HumanoidPose FlyPose(float t) => new HumanoidPose()
        .Bone(HumanoidBones.Hips, 80f)
        .Bone(ArmR, -175f, 0f, 5f).Bone(ForeR, -3f).Bone(ArmL, 10f, 0f, -12f)
        .Bone(HumanoidBones.ThighL, 5f + 4f * t).Bone(HumanoidBones.ThighR, 2f - 4f * t).Bone(HumanoidBones.ShinR, 10f).Bone(HumanoidBones.FootL, 30f).Bone(HumanoidBones.FootR, 30f)
        .Bone(HumanoidBones.Neck, -35f).Bone(HumanoidBones.Head, -35f)
        .Hips(0f, 0.05f * t);

    /// <summary>
    /// Arms are spread near the horizontal, from 85 to 79 as t goes to 1, while the hips roll by 3.
    /// Neck and head return 50 of the 55 degrees of pitch.
    /// </summary>
    private static HumanoidPose GlidePose(float t) => new HumanoidPose()
        .Bone(HumanoidBones.Hips, 55f, 0f, 3f * t)
        .Bone(ArmL, -10f, 0f, -85f + 6f * t).Bone(ArmR, -10f, 0f, 85f - 6f * t)
        .Bone(HumanoidBones.ThighL, 5f, 0f, -12f).Bone(HumanoidBones.ThighR, 5f, 0f, 12f).Bone(HumanoidBones.ShinL, 10f).Bone(HumanoidBones.ShinR, 10f)
        .Bone(HumanoidBones.Neck, -25f).Bone(HumanoidBones.Head, -25f);

    /// <summary>
    /// The chest turns by -25 and the head by 20 the other way, so the face stays within 5 degrees
    /// of straight ahead.
    /// </summary>
    private static HumanoidPose AimPose() => new HumanoidPose()
        .Bone(HumanoidBones.Chest, 0f, -25f)
        .Bone(ArmR, -90f, 0f, 6f).Bone(ForeR, -5f)
        .Bone(ArmL, -80f, 0f, 35f).Bone(ForeL, -40f, 0f, 0f)
        .Bone(HumanoidBones.Head, 0f, 20f);

    private static AnimationClip SwimClip()
    {
        // Here a is the stroke phase in radians. The arms run half a cycle apart: at 0 the left is
        // at -180, overhead, and the right at 0, and at half a turn they have swapped. The legs
        // use twice the phase, giving two kicks per stroke.
        HumanoidPose Stroke(float a) => new HumanoidPose()
            .Bone(HumanoidBones.Hips, 78f).Bone(HumanoidBones.Neck, -30f).Bone(HumanoidBones.Head, -30f, 10f * MathF.Sin(a))
            .Bone(ArmL, -180f * (0.5f + 0.5f * MathF.Cos(a)), 0f, -10f).Bone(ArmR, -180f * (0.5f - 0.5f * MathF.Cos(a)), 0f, 10f)
            .Bone(ForeL, -20f).Bone(ForeR, -20f)
            .Bone(HumanoidBones.ThighL, 12f * MathF.Sin(2f * a)).Bone(HumanoidBones.ThighR, -12f * MathF.Sin(2f * a))
            .Bone(HumanoidBones.ShinL, 15f).Bone(HumanoidBones.ShinR, 15f).Bone(HumanoidBones.FootL, 50f).Bone(HumanoidBones.FootR, 50f)
            .Hips(0f, -0.35f);
        // Nine keys make eight steps of 0.175 s. Each step is an eighth of a turn, so every peak
        // of the doubled leg wave lands on a key, and the ninth key repeats the first to close the
        // loop.
        var keys = new (float, HumanoidPose)[9];
        for (var i = 0; i < keys.Length; i++) keys[i] = (SwimStroke * i / 8f, Stroke(MathF.Tau * i / 8f));
        var clip = HumanoidPose.Clip("Swim", SwimStroke, true, keys);
        // One loop covers 1.5 * 1.4 = 2.1 metres, which the track below spreads evenly over the
        // clip. Swim speed therefore holds when the stroke length is changed.
        var travel = Vector3.UnitZ * (SwimSpeed * SwimStroke);
        clip.AddTrack(new ProceduralBoneTrack(AnimationClip.RootPath, null, p => travel * p));
        return clip;
    }

    /// <summary>Rise of one climbing cycle, metres: 2.5 m/s at full stick.</summary>
    private const float ClimbRise = 3f;

    /// <summary>
    /// Takes s from -1 to 1. At 1 the left side is stretched, with the arm at -175 and the elbow at
    /// -5, and the right is folded, with the arm at -125 and the elbow at -55; at -1 the sides
    /// swap.
    /// </summary>
    private static HumanoidPose ClimbReach(float s) => new HumanoidPose()
        .Bone(ArmL, -150f - 25f * s, 0f, -15f).Bone(ForeL, -30f + 25f * s)
        .Bone(ArmR, -150f + 25f * s, 0f, 15f).Bone(ForeR, -30f - 25f * s)
        .Bone(HumanoidBones.ThighL, -45f + 25f * s, 0f, -10f).Bone(HumanoidBones.ShinL, 80f - 30f * s)
        .Bone(HumanoidBones.ThighR, -45f - 25f * s, 0f, 10f).Bone(HumanoidBones.ShinR, 80f + 30f * s)
        .Bone(HumanoidBones.Head, -20f).Hips(0f, 0.02f * s);

    /// <summary>Hand over hand up (positive <paramref name="rise"/>) or down the wall, with the rise as root motion.</summary>
    private static AnimationClip ClimbClip(string name, float rise)
    {
        // The 1.2 s length sets the speed together with the rise: 3 metres over 1.2 s is 2.5 m/s.
        // Changing the length alone would change how fast the character climbs.
        var clip = HumanoidPose.Clip(name, 1.2f, true, (0f, ClimbReach(-1f)), (0.6f, ClimbReach(1f)), (1.2f, ClimbReach(-1f)));
        clip.AddTrack(new ProceduralBoneTrack(AnimationClip.RootPath, null, p => new Vector3(0f, rise * p, 0f)));
        return clip;
    }

    /// <summary>
    /// Nearly upright, with a slow bob: as t goes to 1 the hips rise by 0.04, the arms open from 35
    /// to 40 and the thighs drift in opposite directions.
    /// </summary>
    private static HumanoidPose HoverPose(float t) => new HumanoidPose()
        .Bone(HumanoidBones.Hips, 8f)
        .Bone(ArmL, -20f, 0f, -35f - 5f * t).Bone(ArmR, -20f, 0f, 35f + 5f * t).Bone(ForeL, -25f).Bone(ForeR, -25f)
        .Bone(HumanoidBones.ThighL, -10f + 6f * t).Bone(HumanoidBones.ShinL, 25f).Bone(HumanoidBones.ThighR, -2f - 6f * t).Bone(HumanoidBones.ShinR, 15f)
        .Bone(HumanoidBones.FootL, 35f).Bone(HumanoidBones.FootR, 35f)
        .Hips(0f, 0.04f * t);

    /// <summary>
    /// Neck and head at -20 and -15 cancel the 35 of the hips, so the face stays level while the
    /// body leans. The right arm stays fixed overhead and only the thighs swing with t.
    /// </summary>
    private static HumanoidPose RopeFlyPose(float t) => new HumanoidPose()
        .Bone(HumanoidBones.Hips, 35f)
        .Bone(ArmR, -165f, 0f, 8f).Bone(ForeR, -5f).Bone(ArmL, -30f, 0f, -40f).Bone(ForeL, -30f)
        .Bone(HumanoidBones.ThighL, -35f + 10f * t).Bone(HumanoidBones.ShinL, 60f).Bone(HumanoidBones.ThighR, -5f - 10f * t).Bone(HumanoidBones.ShinR, 30f)
        .Bone(HumanoidBones.Neck, -20f).Bone(HumanoidBones.Head, -15f);
}
