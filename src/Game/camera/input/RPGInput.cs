namespace Game.PlayerControls;

/// <summary>Role-playing scheme: top-down camera controls, and the character moved to the point picked while "Waypoint" is held, or by the smoothed stick.</summary>
public sealed class RPGInput : TopDownInput
{
    public MoveMethod MoveOption { get; set; } = MoveMethod.Waypoint;

    public override InputPreset PresetType => InputPreset.RPG;

    public override void UpdateInput(Input[] inputs)
    {
        UpdateCameraControls(inputs);
        if (MoveOption == MoveMethod.Waypoint)
        {
            if (InputWrapper.GetButton("Waypoint") && FindWaypointPosition(Engine.Input.Input.MousePosition, out var point))
            {
                SetInput(inputs, InputType.WaypointPos, point);
            }
        }
        else
        {
            padFilter.AddSample(ReadAxes("Horizontal", "Vertical"));
            SetInput(inputs, InputType.Move, padFilter.GetValue());
        }
    }
}
