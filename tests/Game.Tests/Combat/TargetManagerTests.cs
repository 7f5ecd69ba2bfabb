/*
 * Checks what a cast through the TargetManager reports: the object hit, its kind, the entity and
 * the distance. The constructor gives each test a manager and a police shooter whose capsule
 * surrounds the origin, where the test rays start. Tests place boxes along an axis, cast, and read
 * the returned result. The last test covers the stored auto-aim setting instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Character;
using Game.Character.CharacterController;
using Game.Factions;
using Game.Frame;
using Game.Tests.Player;

namespace Game.Tests.Combat;

public sealed class TargetManagerTests : BodyFixture
{
    private readonly TargetManager targets;
    private readonly HitEntity shooter;

    public TargetManagerTests()
    {
        targets = new GameObject("Targets").AddComponent<TargetManager>();
        shooter = Entity<HitEntity>("Shooter", Faction.Police);
        var capsule = shooter.GameObject.AddComponent<CapsuleCollider>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
    }

    /// <summary>
    /// The ray starts within the shooter's capsule and meets the trigger at 2 before the wall, and
    /// must ignore both. The wall is centred at 5 and 1 unit thick, so its near face gives a length
    /// of 4.5.
    /// </summary>
    [Fact]
    public void ARayFromInsideTheShootersCapsulePassesItAndTriggersAndHitsTheWallBehind()
    {
        var wall = Box("Wall", new Vector3(5f, 0f, 0f));
        var trigger = Box("Trigger", new Vector3(2f, 0f, 0f));
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;

        var result = targets.CastWithRay(shooter, new Ray(Vector3.Zero, Vector3.UnitX), 20f);

        Assert.Same(wall, result.TargetObject);
        Assert.Equal(TargetType.Default, result.TargetType);
        Assert.Null(result.HitEntity);
        Assert.Equal(4.5f, result.RayLength, 3);
    }

    /// <summary>
    /// Only a living gangster counts as an enemy. The entity is reported in all three cases, so a
    /// caller must look at the target type and not just at whether an entity was hit.
    /// </summary>
    [Theory]
    [InlineData(Faction.Gangster, false, TargetType.Enemy)]
    [InlineData(Faction.Gangster, true, TargetType.Default)]
    [InlineData(Faction.Police, false, TargetType.Default)]
    public void AnEntityHitIsAnEnemyUnlessDeadOrAFriend(Faction faction, bool dead, TargetType expected)
    {
        // Declares the police friendly to their own faction, which the third case relies on.
        Factions(new NpcRelations { FirstFaction = Faction.Police, SecondFaction = Faction.Police, TheirRelations = Relations.Friendly });
        var victim = Box("Victim", new Vector3(5f, 0f, 0f)).AddComponent<HitEntity>();
        victim.Faction = faction;
        victim.Dead = dead;

        var result = targets.CastWithRay(shooter, new Ray(Vector3.Zero, Vector3.UnitX), 20f);

        Assert.Equal(expected, result.TargetType);
        Assert.Same(victim, result.HitEntity);
    }

    /// <summary>
    /// A miss still gives a usable end point: the origin plus the direction times the full length.
    /// </summary>
    [Fact]
    public void WithoutAHitTheResultEndsAtTheRaysLength()
    {
        var result = targets.CastWithRay(shooter, new Ray(Vector3.Zero, Vector3.UnitX), 30f);

        Assert.Equal((TargetType.None, 30f), (result.TargetType, result.RayLength));
        Assert.Equal(new Vector3(30f, 0f, 0f), result.HitPosition);
        Assert.Null(result.TargetObject);
    }

    /// <summary>
    /// The second cast goes the other way and finds nothing. A result that shared its data with
    /// later casts would lose the victim here.
    /// </summary>
    [Fact]
    public void AResultKeepsItsHitWhenALaterCastFindsNothing()
    {
        var victim = Box("Victim", new Vector3(5f, 0f, 0f)).AddComponent<HitEntity>();
        victim.Faction = Faction.Gangster;

        var first = targets.CastWithRay(shooter, new Ray(Vector3.Zero, Vector3.UnitX), 20f);
        targets.CastWithRay(shooter, new Ray(Vector3.Zero, -Vector3.UnitX), 20f);

        Assert.Same(victim, first.HitEntity);
        Assert.Equal(TargetType.Enemy, first.TargetType);
    }

    [Fact]
    public void ShootingFromTheCameraWithAnEmptyHandStartsAtTheShooter()
    {
        // The box covers heights from -1 to 3 and begins at z = 3, within the range of 20 from the
        // shooter at the origin.
        Box("Wall", new Vector3(0f, 1f, 5f));

        var result = targets.ShootFromCamera(shooter, Vector3.Zero, out var direction, 20f, null, true);

        Assert.Equal(TargetType.Default, result.TargetType);
        Assert.True(direction.Z > 0.9f, $"{direction}");
    }

    /// <summary>
    /// With nothing stored auto-aim is on, so a stored false must be told apart from a missing
    /// value. Loading twice must give the same answer as loading once.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void LoadingTheAutoAimTakesTheStoredChoice(bool? stored, bool expected)
    {
        if (stored is { } value)
        {
            BaseProfile.StoreValue(value, TargetManager.AutoAimKey);
        }

        targets.LoadAutoAim();
        targets.LoadAutoAim();

        Assert.Equal(expected, targets.UseAutoAim);
    }

    /// <summary>
    /// The box is 1 thick along X and 4 by 4 across it, so along X its near face lies half a unit
    /// before its position.
    /// </summary>
    private static GameObject Box(string name, Vector3 position)
    {
        var box = new GameObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 4f);
        return box;
    }
}
