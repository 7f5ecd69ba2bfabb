namespace Game.Scenes;

/// <summary>What drives the demo car: throttle and steer in [-1, 1], handbrake.</summary>
public interface IDemoCarInput
{
    float Throttle { get; }

    float Steer { get; }

    bool Handbrake { get; }
}
