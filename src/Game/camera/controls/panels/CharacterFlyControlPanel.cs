namespace Game.PlayerControls;

/// <summary>The flying panel; its widgets switch as on foot.</summary>
public sealed class CharacterFlyControlPanel : CharacterControlPanel
{
}
