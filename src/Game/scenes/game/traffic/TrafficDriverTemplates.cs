using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Factions;
using Game.Traffic;
using Game.Vehicle;
using Game.World;

namespace Game.Scenes;

/// <summary>
/// The pooled driver templates of traffic: the lane follower of citizen cars and the chase driver of police cars,
/// who also works the gun of a police tank, and of transformer cars.
/// </summary>
public static class TrafficDriverTemplates
{
    /// <summary>The citizen driver's front trigger at its shortest: narrower than a lane, from knee to roof height.</summary>
    public static readonly Vector3 FrontTriggerSize = new(1.4f, 1f, TrafficDriver.MinTriggerSize);

    /// <summary>Width of the two blocking sensors beside the police car's flanks.</summary>
    public const float BlockingSensorWidth = 0.5f;

    /// <summary>The police car's agent plans on the cars' mesh (the roadway) and passes a corner within this reach.</summary>
    public const float AgentCornerReach = 3f;

    /// <summary>A police car that ran off the road this far is led back onto it before it follows the path on.</summary>
    public const float AgentOffRoadReach = 25f;

    public static GameObject Citizen()
    {
        var template = GameObject.CreateTemplate("Traffic Driver");
        template.Layer = PhysicsLayers.TrafficSensor;
        var trigger = template.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = FrontTriggerSize;
        var driver = template.AddComponent<TrafficDriver>();
        driver.EngineAudioSource = Engine(template);
        return template;
    }

    public static GameObject Police()
    {
        var autopilot = Chase<Autopilot>("Police Autopilot");
        var gun = autopilot.GameObject.AddComponent<AutoPilotGunController>();
        gun.LauncherTemplate = TankBuilder.ShellLauncher();
        gun.m_RelationManager = FactionsManager.HasInstance ? FactionsManager.Instance.m_RelationManager : null;
        autopilot.m_OnInit.Add(gun.Setup);
        autopilot.m_DeInit.Add(gun.DeInit);
        return autopilot.GameObject;
    }

    /// <summary>A chase driver of kind <typeparamref name="T"/> with its engine sound, five sensor boxes and path agent.</summary>
    public static T Chase<T>(string name) where T : Autopilot, new()
    {
        var template = GameObject.CreateTemplate(name);
        Engine(template);
        var triggers = new GameObject("Triggers");
        triggers.Transform.SetParent(template.Transform, false);
        foreach (var sensor in Enum.GetValues<Sensor>())
        {
            var box = new GameObject(sensor + "Sensor") { Layer = PhysicsLayers.IgnoreRaycast };
            box.Transform.SetParent(triggers.Transform, false);
            var collider = box.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
            collider.Size = new Vector3(sensor is Sensor.LeftBlocking or Sensor.RightBlocking ? BlockingSensorWidth : 1f, 1f, 1f);
            box.AddComponent<CollisionTrigger>().SensorType = sensor;
        }

        var navigation = new GameObject("NavigationAgent");
        navigation.Transform.SetParent(template.Transform, false);
        var agent = navigation.AddComponent<NavMeshAgent>();
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        agent.AgentTypeID = CityNavigation.VehicleAgentTypeID;
        agent.Radius = CityNavigation.VehicleRadius;
        agent.CornerReach = AgentCornerReach;
        agent.OffMeshReach = AgentOffRoadReach;
        agent.SkipPassedCorners = true;
        navigation.SetActive(false);

        var autopilot = template.AddComponent<T>();
        autopilot.Triggers = triggers;
        autopilot.NavigationAgent = agent;
        autopilot.DropPassengersBlockingLayer = new LayerMask((1 << PhysicsLayers.SimpleStaticObject) | (1 << PhysicsLayers.ComplexStaticObject)
            | (1 << PhysicsLayers.BigDynamic) | (1 << PhysicsLayers.Default));
        return autopilot;
    }

    private static AudioSource Engine(GameObject driver)
    {
        var source = driver.AddComponent<AudioSource>();
        source.Loop = true;
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.MaxDistance = 60f;
        source.Volume = 0.5f;
        return source;
    }
}
