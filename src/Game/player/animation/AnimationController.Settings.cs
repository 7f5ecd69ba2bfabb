using Engine.Core;
using Engine.Physics;

namespace Game.Character.CharacterController;

public sealed partial class AnimationController
{
    /// <summary>Authored tuning of turning, capsule, friction, jumping and ground snapping.</summary>
    [Serializable]
    public sealed class AdvancedSettings
    {
        public float stationaryTurnSpeed = 180f;
        public float movingTurnSpeed = 360f;
        public float crouchHeightFactor = 0.6f;
        public float FlyHeightFactor = 1.2f;
        public float autoTurnThresholdAngle = 100f;
        public float autoTurnSpeed = 2f;
        public PhysicsMaterial? zeroFrictionMaterial;
        public PhysicsMaterial? highFrictionMaterial;
        public float jumpRepeatDelayTime = 0.25f;
        public float runCycleLegOffset = 0.2f;
        public LayerMask GroundLayerMask = PhysicsLayers.Ground;
        public float groundStickyEffect = 1f;

        /// <summary>Smoothing factors of the low and medium vault's move onto the obstacle.</summary>
        public float climbVelocityLow = 1f;
        public float climbVelocityMedium = 1f;
        public LookAtWeights IdlelookAtWeights = new();
        public LookAtWeights AimlookAtWeights = new();
        public LookAtWeights FlyAimlookAtWeights = new();
        public float DefaultSpeedMult = 1f;
        public float UnderWaterSpeedMult = 0.5f;
    }

    /// <summary>Authored weights of the head and body look-at.</summary>
    [Serializable]
    public sealed class LookAtWeights
    {
        public float weight = 1f;
        public float bodyWeight = 0.2f;
        public float headWeight = 2.5f;
        public float eyesWeight;
        public float clampWeight = 0.5f;
    }

    /// <summary>Orders ray hits by ascending distance.</summary>
    public sealed class RayHitComparer : IComparer<RaycastHit>
    {
        public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
    }
}
