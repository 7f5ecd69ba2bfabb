/*
 * Checks that a gun's grip steers the hand of the character it is parented to, and lets go when
 * the gun is deactivated.
 */
using Engine.Core;
using Game.Scenes;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class HandIkTests : EngineFixture
{
    [Fact]
    public void AGunGripDrivesTheHandOfTheCharacterHoldingItNotTheFirstInTheScene()
    {
        // Attached first on purpose: a grip that took the first hand in the scene would pick this
        // one.
        var first = PlayerHandIk.Attach(new GameObject("Bystander"));
        var holder = new GameObject("Holder");
        var own = PlayerHandIk.Attach(holder);
        var gun = new GameObject("Gun");
        gun.Transform.SetParent(holder.Transform, false);
        var grip = PlayerHandIk.AddGrip(gun);
        gun.Transform.LocalPosition = new System.Numerics.Vector3(0.3f, 1.2f, 0.4f);

        GameLoop.RunFrame(0.02f);

        Assert.False(first.DoIKAnimation);
        Assert.True(own.DoIKAnimation);
        Assert.Equal(grip.Transform.Position, own.leftIKHandTarget!.Position);

        gun.SetActive(false);

        // No frame runs after the deactivation, so the release must happen immediately.
        Assert.False(own.DoIKAnimation);
    }
}
