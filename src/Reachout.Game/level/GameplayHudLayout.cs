using System.Numerics;

namespace Reachout.Game.level;

/// <summary>
/// Where the gameplay bar puts its parts, in canvas units from the top corners, for a screen
/// size: the caption and the coins in a first row; below them the gift bar with the shop and
/// help buttons on the left and hint and skip on the right (on tall phones the gift bar has a row
/// of its own above the buttons). The whole bar stays above the play
/// area (y above 4.8 world units) where the screen leaves room; tablets, whose sides are free,
/// stack the buttons in side columns beside the play area instead.
/// </summary>
public readonly record struct GameplayHudLayout(
    Vector2 Canvas, float Button, bool Columns,
    Vector2 Caption, Vector2 Coins, Vector2 GiftBar,
    Vector2 Shop, Vector2 Help, Vector2 Hint, Vector2 Skip)
{
    public const float Margin = 14f;
    public const float RowHeight = 92f;
    public static readonly Vector2 CaptionSize = new(330, 88);
    public static readonly Vector2 CoinsSize = new(250, 80);
    public const float GiftBarHeight = 40f;
    public const float MaxButton = 140f;
    public const float MinButton = 112f;
    public const float GiftRow = 76f;

    /// <summary>Top of the area levels keep what matters in, and its half width, in world units.</summary>
    public const float PlayTop = 4.8f;
    public const float PlayHalfWidth = 3.4f;

    /// <summary>Half the camera's height at a screen ratio, as the gameplay screen sets it.</summary>
    public static float OrthoFor(float aspect) => aspect <= 0.5f ? 7.7f : 6.4f;

    /// <summary>Canvas units above the play area and beside it, for a canvas size at a screen ratio.</summary>
    public static (float top, float side) FreeBands(Vector2 canvas)
    {
        var aspect = canvas.X / canvas.Y;
        var ortho = OrthoFor(aspect);
        var halfWidth = ortho * aspect;
        return (canvas.Y * (ortho - PlayTop) / (2 * ortho), canvas.X * (halfWidth - PlayHalfWidth) / (2 * halfWidth));
    }

    /// <summary>
    /// The layout for a canvas of this size. Positions are centres: from the top-left corner for
    /// shop and help, the top-right for coins, hint and skip, the top centre for caption and gift bar.
    /// </summary>
    public static GameplayHudLayout For(Vector2 canvas)
    {
        var (top, side) = FreeBands(canvas);
        var rowTop = Margin + RowHeight + 10f;
        var caption = new Vector2(0, -(Margin + RowHeight * 0.5f));
        var coins = new Vector2(-(Margin + CoinsSize.X * 0.5f), caption.Y);
        const float column = 130f;
        if (side >= column + 2 * Margin)
        {
            // Side columns, centred in the free band beside the play area.
            var x = side * 0.5f;
            var y0 = -(rowTop + column * 0.5f);
            var y1 = y0 - column - 24f;
            return new GameplayHudLayout(canvas, column, true, caption, coins, new Vector2(0, y0),
                new Vector2(x, y0), new Vector2(x, y1), new Vector2(-x, y0), new Vector2(-x, y1));
        }
        var b = Math.Clamp(top - rowTop - 8f, MinButton, MaxButton);
        var y = -(rowTop + b * 0.5f);
        var gift = new Vector2(0, y);
        if (top - rowTop - GiftRow - 8f >= MaxButton)
        {
            // Tall phones: the gift bar gets a row of its own and the buttons the row below.
            b = MaxButton;
            gift = new Vector2(0, -(rowTop + GiftRow * 0.5f));
            y = -(rowTop + GiftRow + b * 0.5f);
        }
        var near = Margin + b * 0.5f;
        var far = near + b + Margin;
        return new GameplayHudLayout(canvas, b, false, caption, coins, gift,
            new Vector2(near, y), new Vector2(far, y), new Vector2(-far, y), new Vector2(-near, y));
    }

    /// <summary>The gift bar's width: what the row leaves between the buttons, within limits.</summary>
    public float GiftBarWidth => Columns || GiftBar.Y > Shop.Y ? 480f : Math.Clamp(Canvas.X - 2 * (2 * Button + 3 * Margin) - 60f, 220f, 480f);
}
