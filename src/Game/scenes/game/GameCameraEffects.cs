using Engine.Core;
using Game.Character.CameraEffects;

namespace Game.Scenes;

/// <summary>
/// The spring effects of the game camera, placed with their tuning on the effect manager's object: the dip of a
/// hard landing, the bounce of a stomp and the push of a blast. Run-time copies of these kinds have no spring.
/// </summary>
public static class GameCameraEffects
{
    public static void Place(GameObject effectManagerObject)
    {
        var fall = effectManagerObject.AddComponent<Fall>();
        fall.Length = 0.9f;
        fall.FadeIn = 0f;
        fall.FadeOut = 0.35f;
        fall.Mass = 1f;
        fall.Distance = 0f;
        fall.Strength = 120f;
        fall.Damping = 9f;
        fall.Force = 2.5f;
        fall.ForceFrames = 4;

        var stomp = effectManagerObject.AddComponent<Stomp>();
        stomp.Length = 0.8f;
        stomp.FadeIn = 0f;
        stomp.FadeOut = 0.3f;
        stomp.Mass = 1f;
        stomp.Distance = 0.35f;
        stomp.Strength = 150f;
        stomp.Damping = 8f;

        var explosion = effectManagerObject.AddComponent<ExplosionCFX>();
        explosion.Length = 1.2f;
        explosion.FadeIn = 0f;
        explosion.FadeOut = 0.6f;
        explosion.Mass = 1f;
        explosion.Distance = 0.8f;
        explosion.Strength = 100f;
        explosion.Damping = 6f;
        explosion.Size = 2f;
        explosion.Speed = 25f;
    }
}
