using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Frame;
using Game.Scenes;
using Game.Tests.Player;
using Game.Vehicle;

namespace Game.Tests.Vehicles;

/// <summary>The generated tank taken from the pool, standing on a floor at the origin and facing +Z.</summary>
public abstract class TankFixture : BodyFixture
{
    protected TankFixture()
    {
        Floor(0f, 300f);
        Pool = new GameObject("Pool").AddComponent<PoolManager>();
        Template = TankBuilder.Build();
        Tank = Pool.GetFromPool(Template.GameObject, Vector3.Zero, Quaternion.Identity).GetComponent<DrivableTank>()!;
        Steps(10);
    }

    protected PoolManager Pool { get; }

    protected DrivableTank Template { get; }

    protected DrivableTank Tank { get; }

    protected Rigidbody Body => Tank.MainRigidbody!;

    /// <summary>The driving controller taken and set up as the tank's own, as <see cref="DrivableVehicle.Drive"/> does.</summary>
    protected TankController Controller()
    {
        var taken = Pool.GetFromPool(Tank.VehicleControllerTemplate!);
        taken.Transform.SetParent(Tank.Transform, false);
        var controller = taken.GetComponent<TankController>()!;
        Tank.controller = controller;
        controller.Init(Tank);
        return controller;
    }

    /// <summary>The gun controller taken and set up for <paramref name="driver"/>, as the tank's drive does.</summary>
    protected TankGunController Gun(Game.Character.HitEntity driver)
    {
        Tank.TakeGunController(driver);
        return Tank.gunControll!;
    }
}
