/*
 * Checks that the player steps up onto a low kerb and is stopped by a high one. Kerb lays a wide
 * box across the +Z path, the fixture spawns the player facing it, and Slots.Move supplies the
 * walking input. Success is judged by position through OnKerb, so the kerb constants and that
 * predicate must stay in agreement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.PlayerControls;
using Game.Scenes;

namespace Game.Tests.Player;

public sealed class KerbTests : PlayerFixture
{
    private const float KerbHeight = 0.15f;
    private const float KerbFace = 3f;

    /// <summary>
    /// Yields 14 cases: for walking and for sprinting, six head-on starts shifted by 0 to 0.185 m,
    /// so contact falls at different points within a step, plus one approach at 40 degrees.
    /// </summary>
    public static TheoryData<bool, float, float> Approaches()
    {
        var cases = new TheoryData<bool, float, float>();
        foreach (var sprint in new[] { false, true })
        {
            for (var i = 0; i < 6; i++)
            {
                cases.Add(sprint, 0f, i * 0.037f);
            }

            cases.Add(sprint, 40f, 0f);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Approaches))]
    public void WalkingOrSprintingIntoAKerbGetsOnTopWithinASecond(bool sprint, float approachDegrees, float start)
    {
        Kerb();
        Spawn(new Vector3(0f, 0f, start));
        Settle();
        var angle = approachDegrees * MathF.PI / 180f;
        // An angle of 0 gives (0, 1), straight at the kerb; 40 degrees gives about (0.64, 0.77).
        Slots.Move = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        if (sprint)
        {
            Hold(InputType.Sprint);
        }

        // Walks up to just short of contact first, so the one-second limit below covers the climb
        // and not the approach.
        HeadlessHost.RunUntil(() => Hero.Transform.Position.Z > KerbFace - PlayerCharacter.Radius - 0.05f, 500, Step);
        HeadlessHost.RunUntil(OnKerb, (int)(1f / Step), Step);

        Assert.True(OnKerb(), $"at {Hero.Transform.Position}");
        Assert.True(Hero.AnimController!.AnimOnGround);
    }

    [Fact]
    public void AStepHigherThanTheStepOffsetStopsThePlayer()
    {
        Kerb(height: 0.5f);
        Spawn(Vector3.Zero);
        Settle();
        Slots.Move = new Vector2(0f, 1f);

        Seconds(2f);

        Assert.True(Hero.Transform.Position.Z < KerbFace, $"at {Hero.Transform.Position}");
        // A height near zero rules out a player who has climbed partway up the face.
        Assert.True(Hero.Transform.Position.Y < 0.05f, $"at {Hero.Transform.Position}");
    }

    private bool OnKerb() => Hero.Transform.Position.Z > KerbFace + 0.2f && MathF.Abs(Hero.Transform.Position.Y - KerbHeight) < 0.03f;

    private static void Kerb(float height = KerbHeight)
    {
        var go = new GameObject("Kerb") { Layer = PhysicsLayers.Terrain };
        // Puts the front face at KerbFace and the underside at 0: the centre is at Z 13 and the
        // depth is 20, so the box spans 3 to 23.
        go.Transform.Position = new Vector3(0f, height * 0.5f, KerbFace + 10f);
        go.AddComponent<BoxCollider>().Size = new Vector3(100f, height, 20f);
    }
}
