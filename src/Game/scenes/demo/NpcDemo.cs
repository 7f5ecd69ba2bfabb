using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Factions;

namespace Game.Scenes;

/// <summary>
/// Adds a humanoid NPC to the scene being built: it stands at the given spot facing the blast side,
/// falls as a ragdoll when hit (H, and once by itself after a few seconds) and shows its health in
/// a debug line. Needs the scene's pool; adds a ground collider when the scene has none.
/// </summary>
public static class NpcDemo
{
    private const string TemplateName = "Demo Pedestrian";
    private const string GroundName = "Ground Collider";
    private const float CorpseSeconds = 6f;

    /// <summary>Where the first blast comes from, seen from the NPC (world axes): in front of it, on the side of the demo's close-up camera.</summary>
    private static readonly Vector3 s_BlastOffset = new(1.6f, -0.4f, 1.2f);

    private static readonly HumanoidOutfit s_Outfit = HumanoidOutfit.Casual with { Shirt = Color.FromHex(0xD9822B), Trousers = Color.FromHex(0x4A5A3A) };

    /// <summary>Places the NPC at <paramref name="position"/>, facing the side its blasts come from.</summary>
    public static NpcDemoDirector Populate(Vector3 position)
    {
        if (LayerMask.NameToLayer("SmallDynamic") < 0)
        {
            PhysicsLayers.Define();
        }

        if (GameObject.Find(GroundName) == null)
        {
            var ground = new GameObject(GroundName) { Layer = PhysicsLayers.Terrain };
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        }

        var facing = new Vector3(s_BlastOffset.X, 0f, s_BlastOffset.Z);
        var rotation = QuaternionMath.LookRotation(Vector3.Normalize(facing));
        var director = new GameObject("NPC Demo").AddComponent<NpcDemoDirector>();
        director.Transform.SetPositionAndRotation(position, rotation);
        director.Template = PedestrianBuilder.BuildTemplate(TemplateName, s_Outfit, Faction.Civilian, CorpseSeconds);
        director.BlastOffset = s_BlastOffset;
        director.RespawnDelay = CorpseSeconds + 0.5f;
        return director;
    }
}
