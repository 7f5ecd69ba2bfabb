using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Gives each test a fresh loop, scenes and clock.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture() => GameLoop.Reset();

    public void Dispose()
    {
        GameLoop.Reset();
        GC.SuppressFinalize(this);
    }
}
