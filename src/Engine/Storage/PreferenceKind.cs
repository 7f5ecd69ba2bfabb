namespace Engine.Storage;

/// <summary>The kind a preference was stored as; a read of another kind yields the caller's default.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
}
