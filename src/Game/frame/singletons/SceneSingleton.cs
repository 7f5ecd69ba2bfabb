using Engine.Core;

namespace Game.Frame;

/// <summary>
/// The static instance slot of one manager class: the component claims it at creation and releases it when
/// destroyed; lookups answer the claimed instance, else search the scene once and remember the answer, absent
/// included, until a component claims or releases the slot. Every slot is listed in <see cref="SceneSingletons"/>
/// for the game-wide reset.
/// </summary>
public sealed class SceneSingleton<T> : ISceneSingleton where T : Component
{
    private readonly Func<T?> search;
    private T? claimed;
    private T? found;
    private bool searched;

    /// <param name="search">How the first lookup finds an unclaimed instance; the first live T in the scene by default.</param>
    public SceneSingleton(Func<T?>? search = null)
    {
        this.search = search ?? (static () => EngineObject.FindObjectOfType<T>());
        SceneSingletons.Register(this);
    }

    public Type ComponentType => typeof(T);

    /// <summary>The instance that claimed the slot, while it lives; never searches the scene.</summary>
    public T? Claimed => EngineObject.IsAlive(claimed) ? claimed : null;

    /// <summary>Whether an instance lives, after the one first-use search.</summary>
    public bool HasInstance => Find() is not null;

    /// <summary>The live instance, searched for in the scene on first use; the exception names the class as not initialized.</summary>
    public T Instance => Find() ?? throw new InvalidOperationException(typeof(T).Name + " is not initialized");

    /// <summary>The claimed instance, else the first one in the scene, searched for once until the next claim or release.</summary>
    public T? Find()
    {
        if (EngineObject.IsAlive(claimed))
        {
            return claimed;
        }

        if (!searched)
        {
            searched = true;
            found = search();
        }

        return EngineObject.IsAlive(found) ? found : null;
    }

    /// <summary>Makes <paramref name="component"/> the instance, replacing any other.</summary>
    public void Claim(T component)
    {
        claimed = component;
        found = null;
        searched = true;
    }

    /// <summary>Makes <paramref name="component"/> the instance unless another one has claimed it; true when it holds the slot.</summary>
    public bool ClaimIfFree(T component)
    {
        if (EngineObject.IsAlive(claimed) && !ReferenceEquals(claimed, component))
        {
            return false;
        }

        Claim(component);
        return true;
    }

    /// <summary>
    /// Empties the slot when <paramref name="component"/> holds it or was the one found, so the next lookup searches
    /// the scene again; true only when it had claimed the slot.
    /// </summary>
    public bool Release(T component)
    {
        if (ReferenceEquals(found, component))
        {
            Clear();
            return false;
        }

        if (!ReferenceEquals(claimed, component))
        {
            return false;
        }

        Clear();
        return true;
    }

    public void Clear()
    {
        claimed = null;
        found = null;
        searched = false;
    }
}
