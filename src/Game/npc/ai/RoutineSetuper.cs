using System.Collections;
using Engine.Core;

namespace Torvik.AI;

/// <summary>Starts a routine from a step sequence and returns its handle.</summary>
public delegate Routine RoutineStarter(IEnumerator routine);

/// <summary>Stops a routine by its handle.</summary>
public delegate void RoutineAction(Routine routine);

/// <summary>Makes a fresh step sequence; two creaters are the same when they name the same target and method.</summary>
public delegate IEnumerator EnumeratorCreater();

/// <summary>Holds the one running timed routine of an object: setting another one stops the held one first.</summary>
public sealed class RoutineSetuper
{
    private readonly RoutineStarter Converter;
    private readonly RoutineAction Breaker;
    private EnumeratorCreater? _currentCreater;
    private IEnumerator? _currentEnumerator;
    private Routine? _currentRoutine;

    public RoutineSetuper(RoutineStarter starter, RoutineAction stopper)
    {
        Converter = starter;
        Breaker = stopper;
    }

    public RoutineSetuper(Component owner)
        : this(owner.StartRoutine, routine => owner.StopRoutine(routine))
    {
    }

    public Routine? CurrentRoutine
    {
        get => _currentRoutine;
        set => SetRoutine(value);
    }

    public IEnumerator? CurrentEnumerator => _currentEnumerator;

    public EnumeratorCreater? CurrentCreater => _currentCreater;

    /// <summary>True while the held routine has not finished.</summary>
    public bool IsRunning => _currentRoutine is { IsDone: false };

    public void SetRoutine(Routine? routine)
    {
        if (routine == _currentRoutine)
        {
            return;
        }

        Reset();
        _currentRoutine = routine;
    }

    public void SetRoutine(IEnumerator enumerator, bool start)
    {
        if (ReferenceEquals(enumerator, _currentEnumerator))
        {
            return;
        }

        Reset();
        _currentEnumerator = enumerator;
        if (start)
        {
            _currentRoutine = Converter(enumerator);
        }
    }

    public void SetRoutine(EnumeratorCreater creater, bool start)
    {
        if (_currentCreater != null && _currentCreater.Equals(creater) && IsRunning)
        {
            return;
        }

        Reset();
        _currentCreater = creater;
        if (start)
        {
            _currentEnumerator = creater();
            _currentRoutine = Converter(_currentEnumerator);
        }
    }

    /// <summary>Forgets the creater and the sequence; a running routine stops.</summary>
    public void Reset()
    {
        _currentCreater = null;
        _currentEnumerator = null;
        Stop();
    }

    /// <summary>Stops a running routine; the creater and the sequence are kept.</summary>
    public void Stop()
    {
        if (_currentRoutine is { } routine)
        {
            if (!routine.IsDone)
            {
                Breaker(routine);
            }

            _currentRoutine = null;
        }
    }

    /// <summary>Starts the held sequence again when nothing runs.</summary>
    public void Continue()
    {
        if (_currentEnumerator != null && !IsRunning)
        {
            _currentRoutine = Converter(_currentEnumerator);
        }
    }
}
