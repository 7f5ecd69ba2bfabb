using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;

namespace Game.Scenes;

/// <summary>
/// The NPCs of the game scene once the pool is up: a gang of three armed gangsters further along the avenue and a
/// cowardly pedestrian between them and the player's start.
/// </summary>
public sealed class GameNpcs : Component
{
    /// <summary>Where the gang stands and the pedestrian walks, relative to the player's start (right, up, ahead).</summary>
    public static readonly Vector3[] GangOffsets = [new(0.6f, 0.1f, 40f), new(1.8f, 0.1f, 42f), new(-0.6f, 0.1f, 43.5f)];

    public static readonly Vector3 PedestrianOffset = new(-1.8f, 0.1f, 33f);

    public GameObject? GangsterTemplate;
    public GameObject? PedestrianTemplate;
    public Vector3 Origin;
    public Quaternion Facing = Quaternion.Identity;

    /// <summary>Places the NPCs around <paramref name="player"/>'s start.</summary>
    public static GameNpcs Build(GameObject player)
    {
        var npcs = new GameObject(nameof(GameNpcs)).AddComponent<GameNpcs>();
        var gun = WeaponTemplates.Pistol();
        var bat = WeaponTemplates.Knife(HumanoidClips.Shared);
        npcs.GangsterTemplate = NpcTemplates.Body("Gangster", HumanoidOutfit.Casual with { Shirt = new Color(0.12f, 0.12f, 0.12f), Trousers = new Color(0.3f, 0.05f, 0.05f) },
            Faction.Gangster, ActionType.Agressive, NpcTemplates.Case("Gangster Weapons", gun, bat));
        npcs.PedestrianTemplate = NpcTemplates.Body("Pedestrian", HumanoidOutfit.Casual with { Shirt = Color.FromHex(0xD9822B) },
            Faction.Civilian, ActionType.Coward, null);
        npcs.Origin = player.Transform.Position;
        npcs.Facing = player.Transform.Rotation;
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
    }
}
