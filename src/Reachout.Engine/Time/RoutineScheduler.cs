/*
 * Runs coroutines as stacks of enumerators, with the innermost one on top. Start runs a body at
 * once up to its first yield, and Advance records on the Routine what that yield waits for. Each
 * frame, StepFrame and then StepEndOfFrame go through the shared list, and Step advances the
 * routines whose wait is over. Stopping or ending a routine just clears IsRunning; entries leave
 * the list in StepEndOfFrame, so that call must come every frame.
 */
using System.Collections;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Time;

/// <summary>
/// Steps routines: after Update for ordinary waits, after LateUpdate for end-of-frame waits.
/// A routine ends when its enumerator ends, when stopped, or when its owner is destroyed or deactivated.
/// Yields: null (next frame), a <see cref="YieldInstruction"/>, another routine, an
/// <see cref="AsyncOperation"/>, or a nested enumerator (run to its end first).
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    private readonly GameTime _time;

    internal RoutineScheduler(GameTime time) => _time = time;

    /// <summary>
    /// Includes routines that have ended since the last StepEndOfFrame.
    /// </summary>
    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body, Routine? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a routine on inactive object \"{owner.Name}\"");
        // An ended routine of the same owner, handed back by its holder, is taken again as it is.
        var r = reuse is { IsRunning: false } && ReferenceEquals(reuse._owner, owner) ? reuse : new Routine { _owner = owner };
        r.IsRunning = true;
        r._stack.Clear();
        r._stack.Push(body);
        // A routine that ended earlier this frame may still be in the list; adding it again would
        // step it twice per pass.
        if (!r._listed)
        {
            r._listed = true;
            _routines.Add(r);
        }
        // A body that never yields has already ended when Start returns.
        Advance(r);
        return r;
    }

    internal void Stop(Routine? r)
    {
        if (r is null) return;
        r.IsRunning = false;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r._owner, owner)) r.IsRunning = false;
    }

    internal void StopAllOf(GameObject go)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r._owner.GameObject, go)) r.IsRunning = false;
    }

    internal void StepFrame() => Step(endOfFrame: false);

    internal void StepEndOfFrame()
    {
        Step(endOfFrame: true);
        var kept = 0;
        // Closes the gaps in place and keeps the order of the running routines. Clearing _listed
        // lets a reused routine be added again.
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning) _routines[kept++] = r;
            else
            {
                r._listed = false;
                r._stack.Clear();
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }

    private void Step(bool endOfFrame)
    {
        // Routines started during this pass are appended past count; Start has already run them to
        // their first yield.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r._owner._destroyed || !r._owner.GameObject.ActiveInHierarchy) { r.IsRunning = false; continue; }
            if (r._endOfFrame != endOfFrame) continue;
            // A routine that yielded in this very frame resumes in the next one.
            if (!endOfFrame && r._lastStepFrame == _time.FrameCount) continue;
            if (IsWaiting(r)) continue;
            Advance(r);
        }
    }

    private bool IsWaiting(Routine r)
    {
        // The small tolerance absorbs rounding in the summed frame times: with _until at 0.1, a
        // clock at 0.099995 already resumes.
        if (r._timed) return (r._untilRealTime ? _time.UnscaledTimeAsDouble : _time.TimeAsDouble) + 1e-5 < r._until;
        if (r._wait is WaitUntil u) return u.KeepWaiting();
        if (r._wait is WaitWhile w) return w.KeepWaiting();
        // Ends also when the awaited routine is stopped. If that routine is later in the list, its
        // end is seen one frame later.
        if (r._waitRoutine is not null) return r._waitRoutine.IsRunning;
        if (r._waitOperation is not null) return !r._waitOperation.IsDone;
        return false;
    }

    private void Advance(Routine r)
    {
        // IsWaiting tests these fields in a fixed order, so one left from an earlier yield would
        // hide the new wait.
        r._wait = null;
        r._timed = false;
        r._waitRoutine = null;
        r._waitOperation = null;
        r._endOfFrame = false;
        r._lastStepFrame = _time.FrameCount;
        while (r.IsRunning && r._stack.Count > 0)
        {
            var top = r._stack.Peek();
            if (!top.MoveNext())
            {
                r._stack.Pop();
                // The enumerator below resumes in the same frame, so finishing a nested one costs
                // no extra frame.
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForEndOfFrame:
                    r._endOfFrame = true;
                    return;
                case WaitForSeconds w:
                    r._timed = true;
                    r._untilRealTime = false;
                    r._until = _time.TimeAsDouble + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r._timed = true;
                    r._untilRealTime = true;
                    r._until = _time.UnscaledTimeAsDouble + w.Seconds;
                    return;
                // WaitUntil and WaitWhile arrive here; IsWaiting holds no other kind back, so
                // those resume next frame.
                case YieldInstruction y:
                    r._wait = y;
                    return;
                case Routine other:
                    r._waitRoutine = other;
                    return;
                case AsyncOperation op:
                    r._waitOperation = op;
                    return;
                case IEnumerator nested:
                    r._stack.Push(nested);
                    continue;
                default:
                    return; // any other value waits one frame
            }
        }
        // Reached when the stack is empty or the body stopped its own routine.
        r.IsRunning = false;
    }
}
