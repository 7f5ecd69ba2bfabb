using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Vehicle;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// The robot's transformation model: the car's panels and wheels, each on its own pivot, folding from the car's shape
/// at the clip's start to the robot's at its end. The animator plays the clip forward (car to robot) or backward by
/// the sign of "SpeedMultipler" while "Transformating" is set.
/// </summary>
public static class TransformationModel
{
    public const string ObjectName = "TransformationModel";
    public const string IdleState = "Idle";
    public const string FoldState = "Fold";

    /// <summary>One moving piece: its box, its place in the car and in the robot, and the turn it takes on the way.</summary>
    private sealed record Piece(string Name, Vector3 Size, Vector3 Car, Vector3 Robot, Vector3 RobotTurn, bool Wheel = false);

    private static readonly Piece[] Pieces =
    [
        new("Hood", new Vector3(1.6f, 0.45f, 1.3f), new Vector3(0f, 0.62f, 1.3f), new Vector3(0f, 1.35f, 0.12f), new Vector3(-90f, 0f, 0f)),
        new("Trunk", new Vector3(1.6f, 0.45f, 1.1f), new Vector3(0f, 0.62f, -1.45f), new Vector3(0f, 1.45f, -0.3f), new Vector3(90f, 0f, 0f)),
        new("Cabin", new Vector3(1.4f, 0.42f, 1.6f), new Vector3(0f, 1.05f, -0.15f), new Vector3(0f, 1.6f, -0.55f), new Vector3(80f, 0f, 0f)),
        new("Head", new Vector3(0.34f, 0.36f, 0.34f), new Vector3(0f, 0.9f, 0.2f), new Vector3(0f, 2.25f, 0.05f), new Vector3(0f, 180f, 0f)),
        new("DoorLeft", new Vector3(0.12f, 0.42f, 1.4f), new Vector3(-0.84f, 0.62f, -0.1f), new Vector3(-0.95f, 1.3f, 0f), new Vector3(90f, 0f, 0f)),
        new("DoorRight", new Vector3(0.12f, 0.42f, 1.4f), new Vector3(0.84f, 0.62f, -0.1f), new Vector3(0.95f, 1.3f, 0f), new Vector3(90f, 0f, 0f)),
        new("SillLeft", new Vector3(0.35f, 0.3f, 1.0f), new Vector3(-0.5f, 0.42f, -0.2f), new Vector3(-0.32f, 0.5f, 0f), new Vector3(90f, 0f, 0f)),
        new("SillRight", new Vector3(0.35f, 0.3f, 1.0f), new Vector3(0.5f, 0.42f, -0.2f), new Vector3(0.32f, 0.5f, 0f), new Vector3(90f, 0f, 0f)),
        new("WheelFrontLeft", new Vector3(0.76f, 0.28f, 0.76f), new Vector3(-0.82f, 0.38f, 1.35f), new Vector3(-0.95f, 2.05f, 0f), new Vector3(0f, 0f, 0f), true),
        new("WheelFrontRight", new Vector3(0.76f, 0.28f, 0.76f), new Vector3(0.82f, 0.38f, 1.35f), new Vector3(0.95f, 2.05f, 0f), new Vector3(0f, 0f, 0f), true),
        new("WheelRearLeft", new Vector3(0.76f, 0.28f, 0.76f), new Vector3(-0.82f, 0.38f, -1.35f), new Vector3(-0.35f, 0.25f, 0.2f), new Vector3(0f, 90f, 0f), true),
        new("WheelRearRight", new Vector3(0.76f, 0.28f, 0.76f), new Vector3(0.82f, 0.38f, -1.35f), new Vector3(0.35f, 0.25f, 0.2f), new Vector3(0f, -90f, 0f), true),
    ];

    /// <summary>The model under <paramref name="parent"/>, painted <paramref name="paint"/>, with its animator; switched off.</summary>
    public static GameObject Build(Transform parent, Color paint, Color trim, float duration)
    {
        var root = new GameObject(ObjectName);
        root.Transform.SetParent(parent, false);
        var body = new Material(paint, "Transformer Paint");
        var dark = new Material(trim, "Transformer Trim");
        var tyre = Mesh.Cylinder(0.38f, 0.28f, 16);
        foreach (var piece in Pieces)
        {
            var pivot = new GameObject(piece.Name);
            pivot.Transform.SetParent(root.Transform, false);
            pivot.Transform.LocalPosition = piece.Car;
            var drawn = Part(pivot.Transform, piece.Name + " Mesh", piece.Wheel ? tyre : Mesh.Box(piece.Size), piece.Wheel ? dark : body, Vector3.Zero);
            if (piece.Wheel)
            {
                drawn.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            }
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller(duration);
        root.SetActive(false);
        return root;
    }

    /// <summary>Idle until "Transformating"; then the fold clip from its start (forward) or from its end (backward).</summary>
    public static AnimatorController Controller(float duration)
    {
        var controller = new AnimatorController("Transformation");
        controller.AddFloat(Transformer.SpeedMultiplerParameter, 1f).AddBool(Transformer.TransformatingParameter);
        var machine = controller.AddLayer("Base Layer").StateMachine;
        var idle = machine.AddState(IdleState, null);
        machine.DefaultState = idle;
        var fold = machine.AddState(FoldState, Clip(duration));
        fold.SpeedParameter = Transformer.SpeedMultiplerParameter;
        machine.AddAnyStateTransition(fold).When(Transformer.TransformatingParameter)
            .When(AnimatorConditionMode.Greater, Transformer.SpeedMultiplerParameter, 0f).Fade(0f);
        var backward = machine.AddAnyStateTransition(fold).When(Transformer.TransformatingParameter)
            .When(AnimatorConditionMode.Less, Transformer.SpeedMultiplerParameter, 0f).Fade(0f);
        backward.Offset = 1f;
        fold.AddTransition(idle).WhenNot(Transformer.TransformatingParameter).Fade(0f);
        return controller;
    }

    /// <summary>Every piece lifts away from the car, turns and settles into the robot; halfway they spread apart.</summary>
    private static AnimationClip Clip(float duration)
    {
        var clip = new AnimationClip("Fold", duration, false);
        foreach (var piece in Pieces)
        {
            var turn = Quaternion.CreateFromYawPitchRoll(Deg(piece.RobotTurn.Y), Deg(piece.RobotTurn.X), Deg(piece.RobotTurn.Z));
            var halfTurn = Quaternion.Slerp(Quaternion.Identity, turn, 0.5f);
            var middle = Vector3.Lerp(piece.Car, piece.Robot, 0.5f) + new Vector3(piece.Car.X * 0.4f, 0.5f, 0f);
            clip.AddTrack(new KeyframedBoneTrack(piece.Name)
                .AddPosition(0f, piece.Car).AddPosition(duration * 0.5f, middle).AddPosition(duration, piece.Robot)
                .AddRotation(0f, Quaternion.Identity).AddRotation(duration * 0.5f, halfTurn).AddRotation(duration, turn));
        }

        return clip;
    }

    private static float Deg(float degrees) => degrees * MathF.PI / 180f;
}
