namespace Game;

/// <summary>The name and quality of a reward from the configuration row of its kind number, as reward texts show them.</summary>
public static class RewardRows
{
    /// <summary>Null for a kind without a name row (kind 5 and above 9) or a missing row; a hero fragment takes the
    /// quality of the hero it makes.</summary>
    public static (string Name, int Quality)? NameAndQuality(int bid, int id) => bid switch
    {
        1 => XmlModel.Get<XmlItemArm>(id) is { } r ? (r.name ?? "", r.quality) : null,
        2 => XmlModel.Get<XmlItemFragment>(id) is { } r ? (r.name ?? "", r.quality) : null,
        3 => XmlModel.Get<XmlItemTreasure>(id) is { } r ? (r.name ?? "", r.quality) : null,
        4 => XmlModel.Get<XmlItemTreasureFragment>(id) is { } r ? (r.name ?? "", r.quality) : null,
        6 => XmlModel.Get<XmlItemDirect>(id) is { } r ? (r.name ?? "", r.quality) : null,
        7 => XmlModel.Get<XmlHero>(id) is { } r ? (r.name ?? "", r.quality) : null,
        8 => XmlModel.Get<XmlHerosDebris>(id) is { } r ? (r.name ?? "", XmlModel.Get<XmlHero>(r.compose_hero_id)?.quality ?? 0) : null,
        9 => XmlModel.Get<XmlResourceBaseCell>(id) is { } r ? (r.name ?? "", r.quality) : null,
        _ => null,
    };
}
