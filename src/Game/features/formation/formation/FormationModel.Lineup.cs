namespace Game;

// The lineup slots and the selection. Slot 1 is selected whenever the list is built.
public partial class FormationModel
{
    /// <summary>The level that opens the next lineup slot, by the number already open.</summary>
    static int NextLineupLevel(int open) => open switch { 1 => 2, 2 => 9, 3 => 12, 4 => 20, _ => 30 };

    const int LineupSlots = 6;

    /// <summary>The lineup slots rebuilt from the player state: the open slots, then one locked slot while fewer than six are open.</summary>
    public ListCollection GetLineupHeroes()
    {
        mLineupHeroCollection.Clear();
        mLineupHeroCollection = new ListCollection();
        var count = mGlobalModel.User.GetLineupHeroCount(-1);
        for (var hpos = 1; hpos <= count; hpos++) mLineupHeroCollection.Add(new FormationItemValue { hpos = hpos, isEmpty = true });
        foreach (var hero in mGlobalModel.GetLineupHeroes())
        {
            if (hero.hpos < 1 || hero.hpos > count)
            {
                Logger.Log("阵容英雄位置不在已开放的格子里: " + hero.htid + " @ " + hero.hpos, false);
                continue;
            }
            var slot = (FormationItemValue)mLineupHeroCollection[hero.hpos - 1]!;
            slot.hero = hero;
            slot.isEmpty = false;
            slot.hpos = hero.hpos;
            if (slot.hpos == 1)
            {
                slot.isSelected = true;
                selectHero = slot;
                mGlobalModel.SelectedHero = hero;
                NotifyAnObserver(FormationEventType.UPDATE_SELECTED_HERO, slot);
            }
            mLineupHeroCollection.UpdateItem(slot);
        }
        mLineupHeroCollection.Sort(HPosCompare);
        if (count < LineupSlots)
            mLineupHeroCollection.Add(new FormationItemValue { isLock = true, hpos = count + 1, lockLevel = NextLineupLevel(count) });
        return mLineupHeroCollection;
    }

    /// <summary>Selects a lineup slot; selecting the selected one does nothing.</summary>
    public void UpdateSelected(FormationItemValue value)
    {
        if (ReferenceEquals(value, selectHero)) return;
        if (selectHero != null)
        {
            selectHero.isSelected = false;
            mLineupHeroCollection.UpdateItem(selectHero);
        }
        selectHero = value;
        mGlobalModel.SelectedHero = value.hero;
        value.isSelected = true;
        mLineupHeroCollection.UpdateItem(value);
        NotifyAnObserver(FormationEventType.UPDATE_SELECTED_HERO, value);
    }

    /// <summary>Puts the hero into the lineup slot of its position; a position without a slot changes nothing.</summary>
    public void UpdateLineupHero(HeroValue value)
    {
        if (SlotAt(value.hpos) is not { } slot) return;
        slot.hero = value;
        slot.isEmpty = false;
        mLineupHeroCollection.UpdateItem(slot);
        NotifyAnObserver(FormationEventType.UPDATE_LINEUP_HERO, slot);
    }

    /// <summary>
    /// Empties the lineup slot of the hero's position. A hero sent back to the bag arrives with position 0,
    /// so the slot still showing that hero is emptied then; a hero in no slot changes nothing.
    /// </summary>
    public void DeleteLineupHero(HeroValue value)
    {
        if ((SlotAt(value.hpos) ?? SlotOf(value.htid)) is not { } slot) return;
        slot.hero = null;
        slot.isEmpty = true;
        mLineupHeroCollection.UpdateItem(slot);
        NotifyAnObserver(FormationEventType.DELETE_LINEUP_HERO, slot);
    }

    FormationItemValue? SlotAt(int hpos)
    {
        foreach (var row in mLineupHeroCollection)
            if (row is FormationItemValue slot && slot.hpos == hpos) return slot;
        return null;
    }

    FormationItemValue? SlotOf(int htid)
    {
        foreach (var row in mLineupHeroCollection)
            if (row is FormationItemValue { hero: { } hero } slot && hero.htid == htid) return slot;
        return null;
    }

    /// <summary>Orders two lineup slots by position, lowest first.</summary>
    public static int HPosCompare(object? itemA, object? itemB) =>
        ((itemA as FormationItemValue)?.hpos ?? 0).CompareTo((itemB as FormationItemValue)?.hpos ?? 0);
}
