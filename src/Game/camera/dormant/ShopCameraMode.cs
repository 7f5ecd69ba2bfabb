using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace Game.Character.Modes;

/// <summary>
/// The approach to a display object: the camera glides a small share of the remaining way each frame toward a point
/// beside the target (<see cref="Indent"/> along the target's parent's X axis), turned to look at it. It has no
/// configuration, so set switches are ignored.
/// </summary>
public sealed class ShopCameraMode : CameraMode
{
    public float Indent = -2f;

    public float CameraSpeed = 0.01f;

    private GameObject? positionFinder;

    public override Type Type => Type.Shop;

    public override void Init()
    {
        base.Init();
        PlaceFinder();
    }

    public override void SetCameraTarget(Transform? target)
    {
        base.SetCameraTarget(target);
        PlaceFinder();
    }

    public override void SetCameraConfigMode(string name)
    {
    }

    protected override void Update()
    {
        if (ViewCamera is null || positionFinder is null)
        {
            return;
        }

        var view = ViewCamera.Transform;
        var goal = positionFinder.Transform;
        view.Position = Vector3.Lerp(view.Position, goal.Position, CameraSpeed);
        view.Rotation = Quaternion.Slerp(view.Rotation, goal.Rotation, CameraSpeed);
    }

    private void PlaceFinder()
    {
        if (Target is null)
        {
            return;
        }

        positionFinder ??= new GameObject("Position Finder");
        var finder = positionFinder.Transform;
        finder.SetParent(Target.Parent, false);
        finder.LocalRotation = Target.LocalRotation;
        finder.LocalPosition = new Vector3(Indent, Target.LocalPosition.Y, Target.LocalPosition.Z);
        finder.Rotation = QuaternionMath.LookRotation(Target.Position - finder.Position, Vector3.UnitY);
    }
}
