using Engine.Core;
using Game.Character.CharacterController;
using Game.Managers;

namespace Game.Character;

public sealed partial class Player
{
    /// <summary>While flying the flight sound follows pace and height; on landing it stops.</summary>
    private void Footsteps()
    {
        if (SoundSource == null || AnimController == null)
        {
            return;
        }

        var volume = SoundManager.instance.GetSoundValue();
        if (!IsFlying)
        {
            if (FlyingSound)
            {
                SoundSource.Stop();
                SoundSource.Pitch = 1f;
                SoundSource.Volume = volume;
                FlyingSound = false;
            }

            return;
        }

        var pace = MathF.Max(MathF.Abs(AnimController.GetForwardAmount()), MathF.Abs(AnimController.GetStrafeAmount()));
        var height = Transform.Position.Y;
        var high = 1f - (MaxHigh - height) / MaxHigh;
        high *= high;
        if (!SoundSource.IsPlaying)
        {
            var clips = PlayerManager.InstanceOrNull?.DefaulPlayer?.FlySounds ?? FlySounds;
            if (clips.Length > 0)
            {
                SoundSource.Clip = clips[Random.Shared.Next(clips.Length)];
                SoundSource.Play();
                FlyingSound = true;
            }
        }

        SoundSource.Pitch = pace + 0.75f * high;
        SoundSource.Volume = (pace + high) * volume;
    }
}
