namespace Game.Weapons;

/// <summary>What a ranged weapon can do this step; the animation plays the shooting or reloading pose by it.</summary>
public enum RangedAttackState
{
    None = -1,
    Idle = 0,
    Shoot = 1,
    Recharge = 2,
    ShootInFriendly = 3,
}
