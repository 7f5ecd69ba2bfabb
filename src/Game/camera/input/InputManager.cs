using System.Numerics;
using Engine.Core;
using Game.Character.Utils;
using Game.Frame;

namespace Game.PlayerControls;

/// <summary>
/// Turns the controls of one frame into the 19 input slots. Lives on "CameraInput" under the camera
/// root; the camera manager runs <see cref="GameUpdate"/> once per frame before the active camera mode.
/// </summary>
public sealed class InputManager : Component
{
    public const string ObjectName = "CameraInput";

    /// <summary>Longest gap of a double click in the orbit preset, seconds.</summary>
    public static float DoubleClickTimeout { get; set; } = 0.25f;

    private static readonly SceneSingleton<InputManager> slot = new();

    private readonly Input[] inputs = CreateSlots();
    private readonly bool[] heldLastUpdate = new bool[(int)InputType.InputLast + 1];
    private readonly bool[] pendingPress = new bool[(int)InputType.InputLast + 1];
    private readonly List<GameInput> gameInputs = new();
    private GameInput? currInput;

    public static InputManager Instance => slot.Find() ?? CameraInstance.CreateInstance<InputManager>(ObjectName);

    public static InputManager? InstanceOrNull => slot.Find();

    public bool FilterInput { get; set; } = true;

    /// <summary>The preset wanted; a change takes effect at the next update.</summary>
    public InputPreset InputPreset { get; set; } = InputPreset.ThirdPerson;

    /// <summary>True on a touch device.</summary>
    public bool MobileInput { get; set; }

    public Input GetInput(InputType type) => inputs[(int)type];

    public bool GetInput(InputType type, bool defaultValue)
    {
        var slot = inputs[(int)type];
        return slot.Valid ? slot.Value.AsFlag : defaultValue;
    }

    public float GetInput(InputType type, float defaultValue)
    {
        var slot = inputs[(int)type];
        return slot.Valid ? slot.Value.AsNumber : defaultValue;
    }

    public Vector2 GetInput(InputType type, Vector2 defaultValue)
    {
        var slot = inputs[(int)type];
        return slot.Valid ? slot.Value.AsVector2 : defaultValue;
    }

    public Vector3 GetInput(InputType type, Vector3 defaultValue)
    {
        var slot = inputs[(int)type];
        return slot.Valid ? slot.Value.AsVector3 : defaultValue;
    }

    /// <summary>Makes the first preset of that type active; nothing changes when none matches.</summary>
    public void SetInputPreset(InputPreset preset)
    {
        foreach (var gameInput in gameInputs)
        {
            if (gameInput.PresetType == preset)
            {
                currInput = gameInput;
                InputPreset = preset;
                return;
            }
        }
    }

    public void EnableInputGroup(InputGroup group, bool status)
    {
        var (first, last) = group switch
        {
            InputGroup.CameraMove => (0, 5),
            InputGroup.Character => (6, 17),
            InputGroup.All => (0, inputs.Length - 1),
            _ => (0, -1),
        };
        for (var i = first; i <= last; i++)
        {
            inputs[i].Enabled = status;
        }
    }

    public void ResetInputArray()
    {
        foreach (var slot in inputs)
        {
            slot.Valid = false;
        }
    }

    /// <summary>Invalidates every slot and drops presses not yet taken, as if every control had been let go.</summary>
    public void ReleaseInputs()
    {
        ResetInputArray();
        Array.Clear(pendingPress);
        Array.Clear(heldLastUpdate);
    }

    public GameInput? GetInputPresetCurrent() => currInput;

    public Input[] GetInputArray() => inputs;

    /// <summary>The per-frame update; called only by the camera manager.</summary>
    public void GameUpdate()
    {
        InputWrapper.Mobile = MobileInput;
        RefreshPresets();
        if (currInput is null)
        {
            return;
        }
        if (currInput.ResetInputArray)
        {
            ResetInputArray();
        }
        if (currInput.PresetType != InputPreset)
        {
            SetInputPreset(InputPreset);
        }
        currInput.UpdateInput(inputs);
        LatchPresses();
    }

    /// <summary>
    /// True once for each press of a flag slot (its change from not held to held) since the last call:
    /// a press stays latched until a physics step takes it, whatever the frame rate.
    /// </summary>
    public bool ConsumePress(InputType type)
    {
        var index = (int)type;
        if ((uint)index >= (uint)pendingPress.Length || !pendingPress[index])
        {
            return false;
        }
        pendingPress[index] = false;
        return true;
    }

    private void LatchPresses()
    {
        for (var i = 0; i < inputs.Length; i++)
        {
            var slot = inputs[i];
            var held = slot.Valid && slot.Value.Kind == InputValueKind.Flag && slot.Value.AsFlag;
            if (held && !heldLastUpdate[i])
            {
                pendingPress[i] = true;
            }
            heldLastUpdate[i] = held;
        }
    }

    protected override void Awake()
    {
        slot.Claim(this);
        GameObject.GetComponents(gameInputs);
        SetInputPreset(InputPreset);
        EnableInputGroup(InputGroup.All, true);
    }

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Presets added after creation (a manager created on first use gets its presets afterwards).</summary>
    private void RefreshPresets()
    {
        if (currInput is not null && IsAlive(currInput))
        {
            return;
        }
        GameObject.GetComponents(gameInputs);
        currInput = null;
        SetInputPreset(InputPreset);
    }

    private static Input[] CreateSlots()
    {
        var slots = new Input[(int)InputType.InputLast + 1];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new Input((InputType)i);
        }
        return slots;
    }
}
