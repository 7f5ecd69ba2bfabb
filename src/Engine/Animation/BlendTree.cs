using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Blends child motions by one or two float parameters. Children play in step: they share the
/// tree's normalized time, and the tree's length is the weighted mean of theirs.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<BlendTreeChild> children = new();

    public BlendTree(string name, BlendTreeType type, string parameterX, string? parameterY = null) : base(name)
    {
        if (type == BlendTreeType.FreeformCartesian2D && string.IsNullOrEmpty(parameterY))
            throw new ArgumentException("A 2-D blend tree needs a second parameter.", nameof(parameterY));
        Type = type;
        ParameterX = parameterX;
        ParameterY = parameterY;
    }

    public BlendTreeType Type { get; }

    public string ParameterX { get; }

    public string? ParameterY { get; }

    public IReadOnlyList<BlendTreeChild> Children => children;

    /// <summary>Adds a child at a 1-D threshold.</summary>
    public BlendTree AddChild(Motion motion, float threshold, float timeScale = 1f)
        => AddChild(motion, new Vector2(threshold, 0f), timeScale);

    /// <summary>Adds a child at a 2-D position (x only for 1-D trees).</summary>
    public BlendTree AddChild(Motion motion, Vector2 position, float timeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(motion);
        if (ReferenceEquals(motion, this)) throw new ArgumentException("A blend tree cannot contain itself.", nameof(motion));
        children.Add(new BlendTreeChild(motion, position, timeScale));
        return this;
    }
}
