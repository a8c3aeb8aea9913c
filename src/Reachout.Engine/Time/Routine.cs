using System.Collections;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Time;

/// <summary>A running routine: an enumerator stepped by the scheduler of its owner's world.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> _stack = new(2);
    internal Behaviour _owner = null!;
    internal YieldInstruction? _wait;
    internal double _until;
    internal bool _untilRealTime;
    internal bool _timed;
    internal Routine? _waitRoutine;
    internal AsyncOperation? _waitOperation;
    internal bool _endOfFrame;
    internal int _lastStepFrame;
    internal bool _listed;

    public bool IsRunning { get; internal set; }

    public Behaviour Owner => _owner;
}
