/*
 * Pins down how SceneSingleton caches the one instance of a component: by explicit claim, or by a
 * scene search whose result, even an absence, is remembered. Every test works on its own slot,
 * whose search function counts its calls, so the assertions on the counter show when a lookup was
 * answered from memory.
 */
using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SceneSingletonTests : EngineFixture
{
    private readonly SceneSingleton<Probe> slot;
    private int searches;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to the instance method CountedSearch.
    /// </summary>
    public SceneSingletonTests() => slot = new SceneSingleton<Probe>(CountedSearch);

    private sealed class Probe : Component
    {
    }

    private Probe? CountedSearch()
    {
        searches++;
        return EngineObject.FindObjectOfType<Probe>();
    }

    private static Probe NewProbe(string name) => new GameObject(name).AddComponent<Probe>();

    [Fact]
    public void An_absent_instance_is_searched_for_once_and_again_only_after_a_claim_or_release()
    {
        for (var i = 0; i < 5; i++)
        {
            Assert.False(slot.HasInstance);
            Assert.Null(slot.Find());
        }

        Assert.Equal(1, searches);
        var error = Assert.Throws<InvalidOperationException>(() => slot.Instance);
        Assert.Equal("Probe is not initialized", error.Message);

        var probe = NewProbe("Claimed");
        slot.Claim(probe);
        Assert.Same(probe, slot.Instance);
        EngineObject.DestroyImmediate(probe.GameObject);
        Assert.True(slot.Release(probe));
        Assert.False(slot.HasInstance);
        Assert.False(slot.HasInstance);

        // Ten lookups and the failed Instance shared the first search. Claim and Release dropped
        // the remembered absence, so the first HasInstance afterwards searched again and the
        // second reused its answer.
        Assert.Equal(2, searches);
    }

    [Fact]
    public void The_first_lookup_finds_an_unclaimed_instance_in_the_scene_and_keeps_it()
    {
        var probe = NewProbe("Unclaimed");

        Assert.Same(probe, slot.Instance);
        Assert.Same(probe, slot.Find());
        // A found instance is kept for lookups but does not count as claimed.
        Assert.Null(slot.Claimed);
        Assert.Equal(1, searches);
    }

    [Fact]
    public void A_second_instance_claims_only_once_the_first_is_gone()
    {
        var first = NewProbe("First");
        var second = NewProbe("Second");

        Assert.True(slot.ClaimIfFree(first));
        Assert.False(slot.ClaimIfFree(second));
        Assert.False(slot.Release(second));
        Assert.Same(first, slot.Instance);

        EngineObject.DestroyImmediate(first.GameObject);
        // Succeeds without a Release, because a destroyed holder no longer occupies the slot.
        Assert.True(slot.ClaimIfFree(second));
        Assert.Same(second, slot.Claimed);
        Assert.Equal(0, searches);
    }

    [Fact]
    public void The_game_wide_reset_empties_the_slot_and_forgets_an_absence()
    {
        Assert.False(slot.HasInstance);
        slot.Claim(NewProbe("Claimed"));

        GameState.ResetAll();
        Assert.Contains(slot, SceneSingletons.All);
        Assert.Null(slot.Claimed);
        var probe = NewProbe("After reset");

        Assert.Same(probe, slot.Find());
        // One search for the absence before the claim, one after the reset.
        Assert.Equal(2, searches);
    }
}
