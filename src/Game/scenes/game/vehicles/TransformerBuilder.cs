using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// The transforming robot's templates: the armoured humanoid with its transformation model and growing box, its car
/// form, the traffic car that turns into the robot NPC, and that car's chase driver.
/// </summary>
public static class TransformerBuilder
{
    public const string RobotName = "Transformer Robot";
    public const string TrafficCarName = "Transformer Car";
    public const string CarFormName = "Transformer Car Form";
    public const string TransformationBoxName = "TransformationCollider";
    public const float RobotHealth = 1000f;

    public static readonly Color Paint = Color.FromHex(0xC62828);
    public static readonly Color Trim = Color.FromHex(0x263238);
    private static readonly Color Steel = Color.FromHex(0x90A4AE);
    private static readonly Color Visor = Color.FromHex(0x4FC3F7);

    /// <summary>The car both templates share: a low red coupe the pieces of the transformation model fold into.</summary>
    public static CarModel CarModel { get; } = new(TrafficCarName, VehicleList.Cervo, new Vector3(1.8f, 0.62f, 4.3f), new Vector3(1.5f, 0.45f, 1.8f), -0.15f,
        0.38f, 1500f, 140f, 1.2f, 46f, 0.15f, [Paint], Trim);

    /// <summary>Red armour plates over a steel body: chest, shoulders, a visor and the car's roof on the back.</summary>
    public static HumanoidOutfit Outfit => new(Steel, Trim, Paint, Trim, Trim)
    {
        Extras =
        [
            new HumanoidExtraPart("ChestPlate", HumanoidBones.Chest, HumanoidMeshes.Unit, Paint, new Vector3(0f, 0.12f, 0.1f), new Vector3(0.42f, 0.3f, 0.1f)),
            new HumanoidExtraPart("RoofPlate", HumanoidBones.Chest, HumanoidMeshes.Unit, Paint, new Vector3(0f, 0.1f, -0.16f), new Vector3(0.5f, 0.4f, 0.08f)),
            new HumanoidExtraPart("ShoulderPadLeft", HumanoidBones.ShoulderL, HumanoidMeshes.Unit, Paint, new Vector3(0f, 0.04f, 0f), new Vector3(0.18f, 0.12f, 0.2f)),
            new HumanoidExtraPart("ShoulderPadRight", HumanoidBones.ShoulderR, HumanoidMeshes.Unit, Paint, new Vector3(0f, 0.04f, 0f), new Vector3(0.18f, 0.12f, 0.2f)),
            new HumanoidExtraPart("Visor", HumanoidBones.Head, HumanoidMeshes.Unit, Visor, new Vector3(0f, 0.12f, 0.1f), new Vector3(0.2f, 0.05f, 0.04f)),
        ],
    };

    /// <summary>What keeps a transformation from starting: buildings and static props.</summary>
    public static LayerMask SpaceCheckMask { get; } = new((1 << PhysicsLayers.SimpleStaticObject) | (1 << PhysicsLayers.ComplexStaticObject) | (1 << PhysicsLayers.Terrain));

    /// <summary>The robot NPC: it fights with an energy gun and its fists and turns into <paramref name="carForm"/>.</summary>
    public static GameObject NpcRobot(DrivableVehicle carForm)
    {
        var weapons = NpcTemplates.Case("Transformer Robot Weapons", WeaponTemplates.EnergyGun(), WeaponTemplates.Fists(HumanoidClips.Shared));
        var body = NpcTemplates.Body(RobotName, Outfit, Faction.Transformer, ActionType.Agressive, weapons);
        var status = body.GetComponent<HumanoidStatusNPC>()!;
        status.IsTransformer = true;
        status.Health = new Game.Character.Stats.CharacterStat("Health", RobotHealth, 0f);
        status.ExperienceForAKill = 500f;
        AddTransformer(body, carForm, isPlayer: false);
        return body;
    }

    /// <summary>The robot's own car: it keeps the robot's health and can always be entered.</summary>
    public static DrivableCarForTransformer CarForm(CarBuilder.Shared shared)
    {
        var car = CarBuilder.Build<DrivableCarForTransformer>(CarModel with { Name = CarFormName }, shared);
        return car;
    }

    /// <summary>The traffic car that turns into <paramref name="robot"/> when it reaches the player.</summary>
    public static DrivableCar TrafficCar(CarBuilder.Shared shared, GameObject robot)
    {
        var car = CarBuilder.Build(CarModel, shared);
        car.GameObject.AddComponent<CarTransformer>().NPCRobotTemplate = robot;
        return car;
    }

    /// <summary>
    /// The transformer on <paramref name="body"/>: its model is the skeleton with its meshes, the transformation model
    /// stands beside it, and the box grows to the car's hull while it folds.
    /// </summary>
    public static Transformer AddTransformer(GameObject body, DrivableVehicle carForm, bool isPlayer)
    {
        var transformer = body.AddComponent<Transformer>();
        transformer.robotModel = body.Transform.Find(HumanoidBones.Metarig)?.GameObject;
        transformer.transformationModel = TransformationModel.Build(body.Transform, Paint, Trim, transformer.timeToTransformation);
        transformer.carTemplate = carForm;
        transformer.isPlayer = isPlayer;
        transformer.SpaceCheckMask = SpaceCheckMask;

        var boxObject = new GameObject(TransformationBoxName) { Layer = body.Layer };
        boxObject.Transform.SetParent(body.Transform, false);
        var box = boxObject.AddComponent<BoxCollider>();
        var hull = carForm.GameObject.GetComponent<BoxCollider>()!;
        box.Size = hull.Size;
        box.Center = hull.Center;
        transformer.transformationCollider = box;
        return transformer;
    }

    /// <summary>The chase driver of transformer cars.</summary>
    public static TransformerAutopilot Driver() => TrafficDriverTemplates.Chase<TransformerAutopilot>("Transformer Autopilot");

    /// <summary>Where the robot stands, relative to the player's start (right, up, ahead): beside it, on the buildings' side.</summary>
    public static readonly Vector3 StandOffset = new(1.5f, 0f, -0.5f);

    /// <summary>
    /// Builds and pools the templates, hands the traffic car and its driver to <paramref name="traffic"/>, and stands the
    /// player's robot behind <paramref name="player"/>'s start.
    /// </summary>
    public static TransformerStand Build(Game.Traffic.TrafficManager traffic, GameObject player)
    {
        var shared = new CarBuilder.Shared();
        var carForm = CarForm(shared);
        var robot = NpcRobot(carForm);
        var trafficCar = TrafficCar(shared, robot);
        var pool = PoolManager.Instance;
        pool.InitPoolingTemplate(carForm.GameObject, 1);
        pool.InitPoolingTemplate(robot, 1);
        pool.InitPoolingTemplate(trafficCar.GameObject, 1);
        traffic.TransformerVehicleTemplates = [trafficCar];
        traffic.TransformerAutopilotTemplate = Driver();
        return Stand(PlayerRobot(player, carForm), player.Transform);
    }

    /// <summary>
    /// The player's robot character: a hidden copy of the set-up player in the robot's colours and plates, carrying the
    /// transformer with <paramref name="carForm"/>; its controls show the transformation on foot and in the car.
    /// </summary>
    public static GameObject PlayerRobot(GameObject player, DrivableVehicle carForm)
    {
        var wasActive = player.ActiveSelf;
        player.SetActive(false);
        var robot = EngineObject.Instantiate(player);
        player.SetActive(wasActive);
        robot.Name = "Transformer Player";
        Repaint(robot, HumanoidOutfit.Hero, Outfit);
        var body = robot.GetComponent<Game.Character.Player>()!;
        body.IsTransformer = true;
        body.Transformer = AddTransformer(robot, carForm, isPlayer: true);
        robot.GetComponent<Game.Character.PlayerSetuperHelper>()!.TransformationControlsPanels = [Game.PlayerControls.ControlsType.Car];
        return robot;
    }

    /// <summary>The robot standing at <paramref name="start"/>'s <see cref="StandOffset"/>, facing the same way.</summary>
    public static TransformerStand Stand(GameObject playerRobot, Transform start)
    {
        var look = HumanoidBuilder.Build("Transformer Stand", Outfit, HumanoidAnimatorController.Shared);
        look.Layer = PhysicsLayers.Character;
        look.Transform.SetPositionAndRotation(start.Position + Vector3.Transform(StandOffset, start.Rotation), start.Rotation);
        var capsule = look.AddComponent<CapsuleCollider>();
        capsule.Height = PlayerCharacter.Height;
        capsule.Radius = PlayerCharacter.Radius;
        capsule.Center = new Vector3(0f, PlayerCharacter.Height * 0.5f, 0f);
        var stand = look.AddComponent<TransformerStand>();
        stand.PlayerTemplate = playerRobot;
        return stand;
    }

    /// <summary>Every part in one of <paramref name="from"/>'s colours takes the matching colour of <paramref name="to"/>; <paramref name="to"/>'s plates are added.</summary>
    private static void Repaint(GameObject character, HumanoidOutfit from, HumanoidOutfit to)
    {
        var swaps = new (Color From, Color To)[] { (from.Skin, to.Skin), (from.Hair, to.Hair), (from.Shirt, to.Shirt), (from.Trousers, to.Trousers), (from.Shoes, to.Shoes) };
        foreach (var renderer in character.GetComponentsInChildren<MeshRenderer>(true))
        {
            foreach (var (source, target) in swaps)
            {
                if (ReferenceEquals(renderer.Material, HumanoidMaterials.Get(source)))
                {
                    renderer.Material = HumanoidMaterials.Get(target);
                    break;
                }
            }
        }

        foreach (var extra in to.Extras)
        {
            var bone = character.Transform.Find(extra.BonePath)!;
            var part = new GameObject(extra.Name);
            part.Transform.SetParent(bone, false);
            part.Transform.LocalPosition = extra.LocalPosition;
            part.Transform.LocalScale = extra.LocalScale;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = extra.Mesh;
            renderer.Material = HumanoidMaterials.Get(extra.Color);
        }
    }
}
