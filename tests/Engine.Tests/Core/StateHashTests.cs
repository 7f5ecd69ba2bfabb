/*
 * Tests StateHash, which walks the scene's objects and hashes the members marked with the
 * StateHash attribute. The component types at the end of the class mix marked and unmarked
 * members, inherited and nested ones included. The tests change values between calls to Compute
 * and compare the results, or read the same walk as text through Describe.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class StateHashTests : EngineFixture
{
    [Fact]
    public void MarkedValuesChangeTheHashAndUnmarkedOnesDoNot()
    {
        var body = new GameObject("Body").AddComponent<Marked>();
        var start = StateHash.Compute();
        Assert.Equal(start, StateHash.Compute());

        body.Looks = 5f;
        Assert.Equal(start, StateHash.Compute());

        // Each change stays in place and is compared with the hash just before it. Order matters:
        // Stat.Current must be changed before Stat becomes null, or that step would throw.
        foreach (Action change in new Action[]
        {
            () => body.Speed = 1f,
            () => body.Position = Vector3.UnitY,
            () => body.Mode = Mode.Swim,
            () => body.Stat!.Current = 3f,
            () => body.Stat = null,
            () => body.Stepped(),
        })
        {
            var before = StateHash.Compute();
            change();
            Assert.NotEqual(before, StateHash.Compute());
        }
    }

    [Fact]
    public void TheWalkFollowsTheHierarchySoAMovedValueIsAnotherState()
    {
        var first = new GameObject("First").AddComponent<Marked>();
        var second = new GameObject("Second").AddComponent<Marked>();
        second.Transform.SetParent(first.Transform, false);
        first.Speed = 1f;
        var hash = StateHash.Compute();

        // The value 1 moves from the parent to its child, so the hash covers the same numbers as
        // before and only their places differ.
        first.Speed = 0f;
        second.Speed = 1f;

        Assert.NotEqual(hash, StateHash.Compute());
    }

    [Fact]
    public void TheDescriptionNamesEveryMarkedValueInTheHashOrder()
    {
        var parent = new GameObject("Parent");
        var body = new GameObject("Body").AddComponent<Marked>();
        body.Transform.SetParent(parent.Transform, false);
        body.Speed = 2.5f;

        var lines = new List<string>();
        StateHash.Describe(lines);

        // The inherited Speed comes before the members of Marked itself, and the nested Stat is
        // written with its path. Parent has no marked component and adds no line; Looks and
        // Stat.Max are unmarked and do not appear.
        Assert.Equal(
        [
            "Untitled/Parent/Body Marked.Speed = 2.5",
            "Untitled/Parent/Body Marked.Mode = Walk",
            "Untitled/Parent/Body Marked.Stat.Current = 10",
            "Untitled/Parent/Body Marked.steps = 0",
            "Untitled/Parent/Body Marked.Position = <0, 0, 0>",
        ], lines);
    }

    [Fact]
    public void AnUnsupportedValueIsNamedWhenItsTypeIsFirstHashed()
    {
        new GameObject("Odd").AddComponent<Unsupported>();
        // Adding the component raises nothing; the TimeSpan field is rejected only when Compute
        // meets its type.
        var error = Assert.Throws<InvalidOperationException>(() => StateHash.Compute());
        Assert.Contains("Unsupported.Span", error.Message);
    }

    [Fact]
    public void HashingAllocatesNothingOnceTheTypesAreKnown()
    {
        for (var i = 0; i < 50; i++) new GameObject("Body " + i).AddComponent<Marked>();
        // The first call may allocate while it learns the types, so it has to come before the byte
        // count is taken.
        StateHash.Compute();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) StateHash.Compute();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    public enum Mode
    {
        Walk,
        Swim,
    }

    public sealed class Stat
    {
        [StateHash] public float Current = 10f;
        public float Max = 20f;
    }

    public class Base : Component
    {
        [StateHash] public float Speed;
    }

    public sealed class Marked : Base
    {
        [StateHash] public Mode Mode;
        [StateHash] public Stat? Stat = new();
        public float Looks;
        /// <summary>
        /// Private and marked: the walk has to find non-public fields too, which Stepped makes
        /// testable.
        /// </summary>
        [StateHash] private int steps;

        [StateHash]
        public Vector3 Position { get; set; }

        public void Stepped() => steps++;
    }

    public sealed class Unsupported : Component
    {
        [StateHash] public TimeSpan Span;
    }
}
