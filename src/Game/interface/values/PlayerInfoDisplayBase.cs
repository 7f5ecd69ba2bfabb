/*
 * Keeps the latest number of one player value and leaves the choice of value and its drawing to
 * the subclass. Awake sends the current number through the same path as later changes.
 */
using Engine.Core;
using Game.Character;

namespace Game.UI;

/// <summary>Shows one player value: it listens to the value from creation and shows every change.</summary>
public abstract class PlayerInfoDisplayBase : Component
{
    public int InfoValue;

    private PlayerInfoManager.OnInfoValueChanged? onChangeValue;

    public abstract PlayerInfoType GetInfoType();

    public abstract void Display();

    public void OnChangeValue(int newValue)
    {
        // Stored before Display runs, because Display takes no argument and reads this field.
        InfoValue = newValue;
        Display();
    }

    protected override void Awake()
    {
        if (!PlayerInfoManager.HasInstance)
        {
            return;
        }

        onChangeValue = OnChangeValue;
        PlayerInfoManager.Instance.AddOnValueChangedEvent(GetInfoType(), onChangeValue);
        OnChangeValue(PlayerInfoManager.Instance.GetInfoValue(GetInfoType()));
    }

    protected override void OnDestroy()
    {
        if (onChangeValue != null && PlayerInfoManager.HasInstance)
        {
            // GetInfoType must still return the type used in Awake, or the listener stays
            // registered.
            PlayerInfoManager.Instance.RemoveOnValueChangedEvent(GetInfoType(), onChangeValue);
        }
    }
}
