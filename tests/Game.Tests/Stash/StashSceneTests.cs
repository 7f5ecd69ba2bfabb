/*
 * Plays the stash system in the loaded game scene, where props, respawn points and traffic lights
 * are switched with their grid sector. Tests load the game, step it a little so that the managers
 * are running, pick an object and find its sector through SectorManager. They then call
 * StashManager directly for that sector, mostly through Toggle, instead of moving the player.
 * Respawn waits are measured in game time, so the long waits are stepped through and not skipped.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Frame;
using Game.PickUps;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Traffic;
using Game.Vehicle;
using Game.World;

namespace Game.Tests.Stash;

public sealed class StashSceneTests : SceneFixture
{
    private static SectorManager Sectors => SectorManager.Instance;

    [Fact]
    public void PropsPointsAndTrafficLightsAreLiveExactlyInTheActiveSectorsAndFollowTheirSector()
    {
        LoadGame();
        Step(2);

        var props = EngineObject.FindObjectsOfType<PseudoDynamicObject>(includeInactive: true);
        var points = EngineObject.FindObjectsOfType<ObjectRespawner>(includeInactive: true);
        var lights = EngineObject.FindObjectsOfType<TrafficLight>(includeInactive: true);
        Assert.True(props.Length > 100, $"{props.Length} props");
        Assert.Contains(points, point => point.ObjectType == RespawnedObjectType.Entity);
        Assert.Contains(points, point => point.ObjectType == RespawnedObjectType.Pickup);
        Assert.Contains(points, point => point.ObjectType == RespawnedObjectType.CollectionItem);
        var managed = props.Select(p => p.GameObject).Concat(points.Select(p => p.GameObject)).Concat(lights.Select(l => l.GameObject)).ToArray();
        // The rule holds in both directions: an object in an active sector must be on, and one
        // outside must be off. The two checks after it make sure the scene really contains both
        // cases.
        Assert.All(managed, go => Assert.Equal(Sectors.IsInActiveSector(go.Transform.Position), go.ActiveSelf));
        Assert.Contains(managed, go => go.ActiveSelf);
        Assert.Contains(managed, go => !go.ActiveSelf);

        // An object that is off is chosen so that its sector can be switched on and off by hand,
        // with the player standing still.
        var far = props.First(p => !p.GameObject.ActiveSelf);
        var sector = Sectors.GetSector(far.Transform.Position);
        StashManager.Instance.SectorsToUnstash([sector]);
        Assert.True(far.GameObject.ActiveSelf);
        StashManager.Instance.SectorsToStash([sector]);
        Assert.False(far.GameObject.ActiveSelf);
    }

    [Fact]
    public void AKilledGuardsPointStaysEmptyFor60SecondsAcrossStashTogglesThenSpawnsANewGuard()
    {
        LoadGame();
        Step(2);
        var point = EngineObject.FindObjectsOfType<ObjectRespawner>(includeInactive: true).First(p => p.ObjectType == RespawnedObjectType.Entity);
        var sector = Sectors.GetSector(point.Transform.Position);
        // The chosen point may lie in a stashed sector, so toggling first makes sure it is on and
        // holds a guard.
        Toggle(sector);
        var guard = point.controlledObject!;
        Assert.Same(point.Transform.Parent, guard.Transform.Parent);

        guard.GetComponentInChildren<HitEntity>()!.Die();
        Step();

        Assert.Null(point.controlledObject);
        // lostControllTime is the moment the point may spawn again, not the moment of death: it
        // lies 60 s ahead, less the step already taken.
        Assert.InRange(point.lostControllTime - Time.GameTime, 59f, 60f);
        // Six rounds of 10.5 s add up to 63 s. The toggles fall at about 0, 10.5, 21, 31.5, 42 and
        // 52.5 s, which is before the 60 s are over, so each must leave the point empty; the last
        // wait then passes the limit.
        for (var i = 0; i < 6; i++)
        {
            Toggle(sector);
            Assert.Null(point.controlledObject);
            StepSeconds(10.5f);
        }

        Assert.True(Time.GameTime >= point.lostControllTime);
        Toggle(sector);
        Assert.NotNull(point.controlledObject);
        Assert.False(point.controlledObject!.GetComponentInChildren<HitEntity>()!.Dead);
    }

    [Fact]
    public void ATakenPickUpWaitsItsTimeAnUntakenOneComesBackAtOnceAndACollectedCollectibleNeverReturns()
    {
        LoadGame();
        Step(2);
        var points = EngineObject.FindObjectsOfType<ObjectRespawner>(includeInactive: true);
        var pickUpPoint = points.First(p => p.ObjectType == RespawnedObjectType.Pickup);
        var pickUpSector = Sectors.GetSector(pickUpPoint.Transform.Position);
        Toggle(pickUpSector);
        var first = pickUpPoint.controlledObject!;
        // Goes straight back to the pool without being reported as taken, so no wait starts and
        // the next toggle refills the point.
        PoolManager.Instance.ReturnToPool(first);
        Assert.Null(pickUpPoint.controlledObject);
        Toggle(pickUpSector);
        Assert.NotNull(pickUpPoint.controlledObject);

        var pickUp = pickUpPoint.controlledObject!.GetComponent<PickUp>()!;
        // Reporting the pick-up as taken before it is returned is what sets it apart from the case
        // above: now the point waits 60 s.
        PickUpManager.Instance.OnTakedPickup(pickUp);
        pickUp.ReturnPickup();
        Toggle(pickUpSector);
        Assert.Null(pickUpPoint.controlledObject);
        Assert.InRange(pickUpPoint.lostControllTime - Time.GameTime, 59f, 60f);

        var collectible = points.First(p => p.ObjectType == RespawnedObjectType.CollectionItem);
        var collectibleSector = Sectors.GetSector(collectible.Transform.Position);
        Toggle(collectibleSector);
        Assert.NotNull(collectible.controlledObject!.GetComponent<CollectionPickup>());
        // The point is marked as taken before the item is picked up; that mark, not the timer, is
        // what keeps it empty for good.
        collectible.SetIsTaken(true);
        collectible.controlledObject!.GetComponent<PickUp>()!.TakePickUp();
        // One second longer than the ordinary 60 s wait, so a point still empty afterwards cannot
        // be explained by the timer.
        StepSeconds(61f);
        Toggle(collectibleSector);
        Assert.Null(collectible.controlledObject);
    }

    [Fact]
    public void ACarDrivenIntoALampPostMakesItA190KgBodyThatFallsOverAndItComesBackWhenItsSectorIsStashed()
    {
        LoadGame();
        Step(2);
        var (lamp, origin) = FreeLampPost();
        var start = lamp.Transform.Position;
        var template = PoolManager.Instance.TemplateOf(EngineObject.FindObjectsOfType<DrivableCar>()[0].GameObject)!;
        // The with expression binds before the minus, so the origin is first brought to the lamp's
        // height and the direction comes out level, although the car starts 0.6 m higher.
        var toward = Vector3.Normalize(start - origin with { Y = start.Y });
        var car = PoolManager.Instance.GetFromPool(template, origin, QuaternionMath.LookRotation(toward)).GetComponent<DrivableCar>()!;
        // At 9 m/s the 10 m to the post take a little over a second.
        car.MainRigidbody!.Velocity = toward * 9f;

        Assert.True(StepUntil(() => lamp.OwnRigidbody != null, 120), "The car did not wake the lamp post.");
        Assert.Equal(190f, lamp.OwnRigidbody!.Mass);
        StepSeconds(2f);
        // A dot product of 0.7 corresponds to a tilt of about 45 degrees, so the post must lean
        // further than that.
        Assert.True(Vector3.Dot(lamp.Transform.Up, Vector3.UnitY) < 0.7f, $"The lamp post still stands: up {lamp.Transform.Up}.");

        var sector = Sectors.GetSector(start);
        Toggle(sector);
        Step(2);
        Assert.Null(lamp.OwnRigidbody);
        // Compared exactly, because the stored starting position is put back instead of being
        // reached by physics.
        Assert.Equal(start, lamp.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(lamp.Transform.Up, Vector3.UnitY), 3);
    }

    /// <summary>
    /// Leaves the sector switched on whatever its state was before. Its objects go through a
    /// switch-off and then a switch-on, and the switch-on is when a respawn point decides whether
    /// to spawn.
    /// </summary>
    private static void Toggle(int sector)
    {
        StashManager.Instance.SectorsToStash([sector]);
        StashManager.Instance.SectorsToUnstash([sector]);
    }

    /// <summary>A live lamp post with 12 m of open ground on one side (a car's start 10 m out), nearest to the player.</summary>
    private static (PseudoDynamicObject Lamp, Vector3 From) FreeLampPost()
    {
        var player = Player.Transform.Position;
        var lamps = EngineObject.FindObjectsOfType<StreetProp>()
            .Where(prop => prop.Kind == PropKind.LampPost)
            .OrderBy(prop => Vector3.Distance(prop.Transform.Position, player));
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var lamp in lamps)
        {
            foreach (var side in sides)
            {
                var foot = lamp.Transform.Position;
                // The rays start 0.3 m out from the foot so that they do not begin inside the post
                // itself.
                if (Free(foot + side * 0.3f, side))
                {
                    return (lamp.GetComponent<PseudoDynamicObject>()!, foot + side * 10f + new Vector3(0f, 0.6f, 0f));
                }
            }
        }

        throw new InvalidOperationException("No lamp post with open ground beside it.");
    }

    /// <summary>
    /// Sends nine level rays of 12 m, at three heights and three offsets, covering a lane 2.4 m
    /// wide, and gives up at the first hit. Swapping X and Z yields a direction across the lane,
    /// which works because the sides passed in run along an axis. Triggers do not count as
    /// obstacles.
    /// </summary>
    private static bool Free(Vector3 from, Vector3 side)
    {
        foreach (var height in new[] { 0.3f, 0.8f, 1.5f })
        {
            foreach (var across in new[] { -1.2f, 0f, 1.2f })
            {
                var origin = from + new Vector3(0f, height, 0f) + new Vector3(side.Z, 0f, side.X) * across;
                if (Physics.Raycast(origin, side, 12f, ~0, QueryTriggerInteraction.Ignore))
                {
                    return false;
                }
            }
        }

        // An open lane is not enough, since there may be no ground under it. This ray drops from 3
        // m up at the car's end and accepts ground no more than 0.5 m below the foot: for a foot
        // at 0.15 it must lie above -0.35.
        return Physics.Raycast(from + side * 10f + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var ground, 5f, ~0, QueryTriggerInteraction.Ignore)
            && ground.Point.Y > from.Y - 0.5f;
    }
}
