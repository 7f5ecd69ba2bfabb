using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.UI;
using Game.Character.CollisionSystem;
using Game.PlayerControls;
using Game.Scenes;

namespace Game.Tests.CameraInput;

/// <summary>The camera demo scene on a 1280 x 720 screen with scripted input, the interface and the desktop driver.</summary>
public abstract class DemoFixture : IDisposable
{
    protected DemoFixture()
    {
        Reset();
        Screen.SetSize(1280, 720);
    }

    protected DesktopControls Driver { get; private set; } = null!;

    public void Dispose()
    {
        Reset();
        GC.SuppressFinalize(this);
    }

    protected void LoadDemo(string script)
    {
        GameLoop.AddSystem(new InputSystem(new ScriptedInputBackend(InputScript.Parse(script)), KeyboardMouseMap.CreateDefault()));
        GameLoop.AddSystem(new UISystem());
        Driver = new DesktopControls();
        GameLoop.AddSystem(Driver);
        SceneManager.Register(CameraDemo.Name, CameraDemo.Build);
        SceneManager.LoadScene(CameraDemo.Name);
    }

    private static void Reset()
    {
        GameLoop.Reset();
        VirtualInput.Reset();
        Engine.Input.Input.Reset();
        FontLibrary.Reset();
        Physics.ResetLayerCollisions();
        ViewCasts.Caster = new PhysicsViewCaster();
    }
}
