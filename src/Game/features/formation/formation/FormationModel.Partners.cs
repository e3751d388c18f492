namespace Game;

// The partner slots (7 to 12 regular, 13 to 17 extra), the union rows of the lineup heroes and the
// partners that grant the partner bonus. Row n of the partner-slot table serves slot 6 + n.
public partial class FormationModel
{
    const int FirstPartnerSlot = 7, LastRegularPartnerSlot = 12;

    /// <summary>Makes the partner slots from the table, locked where the last (2,4) reply says so.</summary>
    public void InitPartnerHeroItemData()
    {
        mPartnerHeroCollection = new ListCollection();
        mExtraPartnerHeroCollection = new ListCollection();
        var rows = XmlModel.GetAll<XmlLittleFriend>();
        for (var i = 0; i < rows.Count; i++)
        {
            var slot = new FormationItemValue { hpos = FirstPartnerSlot + i, lockLevel = rows[i].type, isLock = IsPartnerSlotLocked(i), isEmpty = true };
            (slot.hpos <= LastRegularPartnerSlot ? mPartnerHeroCollection : mExtraPartnerHeroCollection).Add(slot);
        }
    }

    // A state list shorter than the table leaves the later slots unknown: they stay locked rather than fail.
    bool IsPartnerSlotLocked(int index)
    {
        if (index < mListPartnersPos.Count) return mListPartnersPos[index].value == 0;
        Logger.Log("伙伴位状态缺少第 " + (index + 1) + " 个, 按未开放处理", false);
        return true;
    }

    /// <summary>Refills the regular partner slots from the player's partners; lock flags stay.</summary>
    public ListCollection GetPartnerHerosData()
    {
        foreach (var row in mPartnerHeroCollection) Empty(mPartnerHeroCollection, (FormationItemValue)row!);
        foreach (var hero in mGlobalModel.GetPartnerHeroes())
        {
            var index = hero.hpos - FirstPartnerSlot;
            if (hero.hpos > LastRegularPartnerSlot || index < 0 || index >= mPartnerHeroCollection.Count) continue;
            Fill(mPartnerHeroCollection, (FormationItemValue)mPartnerHeroCollection[index]!, hero);
        }
        return mPartnerHeroCollection;
    }

    /// <summary>Refills the extra partner slots by position, then orders them 15 first and the rest ascending.</summary>
    public ListCollection GetExtraPartnerHerosData()
    {
        foreach (var row in mExtraPartnerHeroCollection) Empty(mExtraPartnerHeroCollection, (FormationItemValue)row!);
        foreach (var hero in mGlobalModel.GetPartnerHeroes())
        {
            if (hero.hpos <= LastRegularPartnerSlot) continue;
            foreach (var row in mExtraPartnerHeroCollection)
                if (row is FormationItemValue slot && slot.hpos == hero.hpos) Fill(mExtraPartnerHeroCollection, slot, hero);
        }
        mExtraPartnerHeroCollection.Sort(FormationPantnerExtraComparer.Instance);
        return mExtraPartnerHeroCollection;
    }

    static void Empty(ListCollection list, FormationItemValue slot)
    {
        slot.hero = null;
        slot.isEmpty = true;
        list.UpdateItem(slot);
    }

    static void Fill(ListCollection list, FormationItemValue slot, HeroValue hero)
    {
        slot.hero = hero;
        slot.isEmpty = false;
        slot.hpos = hero.hpos;
        list.UpdateItem(slot);
    }

    /// <summary>The slot record a purchase of <paramref name="pos"/> unlocks; a fresh one when the lists lack it.</summary>
    FormationItemValue BoughtSlot(int pos)
    {
        if (pos < 13)
        {
            var index = pos - FirstPartnerSlot;
            return index >= 0 && index < mPartnerHeroCollection.Count
                ? (FormationItemValue)mPartnerHeroCollection[index]!
                : new FormationItemValue { hpos = pos, isEmpty = true };
        }
        foreach (var row in mExtraPartnerHeroCollection)
            if (row is FormationItemValue slot && slot.hpos == pos) return slot;
        return new FormationItemValue { hpos = pos, isEmpty = true };
    }

    /// <summary>The partners that grant the partner bonus: placed partners of quality above 3 and aptitude above 9.</summary>
    public List<HeroValue> GetPartnerAttribute()
    {
        mListPartnerAttribute.Clear();
        foreach (var hero in mGlobalModel.GetPartnerHeroes())
            if (hero.hpos > 6 && hero.qua > 3 && XmlModel.Get<XmlHero>(hero.hero_id) is { qualifications: > 9 })
                mListPartnerAttribute.Add(hero);
        return mListPartnerAttribute;
    }
}
