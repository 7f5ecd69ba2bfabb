/*
 * Builds the body-part shapes of a humanoid once, when the class is first used, and hands the same
 * Mesh objects to every caller. Changing one of these meshes at run time would therefore show on
 * each humanoid that draws it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Character.Humanoid;

/// <summary>The shared meshes of the generated humanoid's body parts.</summary>
public static class HumanoidMeshes
{
    /// <summary>
    /// One unit along each axis, so the scale given to whatever draws it is also its final size.
    /// </summary>
    public static readonly Mesh Unit = Mesh.Box(Vector3.One);
    public static readonly Mesh Pelvis = Mesh.Box(new Vector3(0.32f, 0.17f, 0.2f));
    public static readonly Mesh Belly = Mesh.Box(new Vector3(0.29f, 0.24f, 0.18f));
    public static readonly Mesh Torso = Mesh.Box(new Vector3(0.38f, 0.27f, 0.22f));
    public static readonly Mesh Neck = Mesh.Cylinder(0.05f, 0.12f, 10);
    public static readonly Mesh Head = Mesh.Sphere(0.115f, 16);
    /// <summary>
    /// Slightly larger than Head's 0.115, so the two surfaces do not coincide when centred on the
    /// same point.
    /// </summary>
    public static readonly Mesh Hair = Mesh.Sphere(0.12f, 16);
    public static readonly Mesh Eye = Mesh.Sphere(0.018f, 6);
    public static readonly Mesh Shoulder = Mesh.Sphere(0.065f, 10);
    public static readonly Mesh UpperArm = Mesh.Capsule(0.055f, 0.32f, 10);
    public static readonly Mesh Forearm = Mesh.Capsule(0.047f, 0.29f, 10);
    public static readonly Mesh Hand = Mesh.Box(new Vector3(0.07f, 0.11f, 0.04f));
    public static readonly Mesh Thigh = Mesh.Capsule(0.08f, 0.5f, 10);
    public static readonly Mesh Shin = Mesh.Capsule(0.062f, 0.46f, 10);
    public static readonly Mesh Foot = Mesh.Box(new Vector3(0.1f, 0.07f, 0.25f));
    public static readonly Mesh Cap = Mesh.Cylinder(0.125f, 0.06f, 14);
}
