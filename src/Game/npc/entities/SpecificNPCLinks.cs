using Engine.Core;

namespace Game.Enemy;

/// <summary>Bones and combat settings of an NPC model.</summary>
public sealed class SpecificNPCLinks : Component
{
    public GameObject? Hips;
    public GameObject? Head;
    public GameObject? LeftHand;
    public GameObject? RightHand;
    public ActionType SmartActionType;
    public float SmartSprintTime = 2f;
}
