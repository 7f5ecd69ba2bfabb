using Engine.Core;

namespace Game.Character.CharacterController;

/// <summary>Where the dead player comes back, what it costs and whether the weapon is lost.</summary>
public record struct RessurectInfo(GameObject? RessurectTransform, int RessurectCost, bool WeaponLost);
