namespace Game.Frame;

/// <summary>How a type is laid out in stored JSON.</summary>
internal enum StoredShape
{
    Scalar,
    List,
    StringKeyedDictionary,
    PairDictionary,
    Members,

    /// <summary>A scene object or component: never stored, written as null.</summary>
    SceneObject,
}
