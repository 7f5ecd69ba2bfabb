/*
 * Checks how SectorManager keeps the block of sectors around the viewer active and tells listeners
 * what changed. The constructor places a tagged viewer in sector 55, creates the manager and
 * records each listener call as one array, so Single also proves that only one call was made.
 * Tests then move the viewer, by a jump or with Mover, and step frames until the manager's
 * periodic update has run. Sector numbers are column plus 10 times row.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.Frame;

namespace Game.Tests.Frame;

public sealed class SectorManagerTests : EngineFixture
{
    private const float Step = 0.125f;
    /// <summary>
    /// 16 steps of 0.125 s make 2 s, the time the tests allow for one grid update.
    /// </summary>
    private const int StandingPeriodSteps = 16;

    private sealed class Mover : Component
    {
        public Vector3 Velocity;

        protected override void FixedUpdate() => Transform.Position += Velocity * Time.DeltaTime;
    }

    private readonly GameObject viewer;
    private readonly SectorManager manager;
    private readonly List<int[]> activated = [];
    private readonly List<int[]> deactivated = [];

    public SectorManagerTests()
    {
        Time.FixedDeltaTime = Step;
        // The manager is given no reference to the viewer, so the tag must be in place before the
        // first frame.
        viewer = new GameObject("Camera") { Tag = SectorManager.MainCameraTag };
        viewer.Transform.Position = new Vector3(50, 0, 50);
        manager = new GameObject("Sectors").AddComponent<SectorManager>();
        // Listeners are added before the first frame, so the empty lists in the start-up test show
        // that the initial block is filled in without a call.
        manager.AddOnActivateListener(activated.Add);
        manager.AddOnDeactivateListener(deactivated.Add);
        HeadlessHost.RunFrames(1, Step);
    }

    private static int[] Sorted(IEnumerable<int> sectors) => [.. sectors.Order()];

    /// <summary>Moves the viewer and runs up to the next grid update, which measures the move over the standing period.</summary>
    private void MoveOverNextUpdate(Vector3 to)
    {
        viewer.Transform.Position = to;
        HeadlessHost.RunFrames(StandingPeriodSteps, Step);
    }

    [Fact]
    public void StartsWithTheBlockAroundTheViewerWithoutCallingListeners()
    {
        // The viewer's own sector 55 is listed twice, so code that counts sectors has to use
        // Distinct.
        Assert.Equal([44, 54, 64, 45, 65, 46, 56, 66, 55, 55], manager.GetAllActiveSectors());
        Assert.Empty(activated);
        Assert.Empty(deactivated);
        Assert.Same(manager, SectorManager.Instance);
    }

    /// <summary>
    /// Places the viewer and lets one period pass, so the jump is not measured as speed, and only
    /// then starts the steady movement. Both callers start inside sector 55, so this first part
    /// calls no listener.
    /// </summary>
    private void Travel(float startX, float speed, float seconds)
    {
        viewer.Transform.Position = new Vector3(startX, 0, 50);
        HeadlessHost.RunFrames(StandingPeriodSteps, Step);
        viewer.AddComponent<Mover>().Velocity = new Vector3(speed, 0, 0);
        HeadlessHost.RunSeconds(seconds, Step);
    }

    [Fact]
    public void WalkingIntoTheNextSectorShiftsTheBlock()
    {
        manager.IsDebug = true;
        // From 80 at 5 units per second for 8 s the viewer reaches 120, which is column 6. The
        // block moves one column: 47, 57 and 67 come in and 44, 54 and 64 go out.
        Travel(80, 5, 8);

        Assert.Equal([47, 57, 67], Sorted(activated.Single()));
        Assert.Equal([44, 54, 64], Sorted(deactivated.Single()));
        Assert.Equal(activated.Single(), manager.DebugActiveSectors);
        Assert.Equal(deactivated.Single(), manager.DebugDeactiveSectors);
        Assert.Equal([45, 46, 47, 55, 56, 57, 65, 66, 67], Sorted(manager.GetAllActiveSectors().Distinct()));
        Assert.False(manager.IsExtraSectors());
    }

    [Fact]
    public void FastViewerAlsoActivatesTheBlockAhead()
    {
        Travel(60, 20, 4);

        var active = new List<int>();
        manager.GetAllActiveSectorsNonAlloc(active);
        Assert.Equal(13, active.Count);
        // The blocks around columns 6 and 7 together cover columns 5 to 8 in three rows, which
        // makes 12 sectors. The thirteenth entry is a repeat.
        Assert.Equal(12, active.Distinct().Count());
        Assert.Equal([47, 48, 57, 58, 67, 68], Sorted(activated.Single()));
        Assert.True(manager.IsExtraSectors());
        Assert.Equal(200f, manager.DynamicSectorSize);
    }

    [Fact]
    public void DeathRefreshDeactivatesEverythingThenActivatesTheBlockAgain()
    {
        manager.PlayerDieEvent();
        // The refresh takes two updates: the first only deactivates, the second activates the same
        // block again.
        HeadlessHost.RunFrames(StandingPeriodSteps, Step);

        Assert.Empty(activated);
        Assert.Equal([44, 45, 46, 54, 55, 56, 64, 65, 66], Sorted(deactivated.Single()));

        HeadlessHost.RunFrames(StandingPeriodSteps, Step);

        Assert.Equal([44, 45, 46, 54, 55, 56, 64, 65, 66], Sorted(activated.Single()));
    }

    [Fact]
    public void ViewerLeavingTheGridFastActivatesNothing()
    {
        MoveOverNextUpdate(new Vector3(560, 0, 50));

        Assert.Empty(activated.Single());
        Assert.Equal(9, deactivated.Single().Length);
        Assert.Equal([-1], manager.GetAllActiveSectors());
        // With the viewer 60 units outside, the active list holds just -1. A position outside the
        // grid also maps to -1 and so counts as active, while the old block does not.
        Assert.True(manager.IsInActiveSector(new Vector3(-900, 0, 0)));
        Assert.False(manager.IsInActiveSector(new Vector3(50, 0, 50)));
    }

    [Fact]
    public void AViewerJustPastTheEdgeKeepsTheEdgeBlockActive()
    {
        // Only 4 units past the edge, unlike the 60 in the test above, and here the edge sectors
        // stay active.
        MoveOverNextUpdate(new Vector3(-504, 0, 50));

        Assert.DoesNotContain(-1, manager.GetAllActiveSectors());
        Assert.True(manager.IsInActiveSector(new Vector3(-480, 0, 50)));
    }

    [Fact]
    public void ActiveSectorTestCoversTheBlockOnly()
    {
        // The three positions fall in sector 64, which is in the block, in sector 57, one column
        // beyond it, and outside the grid.
        Assert.True(manager.IsInActiveSector(new Vector3(-50, 0, 150)));
        Assert.False(manager.IsInActiveSector(new Vector3(250, 0, 50)));
        Assert.False(manager.IsInActiveSector(new Vector3(-900, 0, 0)));
    }

    [Fact]
    public void OutOfGridLineIsLoggedAtMostOnceInFiveSeconds()
    {
        using var log = Log.Capture();

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(-1, manager.GetSector(new Vector3(600, 0, 0)));
        }

        // Exactly 500 is already outside, but the line is still held back, so the first four
        // lookups log once. The lookup after 5 s logs the second line.
        Assert.Equal(-1, manager.GetSector(new Vector3(500, 0, 0)));
        HeadlessHost.RunSeconds(5f, Step);
        manager.GetSector(new Vector3(0, 0, -700));

        Assert.Collection(
            log.TextsOf(LogLevel.Error),
            line => Assert.StartsWith("Out of sector net for Position: ", line),
            line => Assert.StartsWith("Out of sector net for Position: ", line));
    }

    [Fact]
    public void SecondManagerDoesNothing()
    {
        var second = new GameObject("Other").AddComponent<SectorManager>();
        // Adds to the same list as the first manager's listener, so a call from the second manager
        // would show up as an extra entry.
        second.AddOnDeactivateListener(deactivated.Add);
        MoveOverNextUpdate(new Vector3(350, 0, 50));

        Assert.Same(manager, SectorManager.Instance);
        Assert.Single(deactivated);
    }

    [Fact]
    public void MissingManagerIsReportedByName()
    {
        GameLoop.Reset();

        var error = Assert.Throws<InvalidOperationException>(() => SectorManager.Instance);
        Assert.Equal("SectorManager is not initialized", error.Message);
    }
}
