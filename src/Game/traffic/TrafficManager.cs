using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Game.Enemy;
using Game.Frame;
using Game.Vehicle;

namespace Game.Traffic;

/// <summary>
/// The population spawner: keeps traffic vehicles on the car map and pedestrians on the sidewalk map around the
/// player up to two quotas, in the active sectors but never right next to the camera; citizens with a lane
/// follower, police by wanted stars. It also owns the lane geometry drivers and pedestrians follow. It sets itself up
/// 10 s after it is created.
/// </summary>
[Needs(typeof(PoolManager), typeof(SectorManager))]
public sealed partial class TrafficManager : Component
{
    /// <summary>Seconds from creation to the set-up, when traffic and pedestrians start.</summary>
    public const float SetUpDelay = 10f;

    public const float SlowUpdatePeriod = 0.5f;

    /// <summary>Lane points are lifted by this much above the road point (m).</summary>
    public const float LinePointUpShift = 0.5f;

    /// <summary>Links longer than this are split by the road map's preparation (m).</summary>
    public static float NodesMaxDistance = 50f;

    private static readonly SceneSingleton<TrafficManager> slot = new();

    /// <summary>Layers tested for free space before placing a vehicle or a pedestrian.</summary>
    public LayerMask CollisionDetectionLayes;

    /// <summary>Width of one car lane (m).</summary>
    public float RoadLineSize = 3f;

    /// <summary>Extra pull-back of car lanes from a crossing (m).</summary>
    public float OffsetFromCrossRoadPoint;

    /// <summary>The driver template of transformer cars.</summary>
    public TransformerAutopilot? TransformerAutopilotTemplate;

    public SpawnVehicleList? m_CitizenSpawnVehicles;
    public CopsSpawnLists m_CopsSpawnList = new();
    public DrivableVehicle[] TransformerVehicleTemplates = [];
    public VehicleDriversWeight? VehicleDriversWeight;

    /// <summary>The vehicle quota.</summary>
    public int MaxCountVehicles = 5;

    /// <summary>The pedestrian quota.</summary>
    public int MaxCountPedestrians = 5;

    /// <summary>Width of one sidewalk lane (m).</summary>
    public float SideWalkLineSize = 0.3f;

    /// <summary>Logs each sector's pedestrian mix at the set-up.</summary>
    public bool DebugShowLines;

    public RoadMap? m_RoadMapCars;
    public RoadMap? m_RoadMapPedestrian;

    /// <summary>Parent of the <see cref="CivilianWeightObject"/>s.</summary>
    public GameObject? CiviliansWeightPoints;

    /// <summary>Seconds between police spawn windows.</summary>
    public float CopsSpawnCooldown = 1f;

    /// <summary>Police cars per star above 5 stars.</summary>
    public int CopsPerStar = 1;

    /// <summary>Seconds between transformer spawns; 1 while the player is in a fast-spawn area.</summary>
    public float TransformerSpawnCooldown;

    public int TransformersMaxCountOnHighLevel = 3;

    public int maxCopsVehicle;
    public int currStarsCount;
    public float lastTransformerSpawnTime;
    public float lastCopsSpawnTime;
    public float deffTransformerSpawnTime;

    private readonly Dictionary<int, List<RoadMapPoint>> sectorToRoadPoints = [];
    private readonly Dictionary<int, List<RoadMapPoint>> sectorToSidewalkPoints = [];
    private readonly Dictionary<int, TemplateDistribution> sectorToPedestrianDestribution = [];
    private readonly List<CivilianWeightObject> civilianWeightObjects = [];
    private readonly List<int> currentActiveSectors = [];
    private readonly List<BaseNPC> spawnedNpcs = [];
    private readonly List<DrivableVehicle> spawnedVehicle = [];
    private SlowUpdateProc? slowUpdateProc;
    private bool awaked;
    private bool trafficSpawnEnabled = true;

    public static TrafficManager Instance => slot.Instance;

    public static TrafficManager? InstanceOrNull => slot.Find();

    public static bool HasInstance => slot.HasInstance;

    /// <summary>Reads 3; setting stores the value cut down to a multiple of 3.</summary>
    public int TransformersMaxCount
    {
        get => 3;
        set => TransformersMaxCountOnHighLevel = value / 3 * 3;
    }

    /// <summary>Whether the set-up has run.</summary>
    public bool Awaked => awaked;

    /// <summary>The vehicles placed and not yet returned.</summary>
    public IReadOnlyList<DrivableVehicle> SpawnedVehicles => spawnedVehicle;

    /// <summary>The pedestrians placed (or counted in) and not yet returned.</summary>
    public IReadOnlyList<BaseNPC> SpawnedNpcs => spawnedNpcs;

    /// <summary>The pedestrian mix of each sector, built at the set-up.</summary>
    public IReadOnlyDictionary<int, TemplateDistribution> SectorToPedestrianDestribution => sectorToPedestrianDestribution;

    /// <summary>Both quotas become <paramref name="value"/>, truncated.</summary>
    public void ChangeTrafficDensity(float value) => MaxCountVehicles = MaxCountPedestrians = (int)value;

    /// <summary>Switches spawning on or off.</summary>
    public void EnableTrafficSpawn(bool value) => trafficSpawnEnabled = value;

    /// <summary>Restarts the wait before the next transformer spawn.</summary>
    public void ResetTransformersSpawnTime() => lastTransformerSpawnTime = Time.GameTime;

    /// <summary>The transformer cooldown is 1 s while the player is in a fast-spawn area, else its authored value.</summary>
    public void UpdateTransformerSpawnRate() => TransformerSpawnCooldown = FastSpawnArea.PlayerInArea ? 1f : deffTransformerSpawnTime;

    /// <summary>Sorts the sidewalk points by the sector they lie in.</summary>
    public void SortSidewalkPoints() => SortBySector(m_RoadMapPedestrian, sectorToSidewalkPoints);

    protected override void Awake()
    {
        slot.ClaimIfFree(this);
        spawnVehicleAtPoint = SpawnVehicleAtPoint;
        spawnPedestrianAtPoint = SpawnPedestrtianAtPoint;
        CacheReturnCallbacks();
        StartRoutine(SetUpLater());
    }

    protected override void FixedUpdate()
    {
        if (awaked)
        {
            slowUpdateProc?.ProceedOnFixedUpdate();
        }
    }

    protected override void OnDestroy() => slot.Release(this);

    private IEnumerator SetUpLater()
    {
        yield return new WaitForSeconds(SetUpDelay);
        SetUp();
    }

    private void SetUp()
    {
        slot.ClaimIfFree(this);
        if (m_RoadMapCars != null)
        {
            SortBySector(m_RoadMapCars, sectorToRoadPoints);
        }
        else
        {
            Log.Error("Missing SerializedMapForVehicle");
        }

        if (m_RoadMapPedestrian != null)
        {
            SortSidewalkPoints();
        }
        else
        {
            Log.Error("Missing SerializedMapForPedestrian");
        }

        slowUpdateProc = new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        civilianWeightObjects.Clear();
        if (CiviliansWeightPoints != null)
        {
            civilianWeightObjects.AddRange(CiviliansWeightPoints.GetComponentsInChildren<CivilianWeightObject>());
        }

        InitDistribution();
        deffTransformerSpawnTime = TransformerSpawnCooldown;
        awaked = true;
        TransformersMaxCountOnHighLevel = TransformersMaxCountOnHighLevel / 3 * 3;
    }

    private static void SortBySector(RoadMap? map, Dictionary<int, List<RoadMapPoint>> sectorToPoints)
    {
        sectorToPoints.Clear();
        if (map == null)
        {
            return;
        }

        for (var i = 0; i < map.Count; i++)
        {
            var point = map[i];
            var sector = SectorOf(point.Point);
            if (!sectorToPoints.TryGetValue(sector, out var list))
            {
                sectorToPoints[sector] = list = [];
            }

            list.Add(point);
        }
    }
}
