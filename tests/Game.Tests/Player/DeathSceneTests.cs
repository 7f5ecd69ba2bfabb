/*
 * Runs the death sequence in the loaded Game scene, from the killing blow to the player standing
 * again at a resurrection point. Each test loads the game, lets it run for a second, sets money or
 * listeners, and then kills the player by a fall, water, bullets or a direct call.
 * DeadEventTriggered is the signal the tests wait on: it is set while the sequence runs, and once
 * it clears the player is alive and placed. The type of the last damage and the faction of its
 * owner decide the place, and money decides whether the price is taken at once or an offer is
 * shown first.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Character.CharacterController;
using Game.Character.Modes;
using Game.Factions;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Frame;
using Game.UI;

namespace Game.Tests.Player;

/// <summary>The player dies in the Game scene and the death sequence brings it back at the place its death calls for, for a price.</summary>
public sealed class DeathSceneTests : SceneFixture
{
    [Fact]
    public void AFallFromHighUpEndsAtTheHospitalWithTheWholePriceTakenFromAPoorPlayer()
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        PlayerInfoManager.Money = 200;
        var body = Player.MainRigidbody()!;
        // Moving the body up lets the physics produce the fall and its collision damage, so the
        // damage type checked below comes from a real impact.
        body.Position += new Vector3(0f, 80f, 0f);

        Assert.True(StepUntil(() => Player.Dead, 600));
        Assert.Equal(DamageType.Collision, Player.LastDamageType);
        Assert.Equal(Game.Character.Modes.Type.Dead, CameraManager.Instance.GetCurrentCameraMode()!.Type);
        Assert.True(death.DeadEventTriggered);

        // The flag clears only after the resurrection, which makes it the point where place and
        // price can be checked.
        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));
        Assert.False(Player.Dead);
        AssertStandsAt(death.HospitalRessurectPoints![0]!);
        // The hospital price is 500, as the repeated deaths further down show, so a player with
        // 200 ends at zero and not below it.
        Assert.Equal(0, PlayerInfoManager.Money);
        Assert.Equal(0, BaseProfileMoney());
    }

    [Fact]
    public void ADrownedPlayerComesBackAtThePort()
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        PlayerInfoManager.Money = 200;
        var port = death.Ports![0]!.Transform.Position;
        Player.MainRigidbody()!.Position = SeaNear(port);

        Step(30);
        Assert.True(Player.IsSwiming);
        // Regeneration is switched off so that it cannot make up for the drowning damage and keep
        // the player alive.
        Player.Health.RegenPerSecond = 0f;
        Player.Health.UpdateRegenModifier();
        // Stamina is forced back to zero on each step so the swimmer stays exhausted. The offers
        // must be refused in the same loop, since an open one pauses the game and the drowning
        // with it.
        Assert.True(StepUntil(() =>
        {
            Player.stats.stamina.Set(0f);
            DeclineOffers();
            return Player.Dead;
        }, 900));
        Assert.Equal(DamageType.Water, Player.LastDamageType);
        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));

        AssertStandsAt(death.Ports![0]!);
        Assert.Equal(0, PlayerInfoManager.Money);
    }

    [Fact]
    public void ShotDeadByAPoliceOfficerThePlayerPaysThePolicePriceAtThePoliceStation()
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        PlayerInfoManager.Money = 1400;
        var officer = new GameObject("Officer").AddComponent<HitEntity>();
        // The owner's faction is what sends this death to the police station; the bullet alone
        // would not.
        officer.Faction = Faction.Police;

        // The hit is repeated until the player counts as dead, so the test does not depend on the
        // first one being enough.
        Assert.True(StepUntil(() =>
        {
            Player.OnHit(DamageType.Bullet, officer, 1000f, Player.Transform.Position, Vector3.UnitX, 0f);
            return Player.Dead;
        }, 60));
        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));

        AssertStandsAt(death.PoliceRessurectPoints![0]!);
        Assert.False(Player.Dead);
        var offer = UniversalYesNoPanel.Instance!;
        Assert.True(offer.IsShown);
        // With 1400 against a price of 1000 the player has more than half, so nothing is taken
        // while the offer is open. Refusing it charges the full price and leaves 400.
        Assert.Equal(1400, PlayerInfoManager.Money);

        offer.NoClick();
        Assert.Equal(400, PlayerInfoManager.Money);
    }

    /// <summary>
    /// Half of the 500 price is 250. With 200 the player is charged straight away and drops to 0;
    /// with 300 the offer appears, and the money is still whole because nobody has answered it.
    /// </summary>
    [Theory]
    [InlineData(200, 0, false)]
    [InlineData(300, 300, true)]
    public void APlayerWithLessThanHalfThePriceIsChargedAtOnceAndARicherOneIsOfferedTheAdvert(int money, int left, bool offered)
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        PlayerInfoManager.Money = money;

        Player.Die();
        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));

        Assert.Equal(offered, UniversalYesNoPanel.Instance!.IsShown);
        Assert.Equal(left, PlayerInfoManager.Money);
        if (!offered)
        {
            Assert.Equal(left, BaseProfileMoney());
        }
    }

    [Fact]
    public void WithoutAPortADrownedPlayerComesBackAtTheHospital()
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        // An empty list of ports must fall back to the hospital even though the damage type is
        // water.
        death.Ports = [];
        Player.OnHit(DamageType.Water, null, 1000f, Vector3.Zero, Vector3.Zero, 0f);

        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));
        AssertStandsAt(death.HospitalRessurectPoints![0]!);
    }

    [Fact]
    public void TheSequenceRunsInRealTimeWhileTheGameIsPaused()
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        var resurrections = 0;
        var deaths = 0;
        death.PlayerResurrectEvent += _ => resurrections++;
        death.OnPlayerDieEvent = ScriptableCounter(() => deaths++);
        Player.Die();
        // Pausing comes after the death, so the sequence has to finish while game time stands
        // still.
        GameplayUtils.PauseGame();

        // OnPlayerDieEvent marks the end of the sequence: when it is raised the resurrection has
        // happened, the black screen is clear and the message and panel are gone.
        Assert.True(StepUntil(() => deaths == 1, 1200));
        Assert.Equal(1, resurrections);
        Assert.False(Player.Dead);
        Assert.Equal(0f, death.BlackScreenOpacity);
        Assert.Equal(string.Empty, death.Links.DeadMessageText!.Content);
        Assert.False(death.Links.DeadPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADeathWhileTheLastOneClosesRunsOneSequenceAndChargesEachDeathOnce()
    {
        LoadGame();
        StepSeconds(1f);
        var death = PlayerDieManager.Instance;
        // Enough for two deaths at 500 each, 1100 to 600 to 100, and above half the price both
        // times, so each death brings up the offer.
        PlayerInfoManager.Money = 1100;
        var resurrections = 0;
        var deaths = 0;
        death.PlayerResurrectEvent += _ => resurrections++;
        death.OnPlayerDieEvent = ScriptableCounter(() => deaths++);
        var offer = UniversalYesNoPanel.Instance!;
        Player.Die();
        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));
        offer.NoClick();
        Assert.Equal(600, PlayerInfoManager.Money);

        Player.Die();
        // By now the first death has raised its event exactly once; the second must add one more
        // and not repeat the first.
        Assert.Equal(1, deaths);
        Assert.True(StepUntil(() => !death.DeadEventTriggered, 1200));
        offer.NoClick();
        Assert.True(StepUntil(() => deaths == 2, 1200));
        // The extra three seconds give a late duplicate event, resurrection or charge time to show
        // up before the totals are checked.
        StepSeconds(3f);

        Assert.Equal(2, resurrections);
        Assert.Equal(2, deaths);
        Assert.Equal(100, PlayerInfoManager.Money);
        Assert.False(Player.Dead);
        Assert.Equal(0f, death.BlackScreenOpacity);
        Assert.False(death.Links.DeadPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDeadCameraCirclesTheBodyLookingDownAtItsAngle()
    {
        LoadGame();
        StepSeconds(1f);
        // A very slow fade keeps the sequence going, so the dead camera is still active for both
        // samples of its direction.
        PlayerDieManager.Instance.FadeSpeed = 0.001f;
        Player.Die();
        Step(90);

        var camera = CameraManager.Instance;
        Assert.IsType<DeadCameraMode>(camera.GetCurrentCameraMode());
        var view = camera.ViewCamera!.Transform;
        var before = view.Forward;
        Step(30);
        var after = view.Forward;
        var pitch = camera.GetCurrentCameraMode()!.Configuration!.GetFloat("Angle");
        // A unit forward vector has a Y of minus the sine of the downward pitch, so the arcsine of
        // -Y gives the angle back in degrees.
        Assert.InRange(MathF.Asin(-after.Y) * 180f / MathF.PI, pitch - 0.5f, pitch + 0.5f);
        // Wraps the difference of headings into -pi to pi. Going from 3.1 to -3.1 radians gives
        // -6.2, which becomes about 0.08, the small turn really made.
        var turned = MathF.IEEERemainder(MathF.Atan2(after.X, after.Z) - MathF.Atan2(before.X, before.Z), 2f * MathF.PI);
        Assert.InRange(turned, 0.2f, 0.3f);
    }

    /// <summary>Says no to the help offers that pause the game (out of stamina, low health).</summary>
    private static void DeclineOffers()
    {
        // The pattern also covers a missing panel, so this can be called on each step whether or
        // not an offer is open.
        if (UniversalYesNoPanel.Instance is { IsShown: true } offer)
        {
            offer.NoClick();
        }
    }

    /// <summary>
    /// Compares only the ground plane, so a difference in height between the point and the player
    /// does not count.
    /// </summary>
    private static void AssertStandsAt(GameObject point)
    {
        var at = point.Transform.Position;
        var stands = Player.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(stands.X, 0f, stands.Z)) < 1.5f,
            $"the player stands at {stands}, the point is at {at}");
    }

    /// <summary>
    /// Builds an event with one listener that runs the action on each raise. The listener is
    /// registered by hand here, after its event and response are set.
    /// </summary>
    private static GameEvent ScriptableCounter(Action raised)
    {
        var channel = new GameEvent();
        var listener = new GameObject("Listener").AddComponent<GameEventListener>();
        listener.Event = channel;
        listener.Response = [raised];
        channel.RegisterListener(listener);
        return channel;
    }

    /// <summary>
    /// The fallback of -1 keeps a value that was never stored from passing as a balance of zero.
    /// </summary>
    private static int BaseProfileMoney() =>
        Game.Frame.BaseProfile.ResolveValue(PlayerInfoManager.StoredKey(PlayerInfoType.Money), -1);

    /// <summary>Open water off the beach, where the swim replay swims.</summary>
    private static Vector3 SeaNear(Vector3 port) => new(-493f, -2f, -360f);
}
