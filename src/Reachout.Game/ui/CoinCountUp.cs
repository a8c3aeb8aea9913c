using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// Counts a coin counter's text up from one balance to another over a short moment of real time
/// (so it runs while the game's time stands still), then calls back once.
/// </summary>
public sealed class CoinCountUp : Behaviour
{
    public const float Seconds = 0.5f;

    private Text? _text;
    private int _from, _to;
    private float _elapsed;
    private Action? _done;

    /// <summary>Whether a count is under way.</summary>
    public bool Counting => _done is not null;

    public void Run(Text text, int from, int to, Action done)
    {
        _text = text;
        (_from, _to) = (from, to);
        _elapsed = 0;
        _done = done;
        _shownOn = null;
        Show(from);
    }

    protected override void Update()
    {
        if (_done is null) return;
        _elapsed += GameObject.World.Time.UnscaledDeltaTime;
        var t = Math.Clamp(_elapsed / Seconds, 0f, 1f);
        // Eased out: quick at first, settling on the total.
        var eased = 1 - (1 - t) * (1 - t);
        Show(_from + (int)MathF.Round((_to - _from) * eased));
        if (t < 1) return;
        var done = _done;
        _done = null;
        done();
    }

    // A new text only when the shown number changes: the count settles for most of its frames.
    private void Show(int value)
    {
        if (!_text.IsAlive() || (value == _shown && ReferenceEquals(_text, _shownOn))) return;
        _shown = value;
        _shownOn = _text;
        _text.Content = CoinBalance.Format(value);
    }

    private int _shown;
    private Text? _shownOn;
}
