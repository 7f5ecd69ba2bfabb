using Engine.Core;
using Engine.Input;

namespace Game.Character.Demo;

/// <summary><see cref="NextKey"/> shows the next of the demo panels (the switchboard, the main demo, the multiplayer demo), one at a time.</summary>
public sealed class DemoPanelCycle : Component
{
    public const KeyCode NextKey = KeyCode.Y;

    public List<Component> Panels = [];

    private int current;

    public Component? Shown => current < Panels.Count ? Panels[current] : null;

    public void Next() => Show(Panels.Count == 0 ? 0 : (current + 1) % Panels.Count);

    public void Show(int index)
    {
        current = index;
        for (var i = 0; i < Panels.Count; i++)
        {
            Panels[i].Enabled = i == index;
        }
    }

    protected override void Start() => Show(current);

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(NextKey)) Next();
    }
}
