/*
 * Gives physics tests a common setup and builders for ground, static boxes, dynamic crates and
 * ragdoll chains. The constructor defines the layers and fixes the step length before a test body
 * runs, and Steps then advances the loop. An object built without a Rigidbody serves as static
 * scenery; crates and chain parts get one.
 */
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
        // Tests turn step counts into time with this value: 100 steps are 2 seconds.
        Time.FixedDeltaTime = 0.02f;
    }

    protected static GameObject Ground(float size = 200f, int layer = PhysicsLayers.Terrain)
    {
        var go = new GameObject("Ground") { Layer = layer };
        // The box is 1 m thick, so a centre at -0.5 puts the ground's surface at Y 0, the level
        // that tests measure heights from.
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

    /// <summary>
    /// Ragdoll capsules along +X from <paramref name="height"/> (every other one 10 cm higher), each held to the one
    /// before by a character joint, under <paramref name="parent"/> when given.
    /// </summary>
    protected static List<Rigidbody> CapsuleChain(int count, float height, Transform? parent = null)
    {
        var parts = new List<Rigidbody>();
        Rigidbody? previous = null;
        for (var i = 0; i < count; i++)
        {
            var part = new GameObject("Part" + i) { Layer = PhysicsLayers.Ragdoll };
            if (parent is not null) part.Transform.SetParent(parent, false);
            part.Transform.Position = new Vector3(i * 0.45f, height + (i % 2) * 0.1f, 0);
            var capsule = part.AddComponent<CapsuleCollider>();
            capsule.Direction = 0;
            capsule.Radius = 0.12f;
            capsule.Height = 0.5f;
            var body = part.AddComponent<Rigidbody>();
            body.Mass = 5f;
            // The first part has nothing to hang on, so a chain of 8 parts has 7 joints.
            if (previous is not null)
            {
                var joint = part.AddComponent<CharacterJoint>();
                joint.ConnectedBody = previous;
                // Half of the 0.45 m spacing back along X puts the joint midway between this part
                // and the one before; change both numbers together.
                joint.Anchor = new Vector3(-0.225f, 0, 0);
                joint.Axis = Vector3.UnitX;
                joint.Swing1Limit = new SoftJointLimit(45f);
                joint.Swing2Limit = new SoftJointLimit(30f);
            }
            parts.Add(body);
            previous = body;
        }

        return parts;
    }

    /// <summary>Runs whole fixed steps: one frame of exactly one step each.</summary>
    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++) GameLoop.RunFrame(Time.FixedDeltaTime);
    }
}
