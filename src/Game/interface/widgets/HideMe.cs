using Engine.Core;
using Game.Character.CharacterController;

namespace Game.UI;

/// <summary>Hides its objects while the player sits in a vehicle and shows them again outside.</summary>
public sealed class HideMe : Component
{
    public GameObject[] Models = [];

    private bool isHiden;

    protected override void Update()
    {
        var seated = PlayerManager.InstanceOrNull?.Player?.Interactions is { sitInVehicle: true };
        if (seated == isHiden)
        {
            return;
        }

        isHiden = seated;
        foreach (var model in Models)
        {
            model.SetActive(!seated);
        }
    }
}
