using Engine.Core;
using Game.Traffic;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The pooled driver templates of traffic: the lane follower of citizen cars and the chase driver of police cars.</summary>
public static class TrafficDriverTemplates
{
    public static GameObject Citizen()
    {
        var template = GameObject.CreateTemplate("Traffic Driver");
        template.AddComponent<TrafficDriver>();
        return template;
    }

    public static GameObject Police()
    {
        var template = GameObject.CreateTemplate("Police Autopilot");
        template.AddComponent<Autopilot>();
        return template;
    }
}
