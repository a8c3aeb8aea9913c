namespace Reachout.Game.ui;

/// <summary>One item of the level-select list: the zero-based level index in decimal ("0" for level 1).</summary>
public sealed class Data
{
    public string someText = "";
}
