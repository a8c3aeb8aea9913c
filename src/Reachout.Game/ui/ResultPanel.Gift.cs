using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.ui;

public partial class ResultPanel
{
    /// <summary>Gifts collected that open the take-gift popup.</summary>
    public const int GiftsForPopUp = 5;

    /// <summary>Coins given in place of a skin once every skin is owned.</summary>
    public const int AllSkinsOwnedCoins = 100;

    /// <summary>After every result: each fifth collected gift offers the next gift of the catalogue.</summary>
    private void GiftStep()
    {
        var save = Save;
        if (save == null || !takeGiftPanel.IsAlive() || save.totalTakeGift < GiftsForPopUp) return;
        takeGiftPanel.SetRect();
        detectGift = false;
        var gifts = dataController!.giftData.giftInfo;
        var i = save.currentIndexGift;
        if (i < gifts.Length) ChooseCatalogued(gifts[i]);
        else ChooseLastCoins(gifts, i);
        detectGift = true;
        takeGiftPanel.Display(typeGift, valueGift);
        save.currentIndexGift += 1;
        save.totalTakeGift = 0;
        if (save.currentIndexGift >= gifts.Length) save.currentIndexGift = gifts.Length;
        if (dataController.IsAlive()) dataController.RequestSave();
        takeGiftPanel.OpenMe();
    }

    /// <summary>The catalogued gift, with an owned skin replaced by the first skin not owned, or by coins.</summary>
    private void ChooseCatalogued(GiftInfo gift)
    {
        typeGift = (int)gift.typeGiftSelect;
        valueGift = gift.value;
        if (gift.typeGiftSelect != GiftInfo.TYPEGIFTSELECT.SKIN || !dataController!.saveShop[valueGift].unlock) return;
        giftTemp = -1;
        var shop = dataController.saveShop;
        for (var s = 0; s < shop.Count; s++)
        {
            giftTemp = s;
            if (shop[s].unlock) continue;
            valueGift = s;
            return;
        }
        typeGift = (int)GiftInfo.TYPEGIFTSELECT.COIN;
        valueGift = AllSkinsOwnedCoins;
    }

    /// <summary>The catalogue is used up: the nearest coin entry before the end is given again.</summary>
    private void ChooseLastCoins(GiftInfo[] gifts, int i)
    {
        for (var g = Math.Min(i, gifts.Length) - 1; g >= 0; g--)
        {
            if (gifts[g].typeGiftSelect != GiftInfo.TYPEGIFTSELECT.COIN) continue;
            typeGift = (int)GiftInfo.TYPEGIFTSELECT.COIN;
            valueGift = gifts[g].value;
            giftTemp = g;
            return;
        }
        // A catalogue with no coin entry at all: fall back to the all-skins-owned coins rather than stale values.
        typeGift = (int)GiftInfo.TYPEGIFTSELECT.COIN;
        valueGift = AllSkinsOwnedCoins;
    }
}
