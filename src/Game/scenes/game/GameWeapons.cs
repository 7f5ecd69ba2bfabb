using Game.Character.Humanoid;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Character;
using Game.Character.CharacterController;
using Game.Enemy;
using Game.Factions;
using Game.Items;
using Game.Weapons;
using static Game.Scenes.InterfaceElements;

namespace Game.Scenes;

/// <summary>
/// The player's arms in the game scene: the shared shot effects and a steel target, the shot service with the HUD
/// crosshair, the player's weapon holder with its slots (bare hands, knife, pistol, shotgun, minigun, rifle, energy gun,
/// launcher, hammer, fire eyes, grenade launcher, guided missiles, fire and poison shells) hanging in the right hand,
/// the weapon keys, the ammunition text, the picture of
/// the weapon in hand and one on-screen button per slot.
/// </summary>
public static class GameWeapons
{
    public const string HudName = "WeaponHud";
    public const int HudSortingOrder = 1;
    public const float CrosshairSize = 40f;
    public const float SlotButtonSize = 64f;

    /// <summary>Slot buttons per row at the top; the slots beyond go into rows below.</summary>
    public const int SlotsPerRow = 10;

    public const int WeaponItemIdBase = 1300;

    /// <summary>The slots whose weapons are catalogue items that lie about as pick-ups: grenades, guided missiles, fire and poison.</summary>
    public static readonly int[] PickUpSlots = [10, 11, 12, 13];

    private static readonly Color HudColor = new(0.1f, 0.12f, 0.16f, 0.75f);

    /// <summary>Arms <paramref name="player"/>; called before the player registry initialises it.</summary>
    public static WeaponController Build(GameObject player)
    {
        var clips = HumanoidClips.Shared;
        var tracer = ShotEffects.Build();
        var slots = new (WeaponSlotTypes Type, Weapon Template, string Bone)[]
        {
            (WeaponSlotTypes.None, WeaponTemplates.Fists(clips), HumanoidBones.Hips),
            (WeaponSlotTypes.Melee, WeaponTemplates.Knife(clips), HumanoidBones.HandR),
            (WeaponSlotTypes.Additional, WeaponTemplates.Pistol(), HumanoidBones.HandR),
            (WeaponSlotTypes.Main, WeaponTemplates.Shotgun(), HumanoidBones.HandR),
            (WeaponSlotTypes.Heavy, WeaponTemplates.Minigun(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, WeaponTemplates.Rifle(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, WeaponTemplates.EnergyGun(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, WeaponTemplates.Launcher(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, WeaponTemplates.TwoHanded(clips), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, WeaponTemplates.FireEyes(), HumanoidBones.Head),
            (WeaponSlotTypes.Universal, LauncherTemplates.GrenadeLauncher(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, LauncherTemplates.HomingLauncher(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, LauncherTemplates.FireLauncher(), HumanoidBones.HandR),
            (WeaponSlotTypes.Universal, LauncherTemplates.PoisonLauncher(), HumanoidBones.HandR),
        };

        var audio = player.AddComponent<AudioSource>();
        audio.SpatialBlend = 0f;
        var holder = player.AddComponent<WeaponController>();
        holder.AudioSource = audio;
        holder.WeaponSet.Slots = new WeaponSlot[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i].Template is RangedWeapon ranged)
            {
                ranged.Tracer = tracer;
            }

            holder.WeaponSet.Slots[i] = new WeaponSlot
            {
                WeaponSlotType = slots[i].Type,
                WeaponTemplate = slots[i].Template,
                Placeholder = Placeholder(player, slots[i].Bone),
            };
        }

        CatalogueItems(holder);
        player.AddComponent<WeaponSlotKeys>().Holder = holder;
        BuildHud(holder);
        var arms = new GameObject(nameof(StartingArms)).AddComponent<StartingArms>();
        arms.Holder = holder;
        arms.DummyTemplate = TargetDummy("Target Dummy");
        arms.DummyPositions = [.. TargetDummyOffsets.Select(offset => player.Transform.Position + Vector3.Transform(offset, player.Transform.Rotation))];
        arms.DummyRotation = QuaternionMath.LookRotation(Vector3.Transform(-Vector3.UnitX, player.Transform.Rotation));
        ShotEffects.SteelTarget(player.Transform.Position + Vector3.Transform(SteelTargetOffset, player.Transform.Rotation), player.Transform.Rotation);
        StartingProps.Build(player.Transform, WeaponItemId(PickUpSlots[0]));
        return holder;
    }

    /// <summary>The id of the catalogue item of the weapon in <paramref name="slot"/>.</summary>
    public static int WeaponItemId(int slot) => WeaponItemIdBase + slot;

    /// <summary>The catalogue weapons of the launchers that lie about as pick-ups, under the item registry.</summary>
    private static void CatalogueItems(WeaponController holder)
    {
        var registry = EngineObject.FindObjectOfType<ItemsManager>()!.Transform;
        foreach (var slot in PickUpSlots)
        {
            var template = holder.WeaponSet.Slots[slot].WeaponTemplate!;
            var item = new GameObject(template.DisplayName + " Item");
            item.Transform.SetParent(registry, false);
            var weapon = item.AddComponent<GameItemWeapon>();
            weapon.ID = WeaponItemId(slot);
            weapon.Type = ItemsTypes.Weapon;
            weapon.Weapon = template;
            weapon.ShopVariables.Name = template.DisplayName;
        }
    }

    /// <summary>
    /// Where the standing gangsters wait, relative to the player's start: three ahead beside the walking line, one
    /// behind the other along the same line of fire, so the next one is the target once the nearer is down; and one
    /// just ahead, within reach of a blow.
    /// </summary>
    public static readonly Vector3[] TargetDummyOffsets = [new(1.8f, 0.1f, 6f), new(1.95f, 0.1f, 9f), new(2.1f, 0.1f, 12f), new(-1f, 0.1f, 0.8f)];

    /// <summary>Where the steel target stands, relative to the player's start: ahead on the left, off the walking line.</summary>
    public static readonly Vector3 SteelTargetOffset = new(-3f, 0f, 3.5f);

    /// <summary>A gangster that keeps standing still when a shot alarms it: its fighting controller is the standing one.</summary>
    public static GameObject TargetDummy(string name)
    {
        var template = PedestrianBuilder.BuildTemplate(name, HumanoidOutfit.Casual with { Shirt = new Color(0.3f, 0.3f, 0.3f) }, Faction.Gangster, 10f);
        var npc = template.GetComponent<BaseNPC>()!;
        npc.Controllers = [.. npc.Controllers, new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Smart, Controller = npc.Controllers[0].Controller }];
        return template;
    }

    /// <summary>A hold point under a bone: the grip sits in the palm, the barrel along the arm.</summary>
    private static Transform Placeholder(GameObject player, string bonePath)
    {
        var bone = player.Transform.Find(bonePath) ?? player.Transform;
        var hold = new GameObject("WeaponPlaceholder");
        hold.Transform.SetParent(bone, false);
        if (bonePath == HumanoidBones.HandR)
        {
            hold.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
            hold.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
        else if (bonePath == HumanoidBones.Head)
        {
            hold.Transform.LocalPosition = new Vector3(0f, 0.08f, 0.1f);
        }

        return hold.Transform;
    }

    /// <summary>The crosshair and the shot service, the ammunition text, the weapon picture and the slot buttons on their own canvas.</summary>
    private static void BuildHud(WeaponController holder)
    {
        var root = new GameObject(HudName);
        root.AddComponent<Canvas>().SortingOrder = HudSortingOrder;
        var hud = Stretched(root.Transform, "Hud");

        var start = Anchored(hud.Transform, "CrosshairStart", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CrosshairSize, CrosshairSize));
        var crosshair = Anchored(hud.Transform, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CrosshairSize, CrosshairSize));
        var crosshairImage = Picture(crosshair, Color.White, SpriteShape.Ring, false);
        var dot = Anchored(crosshair.Transform, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(6f, 6f));
        Picture(dot, Color.White, SpriteShape.Circle, false);

        var targets = new GameObject(nameof(TargetManager)).AddComponent<TargetManager>();
        targets.CrosshairImage = crosshairImage;
        targets.CrosshairStart = start;
        targets.AimingLayerMask = 1 << PhysicsLayers.Character;
        targets.ShootingLayerMask = Physics.DefaultRaycastLayers & ~(1 << PhysicsLayers.CollisionSensor) & ~(1 << PhysicsLayers.TrafficSensor) & ~(1 << PhysicsLayers.Water)
            & ~(1 << PhysicsLayers.MiniMap) & ~(1 << PhysicsLayers.AmbiantSound) & ~(1 << PhysicsLayers.TrafficPseudoObstacles);

        var panel = Element(hud.Transform, "WeaponPanel", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-220f, -20f), new Vector2(220f, 90f));
        Panel(panel, HudColor);
        var picture = Anchored(panel.Transform, "WeaponImage", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(80f, 80f));
        holder.WeaponImage = Picture(picture, Color.White, SpriteShape.Square, false);
        var ammo = Element(panel.Transform, "AmmoText", new Vector2(0.45f, 0f), Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        holder.AmmoText = Label(ammo.Transform, "Text", string.Empty, 30f, TextAnchor.MiddleCenter);

        var slotCount = holder.WeaponSet.Slots.Length;
        var pitch = SlotButtonSize + 6f;
        var firstRow = Math.Min(slotCount, SlotsPerRow);
        var row = Element(hud.Transform, "WeaponSlots", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(firstRow * pitch, SlotButtonSize));
        for (var i = 0; i < slotCount; i++)
        {
            var rowIndex = i / SlotsPerRow;
            var inRow = Math.Min(SlotsPerRow, slotCount - rowIndex * SlotsPerRow);
            var x = (i % SlotsPerRow - (inRow - 1) * 0.5f) * pitch;
            var buttonRect = Anchored(row.Transform, "Slot" + i, new Vector2(0.5f, 0.5f), new Vector2(x, -rowIndex * pitch), new Vector2(SlotButtonSize, SlotButtonSize));
            var background = Panel(buttonRect, HudColor);
            background.RaycastTarget = true;
            var icon = Anchored(buttonRect.Transform, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotButtonSize - 8f, SlotButtonSize - 8f));
            var helper = buttonRect.GameObject.AddComponent<UIWeaponHelper>();
            helper.RelatedSlotIndex = i;
            helper.Button = buttonRect.GameObject.AddComponent<Button>();
            helper.ButtonIcon = background;
            helper.WeaponIcon = Picture(icon, Color.White, SpriteShape.Square, false);
            helper.EmptySlotIcon = WeaponSprites.Get("Empty");
            helper.LockedSlotIcon = GeneratedSprites.Get(SpriteShape.Cross);
        }
    }
}
