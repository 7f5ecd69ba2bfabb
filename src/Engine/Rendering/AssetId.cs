namespace Engine.Rendering;

/// <summary>Process-wide sequence numbers that give meshes and materials a stable sort order.</summary>
internal static class AssetId
{
    private static int s_Next;

    public static int Next() => Interlocked.Increment(ref s_Next);
}
