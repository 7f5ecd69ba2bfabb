using Engine.Core;

namespace Game.GlobalComponent.Qwest;

/// <summary>A quest: a chain of tasks with a title and an optional time limit.</summary>
public class Qwest
{
    public static int MinCharDialogLength = 2;

    public string Name = "";
    public string QwestTitle = "";
    public float TimerValue;
    public bool RepeatableQuest;
    public BaseTask[] TasksList = [];

    protected BaseTask? currentTask;

    public Qwest()
    {
    }

    /// <summary>A quest over these tasks, the first one current.</summary>
    public Qwest(BaseTask[] tasksList)
    {
        TasksList = tasksList;
        currentTask = tasksList.Length > 0 ? tasksList[0] : null;
    }

    public bool IsTimeQwest => TimerValue > 0f;

    public BaseTask? GetCurrentTask() => currentTask;

    public string GetQwestStatus() => QwestTitle + ": " + currentTask?.TaskStatus();

    public Transform? GetQwestTarget() => currentTask?.TaskTarget();
}
