/*
 * Covers the scene helpers that copy transforms between hierarchies, empty a parent, look up
 * components and test layer masks. Each test builds a small hierarchy, mostly through Child, calls
 * one helper and inspects the objects directly.
 */
using System.Numerics;
using Engine.Core;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SceneUtilitiesTests : EngineFixture
{
    private static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        // Set after parenting, so the position is relative to the parent whatever SetParent does
        // to it.
        child.Transform.LocalPosition = position;
        return child;
    }

    [Fact]
    public void CopyTransformsPairsChildrenByName()
    {
        var source = new GameObject("Source");
        source.Transform.LocalScale = new Vector3(2, 2, 2);
        var sourceArm = Child(source, "Arm", new Vector3(1, 0, 0));
        Child(sourceArm, "Hand", new Vector3(0, 1, 0));
        Child(source, "Leg", new Vector3(0, -1, 0));
        Child(source, "Tail", new Vector3(0, 0, -1));
        var target = new GameObject("Target");
        // Leg comes before Arm here, the reverse of the source, so pairing by index would swap
        // their positions.
        var targetLeg = Child(target, "Leg", Vector3.Zero);
        var targetArm = Child(target, "Arm", Vector3.Zero);
        var targetHand = Child(targetArm, "Hand", Vector3.Zero);

        Utils.CopyTransforms(source.Transform, target.Transform);

        Assert.Equal(new Vector3(2, 2, 2), target.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 0, 0), targetArm.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, 1, 0), targetHand.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -1, 0), targetLeg.Transform.LocalPosition);
        // Tail has no partner in the target and is skipped, not created, so the count stays at 2.
        Assert.Equal(2, target.Transform.ChildCount);
    }

    [Fact]
    public void DestroyChildrensDetachesAtOnceAndDestroysAtTheEndOfTheFrame()
    {
        var parent = new GameObject("Parent");
        var a = Child(parent, "A", Vector3.Zero);
        var b = Child(parent, "B", Vector3.Zero);

        parent.Transform.DestroyChildrens();

        // The children leave the parent within the call, but their destruction is only checked
        // after a frame has run. The parent itself survives.
        Assert.Equal(0, parent.Transform.ChildCount);
        HeadlessHost.RunFrames(1);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.False(parent.IsDestroyed);
    }

    [Fact]
    public void ComponentLookupToleratesMissingObjects()
    {
        var holder = new GameObject("Holder");
        var queue = holder.AddComponent<MainThreadExecuter>();

        Assert.Same(queue, holder.MyGetComponent<MainThreadExecuter>());
        Assert.Null(holder.MyGetComponent<PoolManager>());
        // An extension method can be called on a null reference, and this one answers null instead
        // of throwing.
        Assert.Null(((GameObject?)null).MyGetComponent<PoolManager>());
        // Binary 1010 has bits 1 and 3 set, so layer 3 is in the mask and layer 2 is not.
        Assert.True(new LayerMask(0b1010).LayerInMask(3));
        Assert.False(new LayerMask(0b1010).LayerInMask(2));
    }
}
