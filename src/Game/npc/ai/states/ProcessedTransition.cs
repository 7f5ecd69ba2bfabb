/*
 * Chooses one of two states from its decisions on each update. The controller calls
 * CheckCondition, then reads TrueState or FalseState and moves there unless it is null or already
 * current. SetupStates in the owning state assigns both from the named ports. The typed fields are
 * built from the stored ones on first read and written back by OnBeforeSerialize.
 */
namespace Torvik.AI.StateSystem;

/// <summary>A transition evaluated on every update: all decisions true leads to the true state, else to the false state.</summary>
public class ProcessedTransition : IProcessedTransition
{
    public ProcessedDecision?[]? m_Decisions;
    public BehaviourState? m_TrueState;
    public BehaviourState? m_FalseState;

    public string TruePortName { get; set; } = string.Empty;

    public string FalsePortName { get; set; } = string.Empty;
}

public sealed class ProcessedTransition<T> : ProcessedTransition where T : notnull
{
    private ProcessedDecision<T>[]? decisions;
    private BehaviourState<T>? trueState;
    private BehaviourState<T>? falseState;
    private bool statesResolved;

    public ProcessedDecision<T>[] Decisions
    {
        get => decisions ??= Typed.Of<ProcessedDecision, ProcessedDecision<T>>(m_Decisions);
        set => decisions = value;
    }

    public BehaviourState<T>? TrueState
    {
        get
        {
            ResolveStates();
            return trueState;
        }
        set
        {
            // Resolved first, since one flag covers both states: otherwise the next read of
            // FalseState would resolve them and overwrite the new TrueState with the stored one.
            ResolveStates();
            trueState = value;
        }
    }

    public BehaviourState<T>? FalseState
    {
        get
        {
            ResolveStates();
            return falseState;
        }
        set
        {
            ResolveStates();
            falseState = value;
        }
    }

    /// <summary>True when every decision holds, evaluated in order up to the first false one.</summary>
    public bool CheckCondition(T entity)
    {
        // An empty list gives true, so a transition without decisions takes TrueState each time it
        // is checked.
        foreach (var decision in Decisions)
        {
            if (!decision.GetDecision(entity))
            {
                return false;
            }
        }

        return true;
    }

    public void OnBeforeSerialize()
    {
        m_Decisions = Typed.Back<ProcessedDecision, ProcessedDecision<T>>(Decisions);
        m_TrueState = TrueState;
        m_FalseState = FalseState;
    }

    public void OnAfterDeserialize()
    {
        decisions = null;
        // Lowering the flag is enough: the next read replaces both states from the stored fields.
        statesResolved = false;
    }

    private void ResolveStates()
    {
        if (statesResolved)
        {
            return;
        }

        statesResolved = true;
        trueState = m_TrueState as BehaviourState<T>;
        falseState = m_FalseState as BehaviourState<T>;
    }
}
