namespace Game;

// The lists and lookups the view and its cells draw from the record on display.
public partial class CheckFormationModel
{
    public const int LineupMain = 1, LineupMember = 2, Partner = 4;
    const int StandardPartnerLast = 12, FirstPartnerSlot = 7, PartnerAttributeFrom = 6, PartnerAttributeQua = 3;

    public HeroValue? MainHero => checkFormationValue?.upform is { Count: > 0 } upform ? upform[0] : null;

    public List<HeroValue> GetLineupHeroesByList() =>
        (checkFormationValue?.upform ?? []).FindAll(h => h != null && h.is_on is LineupMain or LineupMember);

    public List<HeroValue> GetPartnerHeroes() => (checkFormationValue?.parner ?? []).FindAll(h => h != null && h.is_on == Partner);

    public List<HeroValue> GetPartnerAttribute()
    {
        mListPartnerAttribute.Clear();
        mListPartnerAttribute.AddRange(GetPartnerHeroes().FindAll(h => h.hpos > PartnerAttributeFrom && h.qua > PartnerAttributeQua));
        return mListPartnerAttribute;
    }

    /// <summary>The selected hero's attribute entry, or none.</summary>
    public CheckFormationHeroValue? GetCheckHeroValue() => GetCheckHeroValue(selectHero?.hero);

    /// <summary>The first attribute entry of a hero's configuration id, or none.</summary>
    public CheckFormationHeroValue? GetCheckHeroValue(HeroValue? hero) =>
        hero == null ? null : checkFormationValue?.heroinfo?.Find(e => e != null && e.hero_id == hero.hero_id);

    public List<EquipValue> GetEquipsByHPos(int hpos) =>
        hpos <= 0 ? [] : (checkFormationValue?.item ?? []).FindAll(e => e != null && e.hpos == hpos);

    public List<TreasureValue> GetTreasuresByHPos(int hpos) =>
        hpos <= 0 ? [] : (checkFormationValue?.treasure ?? []).FindAll(e => e != null && e.hpos == hpos);

    public List<GenuineValue> GetGenuinesByHPos(int hpos) =>
        hpos <= 0 ? [] : (checkFormationValue?.energy ?? []).FindAll(e => e != null && e.hpos == hpos);

    /// <summary>Orders two head-strip entries by lineup position, ascending.</summary>
    public static int HPosCompare(FormationItemValue itemA, FormationItemValue itemB) => itemA.hpos.CompareTo(itemB.hpos);

    /// <summary>
    /// Rebuilds the head strip: the lineup heroes by position, the first reply hero selected, then the
    /// tactics, rune-stone and collection entries, each locked while the viewed player or the viewer is below its level.
    /// </summary>
    public ListCollection GetLineupHeroes()
    {
        selectHero = null;
        var entries = new List<FormationItemValue>();
        foreach (var hero in checkFormationValue?.upform ?? [])
        {
            if (hero == null) continue;
            var entry = new FormationItemValue { hero = hero, hpos = hero.hpos };
            if (selectHero == null)
            {
                entry.isSelected = true;
                selectHero = entry;
            }
            entries.Add(entry);
        }
        entries.Sort(HPosCompare);
        int level = Math.Min(MainHero?.hero_level ?? 0, GlobalModel.GetUser().level);
        entries.Add(new FormationItemValue { isTactics = true, isLockTactics = level < TacticsLevel });
        entries.Add(new FormationItemValue { isStone = true, isLockStone = level < StoneLevel });
        entries.Add(new FormationItemValue { isCollection = true, isLockCollection = level < CollectionLevel });
        mLineupHeroCollection = new ListCollection(entries);
        return mLineupHeroCollection;
    }

    /// <summary>Moves the selection to <paramref name="value"/>; both entries redraw in the head strip.</summary>
    public void UpdateSelected(FormationItemValue value)
    {
        if (value.isSelected) return;
        var old = selectHero;
        if (old != null)
        {
            old.isSelected = false;
            mLineupHeroCollection.UpdateItem(old);
        }
        value.isSelected = true;
        selectHero = value;
        mLineupHeroCollection.UpdateItem(value);
    }

    /// <summary>
    /// The partner slots from the little-friend rows (row i at position i + 7), filled by the partners on
    /// show; slots left without a hero are dropped. Positions above 12 form the extra list.
    /// </summary>
    public void BuildPartnerHeads()
    {
        var standard = new List<FormationItemValue>();
        var extra = new List<FormationItemValue>();
        var rows = XmlModel.GetAll<XmlLittleFriend>();
        for (int i = 0; i < rows.Count; i++)
        {
            var slot = new FormationItemValue { hpos = i + FirstPartnerSlot, isEmpty = true, isPartner = false, lockLevel = rows[i].type };
            (slot.hpos > StandardPartnerLast ? extra : standard).Add(slot);
        }
        foreach (var hero in GetPartnerHeroes())
        {
            var slot = (hero.hpos > StandardPartnerLast ? extra : standard).Find(s => s.hpos == hero.hpos);
            if (slot == null) continue;
            slot.hero = hero;
            slot.isEmpty = false;
        }
        mPartnerHeroCollection = new ListCollection(standard.FindAll(s => s.hero != null));
        mExtraPartnerHeroCollection = new ListCollection(extra.FindAll(s => s.hero != null));
    }
}
