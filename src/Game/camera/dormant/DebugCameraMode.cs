/*
 * Flies the view camera directly from mouse and keyboard, with speeds and field of view read from
 * a DebugConfig on the same object. Init finds that config and aims the camera; PostUpdate then
 * does the work each frame, turning first so that movement follows the new axes. Without a camera
 * or config it does nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Game.Character.Config;
using Game.PlayerControls;
using Game.Character.Utils;
using CameraMath = Game.Character.Utils.Math;

namespace Game.Character.Modes;

/// <summary>A free camera for development: the mouse turns it while the cursor is locked, W A S D fly it along its own axes.</summary>
public sealed class DebugCameraMode : CameraMode
{
    public const float InputScale = 0.01f;
    public const float MoveScale = 10f;

    private float rotX;
    private float rotY;

    public override Type Type => Type.Debug;

    public override void Init()
    {
        base.Init();
        config = GameObject.GetComponent<DebugConfig>();
        ViewCamera?.Transform.LookAt(cameraTarget);
    }

    public override void OnActivate()
    {
        if (Target is not null)
        {
            cameraTarget = Target.Position;
        }

        if (ViewCamera is not null)
        {
            CameraMath.ToSpherical(ViewCamera.Transform.Forward, out rotX, out rotY);
        }
    }

    public override void PostUpdate()
    {
        if (ViewCamera is null || config is null)
        {
            return;
        }

        ViewCamera.fieldOfView = config.GetFloat("FOV");
        var view = ViewCamera.Transform;
        if (CursorLocking.IsLocked)
        {
            // The angles are read back from the view each frame, so a turn made elsewhere is
            // continued rather than overwritten.
            CameraMath.ToSpherical(view.Forward, out rotX, out rotY);
            rotX += InputWrapper.GetAxis("Mouse X") * config.GetFloat("RotationSpeedX") * InputScale;
            rotY += InputWrapper.GetAxis("Mouse Y") * config.GetFloat("RotationSpeedY") * InputScale;
            CameraMath.ToCartesian(rotX, rotY, out var forward);
            view.Rotation = QuaternionMath.LookRotation(forward, Vector3.UnitY);
        }

        var move = Vector3.Zero;
        if (Engine.Input.Input.GetKey(KeyCode.W)) move += view.Forward;
        if (Engine.Input.Input.GetKey(KeyCode.S)) move -= view.Forward;
        if (Engine.Input.Input.GetKey(KeyCode.A)) move -= view.Right;
        if (Engine.Input.Input.GetKey(KeyCode.D)) move += view.Right;
        // Opposite keys cancel to zero, and normalizing a zero vector would give NaN and lose the
        // camera position. Normalizing also keeps diagonal flight as fast as straight flight.
        if (move.LengthSquared() > 0f)
        {
            // A MoveSpeed of 1 gives 10 units per second.
            view.Position += Vector3.Normalize(move) * config.GetFloat("MoveSpeed") * Time.DeltaTime * MoveScale;
        }
    }
}
