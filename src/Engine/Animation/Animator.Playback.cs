using Engine.Diagnostics;
using Engine.Core;

namespace Engine.Animation;

public sealed partial class Animator
{
    public int GetLayerIndex(string layerName)
    {
        EnsureBound();
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i].Definition.Name == layerName) return i;
        }
        return -1;
    }

    public string GetLayerName(int layerIndex) => Layer(layerIndex).Definition.Name;

    public float GetLayerWeight(int layerIndex) => Layer(layerIndex).Weight;

    /// <summary>Weight 0..1 of a layer over the ones below (layer 0 always counts fully).</summary>
    public void SetLayerWeight(int layerIndex, float weight) => Layer(layerIndex).Weight = Math.Clamp(weight, 0f, 1f);

    /// <summary>
    /// Switches to a state at the next update. <paramref name="layer"/> -1 takes the first layer that
    /// has the state; <paramref name="normalizedTime"/> -infinity starts a new state at 0 and keeps a
    /// state that is already playing.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Play(stateNameHash, layer, normalizedTime, null);

    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!TryFind(hash, layer, name, out var target, out var state)) return;
        target.Request(state, normalizedTime, 0f, true);
    }

    /// <summary>Cross-fades to a state over <paramref name="normalizedDuration"/> x the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (TryFind(StringToHash(stateName), layer, stateName, out var target, out var state))
            target.Request(state, normalizedTimeOffset, Math.Max(normalizedDuration, 0f), false);
    }

    /// <summary>Cross-fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (TryFind(StringToHash(stateName), layer, stateName, out var target, out var state))
            target.Request(state, normalizedTimeOffset, Math.Max(seconds, 0f), true);
    }

    public bool HasState(int layerIndex, int stateNameHash) => Layer(layerIndex).FindState(stateNameHash) is not null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => Layer(layerIndex).CurrentInfo();

    /// <summary>The cross-fade target; default (all zero) outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Layer(layerIndex).NextInfo();

    public bool IsInTransition(int layerIndex) => Layer(layerIndex).InTransition;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the clips of the current state and their weights.</summary>
    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> results)
    {
        results.Clear();
        Layer(layerIndex).Current?.Motion?.CollectClips(results, 1f);
    }

    public int GetCurrentAnimatorClipInfoCount(int layerIndex) => Layer(layerIndex).Current?.Motion?.ClipCount(1f) ?? 0;

    /// <summary>The first behaviour of type <typeparamref name="T"/> on any state, or null.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        EnsureBound();
        foreach (var layer in layers)
        {
            foreach (var state in layer.States)
            {
                foreach (var b in state.Behaviours)
                {
                    if (b is T t) return t;
                }
            }
        }
        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every behaviour of type <typeparamref name="T"/>.</summary>
    public void GetBehaviours<T>(List<T> results) where T : StateMachineBehaviour
    {
        results.Clear();
        EnsureBound();
        foreach (var layer in layers)
        {
            foreach (var state in layer.States)
            {
                foreach (var b in state.Behaviours)
                {
                    if (b is T t) results.Add(t);
                }
            }
        }
    }

    private LayerRuntime Layer(int index)
    {
        if (!EnsureBound()) throw new InvalidOperationException($"Animator on {Name} has no controller.");
        if ((uint)index >= (uint)layers.Length) throw new ArgumentOutOfRangeException(nameof(index), index, $"Animator on {Name} has {layers.Length} layers.");
        return layers[index];
    }

    private bool TryFind(int hash, int layer, string? name, out LayerRuntime target, out StateRuntime state)
    {
        target = null!;
        state = null!;
        if (!EnsureBound()) return false;
        if (layer >= 0)
        {
            target = Layer(layer);
            var found = target.FindState(hash);
            if (found is not null)
            {
                state = found;
                return true;
            }
        }
        else
        {
            foreach (var l in layers)
            {
                var found = l.FindState(hash);
                if (found is null) continue;
                target = l;
                state = found;
                return true;
            }
        }
        Log.Error($"Animator on {Name}: state {name ?? hash.ToString()} could not be found.");
        return false;
    }
}
