namespace Engine.Effects;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were emitted as the emitter moves.</summary>
    World,
}
