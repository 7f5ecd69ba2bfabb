using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Core;

namespace Engine.Tests.PhysicsTests;

using Physics = Engine.Physics.Physics;

/// <summary>A fresh loop with the game's layers and helpers to build small physics scenes.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected PhysicsFixture()
    {
        PhysicsLayers.Define();
        Time.FixedDeltaTime = 0.02f;
    }

    protected static GameObject Ground(float size = 200f, int layer = PhysicsLayers.Terrain)
    {
        var go = new GameObject("Ground") { Layer = layer };
        go.Transform.Position = new Vector3(0f, -0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return go;
    }

    protected static GameObject StaticBox(string name, Vector3 position, Vector3 size, int layer = PhysicsLayers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    protected static Rigidbody Crate(string name, Vector3 position, float mass = 10f, float size = 1f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>Runs whole fixed steps: one frame of exactly one step each.</summary>
    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++) GameLoop.RunFrame(Time.FixedDeltaTime);
    }
}
