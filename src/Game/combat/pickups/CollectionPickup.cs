using System.Globalization;
using Engine.Audio;
using Game.Character;
using Game.Character.CharacterController;
using Game.GlobalComponent;

namespace Game.PickUps;

/// <summary>A hidden collectible: 2000 money with the VIP bonus and, with a sound set, the collectible's chime at the player.</summary>
public sealed class CollectionPickup : PickUp
{
    public const int Reward = 2000;

    public CollectionTypes CollectionType;
    public AudioClip? collectionPickupSound;
    public string m_ShowedName = "";

    public override void TakePickUp()
    {
        PickUpLog.Register(MessageType.Money, Reward.ToString(CultureInfo.InvariantCulture));
        PlayerInfoManager.Instance.ChangeInfoValue(PlayerInfoType.Money, Reward, true);
        if (collectionPickupSound != null && PointSoundManager.Instance is { } sounds && PlayerManager.InstanceOrNull?.Player is { } player)
        {
            sounds.PlaySoundAtPoint(player.Transform.Position, TypeOfSound.GetCollectionItem);
        }

        base.TakePickUp();
    }
}
