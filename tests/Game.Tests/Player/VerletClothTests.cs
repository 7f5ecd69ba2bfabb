/*
 * Runs the cloth simulation at 60 frames per second under rest, wild motion, turns, a teleport and
 * a restart, and checks where its particles end up. Cloth makes the component, on its own or under
 * a moving body, and the hem is read in the cloth's local space so that the wearer's motion drops
 * out. AssertAttachedAndFinite holds the limits shared by most of the tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Game.Character;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class VerletClothTests : EngineFixture
{
    private const float Frame = 1f / 60f;

    private static VerletCloth Cloth(Transform? parent = null)
    {
        var go = new GameObject("Cloth");
        go.Transform.SetParent(parent, false);
        return go.AddComponent<VerletCloth>();
    }

    private static void AssertAttachedAndFinite(VerletCloth cloth)
    {
        // Rows particles in a column have Rows - 1 gaps between them.
        var segment = cloth.Length / (cloth.Rows - 1);
        for (var column = 0; column < cloth.Columns; column++)
        {
            var pin = cloth.PinPosition(column);
            Assert.True(Vector3.Distance(cloth.GetParticle(column, 0), pin) < 1e-3f, $"top of column {column} left its pin");
            for (var row = 1; row < cloth.Rows; row++)
            {
                var p = cloth.GetParticle(column, row);
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"particle {column},{row} is {p}");
                // A particle in row r can be at most r segments from its pin when the cloth is
                // taut; 31 percent is allowed for stretch. Row 0 is checked separately, to within
                // a millimetre.
                Assert.True(Vector3.Distance(p, pin) <= row * segment * 1.31f, $"particle {column},{row} is {Vector3.Distance(p, pin)} m from its pin");
            }
        }

        foreach (var v in cloth.Mesh!.Vertices)
        {
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z));
        }
    }

    [Fact]
    public void TheClothHangsDownBehindItsTopEdge()
    {
        var cloth = Cloth();
        HeadlessHost.RunFrames(120, Frame);

        for (var column = 0; column < cloth.Columns; column++)
        {
            var hem = cloth.Transform.InverseTransformPoint(cloth.GetParticle(column, cloth.Rows - 1));
            // After two seconds the hem must hang nearly a full length down, with 5 percent of
            // stretch and 10 percent of slack allowed.
            Assert.InRange(hem.Y, -cloth.Length * 1.05f, -cloth.Length * 0.9f);
            Assert.True(hem.Z <= 0f, $"hem at {hem}");
        }

        AssertAttachedAndFinite(cloth);
    }

    [Fact]
    public void FastSwervingMotionKeepsTheClothOnItsPinsAndFinite()
    {
        var body = new GameObject("Body").Transform;
        var cloth = Cloth(body);
        var version = cloth.Mesh!.Version;
        for (var i = 0; i < 600; i++)
        {
            var t = i * Frame;
            // Ten seconds at 40 m/s forward, with sideways and vertical swings and two full turns
            // a second, to provoke a blow-up in the solver.
            body.Position = new Vector3(MathF.Sin(t * 7f) * 3f, MathF.Abs(MathF.Sin(t * 11f)) * 2f, t * 40f);
            body.Rotation = QuaternionMath.Euler(MathF.Sin(t * 5f) * 80f, t * 720f, 0f);
            HeadlessHost.RunFrames(1, Frame);
        }

        AssertAttachedAndFinite(cloth);
        // The mesh must have been updated in more than 500 of the 600 frames, or at least that
        // many times in all.
        Assert.True(cloth.Mesh.Version > version + 500);
    }

    [Theory]
    [InlineData(180f, 0.5f)]
    [InlineData(-180f, 0.2f)]
    public void ATurningWearerCarriesTheClothRoundInsteadOfFlingingItOutSideways(float degrees, float seconds)
    {
        var body = new GameObject("Body").Transform;
        var cloth = Cloth(body);
        HeadlessHost.RunFrames(60, Frame);
        var frames = (int)(seconds / Frame);
        var highest = float.MinValue;
        var widest = 0f;
        // The turn is spread over the first frames, about 30 for 0.5 s, and then held at its full
        // angle for another 60, so the overshoot after the stop is measured too.
        for (var i = 0; i < frames + 60; i++)
        {
            var turned = MathF.Min(1f, (float)i / frames) * degrees;
            body.Rotation = QuaternionMath.Euler(0f, turned, 0f);
            body.Position = new Vector3(0f, 0f, i * Frame * 1.5f);
            HeadlessHost.RunFrames(1, Frame);
            for (var column = 0; column < cloth.Columns; column++)
            {
                var hem = cloth.Transform.InverseTransformPoint(cloth.GetParticle(column, cloth.Rows - 1));
                highest = MathF.Max(highest, hem.Y);
                widest = MathF.Max(widest, MathF.Abs(hem.X));
            }
        }

        Assert.True(highest < -cloth.Length * 0.5f, $"the hem rose to {highest}");
        // Half the width is where the outer column hangs at rest; a further 0.55 of the length is
        // the swing allowed beyond it.
        Assert.True(widest < cloth.Width * 0.5f + cloth.Length * 0.55f, $"the hem swung {widest} m to the side");
        AssertAttachedAndFinite(cloth);
    }

    [Fact]
    public void ATeleportRestartsTheClothHangingAtTheNewPlace()
    {
        var body = new GameObject("Body").Transform;
        var cloth = Cloth(body);
        HeadlessHost.RunFrames(30, Frame);

        body.Position = new Vector3(500f, 20f, -300f);
        HeadlessHost.RunFrames(1, Frame);

        var hem = cloth.Transform.InverseTransformPoint(cloth.GetParticle(0, cloth.Rows - 1));
        // Column 0 at rest lies half a width to the left, one length down and BackOffset behind. A
        // single frame after the jump it must already be there, not still trailing from the old
        // place.
        Assert.True(Vector3.Distance(hem, new Vector3(-cloth.Width * 0.5f, -cloth.Length, -cloth.BackOffset)) < 0.05f, $"hem at {hem}");
        AssertAttachedAndFinite(cloth);
    }

    [Fact]
    public void SwitchingTheClothOffAndOnRestartsItFromRest()
    {
        var body = new GameObject("Body").Transform;
        var cloth = Cloth(body);
        for (var i = 0; i < 20; i++)
        {
            // Half a metre per frame is 30 m/s, enough to make the cloth trail.
            body.Position += new Vector3(0f, 0f, 0.5f);
            HeadlessHost.RunFrames(1, Frame);
        }

        var swung = cloth.Transform.InverseTransformPoint(cloth.GetParticle(2, cloth.Rows - 1));
        cloth.Enabled = false;
        cloth.Enabled = true;
        // Read without running a frame, so the reset must happen when the component is enabled and
        // not in its next update.
        var rest = cloth.Transform.InverseTransformPoint(cloth.GetParticle(2, cloth.Rows - 1));

        Assert.True(swung.Z < -0.2f, $"the moving cloth should trail behind, hem at {swung}");
        Assert.True(Vector3.Distance(rest, new Vector3(0f, -cloth.Length, -cloth.BackOffset)) < 1e-3f, $"hem at {rest}");
    }
}
