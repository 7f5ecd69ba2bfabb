namespace Engine.Core;

/// <summary>A set of the 32 layers as bits, with the layer name table.</summary>
public readonly record struct LayerMask(int Value)
{
    private static readonly string[] s_Names = new string[32];

    static LayerMask() => ResetNames();

    public static LayerMask Everything => new(~0);

    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a layer; the game defines its layers at start-up.</summary>
    public static void DefineLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer must be in [0, 31].");
        s_Names[layer] = name;
    }

    /// <summary>Index of the named layer, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and <= 31 ? s_Names[layer] : string.Empty;

    /// <summary>Mask of the named layers; unknown names are skipped.</summary>
    public static LayerMask GetMask(params string[] names)
    {
        var value = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <summary>Back to the built-in names: "Default" 0, "TransparentFX" 1, "Ignore Raycast" 2, "Water" 4, "UI" 5.</summary>
    public static void ResetNames()
    {
        Array.Fill(s_Names, string.Empty);
        s_Names[0] = "Default";
        s_Names[1] = "TransparentFX";
        s_Names[2] = "Ignore Raycast";
        s_Names[4] = "Water";
        s_Names[5] = "UI";
    }
}
