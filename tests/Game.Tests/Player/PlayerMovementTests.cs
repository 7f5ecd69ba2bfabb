/*
 * Checks how held slots and the move vector become a move state, speed, stamina use and jumps.
 * Most tests spawn the player, settle it on the floor, change the scripted slots and run a known
 * number of steps before reading the animation controller, rigidbody or stamina. Settling comes
 * first because jumping depends on ground contact. Where a rate matters, a first reading is taken
 * and compared with a later one.
 */
using System.Numerics;
using Engine.Core;
using Game.PlayerControls;
using MoveState = Game.Character.Player.MoveState;

namespace Game.Tests.Player;

public sealed class PlayerMovementTests : PlayerFixture
{
    /// <summary>
    /// The rows fix the precedence between slots. Aim counts only with a ranged weapon, and Fire
    /// with such a weapon also gives Aim. Sprint wins over Aim, Aim wins over Crouch, and Fly held
    /// with Sprint gives Default.
    /// </summary>
    public static TheoryData<InputType[], bool, MoveState> Slots_ => new()
    {
        { [], false, MoveState.Default },
        { [InputType.Sprint], false, MoveState.Sprint },
        { [InputType.Crouch], false, MoveState.Crouch },
        { [InputType.Aim], true, MoveState.Aim },
        { [InputType.Aim], false, MoveState.Default },
        { [InputType.Sprint, InputType.Aim], true, MoveState.Sprint },
        { [InputType.Aim, InputType.Crouch], true, MoveState.Aim },
        { [InputType.Sprint, InputType.Fly], false, MoveState.Default },
        { [InputType.Fire], true, MoveState.Aim },
    };

    [Theory]
    [MemberData(nameof(Slots_))]
    public void InputSlotsChooseTheMoveState(InputType[] held, bool rangedWeapon, MoveState expected)
    {
        Spawn(Vector3.Zero, go =>
        {
            if (rangedWeapon)
            {
                Arm(go);
            }
        });
        Settle();

        Hold(held);
        // Full forward in every row, so only the slots and the weapon differ between cases.
        Slots.Move = new Vector2(0f, 1f);
        Steps(3);

        Assert.Equal(expected, Hero.State);
    }

    [Fact]
    public void MoveIsRelativeToTheWorldWithoutACameraAndWalkHalvesIt()
    {
        Spawn(Vector3.Zero);
        Settle();
        Slots.Move = new Vector2(0f, 1f);
        // The first second lets the forward amount reach its running value, so the distance is
        // measured from a player already in motion.
        Seconds(1f);
        var running = Hero.AnimController!.GetForwardAmount();
        var start = Hero.Transform.Position;
        Seconds(2f);
        var ran = Hero.Transform.Position - start;

        Hold(InputType.Walk);
        Seconds(1f);

        Assert.Equal(0.8f, running, 2);
        Assert.True(ran.Z > 2f, $"ran {ran}");
        // Forward input must map to world +Z; sideways drift may reach at most a fifth of the
        // distance run.
        Assert.True(MathF.Abs(ran.X) < 0.2f * ran.Z, $"ran {ran}");
        Assert.Equal(0.4f, Hero.AnimController.GetForwardAmount(), 2);
    }

    [Fact]
    public void WithWalkByDefaultTheWalkSlotRunsAndNoSlotWalks()
    {
        // Swaps the meaning of the Walk slot: 0.4 with nothing held and 0.8 while it is held.
        Spawn(Vector3.Zero, go => go.GetComponent<Character.Player>()!.WalkByDefault = true);
        Settle();
        Slots.Move = new Vector2(0f, 1f);
        Seconds(1f);
        var walking = Hero.AnimController!.GetForwardAmount();

        Hold(InputType.Walk);
        Seconds(1f);

        Assert.Equal(0.4f, walking, 2);
        Assert.Equal(0.8f, Hero.AnimController.GetForwardAmount(), 2);
    }

    [Fact]
    public void SprintSpendsStaminaAndItRefillsAfterThePause()
    {
        Spawn(Vector3.Zero);
        Hero.StaminaPerSprint = 10f;
        Settle();
        var full = Stats.stamina.Current;

        Hold(InputType.Sprint);
        Seconds(2f);
        Hold();
        // One step after release, so the reading is taken with sprint no longer held.
        Steps(1);
        var afterSprint = Stats.stamina.Current;
        Seconds(1f);
        var duringPause = Stats.stamina.Current;
        Seconds(2f);

        // At 10 stamina a second, two seconds of sprint cost 20. The value then stands still for
        // the one-second pause and must regain more than 4 in the two seconds after it.
        Assert.Equal(full - 20f, afterSprint, 0);
        Assert.Equal(afterSprint, duringPause, 3);
        Assert.True(Stats.stamina.Current > duringPause + 4f, $"{Stats.stamina.Current} after {duringPause}");
    }

    [Fact]
    public void SprintWithLessStaminaThanItsCostIsRefused()
    {
        Spawn(Vector3.Zero);
        Settle();
        Stats.stamina.Set(0.3f);

        Hold(InputType.Sprint);
        Steps(2);

        Assert.False(Hero.CurrentInputs.sprint);
        Assert.NotEqual(MoveState.Sprint, Hero.State);
        // Still 0.3 after two steps, so a refused sprint takes no part of its cost.
        Assert.Equal(0.3f, Stats.stamina.Current, 3);
    }

    [Fact]
    public void JumpOnlyLeavesTheGroundWhenGroundedAndCostsStamina()
    {
        Spawn(Vector3.Zero);
        Settle();
        var jumps = 0;
        // Counts events, as the slot stays held for 18 steps and must still produce a single jump
        // and a single stamina charge.
        Hero.AnimController!.JumpEvent += () => jumps++;
        var stamina = Stats.stamina.Current;

        Hold(InputType.Jump);
        Steps(3);
        // Upward speed is read after three steps, early in the jump; the ground flag is checked 15
        // steps later.
        var rising = Hero.MainRigidbody()!.Velocity.Y;
        Steps(15);
        var airborne = !Hero.AnimController.AnimOnGround;

        Assert.Equal(1, jumps);
        Assert.True(rising > 5f);
        Assert.True(airborne);
        Assert.Equal(stamina - Hero.StaminaPerJump, Stats.stamina.Current, 1);
    }

    [Fact]
    public void ASprintingPlayerJumps()
    {
        Spawn(Vector3.Zero);
        Settle();
        var jumps = 0;
        Hero.AnimController!.JumpEvent += () => jumps++;
        Hold(InputType.Sprint);
        Slots.Move = new Vector2(0f, 1f);
        Seconds(1f);

        // Sprint is named again because Hold clears the earlier set; without it this would test a
        // jump from an ordinary run.
        Hold(InputType.Sprint, InputType.Jump);
        Steps(3);

        Assert.Equal(1, jumps);
        Assert.True(Hero.MainRigidbody()!.Velocity.Y > 5f);
        Assert.False(Hero.AnimController.AnimOnGround);
    }

    [Fact]
    public void AFallingPlayerCannotJump()
    {
        // Starts 30 m up and skips Settle, which would wait for the landing. The final ground
        // check confirms that the player was still falling when the 40 steps ended.
        Spawn(new Vector3(0f, 30f, 0f));
        var jumps = 0;
        Hero.AnimController!.JumpEvent += () => jumps++;

        Hold(InputType.Jump);
        Steps(40);

        Assert.False(Hero.AnimController.AnimOnGround);
        Assert.Equal(0, jumps);
    }
}
