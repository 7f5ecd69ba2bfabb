using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Frame;

/// <summary>
/// Keeps the active sectors of the world grid around the viewer (the main camera): the 3 x 3 block
/// around the viewer's sector, plus the block one step ahead above 15 units/s. Listeners get the
/// sectors that became active and inactive at each grid update. A viewer at most 10 units past the grid's edge (a
/// camera behind a player at the world's edge) counts in the nearest edge sector; farther out it is outside.
/// </summary>
public sealed partial class SectorManager : Component
{
    public const float VelocityEpsilon = 0.1f;
    public const float ExtraSectorsAtVelocity = 15f;
    public const string MainCameraTag = "MainCamera";

    /// <summary>How far past the grid's edge the viewer still counts in its nearest edge sector.</summary>
    public const float ViewerEdgeTolerance = 10f;
    private const float FirstUpdateTime = 1f;
    private const float LookAheadDirectionPart = 0.3f;
    private const float OutOfGridLogInterval = 5f;

    private static readonly SceneSingleton<SectorManager> slot = new();

    /// <summary>Base period of the grid update, seconds.</summary>
    public float SectorUpdateTime = 2f;

    /// <summary>How much the viewer's speed shortens the period.</summary>
    public float SectorUpdateTimeSpeedFactor = 0.2f;

    /// <summary>Edge length of a sector, world units.</summary>
    public float SectorSize = 100f;

    /// <summary>Sectors per side.</summary>
    public int SectorLineCount = 10;

    /// <summary>Records the last activated and deactivated sets.</summary>
    public bool IsDebug;

    private SectorStatusChange? activateSectors;
    private SectorStatusChange? deactivateSectors;
    private SlowUpdateProc? sectorUpdateProc;
    private Transform? dynamicWorldCenter;
    private int viewerSector = -1;
    private int[] activeSectors = [];
    private int[] debugActiveSectors = [];
    private int[] debugDeactiveSectors = [];
    private Vector3 dynamicCenterVelocity;
    private Vector3 dynamicWorldCenterOld;
    private bool refreshSectors;
    private SectorGrid? grid;
    private float lastOutOfGridLog = float.NegativeInfinity;

    /// <summary>The scene's sector grid; throws "SectorManager is not initialized" when there is none.</summary>
    public static SectorManager Instance => slot.Instance;

    /// <summary>The scene's sector grid, or null when there is none.</summary>
    public static SectorManager? InstanceOrNull => slot.Find();

    public static bool HasInstance => slot.HasInstance;

    /// <summary>The viewer's position (the main camera, bound on first use); the grid's centre while there is no camera.</summary>
    public Vector3 DynamicWorldCenter => TryGetViewer(out var viewer) ? viewer.Position : Transform.Position;

    /// <summary>The sector size, doubled while the viewer moves faster than 15 units/s.</summary>
    public float DynamicSectorSize => IsExtraSectors() ? SectorSize * 2f : SectorSize;

    public float SectorCount => Grid.SectorCount;

    /// <summary>The last activated set, recorded in debug mode.</summary>
    public IReadOnlyList<int> DebugActiveSectors => debugActiveSectors;

    /// <summary>The last deactivated set, recorded in debug mode.</summary>
    public IReadOnlyList<int> DebugDeactiveSectors => debugDeactiveSectors;

    private SectorGrid Grid => grid ??= new SectorGrid(Transform.Position, SectorSize, SectorLineCount);

    protected override void Awake()
    {
        if (!slot.ClaimIfFree(this))
        {
            return;
        }

        sectorUpdateProc = new SlowUpdateProc(SectorStatusUpdate, FirstUpdateTime);
        if (TryGetViewer(out var viewer))
        {
            viewerSector = GetSector(Grid.PullInside(viewer.Position, ViewerEdgeTolerance));
            activeSectors = Grid.GetAroundSectors(viewerSector);
        }
    }

    protected override void FixedUpdate() => sectorUpdateProc?.ProceedOnFixedUpdate();

    protected override void OnDestroy() => slot.Release(this);

    public bool IsExtraSectors() => dynamicCenterVelocity.Length() > ExtraSectorsAtVelocity;

    public Vector3 StartPoint() => Grid.StartPoint;

    public Vector3 EndPoint() => Grid.EndPoint;

    /// <summary>
    /// The sector holding the position, or -1. A position outside the grid's range logs
    /// "Out of sector net for Position: " at most once per 5 s; exactly on a far edge it gives -1 silently.
    /// </summary>
    public int GetSector(Vector3 position)
    {
        if (!Grid.InRange(position))
        {
            LogOutOfGrid(position);
            return -1;
        }

        return Grid.GetSector(position);
    }

    public int SectorByCoords(int x, int z) => Grid.SectorByCoords(x, z);

    public void GetSectorCoords(int sector, out int x, out int z) => Grid.GetSectorCoords(sector, out x, out z);

    public Vector3 GetSectorCenter(int sector) => Grid.GetSectorCenter(sector);

    public float DistanceInSectors(int sector1, int sector2) => Grid.DistanceInSectors(sector1, sector2);

    public int[] GetAroundSectors(int centerSector) => Grid.GetAroundSectors(centerSector);

    /// <summary>A new array: the active sectors followed by the viewer sector.</summary>
    public int[] GetAllActiveSectors()
    {
        var all = new int[activeSectors.Length + 1];
        activeSectors.CopyTo(all, 0);
        all[^1] = viewerSector;
        return all;
    }

    /// <summary>Appends the active sectors, then the viewer sector, to the caller's list.</summary>
    public void GetAllActiveSectorsNonAlloc(List<int> sectors)
    {
        foreach (var sector in activeSectors)
        {
            sectors.Add(sector);
        }

        sectors.Add(viewerSector);
    }

    /// <summary>Whether the position's sector is the viewer's sector or one of the active sectors.</summary>
    public bool IsInActiveSector(Vector3 position)
    {
        var sector = GetSector(position);
        return sector == viewerSector || Array.IndexOf(activeSectors, sector) >= 0;
    }

    public void AddOnActivateListener(SectorStatusChange callback) => activateSectors += callback;

    public void AddOnDeactivateListener(SectorStatusChange callback) => deactivateSectors += callback;

    /// <summary>Makes the next update deactivate everything and the following one activate the current block.</summary>
    public void PlayerDieEvent() => refreshSectors = true;

    private bool TryGetViewer(out Transform viewer)
    {
        if (!IsAlive(dynamicWorldCenter))
        {
            dynamicWorldCenter = GameObject.FindWithTag(MainCameraTag)?.Transform;
            if (dynamicWorldCenter != null)
            {
                dynamicWorldCenterOld = dynamicWorldCenter.Position;
            }
        }

        viewer = dynamicWorldCenter!;
        return dynamicWorldCenter != null;
    }

    private void LogOutOfGrid(Vector3 position)
    {
        var now = Time.RealtimeSinceStartup;
        if (now - lastOutOfGridLog < OutOfGridLogInterval)
        {
            return;
        }

        lastOutOfGridLog = now;
        Log.Error("Out of sector net for Position: " + position);
    }
}
