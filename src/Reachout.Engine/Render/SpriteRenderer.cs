using System.Numerics;

namespace Reachout.Engine.Render;

/// <summary>
/// Draws a sprite at its object's transform: the sprite's box scaled to Size world units (the
/// sprite's own size when unset), its pivot at the object's position, tinted by Color and the
/// material's tint, mirrored by FlipX / FlipY.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether it is shown; unlike Enabled it is the game's own switch for hiding art.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Size in world units before the transform's scale; defaults to the sprite's size.</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? Vector2.One;
        set => _size = value;
    }

    /// <summary>Colour the drawer uses: Color times the material's tint.</summary>
    public Color FinalColor => Color * Material.Tint;

    public override bool IsVisible => Visible && Sprite is not null && base.IsVisible;
}
