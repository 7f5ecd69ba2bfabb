using Engine.Resources;

namespace Game.Frame;

/// <summary>Base of every authored list asset.</summary>
public abstract class BaseListScriptable<T> : DataAsset
{
    /// <summary>The authored elements; null while the asset has no list.</summary>
    public List<T>? m_Details = [];

    public T this[int index]
    {
        get => Details[index];
        set => Details[index] = value;
    }

    /// <summary>The number of elements; 0 while the asset has no list.</summary>
    public int Count => m_Details?.Count ?? 0;

    /// <summary>Appends an element; ignored while the asset has no list.</summary>
    public void Add(T item) => m_Details?.Add(item);

    public void Clear() => m_Details?.Clear();

    private List<T> Details => m_Details ?? throw new InvalidOperationException(GetType().Name + " has no list");
}
