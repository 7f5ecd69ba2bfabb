namespace Engine.Physics;

/// <summary>How a force or torque given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons (newton-metres) acting over one fixed step, scaled by the mass.</summary>
    Force = 0,

    /// <summary>Metres per second squared acting over one fixed step, whatever the mass.</summary>
    Acceleration = 5,

    /// <summary>Newton-seconds applied at once, scaled by the mass.</summary>
    Impulse = 1,

    /// <summary>Metres per second added at once, whatever the mass.</summary>
    VelocityChange = 2,
}
