using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// Makes sure every popup resource exists, so every scene can open every popup: the finished
/// layouts of the small popups, and plain first layouts for the result panel and level select
/// when their screens have not registered theirs.
/// </summary>
public static class PopUpLayouts
{
    public static void RegisterMissing(World world)
    {
        if (!world.Resources.Has(ShopPanelLayout.Resource)) PopUpPanelLayouts.Register(world);
        Add<ResultPanel>(world, "ResultPanel_0", "result");
        Add<ManagerLevelMode1>(world, "SelectLevel_0", "selectlevel");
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
