using Engine.Core;
using Game.Frame;

namespace Game.Character.CameraEffects;

/// <summary>Owns one effect component per kind on its own object and runs the playing ones late in the frame.</summary>
public sealed class EffectManager : Component
{
    private readonly List<CameraEffect> effects = new();

    private static readonly SceneSingleton<EffectManager> slot = new();

    /// <summary>The manager of the scene, or null when it has none.</summary>
    public static EffectManager? Instance => slot.Find();

    public IReadOnlyList<CameraEffect> Effects => effects;

    /// <summary>The effect of kind T on this object; added, registered and initialised when missing.</summary>
    public T Create<T>() where T : CameraEffect, new()
    {
        var existing = GameObject.GetComponent<T>();
        if (existing is not null)
        {
            return existing;
        }
        var effect = GameObject.AddComponent<T>();
        Register(effect);
        effect.Init();
        return effect;
    }

    public CameraEffect? Create(Type effectType) => effectType switch
    {
        Type.Explosion => Create<ExplosionCFX>(),
        Type.Stomp => Create<Stomp>(),
        Type.Earthquake => Create<Earthquake>(),
        Type.Yes => Create<Yes>(),
        Type.No => Create<No>(),
        Type.FireKick => Create<FireKick>(),
        Type.SprintShake => Create<SprintShake>(),
        _ => null,
    };

    public void Register(CameraEffect? effect)
    {
        if (effect is not null && !effects.Contains(effect))
        {
            effects.Add(effect);
        }
    }

    public void Delete(CameraEffect effect) => effects.Remove(effect);

    public void StopAll()
    {
        foreach (var effect in effects)
        {
            effect.Stop();
        }
    }

    public void PostUpdate()
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].Playing)
            {
                effects[i].PostUpdate();
            }
        }
    }

    protected override void Awake() => slot.Claim(this);

    protected override void OnDestroy() => slot.Release(this);
}
