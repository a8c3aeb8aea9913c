using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// Plain first layouts of the popup resources, so every scene can open every popup. Each popup's
/// own screen registers its finished layout under the same name, which replaces these.
/// </summary>
public static class PopUpLayouts
{
    public static void RegisterMissing(World world)
    {
        Add<ResultPanel>(world, "ResultPanel_0", "result");
        Add<ShopPanel>(world, "ShopPanel_0", "btn_shop");
        Add<ManagerLevelMode1>(world, "SelectLevel_0", "selectlevel");
        Add<SettingPopUp>(world, "SettingPopUp_0", "setting");
        Add<HelpPanel>(world, "HelpPopUp_0", "btn_help");
        Add<RatingManager>(world, "Ratingpanel_0", "rate");
        Add<RemoveAdsPopUp>(world, "RemoveAdsPopUp_0", "removeads");
        Add<IntroPanel>(world, "IntroPanel_0", "intro1");
        Add<IntroPanel>(world, "IntroPanel_1", "intro2");
        Add<IntroPanel>(world, "IntroPanel_2", "intro3");
        Add<WarningInterNetPanel>(world, "WarningInterNetPanel_0", "nointernet");
    }

    private static void Add<T>(World world, string name, string titleTerm) where T : PopUpProperties, new()
    {
        if (world.Resources.Has(name)) return;
        world.Resources.Register(name, () => Build<T>(name, titleTerm));
    }

    private static GameObject Build<T>(string name, string titleTerm) where T : PopUpProperties, new()
    {
        var root = GameObject.Create<RectTransform>(name);
        var rt = (RectTransform)root.Transform;
        UiBuild.Image(rt, Color.Black.WithAlpha(0.55f));
        var popUp = root.AddComponent<T>();
        popUp.rect = rt;
        var panel = UiBuild.Rect("Panel", rt, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(900, 900));
        UiBuild.Image(panel, Color.FromHex("#fdf6e3"));
        UiBuild.TranslatedText(UiBuild.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(800, 120), new Vector2(0, -100)), titleTerm, 60, Color.FromHex("#2d3a4a"));
        UiBuild.Button("BtnClose", panel, new Vector2(0.5f, 0f), new Vector2(300, 120), new Vector2(0, 110), Color.FromHex("#3b82c4"), "close", popUp.CloseMe);
        return root;
    }
}
