/*
 * Switches its own object on or off by the count of unspent upgrade points, once in Awake and then
 * on each reported change until destruction.
 */
using Engine.Core;
using Game.Character;

namespace Game.UI;

/// <summary>Shown exactly while the player has unspent upgrade points.</summary>
public sealed class LevelUpedButton : Component
{
    private PlayerInfoManager.OnInfoValueChanged? activator;

    public void Activator(int upgradePoints) => GameObject.SetActive(upgradePoints > 0);

    protected override void Awake()
    {
        if (!PlayerInfoManager.HasInstance)
        {
            return;
        }

        // Kept in a field so that OnDestroy removes this same delegate; it stays null when Awake
        // found no manager.
        activator = Activator;
        PlayerInfoManager.Instance.AddOnValueChangedEvent(PlayerInfoType.UpgradePoints, activator);
        Activator(PlayerInfoManager.UpgradePoints);
    }

    protected override void OnDestroy()
    {
        if (activator != null && PlayerInfoManager.HasInstance)
        {
            PlayerInfoManager.Instance.RemoveOnValueChangedEvent(PlayerInfoType.UpgradePoints, activator);
        }
    }
}
