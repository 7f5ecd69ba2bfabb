using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace Game.Character;

/// <summary>
/// On a trigger volume inside a closed building: a player who enters it is walked out at random in
/// steps of 5 to 9 metres until a downward probe meets walkable ground, and put down 1 metre above it.
/// A probe that starts inside a tall building sees only the ground under it; ground whose landing point
/// lies inside solid static geometry does not count, so the walk goes on.
/// </summary>
public sealed class DontGoTrowBuilding : Component, ITriggerHandler
{
    public const string PlayerTag = "Player";
    public const int GroundLayer = 8;
    public const int MaxProbes = 131;
    public const float ProbeHeight = 10f;
    public const int MinStep = 5;
    public const int MaxStep = 9;
    private const float ClearanceRadius = 0.3f;
    private static readonly int SolidStaticLayers = (1 << PhysicsLayers.SimpleStaticObject) | (1 << PhysicsLayers.ComplexStaticObject);

    /// <summary>The random source of the walk.</summary>
    public Random Random { get; set; } = RandomSources.Gameplay;

    public void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (!target.CompareTag(PlayerTag))
        {
            return;
        }

        var body = target.GetComponent<Rigidbody>();
        var probe = body?.Position ?? target.Transform.Position;
        Vector3? landing = null;
        for (var i = 0; i < MaxProbes; i++)
        {
            var distance = Random.Next(MinStep, MaxStep + 1);
            var angle = Random.NextSingle() * MathF.Tau;
            probe += new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * distance;
            if (!Physics.Raycast(probe + Vector3.UnitY * ProbeHeight, -Vector3.UnitY, out var hit, float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.Ignore))
            {
                continue;
            }

            landing = hit.Point;
            if (hit.Collider.GameObject.Layer == GroundLayer && IsClear(hit.Point + Vector3.UnitY))
            {
                break;
            }
        }

        if (landing is not { } point)
        {
            Log.Warning($"{Name}: no ground found around {target.Name}; it stays where it is.");
            return;
        }

        var placed = point + Vector3.UnitY;
        if (body != null)
        {
            body.Position = placed;
        }

        target.Transform.Position = placed;
        target.GetComponent<DontGoThroughThings>()?.SetPrevPostion();
    }

    private static bool IsClear(Vector3 point) =>
        !Physics.CheckSphere(point, ClearanceRadius, SolidStaticLayers, QueryTriggerInteraction.Ignore);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
