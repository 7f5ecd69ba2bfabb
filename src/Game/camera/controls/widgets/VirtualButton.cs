using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Game.PlayerControls;

/// <summary>An on-screen button that holds a named virtual button while a pointer is down on it.</summary>
public sealed class VirtualButton : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool held;

    public string ButtonName { get; set; } = "";

    public void OnPointerDown(PointerEventData eventData)
    {
        held = true;
        VirtualInput.PressButton(ButtonName);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!held) return;
        held = false;
        VirtualInput.ReleaseButton(ButtonName);
    }
}
