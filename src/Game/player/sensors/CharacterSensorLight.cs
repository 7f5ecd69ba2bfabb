using Engine.Physics;

namespace Game.Character;

/// <summary>The proximity trigger of a body that must not greet: contacts change nothing.</summary>
public sealed class CharacterSensorLight : CharacterSensor
{
    public override void ProceedOnEnter(Collider other)
    {
    }

    public override void ProceedOnStay(Collider other)
    {
    }
}
