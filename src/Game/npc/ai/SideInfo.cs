using System.Numerics;
using Engine.Physics;

namespace Torvik.AI;

/// <summary>One edge of an angular sector: the bounding-box corner that forms it and its sector angle (degrees).</summary>
public sealed class SideInfo(Vector3 vertex, Collider? baseCollider, float angleNorm)
{
    public Collider? BaseCollider = baseCollider;
    public Vector3 Vertex = vertex;
    public float AngleNorm = angleNorm;
}
