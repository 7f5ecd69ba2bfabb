/*
 * Checks that a police car's lights, marks and siren sound follow the presence of a seated police
 * driver. The fixture supplies one car and its pool. A driver is seated by sending the car through
 * the pool and parenting a pooled driver to it, and is removed by invoking its exit event. The
 * siren component is fetched once per test, which works because the pool hands the same car out
 * again.
 */
using Game.Scenes;
using Game.Vehicle;

namespace Game.Tests.Traffic;

public sealed class PoliceSirenTests : AutopilotFixture
{
    [Fact]
    public void AParkedPoliceCarKeepsItsSirenOff()
    {
        var siren = Car.GetComponent<PoliceSiren>()!;

        Seconds(1f);

        Assert.False(siren.Working);
        Assert.False(siren.RedLight!.ActiveSelf);
        Assert.False(siren.BlueLight!.ActiveSelf);
        Assert.False(siren.SirenAudioSource!.IsPlaying);
    }

    /// <summary>
    /// The lights change by time and the marks by frames, so each is sampled, advanced by its own
    /// interval and compared.
    /// </summary>
    [Fact]
    public void WithAPoliceDriverSeatedTheLightsTakeTurnsTheMarksFlashAndTheSirenSoundsUntilTheDriverGetsOut()
    {
        var siren = Car.GetComponent<PoliceSiren>()!;
        Pool.ReturnToPool(Car.GameObject);
        Assert.Same(Car.GameObject, Pool.GetFromPool(CarTemplate.GameObject));
        var driver = Pool.GetFromPool(SeatedDriverTemplates.Police()).GetComponent<DummyDriver>()!;
        driver.Transform.SetParent(Car.Transform, false);

        Seconds(0.3f);
        Assert.True(siren.Working);
        Assert.True(siren.SirenAudioSource!.IsPlaying);
        var red = siren.ActiveRedLight;
        // Exactly one of the two lights is on at a time.
        Assert.NotEqual(siren.RedLight!.ActiveSelf, siren.BlueLight!.ActiveSelf);
        Seconds(siren.ChangeLightTime);
        Assert.NotEqual(red, siren.ActiveRedLight);
        Assert.Equal(siren.ActiveRedLight, siren.RedLight.ActiveSelf);

        var mark = siren.ActiveRedMark;
        Steps(PoliceSiren.ChangeMarkerWaitingFrame);
        Assert.NotEqual(mark, siren.ActiveRedMark);
        Assert.NotEqual(siren.RedMark!.ActiveSelf, siren.BlueMark!.ActiveSelf);

        // Everything must go dark within the event call itself, as no step follows it.
        driver.DummyExitEvent!.Invoke();
        Assert.False(siren.Working);
        Assert.False(siren.SirenAudioSource.IsPlaying);
        Assert.False(siren.RedLight.ActiveSelf || siren.BlueLight.ActiveSelf || siren.RedMark.ActiveSelf || siren.BlueMark.ActiveSelf);
    }

    /// <summary>
    /// A first round with another driver comes before the measurement, so one-time allocations are
    /// not counted.
    /// </summary>
    [Fact]
    public void ASirenSwitchedOnAgainForANewDriverMakesNoGarbage()
    {
        var siren = Car.GetComponent<PoliceSiren>()!;
        var driver = SeatDriver();
        Seconds(0.5f);
        driver.DummyExitEvent!.Invoke();
        Pool.ReturnToPool(driver.GameObject);
        driver = SeatDriver();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(0.3f);
        // Two marker intervals let both marks have their turn while allocations are counted.
        Steps(2 * PoliceSiren.ChangeMarkerWaitingFrame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the siren was really running, since an idle one would allocate nothing
        // either.
        Assert.True(siren.Working);
        Assert.Same(driver, siren.GetComponentInChildren<DummyDriver>());
        Assert.Equal(0, allocated);
    }

    /// <summary>The car goes back and out again with a police driver seated in it, as the spawner does.</summary>
    private DummyDriver SeatDriver()
    {
        Pool.ReturnToPool(Car.GameObject);
        Assert.Same(Car.GameObject, Pool.GetFromPool(CarTemplate.GameObject));
        var driver = Pool.GetFromPool(SeatedDriverTemplates.Police()).GetComponent<DummyDriver>()!;
        driver.Transform.SetParent(Car.Transform, false);
        return driver;
    }
}
