/*
 * Checks when a collider replaces its physics shapes: writing back the same size must keep them,
 * while a new height must build others. Both tests step the world first so that shapes exist,
 * remember the first one, change the collider and step again. The shapes are then compared by
 * reference, not by value.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.PhysicsTests;

public sealed class ColliderResizeTests : PhysicsFixture
{
    [Theory]
    [InlineData("capsule")]
    [InlineData("box")]
    [InlineData("sphere")]
    public void SettingAnUnchangedSizeKeepsTheShapes(string kind)
    {
        Ground();
        var go = new GameObject("Body") { Transform = { Position = new Vector3(0f, 1f, 0f) } };
        go.AddComponent<Rigidbody>();
        // Each Same overload returns a delegate that assigns the collider's properties to
        // themselves, so the setters run with unchanged values once the shapes exist.
        Action setSame = kind switch
        {
            "capsule" => Same(go.AddComponent<CapsuleCollider>()),
            "box" => Same(go.AddComponent<BoxCollider>()),
            _ => Same(go.AddComponent<SphereCollider>()),
        };
        Steps(2);
        var collider = go.GetComponent<Collider>()!;
        var shape = collider.shapes[0];

        setSame();
        // The step after the setters gives a rebuild that waits for the next step its chance to
        // show up.
        Steps(1);

        Assert.Same(shape, collider.shapes[0]);
    }

    [Fact]
    public void ANewSizeRebuildsTheShapes()
    {
        Ground();
        var go = new GameObject("Body") { Transform = { Position = new Vector3(0f, 1f, 0f) } };
        go.AddComponent<Rigidbody>();
        var capsule = go.AddComponent<CapsuleCollider>();
        Steps(2);
        var shape = capsule.shapes[0];

        capsule.Height = 1.5f;
        Steps(1);

        Assert.NotSame(shape, capsule.shapes[0]);
    }

    private static Action Same(CapsuleCollider c) => () =>
    {
        c.Center = c.Center;
        c.Height = c.Height;
        c.Radius = c.Radius;
    };

    private static Action Same(BoxCollider c) => () =>
    {
        c.Center = c.Center;
        c.Size = c.Size;
    };

    private static Action Same(SphereCollider c) => () =>
    {
        c.Center = c.Center;
        c.Radius = c.Radius;
    };
}
