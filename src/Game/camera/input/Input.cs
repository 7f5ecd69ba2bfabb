namespace Game.PlayerControls;

/// <summary>One input slot: written by the active preset during the frame, read by the player and camera modes.</summary>
public sealed class Input
{
    public Input(InputType type) => Type = type;

    /// <summary>Written since the last reset.</summary>
    public bool Valid { get; set; }

    public InputType Type { get; }

    public InputValue Value { get; set; }

    /// <summary>Writes through a preset are accepted only while true.</summary>
    public bool Enabled { get; set; }
}
