using System.Globalization;
using Engine.Core;
using Game.Character;

namespace Game.Tests.Replays;

/// <summary>
/// Records after every physics step the state hash, and every <see cref="StateInterval"/> steps a line with the
/// player's rounded position and health; describes the marked values at one chosen step.
/// </summary>
internal sealed class StepProbe(int describeAtStep) : EngineSystem
{
    public const int StateInterval = 60;

    public List<ulong> Hashes { get; } = new(4096);

    public List<string> States { get; } = new();

    /// <summary>The marked values after the chosen step, one per line.</summary>
    public List<string> Described { get; } = new();

    public override int Order => int.MaxValue;

    protected override void FixedStep()
    {
        Hashes.Add(StateHash.Compute());
        var step = Hashes.Count;
        if (step == describeAtStep) StateHash.Describe(Described);
        if (step % StateInterval == 0) States.Add(StateLine(step));
    }

    private static string StateLine(int step)
    {
        var player = GameObject.FindWithTag("Player");
        if (player is null) return $"step {step} no player";
        var at = player.Transform.Position;
        var health = player.GetComponent<HitEntity>() is { } body ? Rounded(body.Health.Current, 1) : "-";
        return $"step {step} position {Rounded(at.X, 2)} {Rounded(at.Y, 2)} {Rounded(at.Z, 2)} health {health}";
    }

    private static string Rounded(float value, int decimals)
        => (MathF.Round(value, decimals) + 0f).ToString("F" + decimals, CultureInfo.InvariantCulture);
}
