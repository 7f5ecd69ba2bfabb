/*
 * Supplies what sets the spider apart from the walker: its sizes, its rig and its controller.
 * BuildSpider calls Assemble with the spider flag, and Assemble calls back to SpiderRig and
 * SpiderController. The root sits at body height, so the ground is at Y -1.3 and the front is
 * toward -Z.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Vehicle;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

public static partial class MechBuilder
{
    public const string SpiderTemplateName = "Mech Spider";

    /// <summary>The spider's root sits at its body, this high over the ground its feet stand on.</summary>
    public const float SpiderBodyHeight = 1.3f;

    /// <summary>
    /// Its centre is placed at 1 - 1.3 = -0.3, so the box reaches from -1.3, the ground, up to 0.7.
    /// </summary>
    private static readonly Vector3 SpiderColliderSize = new(3.4f, 2f, 3.4f);
    private static readonly Vector3 SpiderBodySize = new(1.7f, 0.7f, 1.7f);

    /// <summary>The spider mech: a body on four legs with a turret that keeps its guns turned the way the camera looks.</summary>
    public static DrivableMech BuildSpider() =>
        Assemble(SpiderTemplateName, SpiderColliderSize, new Vector3(0f, SpiderColliderSize.Y * 0.5f - SpiderBodyHeight, 0f), SpiderBodyHeight, 0.2f, true);

    /// <summary>The body, its four legs out at the corners (the bones the animator moves), and the turret with the guns.</summary>
    private static Transform SpiderRig(DrivableMech mech, Transform root, Material paint, Material dark)
    {
        var body = Marker(root, MechSpiderAnimator.BodyPath, Vector3.Zero, Quaternion.Identity);
        Part(body, "Shell", Mesh.Box(SpiderBodySize), paint, Vector3.Zero);
        for (var leg = 0; leg < MechSpiderAnimator.LegCount; leg++)
        {
            // The leg's yaw in radians gives both its place on a circle of radius 0.935 and its
            // turn, so each joint's own +Z points straight out from the body and all legs share
            // the same local layout.
            var yaw = MechSpiderAnimator.LegYaw(leg) * MathF.PI / 180f;
            var corner = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * (SpiderBodySize.X * 0.55f);
            var joint = Marker(body, $"Leg{leg}", corner, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            Part(joint, "Hip", Mesh.Sphere(0.22f, 10), dark, Vector3.Zero);
            Part(joint, "Thigh", Mesh.Box(new Vector3(0.22f, 0.22f, 1.1f)), paint, new Vector3(0f, 0.1f, 0.55f));
            Part(joint, "Knee", Mesh.Sphere(0.18f, 10), dark, new Vector3(0f, 0.1f, 1.1f));
            // The shin is 1.4 long and hangs from the thigh's height of 0.1 to 0.1 - 1.4 = -1.3,
            // which is the ground. It follows SpiderBodyHeight.
            Part(joint, "Shin", Mesh.Box(new Vector3(0.18f, SpiderBodyHeight + 0.1f, 0.18f)), dark, new Vector3(0f, 0.1f - (SpiderBodyHeight + 0.1f) * 0.5f, 1.1f));
        }

        // The shell's half height of 0.35 plus the dome's of 0.25 seats the dome right on the
        // shell.
        var turret = Marker(body, "Turret", new Vector3(0f, SpiderBodySize.Y * 0.5f + 0.25f, 0f), Quaternion.Identity);
        Part(turret, "Dome", Mesh.Box(new Vector3(1.1f, 0.5f, 1.2f)), paint, Vector3.Zero);
        Part(turret, "Sight", Mesh.Box(new Vector3(0.7f, 0.18f, 0.06f)), new Material(Glass, "Mech Spider Glass"), new Vector3(0f, 0.08f, -0.62f));
        var gun = Mesh.Cylinder(0.08f, 1f, 10);
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var (sign, name) in new[] { (-1f, "LasergunPoint1"), (1f, "LasergunPoint2") })
        {
            var barrel = Part(turret, name + " Barrel", gun, dark, new Vector3(sign * 0.4f, -0.05f, -1.35f));
            barrel.Transform.LocalRotation = along;
            // The half turn makes the point's +Z look toward the front, and Z -1.85 is the
            // barrel's tip. Move barrel and point together.
            var point = Marker(turret, name, new Vector3(sign * 0.4f, -0.05f, -1.85f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
            if (sign < 0f)
            {
                mech.LasergunPoint1 = point;
            }
            else
            {
                mech.LasergunPoint2 = point;
            }
        }

        var pod = Marker(turret, "Launcher Pod", new Vector3(0f, 0.4f, -0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        Part(pod, "Pod", Mesh.Box(new Vector3(0.5f, 0.3f, 0.8f)), dark, Vector3.Zero);
        // The pod is turned round, so +1.6 here lies forward: Z -0.3 - 1.6 = -1.9 in the turret,
        // just past the laser muzzles.
        mech.LauncherPoint1 = Marker(pod, "LauncherPoint1", new Vector3(0f, 0f, 1.6f), Quaternion.Identity);
        // Guns and pod are children of the turret, so turning this one transform aims them all.
        mech.rotatedPart = turret;
        return body;
    }

    /// <summary>
    /// Uses seed 81, and Sounds also takes the two seeds after it.
    /// </summary>
    private static GameObject SpiderController()
    {
        var template = GameObject.CreateTemplate(SpiderTemplateName + " Controller");
        Sounds(template.AddComponent<MechSpiderController>(), "MechSpider", 81);
        return template;
    }
}
