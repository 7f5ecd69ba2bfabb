namespace Game.Content;

/// <summary>What the demo NPC is doing: standing, lying as a ragdoll (it may get up) or dead.</summary>
public enum NpcDemoState
{
    Standing,
    Ragdoll,
    Dead,
}
