using System.Numerics;

namespace Engine.Navigation;

/// <summary>Result of a navigation query: a point on the mesh (world space, metres).</summary>
public struct NavMeshHit
{
    public Vector3 Position { get; internal set; }

    /// <summary>For ray casts, the direction back from the edge that stopped the ray; up for samples.</summary>
    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    /// <summary>Area mask bit of the cell found.</summary>
    public int Mask { get; internal set; }

    /// <summary>True when something was found (sample) or the ray was stopped (ray cast).</summary>
    public bool Hit { get; internal set; }
}
