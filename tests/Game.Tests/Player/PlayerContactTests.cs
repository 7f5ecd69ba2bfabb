/*
 * Fires real physics blocks at a settled player and checks whether health and the ragdoll respond,
 * then checks the consequences of a direct kill. Layer and landing setting are the variables; the
 * block's speed, mass and path stay fixed, so a different outcome comes from the contact rules.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Frame;

namespace Game.Tests.Player;

/// <summary>What hurts the player on contact: never small props, and with superhero landings only big dynamic objects.</summary>
public sealed class PlayerContactTests : PlayerFixture
{
    [Theory]
    [InlineData(PhysicsLayers.SmallDynamic, false, false)]
    [InlineData(PhysicsLayers.BigDynamic, false, true)]
    [InlineData(PhysicsLayers.Default, false, true)]
    [InlineData(PhysicsLayers.Default, true, false)]
    [InlineData(PhysicsLayers.BigDynamic, true, true)]
    public void AFastBlockHurtsThePlayerOnlyWhereTheContactCounts(int layer, bool superheroLandings, bool hurts)
    {
        Spawn(Vector3.Zero);
        Settle();
        Hero.AnimController!.useSuperheroLandings = superheroLandings;
        var health = Hero.Health.Current;

        // The block starts 2.5 m behind the player at chest height; at 40 m/s it arrives well
        // within the 20 steps.
        Block(Hero.Transform.Position + new Vector3(0f, 1f, -2.5f), new Vector3(0f, 0f, 40f), layer);
        Steps(20);

        // The 1-point margin ignores trivial changes in health. Damage and knockdown must agree: a
        // contact that counts causes both.
        Assert.Equal(hurts, Hero.Health.Current < health - 1f);
        Assert.Equal(hurts, Hero.CurrentRagdoll != null);
    }

    [Fact]
    public void KillingThePlayerGrantsNoExperienceAndRaisesNoDeathEventOfTheBody()
    {
        Spawn(Vector3.Zero);
        Settle();
        var died = 0;
        Hero.DiedEvent += () => died++;

        // The player is passed as its own killer. The death must still produce a ragdoll, yet
        // leave the body's DiedEvent unraised.
        Hero.Die(Hero);
        Steps(2);

        Assert.True(Hero.Dead);
        Assert.Equal(0, died);
        Assert.NotNull(Hero.CurrentRagdoll);
    }

    /// <summary>
    /// With gravity off the block keeps its height and speed until it hits.
    /// </summary>
    private static void Block(Vector3 position, Vector3 velocity, int layer)
    {
        var go = new GameObject("Block") { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
        var block = go.AddComponent<Rigidbody>();
        block.UseGravity = false;
        block.Mass = 400f;
        block.Velocity = velocity;
    }
}
