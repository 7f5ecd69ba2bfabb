/*
 * Checks when a melee swing opens its damage trigger and how often a touching victim is hit. The
 * constructor builds a fist with one punch of one second and a victim already inside the trigger's
 * sphere, so whether a hit lands depends on timing alone. Tests swing, step the physics and sample
 * the trigger at times counted from the first swing. Two tests also measure that swinging and
 * setting up a weapon allocate nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Factions;
using Game.Tests.Player;
using Game.Weapons;

namespace Game.Tests.Combat;

public sealed class MeleeWeaponTests : BodyFixture
{
    private readonly MeleeWeapon fist;
    private readonly MeleeDamageTrigger trigger;
    private readonly List<HitEntity> hits = [];
    /// <summary>
    /// Game time of the first swing, not a number until then.
    /// </summary>
    private float start = float.NaN;

    public MeleeWeaponTests()
    {
        var owner = Entity<HitEntity>("Boxer", Faction.Police);
        fist = new GameObject("Fist").AddComponent<MeleeWeapon>();
        fist.Transform.SetParent(owner.Transform, false);
        var volume = new GameObject("Trigger");
        volume.Transform.SetParent(fist.Transform, false);
        var sphere = volume.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.5f;
        trigger = volume.AddComponent<MeleeDamageTrigger>();
        fist.MeleeAnimations = [new MeleeAnim { AnimationState = MeleeAttackState.PunchRight1, DamageTrigger = trigger, AnimationLength = 1f }];
        fist.Damage = 10f;
        fist.InflictDamageEvent = (_, _, victim, _, _, _) => hits.Add(victim);

        var victim = Entity<HitEntity>("Victim", Faction.Gangster);
        // The box spans 0.1 to 0.5 on X and the sphere reaches 0.5, so they overlap from the
        // start.
        victim.Transform.Position = new Vector3(0.3f, 0f, 0f);
        victim.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        victim.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        // Called once the animations and the trigger are in place, followed by one step before any
        // test swings.
        fist.Init();
        Steps(1);
    }

    [Fact]
    public void TheTriggerIsOpenFromAFifthOfTheAnimationToItsEndAndHitsATouchingVictimOnce()
    {
        Swing(MeleeAttackState.PunchRight1);

        var open = OpenAt(0.18f, 0.22f, 0.98f, 1.02f);

        Assert.Equal([false, true, true, false], open);
        // The victim touches the trigger for the whole 0.8 s window and still counts once.
        Assert.Single(hits);
    }

    [Fact]
    public void ASecondSwingKeepsItsWholeWindowAndHitsOnceMore()
    {
        Swing(MeleeAttackState.PunchRight1);
        Seconds(0.5f);
        Swing(MeleeAttackState.PunchRight1);

        // The second swing at 0.5 s opens from 0.7 to 1.5. The trigger is closed at 0.6 because
        // the new swing ends the first window, and open at 1.1 because the first swing's end at
        // 1.0 must not close it.
        var open = OpenAt(0.6f, 0.72f, 1.1f, 1.48f, 1.52f);

        Assert.Equal([false, true, true, true, false], open);
        Assert.Equal(2, hits.Count);
    }

    [Fact]
    public void PuttingTheWeaponAwayEndsItsWindows()
    {
        Swing(MeleeAttackState.PunchRight1);
        Seconds(0.1f);

        fist.DeInit();
        // The objects are switched on again, so the trigger cannot stay closed merely because it
        // is inactive. The check at 0.6 s falls inside the window the swing would have had.
        fist.GameObject.SetActive(true);
        trigger.GameObject.SetActive(true);
        Seconds(0.5f);

        Assert.False(trigger.IsOn);
        Assert.Empty(hits);
    }

    [Fact]
    public void AnAnimationOfAnotherStateOpensNothing()
    {
        // The fist has no animation for this state, so no trigger belongs to the swing.
        Swing(MeleeAttackState.LowKickLeft1);
        Seconds(0.5f);

        Assert.False(trigger.IsOn);
        Assert.Empty(hits);
    }

    [Fact]
    public void ASwingOfAWeaponThatHasSwungMakesNoGarbage()
    {
        // The first swing may allocate, so it is run to its end before measuring starts.
        Swing(MeleeAttackState.PunchRight1);
        Seconds(1.1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Swing(MeleeAttackState.PunchRight1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The second swing began at 1.1 s, so its window opens at 1.3 s.
        Assert.Equal([false, true], OpenAt(1.28f, 1.32f));
    }

    [Fact]
    public void AFreshWeaponKeepsItsAuthoredLengthsWithoutGarbage()
    {
        var knife = new GameObject("Knife").AddComponent<MeleeWeapon>();
        knife.MeleeAnimations = [new MeleeAnim { AnimationState = MeleeAttackState.StabRight1, AnimationLength = 0.8f }];
        knife.AttackDelay = 1f;

        var before = GC.GetAllocatedBytesForCurrentThread();
        knife.InitUpgrades();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        knife.UpdateDelay(2f);
        // Each factor divides the authored values, not the result of the last call: 0.8 / 4 = 0.2
        // and 1 / 4 = 0.25. Dividing by 2 and then by 4 would give 0.1 for the length.
        knife.UpdateDelay(4f);

        Assert.Equal(0, allocated);
        Assert.Equal(0.2f, knife.MeleeAnimations[0].AnimationLength, 5);
        Assert.Equal(0.25f, knife.AttackDelay, 5);
    }

    /// <summary>Whether the trigger is open at each of the times (seconds since the first swing, rising).</summary>
    private bool[] OpenAt(params float[] times)
    {
        var open = new bool[times.Length];
        for (var i = 0; i < times.Length; i++)
        {
            // Time only moves forward, so the times must rise. One already past would read the
            // present state.
            while (Time.GameTime - start < times[i])
            {
                Steps(1);
            }

            open[i] = trigger.IsOn;
        }

        return open;
    }

    private void Swing(MeleeAttackState state)
    {
        if (float.IsNaN(start))
        {
            start = Time.GameTime;
        }

        fist.MeleeAttack((int)state);
    }

    /// <summary>
    /// Rounded, since the division can land just below a whole number of steps and a plain cast
    /// would lose one.
    /// </summary>
    private static void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));
}
