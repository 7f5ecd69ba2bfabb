using System.Numerics;

namespace Engine.Animation;

/// <summary>A motion of a blend tree at its threshold (x) or 2-D position; <see cref="TimeScale"/> scales its length.</summary>
public sealed record BlendTreeChild(Motion Motion, Vector2 Position, float TimeScale);
