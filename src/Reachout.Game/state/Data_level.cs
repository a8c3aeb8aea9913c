namespace Reachout.Game.state;

/// <summary>The level catalogue: levels run from index 0 to <see cref="maxCount"/> − 1.</summary>
public sealed class Data_level
{
    /// <summary>Number of levels; a level file level1 … level<c>maxCount</c> exists for each.</summary>
    public int maxCount;
}
