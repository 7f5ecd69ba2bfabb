using System.Numerics;
using Engine.Core;
using Game.Frame;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The demo's drivable test car: a generated sports car from the pool with its car controller attached, on the keys' throttle and steering axes.</summary>
public static class DemoTestCar
{
    public static CarController Build(PoolManager pool, Vector3 position)
    {
        var template = CarBuilder.Build(CarModel.SportsCar, new CarBuilder.Shared());
        pool.InitPoolingTemplate(template.GameObject, 1);
        var car = pool.GetFromPool(template.GameObject, position, Quaternion.Identity).GetComponent<DrivableCar>()!;
        var taken = pool.GetFromPool(car.VehicleControllerTemplate!);
        taken.Transform.SetParent(car.Transform, false);
        var controller = taken.GetComponent<CarController>()!;
        car.controller = controller;
        controller.Init(car);
        return controller;
    }
}
