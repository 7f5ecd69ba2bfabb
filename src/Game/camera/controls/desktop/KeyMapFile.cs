using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Input;

namespace Game.PlayerControls;

/// <summary>
/// The desktop key map of one control panel as stored in "Controls/&lt;panel&gt;.json": key pairs that
/// drive axes, keys and mouse buttons that hold buttons, and the axes mouse movement looks on.
/// </summary>
public sealed class KeyMapFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter<KeyCode>(), new JsonStringEnumConverter<MouseButton>() },
    };

    public List<KeyAxisEntry> Axes { get; set; } = new();

    public List<KeyButtonEntry> Keys { get; set; } = new();

    public List<MouseButtonEntry> MouseButtons { get; set; } = new();

    /// <summary>Axes that mouse movement drives while the cursor is locked, besides "Mouse X" and "Mouse Y".</summary>
    public string? MouseLookHorizontal { get; set; }

    public string? MouseLookVertical { get; set; }

    /// <summary>Axis units per pixel of mouse movement.</summary>
    public float MouseSensitivity { get; set; } = 0.1f;

    /// <summary>Parses a key map; a malformed text or an unknown key name raises <see cref="FormatException"/> naming the problem.</summary>
    public static KeyMapFile Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<KeyMapFile>(json, Options) ?? throw new FormatException("The key map is empty.");
        }
        catch (JsonException e)
        {
            throw new FormatException($"The key map is not valid: {e.Message}", e);
        }
    }

    /// <summary>The engine's keyboard/mouse map of these bindings (the cursor lock is left to the scene).</summary>
    public KeyboardMouseMap ToMap()
    {
        var map = new KeyboardMouseMap { MouseSensitivity = MouseSensitivity };
        foreach (var axis in Axes) map.KeyAxes.Add(new KeyAxisBinding(axis.Axis, axis.Negative, axis.Positive));
        foreach (var key in Keys) map.KeyButtons.Add(new KeyButtonBinding(key.Button, key.Key));
        foreach (var mouse in MouseButtons) map.MouseButtons.Add(new MouseButtonBinding(mouse.Button, mouse.MouseButton));
        return map;
    }
}
