using Engine.UI;
using Game.Character.CollisionSystem;
using Game.PlayerControls;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.CameraInput;

/// <summary>The camera demo scene with scripted input, the interface and the desktop driver.</summary>
public abstract class DemoFixture : SceneFixture
{
    protected DesktopControls Driver { get; private set; } = null!;

    protected void LoadDemo(string script)
    {
        Driver = new DesktopControls();
        Load(CameraDemo.Name, script, SceneKeys.Default, new UISystem(), Driver);
    }
}
