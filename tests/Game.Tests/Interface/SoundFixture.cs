using Engine.Audio;
using Engine.Core;
using Game.Tests.Frame;

namespace Game.Tests.Interface;

/// <summary>Fresh sound settings over a fresh profile, with the silent audio backend.</summary>
public abstract class SoundFixture : EngineFixture
{
    protected SoundFixture() => GameLoop.AddSystem(new AudioSystem(new NullAudioBackend()));
}
