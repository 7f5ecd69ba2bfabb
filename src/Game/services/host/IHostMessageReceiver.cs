namespace Game.Ads;

/// <summary>A component that takes the host's answers addressed to its object by name.</summary>
public interface IHostMessageReceiver
{
    /// <summary>Handles the answer <paramref name="method"/>; false when this receiver does not know it.</summary>
    bool OnHostMessage(string method, string value);
}
