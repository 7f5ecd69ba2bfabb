/*
 * Makes the four separate templates that Build hands to the helicopter: the cabin rig, the flight
 * controller, the guns and the wreck. Each method creates a root of its own, fills it and returns
 * it without parenting it to the helicopter, and keeps nothing between calls. Hull, door, seat and
 * boom sizes come from the class's shared constants, so the rig and much of the wreck follow a
 * change there. A few wreck positions are literals and have to be moved by hand.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Character;
using Game.Vehicle;
using Game.Weapons;
using static Game.Scenes.VehicleParts;

namespace Game.Scenes;

public static partial class HelicopterBuilder
{
    /// <summary>The cabin rig: the sliding door and its animator, the pilot's seat skeleton and the machine's sizes.</summary>
    private static HelicopterSpecific Specific(Material paint)
    {
        var rig = GameObject.CreateTemplate(TemplateName + " Specific");
        var specific = rig.AddComponent<HelicopterSpecific>();
        var cabin = new GameObject("Cabin");
        cabin.Transform.SetParent(rig.Transform, false);
        // The door clips address their bone by this name, relative to the animator on Cabin, so
        // the door has to stay a direct child of Cabin under this name.
        var door = new GameObject(HelicopterCabinAnimator.DoorName);
        door.Transform.SetParent(cabin.Transform, false);
        // This equals the clips' closed key. The panel hangs at zero below it, so moving this
        // object moves the whole panel.
        door.Transform.LocalPosition = DoorCentre;
        Part(door.Transform, "Panel", Mesh.Box(DoorSize), paint, Vector3.Zero);
        var animator = cabin.AddComponent<Animator>();
        // The slide is the door's own length, so it opens by exactly one door: centre Z goes from
        // -0.3 to -1.8.
        animator.Controller = HelicopterCabinAnimator.Create(DoorCentre, DoorSize.Z, GetOutAnimationTime);
        specific.CabinAnimator = animator;
        specific.m_EnterType = HelicopterAnimationType.Cabine;
        specific.GetOutAnimationTime = GetOutAnimationTime;

        var seat = new GameObject("PlayerSkeleton");
        seat.Transform.SetParent(rig.Transform, false);
        var metarig = new GameObject(PlayerInteractionsManager.MetarigName);
        metarig.Transform.SetParent(seat.Transform, false);
        var hips = new GameObject(PlayerInteractionsManager.HipsName);
        hips.Transform.SetParent(metarig.Transform, false);
        hips.Transform.LocalPosition = Seat;

        specific.Name = VehicleList.MilitaryHelicopter;
        specific.m_InOutType = VehicleInOutType.Copter;
        specific.PlayerOnlySkeleton = seat.Transform;
        specific.Skeleton = seat.Transform;
        specific.PlayerDriverStatusPosition = Seat + new Vector3(0f, 0.5f, 0f);
        specific.DriverStatusPosition = specific.PlayerDriverStatusPosition;
        // The boom's centre has a negative Z, so subtracting it adds length: 6.2 + 5 + 2.75 =
        // 13.95.
        specific.MaxLength = HullSize.Z - BoomCentre.Z + BoomSize.Z * 0.5f;
        specific.MaxWidth = HullSize.X;
        specific.MaxHeight = HullSize.Y;
        specific.HasRadio = false;
        return specific;
    }

    /// <summary>
    /// Built as a template of its own because the helicopter takes it through
    /// VehicleControllerTemplate.
    /// </summary>
    private static GameObject Controller()
    {
        var template = GameObject.CreateTemplate(TemplateName + " Controller");
        var controller = template.AddComponent<HelicopterController>();
        controller.VehicleType = VehicleType.Copter;
        controller.ConfigName = "Helicopter";
        controller.EngineAudioSource = Sound(template.Transform, "Cabin", false, 4f, 80f, 1f);
        controller.OpenCabineSound = ClipSynth.Swing(0.5f, 61);
        return template;
    }

    /// <summary>
    /// The gun controller with its never-empty minigun and a two-rocket launcher that reloads; named apart from the
    /// player's own minigun and launcher, whose pools are keyed by name.
    /// </summary>
    private static GameObject Guns()
    {
        var template = GameObject.CreateTemplate(TemplateName + " Guns");
        var guns = template.AddComponent<HelicopterGunController>();
        guns.audioSource = Sound(template.Transform, "Guns", false, 4f, 80f, 1f);

        var minigun = WeaponTemplates.Minigun();
        // The factory's launcher and minigun arrive with their own names and values; what is
        // assigned after the call replaces them for this machine only.
        minigun.GameObject.Name = TemplateName + " Minigun";
        minigun.BigGun = false;
        minigun.IsFiniteAmmo = false;
        minigun.AmmoType = AmmoTypes.None;
        minigun.AttackDistance = 150f;
        minigun.Damage = 15f;
        guns.MinigunTemplate = minigun.GameObject;

        var launcher = WeaponTemplates.Launcher();
        launcher.GameObject.Name = TemplateName + " Rockets";
        launcher.IsFiniteAmmo = false;
        launcher.AmmoType = AmmoTypes.None;
        launcher.AmmoCartridgeCapacity = 2;
        // The count starts equal to the capacity, so the first salvo is ready: two rockets 0.5
        // apart, then a recharge of 3.
        launcher.AmmoInCartridgeCount = 2;
        launcher.AttackDelay = 0.5f;
        launcher.RechargeDelay = 3f;
        launcher.AttackDistance = 150f;
        guns.LauncherTemplate = launcher.GameObject;
        return template;
    }

    /// <summary>The burnt-out fuselage with its broken boom, burning.</summary>
    private static GameObject Wreck()
    {
        // Scaling both size and centre by 0.8 squashes the box toward the ground and not toward
        // its middle: height 2.5 becomes 2 and the centre 1.25 becomes 1, so the bottom stays at
        // 0.
        var (wreck, _) = WreckBody(TemplateName + " Wreck", Mass, HullSize * new Vector3(1f, 0.8f, 1f), HullCentre * new Vector3(1f, 0.8f, 1f));
        var burnt = Burnt();
        Part(wreck.Transform, "Fuselage", Mesh.Box(BodySize * new Vector3(1f, 0.8f, 1f)), burnt, BodyCentre * new Vector3(1f, 0.8f, 1f));
        Part(wreck.Transform, "Cockpit", Mesh.Box(CanopySize * new Vector3(1f, 0.6f, 1f)), burnt, new Vector3(0f, 1f, 2.4f));
        // The boom is cut to 3.3 long and centred at -3.8, so its front end at -2.15 still reaches
        // into the fuselage, whose rear is at -2.3. Keep that overlap when changing either.
        Part(wreck.Transform, "Boom", Mesh.Box(BoomSize * new Vector3(1f, 1f, 0.6f)), burnt, new Vector3(0f, 1.6f, -3.8f));
        Flames(wreck.Transform, new Vector3(0f, 2f, 0f));
        wreck.AddComponent<DestroyedCar>();
        return wreck;
    }
}
