using Engine.Core;
using Engine.Input;

namespace Game.Character.Demo;

/// <summary><see cref="NextKey"/> shows the next of the demo panels (the switchboard, the main demo, the multiplayer demo), one at a time.</summary>
public sealed class DemoPanelCycle : OneEnabledCycle<Component>
{
    public const KeyCode NextKey = KeyCode.Y;

    public List<Component> Panels = [];

    public Component? Shown => Current < Panels.Count ? Panels[Current] : null;

    protected override List<Component> Items => Panels;

    protected override KeyCode Key => NextKey;
}
