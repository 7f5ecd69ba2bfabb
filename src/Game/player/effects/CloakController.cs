using Engine.Core;
using Game.Character.CharacterController;

namespace Game.Character;

/// <summary>The cloak: hidden while the player sits in a vehicle, shown again with a restarted cloth once the player is out.</summary>
public sealed class CloakController : Component
{
    public VerletCloth? cloth;
    public bool isHiden;

    protected override void OnEnable()
    {
        if (cloth != null)
        {
            cloth.Enabled = false;
            cloth.Enabled = true;
        }
    }

    protected override void Update()
    {
        if (cloth == null)
        {
            return;
        }

        isHiden = !cloth.GameObject.ActiveSelf;
        var seated = PlayerManager.InstanceOrNull?.Player?.Interactions is { sitInVehicle: true };
        if (!isHiden && seated)
        {
            Hide();
        }
        else if (isHiden && !seated)
        {
            UnHide();
        }
    }

    public void Hide()
    {
        cloth?.GameObject.SetActive(false);
        isHiden = true;
    }

    public void UnHide()
    {
        cloth?.GameObject.SetActive(true);
        isHiden = false;
    }
}
