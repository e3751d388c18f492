namespace Game;

// Answers from the stone tables: levels, icons, maxima, wash percentages and prices. The text fields are
// read leniently: a piece that does not parse counts as 0 or none, with no exception.
public partial class StoneModel
{
    public XmlFushiLv? GetXmlStoneLv(int level, int quality) =>
        XmlModel.GetAll<XmlFushiLv>().FirstOrDefault(row => row.lv == level && row.quality == quality);

    public XmlFushiLv? GetXmlStoneLvFromExp(int totalExp, int quality) =>
        XmlModel.GetAll<XmlFushiLv>().FirstOrDefault(row => row.exp_min <= totalExp && totalExp <= row.exp_max && row.quality == quality);

    /// <summary>1 up to level 4 (below 1 included), 2 for 5-9, 3 for 10-14, 4 for 15-19, 5 for 20-29, 6 from 30.</summary>
    public static int GetStoneColorByLevel(int level) => level switch
    {
        < 5 => 1,
        < 10 => 2,
        < 15 => 3,
        < 20 => 4,
        < 30 => 5,
        _ => 6,
    };

    public static string GetStoneProperyIconStr(int type) => type switch
    {
        2 or 12 or 32 => "attack_icon",
        5 or 18 or 25 => "defend_icon",
        21 or 23 or 26 => "property_icon",
        24 or 30 or 31 or 35 or 36 => "spells_icon",
        _ => "other_icon",
    };

    /// <summary>{type, per-level maximum × level} of an additional-line attribute, or none.</summary>
    public int[]? GetStoneProperyMaxByType(StoneValue stone, int type)
    {
        if (Row(stone) is not { } row) return null;
        var joined = ((row.add_num ?? "") + "," + (row.add_num2 ?? "")).Replace("20#", "");
        foreach (var entry in joined.Split(','))
        {
            int cut = entry.IndexOf('_');
            if (cut < 0 || !RuleText.TryInt(entry[..cut], out int id) || id != type) continue;
            return [type, RuleText.TryInt(entry[(cut + 1)..], out int perLevel) ? perLevel * stone.level : 0];
        }
        return null;
    }

    /// <summary>The mean share of their maxima over the four additional lines, in percent, rounded down.</summary>
    public int GetStoneWashPercent(StoneValue? stone)
    {
        if (stone == null) return 0;
        float sum = 0;
        foreach (var line in stone.stone_add_data ?? [])
        {
            if (line == null || GetStoneProperyMaxByType(stone, line.type) is not { } max || max[1] == 0) continue;
            sum += RuleText.TryInt(line.value, out int value) ? value / (float)max[1] * 100f : 0f;
        }
        return (int)MathF.Floor(sum * 0.25f);
    }

    /// <summary>{silver, wash material, gold} for one wash of the stone, or none without a row.</summary>
    public int[]? GetWashCost(StoneValue stone)
    {
        if (Row(stone) is not { } row) return null;
        var pieces = RuleText.Split(row.xilian_cost, '|');
        var first = AfterHash(pieces[0]).Split(',');
        return [TripleNum(first[0]), first.Length > 1 ? TripleNum(first[1]) : 0, pieces.Length > 1 ? TripleNum(AfterHash(pieces[1])) : 0];
    }

    /// <summary>{gold} or {silver, material} for one request of a wash kind, or none.</summary>
    public int[]? GetWashCost(XmlFushiWish? xml, bool isGold)
    {
        if (xml == null) return null;
        if (isGold) return [TripleNum(xml.cost)];
        var parts = RuleText.Split(xml.cost, ',');
        return [TripleNum(parts[0]), parts.Length > 1 ? TripleNum(parts[1]) : 0];
    }

    /// <summary>The <paramref name="curWashType"/>-th (0-based) wash kind of a line group, or none.</summary>
    public XmlFushiWish? GetWashCostListByType(int type, int curWashType) =>
        XmlModel.GetAll<XmlFushiWish>().Where(row => row.groove == type).ElementAtOrDefault(curWashType);

    public int GetChangeCost(StoneValue stone) => Row(stone) is { } row ? TripleNum(row.change) : 0;

    static string AfterHash(string? text)
    {
        text ??= "";
        int hash = text.IndexOf('#');
        return hash < 0 ? text : text[(hash + 1)..];
    }

    /// <summary>The third number of a "bid_id_num" triple, 0 when there is none.</summary>
    static int TripleNum(string? triple)
    {
        var parts = RuleText.Split(triple, '_');
        return parts.Length > 2 && RuleText.TryInt(parts[2], out int num) ? num : 0;
    }

    /// <summary>Whether a lineup hero wears fewer than six stones; the city adds the open level itself.</summary>
    public bool CheckHeroEmptyStoneRedDot() => mGlobalModel.GetLineupHeroes().Exists(hero => mGlobalModel.GetStoneByHPos(hero.hpos).Count < 6);

    public void UpdateHeroEmptyStoneRedForCity() => ModelManager.GetModel<CityModel>().UpdateFlag("Stone", CheckHeroEmptyStoneRedDot(), 0);
}
