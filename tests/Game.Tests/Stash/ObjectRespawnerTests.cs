/*
 * Exercises ObjectRespawner, which brings a pooled copy of its template into the scene when its
 * own object is switched on. The constructor sets up the pool, the template and a common parent;
 * Point then builds a respawner that is still switched off, and each test drives it through
 * SetActive and reads controlledObject and lostControllTime.
 */
using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Stash;

public sealed class ObjectRespawnerTests : EngineFixture
{
    private readonly GameObject template;
    private readonly GameObject parent;

    public ObjectRespawnerTests()
    {
        new GameObject("Pool").AddComponent<PoolManager>();
        template = GameObject.CreateTemplate("Thing");
        parent = new GameObject("Points");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstSwitchOnDropsThePlaceholderWhenThereIsOneAndPutsTheCopyBesideThePoint(bool placeholder)
    {
        var point = Point(placeholder);

        point.GameObject.SetActive(true);
        HeadlessHost.RunFrames(1);

        // Zero in both cases: the placeholder is gone if there was one, and the copy hangs under
        // the point's parent instead of under the point.
        Assert.Equal(0, point.Transform.ChildCount);
        Assert.True(point.awaked);
        Assert.NotNull(point.controlledObject);
        Assert.Same(parent.Transform, point.controlledObject!.Transform.Parent);
        Assert.Equal(new Vector3(3f, 0f, 4f), point.controlledObject.Transform.Position);
        Assert.True(point.controlledObject.ActiveSelf);
    }

    [Fact]
    public void ACopyBackWithoutBeingKilledOrTakenComesAgainAtTheNextSwitchOnAndOneOutStaysTheSame()
    {
        var point = Point(false);
        point.GameObject.SetActive(true);
        var first = point.controlledObject!;

        point.GameObject.SetActive(false);
        point.GameObject.SetActive(true);
        Assert.Same(first, point.controlledObject);

        PoolManager.Instance.ReturnToPool(first);
        Assert.Null(point.controlledObject);
        // A plain return to the pool, with no kill and no pick-up, leaves the time at 0, so there
        // is nothing to wait for and the next switch-on spawns again.
        Assert.Equal(0f, point.lostControllTime);
        point.GameObject.SetActive(false);
        point.GameObject.SetActive(true);
        Assert.NotNull(point.controlledObject);
    }

    [Fact]
    public void APointWithoutTemplateDoesNothing()
    {
        var point = Point(true);
        // Cleared before the first switch-on, so the point still becomes awaked but keeps its
        // placeholder, which is the one child counted below.
        point.ObjectTemplate = null;

        point.GameObject.SetActive(true);
        HeadlessHost.RunFrames(1);

        Assert.True(point.awaked);
        Assert.Equal(1, point.Transform.ChildCount);
        Assert.Null(point.controlledObject);
    }

    private ObjectRespawner Point(bool placeholder)
    {
        var go = new GameObject("Point");
        // Switched off before the component is added, so that the template is already assigned
        // when the respawner first becomes active.
        go.SetActive(false);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.Position = new Vector3(3f, 0f, 4f);
        if (placeholder)
        {
            new GameObject("Placeholder").Transform.SetParent(go.Transform, false);
        }

        var point = go.AddComponent<ObjectRespawner>();
        point.ObjectTemplate = template;
        return point;
    }
}
