/*
 * Builds the state machine and keyframed clips that move a seated cyclist together with the
 * handlebar and crank. Create declares the parameters, fills the states with clips from Mount,
 * Still and Pedalling, and links them from Idle through Mount to Ride and Coast. Each clip joins a
 * HumanoidPose with root, crank and bar tracks, so every state sets all of these. The parameter
 * names come from BikeAnimatorController, and the track names must match the objects under the
 * rider.
 */
using System.Numerics;
using Engine.Animation;
using Game.Character.Humanoid;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// The bicycle's own animator, on the rider object that takes the player's skeleton once seated: a foot down while
/// mounting, then pedalling (the crank spins, the bar turns with "Steer", faster with "Speed") or coasting.
/// </summary>
public static class BicycleRiderAnimator
{
    public const string CrankName = "Crank";
    public const string HandlebarName = "Handlebar";
    /// <summary>
    /// Seconds for one turn of the crank at normal playback speed.
    /// </summary>
    public const float PedalCycle = 2f;
    /// <summary>
    /// Degrees the bar turns to either side at full steer.
    /// </summary>
    public const float BarTurn = 25f;

    private const string ThighL = HumanoidBones.ThighL;
    private const string ThighR = HumanoidBones.ThighR;
    private const string ShinL = HumanoidBones.ShinL;
    private const string ShinR = HumanoidBones.ShinR;
    private const string FootL = HumanoidBones.FootL;
    private const string FootR = HumanoidBones.FootR;

    /// <summary>Seated with the hands on the grips; the legs as the crank puts them (0: left pedal up, 1: right pedal up).</summary>
    public static HumanoidPose Riding(float leftUp) => new HumanoidPose()
        .Bone(HumanoidBones.Spine, 25f).Bone(HumanoidBones.Chest, 5f).Bone(HumanoidBones.Head, -25f)
        .Bone(HumanoidBones.UpperArmL, -60f, 0f, -8f).Bone(HumanoidBones.UpperArmR, -60f, 0f, 8f)
        .Bone(HumanoidBones.ForearmL, -25f).Bone(HumanoidBones.ForearmR, -25f)
        .Bone(ThighL, Mathf(-70f, -25f, leftUp)).Bone(ShinL, Mathf(90f, 25f, leftUp)).Bone(FootL, -10f)
        .Bone(ThighR, Mathf(-25f, -70f, leftUp)).Bone(ShinR, Mathf(25f, 90f, leftUp)).Bone(FootR, -10f);

    /// <summary>Seated, the left foot down on the ground.</summary>
    public static HumanoidPose FootDown => Riding(0.5f).Bone(ThighL, -20f, 0f, -15f).Bone(ShinL, 10f).Bone(FootL, 0f);

    public static AnimatorController Create()
    {
        var c = new AnimatorController("Bicycle Rider");
        // Steer starts at 0.5, the middle of both blend trees, which is straight ahead.
        c.AddFloat(BikeAnimatorController.SteerParameter, 0.5f).AddInt(BikeAnimatorController.DirectionParameter)
            .AddFloat(BikeAnimatorController.SpeedParameter).AddBool(BikeAnimatorController.ReversParameter)
            .AddBool(BikeAnimatorController.SitParameter).AddBool(BikeAnimatorController.EnterParameter);
        var m = c.AddLayer("Base Layer").StateMachine;
        var idle = m.AddState("Idle", Still("Idle", FootDown, 0f));
        m.DefaultState = idle;
        var mount = m.AddState("Mount", Mount());
        // The three clips differ only in bar angle, so blending them leaves the legs and crank in
        // step. Steer 0 gives -25 degrees, 0.5 gives 0, and 0.75 mixes the last two clips evenly
        // to 12.5.
        var ride = m.AddState("Ride", new BlendTree("Ride", BlendTreeType.Simple1D, BikeAnimatorController.SteerParameter)
            .AddChild(Pedalling("PedalLeft", -BarTurn), 0f).AddChild(Pedalling("Pedal", 0f), 0.5f).AddChild(Pedalling("PedalRight", BarTurn), 1f));
        ride.SpeedParameter = BikeAnimatorController.SpeedParameter;
        var coast = m.AddState("Coast", new BlendTree("Coast", BlendTreeType.Simple1D, BikeAnimatorController.SteerParameter)
            .AddChild(Still("CoastLeft", Riding(0.5f), -BarTurn), 0f).AddChild(Still("Coast", Riding(0.5f), 0f), 0.5f)
            .AddChild(Still("CoastRight", Riding(0.5f), BarTurn), 1f));
        // No transition leads back to Idle or Mount; once riding, the machine moves just between
        // Ride and Coast.
        idle.AddTransition(mount).When(BikeAnimatorController.EnterParameter).Fade(0.1f);
        mount.AddTransition(ride).When(BikeAnimatorController.SitParameter).Fade(0.2f);
        // Two separate transitions mean that either condition is enough to stop pedalling.
        ride.AddTransition(coast).When(BikeAnimatorController.ReversParameter).Fade(0.2f);
        ride.AddTransition(coast).When(AnimatorConditionMode.Less, BikeAnimatorController.DirectionParameter, 0f).Fade(0.2f);
        // Both conditions must hold here. Direction is an integer, so above -1 means 0 or more,
        // the exact opposite of the test that leaves Ride; the two states can't keep swapping on
        // the same values.
        coast.AddTransition(ride).WhenNot(BikeAnimatorController.ReversParameter)
            .When(AnimatorConditionMode.Greater, BikeAnimatorController.DirectionParameter, -1f).Fade(0.2f);
        return c;
    }

    private static AnimationClip Mount()
    {
        // Plays once and ends in the level-pedal pose that Coast holds and Pedalling passes
        // through.
        var clip = HumanoidPose.Clip("Mount", 0.6f, false, (0f, FootDown), (0.6f, Riding(0.5f)));
        return clip.AddTrack(Root()).AddTrack(Crank(0f, 0f)).AddTrack(Bar(0f));
    }

    private static AnimationClip Still(string name, HumanoidPose pose, float bar) =>
        HumanoidPose.Clip(name, 1f, true, (0f, pose)).AddTrack(Root()).AddTrack(Crank(0f, 0f)).AddTrack(Bar(bar));

    /// <summary>One turn of the crank with the legs following the pedals.</summary>
    private static AnimationClip Pedalling(string name, float bar)
    {
        // A quarter turn, 0.5 seconds. The legs are level at both the first and third quarter, and
        // the last key repeats the first so that the loop closes without a jump.
        var q = PedalCycle / 4f;
        var clip = HumanoidPose.Clip(name, PedalCycle, true,
            (0f, Riding(0f)), (q, Riding(0.5f)), (2f * q, Riding(1f)), (3f * q, Riding(0.5f)), (PedalCycle, Riding(0f)));
        return clip.AddTrack(Root()).AddTrack(Crank(0f, PedalCycle)).AddTrack(Bar(bar));
    }

    /// <summary>The seated skeleton's root stays on the rider object.</summary>
    private static KeyframedBoneTrack Root() =>
        new KeyframedBoneTrack(HumanoidBones.Metarig).AddPosition(0f, Vector3.Zero).AddRotation(0f, Quaternion.Identity);

    private static KeyframedBoneTrack Crank(float from, float length)
    {
        var track = new KeyframedBoneTrack(CrankName, TrackInterpolation.Linear);
        // Without a duration the crank is held still by a single key.
        if (length <= 0f)
        {
            return track.AddRotation(0f, Quaternion.Identity);
        }

        // Keys at 0, 90, 180, 270 and 360 degrees give each step one clear direction. With just
        // the first and last, which are the same orientation, the crank would not turn.
        for (var i = 0; i <= 4; i++)
        {
            track.AddRotation(from + length * i / 4f, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f * i));
        }

        return track;
    }

    private static KeyframedBoneTrack Bar(float degrees) =>
        new KeyframedBoneTrack(HandlebarName).AddRotation(0f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

    /// <summary>
    /// Linear blend from up at t 0 to down at t 1, without clamping. For the left thigh at 0.5 it
    /// gives -70 + 45 * 0.5 = -47.5, and the right thigh gets the same.
    /// </summary>
    private static float Mathf(float up, float down, float t) => up + (down - up) * t;
}
