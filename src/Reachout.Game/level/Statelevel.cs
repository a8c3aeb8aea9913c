namespace Reachout.Game.level;

/// <summary>The state of a level, reached once each: played, lost or won.</summary>
public enum Statelevel
{
    begin = 0,
    lose = 1,
    win = 2,
}
