/*
 * Supplies priced config rows and a short way to build a sell-list hero row. Add must run before a
 * popup resolves these ids, and the sums expected by the sell tests are worked out from its
 * prices. Heroes carry their price as a packed string of silver and optional souls, while
 * treasures and items have a plain silver number per piece.
 */
namespace Game.Tests.Views.Growth;

/// <summary>Heroes, treasures and an item with sale prices, for the sell list's tests and pictures.</summary>
static class SellRows
{
    public static void Add()
    {
        ConfigRows.Add(new XmlHero { id = 2001, name = "步兵", head_icon = "head_步兵", quality = 1, race = 1, qualifications = 8, sell_num = "9,2,500|9,30,10" },
            new XmlHero { id = 2002, name = "弓手", head_icon = "head_弓手", quality = 2, race = 2, qualifications = 10, sell_num = "9,2,800|9,30,15" },
            new XmlHero { id = 2003, name = "骑兵", head_icon = "head_骑兵", quality = 4, race = 3, qualifications = 13, sell_num = "9,2,3000" });
        ConfigRows.Add(new XmlItemTreasure { id = 5101, name = "青铜印", head_icon = "treasure_印", quality = 3, sell_num = 400 },
            new XmlItemTreasure { id = 5102, name = "白银印", head_icon = "treasure_印", quality = 4, sell_num = 900 },
            new XmlItemTreasure { id = 5103, name = "黄金印", head_icon = "treasure_印", quality = 5, sell_num = 2000 });
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", head_icon = "item_体力", quality = 3, sell_num = 50, info = "使用后增加25点体力" });
    }

    public static HeroCheckValue Hero(int htid, int heroId, int num = 1) =>
        new() { hero = new HeroValue { htid = htid, hero_id = heroId, num = num, hero_level = 1 } };
}
