/*
 * Checks how PlayerActionController dispatches vehicle moments to the actions authored for them.
 * Tests attach counting actions to a character, list them in triggers, call Init and then pull
 * triggers by type; the counters show what ran. Init comes after the triggers are assigned, since
 * it hands the context to the listed actions. The last test calls a real action directly with an
 * unsuitable object.
 */
using Engine.Core;
using Game.Character.CharacterController;
using Game.Tests.Frame;

namespace Game.Tests.Player;

public sealed class PlayerActionTests : EngineFixture
{
    /// <summary>
    /// Records calls in place of doing work, and exposes the inherited context so a test can see
    /// what Init passed on.
    /// </summary>
    private sealed class CountingAction : BasePlayerAction
    {
        public int Acts { get; private set; }

        public IPlayerContext? Context => context;

        public override void Act(object[] theObjects) => Acts++;
    }

    [Fact]
    public void ATriggerRunsItsActionsAndAMomentWithoutATriggerRunsNothing()
    {
        var character = new GameObject("Character");
        var enter = character.AddComponent<CountingAction>();
        var exit = character.AddComponent<CountingAction>();
        var controller = character.AddComponent<PlayerActionController>();
        // The exit action is attached to the character but listed nowhere, so its zero count shows
        // that being a component is not enough to run.
        controller.triggers =
        [
            new PlayerActionTrigger { triggerType = PlayerActionTriggerTypes.OnVehicleEnterStart, actions = [enter] },
            new PlayerActionTrigger { triggerType = PlayerActionTriggerTypes.OnVehicleExitEnd, actions = [] },
        ];
        controller.Init(controller);

        controller.PullActionTrigger(PlayerActionTriggerTypes.OnVehicleEnterStart, [character]);
        // Covers two kinds of nothing: this moment has a trigger with an empty list, and the next
        // has no trigger at all. Neither may throw.
        controller.PullActionTrigger(PlayerActionTriggerTypes.OnVehicleExitEnd, [character]);
        controller.PullActionTrigger(PlayerActionTriggerTypes.OnVehicleExitStart, [character]);

        Assert.Equal(1, enter.Acts);
        Assert.Equal(0, exit.Acts);
        Assert.Same(controller, enter.Context);
    }

    [Fact]
    public void AMomentAuthoredTwiceRunsBothLists()
    {
        var character = new GameObject("Character");
        var first = character.AddComponent<CountingAction>();
        var second = character.AddComponent<CountingAction>();
        var controller = character.AddComponent<PlayerActionController>();
        // Two entries share one type. A lookup keeping one entry per type would drop a list,
        // leaving one of the counters at 0.
        controller.triggers =
        [
            new PlayerActionTrigger { triggerType = PlayerActionTriggerTypes.OnVehicleEnterEnd, actions = [first] },
            new PlayerActionTrigger { triggerType = PlayerActionTriggerTypes.OnVehicleEnterEnd, actions = [second] },
        ];
        controller.Init(controller);

        controller.PullActionTrigger(PlayerActionTriggerTypes.OnVehicleEnterEnd, [character]);

        Assert.Equal(1, first.Acts);
        Assert.Equal(1, second.Acts);
    }

    [Fact]
    public void HidingAccessoriesOnSomethingThatIsNoVehicleLooksNothingUp()
    {
        var action = new GameObject("Character").AddComponent<HideAccessorys>();
        action.slots = [Game.Items.SkinSlot.Hat];

        // The object carries no vehicle, so Act has to return without an exception and before
        // filling AccessoryToCheck.
        action.Act([new GameObject("Not a vehicle")]);

        Assert.Null(action.AccessoryToCheck);
    }
}
