using Engine.Core;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>Makes a virtual button press act like a tap on the UI button on the same object.</summary>
public sealed class InputButton : Component
{
    private Button? button;

    public string InputButtonName { get; set; } = "";

    protected override void Update()
    {
        if (InputButtonName.Length == 0 || !Controls.GetButtonDown(InputButtonName)) return;
        button ??= GetComponent<Button>();
        button?.OnClick.Invoke();
    }
}
