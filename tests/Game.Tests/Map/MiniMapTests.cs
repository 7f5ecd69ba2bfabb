/*
 * Tests how the minimap picks its target and follows it. The constructor builds a player and a map
 * with its icon, view cone and camera. Tests then set or reset the target and run a headless frame
 * before reading positions, because the map moves during frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Map;
using Game.Tests.Frame;

namespace Game.Tests.Map;

public sealed class MiniMapTests : EngineFixture
{
    private readonly MiniMap map;
    private readonly GameObject player;

    /// <summary>
    /// xUnit constructs the class anew for each test. No PlayerManager is added here, so tests
    /// choose whether a registry exists.
    /// </summary>
    public MiniMapTests()
    {
        player = new GameObject("Hero");
        player.AddComponent<Character.Player>();
        map = new GameObject("MiniMap").AddComponent<MiniMap>();
        map.PlayerIcon = new GameObject("Arrow").AddComponent<RectTransform>();
        map.VisibleAreaImage = new GameObject("Cone").AddComponent<RectTransform>();
        map.GameCamera = new GameObject("Camera");
    }

    [Fact]
    public void The_map_is_found_in_the_scene_and_follows_a_set_target_on_the_ground_plane()
    {
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(120f, 7f, -30f);
        car.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        // The 10 degree pitch must not leak into the cone: only the 45 degree yaw counts, and it
        // appears negated as -45, just as the car's yaw of 90 turns the arrow to -90.
        map.GameCamera!.Transform.Rotation = QuaternionMath.Euler(10f, 45f, 0f);

        MiniMap.Instance!.SetTarget(car);
        HeadlessHost.RunFrames(1);

        Assert.Same(car, map.Target);
        Assert.Equal(new Vector3(120f, 0f, -30f), map.Transform.Position);
        Assert.Equal(-90f, map.PlayerIcon!.Rotation, 3);
        Assert.Equal(-45f, map.VisibleAreaImage!.Rotation, 3);
    }

    [Fact]
    public void Reset_goes_back_to_the_registry_s_current_character()
    {
        new GameObject("PlayerManager").AddComponent<PlayerManager>();
        // A decoy: the reset must choose the registry's character, not an object that merely
        // carries the Player tag.
        new GameObject("Tagged") { Tag = "Player" };
        map.SetTarget(new GameObject("Car"));
        player.Transform.Position = new Vector3(5f, 2f, 6f);

        map.ResetTarget();
        HeadlessHost.RunFrames(1);

        Assert.Same(player, map.Target);
        Assert.Equal(new Vector3(5f, 0f, 6f), map.Transform.Position);
    }

    [Fact]
    public void Reset_without_a_registry_follows_nothing()
    {
        map.SetTarget(new GameObject("Car"));

        // The hero with its Player component still exists, so a null target shows that the reset
        // does not search the scene for one.
        map.ResetTarget();

        Assert.Null(map.Target);
    }

    [Fact]
    public void A_destroyed_target_leaves_the_map_where_it_was()
    {
        var car = new GameObject("Car");
        car.Transform.Position = new Vector3(1f, 0f, 1f);
        map.SetTarget(car);
        // This frame brings the map to the car, giving the position that must survive the car's
        // destruction.
        HeadlessHost.RunFrames(1);

        EngineObject.DestroyImmediate(car);
        HeadlessHost.RunFrames(1);

        Assert.Equal(new Vector3(1f, 0f, 1f), map.Transform.Position);
    }

    [Fact]
    public void Without_a_map_the_accessor_gives_nothing()
    {
        EngineObject.DestroyImmediate(map.GameObject);

        Assert.Null(MiniMap.Instance);
    }
}
