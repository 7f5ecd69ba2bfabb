/*
 * Tests the object pool: taking copies out, returning them at once or after a delay, refilling,
 * the limit on copies, callbacks before a return, and memory use. The constructor gives each test
 * its own PoolManager and a Bullet template carrying Counter, which records Init and DeInit calls
 * and can be told to throw. Tests take copies with GetFromPool, advance the loop in steps of 0.125
 * s where refills or delays matter, then check the pool's counts, its holder object and the
 * counters. Counter.Calls is static and so outlives a single test, unlike the pool.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class PoolManagerTests : EngineFixture
{
    /// <summary>
    /// An eighth of a second is exact in binary, so sums of steps carry no rounding error and the
    /// delays below fall on known frames. It is also the fixed step, which keeps one fixed tick to
    /// a frame.
    /// </summary>
    private const float Step = 0.125f;

    private readonly PoolManager pool;
    private readonly GameObject bullet;

    public PoolManagerTests()
    {
        Time.FixedDeltaTime = Step;
        pool = new GameObject("Pools").AddComponent<PoolManager>();
        bullet = GameObject.CreateTemplate("Bullet");
        bullet.AddComponent<Counter>();
    }

    private sealed class Counter : Component, IInitable
    {
        /// <summary>
        /// Shared by all counters and never reset here, so a test that reads it has to clear it
        /// first.
        /// </summary>
        public static readonly List<string> Calls = [];
        public int Inits;
        public int DeInits;
        public bool ThrowOnInit;
        public bool ThrowOnDeInit;

        public void Init()
        {
            // Counting comes before the throw, so a failed call is still counted.
            Inits++;
            Calls.Add("init");
            if (ThrowOnInit)
            {
                throw new InvalidOperationException("init failed");
            }
        }

        public void DeInit()
        {
            DeInits++;
            Calls.Add("deinit");
            if (ThrowOnDeInit)
            {
                throw new InvalidOperationException("deinit failed");
            }
        }
    }

    /// <summary>
    /// A second initable component, used to show that work on one component goes on after another
    /// has thrown or has used the pool itself.
    /// </summary>
    private sealed class Second : Component, IInitable
    {
        public int Inits;
        public int DeInits;

        public void Init() => Inits++;

        public void DeInit() => DeInits++;
    }

    /// <summary>
    /// Uses the pool from inside its own Init and DeInit, so the manager is re-entered while it is
    /// still handling the carrier's copy.
    /// </summary>
    private sealed class Carrier : Component, IInitable
    {
        public PoolManager Pool = null!;
        public GameObject CargoTemplate = null!;
        public GameObject? Cargo;

        public void Init() => Cargo = Pool.GetFromPool(CargoTemplate);

        public void DeInit() => Pool.ReturnToPool(Cargo);
    }

    /// <summary>
    /// The holder is a child of the manager named after the template. It exists only once the pool
    /// does, so a copy has to be taken first or the lookup fails.
    /// </summary>
    private GameObject Holder(string name = "Bullet") => pool.Transform.Find(name + "_Pool")!.GameObject;

    [Fact]
    public void FirstTakeOutCreatesTheHolderWithTwoCopies()
    {
        // The first request makes two copies: one is handed out active and without a parent, the
        // other stays inactive under the holder. Hence a total of 2 with 1 in use. The position
        // goes to the copy alone, and the holder stays at the origin.
        var copy = pool.GetFromPool(bullet, new Vector3(1, 2, 3), Quaternion.Identity);

        var holder = Holder();
        Assert.Equal(1, holder.Transform.ChildCount);
        Assert.False(holder.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, holder.Transform.Position);
        Assert.Equal((2, 1), (pool.TotalItemsCount, pool.ItemInUseCount));
        Assert.True(copy.ActiveSelf);
        Assert.Null(copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal("Bullet(Clone)", copy.Name);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Inits);
        Assert.Same(bullet, pool.TemplateOf(copy));
        Assert.Equal(1, pool.GetConfig("Bullet")!.ItemsInUse);
    }

    [Fact]
    public void EmptiedPoolRefillsOneCopyPerTick()
    {
        pool.GetFromPool(bullet);
        pool.GetFromPool(bullet);
        var totals = new List<int>();
        for (var i = 0; i < 16; i++)
        {
            HeadlessHost.RunFrames(1, Step);
            totals.Add(pool.TotalItemsCount);
        }

        // Two copies are out at the start. One is added on frames 1, 6 and 11, five frames or
        // 0.625 s apart, until three are parked. Frame 16 would be the next turn, and the
        // unchanged total there shows that the refill has ended.
        Assert.Equal([3, 3, 3, 3, 3, 4, 4, 4, 4, 4, 5, 5, 5, 5, 5, 5], totals);
        Assert.Equal(3, Holder().Transform.ChildCount);
    }

    [Fact]
    public void APoolEmptiedAgainWhileItsRefillIsQueuedGetsThatOneRefillOnly()
    {
        // Two of the ten takes use the first copies and the other eight find the pool empty. Were
        // a refill queued for each of those, far more than three copies would be parked after 400
        // frames; the total is 10 + 3.
        for (var i = 0; i < 10; i++)
        {
            pool.GetFromPool(bullet);
        }

        HeadlessHost.RunFrames(400, Step);

        Assert.Equal((13, 10), (pool.TotalItemsCount, pool.ItemInUseCount));
        Assert.Equal(3, Holder().Transform.ChildCount);
    }

    [Fact]
    public void ThirdTakeOutOfAFreshPoolIsMadeOnTheSpot()
    {
        // No frame runs between the takes, so the third copy cannot come from a refill.
        var copies = new[] { pool.GetFromPool(bullet), pool.GetFromPool(bullet), pool.GetFromPool(bullet) };

        Assert.Equal(3, copies.Distinct().Count());
        Assert.Equal((3, 3), (pool.TotalItemsCount, pool.ItemInUseCount));
    }

    [Fact]
    public void ReturnedCopyIsReusedFirst()
    {
        var first = pool.GetFromPool(bullet);
        pool.ReturnToPool(first);

        // Another copy is parked as well, so getting the same one back shows that the latest
        // return goes out first. Its Init runs again on reuse: two Inits, one DeInit.
        var again = pool.GetFromPool(bullet);

        var counter = again.GetComponent<Counter>()!;
        Assert.Same(first, again);
        Assert.Equal((2, 1), (counter.Inits, counter.DeInits));
    }

    [Fact]
    public void PoolIsCappedAtOneHundredCopiesInUse()
    {
        var taken = new List<GameObject>();
        for (var i = 0; i < PoolManager.DefaultMaximumCount; i++)
        {
            taken.Add(pool.GetFromPool(bullet));
        }

        using (var log = Log.Capture())
        {
            // Take 101 logs a warning and throws, and the counts stay at 100. One return is enough
            // to make the next take succeed, with that same copy.
            Assert.Throws<InvalidOperationException>(() => pool.GetFromPool(bullet));
            Assert.Equal(["PoolManager: pool, named Bullet exceed maximum object count 100"], log.TextsOf(LogLevel.Warning));
        }

        Assert.Equal((100, 100), (pool.TotalItemsCount, pool.ItemInUseCount));

        pool.ReturnToPool(taken[0]);

        Assert.Same(taken[0], pool.GetFromPool(bullet));
    }

    [Fact]
    public void RefillOfAPoolAtItsMaximumDoesNotHoldUpOtherPools()
    {
        // The bullet pool has run empty but can't grow, while Rocket is emptied after it. One
        // frame must still give Rocket its copy, so the full pool may not use up the turn.
        for (var i = 0; i < PoolManager.DefaultMaximumCount; i++)
        {
            pool.GetFromPool(bullet);
        }

        var rocket = GameObject.CreateTemplate("Rocket");
        pool.GetFromPool(rocket);
        pool.GetFromPool(rocket);

        HeadlessHost.RunFrames(1, Step);

        Assert.Equal(1, Holder("Rocket").Transform.ChildCount);
        Assert.Equal(0, Holder().Transform.ChildCount);
    }

    [Fact]
    public void ReturnRunsCallbacksLastRegisteredFirstAndOnce()
    {
        var copy = pool.GetFromPool(bullet);
        var order = new List<string>();
        PoolEventProcessor.PoolEvent first = _ => order.Add("first");
        PoolEventProcessor.PoolEvent second = returned =>
        {
            Assert.Same(copy, returned);
            Assert.True(returned.ActiveSelf);
            order.Add("second");
        };
        Assert.True(pool.AddBeforeReturnEvent(copy, first));
        Assert.True(pool.AddBeforeReturnEvent(copy, second));
        // Registering the same callback again is accepted but neither adds a second run nor moves
        // it: had it moved to the end, the order would be first, second.
        Assert.True(pool.AddBeforeReturnEvent(copy, first));

        Assert.True(pool.ReturnToPool(copy));
        // The same copy goes round once more without callbacks. The order list stays at two
        // entries, so registrations last for one use only.
        pool.ReturnToPool(pool.GetFromPool(bullet));

        Assert.Equal(["second", "first"], order);
    }

    [Fact]
    public void FailingCallbackDoesNotStopTheReturn()
    {
        var copy = pool.GetFromPool(bullet);
        var ran = false;
        pool.AddBeforeReturnEvent(copy, _ => ran = true);
        // Registered last, the throwing callback runs first, so the other one can only run if the
        // return goes on after the failure.
        pool.AddBeforeReturnEvent(copy, _ => throw new InvalidOperationException("boom"));
        using var log = Log.Capture();

        Assert.True(pool.ReturnToPool(copy));

        Assert.StartsWith("boom\n", Assert.Single(log.TextsOf(LogLevel.Error)));
        Assert.True(ran);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, pool.ItemInUseCount);
    }

    [Fact]
    public void ObjectsNotInUseAreRefused()
    {
        var stranger = new GameObject("Stranger");
        var parked = pool.GetFromPool(bullet);
        pool.ReturnToPool(parked);

        Assert.False(pool.ReturnToPool(stranger));
        Assert.False(pool.ReturnToPool((GameObject?)null));
        // Returning a parked copy again reports true but does nothing more: DeInits stays at 1 and
        // the count in use at 0. Callbacks are refused for it, and it no longer has a known
        // template.
        Assert.True(pool.ReturnToPool(parked));
        Assert.Equal((0, 1), (pool.ItemInUseCount, parked.GetComponent<Counter>()!.DeInits));
        Assert.False(pool.AddBeforeReturnEvent(parked, _ => { }));
        Assert.False(pool.ReturnToPoolWithDelay(stranger, 1f));
        Assert.Null(pool.TemplateOf(parked));
    }

    [Fact]
    public void InitAndDeInitFailuresLeaveTheCountsRight()
    {
        var counter = bullet.GetComponent<Counter>()!;
        // The flags are set on the template and reach the copy when it is cloned, so they must be
        // set before the first take.
        counter.ThrowOnInit = true;
        counter.ThrowOnDeInit = true;
        bullet.AddComponent<Second>();
        using var log = Log.Capture();

        var copy = pool.GetFromPool(bullet);

        Assert.Equal(1, pool.ItemInUseCount);
        Assert.Equal(1, copy.GetComponent<Second>()!.Inits);
        Assert.True(pool.ReturnToPool(copy));
        Assert.Equal(0, pool.ItemInUseCount);
        Assert.Equal(1, copy.GetComponent<Second>()!.DeInits);
        Assert.Same(Holder().Transform, copy.Transform.Parent);
        // Exactly two errors, in this order: each failure is logged once and neither reaches the
        // caller.
        Assert.Collection(
            log.TextsOf(LogLevel.Error),
            line => Assert.Contains("init failed", line),
            line => Assert.Contains("deinit failed", line));
    }

    [Fact]
    public void DelayedReturnWaitsGameTime()
    {
        var copy = pool.GetFromPool(bullet);

        Assert.True(pool.ReturnToPoolWithDelay(copy, 1f));
        // Seven steps make 0.875 s, one short of the delay; two more make 1.125 s, one past it.
        // The test therefore does not depend on which side of the exact second the return falls.
        HeadlessHost.RunSeconds(0.875f, Step);
        Assert.True(copy.ActiveSelf);
        HeadlessHost.RunSeconds(0.25f, Step);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void AnEarlyReturnCancelsTheDelayedOneSoTheNextUserKeepsTheCopy()
    {
        var copy = pool.GetFromPool(bullet);
        pool.ReturnToPoolWithDelay(copy, 1f);
        pool.ReturnToPool(copy);

        Assert.Same(copy, pool.GetFromPool(bullet));
        // This runs past the one-second delay set during the first use. If that wait were still
        // pending, it would take the copy from its second user.
        HeadlessHost.RunSeconds(1.5f, Step);

        Assert.True(copy.ActiveSelf);
    }

    [Fact]
    public void DelayedReturnsComeEachAtItsOwnTime()
    {
        var first = pool.GetFromPool(bullet);
        var second = pool.GetFromPool(bullet);
        // The longer wait is started first, so handling waits in the order they were asked for
        // would fail: at 0.375 s only the second may be back, at 0.625 s the first as well.
        pool.ReturnToPoolWithDelay(first, 0.5f);
        pool.ReturnToPoolWithDelay(second, 0.25f);

        HeadlessHost.RunSeconds(0.375f, Step);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        HeadlessHost.RunSeconds(0.25f, Step);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void WaitsStoppedWithTheManagerNeverCome()
    {
        var stopped = pool.GetFromPool(bullet);
        pool.ReturnToPoolWithDelay(stopped, 0.25f);
        // Deactivating the manager drops its pending waits, and activating it does not bring them
        // back. The copy stays out, while waits started afterwards work as usual.
        pool.GameObject.SetActive(false);
        pool.GameObject.SetActive(true);
        var later = pool.GetFromPool(bullet);
        pool.ReturnToPoolWithDelay(later, 0.25f);

        HeadlessHost.RunSeconds(0.5f, Step);

        Assert.True(stopped.ActiveSelf);
        Assert.False(later.ActiveSelf);
    }

    [Fact]
    public void DelayedReturnsMakeNoGarbageOnceThePoolIsWarm()
    {
        var spark = GameObject.CreateTemplate("Spark");
        // This unmeasured round creates the pool and whatever storage the delays need, so the two
        // measured rounds can only show what each use costs. Spark has no Counter, whose growing
        // Calls list would otherwise be measured too.
        UseAndReturnLater(spark);

        var before = GC.GetAllocatedBytesForCurrentThread();
        UseAndReturnLater(spark);
        UseAndReturnLater(spark);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheFirstCallbacksOfACopysUseMakeNoGarbage()
    {
        PoolEventProcessor.PoolEvent first = _ => Counter.Calls.Add("first");
        PoolEventProcessor.PoolEvent second = _ => Counter.Calls.Add("second");
        // The callbacks are first added to another copy, which warms the manager while the
        // measured copy still has its first use ahead. Both delegates are created before the
        // measurement for the same reason.
        var warm = pool.GetFromPool(bullet);
        pool.AddBeforeReturnEvent(warm, first);
        pool.AddBeforeReturnEvent(warm, second);
        var copy = pool.GetFromPool(bullet);
        Counter.Calls.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        pool.AddBeforeReturnEvent(copy, first);
        pool.AddBeforeReturnEvent(copy, second);
        // The reading is taken before the return, so only registration is measured.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        pool.ReturnToPool(copy);

        Assert.Equal(0, allocated);
        // DeInit comes after the callbacks, so a callback still sees the copy before it is shut
        // down.
        Assert.Equal(["second", "first", "deinit"], Counter.Calls);
    }

    [Fact]
    public void ReturningEveryCopyOfAPoolThatGrewOnTheSpotMakesNoGarbage()
    {
        var shell = GameObject.CreateTemplate("Shell");
        var copies = new GameObject[6];
        // Four of the six copies are made on the spot. Returning all six parks more than the pool
        // started with, and room for them must already exist by then, or the returns would
        // allocate. No frame runs, so no refill changes the count of six.
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = pool.GetFromPool(shell);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var copy in copies)
        {
            pool.ReturnToPool(copy);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(copies.Length, pool.GetConfig(shell)!.Wrapper.Transform.ChildCount);
    }

    /// <summary>
    /// Takes one copy and sees it back: four frames make 0.5 s, past the 0.25 s delay. The copy is
    /// parked again at the end, so the next call can reuse it.
    /// </summary>
    private void UseAndReturnLater(GameObject template)
    {
        var copy = pool.GetFromPool(template);
        pool.ReturnToPoolWithDelay(copy, 0.25f);
        for (var frame = 0; frame < 4; frame++)
        {
            GameLoop.RunFrame(Step);
        }

        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void ItemsInUseAreListedInTakeOutOrder()
    {
        var rocket = GameObject.CreateTemplate("Rocket");
        var a = pool.GetFromPool(bullet);
        pool.GetFromPool(rocket);
        var b = pool.GetFromPool(bullet);
        var buffer = new Counter[3];

        // The rocket has no Counter and is passed over. The result is the number of entries
        // written: the unused slot stays null, and a buffer of one stops the listing at one.
        Assert.Equal(2, pool.GetItemInUse(buffer));
        Assert.Equal(new object?[] { a.GetComponent<Counter>(), b.GetComponent<Counter>(), null }, buffer);
        Assert.Equal(1, pool.GetItemInUse(new Counter[1]));
    }

    [Fact]
    public void ComponentFormsTakeAndReturnThroughTheObject()
    {
        var counter = pool.GetFromPool(bullet.GetComponent<Counter>()!);

        Assert.Equal(1, counter.Inits);
        Assert.True(pool.ReturnToPool(counter));
        Assert.IsType<Counter>(pool.GetFromPool<Counter>(bullet));
    }

    [Fact]
    public void BadRequestsAreReportedWithTheirTexts()
    {
        var copy = pool.GetFromPool(bullet);

        Assert.Equal("No such pool named Ghost",
            Assert.Throws<InvalidOperationException>(() => pool.GetFromPoolNotInitable("Ghost", Vector3.Zero, Quaternion.Identity)).Message);
        Assert.Equal("Template based objects are only allowed",
            Assert.Throws<ArgumentException>(() => pool.InitPoolingTemplate(GameObject.CreateTemplate("Shell(Clone)"), 2)).Message);
        Assert.Same(pool, PoolManager.Instance);
        // Resetting the loop removes the instance. HasInstance can be asked at that point, whereas
        // Instance throws, so code that may run after a reset has to ask first.
        GameLoop.Reset();
        Assert.False(PoolManager.HasInstance);
        Assert.Equal("PoolManager is not initialized", Assert.Throws<InvalidOperationException>(() => PoolManager.Instance).Message);
    }

    [Fact]
    public void InitAndDeInitMayTakeAndReturnOtherPooledObjects()
    {
        var truck = GameObject.CreateTemplate("Truck");
        var carrier = truck.AddComponent<Carrier>();
        carrier.Pool = pool;
        carrier.CargoTemplate = bullet;
        truck.AddComponent<Second>();

        var copy = pool.GetFromPool(truck);
        var cargo = copy.GetComponent<Carrier>()!.Cargo!;
        Assert.Equal(1, cargo.GetComponent<Counter>()!.Inits);
        // Second still gets its Init although Carrier's Init took a bullet in the meantime, so the
        // nested take does not disturb the outer one. The return works alike and leaves nothing in
        // use.
        Assert.Equal(1, copy.GetComponent<Second>()!.Inits);

        Assert.True(pool.ReturnToPool(copy));
        Assert.Equal(1, cargo.GetComponent<Counter>()!.DeInits);
        Assert.Equal(1, copy.GetComponent<Second>()!.DeInits);
        Assert.Equal(0, pool.ItemInUseCount);
    }
}
