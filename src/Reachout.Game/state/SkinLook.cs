using Reachout.Engine.Render;

namespace Reachout.Game.state;

/// <summary>How a hand skin is drawn: the art makes the skin's icon and hand from these.</summary>
public sealed record SkinLook(Color fill, Color accent, string pattern)
{
    /// <summary>The patterns the art knows how to draw over the fill.</summary>
    public static readonly IReadOnlyList<string> Patterns = ["plain", "stripes", "dots", "stars", "hearts", "zigzag"];
}
