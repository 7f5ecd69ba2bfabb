/*
 * Smooths the cut between two camera modes. A constructor snapshots a camera's pose, and each
 * Interpolate call moves that stored pose toward the camera's current one, then writes the result
 * to the camera. The mode therefore has to write its own pose again before each call, or the blend
 * would chase its own last output. Velocities and elapsed time carry over from call to call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.CameraSystem;

namespace Game.Character;

public sealed partial class CameraManager
{
    /// <summary>The pose a mode switch blends from: it chases the new mode's camera pose and writes its own back.</summary>
    public sealed class CameraTransform
    {
        private const float FovSmoothTime = 0.05f;
        private const float Tolerance = 0.001f;

        public Vector3 pos;
        public Quaternion rot;
        public float fov;
        public Vector3 posVel;
        public Vector3 rotVel;
        public float fovVel;
        public float timeout;
        public float speedRatio = 1f;

        public CameraTransform(MultiCamera camera)
        {
            pos = camera.Transform.Position;
            rot = camera.Transform.Rotation;
            fov = camera.fieldOfView;
        }

        public CameraTransform(Engine.Rendering.Camera camera)
        {
            pos = camera.Transform.Position;
            rot = camera.Transform.Rotation;
            fov = camera.FieldOfView;
        }

        /// <summary>One blend step; true while the blend is still running.</summary>
        public bool Interpolate(MultiCamera camera, float speed, float timeMax)
        {
            var dt = Time.DeltaTime;
            // speed acts as a smoothing time, so a smaller value blends faster.
            var smoothTime = speedRatio * speed;
            var transform = camera.Transform;
            var cameraPos = transform.Position;
            var cameraRot = transform.Rotation;
            pos = Vector3Math.SmoothDamp(pos, cameraPos, ref posVel, smoothTime, dt);

            var from = QuaternionMath.EulerAngles(rot);
            var to = QuaternionMath.EulerAngles(cameraRot);
            // Each axis turns the short way round: 350 to 10 degrees is a turn of 20.
            var x = Mathf.SmoothDampAngle(from.X, to.X, ref rotVel.X, smoothTime, dt);
            var y = Mathf.SmoothDampAngle(from.Y, to.Y, ref rotVel.Y, smoothTime, dt);
            var z = Mathf.SmoothDampAngle(from.Z, to.Z, ref rotVel.Z, smoothTime, dt);
            if (!float.IsNaN(x) && !float.IsNaN(y) && !float.IsNaN(z))
            {
                rot = QuaternionMath.Euler(x, y, z);
            }
            Utils.Math.CorrectRotationUp(ref rot);
            fov = Mathf.SmoothDamp(fov, camera.fieldOfView, ref fovVel, FovSmoothTime, dt);

            // The position test uses the squared distance, so 0.001 means about 0.03 units.
            var finished = Vector3.DistanceSquared(cameraPos, pos) < Tolerance
                && QuaternionMath.Angle(cameraRot, rot) < Tolerance
                && MathF.Abs(camera.fieldOfView - fov) < Tolerance;
            timeout += dt;
            // Shortens the next step's smoothing time, down to zero at timeMax: 0.5 s of 2 s
            // leaves 0.75. Reaching timeMax does not end the blend by itself; only the tolerances
            // do.
            speedRatio = 1f - Mathf.Clamp01(timeMax > 0f ? timeout / timeMax : 1f);
            transform.SetPositionAndRotation(pos, rot);
            camera.fieldOfView = fov;
            return !finished;
        }
    }
}
