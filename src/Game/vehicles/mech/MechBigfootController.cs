using Engine.Audio;
using Game.PlayerControls;

namespace Game.Vehicle;

/// <summary>The two-legged mech's controller: side-turn buttons on the panel, and servo sounds for the side and back turns.</summary>
public sealed class MechBigfootController : MechController
{
    public const float turnBackInputValue = -0.8f;

    public AudioClip? toSideRotation;
    public AudioClip? toBackRotation;

    public override void Init(DrivableVehicle vehicle)
    {
        base.Init(vehicle);
        MechControlPanel.InstanceOrNull?.EnableToSideRotationButtons();
    }

    public override void Footsteps()
    {
        if (timerForSpecialSound <= 0f && (inputs.right90 || inputs.left90))
        {
            PlaySpecial(toSideRotation);
        }

        if (inputs.move.Y <= turnBackInputValue && timerForSpecialSound <= 0f)
        {
            PlaySpecial(toBackRotation);
        }

        base.Footsteps();
    }
}
