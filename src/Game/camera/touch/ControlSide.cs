namespace Game.PlayerControls.TouchControls;

/// <summary>The screen half whose touches a control takes.</summary>
public enum ControlSide
{
    Left = 0,
    Right = 1,
    Arbitrary = 2,
}
