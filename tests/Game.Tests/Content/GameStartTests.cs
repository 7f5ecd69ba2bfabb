/*
 * Covers the first moments of the game scene: where the camera starts, how a player stuck in a
 * building gets out, and how Tab toggles the cursor lock. The constructor and Dispose clear input
 * state that is static and would otherwise carry over between tests. LoadGame registers scripted
 * input before it loads the scene, and each test then advances the host by frames or seconds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.CollisionSystem;
using Game.Character.Utils;
using Game.Scenes;
using Game.Tests.Frame;
using Game.World;

namespace Game.Tests.Content;

public sealed class GameStartTests : EngineFixture
{
    /// <summary>
    /// Layer collisions, the view caster and the screen size are static as well, so each test sets
    /// them to known values before any scene is loaded.
    /// </summary>
    public GameStartTests()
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

    /// <summary>
    /// Adds the input system before the scene loads, so scripted keys are available from the first
    /// frame. The seed is fixed, which gives every test the same city.
    /// </summary>
    private static void LoadGame(string script)
    {
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse(script)), KeyboardMouseMap.CreateDefault()));
        SceneCatalog.RegisterAll(seed: 1);
        SceneManager.LoadScene(GameScene.Name);
    }

    [Fact]
    public void TheFirstFrameShowsThePlayerFromBehindAndTheModeKeepsThatView()
    {
        LoadGame("");
        var player = PlayerManager.Instance.Player!.Transform;
        var view = CameraManager.Instance.ViewCamera!.Transform;

        // A frame of zero length lets the camera place itself without any time passing, so the
        // view is judged before smoothing over time could hide a wrong start.
        GameLoop.RunFrame(0f);
        var first = view.Position;
        var behind = player.Position - first;
        // Dropping the height makes both the angle and the distance horizontal. A dot product
        // above 0.95 keeps the camera within about 18 degrees of straight behind the player.
        behind.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(behind), player.Forward) > 0.95f, $"camera at {first}, player at {player.Position}");
        Assert.InRange(behind.Length(), 2.5f, 4f);
        var toHead = Vector3.Normalize(player.Position + Vector3.UnitY * 1.5f - first);
        Assert.True(Vector3.Dot(toHead, view.Forward) > 0.97f, $"looks along {view.Forward}");

        HeadlessHost.RunFrames(2);
        Assert.True(Vector3.Distance(first, view.Position) < 0.3f, $"moved from {first} to {view.Position}");
    }

    [Fact]
    public void APlayerWhoEndsUpInsideABuildingIsWalkedOutOntoTheStreet()
    {
        LoadGame("");
        HeadlessHost.RunFrames(2);
        var layout = GameObject.Find(CityBuilder.RootName)!.GetComponent<CityInfo>()!.Layout!;
        // A footprint over 12 units each way puts the centre more than 6 units from every wall,
        // and a height over 8 keeps a point 3 units above the base well below the roof.
        var building = layout.Buildings.First(b => b.Kind == BuildingKind.Plain && b.Footprint.Width > 12f && b.Footprint.Depth > 12f && b.Height > 8f);
        var player = PlayerManager.Instance.Player!;
        var body = player.GetComponent<Rigidbody>()!;
        var inside = new Vector3(building.Footprint.CenterX, building.BaseY + 3f, building.Footprint.CenterZ);
        body.Position = inside;
        player.Transform.Position = inside;
        // Called after both the body and the transform have moved, so the position remembered as
        // previous is the new one inside the building.
        player.GetComponent<DontGoThroughThings>()!.SetPrevPostion();

        HeadlessHost.RunFrames(10);

        var at = player.Transform.Position;
        var f = building.Footprint;
        Assert.False(at.X > f.MinX && at.X < f.MaxX && at.Z > f.MinZ && at.Z < f.MaxZ && at.Y < building.RoofY, $"still inside at {at}");
        // The check above would accept a player on the roof, so terrain must also be found below.
        // The ray starts one unit above the player and is 4 long, so it reaches 3 units beneath.
        Assert.True(Physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out _, 4f, 1 << PhysicsLayers.Terrain, QueryTriggerInteraction.Ignore), $"no street under {at}");
    }

    [Fact]
    public void TabFreesTheLockedCursorAndASecondTabLocksItAgain()
    {
        LoadGame("""
            0.10 key Tab down
            0.15 key Tab up
            0.50 key Tab down
            0.55 key Tab up
            """);

        // The checks fall between the key presses. At 1/60 s a frame they come at about 0.03 s,
        // before any Tab, at 0.28 s, after the press at 0.10, and at 0.58 s, after the one at
        // 0.50.
        HeadlessHost.RunFrames(2);
        Assert.True(Engine.Input.Input.CursorLocked);
        HeadlessHost.RunSeconds(0.25f);
        Assert.False(Engine.Input.Input.CursorLocked);
        Assert.False(CursorLocking.IsLocked);
        HeadlessHost.RunSeconds(0.3f);
        Assert.True(Engine.Input.Input.CursorLocked);
        Assert.True(CursorLocking.IsLocked);
    }
}
