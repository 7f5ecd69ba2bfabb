using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Maths;

namespace Game.Tests.Player;

/// <summary>The game's physics layers and helpers for small scenes of ground, slopes and water.</summary>
public abstract class BodyFixture : DamageFixture
{
    protected const float Step = 0.02f;

    protected BodyFixture()
    {
        PhysicsLayers.Define();
        Time.FixedDeltaTime = Step;
    }

    protected static GameObject Floor(float top = 0f, float size = 100f)
    {
        var go = new GameObject("Floor") { Layer = PhysicsLayers.Terrain };
        go.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
        return go;
    }

    /// <summary>A ramp rising along +X by the angle, passing through the origin at its top face.</summary>
    protected static GameObject Slope(float degrees)
    {
        var go = new GameObject("Slope") { Layer = PhysicsLayers.Terrain };
        go.Transform.Rotation = QuaternionMath.Euler(0f, 0f, degrees);
        go.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), go.Transform.Rotation);
        go.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return go;
    }

    /// <summary>A water trigger volume whose surface (its position height) is <paramref name="surface"/>.</summary>
    protected static GameObject Water(float surface, Vector3 centre, float depth = 10f)
    {
        var go = new GameObject("Water") { Layer = PhysicsLayers.Water };
        go.Transform.Position = new Vector3(centre.X, surface, centre.Z);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(20f, depth, 20f);
        box.Center = new Vector3(0f, -depth * 0.5f, 0f);
        return go;
    }

    protected static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            GameLoop.RunFrame(Step);
        }
    }
}
