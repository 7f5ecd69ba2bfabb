using Engine.Core;

namespace Game.Items;

/// <summary>A catalogue item: everything the player can own, buy, receive or equip.</summary>
public class GameItem : Component
{
    public int ID;
    public ItemsTypes Type = ItemsTypes.None;
    public ShopVariables ShopVariables = new();

    public virtual bool CanBeBought => true;

    public virtual bool CanBeEquiped => true;

    public virtual void Init()
    {
    }

    public virtual void UpdateItem()
    {
    }

    public virtual void OnBuy()
    {
    }

    public virtual void OnEquip()
    {
    }

    public virtual void OnUnequip()
    {
    }

    /// <summary>Whether the item matches a search key.</summary>
    public virtual bool SameParametrWithOther(object[] parametrs) => false;

    /// <summary>Takes a run-time id from the registry.</summary>
    public void GenerateID() => ID = ItemsManager.Instance.GenerateID(this);
}
