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

    public const float DefaultMouseSensitivity = 0.1f;

    /// <summary>Axis units per pixel of mouse movement.</summary>
    public float MouseSensitivity { get; set; } = DefaultMouseSensitivity;

    /// <summary>
    /// Parses a key map; a malformed text or an unknown key name raises <see cref="FormatException"/> naming the
    /// problem. A mouse sensitivity too large to be a number is replaced by the default with one warning naming
    /// <paramref name="source"/>.
    /// </summary>
    public static KeyMapFile Parse(string json, string source = "key map")
    {
        KeyMapFile file;
        try
        {
            file = JsonSerializer.Deserialize<KeyMapFile>(json, Options) ?? throw new FormatException("The key map is empty.");
        }
        catch (JsonException e)
        {
            throw new FormatException($"The key map is not valid: {e.Message}", e);
        }
        if (!float.IsFinite(file.MouseSensitivity))
        {
            Engine.Diagnostics.Log.Warning($"{source}: MouseSensitivity is not a finite number; the default {DefaultMouseSensitivity} is used.");
            file.MouseSensitivity = DefaultMouseSensitivity;
        }
        return file;
    }

    /// <summary>The engine's keyboard/mouse map of these bindings (the cursor lock is left to the scene).</summary>
    public KeyboardMouseMap ToMap()
    {
        var map = new KeyboardMouseMap { MouseSensitivity = MouseSensitivity };
        foreach (var axis in Axes) map.KeyAxes.Add(new KeyAxisBinding(axis.Axis, axis.Negative, axis.Positive));
        foreach (var key in Keys) map.KeyButtons.Add(new KeyButtonBinding(key.Button, key.Key));
        foreach (var mouse in MouseButtons) map.MouseButtons.Add(new MouseButtonBinding(mouse.Button, mouse.MouseButton, !mouse.WhileCursorFree));
        return map;
    }
}
