using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>The contact points of one collider pair gathered after a step; <see cref="A"/> has the lower instance id.</summary>
internal sealed class ContactRecord
{
    public readonly Vector3[] Points = new Vector3[4];
    public readonly Vector3[] Normals = new Vector3[4];
    public readonly float[] Separations = new float[4];

    public long Key;
    public Collider A = null!;
    public Collider B = null!;
    public int Count;
    public float SolverImpulse;

    public void Reset(long key, Collider a, Collider b)
    {
        Key = key;
        A = a;
        B = b;
        Count = 0;
        SolverImpulse = 0f;
    }

    /// <summary>Adds a point whose normal points toward <see cref="A"/>.</summary>
    public void Add(Vector3 point, Vector3 normalTowardA, float separation)
    {
        if (Count == Points.Length) return;
        Points[Count] = point;
        Normals[Count] = normalTowardA;
        Separations[Count] = separation;
        Count++;
    }
}
