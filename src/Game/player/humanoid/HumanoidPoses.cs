/*
 * Supplies the body poses from which animation clips and seated figures are made. Every read of a
 * property builds a new HumanoidPose, so a caller can chain further Bone or Hips calls onto it
 * without changing what the next reader gets. Angles are in degrees and relative to the parent
 * bone, so turning the hips by 90 lays the whole body down. Bones left out stay at rest, and the
 * Hips offset is added to the rest height, which is why the lying poses lower it by about 0.85.
 */
namespace Game.Character.Humanoid;

/// <summary>Named key poses the generated clips are built from.</summary>
public static class HumanoidPoses
{
    /// <summary>
    /// In these poses a left arm spreads with negative z and a right arm with positive z. This
    /// agrees with HumanoidPose.Mirrored, which negates y and z: -8 on the left becomes 8 on the
    /// right.
    /// </summary>
    private const string ArmL = HumanoidBones.UpperArmL;
    /// <summary>
    /// The value is the key under which the angle is stored. Clips and ApplyTo look angles up by
    /// the paths in HumanoidBones.All, so a path missing there has no effect and raises no error.
    /// </summary>
    private const string ArmR = HumanoidBones.UpperArmR;
    /// <summary>
    /// Elbows bend with negative x and knees with positive x. The angles used here stay within the
    /// ragdoll's hinge limits of -135 to 0 and 0 to 130.
    /// </summary>
    private const string ForeL = HumanoidBones.ForearmL;
    /// <summary>
    /// Setting a bone again replaces its angles. SlumpedInSeat starts from a fresh Seated, where
    /// this bone is at -35, and ends with it at -15, while the thighs keep Seated's -88.
    /// </summary>
    private const string ForeR = HumanoidBones.ForearmR;

    /// <summary>Relaxed standing: arms a little away from the body, elbows soft.</summary>
    public static HumanoidPose Stand => new HumanoidPose()
        .Bone(ArmL, 0f, 0f, -8f).Bone(ArmR, 0f, 0f, 8f)
        .Bone(ForeL, -10f).Bone(ForeR, -10f);

    /// <summary>Fists up in front of the face.</summary>
    public static HumanoidPose Guard => new HumanoidPose()
        .Bone(HumanoidBones.Spine, 5f).Bone(HumanoidBones.Chest, 0f, -10f)
        .Bone(ArmL, -35f, 0f, -20f).Bone(ForeL, -115f)
        .Bone(ArmR, -30f, 0f, 22f).Bone(ForeR, -120f)
        .Bone(HumanoidBones.ThighL, -12f).Bone(HumanoidBones.ShinL, 15f).Bone(HumanoidBones.FootL, -3f)
        .Bone(HumanoidBones.ThighR, 8f).Bone(HumanoidBones.ShinR, 12f).Bone(HumanoidBones.FootR, -20f)
        .Hips(0f, -0.03f);

    /// <summary>Sitting on a seat with hands on a wheel.</summary>
    public static HumanoidPose Seated => new HumanoidPose()
        .Bone(HumanoidBones.ThighL, -88f, 0f, -4f).Bone(HumanoidBones.ThighR, -88f, 0f, 4f)
        .Bone(HumanoidBones.ShinL, 85f).Bone(HumanoidBones.ShinR, 85f)
        .Bone(HumanoidBones.Spine, -8f)
        .Bone(ArmL, -55f, 0f, -6f).Bone(ArmR, -55f, 0f, 6f)
        .Bone(ForeL, -35f).Bone(ForeR, -35f)
        .Hips(0f, -0.5f, -0.05f);

    /// <summary>Slumped dead in the seat: head and chest fallen forward, arms hanging.</summary>
    public static HumanoidPose SlumpedInSeat => Seated
        .Bone(HumanoidBones.Spine, 25f).Bone(HumanoidBones.Chest, 15f).Bone(HumanoidBones.Neck, 20f).Bone(HumanoidBones.Head, 30f, 0f, 15f)
        .Bone(ArmL, -10f, 0f, -10f).Bone(ArmR, -15f, 0f, 12f).Bone(ForeL, -10f).Bone(ForeR, -15f);

    /// <summary>Crouched low with the back bent.</summary>
    public static HumanoidPose Crouch => new HumanoidPose()
        .Bone(HumanoidBones.ThighL, -75f, 0f, -6f).Bone(HumanoidBones.ThighR, -60f, 0f, 6f)
        .Bone(HumanoidBones.ShinL, 110f).Bone(HumanoidBones.ShinR, 120f)
        .Bone(HumanoidBones.FootL, -35f).Bone(HumanoidBones.FootR, -55f)
        .Bone(HumanoidBones.Spine, 25f).Bone(HumanoidBones.Chest, 10f).Bone(HumanoidBones.Head, -25f)
        .Bone(ArmL, -30f, 0f, -10f).Bone(ArmR, -30f, 0f, 10f).Bone(ForeL, -50f).Bone(ForeR, -50f)
        .Hips(0f, -0.38f);

    /// <summary>Lying on the back.</summary>
    public static HumanoidPose LyingOnBack => new HumanoidPose()
        .Bone(HumanoidBones.Hips, -90f)
        .Bone(ArmL, 0f, 0f, -50f).Bone(ArmR, 0f, 0f, 60f).Bone(ForeL, -20f).Bone(ForeR, -10f)
        .Bone(HumanoidBones.ThighL, -5f, 0f, -10f).Bone(HumanoidBones.ThighR, -15f, 0f, 12f)
        .Bone(HumanoidBones.ShinR, 20f).Bone(HumanoidBones.FootL, 60f).Bone(HumanoidBones.FootR, 50f)
        .Hips(0f, -0.86f, -0.1f);

    /// <summary>Lying face down.</summary>
    public static HumanoidPose LyingOnFront => new HumanoidPose()
        .Bone(HumanoidBones.Hips, 90f)
        .Bone(ArmL, -160f, 0f, -20f).Bone(ArmR, 0f, 0f, 30f).Bone(ForeL, -30f)
        .Bone(HumanoidBones.ThighL, 0f, 0f, -8f).Bone(HumanoidBones.ThighR, -20f, 0f, 10f).Bone(HumanoidBones.ShinR, 40f)
        .Bone(HumanoidBones.FootL, -60f).Bone(HumanoidBones.FootR, -50f).Bone(HumanoidBones.Head, -30f, 30f)
        .Hips(0f, -0.84f, 0.1f);

    /// <summary>Kneeling on one knee, pushing up.</summary>
    public static HumanoidPose Kneel => new HumanoidPose()
        .Bone(HumanoidBones.ThighL, -85f).Bone(HumanoidBones.ShinL, 90f)
        .Bone(HumanoidBones.ThighR, 20f).Bone(HumanoidBones.ShinR, 100f).Bone(HumanoidBones.FootR, 30f)
        .Bone(HumanoidBones.Spine, 30f).Bone(ArmL, -40f).Bone(ForeL, -60f).Bone(ArmR, -20f, 0f, 15f)
        .Hips(0f, -0.48f);

    /// <summary>Sitting up on the ground (getting up from the back).</summary>
    public static HumanoidPose SitUp => new HumanoidPose()
        .Bone(HumanoidBones.ThighL, -80f).Bone(HumanoidBones.ThighR, -100f).Bone(HumanoidBones.ShinL, 30f).Bone(HumanoidBones.ShinR, 110f)
        .Bone(HumanoidBones.Spine, 20f).Bone(ArmL, 30f, 0f, -20f).Bone(ArmR, 35f, 0f, 20f)
        .Hips(0f, -0.84f, -0.1f);
}
