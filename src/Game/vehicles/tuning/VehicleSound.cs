using Engine.Audio;
using Engine.Core;

namespace Game.Vehicle;

/// <summary>The engine clips of a vehicle, one per gear, and its gear-shift clip.</summary>
public sealed class VehicleSound : Component
{
    public AudioClip? GearShiftSound;
    public AudioClip[] EngineSounds = [];
}
