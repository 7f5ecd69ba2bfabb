/*
 * Links a HUD button to one slot of the default weapon controller of the player. The slot is
 * looked up afresh on each use, so nothing here goes stale when the holder changes. The picture is
 * redrawn at Start, on enabling and when UpdateImage is called from elsewhere; a click passes the
 * index to ChooseSlot and closes the weapon panel.
 */
using Engine.Core;
using Engine.UI;
using Game.Character.CharacterController;
using Game.Shop;

namespace Game.Weapons;

/// <summary>A HUD button of the weapon choice: it shows its slot's weapon and takes that slot in hand.</summary>
public sealed class UIWeaponHelper : Component
{
    public int RelatedSlotIndex;
    public Button? Button;
    public Image? ButtonIcon;
    public Image? WeaponIcon;
    public Sprite? EmptySlotIcon;
    public Sprite? LockedSlotIcon;

    private WeaponController? Holder => PlayerManager.InstanceOrNull?.DefaultWeaponController;

    public WeaponSlot? RelatedSlot => Holder is { } holder && holder.WeaponSet.HasSlot(RelatedSlotIndex) ? holder.WeaponSet.Slots[RelatedSlotIndex] : null;

    /// <summary>
    /// The shop is asked only when the slot names an item to buy, so a slot without one counts as
    /// unlocked and never touches ShopManager.
    /// </summary>
    public bool SlotIsLocked => RelatedSlot is { BuyToUnlock: { } item } && !ShopManager.Instance.BoughtAlredy(item);

    protected override void Start()
    {
        Button ??= GetComponent<Button>();
        ButtonIcon ??= GetComponent<Image>();
        Button?.OnClick.AddListener(OnClick);
        // Drawn again now that the button is known, since SetButton skips a button that is still
        // null.
        UpdateImage();
    }

    protected override void OnEnable() => UpdateImage();

    public void UpdateImage()
    {
        var slot = RelatedSlot;
        // A weapon in the slot wins over the lock: its picture shows and the button is active.
        if (slot?.WeaponTemplate is { } weapon)
        {
            SetButton(true, weapon.image);
            return;
        }

        var locked = SlotIsLocked;
        // A locked slot keeps an active button though OnClick ignores it, while an unlocked empty
        // one is greyed out.
        SetButton(locked, locked ? LockedSlotIcon : EmptySlotIcon);
    }

    private void SetButton(bool interactable, Sprite? picture)
    {
        if (Button != null)
        {
            Button.Interactable = interactable;
        }

        if (WeaponIcon != null)
        {
            WeaponIcon.Sprite = picture;
        }
    }

    public void OnClick()
    {
        if (SlotIsLocked)
        {
            return;
        }

        Holder?.ChooseSlot(RelatedSlotIndex);
        if (WeaponManager.HasInstance)
        {
            WeaponManager.Instance.CloseWeaponPanel();
        }
    }
}
