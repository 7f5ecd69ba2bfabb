/*
 * Covers two helpers of character movement: finding a climbable wall ahead, and tweening
 * transforms. The obstacle tests place boxes on a floor and call Find, which probes from the
 * origin along +Z, so a box's face distance and top height decide the result. The tween tests
 * advance the loop by fixed steps and check position, callbacks and the list of running tweens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Game.Character.CharacterController;

namespace Game.Tests.Player;

public sealed class ObstacleAndTweenTests : BodyFixture
{
    private const float FaceZ = 1.5f;

    public ObstacleAndTweenTests() => Floor();

    [Theory]
    [InlineData(0.8f, ObstacleType.ObstacleLow)]
    [InlineData(1.2f, ObstacleType.ObstacleMedium)]
    [InlineData(2f, ObstacleType.ObstacleHigh)]
    [InlineData(3f, ObstacleType.None)]
    [InlineData(3.5f, ObstacleType.None)]
    public void AWallAheadIsClassifiedByTheHeightOfItsTop(float height, ObstacleType expected)
    {
        Wall(height);

        var obstacle = Find();

        Assert.Equal(expected, obstacle.Type);
        // Wall details are compared just for heights under HeightObstacleHigh; the taller rows
        // check the type alone.
        if (height < ObstacleHelper.HeightObstacleHigh)
        {
            Assert.Equal(-Vector3.UnitZ, obstacle.WallNormal);
            Assert.Equal(FaceZ, obstacle.Distance, 0.01f);
            Assert.Equal(height, obstacle.WallPoint.Y, 0.01f);
        }
    }

    [Fact]
    public void AWallWithoutHeadroomAboveItsTopIsNoObstacle()
    {
        Wall(1.2f);
        // The block's underside is at 2.7, leaving a 1.5 m gap above a wall that would otherwise
        // count as medium.
        Box(new Vector3(0f, 1.2f + 1.5f + 0.5f, FaceZ + 0.5f), new Vector3(4f, 1f, 4f));

        Assert.Equal(ObstacleType.None, Find().Type);
    }

    [Fact]
    public void ASteepSlopeIsNoWall()
    {
        var slope = Box(Vector3.Zero, new Vector3(4f, 1f, 40f));
        slope.Transform.Rotation = QuaternionMath.Euler(-75f, 0f, 0f);
        // Shifts the centre half a thickness below the tilted top face, so that face crosses the
        // floor at FaceZ, the same distance as the walls.
        slope.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), slope.Transform.Rotation) + Vector3.UnitZ * FaceZ;

        // Guards the setup: tilted by 75 degrees, the surface still has an upward part of cos 75,
        // about 0.26, and so must be rejected as a wall.
        Assert.True(Vector3.Dot(slope.Transform.Up, Vector3.UnitY) >= 0.2f);
        Assert.Equal(default, Find());
    }

    [Fact]
    public void ATweenWithoutDurationEndsAtItsTargetInItsFirstStep()
    {
        var tweener = new GameObject("Tweener").AddComponent<Tweener>();
        var moved = new GameObject("Moved");
        var finished = 0;
        tweener.MoveTo(moved.Transform, new Vector3(1f, 2f, 3f), 0f, () => finished++);

        // One step must place the object exactly, call back once and remove the tween, although
        // there is no duration to interpolate over.
        Steps(1);

        Assert.Equal(new Vector3(1f, 2f, 3f), moved.Transform.Position);
        Assert.Equal(1, finished);
        Assert.Empty(tweener.Running);
    }

    [Fact]
    public void TweensOnOneObjectRunSideBySideAndEachEndsOnce()
    {
        var tweener = new GameObject("Tweener").AddComponent<Tweener>();
        var moved = new GameObject("Moved");
        var turn = QuaternionMath.Euler(0f, 90f, 0f);
        var ends = new List<string>();
        tweener.MoveTo(moved.Transform, new Vector3(10f, 0f, 0f), 1f, () => ends.Add("move"));
        tweener.RotateTo(moved.Transform, turn, 0.5f, () => ends.Add("turn"));

        // 25 steps make half a second: the one-second move is halfway at 5, and the half-second
        // turn has just ended.
        Steps(25);
        Assert.Equal(5f, moved.Transform.Position.X, 0.01f);
        Assert.Equal(["turn"], ends);

        // Runs on to 1.1 s. The move must stop at 10 instead of overshooting, and the finished
        // turn must not call back again.
        Steps(30);
        Assert.Equal(new Vector3(10f, 0f, 0f), moved.Transform.Position);
        Assert.True(QuaternionMath.Angle(turn, moved.Transform.Rotation) < 0.1f);
        Assert.Equal(["turn", "move"], ends);
        Assert.Empty(tweener.Running);
    }

    /// <summary>
    /// The 3 m reach extends well past FaceZ, so a None result comes from the wall's shape and not
    /// from its distance.
    /// </summary>
    private static Obstacle Find() =>
        ObstacleHelper.FindObstacle(Vector3.Zero, Vector3.UnitZ, 3f, AnimationController.MaxmaxHeightObstacle, PhysicsLayers.Ground);

    /// <summary>
    /// Half the height and half the depth are added to the centre, which puts the base on the floor
    /// and the near face at FaceZ.
    /// </summary>
    private static void Wall(float height) => Box(new Vector3(0f, height * 0.5f, FaceZ + 0.5f), new Vector3(4f, height, 1f));

    private static GameObject Box(Vector3 centre, Vector3 size)
    {
        var box = new GameObject("Box") { Layer = PhysicsLayers.SimpleStaticObject };
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }
}
