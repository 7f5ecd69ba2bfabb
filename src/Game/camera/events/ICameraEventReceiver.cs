namespace Game.Character.Events;

/// <summary>A component that takes the named messages of a camera event trigger; it picks its own reaction to each name.</summary>
public interface ICameraEventReceiver
{
    void OnCameraEventMessage(string message);
}
