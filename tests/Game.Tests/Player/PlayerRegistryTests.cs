/*
 * Checks the player registry: which character is current, which is the default, how one replaces
 * the other and what the current one can see. Spawn lets the registry find the scene's player, and
 * the switching tests then hand it an inactive template to copy from. SwitchPlayer changes
 * Registry.Player while Hero keeps pointing at the default, so both can be compared. ResetPlayer
 * goes the other way.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.Humanoid;
using Game.Scenes;

namespace Game.Tests.Player;

public sealed class PlayerRegistryTests : PlayerFixture
{
    /// <summary>
    /// Clones a live character, deactivates the clone and destroys the live one immediately, so no
    /// second active character stands in the scene before the switch.
    /// </summary>
    private static GameObject TemplateOf(GameObject live)
    {
        var template = EngineObject.Instantiate(live);
        template.SetActive(false);
        EngineObject.DestroyImmediate(live);
        return template;
    }

    [Fact]
    public void TheRegistryKnowsTheScenePlayerAsCurrentAndDefault()
    {
        Spawn(Vector3.Zero);

        Assert.Same(Registry, Character.CharacterController.PlayerManager.Instance);
        Assert.Same(Hero, Registry.DefaulPlayer);
        Assert.Same(Hero.AnimController, Registry.AnimationController);
        Assert.True(Registry.PlayerIsDefault);
        Assert.True(Registry.IsOriginalPlayer);
        Assert.Same(Hero, Registry.PlayerAsTarget);
    }

    [Fact]
    public void SwitchingPutsTheNewCharacterWhereTheOldOneStoodAndResetBringsTheDefaultBack()
    {
        Spawn(new Vector3(5f, 0f, 3f));
        Settle();
        var template = TemplateOf(PlayerCharacter.Build("Robot", Vector3.Zero, Quaternion.Identity, HumanoidOutfit.Police));
        // Taken after Settle and before the switch, because the old player's object is inactive
        // afterwards.
        var standing = Hero.Transform.Position;

        Registry.SwitchPlayer(template);
        var switched = Registry.Player!;
        Steps(10);

        Assert.NotSame(Hero, switched);
        Assert.False(Registry.PlayerIsDefault);
        Assert.False(Registry.IsOriginalPlayer);
        Assert.False(Hero.GameObject.ActiveSelf);
        Assert.True(switched.GameObject.ActiveInHierarchy);
        Assert.Equal(standing.X, switched.Transform.Position.X, 1);
        Assert.Equal(standing.Z, switched.Transform.Position.Z, 1);
        Assert.Same(Hero, Registry.DefaulPlayer);
        Assert.Equal(switched.Health.Max, switched.Health.Current);

        Slots.Move = new Vector2(0f, 1f);
        // The new character walks for 60 steps before the reset. The default must then return to
        // where that character ended, not to the spot where it was itself left.
        Steps(60);
        var moved = switched.Transform.Position;
        Registry.ResetPlayer();

        Assert.True(Registry.IsOriginalPlayer);
        Assert.Same(Hero, Registry.Player);
        Assert.True(Hero.GameObject.ActiveSelf);
        // The switched-in character is destroyed by the reset, whereas the default was only
        // deactivated by the switch.
        Assert.False(EngineObject.IsAlive(switched.GameObject));
        Assert.Equal(moved.Z, Hero.Transform.Position.Z, 1);
    }

    [Fact]
    public void SwitchingWhileKnockedDownEndsTheKnockDownFirstAndTheNewCharacterStandsAtTheRagdoll()
    {
        Spawn(Vector3.Zero);
        Settle();
        var template = TemplateOf(PlayerCharacter.Build("Robot", Vector3.Zero, Quaternion.Identity, HumanoidOutfit.Police));
        Hero.ReplaceOnRagdoll(true, false);
        var ragdoll = Hero.CurrentRagdoll!;
        Steps(20);
        // The hips are read before the switch, since ending the knock-down clears CurrentRagdoll.
        // The 20 steps before it give the body time to move away from the standing pose.
        var hips = Hero.GetRagdollHips()!.Position;

        Registry.SwitchPlayer(template);

        // No step has run since SwitchPlayer, so the knock-down must end within that call.
        Assert.Null(Hero.CurrentRagdoll);
        Assert.False(ragdoll.ActiveSelf);
        Assert.False(Hero.Dead);
        Assert.Equal(hips.X, Registry.Player!.Transform.Position.X, 1);
        Assert.Equal(hips.Z, Registry.Player.Transform.Position.Z, 1);
    }

    [Fact]
    public void ResetWhileTheDefaultIsInUseChangesNothing()
    {
        Spawn(Vector3.Zero);

        Registry.ResetPlayer();

        Assert.Same(Hero, Registry.Player);
        Assert.True(Hero.GameObject.ActiveSelf);
        Assert.True(Registry.IsOriginalPlayer);
    }

    [Fact]
    public void LineOfSightIsBlockedByTheMaskedObstacles()
    {
        Spawn(Vector3.Zero);
        var target = Entity<HitEntity>("Target");
        target.Transform.Position = new Vector3(0f, 0.5f, 20f);
        Assert.True(Registry.OnPlayerSignline(target));

        var wall = new GameObject("Wall") { Layer = Engine.Physics.PhysicsLayers.SimpleStaticObject };
        // Stands halfway to the target at z = 20, wide and tall enough to cover the line between
        // the two.
        wall.Transform.Position = new Vector3(0f, 0.5f, 10f);
        wall.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(10f, 5f, 0.5f);
        Steps(1);

        Assert.False(Registry.OnPlayerSignline(target));
        // The wall's near face is at z = 9.75, beyond the limit of 5, so it no longer blocks the
        // view.
        Assert.True(Registry.OnPlayerSignline(target, 5f));
    }
}
