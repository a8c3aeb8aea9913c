/*
 * Builds the result panel's object tree in code and hands each part to the ResultPanel component
 * on its root, whose handlers the buttons call. Win and loss share this one tree: both titles are
 * built, and the two animator states added here decide by alpha what shows. Those states find
 * their targets by child name ("CoinCounter", "Panel/Rays", "Panel/Buttons"), so the names and
 * nesting used here must match the tracks in ScreenAnims. ScreenLayouts registers Build under the
 * resource name, and the root is built with no parent.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>
/// The result panel's layout ("ResultPanel_0"): the coin counter, the panel with its title, picture
/// and rays, description, reward row with the double-coins button, the leaving buttons, the
/// more-games strip and entry, and the take-gift popup on top.
/// </summary>
public static class ResultPanelLayout
{
    public const string Resource = "ResultPanel_0";

    /// <summary>Placement name of the result panel's skip video.</summary>
    public const string SkipPlacement = "video_skip_level_result";

    /// <summary>
    /// Resting height of the panel, given both to the box and to the animator states. The drop-in
    /// keys hold positions, not offsets: they run from -40 + 700 = 660 down to -40, so a box moved
    /// without this value would jump back when a state plays.
    /// </summary>
    private const float PanelY = -40;
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static GameObject Build()
    {
        var root = UiBuild.Stretch(Resource, null!);
        var panel = root.GameObject.AddComponent<ResultPanel>();
        panel.rect = root;
        var anim = root.GameObject.AddComponent<Animator>();
        // The same tree serves both outcomes. The states also raise events by method name, such as
        // EventBtnWinDisplay at 0.75 s and LoadMoreGame at 1 s, after the reward row has sprung
        // up.
        anim.AddState(ScreenAnims.Win(PanelY)).AddState(ScreenAnims.Lose(PanelY));
        panel.anim = anim;
        ScreenKit.DimLayer(root);

        // Right over the bar's own coin counter (the panel keeps it there as the screen changes).
        var hudCoins = new Vector2(-(GameplayHudLayout.Margin + GameplayHudLayout.CoinsSize.X * 0.5f), -(GameplayHudLayout.Margin + GameplayHudLayout.RowHeight * 0.5f));
        // Child of the root and not of the box, so it stays in place while the panel drops and
        // scales. The position is taken from the top right corner, with half the counter's size
        // added to the margin to reach its centre.
        var counter = UiBuild.Rect("CoinCounter", root, new Vector2(1, 1), new Vector2(1, 1), GameplayHudLayout.CoinsSize, hudCoins);
        ScreenKit.Surface(counter, ArtNames.BarBack);
        panel.coinCounter = counter;
        // The balance shows with a reward only: the result states fade it in or out.
        counter.GameObject.AddComponent<CanvasGroup>();
        ScreenKit.Picture(UiBuild.Rect("Icon", counter, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(34, 0)), ArtNames.Coin);
        var total = UiBuild.Stretch("Value", counter);
        // Left inset keeps the number clear of the coin, which is 84 wide around x = 34 and so
        // ends at 76.
        total.OffsetMin = new Vector2(80, 0);
        total.OffsetMax = new Vector2(-18, 0);
        panel.totalCoinText = CoinBalance.Counter(ScreenKit.Label(total, "0", 50, Color.White));

        var box = UiBuild.Rect("Panel", root, Mid, Mid, new Vector2(920, 1180), new Vector2(0, PanelY));
        ScreenKit.Surface(box, ArtNames.Panel, raycast: true);
        var rays = UiBuild.Rect("Rays", box, Mid, Mid, new Vector2(760, 760), new Vector2(0, 280));
        ScreenKit.Picture(rays, ScreenArtNames.Rays);
        // The rays turn on an animator of their own, because the looping spin has to run beside
        // the root's win or loss state. That state drives only the rays' alpha, so the two never
        // write the same property.
        var spin = rays.GameObject.AddComponent<Animator>();
        spin.AddState(ScreenAnims.SlowSpin());
        spin.DefaultState = ScreenAnims.Spin;

        var header = UiBuild.Rect("Header", box, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(720, 150), new Vector2(0, -10));
        ScreenKit.Surface(header, ArtNames.PanelHeader);
        // Both titles lie on the same spot. The win state sets their alphas to 1 and 0 and the
        // loss state to 0 and 1, each at time 0, so they don't show together.
        var titleWin = ScreenKit.Term(UiBuild.Rect("TitleWin", box, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(700, 130), new Vector2(0, -4)), "win", 64, Color.White);
        var titleLose = ScreenKit.Term(UiBuild.Rect("TitleLose", box, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(700, 130), new Vector2(0, -4)), "lose", 64, Color.White);
        _ = (titleWin, titleLose);

        var picture = UiBuild.Rect("Picture", box, Mid, Mid, new Vector2(500, 420), new Vector2(0, 300));
        panel.resultImg = ScreenKit.Picture(picture, ScreenArtNames.ResultWin);
        // Order matters to whoever indexes this: the loss picture is 0 and the win picture is 1.
        panel.resultImgs = [ScreenKit.Sprite(ScreenArtNames.ResultLose), ScreenKit.Sprite(ScreenArtNames.ResultWin)];

        panel.desText = ScreenKit.Term(UiBuild.Rect("Description", box, Mid, Mid, new Vector2(820, 110), new Vector2(0, 40)), "windes1", 52, ScreenKit.Ink);

        // Groups the reward and its button so that one scale track on "Panel/CoinAdd" springs up
        // both. The frame spans x -390 to -30 and the button 20 to 400, which leaves 50 between
        // them.
        var row = UiBuild.Rect("CoinAdd", box, Mid, Mid, new Vector2(860, 140), new Vector2(0, -110));
        var frame = UiBuild.Rect("Reward", row, Mid, Mid, new Vector2(360, 120), new Vector2(-210, 0));
        ScreenKit.Surface(frame, ArtNames.BarBack);
        ScreenKit.Picture(UiBuild.Rect("Icon", frame, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 100), new Vector2(60, 0)), ArtNames.Coin);
        var value = UiBuild.Stretch("Value", frame);
        value.OffsetMin = new Vector2(110, 0);
        panel.valueCoinAddText = ScreenKit.Label(value, "+40", 64, PopUpKit.Gold);
        panel.bouderCoinAdd = frame.GameObject;
        panel.btnX2Coin = ScreenKit.PillButton("BtnX2Coin", row, Mid, new Vector2(210, 0), new Vector2(380, 140), ArtNames.ButtonYellow, ScreenArtNames.Video, "x2coin", panel.BtnX2Coin).GameObject;

        var buttons = UiBuild.Rect("Buttons", box, Mid, Mid, new Vector2(900, 200), new Vector2(0, -380));
        // Next and skip take the same place in the middle, so only one of them should be active at
        // a time. At 460 wide they reach x = 230, and the round buttons beside them start at 340 -
        // 85 = 255.
        panel.btnNext = ScreenKit.PillButton("BtnNext", buttons, Mid, new Vector2(0, 0), new Vector2(460, 170), ArtNames.ButtonGreen, ArtNames.Play, "next", panel.BtnNext).GameObject;
        // Wrapped in a lambda because BtnSkip needs the placement name, which a click does not
        // supply.
        panel.btnSkip = ScreenKit.PillButton("BtnSkip", buttons, Mid, new Vector2(0, 0), new Vector2(460, 170), ArtNames.ButtonBlue, ArtNames.Skip, "skip", () => panel.BtnSkip(SkipPlacement)).GameObject;
        ScreenKit.RoundButton("BtnReplay", buttons, Mid, new Vector2(-340, 0), 170, ArtNames.RoundBlue, ScreenArtNames.Replay, panel.BtnReplay);
        ScreenKit.RoundButton("BtnSelectLevel", buttons, Mid, new Vector2(340, 0), 170, ArtNames.RoundYellow, ScreenArtNames.Levels, panel.BtnSelectLevel);

        BuildMoreGames(root, box, panel);
        // Added to the root after the panel, so that the gift popup lies on top of it.
        panel.takeGiftPanel = TakeGiftLayout.Build(root);
        // Runs over the whole tree, so it comes after the last text has been added.
        PopUpKit.FitTexts(root.GameObject);
        return root.GameObject;
    }

    /// <summary>
    /// The strip hangs from the root and stays still, while the entry hangs from the box and drops
    /// in with the panel.
    /// </summary>
    private static void BuildMoreGames(RectTransform root, RectTransform box, ResultPanel panel)
    {
        panel.moreGamePanel = MoreGameLayout.BuildStrip(root);
        panel.moreGameObj = MoreGameLayout.BuildEntry(box);
    }
}
