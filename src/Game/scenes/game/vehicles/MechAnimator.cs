using System.Numerics;
using Engine.Animation;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// The walker mech's animator and clips, generated: a pelvis on two legs of thigh and shin that sits, stands up,
/// idles, walks forward and back, steps round on the spot, makes the side and back turns and braces to shoot; and
/// the motion table by which those states carry the mech.
/// </summary>
public static class MechAnimator
{
    public const string PelvisPath = "Pelvis";
    public const string LeftThighPath = "Pelvis/LeftThigh";
    public const string RightThighPath = "Pelvis/RightThigh";
    public const string LeftShinPath = "Pelvis/LeftThigh/LeftShin";
    public const string RightShinPath = "Pelvis/RightThigh/RightShin";
    public const float LegSegment = 1.1f;
    public const float FootHeight = 0.2f;
    public const float SitAngle = 54f;
    public const float WalkSpeed = 3.2f;
    public const float TurnSpeed = 50f;
    public const float SideTurnSeconds = 1.5f;
    public const float BackTurnSeconds = 2.5f;
    public const float UpSeconds = 1.6f;
    public const float DownSeconds = 2.2f;

    public const string SitState = "Sit";
    public const string UpState = "Up";
    public const string WalkState = "Walk";
    public const string DownState = "Down";
    public const string ShootState = "Shoot";

    private const float Deg = MathF.PI / 180f;

    /// <summary>Pelvis height of a standing mech.</summary>
    public static float StandingHeight => LegSegment * 2f + FootHeight;

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Mech");
        controller.AddFloat(MechAnimationController.ForwardName).AddFloat(MechAnimationController.TurnName)
            .AddTrigger(MechAnimationController.UpName).AddTrigger(MechAnimationController.DownName)
            .AddTrigger(MechAnimationController.Right90Name).AddTrigger(MechAnimationController.Left90Name)
            .AddTrigger(MechAnimationController.Turn180Name).AddBool(MechAnimationController.MakeShootName);
        var machine = controller.AddLayer("Base Layer").StateMachine;

        var sit = machine.AddState(SitState, Crouched("Sit", 2f, SitAngle));
        var up = machine.AddState(UpState, Rising("Up", UpSeconds, true));
        var down = machine.AddState(DownState, Rising("Down", DownSeconds, false));
        var walk = machine.AddState(WalkState, new BlendTree("Walk", BlendTreeType.FreeformCartesian2D, MechAnimationController.TurnName, MechAnimationController.ForwardName)
            .AddChild(Crouched("Idle", 2f, 0f), Vector2.Zero)
            .AddChild(Gait("Walk Forward", 1.2f, 22f, 1f), new Vector2(0f, 1f))
            .AddChild(Gait("Walk Back", 1.4f, 16f, -1f), new Vector2(0f, -1f))
            .AddChild(Gait("Step Right", 1f, 10f, 1f), new Vector2(1f, 0f))
            .AddChild(Gait("Step Left", 1f, 10f, -1f), new Vector2(-1f, 0f)));
        var right = machine.AddState(MechAnimationController.Right90Name, Gait("Turn Right", SideTurnSeconds, 14f, 1f, false));
        var left = machine.AddState(MechAnimationController.Left90Name, Gait("Turn Left", SideTurnSeconds, 14f, -1f, false));
        var back = machine.AddState(MechAnimationController.Turn180Name, Gait("Turn Back", BackTurnSeconds, 14f, 1f, false));
        var shoot = machine.AddState(ShootState, Crouched("Shoot", 1f, 16f));
        machine.DefaultState = sit;

        sit.AddTransition(up).When(MechAnimationController.UpName).Fade(0.2f);
        up.AddTransition(walk).AtExitTime(1f).Fade(0.2f);
        walk.AddTransition(right).When(MechAnimationController.Right90Name).Fade(0.15f);
        walk.AddTransition(left).When(MechAnimationController.Left90Name).Fade(0.15f);
        walk.AddTransition(back).When(MechAnimationController.Turn180Name).Fade(0.15f);
        walk.AddTransition(shoot).When(MechAnimationController.MakeShootName).Fade(0.15f);
        shoot.AddTransition(walk).WhenNot(MechAnimationController.MakeShootName).Fade(0.15f);
        foreach (var turn in new[] { right, left, back })
        {
            turn.AddTransition(walk).AtExitTime(1f).Fade(0.15f);
        }

        machine.AddAnyStateTransition(down).When(MechAnimationController.DownName).Fade(0.2f);
        down.AddTransition(sit).AtExitTime(1f).Fade(0.1f);
        return controller;
    }

    /// <summary>The walk blends on the stick; the side turns make a quarter turn and the back turn a half, over their clips.</summary>
    public static MechMotionTable Motion() => new MechMotionTable()
        .Add(WalkState, new MechStateMotion(WalkSpeed, TurnSpeed, 0f))
        .Add(MechAnimationController.Right90Name, new MechStateMotion(0f, 0f, 90f / SideTurnSeconds))
        .Add(MechAnimationController.Left90Name, new MechStateMotion(0f, 0f, -90f / SideTurnSeconds))
        .Add(MechAnimationController.Turn180Name, new MechStateMotion(0f, 0f, 180f / BackTurnSeconds));

    /// <summary>Pelvis height over the ground with both knees bent by <paramref name="thighDegrees"/>, feet under the hips.</summary>
    public static float PelvisHeight(float thighDegrees) => LegSegment * 2f * MathF.Cos(thighDegrees * Deg) + FootHeight;

    /// <summary>Both legs folded the same; the pelvis breathes a little. Idle at 0 degrees, sitting at <see cref="SitAngle"/>.</summary>
    private static AnimationClip Crouched(string name, float seconds, float thighDegrees)
    {
        var height = PelvisHeight(thighDegrees);
        var thigh = Pitch(thighDegrees);
        var shin = Pitch(-2f * thighDegrees);
        var clip = new AnimationClip(name, seconds, true);
        clip.AddTrack(new ProceduralBoneTrack(PelvisPath, null, phase => new Vector3(0f, height + 0.02f * MathF.Sin(phase * MathF.Tau), 0f)));
        clip.AddTrack(new ProceduralBoneTrack(LeftThighPath, _ => thigh));
        clip.AddTrack(new ProceduralBoneTrack(RightThighPath, _ => thigh));
        clip.AddTrack(new ProceduralBoneTrack(LeftShinPath, _ => shin));
        clip.AddTrack(new ProceduralBoneTrack(RightShinPath, _ => shin));
        return clip;
    }

    /// <summary>From sitting to standing (<paramref name="rising"/>) or back, easing in and out.</summary>
    private static AnimationClip Rising(string name, float seconds, bool rising)
    {
        var clip = new AnimationClip(name, seconds, false);
        clip.AddTrack(new ProceduralBoneTrack(PelvisPath, null, phase => new Vector3(0f, PelvisHeight(Folded(phase, rising)), 0f)));
        clip.AddTrack(new ProceduralBoneTrack(LeftThighPath, phase => Pitch(Folded(phase, rising))));
        clip.AddTrack(new ProceduralBoneTrack(RightThighPath, phase => Pitch(Folded(phase, rising))));
        clip.AddTrack(new ProceduralBoneTrack(LeftShinPath, phase => Pitch(-2f * Folded(phase, rising))));
        clip.AddTrack(new ProceduralBoneTrack(RightShinPath, phase => Pitch(-2f * Folded(phase, rising))));
        return clip;
    }

    /// <summary>
    /// A stepping cycle: the legs swing <paramref name="swingDegrees"/> either way in opposite phase, the swinging
    /// leg's knee bends, the pelvis bobs and rolls; <paramref name="direction"/> −1 runs the cycle backwards.
    /// </summary>
    private static AnimationClip Gait(string name, float seconds, float swingDegrees, float direction, bool loop = true)
    {
        var clip = new AnimationClip(name, seconds, loop);
        var height = PelvisHeight(0f);
        clip.AddTrack(new ProceduralBoneTrack(PelvisPath,
            phase => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3f * Deg * MathF.Sin(phase * MathF.Tau)),
            phase => new Vector3(0f, height - 0.06f + 0.06f * MathF.Cos(2f * phase * MathF.Tau), 0f)));
        clip.AddTrack(new ProceduralBoneTrack(LeftThighPath, phase => Pitch(swingDegrees * MathF.Sin(direction * phase * MathF.Tau))));
        clip.AddTrack(new ProceduralBoneTrack(RightThighPath, phase => Pitch(-swingDegrees * MathF.Sin(direction * phase * MathF.Tau))));
        clip.AddTrack(new ProceduralBoneTrack(LeftShinPath, phase => Pitch(-1.6f * swingDegrees * MathF.Max(0f, MathF.Cos(phase * MathF.Tau)))));
        clip.AddTrack(new ProceduralBoneTrack(RightShinPath, phase => Pitch(-1.6f * swingDegrees * MathF.Max(0f, -MathF.Cos(phase * MathF.Tau)))));
        return clip;
    }

    private static float Folded(float phase, bool rising)
    {
        var eased = phase * phase * (3f - 2f * phase);
        return SitAngle * (rising ? 1f - eased : eased);
    }

    /// <summary>A joint's turn about the mech's side axis; positive swings the limb toward the mech's front.</summary>
    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Deg);
}
