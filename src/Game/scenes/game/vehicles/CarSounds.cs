using Engine.Audio;

namespace Game.Scenes;

/// <summary>A car's synthesized sounds: one engine loop per gear, rising in pitch, the gear shift and the brake squeal.</summary>
public sealed class CarSounds
{
    public const int GearCount = 6;

    private CarSounds(AudioClip[] engine, AudioClip gearShift, AudioClip brake)
    {
        Engine = engine;
        GearShift = gearShift;
        Brake = brake;
    }

    public AudioClip[] Engine { get; }

    public AudioClip GearShift { get; }

    public AudioClip Brake { get; }

    public static CarSounds For(CarModel model)
    {
        var engine = new AudioClip[GearCount];
        for (var gear = 0; gear < GearCount; gear++)
        {
            engine[gear] = ClipSynth.EngineLoop(model.EnginePitch * (1f + 0.12f * gear));
        }

        return new CarSounds(engine, ClipSynth.Impact(0.12f, 40 + (int)model.Model), ClipSynth.Swing(0.6f, 60 + (int)model.Model));
    }
}
