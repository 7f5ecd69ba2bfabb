/*
 * Chooses between flight sound and footsteps on one shared audio source, with FlyingSound
 * recording that a flight clip was started here so that it is cleaned up once when flight ends.
 */
using Engine.Core;
using Game.Character.CharacterController;
using Game.Managers;

namespace Game.Character;

public sealed partial class Player
{
    /// <summary>While flying the flight sound follows pace and height; on foot the flight sound stops and the body's footsteps play.</summary>
    public override void Footsteps()
    {
        if (AudioSource == null || AnimController == null)
        {
            return;
        }

        var volume = SoundManager.instance.GetSoundValue();
        if (!IsFlying)
        {
            // The source would otherwise keep the pitch and volume last set in flight.
            if (FlyingSound)
            {
                AudioSource.Stop();
                AudioSource.Pitch = 1f;
                AudioSource.Volume = volume;
                FlyingSound = false;
            }

            base.Footsteps();
            return;
        }

        var pace = MathF.Max(MathF.Abs(AnimController.GetForwardAmount()), MathF.Abs(AnimController.GetStrafeAmount()));
        var height = Transform.Position.Y;
        // This reduces to height / MaxHigh and is then squared: at half of MaxHigh high is 0.25,
        // so a pace of 1 gives pitch 1.1875 and 1.25 times the volume.
        var high = 1f - (MaxHigh - height) / MaxHigh;
        high *= high;
        if (!AudioSource.IsPlaying)
        {
            var clips = PlayerManager.InstanceOrNull?.DefaulPlayer?.FlySounds ?? FlySounds;
            if (clips.Length > 0)
            {
                AudioSource.Clip = clips[RandomSources.Cosmetic.Next(clips.Length)];
                AudioSource.Play();
                FlyingSound = true;
            }
        }

        AudioSource.Pitch = pace + 0.75f * high;
        AudioSource.Volume = (pace + high) * volume;
    }
}
