/*
 * Checks the beam that a tracer draws after each shot, without a real weapon firing. A test builds
 * a gun with its tracer, fills in the gun's last shot and raises its after-attack event, then
 * reads the points of the line renderer. The beams come from a pool made in the constructor, so
 * the tests can also count whether they are returned when the weapon is put away. Time moves only
 * when a test runs frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Game.Frame;
using Game.Tests.Frame;
using Game.Weapons;

namespace Game.Tests.Combat;

public sealed class LaserTracerTests : EngineFixture
{
    private const float Frame = 1f / 60f;

    private readonly GameObject beamTemplate;

    public LaserTracerTests()
    {
        new GameObject("Pool").AddComponent<PoolManager>();
        beamTemplate = GameObject.CreateTemplate("Beam");
        beamTemplate.AddComponent<LineRenderer>();
    }

    /// <summary>
    /// Points lie 5 units apart and the last one sits on the hit. A hit at 12 gives 0, 5, 10, 12,
    /// one at exactly 10 adds no second end point, and one at 3 needs just the two ends. A miss
    /// ignores the hit distance and runs to 100, which makes 21 points.
    /// </summary>
    [Theory]
    [InlineData(12f, false, new[] { 0f, 5f, 10f, 12f })]
    [InlineData(10f, false, new[] { 0f, 5f, 10f })]
    [InlineData(3f, false, new[] { 0f, 3f })]
    [InlineData(7f, true, new[] { 0f, 5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f, 45f, 50f, 55f, 60f, 65f, 70f, 75f, 80f, 85f, 90f, 95f, 100f })]
    public void TheBeamRunsToTheHitInJitteredSegmentsAndAHundredUnitsOnAMiss(float hitDistance, bool missed, float[] expectedAlong)
    {
        var (gun, tracer) = Gun<RangedWeapon, LaserTracer>(new Vector3(0f, 0f, -hitDistance));

        Shoot(gun, hitAt: Vector3.Zero, missed);

        var beam = tracer.CurrentLaser!;
        var muzzle = gun.Muzzle!.Position;
        Assert.Equal(expectedAlong.Length, beam.PositionCount);
        for (var i = 0; i < expectedAlong.Length; i++)
        {
            var offset = beam.GetPosition(i) - muzzle;
            Assert.Equal(expectedAlong[i], offset.Z, 3);
            // Both ends must be exact. Only the points between may stray, and only sideways, since
            // the beam runs along Z.
            var last = i == 0 || i == expectedAlong.Length - 1;
            Assert.InRange(MathF.Abs(offset.X), 0f, last ? 0f : tracer.LaserScatter);
            Assert.InRange(MathF.Abs(offset.Y), 0f, last ? 0f : tracer.LaserScatter);
        }
    }

    [Fact]
    public void AHitAtTheWorldOriginIsAHitNotAMiss()
    {
        // The hit point equals the zero vector here, so a tracer that took zero for "no hit" would
        // draw the long beam of a miss.
        var (gun, tracer) = Gun<RangedWeapon, LaserTracer>(new Vector3(0f, 0f, -12f));

        Shoot(gun, hitAt: Vector3.Zero, missed: false);

        var beam = tracer.CurrentLaser!;
        Assert.Equal(Vector3.Zero, beam.GetPosition(beam.PositionCount - 1));
    }

    [Fact]
    public void TheBeamGoesOutHalfASecondAfterTheLastShotAndContinuousFireKeepsIt()
    {
        var (gun, tracer) = Gun<RangedWeapon, LaserTracer>(new Vector3(0f, 1f, -20f));
        // Five shots 0.3 s apart last 1.5 s in all, so the beam stays lit only if each shot starts
        // its half second again.
        for (var shot = 0; shot < 5; shot++)
        {
            Shoot(gun, Vector3.Zero, false);
            Run(0.3f);
            Assert.True(tracer.CurrentLaser!.PositionCount > 0, $"the beam went out during fire after shot {shot}");
        }

        // This is 0.45 s after the last shot, and the next run makes it 0.55 s.
        Run(0.15f);
        Assert.True(tracer.CurrentLaser!.PositionCount > 0);
        Run(0.1f);
        // A beam that has gone out has no points, but the tracer still holds it. It goes back to
        // the pool when the weapon is put away.
        Assert.Equal(0, tracer.CurrentLaser!.PositionCount);

        Shoot(gun, Vector3.Zero, false);
        Assert.True(tracer.CurrentLaser!.PositionCount > 0);
    }

    [Fact]
    public void PuttingTheWeaponAwayReturnsTheBeamToThePoolAndTheNextShotTakesOneAgain()
    {
        var (gun, tracer) = Gun<RangedWeapon, LaserTracer>(new Vector3(0f, 1f, -20f));
        Shoot(gun, Vector3.Zero, false);
        var beam = tracer.CurrentLaser!;

        gun.GameObject.SetActive(false);

        Assert.Null(tracer.CurrentLaser);
        Assert.Equal(0, beam.PositionCount);
        Assert.False(beam.GameObject.ActiveSelf);
        Assert.Equal(0, PoolManager.Instance.GetConfig(beamTemplate)!.ItemsInUse);

        gun.GameObject.SetActive(true);
        Shoot(gun, Vector3.Zero, false);
        Assert.Same(beam, tracer.CurrentLaser);
        Assert.True(beam.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheFireEyesDrawASecondBeamFromTheSecondMuzzleAndPutBothAway()
    {
        var (eyes, tracer) = Gun<FireEyes, FireEyesTracer>(new Vector3(0f, 1f, -20f));
        var second = new GameObject("SecondMuzzle");
        second.Transform.SetParent(eyes.Transform, false);
        second.Transform.LocalPosition = new Vector3(0.06f, 0f, 0.1f);
        // Set after the tracer was added, so the tracer has to look for the second muzzle when a
        // shot is fired.
        eyes.SecondMuzzle = second.Transform;

        Shoot(eyes, Vector3.Zero, false);

        var first = tracer.CurrentLaser!;
        var other = tracer.SecondLaser!;
        Assert.NotSame(first, other);
        Assert.Equal(second.Transform.Position, other.GetPosition(0));
        Run(0.6f);
        Assert.Equal((0, 0), (first.PositionCount, other.PositionCount));

        // Fired again so that both beams are lit when the weapon is put away. A count of zero then
        // proves that both were returned.
        Shoot(eyes, Vector3.Zero, false);
        eyes.GameObject.SetActive(false);
        Assert.Null(tracer.CurrentLaser);
        Assert.Null(tracer.SecondLaser);
        Assert.Equal(0, PoolManager.Instance.GetConfig(beamTemplate)!.ItemsInUse);
    }

    [Fact]
    public void FireEyesWithoutASecondMuzzleStillPutOutTheirBeam()
    {
        // The second muzzle stays unset, and the timeout and the return to the pool must still
        // work for the one beam.
        var (eyes, tracer) = Gun<FireEyes, FireEyesTracer>(new Vector3(0f, 1f, -20f));

        Shoot(eyes, Vector3.Zero, false);
        Assert.Null(tracer.SecondLaser);
        Run(0.6f);
        Assert.Equal(0, tracer.CurrentLaser!.PositionCount);

        eyes.GameObject.SetActive(false);
        Assert.Equal(0, PoolManager.Instance.GetConfig(beamTemplate)!.ItemsInUse);
    }

    /// <summary>
    /// The muzzle is a child with no offset, so the gun's position is also the start of the beam.
    /// The tracer is added after the gun, on the same object.
    /// </summary>
    private (TGun Gun, TTracer Tracer) Gun<TGun, TTracer>(Vector3 muzzleAt)
        where TGun : RangedWeapon, new()
        where TTracer : LaserTracer, new()
    {
        var gun = new GameObject(typeof(TGun).Name).AddComponent<TGun>();
        var muzzle = new GameObject(RangedWeapon.MuzzleName);
        muzzle.Transform.SetParent(gun.Transform, false);
        gun.Muzzle = muzzle.Transform;
        gun.Transform.Position = muzzleAt;
        var tracer = gun.GameObject.AddComponent<TTracer>();
        tracer.LaserTemplate = beamTemplate;
        return (gun, tracer);
    }

    /// <summary>
    /// The shot's fields are filled before the event is raised, because the tracer reads them
    /// during the call. The direction is 3 long and a miss reports a point 40 ahead, so a beam of
    /// exactly 100 shows that neither sets its length.
    /// </summary>
    private static void Shoot(RangedWeapon gun, Vector3 hitAt, bool missed)
    {
        gun.LastHitDirectionVector = Vector3.UnitZ * 3f;
        gun.LastHitPosition = missed ? gun.Muzzle!.Position + Vector3.UnitZ * 40f : hitAt;
        gun.LastShotMissed = missed;
        gun.AfterAttackEvent!.Invoke(gun);
    }

    private static void Run(float seconds)
    {
        // The small margin absorbs rounding in the sum: 0.3 s is 18 frames, and without it a 19th
        // could slip in.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            GameLoop.RunFrame(Frame);
        }
    }
}
