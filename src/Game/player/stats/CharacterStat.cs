using Engine.Core;
using Game.Frame;

namespace Game.Character.Stats;

/// <summary>
/// A value between 0 and <see cref="Max"/> that regenerates in physics steps and drives an optional display.
/// </summary>
[Serializable]
public sealed class CharacterStat
{
    public const float SlowUpdatePeriod = 1f;

    public string Name = "";
    public float Max = 100f;
    [StateHash] public float Current;
    public float RegenPerSecond;
    public CharacterStatDisplay? StatDisplay;

    [NonSerialized]
    private float regenStore;

    [NonSerialized]
    private SlowUpdateProc? slowUpdateProc;

    public CharacterStat()
    {
    }

    public CharacterStat(string name, float max, float regenPerSecond)
    {
        Name = name;
        Max = max;
        Current = max;
        RegenPerSecond = regenPerSecond;
    }

    /// <summary>The regeneration of one physics step, computed from <see cref="RegenPerSecond"/> while 0.</summary>
    public float RegenModifier
    {
        get
        {
            if (regenStore == 0f)
            {
                UpdateRegenModifier();
            }

            return regenStore;
        }
    }

    public void UpdateRegenModifier() => regenStore = RegenPerSecond * Time.FixedDeltaTime;

    public void Setup() => Setup(Max, Max);

    /// <summary>Takes a maximum above 0, then the current value capped at it.</summary>
    public void Setup(float current, float max)
    {
        if (max > 0f)
        {
            Max = max;
        }

        Current = current;
        if (Max < Current)
        {
            Current = Max;
        }

        if (StatDisplay != null)
        {
            StatDisplay.SetMax(Max);
            StatDisplay.SetCurrent(Current);
        }
    }

    /// <summary>Adds the amount, keeps the value in [0, Max] and lets the display react to the change.</summary>
    public void Change(float amount)
    {
        SetAmount(amount);
        StatDisplay?.OnChanged(amount);
    }

    /// <summary>Adds the amount and keeps the value in [0, Max], without the display's change reaction.</summary>
    public void SetAmount(float amount) => Set(Current + amount);

    public void Set(float value)
    {
        Current = Math.Max(0f, Math.Min(value, Max));
        StatDisplay?.SetCurrent(Current);
    }

    /// <summary>One physics step of regeneration; the display is refreshed once a second meanwhile.</summary>
    public void DoFixedUpdate()
    {
        var perStep = RegenModifier;
        if (perStep == 0f)
        {
            return;
        }

        slowUpdateProc ??= new SlowUpdateProc(SlowUpdate, SlowUpdatePeriod);
        if (Current >= Max)
        {
            Current = Max;
            return;
        }

        Current += perStep;
        slowUpdateProc.ProceedOnFixedUpdate();
    }

    public void SlowUpdate() => StatDisplay?.SetCurrent(Current);
}
