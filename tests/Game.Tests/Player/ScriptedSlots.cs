using System.Numerics;
using Engine.Core;
using Game.PlayerControls;

namespace Game.Tests.Player;

/// <summary>An input preset whose slots the test sets directly; it also pumps the input manager each frame.</summary>
[ExecutionOrder(-1000)]
public sealed class ScriptedSlots : GameInput
{
    public readonly HashSet<InputType> Held = new();

    public Vector2 Move;

    public Vector2 Rotate;

    public bool Pump = true;

    public override InputPreset PresetType => InputPreset.ThirdPerson;

    public override void UpdateInput(Input[] inputs)
    {
        SetInput(inputs, InputType.Move, Move);
        SetInput(inputs, InputType.Rotate, Rotate);
        foreach (var type in Flags)
        {
            SetInput(inputs, type, Held.Contains(type));
        }
    }

    protected override void Update()
    {
        if (Pump)
        {
            InputManager.Instance.GameUpdate();
        }
    }

    private static readonly InputType[] Flags =
    [
        InputType.Reset, InputType.Aim, InputType.Fire, InputType.Crouch, InputType.Walk, InputType.Sprint,
        InputType.Jump, InputType.ShootRope, InputType.Fly, InputType.Action,
    ];

    /// <summary>A camera root with the input manager driven by a new scripted preset.</summary>
    public static ScriptedSlots Create(bool pump = true)
    {
        var root = new GameObject("GameCamera");
        var input = new GameObject(InputManager.ObjectName);
        input.Transform.SetParent(root.Transform, false);
        var slots = input.AddComponent<ScriptedSlots>();
        slots.Pump = pump;
        input.AddComponent<InputManager>();
        return slots;
    }
}
