/*
 * Saves the host's controls to a map, rebuilds them from one, and creates or removes single
 * controls. LoadLayout parses the text and hands the map to Deserialize, which destroys the
 * present controls, has Create add a component for each known entry and then lets that control
 * read its own values. A created control gets Init at once if the touch processor exists;
 * otherwise SetUp calls it later.
 */
using System.Globalization;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.PlayerControls.TouchControls;

public sealed partial class MobileControls
{
    public const string LayoutFolder = "Config/MobileLayouts/";

    /// <summary>Every control's map under its index as decimal text.</summary>
    public Dictionary<string, object> Serialize()
    {
        GameObject.GetComponents(controls);
        var layout = new Dictionary<string, object>();
        for (var i = 0; i < controls.Count; i++)
        {
            layout[i.ToString(CultureInfo.InvariantCulture)] = controls[i].SerializeJSON();
        }
        return layout;
    }

    /// <summary>Replaces every control with the layout's; entries of an unknown kind are skipped.</summary>
    public void Deserialize(Dictionary<string, object> layout)
    {
        GameObject.GetComponents(controls);
        // Immediate destruction takes the old controls off the object before new ones are added,
        // so lookups by key cannot hit them.
        foreach (var control in controls) DestroyImmediate(control);
        controls.Clear();
        foreach (var entry in layout.Values)
        {
            if (entry is not Dictionary<string, object> map) continue;
            // A missing Type reads as 0, which is ControlType.None, so Create returns null and the
            // entry is skipped.
            var control = Create((ControlType)LayoutValues.Integer(map, "Type", 0));
            // Values are applied after Create, so the map's Side and Priority override those that
            // Init sets on gesture controls.
            control?.DeserializeJSON(map);
        }
    }

    /// <summary>Reads "Config/MobileLayouts/" + name + "Layout"; a missing, empty or unreadable text changes nothing.</summary>
    public void LoadLayout(Layout layout)
    {
        // The enum name becomes part of the path: Layout.FPS gives
        // "Config/MobileLayouts/FPSLayout".
        var path = LayoutFolder + layout + "Layout";
        var text = Engine.Resources.Resources.LoadText(path);
        if (string.IsNullOrWhiteSpace(text)) return;
        object? parsed;
        try
        {
            parsed = ZelvaSerializier.JSONDeserialize(text);
        }
        catch (StoredJsonException e)
        {
            Log.Warning($"{path}: unreadable touch layout, controls kept ({e.Message})");
            return;
        }
        // The type is checked before Deserialize runs, since that call begins by destroying the
        // present controls.
        if (parsed is Dictionary<string, object> map) Deserialize(map);
        else Log.Warning($"{path}: touch layout is not a map of controls, controls kept");
    }

    public Button CreateButton(string key) => Add<Button>(key);

    public Zoom CreateZoom(string key) => Add<Zoom>(key);

    public Rotate CreateRotation(string key) => Add<Rotate>(key);

    public Pan CreatePan(string key) => Add<Pan>(key);

    /// <summary>Replaces the controls of that side with a stick or camera panel answering the two axes.</summary>
    public MasterControl? CreateMasterControl(string axis0, string axis1, ControlType type, ControlSide side)
    {
        // The old control goes first, so a type other than Stick or CameraPanel leaves the side
        // empty and returns null.
        RemoveMasterControl(side);
        var control = DeserializeMasterControl(type);
        if (control is null) return null;
        control.InputKey0 = axis0;
        control.InputKey1 = axis1;
        control.Side = side;
        return control;
    }

    public void RemoveMasterControl(ControlSide side)
    {
        GameObject.GetComponents(controls);
        foreach (var control in controls)
        {
            // Only sticks and camera panels are tied to a side here; buttons and gesture areas
            // stay whatever their Side.
            if (control is MasterControl && control.Side == side) RemoveControl(control);
        }
    }

    public void RemoveControl(BaseControl control) => DestroyImmediate(control);

    /// <summary>Copies position and size, and for two buttons their texture ratio flag, toggle flag and textures.</summary>
    public static void DuplicateButtonValues(BaseControl from, BaseControl to)
    {
        DuplicateBasicValues(from, to);
        if (from is Button source && to is Button target) target.CopyButtonValues(source);
    }

    public static void DuplicateBasicValues(BaseControl from, BaseControl to)
    {
        to.Position = from.Position;
        to.Size = from.Size;
    }

    private BaseControl? Create(ControlType type) => type switch
    {
        ControlType.Stick or ControlType.CameraPanel => DeserializeMasterControl(type),
        ControlType.Button => CreateButton(""),
        ControlType.Zoom => CreateZoom(""),
        ControlType.Rotate => CreateRotation(""),
        ControlType.Pan => CreatePan(""),
        _ => null,
    };

    private MasterControl? DeserializeMasterControl(ControlType type)
    {
        MasterControl? control = type switch
        {
            ControlType.Stick => GameObject.AddComponent<Stick>(),
            ControlType.CameraPanel => GameObject.AddComponent<CameraPanel>(),
            _ => null,
        };
        // Without a processor the control waits for SetUp, which calls Init on the controls it
        // finds.
        if (control is not null && touchProcessor is not null) control.Init(touchProcessor);
        return control;
    }

    private T Add<T>(string key) where T : BaseControl, new()
    {
        var control = GameObject.AddComponent<T>();
        control.InputKey0 = key;
        if (touchProcessor is not null) control.Init(touchProcessor);
        return control;
    }
}
