using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// The game's physics layers: numbers, names and the default collision matrix. The game calls
/// <see cref="Define"/> once at start-up (tests call it to get the same table); code looks layers
/// up by name through <see cref="LayerMask.NameToLayer"/> or uses these constants.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Terrain = 8;
    public const int SimpleStaticObject = 9;
    public const int ComplexStaticObject = 10;
    public const int BigDynamic = 11;

    /// <summary>The layer given to every part of a ragdoll.</summary>
    public const int Ragdoll = 12;

    public const int Character = 13;
    public const int SmallDynamic = 14;
    /// <summary>Proximity sensors: they see bodies, not the static world or water.</summary>
    public const int CollisionSensor = 15;
    public const int MiniMap = 16;

    /// <summary>
    /// Trigger volumes that stop traffic: seen by vehicles, traffic sensors and triggers on the Default layer, not by
    /// characters, ragdolls, loose props, proximity sensors or the static world.
    /// </summary>
    public const int TrafficPseudoObstacles = 17;
    public const int AmbiantSound = 18;

    /// <summary>The front triggers of traffic drivers: they meet bodies and traffic obstacles, not the static world or water.</summary>
    public const int TrafficSensor = 19;

    /// <summary>Layers that count as ground for walking, wheels and navigation baking.</summary>
    public static LayerMask Ground => new((1 << Default) | (1 << Terrain) | (1 << SimpleStaticObject) | (1 << ComplexStaticObject));

    /// <summary>
    /// Names the layers and sets the collision matrix: map icons and interface objects collide with nothing; traffic
    /// obstacles meet only vehicles, traffic sensors and the Default layer.
    /// </summary>
    public static void Define()
    {
        LayerMask.ResetNames();
        LayerMask.DefineLayer(Terrain, "Terrain");
        LayerMask.DefineLayer(SimpleStaticObject, "SimpleStaticObject");
        LayerMask.DefineLayer(ComplexStaticObject, "ComplexStaticObject");
        LayerMask.DefineLayer(BigDynamic, "BigDynamic");
        LayerMask.DefineLayer(Ragdoll, "Ragdoll");
        LayerMask.DefineLayer(Character, "Character");
        LayerMask.DefineLayer(SmallDynamic, "SmallDynamic");
        LayerMask.DefineLayer(CollisionSensor, "CollisionSensor");
        LayerMask.DefineLayer(MiniMap, "MiniMap");
        LayerMask.DefineLayer(TrafficPseudoObstacles, "TrafficPseudoObstacles");
        LayerMask.DefineLayer(AmbiantSound, "AmbiantSound");
        LayerMask.DefineLayer(TrafficSensor, "TrafficSensor");

        Physics.ResetLayerCollisions();
        for (var layer = 0; layer < 32; layer++)
        {
            Physics.IgnoreLayerCollision(MiniMap, layer);
            Physics.IgnoreLayerCollision(UI, layer);
        }

        foreach (var world in new[] { Default, Water, Terrain, SimpleStaticObject, ComplexStaticObject })
        {
            Physics.IgnoreLayerCollision(CollisionSensor, world);
            Physics.IgnoreLayerCollision(TrafficSensor, world);
        }

        Physics.IgnoreLayerCollision(TrafficSensor, CollisionSensor);
        Physics.IgnoreLayerCollision(TrafficSensor, TrafficSensor);

        foreach (var layer in new[] { Water, Terrain, SimpleStaticObject, ComplexStaticObject, Ragdoll, Character, SmallDynamic, CollisionSensor, AmbiantSound, TrafficPseudoObstacles })
        {
            Physics.IgnoreLayerCollision(TrafficPseudoObstacles, layer);
        }
    }
}
