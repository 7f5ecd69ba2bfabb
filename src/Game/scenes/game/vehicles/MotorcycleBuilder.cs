/*
 * Assembles a motorcycle out of primitive meshes, synthesised sounds and components, and returns
 * the component on its root. Build is the entry point: it makes the root with its static parts,
 * then fills the component's fields with separate objects built by Specific, Controller and Wreck.
 * Handlebar is built twice, once fixed on the root as the simple model and once under the rig
 * whose bar turns. The Arms table feeds both the Riding pose and the steering states of the hands,
 * so the two agree when the bar is centred. Dimensions and pivots are constants in root space, and
 * several offsets are derived from them.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.Humanoid;
using Game.Vehicle;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

/// <summary>
/// Generates the pooled template of the motocrosser: frame, tank, seat and engine on two wheels, a handlebar with the
/// fork that turns and the rider's arms that follow it, its engine sounds, its controller and its damage receiver.
/// </summary>
public static class MotorcycleBuilder
{
    public const string TemplateName = "Motorcycle";
    public const float Mass = 500f;
    public const float WheelRadius = 0.32f;
    public const float WheelBase = 1.44f;
    public const float MaxSpeed = 160f;
    /// <summary>
    /// Base value for gear 0; Build raises it by 15 percent of itself for each further gear.
    /// </summary>
    public const float EnginePitch = 55f;
    public const float GetOutAnimationTime = 3f;

    /// <summary>
    /// Hip position in root space. The driver pose, the vehicle points and the driver status
    /// position all start from it, so moving the seat here moves the three together.
    /// </summary>
    public static readonly Vector3 SeatHips = new(0f, 0.95f, -0.22f);
    /// <summary>
    /// Origin of both handlebars in root space. Specific subtracts it to turn root-space wheel
    /// positions into bar-local ones, so it can be moved without the fork point leaving the wheel,
    /// though the fork meshes keep their fixed offsets.
    /// </summary>
    public static readonly Vector3 HelmPivot = new(0f, 1.02f, 0.62f);

    private static readonly Color Paint = new(0.85f, 0.1f, 0.1f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    private static readonly Vector3 HullSize = new(0.45f, 0.55f, 1.5f);
    private static readonly Vector3 HullCentre = new(0f, 0.72f, 0f);

    /// <summary>Arm bones of the riding pose (Euler degrees) with the bar centred, turned full left and full right.</summary>
    private static readonly (string Path, Vector3 Middle, Vector3 Left, Vector3 Right)[] Arms =
    [
        (HumanoidBones.UpperArmL, new(-55f, 0f, -12f), new(-40f, 0f, -10f), new(-70f, 0f, -14f)),
        (HumanoidBones.ForearmL, new(-25f, 0f, 0f), new(-50f, 0f, 0f), new(-10f, 0f, 0f)),
        (HumanoidBones.UpperArmR, new(-55f, 0f, 12f), new(-70f, 0f, 14f), new(-40f, 0f, 10f)),
        (HumanoidBones.ForearmR, new(-25f, 0f, 0f), new(-10f, 0f, 0f), new(-50f, 0f, 0f)),
    ];

    /// <summary>
    /// Builds a new pose on each read. The spine bend of 30 degrees is the same number Specific
    /// gives as the zero spine position; change both together or the rider's back will disagree
    /// between the two.
    /// </summary>
    public static HumanoidPose Riding
    {
        get
        {
            var pose = new HumanoidPose()
                .Bone(HumanoidBones.Spine, 30f).Bone(HumanoidBones.Chest, 5f).Bone(HumanoidBones.Head, -30f)
                .Bone(HumanoidBones.ThighL, -70f, 0f, -12f).Bone(HumanoidBones.ThighR, -70f, 0f, 12f)
                .Bone(HumanoidBones.ShinL, 80f).Bone(HumanoidBones.ShinR, 80f)
                .Bone(HumanoidBones.FootL, -10f).Bone(HumanoidBones.FootR, -10f);
            // Arm angles come from the centred column of the table, the same values SetArmStates
            // stores as the middle state, so the seated pose matches a straight bar.
            foreach (var (path, middle, _, _) in Arms)
            {
                pose.Bone(path, middle.X, middle.Y, middle.Z);
            }

            return pose;
        }
    }

    public static DrivableMotorcycle Build(CarBuilder.Shared shared)
    {
        var (root, hull) = TwoWheelerParts.Root(TemplateName, Mass, HullSize, HullCentre);
        var paint = new Material(Paint, "Motorcycle Paint");
        var dark = new Material(Dark, "Motorcycle Frame");
        var chrome = new Material(TwoWheelerParts.Chrome, "Motorcycle Chrome");
        var rubber = new Material(TwoWheelerParts.Tyre, "Motorcycle Tyre");
        // Only these three painted parts are collected, because the list becomes the renderers
        // paired with the colour choices below. The parts added after it are left out and keep
        // their dark or chrome material.
        var renderers = new List<MeshRenderer>
        {
            Part(root.Transform, "Tank", Mesh.Box(new Vector3(0.36f, 0.24f, 0.55f)), paint, new Vector3(0f, 0.95f, 0.22f)),
            Part(root.Transform, "RearFender", Mesh.Box(new Vector3(0.22f, 0.05f, 0.7f)), paint, new Vector3(0f, 0.82f, -0.75f)),
            Part(root.Transform, "Number", Mesh.Box(new Vector3(0.3f, 0.25f, 0.04f)), paint, new Vector3(0f, 1.0f, 0.72f)),
        };
        Part(root.Transform, "Seat", Mesh.Box(new Vector3(0.28f, 0.08f, 0.65f)), dark, new Vector3(0f, 0.9f, -0.3f));
        Part(root.Transform, "Engine", Mesh.Box(new Vector3(0.34f, 0.34f, 0.45f)), chrome, new Vector3(0f, 0.52f, 0.02f));
        Part(root.Transform, "Frame", Mesh.Box(new Vector3(0.08f, 0.08f, 1.3f)), dark, new Vector3(0f, 0.78f, -0.05f));
        Part(root.Transform, "Swingarm", Mesh.Box(new Vector3(0.26f, 0.06f, 0.7f)), dark, new Vector3(0f, 0.4f, -0.4f));
        // The quarter turn about X carries the part's local Y axis onto Z, along the length of the
        // bike.
        Part(root.Transform, "Exhaust", Mesh.Cylinder(0.05f, 0.7f, 10), chrome, new Vector3(0.2f, 0.55f, -0.45f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var x in new[] { -0.22f, 0.22f })
        {
            Part(root.Transform, "Footpeg", Mesh.Box(new Vector3(0.12f, 0.03f, 0.05f)), dark, new Vector3(x, 0.36f, 0.05f));
        }

        // This bar stays fixed to the root and is handed over as SimpleModel; the one that turns
        // belongs to the rig made in Specific. Both come from Handlebar, so they share shape and
        // pivot.
        var parked = new GameObject("ParkedBar");
        parked.Transform.SetParent(root.Transform, false);
        Handlebar(parked.Transform, dark, chrome);
        var stand = TwoWheelerParts.Stand(root.Transform, new Vector3(0.5f, 0.42f, 1.9f));
        var (wheels, front) = TwoWheelerParts.Wheels(root.Transform, WheelBase, WheelRadius, 0.16f, 0.2f, rubber, chrome);

        var motorcycle = root.AddComponent<DrivableMotorcycle>();
        var status = root.AddComponent<VehicleStatus>();
        motorcycle.WaterSensor = root.AddComponent<WaterSensor>();
        var sound = root.AddComponent<VehicleSound>();
        // Only the front wheel is listed, so the rear one takes no part in steering.
        root.AddComponent<SteeringWheels>().Wheels = [front];
        Source(root.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(0.6f, 1.6f, 2.2f));
        motorcycle.BikeTrigger = TwoWheelerParts.Trigger(root.Transform, new Vector3(0f, 1.45f, -0.05f), new Vector3(0.75f, 0.85f, 0.9f));

        var engine = new AudioClip[CarSounds.GearCount];
        for (var gear = 0; gear < engine.Length; gear++)
        {
            // Pitch grows linearly with the gear index: gear 0 gives 55, gear 1 gives 63.25 and
            // gear 2 gives 71.5.
            engine[gear] = ClipSynth.EngineLoop(EnginePitch * (1f + 0.15f * gear));
        }

        // One clip instance serves both the sound component on the root and the rig from Specific,
        // as does the engine array, so a change to the array's elements shows in both.
        var gearShift = ClipSynth.Impact(0.1f, 71);
        sound.EngineSounds = engine;
        sound.GearShiftSound = gearShift;
        motorcycle.SoundsTemplate = sound;
        motorcycle.VehicleControllerTemplate = Controller();
        motorcycle.VehicleSpecificTemplate = Specific(dark, chrome, engine, gearShift).GameObject;
        motorcycle.SimpleModel = parked;
        motorcycle.VehicleSubstrateColider = stand;
        motorcycle.Wheels = wheels;
        motorcycle.m_Renderers = renderers.ToArray();
        // The first entry equals the colour the parts are built with, so index 0 is the look of
        // the untouched template.
        motorcycle.m_Colors = [Paint, new Color(0.1f, 0.35f, 0.85f), new Color(0.95f, 0.6f, 0.05f)];
        motorcycle.Tuning = true;
        motorcycle.MaxSpeed = MaxSpeed;
        TwoWheelerParts.Clearances(motorcycle);
        motorcycle.ToSitPositionLerpTic = 0.2f;
        motorcycle.VehiclePoints = TwoWheelerParts.Points(root.Transform, SeatHips, new Vector3(0f, 0.55f, 0f), true);

        status.MainCollider = hull;
        status.HitEffect = HitEffectType.Sparks;
        status.DestroyReplace = Wreck();
        status.Explosion = shared.Explosion;
        status.CarSmokes = shared.Smokes;
        status.SmokePoint = Marker(root.Transform, "SmokePoint", new Vector3(0f, 0.75f, 0.05f), Quaternion.Identity).GameObject;
        return motorcycle;
    }

    /// <summary>The bar, grips and fork under <paramref name="parent"/>, whose origin is the steering head.</summary>
    private static void Handlebar(Transform parent, Material dark, Material chrome)
    {
        // Moves the parent itself, so the offsets below are relative to the steering head and
        // turning the parent swings the whole assembly about it.
        parent.LocalPosition = HelmPivot;
        Part(parent, "Bar", Mesh.Box(new Vector3(0.7f, 0.04f, 0.04f)), chrome, new Vector3(0f, 0.05f, -0.1f));
        foreach (var x in new[] { -0.33f, 0.33f })
        {
            Part(parent, "Grip", Mesh.Box(new Vector3(0.1f, 0.05f, 0.05f)), dark, new Vector3(x, 0.05f, -0.1f));
        }

        foreach (var x in new[] { -0.1f, 0.1f })
        {
            // In root space the legs stand at Z 0.62 + 0.1 = 0.72, half the wheel base, and reach
            // down to Y 1.02 - 0.33 - 0.36 = 0.33, just above the front axle height of 0.32.
            Part(parent, "Fork", Mesh.Box(new Vector3(0.045f, 0.72f, 0.045f)), chrome, new Vector3(x, -0.33f, 0.1f));
        }

        Part(parent, "Headlight", Mesh.Box(new Vector3(0.18f, 0.14f, 0.06f)), new Material(new Color(1f, 0.95f, 0.8f), "Motorcycle Headlight") { Emission = new Color(1f, 0.95f, 0.8f) },
            new Vector3(0f, -0.05f, 0.14f));
    }

    /// <summary>The tuning copy: the turning bar with the front wheel's fork point, the rider's seat pose and arm poses, the clips.</summary>
    private static MotorcycleSpecific Specific(Material dark, Material chrome, AudioClip[] engine, AudioClip gearShift)
    {
        var rig = GameObject.CreateTemplate(TemplateName + " Specific");
        var specific = rig.AddComponent<MotorcycleSpecific>();
        var helm = new GameObject("Helm");
        helm.Transform.SetParent(rig.Transform, false);
        Handlebar(helm.Transform, dark, chrome);
        // Front wheel centre expressed relative to the bar's pivot, raised by half the suspension
        // travel. Along Z it is 0.72 - 0.62 = 0.1, in line with the fork legs. As a child of the
        // bar it turns with it.
        var forkEnd = Marker(helm.Transform, "FrontWheelPoint", new Vector3(0f, WheelRadius + TwoWheelerParts.SuspensionDistance * 0.5f - HelmPivot.Y, WheelBase * 0.5f - HelmPivot.Z), Quaternion.Identity);

        var seat = DriverPose(rig.Transform, "PlayerSkeleton", Riding, SeatHips);

        var hands = rig.AddComponent<MotorcicleHandsPositionController>();
        hands.SteeringWheel = helm.Transform;
        // Read from the component added above, which is not given a value here, so both sides use
        // the angle that component starts with.
        hands.MaxSteeringAngle = specific.HelmAngle;
        SetArmStates(hands);
        hands.spine.zeroSpinePosition = new Vector3(30f, 0f, 0f);
        hands.spine.maxSpinePosition = new Vector3(32f, 0f, 0f);

        specific.Name = VehicleList.MotoCrosser;
        specific.m_InOutType = VehicleInOutType.Motorbike;
        specific.Helm = helm;
        specific.FrontWheelPoint = forkEnd.GameObject;
        specific.HandsController = hands;
        specific.PlayerOnlySkeleton = seat;
        specific.Skeleton = seat;
        // Works out to (0, 1.4, -0.12), above and slightly ahead of the hips.
        specific.PlayerDriverStatusPosition = SeatHips + new Vector3(0f, 0.45f, 0.1f);
        // Wheel base plus one radius at each end: 1.44 + 0.64 = 2.08.
        specific.MaxLength = WheelBase + 2f * WheelRadius;
        specific.MaxWidth = 0.8f;
        specific.MaxHeight = 1.2f;
        specific.HasRadio = false;
        specific.EngineSounds = engine;
        specific.GearShiftSound = gearShift;
        specific.BrakeSound = ClipSynth.Swing(0.5f, 72);
        specific.PitchOffset = 0.1f;
        specific.GetOutAnimationTime = GetOutAnimationTime;
        return specific;
    }

    private static void SetArmStates(MotorcicleHandsPositionController hands)
    {
        // The order must match the rows of Arms, since the loop pairs them by index alone: left
        // upper arm, left forearm, right upper arm, right forearm. A swapped entry would compile
        // and bend the wrong joint. At index 1, for example, the left forearm gets -25 centred,
        // -50 at full left and -10 at full right.
        var bones = new[] { hands.LeftArm.Upperarm, hands.LeftArm.Forearm, hands.RightArm.Upperarm, hands.RightArm.Forearm };
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].MiddleState.Set(Arms[i].Middle);
            bones[i].TurnLeftState.Set(Arms[i].Left);
            bones[i].TurnRightState.Set(Arms[i].Right);
        }
    }

    /// <summary>The burnt-out frame whose two wheels fly off to either side.</summary>
    private static GameObject Wreck()
    {
        var (wreck, box) = WreckBody(TemplateName + " Wreck", Mass, new Vector3(0.45f, 0.5f, 1.5f), new Vector3(0f, 0.35f, 0f));
        var burnt = Burnt("Burnt Motorcycle");
        // The visible frame takes its size and centre from the collision box, so the two stay
        // matched when the box changes.
        Part(wreck.Transform, "Frame", Mesh.Box(box.Size), burnt, box.Center);
        var tyre = Mesh.Cylinder(WheelRadius, 0.18f, 12);
        var destroyed = wreck.AddComponent<DestroyedCar>();
        // With one wheel per side, the front one goes in the left list and the rear one in the
        // right, at Z 0.72 and -0.72.
        destroyed.LeftWheels = [LooseWheel(wreck.Transform, new Vector3(-0.3f, WheelRadius, WheelBase * 0.5f), WheelRadius, 10f, tyre, burnt)];
        destroyed.RightWheels = [LooseWheel(wreck.Transform, new Vector3(0.3f, WheelRadius, -WheelBase * 0.5f), WheelRadius, 10f, tyre, burnt)];
        destroyed.WheelPushStrength = 40f;
        return wreck;
    }

    private static GameObject Controller()
    {
        var template = GameObject.CreateTemplate(TemplateName + " Controller");
        var controller = template.AddComponent<MotorcycleController>();
        controller.EngineAudioSource = Sound(template.Transform, "Engine", true, 3f, 60f, 0.6f);
        controller.BrakeAudioSource = Sound(template.Transform, "Brake", false, 3f, 60f, 0.5f);
        return template;
    }
}
