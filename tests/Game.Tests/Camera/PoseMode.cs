using ModeType = Game.Character.Modes.Type;
using System.Numerics;
using Engine.Maths;
using Game.Character.Config;
using Game.Character.Modes;

namespace Game.Tests.CameraInput;

/// <summary>A mode that puts the camera at a fixed pose looking along +Z, with a given field of view.</summary>
public sealed class PoseMode : CameraMode
{
    public ModeType ModeType { get; set; }

    public Vector3 Pose { get; set; }

    public float Fov { get; set; } = 60f;

    public int Activations { get; private set; }

    public override ModeType Type => ModeType;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<ThirdPersonConfig>();
    }

    public override void OnActivate() => Activations++;

    public override void PostUpdate()
    {
        ViewCamera!.Transform.SetPositionAndRotation(Pose, QuaternionMath.LookRotation(Axes.Forward));
        ViewCamera.fieldOfView = Fov;
    }
}
