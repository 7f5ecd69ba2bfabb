using Engine.Core;
using Engine.Diagnostics;
using Game.Character;
using Game.Weapons;

namespace Game.PickUps;

/// <summary>What a dying body leaves: money behind it; in front a health pack while the player is hurt, else the ammunition of its ranged weapon.</summary>
public static class PickUpDrops
{
    public const float PlayerHealthForHealthDrop = 50f;

    public static void DropFromBody(Transform body, Weapon? weaponInHand)
    {
        var pickUps = PickUpManager.Instance;
        var position = body.Position;
        var forward = body.Forward;
        pickUps.GenerateMoneyOnPoint(position - forward);
        if (PlayerSide.CurrentPlayer is { } player && player.Health.Current <= PlayerHealthForHealthDrop)
        {
            pickUps.GenerateHealthPackOnPoint(position + forward, PickUpManager.HealthPackType.Random);
        }
        else if (weaponInHand is { Archetype: WeaponArchetype.Ranged })
        {
            pickUps.GenerateBulletsOnPoint(position + forward, weaponInHand.AmmoType);
        }
    }

    /// <summary>A missing template abandons the drop, not the death.</summary>
    public static void DropOrLog(Transform body, Weapon? weaponInHand)
    {
        try
        {
            DropFromBody(body, weaponInHand);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning(body.Name + ": " + error.Message);
        }
    }
}
