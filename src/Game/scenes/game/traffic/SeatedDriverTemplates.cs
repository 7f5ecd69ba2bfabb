using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>
/// The pooled seated drivers of NPC-driven vehicles, one per kind of driver: the humanoid posed in the seat without an
/// animator, the damageable seat under its hips, and the full NPC of the same look that takes its place when it leaves.
/// </summary>
public static class SeatedDriverTemplates
{
    public const string StatusTemplateName = "Seated Driver Status";
    public static readonly Vector3 StatusBoxSize = new(0.6f, 0.8f, 0.6f);

    private static readonly HumanoidOutfit[] CivilianLooks =
    [
        HumanoidOutfit.Casual with { Shirt = Color.FromHex(0x7A8B99) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0x8D5524), Hair = Color.FromHex(0x0E0E0E), Shirt = Color.FromHex(0xE8E2C8), Trousers = Color.FromHex(0x3E3A33) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0xF1C27D), Hair = Color.FromHex(0xB5651D), Shirt = Color.FromHex(0x6A1B9A), Trousers = Color.FromHex(0x263238) },
        HumanoidOutfit.Casual with { Skin = Color.FromHex(0xC68642), Hair = Color.FromHex(0x5D4037), Shirt = Color.FromHex(0xF9A825), Trousers = Color.FromHex(0x1B5E20) },
    ];

    /// <summary>How many civilian looks there are; <see cref="Civilian"/> takes any look number and wraps it.</summary>
    public static int CivilianLookCount => CivilianLooks.Length;

    /// <summary>A citizen at the wheel; <paramref name="look"/> picks one of the city's looks.</summary>
    public static GameObject Civilian(int look)
    {
        var outfit = CivilianLooks[((look % CivilianLooks.Length) + CivilianLooks.Length) % CivilianLooks.Length];
        var name = "Seated Civilian " + look;
        var npc = NpcTemplates.Body("Driver " + look, outfit, Faction.Civilian, look % 2 == 0 ? ActionType.Coward : ActionType.Neutral, null,
            BaseNPC.NPCControllerType.Pedestrian);
        return Dummy(name, outfit, npc);
    }

    /// <summary>A police officer at the wheel, armed with a pistol and a knife.</summary>
    public static GameObject Police()
    {
        var weapons = NpcTemplates.Case("Police Driver Weapons", WeaponTemplates.Pistol(), WeaponTemplates.Knife(HumanoidClips.Shared));
        var npc = NpcTemplates.Body("Police Driver", HumanoidOutfit.Police, Faction.Police, ActionType.Neutral, weapons, BaseNPC.NPCControllerType.Pedestrian);
        return Dummy("Seated Police", HumanoidOutfit.Police, npc);
    }

    private static GameObject Dummy(string name, HumanoidOutfit outfit, GameObject npc)
    {
        var template = GameObject.CreateTemplate(name);
        var dummy = template.AddComponent<DummyDriver>();
        dummy.DriverModel = HumanoidBuilder.BuildSeated(name + " Model", outfit);
        dummy.DriverNPC = npc;
        dummy.DriverVehStatusTemplate = Status();
        return template;
    }

    /// <summary>The seat that shots at the driver hit: a trigger box over the chest.</summary>
    private static GameObject Status()
    {
        var template = GameObject.CreateTemplate(StatusTemplateName);
        template.Layer = PhysicsLayers.Character;
        var box = template.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = StatusBoxSize;
        template.AddComponent<DriverStatus>();
        return template;
    }
}
