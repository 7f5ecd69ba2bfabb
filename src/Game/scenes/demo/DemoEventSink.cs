using Engine.Animation;
using Engine.Core;

namespace Game.Scenes;

/// <summary>Takes the events of the showcase clips (vault, smash, get-in) and remembers the last one.</summary>
public sealed class DemoEventSink : Component, IAnimationEventReceiver
{
    public string LastEvent { get; private set; } = string.Empty;

    public void RegisterAnimationEvents(AnimationEventTable table)
    {
        foreach (var name in new[] { "ClimbStart", "ClimbEnd", "Smash", "StartTweak" })
            table.Add(name, e => LastEvent = e.FunctionName);
    }
}
