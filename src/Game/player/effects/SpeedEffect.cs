/*
 * Each frame the squared speed of the player's rigidbody decides whether the line root and the
 * effect camera are on. Above the threshold, the speed sets the root's depth, and random offsets
 * shake the root's roll and each line's depth. Start must run first, because Update compares
 * against the squares it prepares.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Character.CharacterController;

namespace Game.Character;

/// <summary>
/// Speed lines in front of the camera: shown once the player moves faster than
/// <see cref="velocityForEnableEffect"/>, drawn nearer the camera the closer the speed gets to
/// <see cref="velocityForMaxEffect"/>, and jittered every frame.
/// </summary>
public sealed class SpeedEffect : Component
{
    public Camera? m_SpeedEffectCamera;
    public GameObject? m_RootLines;
    public Transform[] lines = [];
    public float minZPos = -8f;
    public float maxZPos = -4f;
    public float lineLocalZPos = 10f;
    public float deltaZ = 0.5f;
    public float deltaRot = 0.5f;
    public float velocityForMaxEffect = 20f;
    public float velocityForEnableEffect = 5f;
    public float velForMaxEffectSqr;
    public float velForEnableEffectSqr;
    public float currentPlayerVelSqr;

    protected override void Start()
    {
        // The squares are taken once, so changing either velocity field after Start has no effect
        // on the thresholds.
        velForMaxEffectSqr = velocityForMaxEffect * velocityForMaxEffect;
        velForEnableEffectSqr = velocityForEnableEffect * velocityForEnableEffect;
    }

    protected override void Update()
    {
        var player = PlayerManager.InstanceOrNull?.Player;
        var body = player?.MainRigidbody();
        // A missing player or body counts as speed 0, which hides the lines at the default
        // threshold.
        currentPlayerVelSqr = body?.Velocity.LengthSquared() ?? 0f;
        if (player == null || !player.GameObject.ActiveInHierarchy || currentPlayerVelSqr <= velForEnableEffectSqr)
        {
            Show(false);
            return;
        }

        Show(true);
        if (m_RootLines == null)
        {
            return;
        }

        // Math.Clamp throws if its minimum exceeds its maximum, so the enabling speed must not be
        // above the full-effect speed.
        var clamped = Math.Clamp(currentPlayerVelSqr, velForEnableEffectSqr, velForMaxEffectSqr);
        var range = velForMaxEffectSqr - velForEnableEffectSqr;
        // The share is linear in squared speed: with the defaults, speed 10 gives (100 - 25) / 375
        // = 0.2, so Z becomes -7.2. Equal thresholds give the full effect instead of dividing by
        // zero.
        var share = range > 0f ? (clamped - velForEnableEffectSqr) / range : 1f;
        var root = m_RootLines.Transform;
        var position = root.LocalPosition;
        position.Z = minZPos + (maxZPos - minZPos) * share;
        root.LocalPosition = position;
        root.LocalRotation = Engine.Maths.QuaternionMath.Euler(0f, 0f, Jitter(deltaRot));
        RandomizeLinesZPositions();
    }

    public void RandomizeLinesZPositions()
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line == null)
            {
                continue;
            }

            var position = line.LocalPosition;
            // Offsetting from the fixed base, not the current Z, keeps the jitter from
            // accumulating; the defaults stay within 9.5 to 10.5.
            position.Z = lineLocalZPos + Jitter(deltaZ);
            line.LocalPosition = position;
        }
    }

    private void Show(bool show)
    {
        if (m_RootLines != null && m_RootLines.ActiveSelf != show)
        {
            m_RootLines.SetActive(show);
        }

        if (m_SpeedEffectCamera != null)
        {
            m_SpeedEffectCamera.Enabled = show;
        }
    }

    private static float Jitter(float amount) => ((float)RandomSources.Cosmetic.NextDouble() * 2f - 1f) * amount;
}
