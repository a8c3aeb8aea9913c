using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The texts' layouts, each kept in its text's <see cref="Text.PainterState"/>: made as the
/// painter is (more than a busy screen shows at once) and handed to the texts drawn, so a text
/// seen for the first time (a popup's labels) makes none. A pair not drawn for
/// <see cref="KeepFrames"/> frames goes back to the pool, and its text takes another if it shows again.
/// Bound: the pairs made at the start, plus those a screen ever needed at once beyond them.
/// </summary>
public sealed class TextLayoutPool
{
    public const int Made = 256;
    private const int KeepFrames = 240;

    private readonly Stack<TextLayoutPair> _free = new(Made);
    private readonly List<TextLayoutPair> _lent = new(Made);
    private long _frame;

    public TextLayoutPool()
    {
        for (var i = 0; i < Made; i++) _free.Push(new TextLayoutPair());
    }

    /// <summary>Pairs lent to texts now.</summary>
    public int Lent => _lent.Count;

    /// <summary>The text's layouts, lent from the pool if it has none.</summary>
    public TextLayoutPair For(Text text)
    {
        if (text.PainterState is not TextLayoutPair pair || !ReferenceEquals(pair.Owner, text))
        {
            pair = _free.Count > 0 ? _free.Pop() : new TextLayoutPair();
            pair.Owner = text;
            _lent.Add(pair);
            text.PainterState = pair;
        }
        pair.LastDrawn = _frame;
        return pair;
    }

    /// <summary>Called once a frame: takes back the pairs of texts not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        for (var i = _lent.Count - 1; i >= 0; i--)
        {
            var pair = _lent[i];
            if (_frame - pair.LastDrawn <= KeepFrames) continue;
            // The text may still point at it: the owner check sends it to another pair.
            pair.Owner = null;
            _lent[i] = _lent[^1];
            _lent.RemoveAt(_lent.Count - 1);
            _free.Push(pair);
        }
    }
}
