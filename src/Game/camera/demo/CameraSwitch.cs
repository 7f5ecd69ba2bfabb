using Engine.Input;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>Cycles through <see cref="Cameras"/> on <see cref="NextKey"/>, keeping exactly one of them enabled.</summary>
public sealed class CameraSwitch : OneEnabledCycle<Camera>
{
    public const KeyCode NextKey = KeyCode.G;

    public List<Camera> Cameras = [];

    protected override List<Camera> Items => Cameras;

    protected override KeyCode Key => NextKey;
}
