/*
 * Checks how StashManager collects the objects of a city and switches them on and off with the
 * grid sectors they stand in. The constructor places a tagged camera at (50, 0, 50), a
 * SectorManager and an empty city root. The test gathers objects under that root, runs a frame to
 * start the manager, then moves the camera and expects the active set to follow.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;
using Game.Tests.Frame;

namespace Game.Tests.Stash;

public sealed class StashManagerTests : EngineFixture
{
    private readonly GameObject viewer;
    private readonly GameObject city;

    public StashManagerTests()
    {
        viewer = new GameObject("Camera") { Tag = SectorManager.MainCameraTag };
        viewer.Transform.Position = new Vector3(50f, 0f, 50f);
        new GameObject("Sectors").AddComponent<SectorManager>();
        city = new GameObject("City");
    }

    [Fact]
    public void GatheringKeepsTheListedObjectsFirstAndTheStartSwitchesEachWithItsSectorThenTheGridsEventsDo()
    {
        using var log = Log.Capture();
        var listed = Managed("Listed", new Vector3(150f, 0f, 50f));
        var near = Managed("Near", new Vector3(60f, 0f, 40f));
        var far = Managed("Far", new Vector3(450f, 0f, 450f));
        var outside = Managed("Outside", new Vector3(2000f, 0f, 0f));
        var stash = new GameObject("Stash").AddComponent<StashManager>();
        stash.RootCity = city;
        // The null entry must be dropped and the listed object kept in front of the three found
        // ones, which gives four in total.
        stash.ObjectsToManage = [null, listed];

        stash.UpdateObjects();

        Assert.Equal([listed, near, far, outside], stash.ObjectsToManage);
        Assert.Contains(log.Lines, line => line.Text == "Added 3/0 Managing objects found. \nManaging objects: 4");

        HeadlessHost.RunFrames(1);

        Assert.Same(stash, StashManager.Instance);
        // After the start the public list is given up, so later code must not read the managed
        // objects from it.
        Assert.Null(stash.ObjectsToManage);
        Assert.Equal([true, true, false, false], new[] { listed.ActiveSelf, near.ActiveSelf, far.ActiveSelf, outside.ActiveSelf });

        viewer.Transform.Position = new Vector3(450f, 0f, 450f);
        // The change of sectors is not immediate, so the frames get 3 seconds to notice the moved
        // camera. The object at x = 2000 stays off for both camera positions.
        HeadlessHost.RunSeconds(3f);

        Assert.Equal([false, false, true, false], new[] { listed.ActiveSelf, near.ActiveSelf, far.ActiveSelf, outside.ActiveSelf });
    }

    private GameObject Managed(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(city.Transform, false);
        go.Transform.Position = position;
        // Listed gets no CityObject, so it can come in through ObjectsToManage but is not found by
        // the search.
        if (name != "Listed")
        {
            go.AddComponent<CityObject>();
        }

        return go;
    }
}
