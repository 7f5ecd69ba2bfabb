namespace Engine.Effects;

public enum ParticleShape
{
    /// <summary>From the emitter's position, in random directions.</summary>
    Sphere,

    /// <summary>Along the emitter's forward axis, spread by the cone angle.</summary>
    Cone,
}
