using Engine.Core;

namespace Game.Character.Stats;

/// <summary>Base of the bars and texts that show a <see cref="CharacterStat"/>.</summary>
public abstract class CharacterStatDisplay : Component
{
    public float current;
    public float max = 100f;
    public bool DoSlowUpdate;
    public float SlowUpdateRate = 0.5f;

    private Action? slowUpdate;

    public void Setup(float maxValue, float currentValue)
    {
        SetMax(maxValue);
        SetCurrent(currentValue);
    }

    /// <summary>Shows the value, clamped to [0, max] while a maximum is known.</summary>
    public void SetCurrent(float value)
    {
        current = max > 0f ? Math.Clamp(value, 0f, max) : value;
        UpdateDisplayValue();
    }

    /// <summary>Takes values above 0 only.</summary>
    public void SetMax(float value)
    {
        if (value > 0f)
        {
            max = value;
        }
    }

    public void SlowUpdate() => UpdateDisplayValue();

    public abstract void UpdateDisplayValue();

    /// <summary>Reacts to a change by the amount (a bar blinks).</summary>
    public abstract void OnChanged(float amount);

    protected override void Awake()
    {
        if (DoSlowUpdate)
        {
            slowUpdate = SlowUpdate;
            InvokeRepeating(slowUpdate, SlowUpdateRate, SlowUpdateRate);
        }
    }
}
