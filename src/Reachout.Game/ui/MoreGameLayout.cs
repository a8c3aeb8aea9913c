/*
 * Builds two ways of promoting other games, both made of BouderMoreGame entries that get an icon
 * image and a name label to fill. BuildStrip makes a horizontal scroll of cards and hands it to a
 * MoreGamePanel, which later shows and fills them from the gallery. BuildEntry makes one wide row
 * and returns its entry to the caller. Both come back inactive, so whoever owns them must show
 * them.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>
/// The result panel's more-games parts: the strip of cards below the panel (icon, name, play badge,
/// the whole card a button) and the single row inside it (icon, name, round play button).
/// </summary>
public static class MoreGameLayout
{
    /// <summary>
    /// Also the upper limit of the strip: MoreGamePanel only fills cards that exist, so a sixth
    /// game would not appear, and with fewer games the spare cards are hidden.
    /// </summary>
    public const int StripEntries = 5;
    private const float CardWidth = 210;
    private const float CardGap = 16;
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static MoreGamePanel BuildStrip(RectTransform root)
    {
        var strip = UiBuild.Rect("MoreGamePanel", root, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1040, 320), new Vector2(0, 166));
        ScreenKit.Surface(strip, ArtNames.Panel, raycast: true);
        var title = UiBuild.Rect("Title", strip, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, -38));
        ScreenKit.Term(title, "moregames", 44, ScreenKit.Ink);

        var view = UiBuild.Stretch("Games", strip);
        view.OffsetMin = new Vector2(20, 16);
        view.OffsetMax = new Vector2(-20, -70);
        UiBuild.Image(view, Color.Clear);
        // Five cards with a gap on both sides of each need 5 * (210 + 16) + 16 = 1146 units. The
        // view is 1040 - 20 - 20 = 1000 wide, so 146 units remain to scroll.
        var content = UiBuild.Rect("Content", view, new Vector2(0, 0), new Vector2(0, 1), new Vector2(StripEntries * (CardWidth + CardGap) + CardGap, 0));
        // With the pivot on the left edge, a zero position lines the content up with the left end
        // of the view.
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;

        var panel = strip.GameObject.AddComponent<MoreGamePanel>();
        panel.sc = scroll;
        for (var i = 0; i < StripEntries; i++) Card(content, i);
        // Must follow both the assignment of sc and the card loop: it reads the scroll content's
        // children and numbers each entry by its child position, which selects the game it shows.
        panel.LoadScript();
        strip.GameObject.SetActive(false);
        return panel;
    }

    private static void Card(RectTransform content, int i)
    {
        // Centre of card i, measured from the content's left edge. Card 0 is at 16 + 105 = 121 and
        // card 4 at 1025, whose right edge, 1130, leaves the closing gap of 16.
        var x = CardGap + i * (CardWidth + CardGap) + CardWidth * 0.5f;
        var card = UiBuild.Rect("MoreGame" + i, content, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(CardWidth, 224), new Vector2(x, 0));
        var face = ScreenKit.Surface(card, ArtNames.Row, raycast: true);
        var entry = card.GameObject.AddComponent<BouderMoreGame>();
        UiBuild.ClickOn(face, entry.BtnClick);
        entry.icon = Icon(card, new Vector2(0.5f, 1), new Vector2(0, -76), 130);
        var badge = UiBuild.Rect("Play", card, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(68, 68), new Vector2(62, -126));
        ScreenKit.Surface(badge, ArtNames.RoundGreen);
        ScreenKit.Picture(UiBuild.Rect("Icon", badge, Mid, Mid, new Vector2(36, 36), new Vector2(2, 2)), ArtNames.Play);
        // Two lines of the smallest readable size fit, for names that wrap.
        var name = UiBuild.Rect("Name", card, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-16, 80), new Vector2(0, 40));
        entry.nameGameText = NameLabel(name, 36);
    }

    /// <summary>The single row in the panel: the first game the player has not opened yet.</summary>
    public static BouderMoreGame BuildEntry(RectTransform box)
    {
        var row = UiBuild.Rect("MoreGameObj", box, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(760, 108), new Vector2(0, 66));
        var face = ScreenKit.Surface(row, ArtNames.Row, raycast: true);
        var entry = row.GameObject.AddComponent<BouderMoreGame>();
        // The row's face and its round play button share one handler, so a tap on either does the
        // same; strip cards use BtnClick instead.
        UiBuild.ClickOn(face, entry.BtnMoreGame);
        entry.icon = Icon(row, new Vector2(0, 0.5f), new Vector2(66, 0), 92);
        var name = UiBuild.Stretch("Name", row);
        // The icon ends at 66 + 46 = 112, so the name starts 16 units after it. On the right the
        // button reaches 106 units in, and the name stops at 130.
        name.OffsetMin = new Vector2(128, 0);
        name.OffsetMax = new Vector2(-130, 0);
        entry.nameGameText = NameLabel(name, 44);
        entry.nameGameText.Alignment = TextAlignment.MiddleLeft;
        ScreenKit.RoundButton("BtnPlay", row, new Vector2(1, 0.5f), new Vector2(-60, 0), 92, ArtNames.RoundGreen, ArtNames.Play, entry.BtnMoreGame);
        row.GameObject.SetActive(false);
        return entry;
    }

    private static Image Icon(RectTransform parent, Vector2 anchor, Vector2 position, float size)
    {
        var rt = UiBuild.Rect("Icon", parent, anchor, anchor, new Vector2(size, size), position);
        // Raycasting is off so that a tap on the icon reaches the card or row behind it.
        var image = UiBuild.Image(rt, Color.White, raycast: false);
        image.PreserveAspect = true;
        return image;
    }

    private static Text NameLabel(RectTransform rt, float size)
    {
        var text = ScreenKit.Label(rt, "", size, ScreenKit.Ink);
        // Names vary in length, so the given size is a maximum and longer ones shrink to stay in
        // their box.
        text.Overflow = TextOverflow.ShrinkToFit;
        return text;
    }
}
