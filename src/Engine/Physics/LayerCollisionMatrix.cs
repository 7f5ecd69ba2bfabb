namespace Engine.Physics;

/// <summary>Which of the 32 layers collide with which; all pairs collide by default. Read from worker threads during a step, written on the main thread.</summary>
internal static class LayerCollisionMatrix
{
    private static readonly int[] s_Rows = new int[32];

    static LayerCollisionMatrix() => Reset();

    public static bool Collides(int a, int b) => (s_Rows[a & 31] & (1 << (b & 31))) != 0;

    public static void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            s_Rows[a] |= 1 << b;
            s_Rows[b] |= 1 << a;
        }
        else
        {
            s_Rows[a] &= ~(1 << b);
            s_Rows[b] &= ~(1 << a);
        }
    }

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public static int MaskFor(int layer) => s_Rows[layer & 31];

    public static void Reset() => Array.Fill(s_Rows, ~0);
}
