using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Engine.Localization;

/// <summary>
/// Binds the Text on its object to a localisation term: setting Term writes the term's text into
/// it at once (in the same call), and a change of language writes it again. While the object is
/// inactive it is refreshed when it becomes active.
/// </summary>
public sealed class TermBinding : Behaviour
{
    private string? _term;

    public string? Term
    {
        get => _term;
        set
        {
            _term = value;
            Refresh();
        }
    }

    /// <summary>Writes the term's text in the current language into the Text.</summary>
    public void Refresh()
    {
        if (_term is null || _destroyed) return;
        var text = GetComponent<Text>();
        if (!text.IsAlive()) return;
        text.Content = GameObject.World.Localization.Get(_term);
    }

    protected override void OnEnable()
    {
        GameObject.World.Localization.Bind(this);
        Refresh();
    }

    protected override void OnDisable() => GameObject.World.Localization.Unbind(this);
}
