/*
 * Builds a static ramp and three towers of six loose crates around an origin, with an optional
 * ground slab. Populate does it all in one pass and keeps no references, so a second call adds
 * another full set.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// Physics for the demo scene: the game's layers, a ground collider under the town plane, a ramp and
/// towers of crates that fall when the scene starts.
/// </summary>
public static class PhysicsDemo
{
    /// <summary>Where the demo's test car stands, beside the crate towers.</summary>
    public static readonly Vector3 TestCarOffset = new(6f, 0.2f, 12f);

    /// <summary>Adds the physics objects around <paramref name="origin"/>.</summary>
    public static void Populate(Vector3 origin, bool withGround = true)
    {
        PhysicsLayers.Define();
        if (withGround)
        {
            // NpcDemo looks for this exact name and adds its own ground only when it finds none,
            // so the two must match.
            var ground = new GameObject("Ground Collider") { Layer = PhysicsLayers.Terrain };
            // The slab is 1 m thick, so centring it 0.5 m down puts its top face level with the
            // origin.
            ground.Transform.Position = origin + new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(600f, 1f, 600f);
        }

        var concrete = new Material(new Color(0.55f, 0.55f, 0.5f), "Ramp");
        var ramp = new GameObject("Ramp") { Layer = PhysicsLayers.SimpleStaticObject };
        // Tilting by -0.2 rad lifts the +Z end. The low end's top edge lies about 0.2 m below the
        // origin's height, leaving no step at the foot.
        ramp.Transform.SetPositionAndRotation(origin + new Vector3(-12f, 0.6f, 20f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.2f));
        ramp.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.4f, 10f);
        var rampRenderer = ramp.AddComponent<MeshRenderer>();
        rampRenderer.Mesh = Mesh.Box(new Vector3(6f, 0.4f, 10f));
        rampRenderer.Material = concrete;

        var wood = new Material(new Color(0.62f, 0.45f, 0.25f), "Crate");
        var crateMesh = Mesh.Box(Vector3.One);
        for (var tower = 0; tower < 3; tower++)
        {
            for (var level = 0; level < 6; level++)
            {
                var crate = new GameObject("Crate") { Layer = PhysicsLayers.SmallDynamic };
                var jitter = new Vector3((level % 2) * 0.15f, 0f, (level % 3) * 0.1f);
                // Levels are 1.3 m apart for 1 m crates, so each starts with a 0.3 m gap; the
                // lowest is centred 3 m up. Level 5 sits at 9.5 m, shifted 0.15 m in X and 0.2 m
                // in Z.
                crate.Transform.Position = origin + new Vector3(-6f + tower * 3f, 3f + level * 1.3f, 12f) + jitter;
                crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, level * 0.3f);
                crate.AddComponent<BoxCollider>();
                var body = crate.AddComponent<Rigidbody>();
                body.Mass = 20f;
                body.Interpolation = RigidbodyInterpolation.Interpolate;
                var renderer = crate.AddComponent<MeshRenderer>();
                renderer.Mesh = crateMesh;
                renderer.Material = wood;
            }
        }
    }
}
