/*
 * Puts traffic vehicles with their drivers on the road and takes them apart again when the pool
 * gets them back. SpawnTraffic reaches SpawnVehicleAtPoint through a delegate; it settles the
 * templates and a free lane first, then takes car and driver from the pool and hangs before-return
 * callbacks on both. Returning a car also returns the drivers still attached to it, and their own
 * callbacks then run. CacheReturnCallbacks has to run before the first spawn, which Awake sees to.
 * Police and transformer counts rise during the spawn, while SlowUpdate adds the vehicle count
 * from SpawnTraffic's result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Factions;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

public sealed partial class TrafficManager
{
    /// <summary>
    /// Car object to the object that steers it, compared by reference; an entry lasts from the
    /// spawn until the car's return.
    /// </summary>
    private readonly Dictionary<GameObject, GameObject> vehicleDrivers = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds an entry only for cars that got a seated driver, so a missing key is normal.
    /// </summary>
    private readonly Dictionary<GameObject, GameObject> vehicleSeatedDrivers = new(ReferenceEqualityComparer.Instance);
    private PoolEventProcessor.PoolEvent onVehicleReturn = null!;
    private PoolEventProcessor.PoolEvent onVehicleDriverReturn = null!;
    private PoolEventProcessor.PoolEvent onVehicleSeatedDriverReturn = null!;
    private PoolEventProcessor.PoolEvent onTrafficDriverReturn = null!;
    private PoolEventProcessor.PoolEvent onCopDriverReturn = null!;
    private PoolEventProcessor.PoolEvent onTransformerDriverReturn = null!;
    private PoolEventProcessor.PoolEvent onSeatedDriverReturn = null!;
    private PoolEventProcessor.PoolEvent onTakenPedestrianReturn = null!;

    /// <summary>
    /// Places a vehicle at the first free car lane towards a random neighbour: in the transformer window a transformer
    /// car chasing the player (while fewer than three are out), else a police car chasing the player while the police
    /// may come, else a citizen car with its lane follower; police and citizen cars with a seated driver.
    /// </summary>
    public bool SpawnVehicleAtPoint(RoadMapPoint point)
    {
        // The link check makes the neighbour below non-null, and the pool check covers the later
        // uses of PoolManager.Instance, including those in the helpers.
        if (m_RoadMapCars is not { } map || point.Links.Length == 0 || !PoolManager.HasInstance)
        {
            return false;
        }

        var to = BestDestinationPoint(map, point)!;
        var window = InTransformerWindow();
        // Runs even when a transformer is chosen, and also refreshes currStarsCount and
        // maxCopsVehicle, which the list choice and the cooldown below read.
        var police = CheckCopsSpawn();
        DrivableVehicle? template;
        Component? driverTemplate;
        if (window && currentTransformersCount <= MaxTransformersForSpawn && TransformerVehicleTemplates.Length > 0 && TransformerAutopilotTemplate != null)
        {
            template = TransformerVehicleTemplates[RandomSources.Gameplay.Next(TransformerVehicleTemplates.Length)];
            driverTemplate = TransformerAutopilotTemplate;
        }
        else
        {
            var list = police ? m_CopsSpawnList.GetListByStar(currStarsCount) : null;
            // A null list, meaning no police are due, and a police list without autopilot or
            // vehicles both end here. Clearing the flag keeps the citizen car from being counted
            // or initialised as police.
            if (list?.m_AutoPilotTemplate is not Autopilot || list.m_VehicleList?.Count is not > 0)
            {
                police = false;
                list = m_CitizenSpawnVehicles;
            }

            template = list?.m_VehicleList?.GetRandomVehicle();
            driverTemplate = list?.m_AutoPilotTemplate;
        }

        if (template == null || driverTemplate == null)
        {
            return false;
        }

        // The last check that can refuse the point; nothing has been taken from the pool yet, so
        // no failure needs undoing. A template without Specific tests with radius 0.
        if (!FindFreeLane(map, point, to, template.Specific?.MaxLength ?? 0f, sidewalk: false, out var line, out var start, out var end))
        {
            return false;
        }

        var pool = PoolManager.Instance;
        var carObject = pool.GetFromPool(template.GameObject, start, Quaternion.Identity);
        var car = carObject.GetComponent<DrivableVehicle>()!;
        carObject.Transform.SetParent(Transform);
        carObject.Transform.Rotation = Quaternion.Identity;
        spawnedVehicle.Add(car);
        pool.AddBeforeReturnEvent(carObject, onVehicleReturn);

        var seat = car.VehiclePoints.TrafficDriverPosition ?? car.Transform;
        var driverObject = pool.GetFromPool(driverTemplate.GameObject, seat.Position, seat.Rotation);
        // The component on the driver decides, not the branch that picked the template, and it
        // takes precedence over the police flag.
        var transformer = driverObject.GetComponent<TransformerAutopilot>() != null;
        if (transformer)
        {
            SpawnAsTransformer(car, driverObject);
        }
        else if (police)
        {
            currentCopsVehicleCount++;
            pool.AddBeforeReturnEvent(driverObject, onCopDriverReturn);
        }
        else
        {
            pool.AddBeforeReturnEvent(driverObject, onTrafficDriverReturn);
        }

        vehicleDrivers[carObject] = driverObject;
        pool.AddBeforeReturnEvent(carObject, onVehicleDriverReturn);
        driverObject.Transform.SetParent(car.Transform);
        if (!transformer)
        {
            SeatDriver(car, template);
        }

        // The car is turned along its lane only now, after the drivers were parented to it, so
        // that they turn with it.
        car.Transform.Rotation = QuaternionMath.LookRotation(end - start);

        var body = car.MainRigidbody!;
        if (transformer)
        {
            if (car.GetVehicleStatus() is { } status)
            {
                // The police flag can still be true here, because the transformer branch above
                // leaves the result of CheckCopsSpawn as it is.
                status.Faction = police ? Faction.Police : Faction.Transformer;
            }

            driverObject.GetComponent<Autopilot>()!.InitChase(body);
        }
        else if (police)
        {
            driverObject.GetComponent<Autopilot>()!.InitChase(body);
            // The cooldown starts only when the quota is full. At relation -4 there are 2 stars
            // and at most 2 cars: the first leaves the time alone, so the second may follow at
            // once, and the second stamps it.
            if (currentCopsVehicleCount >= maxCopsVehicle)
            {
                lastCopsSpawnTime = Time.GameTime;
            }
        }
        else
        {
            driverObject.GetComponent<TrafficDriver>()?.Init(map, body, seat, point, to, line);
        }

        return true;
    }

    /// <summary>A seated driver that fits the car template sits at the wheel and the car takes its faction.</summary>
    private void SeatDriver(DrivableVehicle car, DrivableVehicle template)
    {
        // Without a fitting driver the car keeps its faction and gets no entry in
        // vehicleSeatedDrivers.
        if (VehicleDriversWeight?.GetVehicleDriver(template) is not { } driverTemplate)
        {
            return;
        }

        var pool = PoolManager.Instance;
        var seated = pool.GetFromPool(driverTemplate, car.Transform.Position, car.Transform.Rotation);
        seated.Transform.SetParent(car.Transform);
        pool.AddBeforeReturnEvent(seated.GameObject, onSeatedDriverReturn);
        vehicleSeatedDrivers[car.GameObject] = seated.GameObject;
        pool.AddBeforeReturnEvent(car.GameObject, onVehicleSeatedDriverReturn);
        seated.InitDriver(car);
        if (car.GetVehicleStatus() is { } status && seated.DriverStatus is { } driverStatus)
        {
            status.Faction = driverStatus.Faction;
        }
    }

    private void CacheReturnCallbacks()
    {
        onVehicleReturn = OnVehicleReturn;
        onVehicleDriverReturn = OnVehicleDriverReturn;
        onVehicleSeatedDriverReturn = OnVehicleSeatedDriverReturn;
        onTrafficDriverReturn = static driver => driver.GetComponent<TrafficDriver>()?.DeInit();
        onCopDriverReturn = OnCopDriverReturn;
        onTransformerDriverReturn = OnTransformerDriverReturn;
        onSeatedDriverReturn = static seated => seated.GetComponent<DummyDriver>()?.DeInitDriver();
        onPedestrianReturn = OnPedestrianReturn;
        onTakenPedestrianReturn = OnTakenPedestrianReturn;
    }

    private void OnVehicleReturn(GameObject carObject)
    {
        if (carObject.GetComponent<DrivableVehicle>() is { } car)
        {
            spawnedVehicle.Remove(car);
        }

        currentVehicleCount--;
    }

    private void OnVehicleDriverReturn(GameObject carObject)
    {
        // A car that still has a current driver keeps its faction.
        if (carObject.GetComponent<DrivableVehicle>() is { CurrentDriver: null } car && car.GetVehicleStatus() is { } status)
        {
            status.Faction = Faction.NoneFaction;
        }

        // The entry goes in any case, so a reused car starts clean, but the driver is returned
        // only while it is still under the car.
        if (vehicleDrivers.Remove(carObject, out var driver) && driver.Transform.IsChildOf(carObject.Transform) && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(driver);
        }
    }

    private void OnVehicleSeatedDriverReturn(GameObject carObject)
    {
        // A seated driver that has left the car's hierarchy is only forgotten here, not returned.
        if (vehicleSeatedDrivers.Remove(carObject, out var seated) && seated.Transform.IsChildOf(carObject.Transform) && PoolManager.HasInstance)
        {
            PoolManager.Instance.ReturnToPool(seated);
        }
    }

    /// <summary>A police car's driver goes back: its slot frees unless the driver got out or was killed, which settle the count themselves.</summary>
    private void OnCopDriverReturn(GameObject driver)
    {
        if (driver.GetComponent<Autopilot>() is not { } autopilot)
        {
            return;
        }

        if (!autopilot.DriverWasKilled && !autopilot.DriverExit)
        {
            currentCopsVehicleCount--;
        }
        else if (autopilot.DriverExit && !autopilot.DriverWasKilled)
        {
            autopilot.ChangeDropedCopKillEvent();
        }

        // Reached for killed, exited and ordinary drivers alike, after the branches above have
        // read the autopilot's flags.
        autopilot.DeInit();
    }
}
