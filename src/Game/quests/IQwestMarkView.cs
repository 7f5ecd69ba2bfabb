using Engine.Core;

namespace Game.GlobalComponent.Qwest;

/// <summary>The HUD's static mark that points at the marked quest's target; the HUD mark manager provides it.</summary>
public interface IQwestMarkView
{
    Transform? Target { get; set; }

    bool ViewShown { get; set; }
}
