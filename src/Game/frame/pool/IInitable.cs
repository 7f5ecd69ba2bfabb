namespace Game.Frame;

/// <summary>A pooled component that is set up on take-out and reset on return.</summary>
public interface IInitable
{
    /// <summary>Called after the copy is taken out and activated.</summary>
    void Init();

    /// <summary>Called when the copy is returned, after it was deactivated.</summary>
    void DeInit();
}
