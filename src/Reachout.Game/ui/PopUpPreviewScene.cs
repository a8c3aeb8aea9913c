/*
 * Turns a table of named previews into loadable scenes. Register gives each row a scene whose
 * builder makes one object with a PopUpPreview; that component loads the row's real scene, waits
 * for its controller to settle, then passes the controller to the row's action. A cast to
 * MenuController or GameController that does not match yields null, so the action then opens
 * nothing.
 */
using Reachout.Engine.Scene;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>
/// Scenes for looking at each popup in its real scene (the desktop's --scene PopUp.Shop and so on):
/// the menu or a level opens as in play, then the popup is shown. The desktop's --lang picks the
/// language to look at.
/// </summary>
public static class PopUpPreviewScene
{
    public const string Prefix = "PopUp.";

    /// <summary>
    /// Two-step rows show the popup first and then act on its panel; a null panel skips the second
    /// step. Gift sets totalTakeGift to 5 in the loaded save before the loss panel opens, because
    /// GiftStep returns early below GiftsForPopUp; a gift shown this way resets that count and
    /// requests a save.
    /// </summary>
    private static readonly (string Name, string Scene, Action<UIProperties> Open)[] Previews =
    [
        ("Shop", MenuScene.Name, c => c.shopPanel?.OpenMe(0)),
        ("ShopCoins", MenuScene.Name, c => c.shopPanel?.OpenMe(1)),
        ("Setting", MenuScene.Name, c => c.ShowSettingPanel()),
        ("Language", MenuScene.Name, c => { c.ShowSettingPanel(); c.settingPanel?.BtnShowMultiLanguage(); }),
        ("RemoveAds", MenuScene.Name, c => c.ShowRemoveAdsPanel()),
        ("Rating", Mode1Scene.Name, c => { c.ShowRatePanel(); c.ratePanel?.BtnSlectStar(4); }),
        ("Help", Mode1Scene.Name, c => c.ShowHelpPanel()),
        ("HelpReplay", Mode1Scene.Name, c => { c.ShowHelpPanel(); c.helpPanel?.Reward(); }),
        ("Intro0", Mode1Scene.Name, c => c.ShowIntroPanel("IntroPanel_0")),
        ("Intro1", Mode1Scene.Name, c => c.ShowIntroPanel("IntroPanel_1")),
        ("Intro2", Mode1Scene.Name, c => c.ShowIntroPanel("IntroPanel_2")),
        ("NoInternet", Mode1Scene.Name, c => c.ShowWarningInternetPanel()),
        ("SelectLevel", MenuScene.Name, c => (c as MenuController)?.BtnSelectLevel()),
        ("Notice", MenuScene.Name, c => { c.shopPanel?.OpenMe(0); c.ShowWarningText("notenoughcoin"); }),
        ("Win", Mode1Scene.Name, c => (c as GameController)?.ShowResultPanel(ScreenAnims.WinPanel)),
        ("Lose", Mode1Scene.Name, c => (c as GameController)?.ShowResultPanel(ScreenAnims.LosePanel)),
        ("Gift", Mode1Scene.Name, c => { state.Datacontroller.instance.saveData.totalTakeGift = 5; (c as GameController)?.ShowResultPanel(ScreenAnims.LosePanel); }),
    ];

    public static IEnumerable<string> Names => Previews.Select(p => Prefix + p.Name);

    public static void Register(World world)
    {
        foreach (var p in Previews)
            world.Scenes.Register(Prefix + p.Name, () =>
            {
                // Both fields must be set before the component's Start, which loads the scene they
                // name; left alone, it would load the menu.
                var preview = new GameObject("PopUpPreview").AddComponent<PopUpPreview>();
                preview.scene = p.Scene;
                preview.open = p.Open;
            });
    }
}
