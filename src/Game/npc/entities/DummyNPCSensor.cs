using Engine.Core;
using Engine.Physics;

namespace Game.Enemy;

/// <summary>The trigger ahead of a walking NPC: anything staying in it holds the NPC for a second after the last contact.</summary>
public sealed class DummyNPCSensor : Component, ITriggerHandler
{
    private float counter;

    public bool CanMove => counter <= 0f;

    public void OnTriggerEnter(Collider other)
    {
    }

    public void OnTriggerStay(Collider other) => counter = 1f;

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void Update()
    {
        if (counter > 0f)
        {
            counter -= Time.DeltaTime;
        }
    }
}
