namespace Game;

// The union rows of the lineup heroes and the bag heroes that would complete one of their unions.
public partial class FormationModel
{
    const string HeroMember = "1";

    /// <summary>One union row per lineup hero but the main hero; rebuilds the partner candidates too.</summary>
    public ListCollection GetLineUpHerosPartnerData()
    {
        mPartnerUnionCollection.Clear();
        mPartnerUnionCollection = new ListCollection();
        var lineup = mGlobalModel.GetLineupHeroes();
        var standing = new HashSet<int>();
        foreach (var hero in mGlobalModel.GetLineupAndPartnerHeroes()) standing.Add(hero.hero_id);
        var mainId = mGlobalModel.User.hero_id;
        foreach (var hero in lineup)
        {
            var row = UnionRow(hero, standing);
            if (hero.hero_id != mainId) mPartnerUnionCollection.Add(row);
        }
        GetAllPartners();
        return mPartnerUnionCollection;
    }

    static FormationPartnerItemValue UnionRow(HeroValue hero, HashSet<int> standing)
    {
        var unions = HeroHelper.GetHeroUnions(hero, true);
        var row = new FormationPartnerItemValue { hero = hero, maxUnion = unions.Count, parnerHeadItemData = [] };
        var ids = new List<string>();
        foreach (var union in unions)
        {
            var members = (XmlModel.Get<XmlUnion>(union.id)?.group_heros_id ?? "").Split('|');
            if (members[0].Length == 0) continue;
            var first = members[0].Split(',');
            if (first.Length >= 2 && first[0] == HeroMember) ids.Add(union.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var heads = new List<ParnerHeadItemValue>();
            foreach (var member in members)
            {
                var parts = member.Split(',');
                if (parts.Length < 2 || parts[0] != HeroMember || !RuleText.TryInt(parts[1], out var heroId)) continue;
                heads.Add(new ParnerHeadItemValue { hero = XmlModel.Get<XmlHero>(heroId), isOnLine = standing.Contains(heroId) });
            }
            if (heads.Count > 0) row.parnerHeadItemData.Add(heads);
            if (union.isActive) row.nowAcitveUnions++;
        }
        row.unions = string.Join("|", ids);
        return row;
    }

    /// <summary>Rebuilds the bag heroes that would complete a union of a lineup hero, one per hero id.</summary>
    public void GetAllPartners()
    {
        allPartnersCollection.Clear();
        allPartnersCollection = new ListCollection();
        foreach (var row in mPartnerUnionCollection)
            foreach (var heads in (row as FormationPartnerItemValue)?.parnerHeadItemData ?? [])
                foreach (var head in heads)
                    if (head.hero != null) CheckHavePartnerAtBackupHero(head.hero, allPartnersCollection);
    }

    /// <summary>Adds the first bag hero of <paramref name="data"/>'s id unless the list has one or that hero already stands.</summary>
    public void CheckHavePartnerAtBackupHero(XmlHero data, ListCollection list)
    {
        foreach (var row in list)
            if (row is HeroValue listed && listed.hero_id == data.id) return;
        if (mGlobalModel.GetBackupHeroes().Find(h => h.hero_id == data.id) is not { } benched) return;
        if (mGlobalModel.GetLineupAndPartnerHeroes().Exists(h => h.hero_id == data.id)) return;
        list.Add(benched);
    }
}
