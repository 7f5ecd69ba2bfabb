using Engine.Core;

namespace Game.Frame;

/// <summary>Runs its <see cref="Response"/> when its <see cref="Event"/> is raised, while enabled.</summary>
public sealed class GameEventListener : Component
{
    /// <summary>The event listened to.</summary>
    public GameEvent? Event;

    /// <summary>The calls run on each raise, in order.</summary>
    public List<Action> Response = [];

    public void OnEventRaised()
    {
        foreach (var call in Response)
        {
            call();
        }
    }

    protected override void OnEnable() => Event?.RegisterListener(this);

    protected override void OnDisable() => Event?.UnregisterListener(this);
}
