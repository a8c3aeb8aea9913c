namespace Reachout.Engine.Render;

/// <summary>
/// A component that swaps the sprites it shows in play (a face's expressions, a hand's closed
/// grip): it names them all, so that a drawer can ready them while the scene starts rather than
/// at the first swap.
/// </summary>
public interface ISpritesShown
{
    /// <summary>Adds every sprite this may show to the list.</summary>
    void AddSpritesShown(List<Sprite> sprites);
}
