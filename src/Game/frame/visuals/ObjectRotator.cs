using System.Numerics;
using Engine.Core;

namespace Game.Frame;

/// <summary>Keeps <see cref="Rotatable"/> circling this object at its distance and height, <see cref="AngularSpeed"/> radians a second (anticlockwise seen from above).</summary>
public sealed class ObjectRotator : Component
{
    public Transform? Rotatable;

    public float AngularSpeed;

    public float angle;
    public float radius;
    public float height;
    public float distance;

    protected override void Update()
    {
        if (Rotatable is null)
        {
            return;
        }

        var offset = Rotatable.Position - Transform.Position;
        height = offset.Y;
        radius = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        distance = offset.Length();
        angle = MathF.Atan2(offset.Z, offset.X) + AngularSpeed * Time.DeltaTime;
        Rotatable.Position = Transform.Position + new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius);
    }
}
