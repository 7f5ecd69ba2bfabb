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

    /// <summary>Gives each hand room for a weapon case's placeholder when the copy is made, so its first armed take-over grows no list.</summary>
    protected override void Awake()
    {
        MakeRoomForPlaceholder(LeftHand);
        MakeRoomForPlaceholder(RightHand);
    }

    private static void MakeRoomForPlaceholder(GameObject? hand) => hand?.Transform.EnsureChildCapacity(hand.Transform.ChildCount + 1);
}
