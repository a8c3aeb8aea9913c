namespace Reachout.Engine.UI;

/// <summary>
/// How wide one line of text is in the game's face at a size. The drawing host measures with the
/// font it draws with; a test can measure with the same font's metrics and lay texts out headless.
/// </summary>
public interface ITextMeasure
{
    float Width(ReadOnlySpan<char> line, float size);
}
