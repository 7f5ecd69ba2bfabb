namespace Game.PlayerControls;

/// <summary>Groups of slots switched together: CameraMove 0–5, Character 6–17, All, None.</summary>
public enum InputGroup
{
    CameraMove = 0,
    Character = 1,
    All = 2,
    None = 3,
}
