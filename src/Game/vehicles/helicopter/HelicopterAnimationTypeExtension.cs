namespace Game.Vehicle;

/// <summary>The cabin animator's keys by kind of door: the bool that holds it for getting in and the trigger that opens it.</summary>
public static class HelicopterAnimationTypeExtension
{
    public const string EnterCabine = "EnterIn";
    public const string EnterCarDoor = "EnterInCar";
    public const string OpenCabineTrigger = "Open";
    public const string OpenCarDoorTrigger = "LeftOpen";

    public static string GetEnterAnimatorKey(this HelicopterAnimationType type) =>
        type == HelicopterAnimationType.CarDoor ? EnterCarDoor : EnterCabine;

    public static string GetOpenHelicopterKey(this HelicopterAnimationType type) =>
        type == HelicopterAnimationType.CarDoor ? OpenCarDoorTrigger : OpenCabineTrigger;
}
