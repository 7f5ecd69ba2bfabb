using Engine.Core;
using Engine.Diagnostics;
using Game.Effects;
using Game.Traffic;

namespace Game.Frame;

/// <summary>
/// Switches the static city objects (city objects and props under the city root, respawn points, traffic lights and
/// effect areas) on with their sector and off without it, so only the block around the viewer is live.
/// </summary>
[Needs(typeof(SectorManager))]
public sealed class StashManager : Component
{
    private static readonly SceneSingleton<StashManager> slot = new();

    /// <summary>The root of the city objects to scan.</summary>
    public GameObject? RootCity;

    /// <summary>The objects switched by sector, gathered by <see cref="UpdateObjects"/>; released at the start.</summary>
    public GameObject?[]? ObjectsToManage = [];

    private readonly Dictionary<int, List<GameObject>> objectsMap = [];

    /// <summary>The scene's stash; throws "StashManager is not initialized" when there is none.</summary>
    public static StashManager Instance => slot.Instance;

    public static StashManager? InstanceOrNull => slot.Find();

    public static bool HasInstance => slot.HasInstance;

    /// <summary>
    /// Adds to <see cref="ObjectsToManage"/> the active city objects and props under <see cref="RootCity"/> and the
    /// active respawn points, traffic lights and effect areas of the scene that it does not list yet.
    /// </summary>
    public void UpdateObjects()
    {
        var gathered = new List<GameObject>();
        var seen = new HashSet<GameObject>();
        var props = 0;
        if (RootCity != null)
        {
            foreach (var marker in RootCity.GetComponentsInChildren<CityObject>())
            {
                AddOnce(gathered, seen, marker.GameObject);
            }

            foreach (var prop in RootCity.GetComponentsInChildren<PseudoDynamicObject>())
            {
                props++;
                AddOnce(gathered, seen, prop.GameObject);
            }
        }

        foreach (var point in FindObjectsOfType<ObjectRespawner>())
        {
            AddOnce(gathered, seen, point.GameObject);
        }

        foreach (var light in FindObjectsOfType<TrafficLight>())
        {
            AddOnce(gathered, seen, light.GameObject);
        }

        foreach (var area in FindObjectsOfType<EffectArea>())
        {
            AddOnce(gathered, seen, area.GameObject);
        }

        var managed = new List<GameObject?>();
        var listed = new HashSet<GameObject>();
        foreach (var entry in ObjectsToManage ?? [])
        {
            if (entry != null && listed.Add(entry))
            {
                managed.Add(entry);
            }
        }

        var added = 0;
        foreach (var found in gathered)
        {
            if (!listed.Contains(found))
            {
                managed.Add(found);
                added++;
            }
        }

        ObjectsToManage = [.. managed];
        Log.Info(string.Format("Added {0}/{1} Managing objects found. \nManaging objects: {2}", added, props, ObjectsToManage.Length));
    }

    /// <summary>Activates (true) or deactivates (false) every object recorded for the given sectors.</summary>
    public void ToggleSectorsObjects(int[] sectors, bool toggle)
    {
        foreach (var sector in sectors)
        {
            if (!objectsMap.TryGetValue(sector, out var objects))
            {
                continue;
            }

            foreach (var managed in objects)
            {
                if (IsAlive(managed))
                {
                    managed.SetActive(toggle);
                }
            }
        }
    }

    public void SectorsToUnstash(int[] sectors) => ToggleSectorsObjects(sectors, true);

    public void SectorsToStash(int[] sectors) => ToggleSectorsObjects(sectors, false);

    protected override void Awake() => slot.ClaimIfFree(this);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Files every managed object under its sector, switches it to its sector's state and follows the grid from then on.</summary>
    protected override void Start()
    {
        var grid = SectorManager.Instance;
        var active = grid.GetAllActiveSectors();
        foreach (var managed in ObjectsToManage ?? [])
        {
            if (managed == null)
            {
                continue;
            }

            var sector = grid.GetSector(managed.Transform.Position);
            if (!objectsMap.TryGetValue(sector, out var objects))
            {
                objectsMap[sector] = objects = [];
            }

            objects.Add(managed);
            managed.SetActive(Array.IndexOf(active, sector) >= 0);
        }

        grid.AddOnActivateListener(SectorsToUnstash);
        grid.AddOnDeactivateListener(SectorsToStash);
        ObjectsToManage = null;
    }

    private static void AddOnce(List<GameObject> gathered, HashSet<GameObject> seen, GameObject managed)
    {
        if (seen.Add(managed))
        {
            gathered.Add(managed);
        }
    }
}
