/*
 * Checks that the engine's left-handed world, with +X to the right when looking along +Z, survives
 * conversion to right-handed OpenGL conventions. Project sends a point through the mapped model,
 * view and projection matrices and divides by w, and the tests read the sign of the resulting
 * coordinates. The winding test also runs the indices through the copy used for upload, since
 * mirroring an axis reverses the triangles.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Projects engine points the way the desktop does: mapped model, view and OpenGL projection.</summary>
public sealed class AxisMappingTests : RenderingFixture
{
    [Fact]
    public void A_point_at_plus_x_appears_on_the_right_for_a_camera_looking_down_plus_z()
    {
        var ndc = Project(Matrix4x4.Identity, new Vector3(1f, 0f, 5f));

        Assert.True(ndc.X > 0f, $"x = {ndc.X}");
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void Up_stays_up_and_yaw_turns_toward_plus_x()
    {
        Camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

        var ahead = Project(Matrix4x4.Identity, new Vector3(1f, 1f, 1f) * 5f);

        // The point (5, 5, 5) lies straight ahead after a 45 degree yaw, so X must vanish. A yaw
        // turning the other way would put it far to the side.
        Assert.True(MathF.Abs(ahead.X) < 1e-4f, "a 45 degree yaw looks along +X+Z");
        Assert.True(ahead.Y > 0f);
    }

    [Fact]
    public void Without_the_mirror_the_point_would_land_on_the_left()
    {
        var eye = Vector3.Zero;
        // A right-handed view looking along +Z has its right axis at -X, so the point (1, 0, 0)
        // comes out at x = -1. This shows why the mapping needs a mirror.
        var view = Matrix4x4.CreateLookAt(eye, Vector3.UnitZ, Vector3.UnitY);

        Assert.True(Vector3.Transform(Vector3.UnitX, view).X < 0f);
    }

    [Fact]
    public void Faces_toward_the_camera_wind_counter_clockwise_after_upload()
    {
        Camera.Transform.Position = new Vector3(0.3f, 0.2f, -5f);
        var box = Mesh.Box(Vector3.One);
        var model = Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0f) * Matrix4x4.CreateTranslation(0f, 0f, 1f);
        var indices = new ushort[box.Indices.Length];
        AxisMapping.CopyIndicesRightHanded(box.Indices, indices);
        // The model only rotates and moves, so it can transform normals directly. A non-uniform
        // scale would need the inverse transpose.
        var normalMatrix = model;
        var front = 0;
        var back = 0;

        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = Project(model, box.Vertices[indices[t]]);
            var b = Project(model, box.Vertices[indices[t + 1]]);
            var c = Project(model, box.Vertices[indices[t + 2]]);
            // Twice the triangle's area in projected space, positive when the corners run
            // counter-clockwise with Y up.
            var signedArea = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            var worldNormal = Vector3.TransformNormal(box.Normals[indices[t]], normalMatrix);
            var worldPoint = Vector3.Transform(box.Vertices[indices[t]], model);
            // Visibility is worked out in unmirrored world space, from the point to the eye and
            // not from the view direction, as perspective requires. It thus gives an answer
            // independent of the winding.
            var facesCamera = Vector3.Dot(worldNormal, Camera.Transform.Position - worldPoint) > 0f;
            Assert.Equal(facesCamera, signedArea > 0f);
            if (facesCamera) front++;
            else back++;
        }
        // Guards against a pass in which only one kind of face was ever compared.
        Assert.True(front > 0 && back > 0);
    }

    private Vector3 Project(Matrix4x4 localToWorld, Vector3 local)
    {
        var model = AxisMapping.ToRightHandedModel(localToWorld);
        // Vectors are rows here, so the matrices apply from left to right: model, view,
        // projection.
        var clip = Vector4.Transform(new Vector4(local, 1f), model * AxisMapping.ViewMatrix(Camera) * AxisMapping.ProjectionMatrix(Camera, 16f / 9f));
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
