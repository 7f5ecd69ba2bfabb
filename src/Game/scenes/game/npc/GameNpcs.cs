using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The NPCs of the game scene once the pool is up: a gang of three armed gangsters further along the avenue and a
/// cowardly pedestrian between them and the player's start; pedestrians of several looks strolling from the city's
/// pedestrian spawn points within reach of the start; and a respawn point of an armed guard at each of its guard posts
/// off the quiet start.
/// </summary>
public sealed class GameNpcs : Component
{
    /// <summary>Where the gang stands and the pedestrian walks, relative to the player's start (right, up, ahead).</summary>
    public static readonly Vector3[] GangOffsets = [new(0.6f, 0.1f, 40f), new(1.8f, 0.1f, 42f), new(-0.6f, 0.1f, 43.5f)];

    public static readonly Vector3 PedestrianOffset = new(-1.8f, 0.1f, 33f);

    /// <summary>Spawn points on the player's own sidewalk nearer the start than this stay empty, so the first steps meet nobody.</summary>
    public const float QuietRadius = 50f;

    /// <summary>Spawn points elsewhere (across the street) nearer the start than this stay empty.</summary>
    public const float AcrossRadius = 12f;

    /// <summary>How far sideways from the start a point lies off the player's own sidewalk.</summary>
    public const float OwnSidewalkHalfWidth = 6f;

    /// <summary>Strollers' points farther from the start than this stay empty; so do those outside the active sectors.</summary>
    public const float PopulatedRadius = 200f;

    /// <summary>Besides the spawn points, every this many sidewalk points gets a stroller, up to <see cref="MaxStrollers"/> in all.</summary>
    public const int SidewalkPointStep = 3;

    public const int MaxStrollers = 16;

    public const string GuardPostsName = "Guard Posts";

    public GameObject? GangsterTemplate;
    public GameObject? PedestrianTemplate;
    public GameObject[] StrollerTemplates = [];
    public Vector3[] StrollerPoints = [];
    public Vector3 Origin;
    public Quaternion Facing = Quaternion.Identity;

    private static readonly HumanoidOutfit[] StrollerLooks =
    [
        HumanoidOutfit.Casual,
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0x8D5524), Hair = Color.FromHex(0x0E0E0E), Shirt = Color.FromHex(0xF2F2F2), Trousers = Color.FromHex(0x6B4F2A) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0xF1C27D), Hair = Color.FromHex(0xB5651D), Shirt = Color.FromHex(0xC2185B), Trousers = Color.FromHex(0x37474F) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0xC68642), Hair = Color.FromHex(0x3B2A1E), Shirt = Color.FromHex(0x2E7D32), Trousers = Color.FromHex(0x1A237E) },
    ];

    /// <summary>Places the NPCs around <paramref name="player"/>'s start in the city of <paramref name="layout"/>.</summary>
    public static GameNpcs Build(GameObject player, CityLayout layout)
    {
        var npcs = new GameObject(nameof(GameNpcs)).AddComponent<GameNpcs>();
        var gun = WeaponTemplates.Pistol();
        var bat = WeaponTemplates.Knife(HumanoidClips.Shared);
        npcs.GangsterTemplate = NpcTemplates.Body("Gangster", HumanoidOutfit.Casual with { Shirt = new Color(0.12f, 0.12f, 0.12f), Trousers = new Color(0.3f, 0.05f, 0.05f) },
            Faction.Gangster, ActionType.Agressive, NpcTemplates.Case("Gangster Weapons", gun, bat));
        npcs.PedestrianTemplate = NpcTemplates.Body("Pedestrian", HumanoidOutfit.Casual with { Shirt = Color.FromHex(0xD9822B) },
            Faction.Civilian, ActionType.Coward, null);
        npcs.StrollerTemplates = [.. StrollerLooks.Select((look, i) => NpcTemplates.Body("Stroller " + (i + 1), look, Faction.Civilian,
            i % 2 == 0 ? ActionType.Coward : ActionType.Neutral, null, BaseNPC.NPCControllerType.Pedestrian))];
        var guard = NpcTemplates.Body("Guard", HumanoidOutfit.Police, Faction.Police, ActionType.Neutral,
            NpcTemplates.Case("Guard Weapons", WeaponTemplates.Pistol(), WeaponTemplates.Knife(HumanoidClips.Shared)));
        var start = player.Transform.Position;
        npcs.Origin = start;
        npcs.Facing = player.Transform.Rotation;
        npcs.StrollerPoints = [.. layout.PlacesOf(PlaceKind.PedestrianSpawn).Select(place => place.Position)
            .Concat(layout.Sidewalks.Points.Where((_, i) => i % SidewalkPointStep == 0).Select(point => point.Point))
            .Where(point => Around(start, player.Transform.Right, point)).Take(MaxStrollers)];
        var posts = new GameObject(GuardPostsName);
        foreach (var post in layout.PlacesOf(PlaceKind.GuardSpawn).Where(place => OffQuietStart(start, player.Transform.Right, place.Position)))
        {
            GameStash.Point(posts, post, guard, RespawnedObjectType.Entity);
        }

        return npcs;
    }

    protected override void Start()
    {
        var pool = PoolManager.Instance;
        var back = QuaternionMath.LookRotation(Vector3.Transform(-Vector3.UnitZ, Facing));
        if (GangsterTemplate != null)
        {
            foreach (var offset in GangOffsets)
            {
                pool.GetFromPool(GangsterTemplate, Origin + Vector3.Transform(offset, Facing), back);
            }
        }

        if (PedestrianTemplate != null)
        {
            pool.GetFromPool(PedestrianTemplate, Origin + Vector3.Transform(PedestrianOffset, Facing), back);
        }

        var sectors = SectorManager.InstanceOrNull;
        for (var i = 0; i < StrollerPoints.Length && StrollerTemplates.Length > 0; i++)
        {
            if (sectors == null || sectors.IsInActiveSector(StrollerPoints[i]))
            {
                pool.GetFromPool(StrollerTemplates[i % StrollerTemplates.Length], StrollerPoints[i], Quaternion.Identity);
            }
        }
    }

    private static bool Around(Vector3 start, Vector3 right, Vector3 point) =>
        OffQuietStart(start, right, point) && Vector3.Distance(start, point) <= PopulatedRadius;

    private static bool OffQuietStart(Vector3 start, Vector3 right, Vector3 point)
    {
        var distance = Vector3.Distance(start, point);
        var ownSidewalk = MathF.Abs(Vector3.Dot(point - start, right)) < OwnSidewalkHalfWidth;
        return distance >= (ownSidewalk ? QuietRadius : AcrossRadius);
    }
}
