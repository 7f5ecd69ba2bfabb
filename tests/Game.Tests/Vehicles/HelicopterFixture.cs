using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The generated military helicopter taken from the pool, standing on a floor at the origin and facing +Z.</summary>
public abstract class HelicopterFixture : BodyFixture
{
    protected HelicopterFixture()
    {
        Floor();
        Pool = new GameObject("Pool").AddComponent<PoolManager>();
        Template = HelicopterBuilder.Build(new CarBuilder.Shared());
        Helicopter = Pool.GetFromPool(Template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableHelicopter>()!;
        Steps(5);
    }

    protected PoolManager Pool { get; }

    protected DrivableHelicopter Template { get; }

    protected DrivableHelicopter Helicopter { get; }

    protected Rigidbody Body => Helicopter.MainRigidbody!;

    protected static void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Step));

    /// <summary>A flight controller taken from the pool and set up under the helicopter, as taking the controls does.</summary>
    protected HelicopterController Controller()
    {
        var taken = Pool.GetFromPool(Helicopter.VehicleControllerTemplate!);
        taken.Transform.SetParent(Helicopter.Transform, false);
        var controller = taken.GetComponent<HelicopterController>()!;
        Helicopter.controller = controller;
        controller.Init(Helicopter);
        return controller;
    }

    /// <summary>A controller past its cabin animation with the rotors at full speed, hovering at <paramref name="height"/>.</summary>
    protected HelicopterController Airborne(float height)
    {
        var controller = Controller();
        Seconds(HelicopterController.EnterInAnimationLength + 0.1f);
        Helicopter.CurrentBladesRotateSpeed = controller.MaxBladesRotateSpeed;
        Body.Position = new Vector3(0f, height, 0f);
        Steps(2);
        return controller;
    }
}
