namespace Game.Frame;

/// <summary>How a type is laid out in stored JSON.</summary>
internal enum StoredShape
{
    Scalar,
    List,
    StringKeyedDictionary,
    PairDictionary,
    Members,
}
