using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Traffic;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The game scene's population spawner and what it places: citizen cars (city car, taxi, van, sports car) and now and
/// then a citizen on the motorcycle, with their lane follower, the police car for every wanted star and the police tank
/// beside it at five, pedestrian mixes around the start, the plazas and the port, the seated driver of each vehicle
/// model, and fast-spawn areas over the plazas.
/// </summary>
public static class GameTraffic
{
    public const string ManagerObjectName = "TrafficManager";
    public const string WeightPointsObjectName = "CiviliansWeightPoints";
    public const int Quota = 5;
    public const int PoliceStars = 5;
    public const int FastSpawnAreas = 2;

    /// <summary>Entries of each citizen car in the traffic list for the motorcycle's one.</summary>
    public const int CarWeightAgainstMotorcycle = 3;

    /// <summary>Seconds between transformer spawns outside the fast-spawn areas.</summary>
    public const float TransformerSpawnCooldown = 60f;

    /// <summary>Height of the fast-spawn areas' trigger boxes (m).</summary>
    public const float AreaHeight = 6f;

    /// <summary>What stands in the way of a new car or pedestrian: vehicles, props, people and bodies.</summary>
    public static LayerMask FreeSpaceLayers { get; } = new((1 << PhysicsLayers.BigDynamic) | (1 << PhysicsLayers.SmallDynamic)
        | (1 << PhysicsLayers.Character) | (1 << PhysicsLayers.Ragdoll));

    private static readonly HumanoidOutfit[] CitizenLooks =
    [
        HumanoidOutfit.Casual with { Shirt = Color.FromHex(0x8E24AA), Trousers = Color.FromHex(0x263238) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0x8D5524), Hair = Color.FromHex(0x0E0E0E), Shirt = Color.FromHex(0xFFB300) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0xF1C27D), Hair = Color.FromHex(0xB5651D), Shirt = Color.FromHex(0x00897B), Trousers = Color.FromHex(0x5D4037) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0xC68642), Shirt = Color.FromHex(0xE53935), Trousers = Color.FromHex(0x212121) },
        HumanoidOutfit.Casual with { Hair = Color.FromHex(0x9E9E9E), Shirt = Color.FromHex(0x546E7A), Trousers = Color.FromHex(0x3E2723) },
    ];

    private static readonly int[] SeatedCivilianLooks = [0, 1, 2, 3];

    /// <summary>The spawner with the city's two road maps and the quotas; the sidewalks are sorted at once for the NPCs placed at the start.</summary>
    public static TrafficManager Manager(CityLayout layout)
    {
        var manager = new GameObject(ManagerObjectName).AddComponent<TrafficManager>();
        manager.m_RoadMapCars = layout.CarLanes;
        manager.m_RoadMapPedestrian = layout.Sidewalks;
        manager.CollisionDetectionLayes = FreeSpaceLayers;
        manager.MaxCountVehicles = Quota;
        manager.MaxCountPedestrians = Quota;
        manager.TransformerSpawnCooldown = TransformerSpawnCooldown;
        manager.SortSidewalkPoints();
        return manager;
    }

    /// <summary>Hands <paramref name="manager"/> its lists, seated drivers, pedestrian mixes and fast-spawn areas.</summary>
    public static void Build(TrafficManager manager, IReadOnlyList<DrivableCar> cars, CityLayout layout, Vector3 start)
    {
        var citizenCars = new CarList { Name = "Citizen Cars" };
        DrivableVehicle? policeCar = null;
        foreach (var car in cars)
        {
            if (car.Specific?.Name == VehicleList.Police)
            {
                policeCar = car;
            }
            else
            {
                citizenCars.Add(car);
            }
        }

        manager.m_CitizenSpawnVehicles = new SpawnVehicleList
        {
            Name = "Citizens",
            m_AutoPilotTemplate = TrafficDriverTemplates.Citizen().GetComponent<TrafficDriver>(),
            m_VehicleList = citizenCars,
        };
        var policeTank = TankBuilder.BuildPolice();
        manager.m_CopsSpawnList = PoliceLists(policeCar, policeTank);
        manager.VehicleDriversWeight = SeatedDrivers(manager.GameObject, citizenCars, policeCar, policeTank);
        manager.CiviliansWeightPoints = WeightPoints(manager.Transform, layout, start);
        PlaceFastSpawnAreas(manager.Transform, layout);
    }

    /// <summary>
    /// The motorcycle joins the citizen traffic at a low weight, each car listed <see cref="CarWeightAgainstMotorcycle"/>
    /// times to its once, ridden by the citizens who drive the cars.
    /// </summary>
    public static void AddMotorcycles(TrafficManager manager, DrivableMotorcycle parked)
    {
        if (manager.m_CitizenSpawnVehicles?.m_VehicleList is not { } cars || manager.VehicleDriversWeight is not { } weights
            || PoolManager.Instance.TemplateOf(parked.GameObject)?.GetComponent<DrivableMotorcycle>() is not { } motorcycle)
        {
            return;
        }

        var traffic = new CarList { Name = "Citizen Traffic" };
        for (var car = 0; car < cars.Count; car++)
        {
            for (var entry = 0; entry < CarWeightAgainstMotorcycle; entry++)
            {
                traffic.Add(cars[car]);
            }
        }

        traffic.Add(motorcycle);
        manager.m_CitizenSpawnVehicles.m_VehicleList = traffic;

        var riders = new TemplateDistribution();
        foreach (var entry in weights.VehicleDistributions)
        {
            if (entry.Vehicle is null || cars.m_Details?.Contains(entry.Vehicle) != true)
            {
                continue;
            }

            foreach (var chance in entry.Distribution.Chances)
            {
                if (chance.Template is { } driver && !riders.Chances.Exists(c => ReferenceEquals(c.Template, driver)))
                {
                    riders.Chances.Add(new Chance(driver, 1f));
                }
            }
        }

        weights.VehicleDistributions = [.. weights.VehicleDistributions, new VehicleDistribution { Vehicle = motorcycle, Distribution = riders.Normalize() }];
    }

    /// <summary>The police car at every star; at five the tank comes too.</summary>
    private static CopsSpawnLists PoliceLists(DrivableVehicle? policeCar, DrivableTank policeTank)
    {
        var lists = new CopsSpawnLists { m_Details = new SpawnVehicleList[PoliceStars] };
        var driver = TrafficDriverTemplates.Police().GetComponent<Autopilot>();
        var carList = new CarList { Name = "Police Cars" };
        if (policeCar != null)
        {
            carList.Add(policeCar);
        }

        var topList = new CarList { Name = "Police Cars and Tank" };
        if (policeCar != null)
        {
            topList.Add(policeCar);
        }

        topList.Add(policeTank);
        for (var star = 0; star < PoliceStars; star++)
        {
            lists.m_Details[star] = new SpawnVehicleList
            {
                Name = "Police " + (star + 1),
                m_AutoPilotTemplate = driver,
                m_VehicleList = star == PoliceStars - 1 ? topList : carList,
            };
        }

        return lists;
    }

    /// <summary>Citizen cars seat a citizen of several looks, the police car and tank a police officer.</summary>
    private static VehicleDriversWeight SeatedDrivers(GameObject owner, CarList citizenCars, DrivableVehicle? policeCar, DrivableTank policeTank)
    {
        var weights = owner.AddComponent<VehicleDriversWeight>();
        var civilians = new GameObject[SeatedCivilianLooks.Length];
        for (var i = 0; i < civilians.Length; i++)
        {
            civilians[i] = SeatedDriverTemplates.Civilian(SeatedCivilianLooks[i]);
        }

        weights.DefaultDriver = civilians[0].GetComponent<DummyDriver>();
        var entries = new List<VehicleDistribution>();
        for (var car = 0; car < citizenCars.Count; car++)
        {
            var mix = new TemplateDistribution();
            for (var look = 0; look < civilians.Length; look++)
            {
                mix.Chances.Add(new Chance(civilians[look], (look + car) % civilians.Length + 1));
            }

            entries.Add(new VehicleDistribution { Vehicle = citizenCars[car], Distribution = mix.Normalize() });
        }

        var police = SeatedDriverTemplates.Police();
        if (policeCar != null)
        {
            entries.Add(new VehicleDistribution { Vehicle = policeCar, Distribution = new TemplateDistribution(new Chance(police, 100f)) });
        }

        entries.Add(new VehicleDistribution { Vehicle = policeTank, Distribution = new TemplateDistribution(new Chance(police, 100f)) });

        weights.VehicleDistributions = [.. entries];
        return weights;
    }

    /// <summary>
    /// Pedestrian mixes: calm and cowardly citizens along the avenue at the start, a livelier crowd on the plazas and
    /// dockers at the port with now and then a gangster among them.
    /// </summary>
    private static GameObject WeightPoints(Transform parent, CityLayout layout, Vector3 start)
    {
        var root = new GameObject(WeightPointsObjectName);
        root.Transform.SetParent(parent, false);
        var citizens = new GameObject[CitizenLooks.Length];
        for (var i = 0; i < citizens.Length; i++)
        {
            citizens[i] = NpcTemplates.Body("Citizen " + (i + 1), CitizenLooks[i], Faction.Civilian,
                i % 2 == 0 ? ActionType.Coward : ActionType.Neutral, null, BaseNPC.NPCControllerType.Pedestrian);
        }

        var gangster = NpcTemplates.Body("Street Gangster", HumanoidOutfit.Casual with { Shirt = new Color(0.1f, 0.1f, 0.1f), Trousers = new Color(0.35f, 0.05f, 0.05f) },
            Faction.Gangster, ActionType.Agressive, NpcTemplates.Case("Street Gangster Weapons", WeaponTemplates.Pistol(), WeaponTemplates.Knife(HumanoidClips.Shared)),
            BaseNPC.NPCControllerType.Pedestrian);

        AddWeightObject(root, "Avenue", start, new TemplateDistribution(
            new Chance(citizens[0], 3f), new Chance(citizens[1], 3f), new Chance(citizens[2], 2f), new Chance(citizens[4], 1f)));
        var plazas = 0;
        foreach (var block in layout.Blocks)
        {
            if (block.Use == BlockUse.Plaza && plazas++ < FastSpawnAreas)
            {
                AddWeightObject(root, "Plaza " + plazas, block.Outer.Center(CityDimensions.KerbHeight), new TemplateDistribution(
                    new Chance(citizens[1], 2f), new Chance(citizens[2], 3f), new Chance(citizens[3], 3f), new Chance(citizens[4], 2f)));
            }
        }

        foreach (var port in layout.PlacesOf(PlaceKind.Port))
        {
            AddWeightObject(root, "Port", port.Position, new TemplateDistribution(
                new Chance(citizens[3], 4f), new Chance(citizens[4], 3f), new Chance(gangster, 1f)));
        }

        return root;
    }

    private static void AddWeightObject(GameObject root, string name, Vector3 position, TemplateDistribution mix)
    {
        var marker = new GameObject("Pedestrians " + name);
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.Position = position;
        marker.AddComponent<CivilianWeightObject>().Distribution = mix;
    }

    /// <summary>Trigger boxes over the first plazas of the city.</summary>
    private static void PlaceFastSpawnAreas(Transform parent, CityLayout layout)
    {
        var placed = 0;
        foreach (var block in layout.Blocks)
        {
            if (block.Use != BlockUse.Plaza || placed++ >= FastSpawnAreas)
            {
                continue;
            }

            var area = new GameObject("FastSpawnArea " + placed) { Layer = PhysicsLayers.IgnoreRaycast };
            area.Transform.SetParent(parent, false);
            area.Transform.Position = block.Outer.Center(CityDimensions.KerbHeight + AreaHeight * 0.5f);
            var box = area.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(block.Outer.Width, AreaHeight, block.Outer.Depth);
            area.AddComponent<FastSpawnArea>();
        }
    }
}
