using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Character.Demo;

/// <summary>Cycles through <see cref="Cameras"/> on <see cref="NextKey"/>, keeping exactly one of them enabled.</summary>
public sealed class CameraSwitch : Component
{
    public const KeyCode NextKey = KeyCode.G;

    public List<Camera> Cameras = [];

    private int current;

    /// <summary>The index of the enabled camera.</summary>
    public int Current => current;

    public void Next() => Select(Cameras.Count == 0 ? 0 : (current + 1) % Cameras.Count);

    public void Select(int index)
    {
        current = index;
        for (var i = 0; i < Cameras.Count; i++)
        {
            Cameras[i].Enabled = i == index;
        }
    }

    protected override void Start() => Select(current);

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(NextKey)) Next();
    }
}
