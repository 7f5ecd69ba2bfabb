using Engine.Core;

namespace Game.PlayerControls;

/// <summary>A vehicle panel whose get-out button appears once the get-in animation has played; closing hides it (a pending show still happens).</summary>
public abstract class GetOutButtonPanel : ControlPanel
{
    public GameObject? GetOutButton { get; set; }

    /// <summary>Seconds from opening until the get-out button shows.</summary>
    public virtual float GetInAnimationLength { get; set; }

    public void DefferedGetOutButtonActivate() => PanelWidgets.Show(GetOutButton, true);

    public override void OnOpen() => Invoke(DefferedGetOutButtonActivate, GetInAnimationLength);

    public override void OnClose() => PanelWidgets.Show(GetOutButton, false);
}
