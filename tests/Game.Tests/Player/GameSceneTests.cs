/*
 * Checks the player inside the full Game scene: a scripted walk, sprint and jump, a long fall with
 * its ragdoll, and the set of components the hero is built from. Each test loads the scene and
 * takes two steps before reading the player. The two movement tests measure against the position
 * at that moment and also require a log without warnings. In the fall test control passes from the
 * player object to a ragdoll and back, with the camera target following the switch.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class GameSceneTests : SceneFixture
{
    /// <summary>
    /// W is held from 0.5 to 9.5 seconds and LeftShift from 4.5 to 7, so the tap of Space at 6.5
    /// falls within the sprint and the last half second leaves time to stop.
    /// </summary>
    private const string Script = """
        0.00 cursor lock
        0.50 key W down
        4.50 key LeftShift down
        6.50 key Space down
        6.70 key Space up
        7.00 key LeftShift up
        9.50 key W up
        """;

    [Fact]
    public void TheScriptedPlayerWalksSprintsAndJumpsAlongTheAvenueWithoutErrors()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, Script);
        Step(2);
        var player = Player;
        var start = player.Transform.Position;

        StepSeconds(10f);

        var moved = player.Transform.Position - start;
        // Horizontal distance only, so the jump does not add to it.
        var along = new Vector2(moved.X, moved.Z).Length();
        Assert.InRange(along, 30f, 55f);
        // Having 95 percent of the distance along +X keeps the overall course within about 18
        // degrees of that axis.
        Assert.True(moved.X > 0.95f * along, $"moved {moved}");
        // Ten seconds end well after the jump, so the height must be back near where it started.
        Assert.True(MathF.Abs(moved.Y) < 0.3f, $"moved {moved}");
        Assert.True(player.AnimController!.AnimOnGround);
        Assert.Equal(player.Health.Max, player.Health.Current);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AFifteenMetreFallKnocksThePlayerDownAndItGetsUpAgain()
    {
        using var log = Log.Capture();
        Load(GameScene.Name);
        Step(2);
        var player = Player;
        var camera = CameraManager.Instance;
        var body = player.MainRigidbody()!;
        var ground = player.Transform.Position;
        // Lifting the body lets gravity and the collision decide the damage, which has to hurt
        // without killing.
        body.Position = ground + new Vector3(0f, 15f, 0f);

        // While the ragdoll exists the player's own object is inactive, so the camera must follow
        // the ragdoll's hips or it would stay on a hidden body.
        Assert.True(StepUntil(() => player.CurrentRagdoll != null, 240));
        Assert.False(player.GameObject.ActiveSelf);
        Assert.False(player.Dead);
        Assert.InRange(player.Health.Current, 20f, 80f);
        Assert.Same(player.GetRagdollHips(), camera.CameraTarget);

        // The player object becoming active again marks the end of the knock-down. By then the
        // ragdoll reference is cleared, the shared ragdoll object is hidden and the camera is back
        // on the player.
        Assert.True(StepUntil(() => player.GameObject.ActiveSelf, 600));
        Assert.Null(player.CurrentRagdoll);
        Assert.Same(player.Transform, camera.CameraTarget);
        Assert.False(PlayerManager.Instance.PlayerRagdoll!.ActiveSelf);
        // Gives the body time to settle before the ground state and final height are read.
        StepSeconds(1f);
        Assert.True(player.AnimController!.AnimOnGround);
        var stood = player.Transform.Position;
        // The fall turns into a glide once it is fast enough, which carries the body a few metres forward.
        Assert.True(Vector2.Distance(new Vector2(ground.X, ground.Z), new Vector2(stood.X, stood.Z)) < 8f, $"fell at {ground}, stands at {stood}");
        Assert.InRange(stood.Y, ground.Y - 0.3f, ground.Y + 0.3f);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ThePlayerCarriesEveryPartOfItsCharacter()
    {
        Load(GameScene.Name);
        Step(2);
        var player = Player;
        var hero = player.GameObject;
        var controller = player.AnimController;
        var ragdoll = PlayerManager.Instance.PlayerRagdoll;
        // Pairs each part with a readable name. Null-conditional access lets a missing parent turn
        // its dependants into null entries instead of stopping the test with an exception. Some
        // entries check more than presence: the surface sensor must be of the player's type, and
        // the proximity sphere counts only when it is a trigger.
        var parts = new (string Name, object? Part)[]
        {
            ("rigid body", player.MainRigidbody()),
            ("capsule", hero.GetComponent<CapsuleCollider>()),
            ("collider of the body", player.collider),
            ("source marker on the collider", player.collider?.GameObject.GetComponent<CharacterSource>()),
            ("animation controller", controller),
            ("animator", controller?.MainAnimator),
            ("player surface sensor", controller?.SurfaceSensor as PlayerSurfaceSensor),
            ("surface sensor's player", (controller?.SurfaceSensor as PlayerSurfaceSensor)?.player),
            ("zero friction material", controller?.advancedSettings.zeroFrictionMaterial),
            ("high friction material", controller?.advancedSettings.highFrictionMaterial),
            ("climbing sensors", hero.GetComponentInChildren<ClimbingSensors>()),
            ("proximity sensor", player.CharacterSensor),
            ("proximity trigger", player.CharacterSensor?.GameObject.GetComponent<SphereCollider>() is { IsTrigger: true } trigger ? trigger : null),
            ("stats", player.stats),
            ("navigation agent", player.agent),
            ("anti-tunnelling guard", player.AntiTunnelling),
            ("initializer", hero.GetComponent<PlayerInitializer>()),
            ("set-up helper", hero.GetComponent<PlayerSetuperHelper>()),
            ("ragdoll template", player.Ragdoll),
            ("wake-up template", player.RagdollWakeUper?.GetComponent<Game.Enemy.RagdollWakeUper>()),
            ("player ragdoll", ragdoll),
            ("ragdoll status", ragdoll?.GetComponent<Game.Enemy.RagdollStatus>()),
            ("ragdoll wake-up", ragdoll?.GetComponentInChildren<Game.Enemy.RagdollWakeUper>(true)),
            ("ragdoll reset", ragdoll?.GetComponent<DeadPlayerReset>()),
        };

        // Gathers the names of all absent parts before asserting, so one failure lists everything
        // that is missing.
        var missing = new List<string>();
        foreach (var (name, part) in parts)
        {
            if (part == null)
            {
                missing.Add(name);
            }
        }

        Assert.Empty(missing);
    }
}
