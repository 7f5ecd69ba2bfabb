/*
 * Describes how a humanoid looks: five colours plus optional extra parts, with ready-made presets.
 * Each preset is rebuilt on every read, so keep the result when it is used often.
 */
using Engine.Rendering;

namespace Game.Character.Humanoid;

/// <summary>Colours of a generated humanoid's body and clothes, and extra parts hung on its bones.</summary>
public sealed record HumanoidOutfit(Color Skin, Color Hair, Color Shirt, Color Trousers, Color Shoes)
{
    public IReadOnlyList<HumanoidExtraPart> Extras { get; init; } = [];

    /// <summary>
    /// Sets no Extras and so keeps the empty list. Hero and Police each create a one-item list.
    /// </summary>
    public static HumanoidOutfit Casual => new(Color.FromHex(0xE0AC8A), Color.FromHex(0x3B2A1E), Color.FromHex(0x2F6DB5), Color.FromHex(0x2B2F3A), Color.FromHex(0x1C1C1C));

    public static HumanoidOutfit Hero => new(Color.FromHex(0xD9A07C), Color.FromHex(0x141414), Color.FromHex(0xB3202A), Color.FromHex(0x1F3E8C), Color.FromHex(0xB3202A))
    {
        Extras = [HumanoidExtraPart.Cape(Color.FromHex(0xB3202A))],
    };

    public static HumanoidOutfit Police => new(Color.FromHex(0xC68E6B), Color.FromHex(0x222222), Color.FromHex(0x1E2E5A), Color.FromHex(0x1E2E5A), Color.FromHex(0x111111))
    {
        Extras = [HumanoidExtraPart.Cap(Color.FromHex(0x1E2E5A))],
    };
}
