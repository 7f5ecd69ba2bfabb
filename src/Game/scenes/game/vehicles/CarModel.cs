using System.Numerics;
using Engine.Rendering;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The shape, weight and tuning of one generated car model.</summary>
/// <param name="BodySize">Lower body box: width, height, length (metres).</param>
/// <param name="CabinSize">Cabin box on top of the body.</param>
/// <param name="CabinOffset">How far the cabin sits back (negative) or forward along the body.</param>
/// <param name="MaxSpeed">Top speed, km/h.</param>
/// <param name="EnginePitch">Base frequency of the engine's hum, Hz.</param>
public sealed record CarModel(
    string Name,
    VehicleList Model,
    Vector3 BodySize,
    Vector3 CabinSize,
    float CabinOffset,
    float WheelRadius,
    float Mass,
    float MaxSpeed,
    float Acceleration,
    float EnginePitch,
    float PitchOffset,
    Color[] Colors,
    Color? Stripe = null,
    bool Siren = false)
{
    public static CarModel CityCar { get; } = new("City Car", VehicleList.MamasCar, new Vector3(1.7f, 0.7f, 3.8f), new Vector3(1.5f, 0.6f, 2f), -0.2f,
        0.36f, 1200f, 110f, 1f, 38f, 0f, [new(0.75f, 0.15f, 0.12f), new(0.15f, 0.35f, 0.75f), new(0.85f, 0.85f, 0.82f), new(0.2f, 0.55f, 0.3f)]);

    public static CarModel Taxi { get; } = new("Taxi", VehicleList.Taxi, new Vector3(1.8f, 0.75f, 4.4f), new Vector3(1.6f, 0.6f, 2.3f), -0.2f,
        0.38f, 1400f, 120f, 1f, 36f, 0.05f, [new(0.95f, 0.75f, 0.1f)], new Color(0.1f, 0.1f, 0.1f));

    public static CarModel Van { get; } = new("Van", VehicleList.Van, new Vector3(1.95f, 0.9f, 4.8f), new Vector3(1.9f, 1.1f, 3.4f), -0.55f,
        0.42f, 2200f, 95f, 0.9f, 30f, -0.1f, [new(0.9f, 0.9f, 0.92f), new(0.3f, 0.3f, 0.35f)]);

    public static CarModel SportsCar { get; } = new("Sports Car", VehicleList.Arancione, new Vector3(1.9f, 0.55f, 4.3f), new Vector3(1.5f, 0.45f, 1.7f), -0.3f,
        0.36f, 1300f, 170f, 1.3f, 52f, 0.2f, [new(0.95f, 0.45f, 0.05f), new(0.1f, 0.1f, 0.12f), new(0.7f, 0.05f, 0.1f)]);

    public static CarModel Police { get; } = new("Police Car", VehicleList.Police, new Vector3(1.85f, 0.75f, 4.5f), new Vector3(1.6f, 0.6f, 2.3f), -0.2f,
        0.38f, 1500f, 140f, 1.1f, 42f, 0.1f, [new(0.12f, 0.14f, 0.2f)], new Color(0.95f, 0.95f, 0.95f), true);

    public static IReadOnlyList<CarModel> All { get; } = [CityCar, Taxi, Van, SportsCar, Police];
}
