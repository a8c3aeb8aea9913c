using System.Collections;

namespace Reachout.Engine.Time;

/// <summary>
/// A routine body that waits on one instruction and then makes one call. Unlike an iterator it can
/// be armed again once its routine has ended, so a behaviour that delays the same kind of call
/// over and over keeps one and makes nothing new for each (see
/// <see cref="Scene.Behaviour.StartCoroutine(IEnumerator, Routine?)"/>).
/// </summary>
public sealed class DelayedCall : IEnumerator
{
    private readonly YieldInstruction _wait;
    private Action? _then;
    private int _step;

    public DelayedCall(YieldInstruction wait) => _wait = wait ?? throw new ArgumentNullException(nameof(wait));

    /// <summary>Sets the call to make after the wait and starts from the beginning.</summary>
    public DelayedCall Arm(Action then)
    {
        _then = then;
        _step = 0;
        return this;
    }

    public object? Current => _step == 1 ? _wait : null;

    public bool MoveNext()
    {
        if (_step == 0)
        {
            _step = 1;
            return true;
        }
        if (_step == 1)
        {
            _step = 2;
            var then = _then;
            _then = null;
            then?.Invoke();
        }
        return false;
    }

    public void Reset() => _step = 0;
}
