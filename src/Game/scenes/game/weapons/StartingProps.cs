using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Enemy;
using Game.PickUps;

namespace Game.Scenes;

/// <summary>
/// Beside the start: a stack of loose crates in the road ahead on the left, for blasts to throw about, and a weapon
/// pick-up and a collectible lying in the road on the left. Offsets are in the player's frame (x right,
/// z ahead).
/// </summary>
public static class StartingProps
{
    public const float CrateEdge = 0.6f;
    public const float CrateMass = 40f;

    private static readonly Material CrateWood = new(new Color(0.55f, 0.38f, 0.2f), "Crate");

    public static readonly Vector3[] CrateOffsets =
    [
        new(-7f, 0.3f, 9f), new(-7f, 0.3f, 9.7f), new(-7f, 0.9f, 9.35f), new(-7.7f, 0.3f, 10.4f), new(-7f, 0.3f, 11.2f),
    ];

    public static readonly Vector3 WeaponPickupOffset = new(-4f, 0f, 3f);
    public static readonly Vector3 CollectiblePickupOffset = new(-4f, 0f, 4.5f);

    public static void Build(Transform player, int weaponItemId)
    {
        foreach (var offset in CrateOffsets)
        {
            Crate(At(player, offset), player.Rotation);
        }

        var pickUps = new GameObject(nameof(StartingPickups)).AddComponent<StartingPickups>();
        pickUps.WeaponItemId = weaponItemId;
        pickUps.WeaponPosition = At(player, WeaponPickupOffset);
        pickUps.CollectiblePosition = At(player, CollectiblePickupOffset);
    }

    public static Vector3 At(Transform player, Vector3 offset) => player.Position + Vector3.Transform(offset, player.Rotation);

    /// <summary>A loose crate; blasts push it as they push a ragdoll's parts.</summary>
    private static void Crate(Vector3 position, Quaternion rotation)
    {
        var crate = new GameObject("Crate") { Layer = PhysicsLayers.SmallDynamic };
        crate.Transform.Position = position;
        crate.Transform.Rotation = rotation;
        crate.AddComponent<BoxCollider>().Size = new Vector3(CrateEdge);
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(CrateEdge));
        renderer.Material = CrateWood;
        crate.AddComponent<Rigidbody>().Mass = CrateMass;
        crate.AddComponent<RagdollMark>();
    }
}
