using Engine.Core;
using Game.Vehicle;

namespace Game.Scenes;

/// <summary>The pooled seated drivers of NPC-driven vehicles, one per kind of driver.</summary>
public static class SeatedDriverTemplates
{
    /// <summary>A citizen at the wheel; <paramref name="look"/> picks one of the city's looks.</summary>
    public static GameObject Civilian(int look)
    {
        var template = GameObject.CreateTemplate("Seated Civilian " + look);
        template.AddComponent<DummyDriver>();
        return template;
    }

    public static GameObject Police()
    {
        var template = GameObject.CreateTemplate("Seated Police");
        template.AddComponent<DummyDriver>();
        return template;
    }
}
