using Reachout.Engine.Localization;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// A line or block of text in the element's rectangle, in one rounded sans-serif face. FontSize is
/// in canvas units. Wrap breaks lines at the rectangle's width; Overflow says what happens below
/// it. Setting Term binds it to a localisation term (through a TermBinding on the same object),
/// which writes Content at once and again whenever the language changes.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";

    public Text() => RaycastTarget = false;

    /// <summary>
    /// What the drawing keeps for this text between frames (its laid-out lines), found here
    /// without a lookup; the engine never reads it.
    /// </summary>
    public object? PainterState { get; set; }

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    public bool Bold { get; set; }

    /// <summary>Line height as a multiple of FontSize.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    /// <summary>The localisation term shown, or null for plain text.</summary>
    public string? Term
    {
        get => GetComponent<TermBinding>().IsAlive(out var binding) ? binding.Term : null;
        set
        {
            var binding = GetComponent<TermBinding>();
            if (!binding.IsAlive())
            {
                if (value is null) return;
                binding = GameObject.AddComponent<TermBinding>();
            }
            binding.Term = value;
        }
    }
}
