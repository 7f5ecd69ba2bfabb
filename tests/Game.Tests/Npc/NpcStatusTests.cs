/*
 * Checks what happens to a humanoid NPC when it is hit, drowned, knocked down or killed, and how
 * its ragdoll gets up again. The constructor prepares pool, factions, player and two templates;
 * Pedestrian then takes an NPC from the pool, and Knock turns it into a ragdoll with a
 * RagdollWakeUper. Many tests go on from KnockedDownAndStoodUp, which ends with the ragdoll
 * animated and the character still hidden. The allocation tests run the same path once first, so
 * that one-time costs fall outside the measured part.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;

namespace Game.Tests.Npc;

public sealed class NpcStatusTests : BodyFixture
{
    private readonly PoolManager pool;
    private readonly FactionsManager factions;
    private readonly HitEntity player;
    /// <summary>
    /// Knocked NPCs get copies of these two templates, so a test that needs different bones or
    /// timings must change them before the knock. Each test has its own instance of the class and
    /// so its own templates.
    /// </summary>
    private readonly GameObject ragdollTemplate;
    private readonly GameObject wakeUperTemplate;

    public NpcStatusTests()
    {
        pool = new GameObject("Pools").AddComponent<PoolManager>();
        factions = Factions(new NpcRelations(Faction.Police, Faction.Civilian, Relations.Friendly));
        player = Entity<HitEntity>("Player", Faction.Player);
        // Registers the player as the current one before any hit, as the crime tests pass this
        // same entity as attacker.
        PlayerSide.Services = new ScriptedPlayerSide { CurrentPlayer = player };
        ragdollTemplate = RagdollTemplate();
        wakeUperTemplate = GameObject.CreateTemplate("WakeUper");
        wakeUperTemplate.AddComponent<RagdollWakeUper>();
    }

    [Fact]
    public void PlayerKillIsACrimeAndLeavesAMarkedRagdollThrownByTheCappedHit()
    {
        var npc = Pedestrian(Faction.Gangster, new Vector3(2f, 0f, 0f));

        // The NPC starts with 100 health, so this single hit kills.
        npc.OnHit(DamageType.Bullet, player, 100f, Vector3.Zero, Vector3.UnitX, 0f);

        Assert.True(npc.Dead);
        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Police));
        Assert.Null(npc.CurrentRagdoll);
        // CurrentRagdoll is already null after a death, so the body is found through the mark on
        // its hips.
        var hips = EngineObject.FindObjectOfType<RagdollMark>()!.Transform;
        var ragdoll = hips.Root.GameObject;
        // The hit of 100 along X leaves the hips at a speed of 6. No frame has run since, so
        // velocity and position can be compared exactly.
        Assert.Equal(new Vector3(6f, 0f, 0f), hips.GameObject.GetComponent<Rigidbody>()!.Velocity);
        Assert.False(npc.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(2f, 0f, 0f), ragdoll.Transform.Position);
    }

    [Fact]
    public void HittingAProtectedCivilianTwiceIsOneCrimeAndAHitWithoutAttackerIsNone()
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);

        npc.OnHit(DamageType.Bullet, player, 5f, Vector3.Zero, Vector3.Zero, 0f);
        npc.OnHit(DamageType.Bullet, player, 5f, Vector3.Zero, Vector3.Zero, 0f);
        npc.OnHit(DamageType.Collision, null, 5f, Vector3.Zero, Vector3.Zero, 0f);

        // Both player hits together lower the police relation to -1, the same value as after one
        // crime. The hit without attacker changes nothing there but still hurts: 100 - 3 * 5 = 85.
        Assert.Equal(-1f, factions.GetPlayerRelationsValue(Faction.Police));
        Assert.Equal(85f, npc.Health.Current);
    }

    [Fact]
    public void DrowningNpcTakesTwelveTimesTheCounter()
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);

        // The counter of 0.5 costs 12 * 0.5 = 6 health, which leaves 94.
        npc.Drowning(-1.6f, 0.5f);

        Assert.True(npc.IsInWater);
        Assert.Equal(94f, npc.Health.Current);
        Assert.Equal(-1.6f, npc.LastWaterHeight);
    }

    [Theory]
    [InlineData(DamageType.Bullet, 20f)]
    [InlineData(DamageType.MeleeHit, 10f)]
    public void BodyPartsForwardScaledHitsExceptMelee(DamageType type, float expected)
    {
        var npc = Pedestrian(Faction.Gangster, Vector3.Zero);
        var part = Entity<BodyPartDamageReciever>("Head", Faction.Gangster);
        part.RerouteEntity = npc;
        // A bullet is doubled by the counter, 10 * 2 = 20, while a melee hit reaches the NPC as
        // the plain 10.
        part.DamageCounter = 2f;

        part.OnHit(type, null, 10f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.Equal(100f - expected, npc.Health.Current);
    }

    [Fact]
    public void KnockFromBehindThrowsARagdollThatCanGetUpAndCarriesTheHealth()
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);
        npc.OnHit(DamageType.Bullet, null, 30f, Vector3.Zero, Vector3.Zero, 0f);

        // The NPC looks along +Z, so a push along +Z comes from behind. At speed 6 it costs 12
        // health on top of the earlier 30: 100 - 30 - 12 = 58.
        npc.Knock(new Vector3(0f, 0f, 6f), Vector3.UnitZ);

        var ragdoll = npc.CurrentRagdoll!;
        var status = ragdoll.GetComponent<RagdollStatus>()!;
        Assert.Equal(58f, status.Health.Current);
        Assert.Equal(Faction.Civilian, status.Faction);
        Assert.Equal(RagdollState.Ragdolled, status.wakeUper!.CurrentState);
        // One receiver for the hips and one for the head, the two bones of the template.
        Assert.Equal(2, status.DamageRecievers.Count);
        // The mark belongs to dead bodies; a living ragdoll must not carry it.
        Assert.Null(ragdoll.Transform.Find(HumanoidStatusNPC.HipsPath)!.GameObject.GetComponent<RagdollMark>());
    }

    [Fact]
    public void FrontKnockBelowTheThresholdDoesNothing()
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);

        // The same speed of 6 that throws the NPC from behind is too little from the front, so
        // neither ragdoll nor damage follows.
        npc.Knock(new Vector3(0f, 0f, -6f), -Vector3.UnitZ);

        Assert.Null(npc.CurrentRagdoll);
        Assert.Equal(100f, npc.Health.Current);
    }

    [Fact]
    public void HeadshotOnARagdollCountsFiveTimes()
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);
        npc.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);
        var status = npc.CurrentRagdoll!.GetComponent<RagdollStatus>()!;
        var head = npc.CurrentRagdoll!.Transform.Find("metarig/hips/head")!.GameObject.GetComponent<RagdollDamageReciever>()!;
        // Read after the knock, which has already cost health. The head then multiplies the hit: 4
        // * 5 = 20.
        var before = status.Health.Current;

        head.OnHit(DamageType.Bullet, null, 4f, Vector3.Zero, Vector3.UnitX, 0f);

        Assert.Equal(before - 20f, status.Health.Current);
    }

    [Fact]
    public void GettingUpAgainAfterFallingBackMakesNoGarbage()
    {
        var (_, _, wakeUper) = KnockedDownAndStoodUp();
        // Drops the ragdoll back, so that the measured rise is its second and whatever the first
        // one created is already there.
        wakeUper.SetRagdollWakeUpStatus(false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        wakeUper.SetRagdollWakeUpStatus(true);
        // Two steps leave the blend unfinished, so this covers the start of getting up; the next
        // test runs on through its end.
        Steps(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(RagdollState.BlendToAnim, wakeUper.CurrentState);
    }

    [Fact]
    public void StandingUpAgainAfterFallingBackStartsTheFinishWithoutGarbage()
    {
        var (_, _, wakeUper) = KnockedDownAndStoodUp();
        wakeUper.SetRagdollWakeUpStatus(false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        wakeUper.SetRagdollWakeUpStatus(true);
        Steps(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(RagdollState.Animated, wakeUper.CurrentState);
    }

    [Fact]
    public void GettingUpFromTheBackAfterTheChestMakesNoNewWait()
    {
        var template = wakeUperTemplate.GetComponent<RagdollWakeUper>()!;
        // The lengths differ on purpose: a wait kept for just the chest length would have to be
        // made anew for the back and show up as allocated bytes. They are set before the knock
        // copies the template.
        template.WakeUpFromChestAnimLength = 1.3f;
        template.WakeUpFromBackAnimationLength = 1.7f;
        var (_, ragdoll, wakeUper) = KnockedDownAndStoodUp();
        wakeUper.SetRagdollWakeUpStatus(false);
        // Tilts the hips so that the second rise takes the back animation instead of the chest
        // one.
        ragdoll.Transform.Find(HumanoidStatusNPC.HipsPath)!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        wakeUper.SetRagdollWakeUpStatus(true);
        Steps(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(RagdollState.Animated, wakeUper.CurrentState);
    }

    [Fact]
    public void TheCharacterStandsUpWhenTheGetUpAnimationHasPlayed()
    {
        var (npc, ragdoll, wakeUper) = KnockedDownAndStoodUp();

        // Stops 0.2 s before the animation's end, when the character must still be hidden. The
        // next 0.3 s cross the end, and character and ragdoll swap places.
        Steps((int)((wakeUper.WakeUpFromBackAnimationLength - 0.2f) / Step));
        Assert.False(npc.GameObject.ActiveSelf);
        Steps((int)(0.3f / Step));

        Assert.True(npc.GameObject.ActiveSelf);
        Assert.Null(npc.CurrentRagdoll);
        Assert.False(ragdoll.ActiveSelf);
    }

    [Theory]
    [InlineData(true, RagdollState.BlendToAnim)]
    [InlineData(false, RagdollState.Ragdolled)]
    public void ARagdollStartsGettingUpOnlyOnceItsBonesRestAfterTheFirstSecond(bool resting, RagdollState afterASecond)
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);
        npc.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);
        var ragdoll = npc.CurrentRagdoll!;
        if (resting)
        {
            // The bones have no gravity, so they keep the knock's speed unless it is cleared here.
            // Without this the ragdoll never comes to rest and must stay down.
            foreach (var bone in ragdoll.GetComponentsInChildren<Rigidbody>())
            {
                bone.Velocity = Vector3.Zero;
            }
        }

        var wakeUper = ragdoll.GetComponent<RagdollStatus>()!.wakeUper!;
        // 45 steps end before the first second is over and 55 end after it, so the two checks
        // enclose the moment when rest is judged.
        Steps(45);
        Assert.Equal(RagdollState.Ragdolled, wakeUper.CurrentState);
        Steps(10);
        Assert.Equal(afterASecond, wakeUper.CurrentState);
        // Long enough for a started blend to finish, and for a moving ragdoll to show that it
        // still doesn't get up.
        Steps(100);

        Assert.Equal(afterASecond == RagdollState.Ragdolled ? RagdollState.Ragdolled : RagdollState.Animated, wakeUper.CurrentState);
    }

    [Fact]
    public void CheckingAgainWhetherARagdollCanGetUpMakesNoGarbage()
    {
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);
        npc.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);
        var status = npc.CurrentRagdoll!.GetComponent<RagdollStatus>()!;
        // Lets the first check pass unmeasured. The bones are still moving, so the ragdoll stays
        // down and the check can be repeated.
        Steps(60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        status.CheckWakeUpAbility();
        Steps(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(RagdollState.Ragdolled, status.wakeUper!.CurrentState);
    }

    [Fact]
    public void ARagdollCopyComesWithItsGetUpBindingSoItsFirstKnockDownBindsWithoutGarbage()
    {
        var template = PedestrianBuilder.BuildRagdoll("CasualRagdoll", HumanoidOutfit.Casual);
        var getUp = HumanoidGetUpAnimatorController.Shared;
        // This copy pays for what the first binding prepares. It isn't returned, so the next call
        // to the pool has to hand out a different object, whose own first binding is measured.
        var used = pool.GetFromPool(template).GetComponent<Animator>()!;
        used.Controller = getUp;
        used.Rebind();
        used.Controller = null;
        var fresh = pool.GetFromPool(template).GetComponent<Animator>()!;
        Assert.Null(fresh.Controller);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Controller = getUp;
        fresh.Rebind();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("Casual")]
    [InlineData("Hero")]
    [InlineData("Police")]
    public void AFreshWakeUpCopyTakesOverADressedRagdollWithoutGarbage(string outfitName)
    {
        var outfit = outfitName switch
        {
            "Hero" => HumanoidOutfit.Hero,
            "Police" => HumanoidOutfit.Police,
            _ => HumanoidOutfit.Casual,
        };
        var template = HumanoidBuilder.BuildTemplate(outfitName + "Ragdoll", outfit);
        HumanoidRagdoll.AddPhysics(template);
        var fallen = Entity<HitEntity>("Fallen");
        // A first pair goes through Init unmeasured. The second pair is taken from the pool before
        // the count starts, so the cost of copying is left out and Init alone is measured.
        WakeUperOnFreshRagdoll(template).Init(fallen.GameObject, 100f, 100f, fallen.Defence, Faction.Civilian);
        var fresh = WakeUperOnFreshRagdoll(template);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Init(fallen.GameObject, 100f, 100f, fallen.Defence, Faction.Civilian);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void GettingUpStandsOnTheGroundBelowMoreOwnCollidersThanTheRayBufferHolds()
    {
        Floor();
        var hips = ragdollTemplate.Transform.Find(HumanoidStatusNPC.HipsPath)!;
        // Stacks 40 tiny colliders from 0.15 to 0.93 above the hips, in the way of a ray cast down
        // to find the floor. The ragdoll must still land at height 0 and not on one of its own
        // parts.
        for (var i = 0; i < 40; i++)
        {
            var part = GameObject.CreateTemplate("Part" + i);
            part.Transform.SetParent(hips);
            part.Transform.LocalPosition = new Vector3(0f, 0.15f + i * 0.02f, 0f);
            part.AddComponent<SphereCollider>().Radius = 0.005f;
        }

        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);
        npc.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);
        var ragdoll = npc.CurrentRagdoll!;
        // Lifted off the floor, so that ending at height 0 proves the ground was found.
        ragdoll.Transform.Position = new Vector3(0f, 0.3f, 0f);
        ragdoll.GetComponent<RagdollStatus>()!.wakeUper!.SetRagdollWakeUpStatus(true);
        Steps(1);

        Assert.Equal(0f, ragdoll.Transform.Position.Y, 3);
    }

    [Fact]
    public void LivingRagdollsNearTheDeadPlayerAreFinishedOffAndFarOnesLeftAlone()
    {
        var near = Pedestrian(Faction.Civilian, new Vector3(150f, 0f, 0f));
        var far = Pedestrian(Faction.Civilian, new Vector3(170f, 0f, 0f));
        near.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);
        far.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);

        // The radius of 160 lies between the two NPCs at 150 and 170. The outcome is read after
        // 0.3 s, so the finishing may spread over several frames.
        EntityManager.Instance.ReturnToPoolAllEnemiesAroundPoint(Vector3.Zero, 160f);
        HeadlessHost.RunSeconds(0.3f, Step);

        Assert.True(near.Dead);
        Assert.True(EntityManager.Instance.EntityWasKilled(near));
        Assert.False(far.Dead);
    }

    /// <summary>A pedestrian on a floor knocked down, and its ragdoll stood up by the get-up blend.</summary>
    private (KnockablePedestrian Npc, GameObject Ragdoll, RagdollWakeUper WakeUper) KnockedDownAndStoodUp()
    {
        // The floor comes first because getting up places the ragdoll on the ground below it.
        Floor();
        var npc = Pedestrian(Faction.Civilian, Vector3.Zero);
        npc.Knock(new Vector3(0f, 0f, 20f), Vector3.UnitZ);
        var ragdoll = npc.CurrentRagdoll!;
        var wakeUper = ragdoll.GetComponent<RagdollStatus>()!.wakeUper!;
        // Starts the rise directly instead of waiting for the bones to rest, which they wouldn't
        // do without gravity.
        wakeUper.SetRagdollWakeUpStatus(true);
        Steps(30);
        Assert.Equal(RagdollState.Animated, wakeUper.CurrentState);
        return (npc, ragdoll, wakeUper);
    }

    /// <summary>
    /// Sets up a template and takes the NPC from the pool, so it is a pooled object like those in
    /// play. The fields are set on the template and reach the NPC through the copy.
    /// </summary>
    private KnockablePedestrian Pedestrian(Faction faction, Vector3 position)
    {
        var template = GameObject.CreateTemplate("Pedestrian" + faction);
        var status = template.AddComponent<KnockablePedestrian>();
        status.Faction = faction;
        status.Ragdoll = ragdollTemplate;
        status.RagdollWakeUper = wakeUperTemplate.GetComponent<RagdollWakeUper>();
        var npc = pool.GetFromPool(template, position, Quaternion.Identity).GetComponent<KnockablePedestrian>()!;
        return npc;
    }

    /// <summary>
    /// Hangs the wake-up object under the hips, where it must be before the caller runs Init on it.
    /// </summary>
    private RagdollWakeUper WakeUperOnFreshRagdoll(GameObject ragdollTemplate)
    {
        var ragdoll = pool.GetFromPool(ragdollTemplate);
        var wakeUper = pool.GetFromPool(wakeUperTemplate.GetComponent<RagdollWakeUper>()!);
        wakeUper.Transform.SetParent(ragdoll.Transform.Find(HumanoidStatusNPC.HipsPath));
        return wakeUper;
    }

    /// <summary>
    /// The names must form the path metarig/hips/head, because the tests and HipsPath look bones up
    /// by it.
    /// </summary>
    private static GameObject RagdollTemplate()
    {
        var root = GameObject.CreateTemplate("PedestrianRagdoll");
        root.AddComponent<RagdollStatus>();
        var metarig = GameObject.CreateTemplate("metarig");
        metarig.Transform.SetParent(root.Transform);
        var hips = Bone("hips", metarig.Transform);
        Bone("head", hips.Transform);
        return root;
    }

    private static GameObject Bone(string name, Transform parent)
    {
        var bone = GameObject.CreateTemplate(name);
        bone.Transform.SetParent(parent);
        bone.AddComponent<SphereCollider>().Radius = 0.1f;
        // Without gravity a bone keeps its speed, so whether a ragdoll rests is up to the test and
        // not to a fall.
        bone.AddComponent<Rigidbody>().UseGravity = false;
        return bone;
    }

    /// <summary>
    /// Feeds a made-up collision into the NPC's own handling. ContactHit judges speed and
    /// direction, and the knock-down in CollisionSpecific runs just when it accepts the contact.
    /// </summary>
    private sealed class KnockablePedestrian : HumanoidStatusNPC
    {
        public void Knock(Vector3 relativeVelocity, Vector3 normal)
        {
            if (ContactHit(relativeVelocity, Transform.Position, normal, PhysicsLayers.Default, null))
            {
                CollisionSpecific(null);
            }
        }
    }
}
