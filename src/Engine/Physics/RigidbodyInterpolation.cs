namespace Engine.Physics;

/// <summary>How the drawn pose of a body follows its simulated pose between fixed steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The transform shows the pose of the last step.</summary>
    None = 0,

    /// <summary>Outside the fixed steps the transform shows a blend of the last two steps' poses.</summary>
    Interpolate = 1,
}
