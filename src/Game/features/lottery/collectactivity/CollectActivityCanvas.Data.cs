namespace Game;

// A tab's entries: the player's records in the player state's order, each given its bonus text and its costs in
// activation items and silver from its row.
public partial class CollectActivityCanvas
{
    /// <summary>Builds the data of tab <paramref name="type"/> ("hero", "item" or "treasure") without drawing it; the
    /// owned count of the activation item shows at once.</summary>
    public void CreatData(string type)
    {
        var global = HeroHelper.GetGlobalModel();
        mData = type switch
        {
            "hero" => Heroes(global.DaohengHeroes),
            ResourceType.Equip => Pieces(global.EquipCollect),
            ResourceType.Treasure => Treasures(global.TreasuresCollect),
            _ => mData,
        };
        mLblHaveNum?.Text = "[01fd30]" + CollectionBonus.OwnedItems();
    }

    /// <summary>"bonus:token cost:silver cost" of the hero row; the costs only when all three parts are there.</summary>
    static List<DaoHengHeroValue> Heroes(List<DaoHengHeroValue> records)
    {
        var list = new List<DaoHengHeroValue>(records);
        foreach (var hero in list)
        {
            var parts = (XmlModel.Get<XmlHero>(hero.hero_id)?.list_attribute ?? "").Split(':');
            if (parts.Length > 2) (hero.need_num, hero.sliver) = Costs(parts[1], parts[2], hero.need_num, hero.sliver);
            var bonus = CollectionBonus.Numbers(parts[0]);
            hero.buff = Buff(CollectionBonus.At(bonus, 0), CollectionBonus.At(bonus, 1));
        }
        return list;
    }

    /// <summary>Each level adds the row's flat amount once more; an entry never shown before (level 0) counts as
    /// level 1, what activating gives.</summary>
    static List<CollectInfoVO> Pieces(List<CollectInfoVO> records)
    {
        var list = new List<CollectInfoVO>(records);
        foreach (var entry in list)
        {
            var row = XmlModel.Get<XmlItemArm>(entry.id);
            SetCosts(entry, row?.list_attribute4);
            var bonus = CollectionBonus.Numbers(row?.list_attribute3);
            var cell = XmlModel.Get<XmlNumericBaseCell>(CollectionBonus.At(bonus, 0));
            int perLevel = cell?.num_type == 1 ? CollectionBonus.At(bonus, 1) : 0;
            if (entry.level == 0) entry.level = 1;
            entry.buff = (cell?.display ?? "") + "+" + perLevel * entry.level;
            entry.type = ResourceType.Equip;
        }
        return list;
    }

    /// <summary>The base amount and the increment for each level above the first; a percentage kind reads with "%".</summary>
    static List<CollectInfoVO> Treasures(List<CollectInfoVO> records)
    {
        var list = new List<CollectInfoVO>(records);
        foreach (var entry in list)
        {
            var row = XmlModel.Get<XmlItemTreasure>(entry.id);
            SetCosts(entry, row?.list_attribute2);
            entry.buff = Buff(CollectionBonus.At(CollectionBonus.Numbers(row?.list_attribute1), 0), CollectionBonus.TreasureValue(row, entry.level));
            entry.type = ResourceType.Treasure;
        }
        return list;
    }

    /// <summary>"token cost|silver cost" of a collection row; both must be there.</summary>
    static void SetCosts(CollectInfoVO entry, string? costs)
    {
        var parts = (costs ?? "").Split('|');
        if (parts.Length > 1) (entry.need_num, entry.sliver) = Costs(parts[0], parts[1], entry.need_num, entry.sliver);
    }

    static (int Need, int Silver) Costs(string token, string silver, int need, int sliver) =>
        (CollectionBonus.CostOf(token, CollectionBonus.CollectItemId) ?? need, CollectionBonus.CostOf(silver, CollectionBonus.SilverId) ?? sliver);

    /// <summary>"display+amount": the configured amount as it stands, followed by "%" for the percentage kinds 2 and
    /// 3; an attribute of another kind shows no amount.</summary>
    public static string Buff(int attribute, int amount)
    {
        var cell = XmlModel.Get<XmlNumericBaseCell>(attribute);
        string value = cell?.num_type switch { 1 => amount.ToString(), 2 or 3 => amount + "%", _ => "" };
        return (cell?.display ?? "") + "+" + value;
    }
}
