/*
 * Lets the combat controller run for whole frames and checks what it decided. The constructor lays
 * a ground box and builds a gangster NPC whose combat template carries animation and weapon
 * controllers, but it starts no controller. Each test sets temperament or weapons first and then
 * calls Fighter(), because those are read at take-over. It then places police or friends, runs
 * some frames and reads the result. Weapon helpers build templates which CaseTemplate gathers in
 * one hand. One test measures allocation instead of a decision.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Npc;

/// <summary>The combat controller's choices, run headless on a plain ground: temperament, target choice, range and weapons.</summary>
public sealed class CombatDecisionTests : DamageFixture
{
    private readonly BaseNPC npc;
    private readonly HumanoidStatusNPC status;
    private readonly SpecificNPCLinks links;

    public CombatDecisionTests()
    {
        // Layers are defined first because the ground takes its layer from PhysicsLayers a few
        // lines down.
        PhysicsLayers.Define();
        new GameObject("Pools").AddComponent<PoolManager>();
        Factions(new NpcRelations(Faction.Gangster, Faction.Police, Relations.Hostile), new NpcRelations(Faction.Gangster, Faction.Yakuza, Relations.Friendly));
        var ground = new GameObject("Ground") { Layer = PhysicsLayers.Terrain };
        // The box is 1 high and centred at -1, so its top lies at -0.5. The height of a target
        // above that surface matters in the flying test.
        ground.Transform.Position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        var go = new GameObject("Thug");
        links = go.AddComponent<SpecificNPCLinks>();
        links.SmartActionType = ActionType.Agressive;
        npc = go.AddComponent<BaseNPC>();
        npc.SpecificNpcLinks = links;
        var fighter = GameObject.CreateTemplate("Fighter");
        var smart = fighter.AddComponent<SmartHumanoidController>();
        // The combat controller refers to its two helpers on the same template, so they are added
        // there and assigned before the template is listed in npc.Controllers.
        smart.AnimationController = fighter.AddComponent<SmartHumanoidAnimationController>();
        smart.WeaponController = fighter.AddComponent<SmartHumanoidWeaponController>();
        npc.Controllers =
        [
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Simple, Controller = GameObject.CreateTemplate("Walker").AddComponent<BaseControllerNPC>() },
            new NPCControllerLink { ControllerType = BaseNPC.NPCControllerType.Smart, Controller = smart },
        ];
        status = go.AddComponent<HumanoidStatusNPC>();
        status.Faction = Faction.Gangster;
        status.BaseNPC = npc;
        npc.StatusNpc = status;
    }

    /// <summary>
    /// Health matters for Neutral only between these rows: it fights at 100 and flees at 30. Coward
    /// flees even at 100, and Agressive fights even at 10.
    /// </summary>
    [Theory]
    [InlineData(ActionType.Coward, 100f, ActionState.RunOut)]
    [InlineData(ActionType.Neutral, 100f, ActionState.Enemy)]
    [InlineData(ActionType.Neutral, 30f, ActionState.RunOut)]
    [InlineData(ActionType.Agressive, 10f, ActionState.Enemy)]
    public void TemperamentAndHealthDecideBetweenFightingAndFleeing(ActionType temperament, float health, ActionState expected)
    {
        // Must precede Fighter(), since the temperament is copied from the links at take-over.
        links.SmartActionType = temperament;
        var fighter = Fighter();
        // SetAmount is given a difference, not a level: with 100 current and 30 wanted, it gets
        // -70.
        status.Health.SetAmount(health - status.Health.Current);
        fighter.AddPersonalTarget(Cop(new Vector3(0f, 0f, 8f)));

        HeadlessHost.RunFrames(2);

        Assert.Equal(expected, fighter.CurrentActionState);
    }

    [Fact]
    public void OfTwoEquallyNearTargetsTheFirstIsKept()
    {
        var fighter = Fighter();
        // Both cops stand 6 units away on opposite sides. The tie keeps the first only if a later
        // target must be strictly nearer to replace it.
        var first = Cop(new Vector3(6f, 0f, 0f));
        var second = Cop(new Vector3(-6f, 0f, 0f));
        fighter.AddTarget(first, false);
        fighter.AddTarget(second, false);

        HeadlessHost.RunFrames(2);

        Assert.Same(first, fighter.EnemyTarget);
    }

    [Fact]
    public void APlayerInAnArmouredCarGivesTheCarAndInAnOpenOneTheDriver()
    {
        var fighter = Fighter();
        // The car is not added as a target. It can be chosen only through the driver's
        // VehicleStatus, and at 30 units it is much farther off than the driver at 8.
        var car = Cop(new Vector3(0f, 0f, 30f));
        var driver = Entity<Driver>("Driver", Faction.Police);
        driver.Transform.Position = new Vector3(0f, 0f, 8f);
        driver.Vehicle = car;
        fighter.AddTarget(driver, false);

        HeadlessHost.RunFrames(2);
        Assert.Same(driver, fighter.EnemyTarget);

        driver.Armoured = true;
        // Armour is switched on while the driver is already the target; the longer run gives the
        // controller time to choose again.
        HeadlessHost.RunFrames(30);
        Assert.Same(car, fighter.EnemyTarget);
    }

    [Fact]
    public void AFlyingTargetIsShotFromTwiceTheRange()
    {
        var fighter = Fighter(Gun(12), Knife());
        // At height 2 the target is 2.5 above the ground's top, which counts as flying and doubles
        // the range.
        var flyer = Cop(new Vector3(0f, 2f, 20f));
        fighter.AddTarget(flyer, false);

        HeadlessHost.RunFrames(2);
        Assert.Equal(fighter.RangeAttackDistance * 2f, fighter.AttackDistance);

        // Only 0.05 above the ground's top at -0.5, so the target now counts as standing and the
        // plain range returns.
        flyer.Transform.Position = new Vector3(0f, -0.45f, 10f);
        HeadlessHost.RunFrames(30);
        Assert.Equal(fighter.RangeAttackDistance, fighter.AttackDistance);
    }

    [Fact]
    public void AnEmptyGunGivesWayToTheMeleeWeaponInTheSameFrame()
    {
        var fighter = Fighter(Gun(12), Knife());
        // Also proves that the gun is in hand at take-over, so the knife found later is the result
        // of a change.
        var gun = Assert.IsType<RangedWeapon>(fighter.WeaponController!.CurrentWeapon);
        gun.AmmoInCartridgeCount = 0;
        // The reserve is emptied along with the cartridge; with rounds left there, a reload would
        // be possible and the gun would not be spent.
        gun.AmmoOutOfCartridgeCount = 0;

        HeadlessHost.RunFrames(1);

        Assert.IsType<MeleeWeapon>(fighter.WeaponController.CurrentWeapon);
    }

    [Fact]
    public void AFriendInTheLineOfFireMakesTheNpcStrafe()
    {
        var fighter = Fighter(Gun(12), Knife());
        var friend = Entity<HitEntity>("Friend", Faction.Gangster);
        friend.GameObject.Layer = PhysicsLayers.Character;
        // At 4 units the friend stands on the straight line to the cop at 10. The sphere of radius
        // 0.5 on the character layer gives the line-of-fire check something to hit.
        friend.Transform.Position = new Vector3(0f, 0f, 4f);
        friend.GameObject.AddComponent<SphereCollider>().Radius = 0.5f;
        fighter.AddPersonalTarget(Cop(new Vector3(0f, 0f, 10f)));

        // Waits for the strafe to begin within the limit of 60, since the frame in which it begins
        // is not part of the rule.
        Assert.True(HeadlessHost.RunUntil(() => fighter.StrafeTimer > 0f, 60));
    }

    [Fact]
    public void AControllerTypeWithoutATemplateLeavesTheQuietControllerDriving()
    {
        using var log = Engine.Diagnostics.Log.Capture();
        // The combat controller drives first, so ending on Simple proves a fallback and not just
        // that nothing changed. Pedestrian has no entry in npc.Controllers.
        Fighter();

        npc.ChangeController(BaseNPC.NPCControllerType.Pedestrian);

        Assert.Equal(BaseNPC.NPCControllerType.Simple, npc.CurrentControllerType);
        Assert.Contains(log.Lines, line => line.Text == "Controller type 'Pedestrian' for NPC 'Thug' not assigned!");
    }

    [Fact]
    public void A_weapon_controller_copy_and_a_case_copy_make_nothing_at_their_first_take_over()
    {
        var hands = GameObject.CreateTemplate("Hands").AddComponent<SmartHumanoidWeaponController>().GameObject;
        var box = CaseTemplate(Gun(12), Knife());
        var model = GameObject.CreateTemplate("Model");
        var hand = GameObject.CreateTemplate("Hand");
        hand.Transform.SetParent(model.Transform, false);
        model.AddComponent<SpecificNPCLinks>().RightHand = hand;
        // This run is discarded: it absorbs costs paid once per process or per template. The next
        // run uses new copies, so it still measures a first take-over.
        FirstTakeOver(hands, box, model);

        var allocated = FirstTakeOver(hands, box, model);

        Assert.Equal(0, allocated);
    }

    /// <summary>Bytes a new weapon controller copy's take-over and a new case copy's first use in a new model copy's hand allocate.</summary>
    private long FirstTakeOver(GameObject handsTemplate, GameObject caseTemplate, GameObject modelTemplate)
    {
        var controller = EngineObject.Instantiate(handsTemplate).GetComponent<SmartHumanoidWeaponController>()!;
        var weaponCase = EngineObject.Instantiate(caseTemplate).GetComponent<WeaponForSmartHumanoidNPC>()!;
        // The NPC gets the new model's links, so the hand used is also one that has not been used
        // before.
        npc.SpecificNpcLinks = EngineObject.Instantiate(modelTemplate).GetComponent<SpecificNPCLinks>();
        // Copying is done by now; only the two Init calls and the parenting are counted. The
        // weapon controller goes first because the case's Init receives it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        controller.Init(npc);
        weaponCase.Transform.SetParent(controller.Transform, false);
        weaponCase.Init(npc, controller);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private SmartHumanoidController Fighter(params Weapon[] weapons)
    {
        if (weapons.Length > 0)
        {
            // The case must be on the links before ChangeController runs. Called without weapons,
            // the method leaves UsingWeapons untouched.
            links.UsingWeapons = CaseTemplate(weapons).GetComponent<WeaponForSmartHumanoidNPC>();
        }

        npc.ChangeController(BaseNPC.NPCControllerType.Smart, out var controller);
        return Assert.IsType<SmartHumanoidController>(controller);
    }

    /// <summary>A weapon case template with the weapons in its right hand.</summary>
    private static GameObject CaseTemplate(params Weapon[] weapons)
    {
        var box = GameObject.CreateTemplate("Case");
        var hand = GameObject.CreateTemplate("RightHand");
        hand.Transform.SetParent(box.Transform, false);
        // Weapons go into the hand in argument order, and the hand is filled before the case
        // component refers to it.
        foreach (var weapon in weapons)
        {
            weapon.Transform.SetParent(hand.Transform, false);
        }

        box.AddComponent<WeaponForSmartHumanoidNPC>().RightHandWeaponPlaceholder = hand;
        return box;
    }

    /// <summary>
    /// Police are hostile to this NPC's faction in the constructor's table, so such an entity is
    /// accepted as a target.
    /// </summary>
    private static HitEntity Cop(Vector3 position)
    {
        var cop = Entity<HitEntity>("Cop", Faction.Police);
        cop.Transform.Position = position;
        return cop;
    }

    /// <summary>
    /// The argument sets only the rounds in the cartridge, whose capacity stays 12. The child named
    /// by MuzzleName belongs to the gun's setup, so a new gun helper needs one as well.
    /// </summary>
    private static RangedWeapon Gun(int rounds)
    {
        var gun = GameObject.CreateTemplate("Pistol").AddComponent<RangedWeapon>();
        gun.Archetype = WeaponArchetype.Ranged;
        gun.AmmoCartridgeCapacity = 12;
        gun.AmmoInCartridgeCount = rounds;
        gun.AttackDistance = 30f;
        GameObject.CreateTemplate(RangedWeapon.MuzzleName).Transform.SetParent(gun.Transform, false);
        return gun;
    }

    private static MeleeWeapon Knife()
    {
        var knife = GameObject.CreateTemplate("Knife").AddComponent<MeleeWeapon>();
        knife.Archetype = WeaponArchetype.Melee;
        return knife;
    }

    /// <summary>
    /// A target that reports a vehicle and its armour through plain fields a test can flip between
    /// frames. IsPlayer stays false, so the choice of the car rests on the armour flag.
    /// </summary>
    private sealed class Driver : HitEntity, IDriverStatus
    {
        public HitEntity? Vehicle;
        public bool Armoured;

        public bool IsPlayer => false;

        public bool InArmoredVehicle => Armoured;

        public HitEntity? VehicleStatus => Vehicle;
    }
}
