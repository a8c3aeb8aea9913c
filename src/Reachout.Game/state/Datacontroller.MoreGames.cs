namespace Reachout.Game.state;

// NOTE: the smallest form the screens need; the cross-promotion list's own work replaces it.
public partial class Datacontroller
{
    /// <summary>The cross-promotion entries to show, in order.</summary>
    public List<MoreGameItem> moreGameLst = new();

    private bool _moreGamesCalculated;

    /// <summary>Builds the cross-promotion lists once per run.</summary>
    public void CalculateListMoreGameBegin()
    {
        if (_moreGamesCalculated) return;
        _moreGamesCalculated = true;
    }
}
