/*
 * Builds a catalogue set in memory, so a test can choose its number of levels and skins without
 * content files.
 */
using Reachout.Engine.Render;
using Reachout.Game.state;

namespace Reachout.Game.Tests.level;

/// <summary>Catalogues made in code with a given number of levels and skins.</summary>
internal static class TestCatalogues
{
    public static CatalogueSet With(int levels, int skins)
    {
        var shop = new info[skins];
        // Prices rise by 100 from zero: of three skins, skin0 is free and skin2 costs 200.
        for (var i = 0; i < skins; i++)
            shop[i] = new info { sp = new SkinLook(Color.White, Color.Black, "plain"), price = 100 * i, priceForInApp = $"skin{i}" };
        var gifts = new[] { new GiftInfo { typeGiftSelect = GiftInfo.TYPEGIFTSELECT.COIN, value = 100 } };
        return new CatalogueSet(new Data_level { maxCount = levels }, new ShopData { shopInfo = shop }, new GiftData { giftInfo = gifts });
    }
}
