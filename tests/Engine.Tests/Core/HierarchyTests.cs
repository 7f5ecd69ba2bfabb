/*
 * Checks the transform tree and the searches over it: reparenting, lookup by path, name, tag, type
 * and interface, version tracking, and refusal of cycles. Tests build small trees with SetParent
 * and compare poses or object identity. Rig supplies the tree for the path tests, with sibling
 * names that are prefixes of one another. No frames are run, so these operations must take effect
 * at once.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class HierarchyTests : EngineFixture
{
    /// <summary>
    /// Lets a search name an interface instead of a component class.
    /// </summary>
    private interface IMarked { }

    private sealed class Marked : Component, IMarked { }

    [Fact]
    public void ReparentingKeepsWorldPoseOrLocalPoseOnRequest()
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        // A quarter turn about Y carries local +Z to world +X, which the expected positions below
        // rely on.
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        var child = new GameObject("C");
        child.Transform.Position = new Vector3(10, 0, 5);

        child.Transform.SetParent(parent.Transform);
        AssertClose(new Vector3(10, 0, 5), child.Transform.Position);
        // The world offset from the parent is (0, 0, 5); undoing the quarter turn makes it (-5, 0,
        // 0) in local space.
        AssertClose(new Vector3(-5, 0, 0), child.Transform.LocalPosition);

        var other = new GameObject("O");
        other.Transform.LocalPosition = new Vector3(0, 0, 1);
        other.Transform.SetParent(parent.Transform, worldPositionStays: false);
        AssertClose(new Vector3(0, 0, 1), other.Transform.LocalPosition);
        // Here the local position is kept and the world one follows: (0, 0, 1) turns into (1, 0,
        // 0), added to the parent's x of 10.
        AssertClose(new Vector3(11, 0, 0), other.Transform.Position);
    }

    [Fact]
    public void LookUpsFindByTypeInterfacePathAndTag()
    {
        var ui = new GameObject("UI");
        var canvas = new GameObject("Canvas");
        canvas.Transform.SetParent(ui.Transform);
        var controls = new GameObject("Controls") { Tag = "Player" };
        controls.Transform.SetParent(canvas.Transform);
        var marked = controls.AddComponent<Marked>();

        Assert.Same(controls, GameObject.Find("UI/Canvas/Controls"));
        Assert.Same(controls, GameObject.Find("Controls"));
        Assert.Same(marked, ui.GetComponentInChildren<IMarked>());
        Assert.Same(controls, GameObject.FindWithTag("Player"));
        Assert.Same(marked, EngineObject.FindObjectOfType<Marked>());

        // "Controls" is still switched on itself, but an inactive parent is enough to hide it from
        // searches that do not ask for inactive objects.
        canvas.SetActive(false);
        Assert.Null(ui.GetComponentInChildren<IMarked>());
        Assert.Same(marked, ui.GetComponentInChildren<IMarked>(includeInactive: true));
        Assert.Null(GameObject.Find("UI/Canvas/Controls"));
        Assert.Null(controls.GetComponentInParent<Marked>());
        // The search upwards begins at the object itself, since the component found sits on
        // "Controls" and not on an ancestor.
        Assert.Same(marked, controls.GetComponentInParent<Marked>(includeInactive: true));
        Assert.Empty(EngineObject.FindObjectsOfType<Marked>());
        Assert.Single(EngineObject.FindObjectsOfType<Marked>(includeInactive: true));
    }

    [Fact]
    public void FindingByNameListsEveryActiveObjectInHierarchyOrder()
    {
        var first = new GameObject("Mark");
        var holder = new GameObject("Holder");
        var nested = new GameObject("Mark");
        nested.Transform.SetParent(holder.Transform);
        var hidden = new GameObject("Mark");
        hidden.Transform.SetParent(holder.Transform);
        hidden.SetActive(false);
        var last = new GameObject("Mark");

        // "nested" comes between the two roots because its holder stands between them. The hidden
        // one is left out.
        Assert.Equal([first, nested, last], GameObject.FindGameObjectsWithName("Mark"));
        Assert.Empty(GameObject.FindGameObjectsWithName("Nothing"));
    }

    /// <summary>
    /// Empty segments are skipped, and an empty path gives the starting transform. A name is
    /// matched among direct children, so "Head" alone fails, and a path whose last part is missing
    /// gives null, not the deepest match.
    /// </summary>
    [Theory]
    [InlineData("Body/Head", "Head")]
    [InlineData("/Body//Head/", "Head")]
    [InlineData("Body", "Body")]
    [InlineData("", "Root")]
    [InlineData("Head", null)]
    [InlineData("Bod/Head", null)]
    [InlineData("Body/Head/Eye", null)]
    public void FindFollowsChildNamesAlongThePath(string path, string? expected)
    {
        var root = Rig();

        Assert.Equal(expected, root.Transform.Find(path)?.Name);
    }

    [Fact]
    public void FindingByPathAllocatesNothing()
    {
        var root = Rig();
        // The first call warms the path, so one-time costs stay out of the measurement.
        root.Transform.Find("Body/Head");

        var before = GC.GetAllocatedBytesForCurrentThread();
        var head = root.Transform.Find("Body/Head");
        // A miss is measured as well, as it must be just as free of garbage.
        var missing = root.Transform.Find("Body/Tail");

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(head);
        Assert.Null(missing);
    }

    [Fact]
    public void VersionGrowsWhenTheObjectOrAParentMoves()
    {
        var parent = new GameObject("P");
        var child = new GameObject("C");
        child.Transform.SetParent(parent.Transform);
        var seen = child.Transform.Version;
        // Reading the position may compute it, but must not count as a move.
        _ = child.Transform.Position;
        Assert.Equal(seen, child.Transform.Version);

        parent.Transform.Position = new Vector3(1, 0, 0);
        // Checked before the child's position is read, so a parent's move must show in the version
        // without help from a read.
        Assert.NotEqual(seen, child.Transform.Version);
        seen = child.Transform.Version;
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);
        // Two moves with no read between them must still change the version, and the read
        // afterwards must give the last position.
        parent.Transform.Position = new Vector3(2, 0, 0);
        parent.Transform.Position = new Vector3(3, 0, 0);
        Assert.NotEqual(seen, child.Transform.Version);
        Assert.Equal(new Vector3(3, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void ParentingUnderOwnChildIsRefused()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");
        b.Transform.SetParent(a.Transform);
        // "B" is already below "A", so this would close a loop in the tree, and walks to the root
        // would not end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    /// <summary>Root with children "Bo", "Body" (holding "Head") and "Bod", so a prefix of a name never matches.</summary>
    private static GameObject Rig()
    {
        var root = new GameObject("Root");
        foreach (var name in new[] { "Bo", "Body", "Bod" })
        {
            new GameObject(name).Transform.SetParent(root.Transform);
        }

        // Children keep the order they were attached in, so index 1 is "Body".
        new GameObject("Head").Transform.SetParent(root.Transform.GetChild(1));
        return root;
    }

    /// <summary>
    /// Rotation by a float quarter turn leaves small errors, so positions are compared by distance,
    /// not for equality.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
