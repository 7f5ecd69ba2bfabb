using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Content;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class GameSceneTests : EngineFixture
{
    private const string Script = """
        0.00 cursor lock
        0.50 key W down
        4.50 key LeftShift down
        6.50 key Space down
        6.70 key Space up
        7.00 key LeftShift up
        9.50 key W up
        """;

    public GameSceneTests()
    {
        VirtualInput.Reset();
        Engine.Input.Input.Reset();
        Physics.ResetLayerCollisions();
        ViewCasts.Caster = new PhysicsViewCaster();
        Screen.SetSize(1280, 720);
    }

    protected override void Dispose(bool disposing)
    {
        VirtualInput.Reset();
        Engine.Input.Input.Reset();
        base.Dispose(disposing);
    }

    [Fact]
    public void TheScriptedPlayerWalksSprintsAndJumpsAlongTheAvenueWithoutErrors()
    {
        using var log = Log.Capture();
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse(Script)), KeyboardMouseMap.CreateDefault()));
        SceneCatalog.RegisterAll(seed: 1);
        SceneManager.LoadScene(GameScene.Name);
        HeadlessHost.RunFrames(2);
        var player = PlayerManager.Instance.Player!;
        var start = player.Transform.Position;

        HeadlessHost.RunSeconds(10f);

        var moved = player.Transform.Position - start;
        var along = new Vector2(moved.X, moved.Z).Length();
        Assert.InRange(along, 30f, 55f);
        Assert.True(moved.X > 0.95f * along, $"moved {moved}");
        Assert.True(MathF.Abs(moved.Y) < 0.3f, $"moved {moved}");
        Assert.True(player.AnimController!.AnimOnGround);
        Assert.Equal(player.Health.Max, player.Health.Current);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }
}
