using Engine.Core;
using Engine.Input;
using Game.Character.Demo;
using Game.PlayerControls;
using Game.PlayerControls.TouchControls;

namespace Game.Scenes;

/// <summary>
/// Camera test ground: the key T switches between the on-screen panels (third-person preset) and the
/// self-drawn touch-control host with its FPS layout, the mouse acting as the first finger.
/// </summary>
public sealed class TouchHostSwitch : Component
{
    public KeyCode Key { get; set; } = KeyCode.T;

    public DummyPlayer? Player { get; set; }

    public GameObject? Panels { get; set; }

    public bool TouchHost { get; private set; }

    protected override void Update()
    {
        if (Engine.Input.Input.GetKeyDown(Key)) Switch(!TouchHost);
    }

    public void Switch(bool touchHost)
    {
        TouchHost = touchHost;
        var preset = touchHost ? InputPreset.FPS : InputPreset.ThirdPerson;
        var input = InputManager.Instance;
        input.MobileInput = touchHost;
        input.SetInputPreset(preset);
        if (Player is not null) Player.Mode = preset;
        MobileControls.Instance.Enabled = touchHost;
        Panels?.SetActive(!touchHost);
    }
}
