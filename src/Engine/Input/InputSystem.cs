using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Polls the input backend at the start of each frame and applies the keyboard/mouse map, before
/// pointer events are routed and before any component runs. Add once with GameLoop.AddSystem.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    public const int SystemOrder = -1000;

    public InputSystem(IInputBackend? backend, KeyboardMouseMap? map)
    {
        Input.Backend = backend;
        Map = map;
    }

    public override int Order => SystemOrder;

    /// <summary>The keyboard/mouse map applied each frame; null applies none.</summary>
    public KeyboardMouseMap? Map { get; set; }

    protected internal override void BeginFrame()
    {
        Input.Poll();
        Map?.Apply();
    }

    protected internal override void Shutdown()
    {
        Input.Reset();
        VirtualInput.Reset();
    }
}
