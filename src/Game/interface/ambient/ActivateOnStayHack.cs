using Engine.Core;
using Engine.Physics;

namespace Game.GlobalComponent;

/// <summary>Added to a box zone so that its trigger keeps reporting while the player stays inside.</summary>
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
