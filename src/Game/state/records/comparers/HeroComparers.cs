namespace Game;

/// <summary>The hero bag order: the main hero, then the lineup, then better heroes, then the template id.</summary>
public sealed class HeroValueComparer : RecordComparer<HeroValueComparer, HeroValue>
{
    protected override int CompareRecords(HeroValue a, HeroValue b)
    {
        var xa = XmlModel.Get<XmlHero>(a.hero_id);
        var xb = XmlModel.Get<XmlHero>(b.hero_id);
        return SortKeys.TrueFirst(a.is_on == 1, b.is_on == 1)
            .Then(LineupFirst(a.hpos, b.hpos))
            .Then(SortKeys.Descending(xa?.quality ?? 0, xb?.quality ?? 0))
            .Then(SortKeys.Descending(a.relive_level, b.relive_level))
            .Then(SortKeys.Descending(a.hero_level, b.hero_level))
            .Then(SortKeys.Descending(xa?.qualifications ?? 0, xb?.qualifications ?? 0))
            .Then(SortKeys.Ascending(a.hero_id, b.hero_id));
    }

    /// <summary>Positions 1 to 6 before 0 and above 6; a negative position takes part in neither test.</summary>
    static int LineupFirst(int a, int b)
    {
        bool aIn = a is >= 1 and <= 6, bIn = b is >= 1 and <= 6;
        bool aOut = a == 0 || a > 6, bOut = b == 0 || b > 6;
        return aIn && bOut ? -1 : aOut && bIn ? 1 : 0;
    }
}

/// <summary>Hero fragments: stacks that can compose first, then the composed hero's quality, the count, the id.</summary>
public sealed class HeroDebrisValueComparer : RecordComparer<HeroDebrisValueComparer, HeroDebrisValue>
{
    protected override int CompareRecords(HeroDebrisValue a, HeroDebrisValue b)
    {
        var xa = XmlModel.Get<XmlHerosDebris>(a.id);
        var xb = XmlModel.Get<XmlHerosDebris>(b.id);
        return SortKeys.TrueFirst(xa != null && a.num >= xa.compose_num, xb != null && b.num >= xb.compose_num)
            .Then(SortKeys.Descending(ComposedQuality(xa), ComposedQuality(xb)))
            .Then(SortKeys.Descending(a.num, b.num))
            .Then(SortKeys.Ascending(a.id, b.id));
    }

    static int ComposedQuality(XmlHerosDebris? xml) => xml == null ? 0 : XmlModel.Get<XmlHero>(xml.compose_hero_id)?.quality ?? 0;
}

/// <summary>The smelting and exchange hero pickers: ticked first, then level, quality, aptitude, template id.</summary>
public sealed class DragonHeroValueComparer : RecordComparer<DragonHeroValueComparer, HeroCheckValue>
{
    protected override int CompareRecords(HeroCheckValue a, HeroCheckValue b)
    {
        return SortKeys.TrueFirst(a.isSelected, b.isSelected).Then(SortKeys.LevelFirst(Rank(a.hero), Rank(b.hero)));
    }

    /// <summary>The hero's own quality (<c>qua</c>), with the template's aptitude.</summary>
    static Rank Rank(HeroValue? hero) => hero == null ? default
        : new(hero.qua, hero.hero_level, XmlModel.Get<XmlHero>(hero.hero_id)?.qualifications ?? 0, hero.hero_id);
}
