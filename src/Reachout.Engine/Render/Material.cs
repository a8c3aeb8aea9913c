namespace Reachout.Engine.Render;

/// <summary>
/// How a renderer is shaded: a tint multiplied into its colour and an optional outline highlight
/// drawn around its sprite. Materials are shared; change a renderer's material to swap its look.
/// </summary>
public sealed class Material
{
    public static readonly Material Default = new("Default");

    public Material(string name) => Name = name;

    public string Name { get; }

    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the drawer rings the sprite with OutlineColor at OutlineWidth (world units).</summary>
    public bool OutlineHighlight { get; set; }

    public Color OutlineColor { get; set; } = Color.White;

    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>
    /// The material renderers with this one are swapped to in play (a wrapped obstacle's ring), so
    /// that a drawer can ready that look too while the scene starts rather than on the swap.
    /// </summary>
    public Material? SwappedTo { get; set; }

    public override string ToString() => $"Material({Name})";
}
