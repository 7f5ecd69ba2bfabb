using Engine.Core;
using Engine.Physics;

namespace Game.Enemy;

/// <summary>Bones and combat settings of an NPC model.</summary>
public sealed class SpecificNPCLinks : Component
{
    public GameObject? Hips;
    public GameObject? Head;
    public GameObject? LeftHand;
    public GameObject? RightHand;
    public Collider[] ModelColliders = [];
    public WeaponForSmartHumanoidNPC? UsingWeapons;
    public ActionType SmartActionType;
    public float SmartSprintTime = 2f;
}
