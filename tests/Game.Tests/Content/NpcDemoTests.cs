/*
 * Follows the demo scene's NPC through being hit, falling as a ragdoll, getting up, dying and
 * being replaced. LoadDemo loads the scene and sets the director's automatic hit delay; the tests
 * then cause hits by key, by waiting or by calling Hit, and compare the director's state with the
 * objects and the overlay text. AssertLoose holds the shared rule for a corpse. A log capture
 * opened in the constructor lets each test end by requiring that no errors were logged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Enemy;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Content;

public sealed class NpcDemoTests : SceneFixture
{
    private readonly LogCapture log;

    /// <summary>
    /// Capturing starts before any test body runs, so errors logged while the scene loads are
    /// included.
    /// </summary>
    public NpcDemoTests() => log = Log.Capture();

    protected override void Dispose(bool disposing)
    {
        log.Dispose();
        base.Dispose(disposing);
    }

    [Fact]
    public void H_knocks_the_standing_npc_into_a_ragdoll_that_settles_on_the_ground_and_gets_up_again()
    {
        // A delay of 0 keeps the automatic hit from coming, so the key press at 1.5 s is the only
        // cause of the fall.
        var director = LoadDemo(autoHitDelay: 0f, new InputSystem(new ScriptedInputBackend(InputScript.Parse("""
            1.5 key H down
            1.6 key H up
            """)), null));

        StepSeconds(1.2f);
        var npc = director.Status!;
        Assert.Equal(NpcDemoState.Standing, director.State);
        Assert.True(npc.GameObject.ActiveInHierarchy);
        Assert.InRange(npc.Transform.Position.Y, -0.05f, 0.05f);
        AssertOverlayShows("NPC health: 100 / 100, standing");
        Assert.Single(EngineObject.FindObjectsOfType<BoxCollider>(), c => c.Name == "Ground Collider");

        // Moves the clock from 1.2 to 1.7 s, about 0.2 s after H goes down, while the hips are
        // still moving fast from the hit.
        StepSeconds(0.5f);
        var ragdoll = npc.CurrentRagdoll!;
        Assert.Equal(NpcDemoState.Ragdoll, director.State);
        Assert.True(ragdoll.ActiveInHierarchy);
        Assert.False(npc.GameObject.ActiveInHierarchy);
        var hips = ragdoll.Transform.Find(HumanoidStatusNPC.HipsPath)!.GetComponent<Rigidbody>()!;
        Assert.True(hips.Velocity.Length() > 1f, $"the hit should throw the ragdoll, hips at {hips.Velocity.Length()} m/s");
        Assert.Equal(7, ragdoll.GetComponent<RagdollStatus>()!.DamageRecievers.Count);
        // The hit's damage sets only the upper limit, because the fall may cost more health. With
        // a damage of 30 the value may lie between 1 and 70, but the NPC must survive.
        Assert.InRange(director.Health, 1f, 100f - director.HitDamage);

        StepSeconds(0.9f);
        Assert.Equal(NpcDemoState.Ragdoll, director.State);
        // Hips this low mean the body is lying down, and they must not have sunk into the ground
        // either.
        Assert.InRange(hips.Transform.Position.Y, 0.05f, 0.4f);
        Assert.True(hips.Velocity.Length() < 0.5f, $"the ragdoll should settle, hips at {hips.Velocity.Length()} m/s");
        var lyingAt = hips.Transform.Position;
        AssertOverlayShows("ragdoll");

        Assert.True(StepUntil(() => director.State == NpcDemoState.GettingUp, 60 * 4), "the resting ragdoll should start getting up");
        // The state has just changed, so one more frame is run for the overlay to show it.
        Step(1);
        AssertOverlayShows("getting up");
        Assert.True(StepUntil(() => director.State == NpcDemoState.Standing, 60 * 4), "the NPC should stand again");
        Assert.True(npc.GameObject.ActiveInHierarchy);
        Assert.False(ragdoll.ActiveInHierarchy);
        Assert.InRange(npc.Health.Current, 1f, 100f - director.HitDamage);
        var stood = npc.Transform.Position;
        // Compares only X and Z, since the hips' height differs between lying and standing. The
        // NPC must rise where its ragdoll came to rest, not where it was hit.
        Assert.True(Vector2.Distance(new Vector2(stood.X, stood.Z), new Vector2(lyingAt.X, lyingAt.Z)) < 1.2f, $"stood up at {stood}, lay at {lyingAt}");
        StepSeconds(1f);
        Assert.InRange(npc.Transform.Position.Y, -0.05f, 0.05f);
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void The_first_hit_comes_by_itself_so_a_short_run_shows_the_ragdoll()
    {
        var director = LoadDemo(autoHitDelay: null);

        // Brackets the automatic hit whatever its delay: with 2 s, the NPC must still stand at 1.8
        // s and be down at 2.2 s.
        StepSeconds(director.AutoHitDelay - 0.2f);
        Assert.Equal(NpcDemoState.Standing, director.State);
        StepSeconds(0.4f);

        Assert.Equal(NpcDemoState.Ragdoll, director.State);
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void Hits_on_the_lying_npc_kill_it_and_the_corpse_stays_down_until_a_fresh_npc_stands_in()
    {
        var director = LoadDemo(autoHitDelay: 0f);
        StepSeconds(0.5f);
        var npc = director.Status!;

        // The count of 12 only stops a run in which the NPC never dies; normally the loop ends at
        // death. The pause between hits lets each one take effect.
        for (var hit = 0; hit < 12 && !npc.Dead; hit++)
        {
            director.Hit();
            StepSeconds(0.3f);
        }

        Assert.True(npc.Dead);
        Assert.Equal(NpcDemoState.Dead, director.State);
        // Found while the corpse is still active and kept, because the later check needs this same
        // object after it has been put away.
        var hips = Assert.Single(EngineObject.FindObjectsOfType<RagdollMark>()).Transform;
        AssertOverlayShows("NPC health: 0 / 100, dead");
        StepSeconds(3f);
        AssertLoose(hips);

        // Together with the 3 s above this comes to RespawnDelay plus 0.5 s, just past the
        // replacement. The delay must be longer than those 3 s and the last loop step, or the
        // corpse would be gone before it is checked.
        StepSeconds(director.RespawnDelay - 2.5f);
        Assert.False(hips.GameObject.ActiveInHierarchy);
        Assert.Equal(NpcDemoState.Standing, director.State);
        Assert.Equal(100f, director.Health);
        Assert.True(director.Status!.GameObject.ActiveInHierarchy);
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void A_ragdoll_used_again_after_a_get_up_is_thrown_and_a_final_fall_leaves_it_loose()
    {
        var director = LoadDemo(autoHitDelay: 0f);
        StepSeconds(0.5f);
        director.Hit();
        Assert.True(StepUntil(() => director.State == NpcDemoState.Standing, 60 * 8), "the NPC should get up");

        director.Hit();
        var hips = director.Status!.CurrentRagdoll!.Transform.Find(HumanoidStatusNPC.HipsPath)!;
        // One step after the hit the speed can only come from this new throw. Bones still held
        // from the last get-up would not reach it.
        Step(1);
        Assert.True(hips.GetComponent<Rigidbody>()!.Velocity.Length() > 2f, "the second knock should throw the ragdoll");
        Assert.True(StepUntil(() => director.State == NpcDemoState.Standing, 60 * 8), "the NPC should get up again");

        // Far above the full health of 100, so this hit kills outright and the ragdoll must not be
        // prepared for getting up again.
        director.HitDamage = 500f;
        director.Hit();
        Assert.Equal(NpcDemoState.Dead, director.State);
        StepSeconds(2f);
        AssertLoose(Assert.Single(EngineObject.FindObjectsOfType<RagdollMark>()).Transform);
        Assert.Empty(log.TextsOf(LogLevel.Error));
    }

    /// <summary>A corpse lies on the ground with every bone simulated.</summary>
    private static void AssertLoose(Transform hips)
    {
        Assert.True(hips.GameObject.ActiveInHierarchy);
        Assert.InRange(hips.Position.Y, 0.05f, 0.4f);
        // Starts from the root so that every rigid body of the corpse is covered. A kinematic bone
        // would hang in place instead of falling with the rest.
        Assert.All(hips.Root.GameObject.GetComponentsInChildren<Rigidbody>(), body => Assert.False(body.IsKinematic, body.Name));
    }

    /// <summary>Loads the demo scene; a given delay replaces the director's own before it starts.</summary>
    private static NpcDemoDirector LoadDemo(float? autoHitDelay, params EngineSystem[] systems)
    {
        Load(DemoScene.Name, systems);
        var director = EngineObject.FindObjectOfType<NpcDemoDirector>()!;
        // Only null keeps the director's own delay; 0 is a real value here and replaces it.
        director.AutoHitDelay = autoHitDelay ?? director.AutoHitDelay;
        return director;
    }

    /// <summary>
    /// Looks for part of the text, so "ragdoll" matches whatever health figure stands before it.
    /// </summary>
    private static void AssertOverlayShows(string text) =>
        Assert.Contains(Overlay.Commands.ToArray(), c => c.Kind == OverlayCommandKind.Text && c.Text!.Contains(text, StringComparison.Ordinal));
}
