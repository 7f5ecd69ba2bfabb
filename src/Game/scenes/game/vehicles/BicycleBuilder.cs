/*
 * Assembles the rideable bicycle from generated meshes and returns its DrivableBike with the
 * references filled in. Build makes the root and the visible frame, then a Rider child holding
 * handlebar, crank, animator and seat rig, and last adds the vehicle components and wires these
 * pieces into them. Specific and Controller create separate templates that the bike refers to. The
 * Rider hierarchy must agree with BicycleRiderAnimator, whose clips address handlebar and crank by
 * object name.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.Vehicle;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// Generates the pooled template of the bicycle: a frame on two wheels with a saddle, a handlebar and a crank with
/// pedals on the rider object whose animator pedals the seated player, its seat pose, its controller and its damage receiver.
/// </summary>
public static class BicycleBuilder
{
    public const string TemplateName = "Bicycle";
    public const float Mass = 500f;
    /// <summary>
    /// Also the height at which the rear tubes and the fork end, half of WheelBase (0.525) behind
    /// and before the middle.
    /// </summary>
    public const float WheelRadius = 0.34f;
    public const float WheelBase = 1.05f;
    public const float MaxSpeed = 40f;
    public const float CrankRadius = 0.17f;

    /// <summary>Where the rider's hips sit on the saddle (vehicle space).</summary>
    public static readonly Vector3 SeatHips = new(0f, 1.02f, -0.28f);

    private static readonly Color Paint = new(0.1f, 0.55f, 0.35f);
    private static readonly Color Dark = new(0.1f, 0.1f, 0.11f);
    private static readonly Vector3 CrankCentre = new(0f, 0.36f, 0f);
    private static readonly Vector3 BarCentre = new(0f, 1.02f, 0.42f);

    public static DrivableBike Build()
    {
        var (root, hull) = TwoWheelerParts.Root(TemplateName, Mass, new Vector3(0.3f, 0.45f, 1.1f), new Vector3(0f, 0.72f, 0f));
        var paint = new Material(Paint, "Bicycle Paint");
        var dark = new Material(Dark, "Bicycle Parts");
        var chrome = new Material(TwoWheelerParts.Chrome, "Bicycle Chrome");
        var rubber = new Material(TwoWheelerParts.Tyre, "Bicycle Tyre");
        // Holds just the painted tubes, because the list becomes m_Renderers beside the single
        // Paint entry of m_Colors; the chrome fork and the dark saddle stay out.
        var renderers = new List<MeshRenderer>
        {
            Tube(root.Transform, paint, new Vector3(0f, 0.85f, -0.05f), new Vector3(0f, 0.92f, 0.36f)),
            Tube(root.Transform, paint, CrankCentre, new Vector3(0f, 0.92f, 0.36f)),
            Tube(root.Transform, paint, CrankCentre, new Vector3(0f, 0.9f, -0.22f)),
            Tube(root.Transform, paint, CrankCentre, new Vector3(0f, WheelRadius, -WheelBase * 0.5f)),
            Tube(root.Transform, paint, new Vector3(0f, 0.9f, -0.22f), new Vector3(0f, WheelRadius, -WheelBase * 0.5f)),
        };
        Part(root.Transform, "Saddle", Mesh.Box(new Vector3(0.16f, 0.05f, 0.26f)), dark, SeatHips - new Vector3(0f, 0.07f, -0.03f));
        Tube(root.Transform, chrome, new Vector3(0f, 0.95f, 0.4f), new Vector3(0f, WheelRadius, WheelBase * 0.5f));

        var rider = new GameObject("Rider");
        rider.Transform.SetParent(root.Transform, false);
        // Lowered by the height of the hips, so that a skeleton with its root at this object's
        // origin has its hips at SeatHips.
        rider.Transform.LocalPosition = SeatHips - new Vector3(0f, HumanoidBones.HipsHeight, 0f);
        var bar = new GameObject(BicycleRiderAnimator.HandlebarName);
        bar.Transform.SetParent(rider.Transform, false);
        // The parent is the lowered rider, so the vehicle-space point goes through world space;
        // used as a local position it would be off by the rider's offset.
        bar.Transform.Position = root.Transform.TransformPoint(BarCentre);
        Part(bar.Transform, "Bar", Mesh.Box(new Vector3(0.56f, 0.035f, 0.035f)), chrome, Vector3.Zero);
        foreach (var x in new[] { -0.25f, 0.25f })
        {
            Part(bar.Transform, "Grip", Mesh.Box(new Vector3(0.09f, 0.045f, 0.045f)), dark, new Vector3(x, 0f, 0f));
        }

        var crank = new GameObject(BicycleRiderAnimator.CrankName);
        crank.Transform.SetParent(rider.Transform, false);
        crank.Transform.Position = root.Transform.TransformPoint(CrankCentre);
        // A quarter turn about Z lays the cylinder's Y axis along X, the axis the crank clips
        // rotate about.
        Part(crank.Transform, "Chainring", Mesh.Cylinder(0.1f, 0.02f, 14), chrome, new Vector3(0.06f, 0f, 0f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The sign flips both X and Y, which sets the pedals half a turn apart: at X -0.14 one is
        // 0.17 below the axis, at X 0.14 the other is 0.17 above it.
        foreach (var side in new[] { -1f, 1f })
        {
            Part(crank.Transform, "CrankArm", Mesh.Box(new Vector3(0.025f, CrankRadius, 0.03f)), chrome, new Vector3(side * 0.09f, side * CrankRadius * 0.5f, 0f));
            Part(crank.Transform, "Pedal", Mesh.Box(new Vector3(0.1f, 0.025f, 0.07f)), dark, new Vector3(side * 0.14f, side * CrankRadius, 0f));
        }

        var animator = rider.AddComponent<Animator>();
        animator.Controller = BicycleRiderAnimator.Create();
        // Disabled in the template, so the clips leave the rider's parts alone until the component
        // is enabled.
        animator.Enabled = false;
        // Only the rig inside this pose object is kept. Renaming it leaves the Metarig name, which
        // the clips' root track addresses, free under the rider. It must move out, keeping its
        // world placement, before the holder is destroyed, or it would go with it.
        var seatPose = DriverPose(rider.Transform, "SeatPose", BicycleRiderAnimator.Riding(0.5f), new Vector3(0f, HumanoidBones.HipsHeight, 0f));
        var seat = seatPose.Find(HumanoidBones.Metarig)!;
        seat.GameObject.Name = "SeatRig";
        seat.SetParent(rider.Transform, true);
        EngineObject.Destroy(seatPose.GameObject);

        var stand = TwoWheelerParts.Stand(root.Transform, new Vector3(0.45f, 0.44f, 1.5f));
        var (wheels, front) = TwoWheelerParts.Wheels(root.Transform, WheelBase, WheelRadius, 0.05f, 0.05f, rubber, chrome);

        var bike = root.AddComponent<DrivableBike>();
        root.AddComponent<VehicleStatus>().MainCollider = hull;
        bike.WaterSensor = root.AddComponent<WaterSensor>();
        root.AddComponent<SteeringWheels>().Wheels = [front];
        Source(root.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(0.5f, 1.6f, 1.8f));
        bike.BikeTrigger = TwoWheelerParts.Trigger(root.Transform, new Vector3(0f, 1.5f, -0.15f), new Vector3(0.7f, 0.8f, 0.8f));
        bike.metarig = seat;
        bike.animator = animator;
        // Same offset from the hips as PlayerDriverStatusPosition in Specific; change both
        // together.
        bike.DriverStatPoint = Marker(root.Transform, "DriverStatPoint", SeatHips + new Vector3(0f, 0.45f, 0.05f), Quaternion.Identity);
        bike.VehicleControllerTemplate = Controller();
        bike.VehicleSpecificTemplate = Specific().GameObject;
        bike.VehicleSubstrateColider = stand;
        bike.Wheels = wheels;
        bike.m_Renderers = renderers.ToArray();
        bike.m_Colors = [Paint];
        bike.MaxSpeed = MaxSpeed;
        TwoWheelerParts.Clearances(bike);
        bike.VehiclePoints = TwoWheelerParts.Points(root.Transform, SeatHips, new Vector3(0f, 0.6f, 0f), true);
        return bike;
    }

    /// <summary>A thin frame tube from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static MeshRenderer Tube(Transform root, Material material, Vector3 from, Vector3 to)
    {
        // The box gets its length along Z, sits at the midpoint and is turned to face along the
        // tube. From (0, 0.36, 0) to (0, 0.34, -0.525) the length is about 0.525 and the centre
        // (0, 0.35, -0.2625). The ends must differ, since a zero vector gives no direction.
        var along = to - from;
        var tube = Part(root, "Tube", Mesh.Box(new Vector3(0.04f, 0.04f, along.Length())), material, (from + to) * 0.5f);
        tube.Transform.LocalRotation = Engine.Maths.QuaternionMath.LookRotation(along);
        return tube;
    }

    /// <summary>The tuning copy: sizes, the seat of the player's damage receiver, no radio.</summary>
    private static VehicleSpecific Specific()
    {
        var rig = GameObject.CreateTemplate(TemplateName + " Specific");
        var specific = rig.AddComponent<VehicleSpecific>();
        specific.Name = VehicleList.Bike;
        specific.m_InOutType = VehicleInOutType.None;
        specific.PlayerDriverStatusPosition = SeatHips + new Vector3(0f, 0.45f, 0.05f);
        // One wheel radius is added beyond each axle: 1.05 + 0.68 = 1.73.
        specific.MaxLength = WheelBase + 2f * WheelRadius;
        specific.MaxWidth = 0.6f;
        specific.MaxHeight = 1.1f;
        specific.HasRadio = false;
        return specific;
    }

    private static GameObject Controller()
    {
        var template = GameObject.CreateTemplate(TemplateName + " Controller");
        template.AddComponent<BikeController>();
        template.AddComponent<BikeAnimatorController>();
        return template;
    }
}
