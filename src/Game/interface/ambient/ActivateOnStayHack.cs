using Engine.Core;
using Engine.Physics;

namespace Game.GlobalComponent;

/// <summary>The trigger listener a box zone gets on its object; it does nothing with the contacts.</summary>
public sealed class ActivateOnStayHack : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }
}
