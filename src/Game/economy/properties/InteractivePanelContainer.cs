using Engine.Core;

namespace Game.Shop;

/// <summary>The property panel; for now only its teleport flag, which the black-screen fade reads and clears.</summary>
public sealed class InteractivePanelContainer : Component
{
    /// <summary>Set by a teleport; the black-screen fade clears it.</summary>
    public static bool TeleportState { get; set; }
}
