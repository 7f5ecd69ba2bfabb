using System.Numerics;

namespace Game.PlayerControls;

/// <summary>The tagged value of an input slot: a flag, a number, a 2-D or a 3-D vector, or empty.</summary>
public readonly record struct InputValue
{
    private readonly Vector3 vector;

    private InputValue(InputValueKind kind, Vector3 vector)
    {
        Kind = kind;
        this.vector = vector;
    }

    public InputValueKind Kind { get; }

    public static InputValue Empty => default;

    public static InputValue Of(bool flag) => new(InputValueKind.Flag, new Vector3(flag ? 1f : 0f, 0f, 0f));

    public static InputValue Of(float number) => new(InputValueKind.Number, new Vector3(number, 0f, 0f));

    public static InputValue Of(Vector2 value) => new(InputValueKind.Vector2, new Vector3(value, 0f));

    public static InputValue Of(Vector3 value) => new(InputValueKind.Vector3, value);

    public bool AsFlag => vector.X != 0f;

    public float AsNumber => vector.X;

    public Vector2 AsVector2 => new(vector.X, vector.Y);

    public Vector3 AsVector3 => vector;
}
