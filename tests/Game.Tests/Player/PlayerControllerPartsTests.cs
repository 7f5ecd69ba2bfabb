/*
 * Exercises separate parts of the player's controller on a spawned character. Most tests set an
 * input, a stat or a scene object, let some steps pass where the controller needs them, and read
 * back a material, state, multiplier or bone direction. Scene objects that affect the spawn, such
 * as the roof, are created first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Stats;
using Game.Scenes;

namespace Game.Tests.Player;

/// <summary>The player's animation controller: friction by movement, stats, headroom and the ray-hit order.</summary>
public sealed class PlayerControllerPartsTests : PlayerFixture
{
    [Fact]
    public void StandingHoldsWithHighFrictionAndMovingSlidesWithNone()
    {
        Spawn(Vector3.Zero);
        Settle();
        var collider = Hero.GetComponent<CapsuleCollider>()!;
        // Compares instances, not friction values: the controller has to assign the shared
        // materials themselves.
        Assert.Same(PlayerCharacter.HighFriction, collider.Material);

        Slots.Move = new Vector2(0f, 1f);
        Steps(5);
        Assert.Same(PlayerCharacter.ZeroFriction, collider.Material);

        Slots.Move = Vector2.Zero;
        Steps(5);
        Assert.Same(PlayerCharacter.HighFriction, collider.Material);
    }

    [Fact]
    public void StatsChangesReachTheMeleeAttackSpeed()
    {
        Spawn(Vector3.Zero);
        Assert.Equal(1f, Hero.AnimController!.MeleeWeaponAttackSpeedMultipler);

        // The change travels in three stages: it is saved, read back into the player's stats, then
        // pushed to the controller. Five points raise the multiplier from 1 to 1.5, a tenth per
        // point.
        StatsManager.SaveStat(StatsList.MeleeWeaponAttackSpeed, 5);
        Hero.stats.UpdateSpentPoints();
        Hero.UpdateStats(false);

        Assert.Equal(1.5f, Hero.AnimController.MeleeWeaponAttackSpeedMultipler);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    public void ALowCeilingMakesTheBodyCrouch(float ceiling, bool crouches)
    {
        var roof = new GameObject("Roof") { Layer = PhysicsLayers.Terrain };
        // The slab is 0.2 m thick, so raising its centre by 0.1 puts the underside exactly at the
        // ceiling height.
        roof.Transform.Position = new Vector3(0f, ceiling + 0.1f, 0f);
        roof.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        Spawn(Vector3.Zero);
        Settle();

        Hero.AnimController!.PreventStandingInLowHeadroom();

        Assert.Equal(crouches, Hero.AnimController.CurAnimState == AnimState.Crouch);
    }

    [Fact]
    public void RayHitsSortNearestFirst()
    {
        Spawn(Vector3.Zero);
        // The walls are created out of order, so creation order cannot pass for distance order.
        // They stand at height 10, clear of the player.
        foreach (var x in new[] { 9f, 3f, 6f })
        {
            var wall = new GameObject("Wall " + x) { Layer = PhysicsLayers.Terrain };
            wall.Transform.Position = new Vector3(x, 10f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 2f, 2f);
        }

        Steps(1);
        // The buffer has one slot more than there are walls. Passing the count keeps that empty
        // entry, whose distance is 0, from sorting to the front.
        var hits = new RaycastHit[4];
        var count = Physics.RaycastNonAlloc(new Engine.Rendering.Ray(new Vector3(0f, 10f, 0f), Vector3.UnitX), hits, 20f);
        Hero.AnimController!.SortByDistance(hits, count);

        Assert.Equal(3, count);
        Assert.Equal(["Wall 3", "Wall 6", "Wall 9"], hits.Take(count).Select(hit => hit.Collider.GameObject.Name));
    }

    [Fact]
    public void TheHeadTurnsTowardTheLookTarget()
    {
        var target = new GameObject("Look Target");
        // The target lies mainly along +X, about 73 degrees to the side of the player's +Z
        // heading.
        target.Transform.Position = new Vector3(10f, 1.6f, 3f);
        Spawn(Vector3.Zero);
        Settle();
        var head = Hero.AnimController!.MainAnimator!.GetBoneTransform(Engine.Animation.HumanBodyBones.Head)!;
        // Keeps the direction from before the target is set; the test measures the gain toward +X,
        // so the head need not face the target fully.
        var ahead = head.Forward;

        Hero.AnimController.lookTarget = target.Transform;
        Steps(10);

        Assert.True(Vector3.Dot(head.Forward, Vector3.UnitX) > Vector3.Dot(ahead, Vector3.UnitX) + 0.2f, $"head {ahead} -> {head.Forward}");
    }
}
