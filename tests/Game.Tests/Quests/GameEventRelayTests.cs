/*
 * Checks how the quest system passes game events on to quest tasks and achievements, and how it
 * drives dialogs, the quest arrow and stored progress. The tests put Recorder objects into the
 * manager's active quests or achievements, raise events through manager.Event and compare the
 * texts the recorders collected. A Recorder can stand on either side, since it is both a quest
 * task and an IEvent. The dialog starter, the mark view and QwestProfile are reached through
 * static members, so those tests lean on the fixture for a clean start.
 */
using System.Numerics;
using Engine.Core;
using Game.Character;
using Game.Factions;
using Game.GlobalComponent.Qwest;
using Game.Items;
using Game.Vehicle;
using Game.Tests.Frame;

namespace Game.Tests.Quests;

public sealed class GameEventRelayTests : EngineFixture
{
    private readonly GameEventManager manager;

    public GameEventRelayTests() => manager = new GameObject("Quests").AddComponent<GameEventManager>();

    /// <summary>
    /// While CurrentTimeQwest is set, a kill goes to that quest and passes by the other active one.
    /// Achievements are outside this rule and still hear of it.
    /// </summary>
    [Fact]
    public void KillReachesOnlyTheRunningTimeQuestAndEveryAchievement()
    {
        var plain = new Recorder();
        var timed = new Recorder();
        var achievement = new Recorder();
        // The timed quest has to be in ActiveQwests and also be CurrentTimeQwest; being active
        // alone gives the plain quest nothing here.
        var timeQuest = new Qwest([timed]) { TimerValue = 60f };
        manager.ActiveQwests.Add(new Qwest([plain]));
        manager.ActiveQwests.Add(timeQuest);
        manager.CurrentTimeQwest = timeQuest;
        manager.ActiveAchievements.Add(achievement);
        var victim = new GameObject("Victim").AddComponent<HitEntity>();

        manager.Event.NpcKilledEvent(Vector3.Zero, Faction.Gangster, victim, null);

        Assert.Empty(plain.Events);
        Assert.Equal(["kill"], timed.Events);
        Assert.Equal(["kill"], achievement.Events);
    }

    /// <summary>
    /// Six events are raised, and the two lists show the routing: the task gets three of them and
    /// the achievement five. A purchase reaches the task but not the achievement, while level, shop
    /// and collection events do the opposite.
    /// </summary>
    [Fact]
    public void EachEventGoesWhereItBelongs()
    {
        var task = new Recorder();
        var achievement = new Recorder();
        manager.ActiveQwests.Add(new Qwest([task]));
        manager.ActiveAchievements.Add(achievement);
        var item = new GameObject("Item").AddComponent<GameItemHealth>();

        manager.Event.PlayerDeadEvent(DethType.Drowing);
        manager.Event.GetLevelEvent(3);
        manager.Event.GetShopEvent();
        manager.Event.PickUpCollectionEvent("Fist");
        manager.Event.BuyItemEvent(item);
        manager.Event.PickedQwestItemEvent(Vector3.Zero, QwestPickupType.Case, task);

        // The task hears of the death as None although Drowing was raised; the achievement gets
        // the real cause. A task therefore can't tell from this event how the player died.
        Assert.Equal(["dead None", "buy", "picked Case"], task.Events);
        Assert.Equal(["dead Drowing", "level 3", "shop", "collection Fist", "picked Case"], achievement.Events);
    }

    [Theory]
    [InlineData("point by vehicle", true)]
    [InlineData("into vehicle", true)]
    [InlineData("out of vehicle", true)]
    [InlineData("driving", false)]
    public void VehicleEventsReachAchievementsAndOnlySomeReachTasks(string kind, bool reachesTasks)
    {
        var task = new Recorder();
        var achievement = new Recorder();
        manager.ActiveQwests.Add(new Qwest([task]));
        manager.ActiveAchievements.Add(achievement);
        var car = new GameObject("Car").AddComponent<DrivableVehicle>();

        // The kind doubles as the prefix that Recorder writes, so "driving" with the car named Car
        // must come back as "driving Car". Renaming a kind means changing Raise and the matching
        // Recorder override together.
        Raise(kind, car, task);

        var expected = kind + " " + car.Name;
        Assert.Equal(reachesTasks ? [expected] : [], task.Events);
        Assert.Equal([expected], achievement.Events);
    }

    [Fact]
    public void AchievementDoneWhileDrivingStillLetsTheOthersCountTheStep()
    {
        var car = new GameObject("Car").AddComponent<DrivableVehicle>();
        var later = new Recorder();
        // The first achievement empties the active list from inside its own handler, as a
        // completed one might. Delivery must survive the list changing under it: the later
        // achievement still gets the current event, but the second event finds nobody, hence one
        // entry and not two.
        var done = new Recorder { OnDriving = () => manager.ActiveAchievements.Clear() };
        manager.ActiveAchievements.Add(done);
        manager.ActiveAchievements.Add(later);

        manager.Event.VehicleDrawingEvent(car);
        manager.Event.VehicleDrawingEvent(car);

        Assert.Equal(["driving Car"], later.Events);
    }

    [Fact]
    public void QuestEndedWhileHandlingAnEventDoesNotStopTheOthersFromGettingIt()
    {
        var second = new Recorder();
        // The same rule for quests: clearing ActiveQwests during a kill must not rob the second
        // quest of that kill. No timed quest is set here, so both quests are due to receive it.
        var ender = new Recorder { OnKill = () => manager.ActiveQwests.Clear() };
        manager.ActiveQwests.Add(new Qwest([ender]));
        manager.ActiveQwests.Add(new Qwest([second]));

        manager.Event.NpcKilledEvent(Vector3.Zero, Faction.Civilian, new GameObject("Victim").AddComponent<HitEntity>(), null);

        Assert.Equal(["kill"], second.Events);
    }

    [Fact]
    public void TaskDialogsPlayOnlyLongTextsAndNotDuringAMassacre()
    {
        var dialogs = new Dialogs();
        BaseTask.Dialogs = dialogs;
        // The start text has 12 characters and the end text 2; a text this short is not meant to
        // be played as a dialog.
        var task = new Recorder { DialogData = "{\"dialog\":1}", EndDialogData = "ok" };

        task.TaskStart();
        // From here on the massacre flag is set, so the second TaskStart stays silent with the
        // very text that played before. Three calls thus leave one played dialog.
        manager.MassacreTaskActive = true;
        task.TaskStart();
        task.Finished();

        Assert.Equal(["{\"dialog\":1}"], dialogs.Played);
    }

    [Fact]
    public void QuestArrowFollowsTheMarkedQuestTargetWhileSwitchedOn()
    {
        var view = new MarkView();
        GameEventManager.StaticMarkView = view;
        var target = new GameObject("Target").Transform;
        // The quest is marked without being added to ActiveQwests; the arrow takes its target from
        // the marked quest's task.
        manager.MarkedQwest = new Qwest([new Recorder { Aim = target }]);

        manager.RefreshQwestArrow();
        Assert.Same(target, view.Target);
        Assert.True(view.ViewShown);

        // The setting takes effect at the next RefreshQwestArrow call, which hides the view even
        // though a quest with a target is still marked.
        QwestProfile.QwestArrow = false;
        manager.RefreshQwestArrow();
        Assert.False(view.ViewShown);
    }

    [Fact]
    public void FinishedQuestsAreStoredByName()
    {
        Assert.Empty(QwestProfile.QwestStatus);

        // The status is replaced by assigning a whole dictionary, then read back through the
        // property. The arrow setting was not written in this test and must read as true.
        QwestProfile.QwestStatus = new Dictionary<string, bool> { ["FirstBlood"] = true };

        Assert.True(QwestProfile.QwestStatus["FirstBlood"]);
        Assert.True(QwestProfile.QwestArrow);
    }

    private void Raise(string kind, DrivableVehicle car, BaseTask task)
    {
        switch (kind)
        {
            case "point by vehicle":
                manager.Event.PointReachedByVehicleEvent(Vector3.One, task, car);
                break;
            case "into vehicle":
                manager.Event.GetIntoVehicleEvent(car);
                break;
            case "out of vehicle":
                manager.Event.GetOutVehicleEvent(car);
                break;
            // "driving" lands here, as would a kind that matches none of the cases above.
            default:
                manager.Event.VehicleDrawingEvent(car);
                break;
        }
    }

    /// <summary>
    /// Writes one short text per event received, in order of arrival, so a test can compare
    /// content, order and count at once. An event kind without an override here leaves no trace in
    /// Events.
    /// </summary>
    private sealed class Recorder : BaseTask, IEvent
    {
        public List<string> Events { get; } = [];

        public Action? OnKill { get; init; }

        public Action? OnDriving { get; init; }

        /// <summary>
        /// Hands the target to the inherited Target while the object is being built, so a test can
        /// set it in an initializer.
        /// </summary>
        public Transform? Aim
        {
            init => Target = value;
        }

        public override void PlayerDeadEvent(DethType i) => Events.Add("dead " + i);

        public override void NpcKilledEvent(Vector3 position, Faction npcFaction, HitEntity victim, HitEntity? killer)
        {
            Events.Add("kill");
            // Runs after the event is recorded, so the recorder's own entry is kept even when the
            // callback clears the manager's lists.
            OnKill?.Invoke();
        }

        public override void PickedQwestItemEvent(Vector3 position, QwestPickupType pickupType, BaseTask? relatedTask) =>
            Events.Add("picked " + pickupType);

        public override void PickUpCollectionEvent(string collectionName) => Events.Add("collection " + collectionName);

        public override void GetLevelEvent(int level) => Events.Add("level " + level);

        public override void GetShopEvent() => Events.Add("shop");

        public override void BuyItemEvent(GameItem item) => Events.Add("buy");

        public override void PointReachedByVehicleEvent(Vector3 position, BaseTask? task, DrivableVehicle vehicle) =>
            Events.Add("point by vehicle " + vehicle.Name);

        public override void GetIntoVehicleEvent(DrivableVehicle vehicle) => Events.Add("into vehicle " + vehicle.Name);

        public override void GetOutVehicleEvent(DrivableVehicle vehicle) => Events.Add("out of vehicle " + vehicle.Name);

        public override void VehicleDrawingEvent(DrivableVehicle vehicle)
        {
            Events.Add("driving " + vehicle.Name);
            OnDriving?.Invoke();
        }
    }

    private sealed class Dialogs : IDialogStarter
    {
        public List<string> Played { get; } = [];

        public void StartDialog(string dialogText) => Played.Add(dialogText);
    }

    private sealed class MarkView : IQwestMarkView
    {
        public Transform? Target { get; set; }

        public bool ViewShown { get; set; }
    }
}
