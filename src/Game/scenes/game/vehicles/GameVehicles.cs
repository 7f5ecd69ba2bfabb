using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Config;
using Game.Enemy;
using Game.Frame;
using Game.GlobalComponent;
using Game.PlayerControls;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The game scene's vehicles: the car templates and the cars parked around the start, the tank and the two mechs parked near it, the player's vehicle
/// interactions with their buttons, its seat in a vehicle and its action triggers, and the vehicle camera mode.
/// </summary>
public static class GameVehicles
{
    public const string InteractionsObjectName = "PlayerInteractionsManager";
    public const string InterfaceRootName = "UI";
    public const string GetInButtonPath = "Canvas/Game/Controls/Character/OnGroundControls/GetInButton";
    public const string GetOutButtonPath = "Canvas/Game/Controls/Car/GetOutButton";
    public const string VehicleCameraObjectName = "ThirdPersonVehicle";
    public const int TemplateCopiesAtStart = 2;

    /// <summary>Builds every car model's template and pools them, in the order of <see cref="CarModel.All"/>.</summary>
    public static List<DrivableCar> CarTemplates()
    {
        var shared = new CarBuilder.Shared();
        var templates = new List<DrivableCar>(CarModel.All.Count);
        foreach (var model in CarModel.All)
        {
            var template = CarBuilder.Build(model, shared);
            PoolManager.Instance.InitPoolingTemplate(template.GameObject, TemplateCopiesAtStart);
            templates.Add(template);
        }

        return templates;
    }

    /// <summary>Parks cars of <paramref name="templates"/> at the spots near <paramref name="start"/>.</summary>
    public static List<DrivableCar> ParkCars(IReadOnlyList<DrivableCar> templates, CityLayout layout, System.Numerics.Vector3 start) =>
        ParkedCars.Place(templates, ParkedCars.Spots(layout, start));
    /// <summary>Builds the helicopter's template, pools it and parks one on the verge nearest to <paramref name="start"/>.</summary>
    public static DrivableHelicopter? ParkHelicopter(CityLayout layout, System.Numerics.Vector3 start)
    {
        var template = HelicopterBuilder.Build(new CarBuilder.Shared());
        PoolManager.Instance.InitPoolingTemplate(template.GameObject, 1);
        return ParkedHelicopter.Place(template, ParkedHelicopter.Spot(layout, start));
    }

    /// <summary>Builds the tank's template, pools it and parks the tank on the verge beyond the ring road near <paramref name="start"/>.</summary>
    public static DrivableTank ParkTank(CityLayout layout, System.Numerics.Vector3 start)
    {
        var template = TankBuilder.Build();
        PoolManager.Instance.InitPoolingTemplate(template.GameObject, 1);
        var (position, yaw) = ParkedTank.Spot(layout, start);
        var rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, yaw * MathF.PI / 180f);
        return PoolManager.Instance.GetFromPool(template.GameObject, position, rotation).GetComponent<DrivableTank>()!;
    }

    /// <summary>Builds the mech's template, pools it and parks the mech on the verge south of the helicopter.</summary>
    public static DrivableMech? ParkMech(CityLayout layout, System.Numerics.Vector3 start)
    {
        var template = MechBuilder.Build();
        PoolManager.Instance.InitPoolingTemplate(template.GameObject, 1);
        return ParkedMech.Place(template, ParkedMech.Spot(layout, start));
    }

    /// <summary>Builds the spider mech's template, pools it and parks it on the verge north of the helicopter, past the tank.</summary>
    public static DrivableMech? ParkSpiderMech(CityLayout layout, System.Numerics.Vector3 start)
    {
        var template = MechBuilder.BuildSpider();
        PoolManager.Instance.InitPoolingTemplate(template.GameObject, 1);
        return ParkedMech.Place(template, ParkedMech.SpiderSpot(layout, start));
    }

    /// <summary>Builds the motorcycle's and the bicycle's templates, pools them and parks one of each on the sidewalk behind <paramref name="start"/>.</summary>
    public static (DrivableMotorcycle Motorcycle, DrivableBike Bicycle) ParkTwoWheelers(CityLayout layout, System.Numerics.Vector3 start)
    {
        var pool = PoolManager.Instance;
        var motorcycle = MotorcycleBuilder.Build(new CarBuilder.Shared());
        var bicycle = BicycleBuilder.Build();
        pool.InitPoolingTemplate(motorcycle.GameObject, 1);
        pool.InitPoolingTemplate(bicycle.GameObject, 1);
        return (Take<DrivableMotorcycle>(motorcycle.GameObject, ParkedTwoWheelers.Motorcycle(layout, start)),
            Take<DrivableBike>(bicycle.GameObject, ParkedTwoWheelers.Bicycle(layout, start)));
    }

    /// <summary>The player's seat in a vehicle and its action triggers on the way in and out.</summary>
    public static PlayerActionController PlayerParts(GameObject player)
    {
        player.GetComponent<Player>()!.DriverStatusTemplate = DriverSeat();
        var actions = player.AddComponent<PlayerActionController>();
        actions.triggers =
        [
            new PlayerActionTrigger { triggerType = PlayerActionTriggerTypes.OnVehicleEnterStart, actions = [player.AddComponent<HideAccessorys>()] },
            new PlayerActionTrigger { triggerType = PlayerActionTriggerTypes.OnVehicleExitEnd, actions = [player.AddComponent<ShowAccessorys>()] },
        ];
        actions.Init(actions);
        return actions;
    }

    /// <summary>The player's side of vehicles, with the interface's get-in and get-out buttons.</summary>
    public static PlayerInteractionsManager Interactions(GameObject player)
    {
        var manager = new GameObject(InteractionsObjectName).AddComponent<PlayerInteractionsManager>();
        var ui = GameObject.Find(InterfaceRootName)?.Transform;
        manager.GetInVehicleButton = ui?.Find(GetInButtonPath)?.GameObject;
        manager.GetOutVehicleButton = ui?.Find(GetOutButtonPath)?.GameObject;
        manager.GetInVehicleButton?.SetActive(false);
        manager.GetOutVehicleButton?.SetActive(false);
        player.GetComponent<Player>()!.Interactions = manager;
        HelicopterControlPanel.CurrentVehicle = static () => PlayerInteractionsManager.InstanceOrNull?.LastDrivableVehicle;
        return manager;
    }

    /// <summary>The chase camera of driven vehicles, beside the third-person mode on the camera rig.</summary>
    public static VehicleCameraMode Camera(Transform rig)
    {
        var go = new GameObject(VehicleCameraObjectName);
        go.Transform.SetParent(rig, false);
        go.AddComponent<CarConfig>();
        return go.AddComponent<VehicleCameraMode>();
    }

    private static T Take<T>(GameObject template, (System.Numerics.Vector3 Position, float Yaw) spot) where T : DrivableVehicle
    {
        var rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, spot.Yaw * MathF.PI / 180f);
        return PoolManager.Instance.GetFromPool(template, spot.Position, rotation).GetComponent<T>()!;
    }

    /// <summary>The damageable seat of the player in a vehicle: a box over the driver's place that shots at the driver hit.</summary>
    private static GameObject DriverSeat()
    {
        var template = GameObject.CreateTemplate("PlayerDriverStatus");
        template.Layer = PhysicsLayers.Character;
        var box = template.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new System.Numerics.Vector3(0.6f, 0.8f, 0.6f);
        template.AddComponent<DriverStatus>();
        return template;
    }
}
