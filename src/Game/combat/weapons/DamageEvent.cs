using System.Numerics;
using Game.Character;

namespace Game.Weapons;

/// <summary>A hit of a weapon that its holder turns into damage on the victim.</summary>
public delegate void DamageEvent(Weapon weapon, HitEntity? owner, HitEntity victim, Vector3 hitPos, Vector3 hitVector, float defenceReduction);
