using Engine.Core;
using Engine.Input;

namespace Game.Character.Demo;

/// <summary>Cycles through its components on a key, keeping exactly one of them enabled.</summary>
public abstract class OneEnabledCycle<T> : Component where T : Component
{
    private int current;

    /// <summary>The index of the enabled component.</summary>
    public int Current => current;

    protected abstract List<T> Items { get; }

    protected abstract KeyCode Key { get; }

    public void Next() => Select(Items.Count == 0 ? 0 : (current + 1) % Items.Count);

    public void Select(int index)
    {
        current = index;
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].Enabled = i == index;
        }
    }

    protected override void Start() => Select(current);

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(Key)) Next();
    }
}
