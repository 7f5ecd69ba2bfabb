using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Maths;
using Engine.Physics;
using Game.Character;
using Game.Character.Humanoid;
using Game.Enemy;
using Game.Factions;
using Game.Frame;
using Game.GlobalComponent.HelpfulAds;
using Game.Items;
using Game.Scenes;
using Game.Tests.Frame;
using Game.Vehicle;

namespace Game.Tests.Player;

/// <summary>The super kick in the Game scene: the hero faces +X on the avenue's sidewalk and presses K.</summary>
public sealed class SuperKickSceneTests : SceneFixture
{
    private const string KickAt2AtThreeAndAtFive = """
        2.00 key K down
        2.10 key K up
        3.00 key K down
        3.10 key K up
        5.30 key K down
        5.40 key K up
        """;

    [Fact]
    public void TheKickNeedsFiftyStaminaLeavesNoneAndWaitsThreeSecondsForTheNext()
    {
        using var log = Log.Capture();
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        HelpfullAdsManager.Instance!.HelpTimerLength = float.MaxValue;
        var kick = Kick();
        var stamina = Player.stats.stamina;
        var crate = Crate(Player.Transform.Position + new Vector3(1.3f, 0.5f, 0f));
        StepToTime(1.8f);
        Assert.Same(crate.GameObject, kick.LastTarget);

        stamina.Set(49f);
        Step(2);
        Assert.False(kick.KickConditions);
        Assert.False(kick.SuperKickButton!.ActiveSelf);
        stamina.Set(50f);
        Step(2);
        Assert.True(kick.KickConditions);
        Assert.True(kick.SuperKickButton.ActiveSelf);

        for (var frame = 0; frame < 30 && !SuperKick.isInKickState; frame++)
        {
            stamina.Set(50f);
            Step();
        }

        Assert.True(SuperKick.isInKickState);
        Assert.True(stamina.Current < 0.5f, $"stamina {stamina.Current}");
        stamina.Set(100f);
        StepSeconds(0.6f);
        Assert.False(SuperKick.isInKickState);
        Assert.True(crate.Velocity.X > 3f && crate.Velocity.Y > 0.5f, $"the crate moves at {crate.Velocity}");

        Restore(crate, Player.Transform.Position + new Vector3(1.3f, 0.5f, 0f));
        StepToTime(3.2f);
        Assert.False(SuperKick.isInKickState);
        Assert.True(stamina.Current > 99f, $"a kick within the cooldown spent stamina: {stamina.Current}");
        Assert.InRange(kick.KickTimer, 1.5f, 2f);

        StepToTime(5.2f);
        Assert.True(kick.KickConditions);
        StepToTime(5.35f);
        Assert.True(SuperKick.isInKickState);
        Assert.InRange(stamina.Current, 49f, 51f);
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ATargetThatMovesBeyondFiveMetresDuringTheWindUpIsDroppedAndNotKicked()
    {
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        var kick = Kick();
        var crate = Crate(Player.Transform.Position + new Vector3(1.3f, 0.5f, 0f));
        StepToTime(2.05f);
        Assert.True(SuperKick.isInKickState);

        Restore(crate, Player.Transform.Position + new Vector3(0f, 0.5f, 5.5f));
        StepSeconds(0.6f);

        Assert.Null(kick.LastTarget);
        Assert.False(SuperKick.isInKickState);
        Assert.True(crate.Velocity.Length() < 0.5f, $"the crate moves at {crate.Velocity}");
    }

    [Theory]
    [InlineData(250f, 150f, true)]
    [InlineData(100f, 0f, false)]
    public void AKickedPedestrianFallsAsARagdollAndTakesTheKickOnce(float health, float left, bool getsUp)
    {
        using var log = Log.Capture();
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        var player = Player;
        var template = PedestrianBuilder.BuildTemplate("Civilian", HumanoidOutfit.Casual, Faction.Civilian, 30f);
        var civilian = PoolManager.Instance.GetFromPool(template, player.Transform.Position + new Vector3(1.2f, 0f, 0f),
            QuaternionMath.LookRotation(-Vector3.UnitX)).GetComponent<HumanoidStatusNPC>()!;
        civilian.Health.Setup(health, health);
        StepToTime(2.05f);
        Assert.Same(civilian.GameObject, Kick().LastTarget);

        GameObject? ragdoll = null;
        Assert.True(StepUntil(() => (ragdoll = civilian.CurrentRagdoll ?? Kicked()) != null, 60));
        var hips = Human.GetHipsTransform(ragdoll)!.GameObject.GetComponent<Rigidbody>()!;
        Step(2);
        Assert.True(hips.Velocity.X > 2f, $"the body moves at {hips.Velocity}");
        Assert.Equal(left, civilian.Health.Current, 3);
        Assert.Equal(!getsUp, civilian.Dead);
        var wakeUper = ragdoll!.GetComponentInChildren<RagdollWakeUper>();
        Assert.Equal(getsUp, wakeUper != null);
        if (getsUp)
        {
            Assert.Equal(left, ragdoll.GetComponent<RagdollStatus>()!.Health.Current, 3);
            Assert.True(StepUntil(() => civilian.GameObject.ActiveSelf, 60 * 20), "the pedestrian did not get up");
            Assert.InRange(civilian.Health.Current, left - 20f, left);
        }
        else
        {
            Assert.Equal(WeaponNameList.Ability, civilian.KilledByAbillity);
        }

        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Error);
    }

    [Fact]
    public void AKickSendsAParkedCarFlying()
    {
        Load(GameScene.Name, KickAt2AtThreeAndAtFive);
        Step();
        var car = CarAt(Player.Transform.Position + new Vector3(2.4f, 0f, 0f));
        var body = car.MainRigidbody!;
        StepToTime(2.05f);
        Assert.True(SuperKick.isInKickState, "the car was not offered to the kick");

        Assert.True(StepUntil(() => body.Velocity.X > 8f, 45), $"the car moves at {body.Velocity}");
        Assert.True(body.Velocity.Y > 2f, $"the car moves at {body.Velocity}");
        var ground = body.Position.Y;
        Assert.True(StepUntil(() => body.Position.Y > ground + 0.5f, 10), $"the car is at {body.Position}");
    }

    /// <summary>The civilian's ragdoll once its body went back to the pool.</summary>
    private static GameObject? Kicked()
    {
        foreach (var status in EngineObject.FindObjectsOfType<RagdollStatus>())
        {
            if (status.GameObject.Name.StartsWith("Civilian Ragdoll", StringComparison.Ordinal))
            {
                return status.GameObject;
            }
        }

        return null;
    }

    private static SuperKick Kick() => Player.GetComponentInChildren<SuperKick>()!;

    private static Rigidbody Crate(Vector3 centre)
    {
        var crate = new GameObject("Crate") { Layer = PhysicsLayers.BigDynamic };
        crate.Transform.Position = centre;
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = crate.AddComponent<Rigidbody>();
        body.Mass = 200f;
        return body;
    }

    private static void Restore(Rigidbody body, Vector3 position)
    {
        body.Position = position;
        body.Rotation = Quaternion.Identity;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private static DrivableCar CarAt(Vector3 position)
    {
        DrivableCar? any = null;
        foreach (var car in EngineObject.FindObjectsOfType<DrivableCar>())
        {
            any = car;
            break;
        }

        var template = PoolManager.Instance.TemplateOf(any!.GameObject)!;
        return PoolManager.Instance.GetFromPool(template, position, Quaternion.Identity).GetComponent<DrivableCar>()!;
    }
}
