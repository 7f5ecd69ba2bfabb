/*
 * Selects which weight curve CameraEffect.FadeWeight applies to an effect's amplitude.
 */
namespace Game.Character.CameraEffects;

public enum FadeState
{
    FadeIn = 0,
    Full = 1,
    FadeOut = 2,
}
