namespace Game.Scenes;

/// <summary>What the demo NPC is doing: standing, lying loose as a ragdoll, getting up from it, or dead.</summary>
public enum NpcDemoState
{
    Standing,
    Ragdoll,
    GettingUp,
    Dead,
}
