namespace Game.Enemy;

/// <summary>One entry of an NPC's controller table: a controller template for a controller type.</summary>
[Serializable]
public sealed class NPCControllerLink
{
    public BaseNPC.NPCControllerType ControllerType = BaseNPC.NPCControllerType.None;
    public BaseControllerNPC? Controller;
}
