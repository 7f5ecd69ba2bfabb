using System.Numerics;
using Engine.Animation;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// The spider mech's animator and clips, generated: a body on four legs that crouches, rises, idles and walks or
/// turns on the spot with its legs stepping in diagonal pairs; and the motion table of its walk.
/// </summary>
public static class MechSpiderAnimator
{
    public const string BodyPath = "Body";
    public const int LegCount = 4;
    public const float WalkSpeed = 2.5f;
    public const float TurnSpeed = 40f;
    public const float CrouchDrop = 0.5f;

    private const float Deg = MathF.PI / 180f;

    public static string LegPath(int leg) => $"{BodyPath}/Leg{leg}";

    public static AnimatorController Create()
    {
        var controller = new AnimatorController("Mech Spider");
        controller.AddFloat(MechAnimationController.ForwardName).AddFloat(MechAnimationController.TurnName)
            .AddTrigger(MechAnimationController.UpName).AddTrigger(MechAnimationController.DownName);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var sit = machine.AddState(MechAnimator.SitState, Pose("Crouch", 1f, 1f));
        var up = machine.AddState(MechAnimator.UpState, Rise("Rise", 1.2f, true));
        var down = machine.AddState(MechAnimator.DownState, Rise("Crouch Down", 1.5f, false));
        var walk = machine.AddState(MechAnimator.WalkState, new BlendTree("Walk", BlendTreeType.FreeformCartesian2D, MechAnimationController.TurnName, MechAnimationController.ForwardName)
            .AddChild(Pose("Idle", 2f, 0f), Vector2.Zero)
            .AddChild(Gait("Walk Forward", 0.9f, 1f), new Vector2(0f, 1f))
            .AddChild(Gait("Walk Back", 0.9f, -1f), new Vector2(0f, -1f))
            .AddChild(Gait("Step Right", 0.9f, 1f), new Vector2(1f, 0f))
            .AddChild(Gait("Step Left", 0.9f, -1f), new Vector2(-1f, 0f)));
        machine.DefaultState = sit;
        sit.AddTransition(up).When(MechAnimationController.UpName).Fade(0.2f);
        up.AddTransition(walk).AtExitTime(1f).Fade(0.2f);
        machine.AddAnyStateTransition(down).When(MechAnimationController.DownName).Fade(0.2f);
        down.AddTransition(sit).AtExitTime(1f).Fade(0.1f);
        return controller;
    }

    public static MechMotionTable Motion() => new MechMotionTable().Add(MechAnimator.WalkState, new MechStateMotion(WalkSpeed, TurnSpeed, 0f));

    /// <summary>The leg's rest turn about the vertical: the four legs point out at the corners.</summary>
    public static float LegYaw(int leg) => 45f + 90f * leg;

    /// <summary>Body lowered by <paramref name="crouch"/> (0 standing, 1 crouched), legs splayed to match.</summary>
    private static AnimationClip Pose(string name, float seconds, float crouch)
    {
        var clip = new AnimationClip(name, seconds, true);
        clip.AddTrack(new ProceduralBoneTrack(BodyPath, null, phase => new Vector3(0f, -CrouchDrop * crouch + 0.02f * MathF.Sin(phase * MathF.Tau), 0f)));
        for (var leg = 0; leg < LegCount; leg++)
        {
            var rest = Leg(leg, 0f, 14f * crouch);
            clip.AddTrack(new ProceduralBoneTrack(LegPath(leg), _ => rest));
        }

        return clip;
    }

    private static AnimationClip Rise(string name, float seconds, bool rising)
    {
        var clip = new AnimationClip(name, seconds, false);
        clip.AddTrack(new ProceduralBoneTrack(BodyPath, null, phase => new Vector3(0f, -CrouchDrop * Crouch(phase, rising), 0f)));
        for (var leg = 0; leg < LegCount; leg++)
        {
            var index = leg;
            clip.AddTrack(new ProceduralBoneTrack(LegPath(leg), phase => Leg(index, 0f, 14f * Crouch(phase, rising))));
        }

        return clip;
    }

    /// <summary>Diagonal pairs swing together, the swinging pair lifted; <paramref name="direction"/> −1 steps backwards.</summary>
    private static AnimationClip Gait(string name, float seconds, float direction)
    {
        var clip = new AnimationClip(name, seconds, true);
        clip.AddTrack(new ProceduralBoneTrack(BodyPath, null, phase => new Vector3(0f, 0.04f * MathF.Cos(2f * phase * MathF.Tau), 0f)));
        for (var leg = 0; leg < LegCount; leg++)
        {
            var index = leg;
            var shift = leg % 2 == 0 ? 0f : MathF.PI;
            clip.AddTrack(new ProceduralBoneTrack(LegPath(leg), phase =>
            {
                var angle = direction * phase * MathF.Tau + shift;
                return Leg(index, 18f * MathF.Sin(angle), 15f * MathF.Max(0f, MathF.Cos(angle)));
            }));
        }

        return clip;
    }

    /// <summary>A leg turned out to its corner, swung about the vertical and lifted at its outer end (degrees).</summary>
    private static Quaternion Leg(int leg, float swing, float lift) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, (LegYaw(leg) + swing) * Deg) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -lift * Deg);

    private static float Crouch(float phase, bool rising)
    {
        var eased = phase * phase * (3f - 2f * phase);
        return rising ? 1f - eased : eased;
    }
}
