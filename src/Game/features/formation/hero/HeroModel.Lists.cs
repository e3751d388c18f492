namespace Game;

// The hero bag's lists: the player's heroes in the bag order, the hero fragment stacks and the sellable
// benched heroes wrapped for picking. All are views of the player state, made on first request and dropped by Clear; a
// pushed hero is redrawn in them, or leaves them once the player state counts it as gone.
public partial class HeroModel
{
    const int MaxSellQuality = 4;

    ListCollection? mHeroCollection;
    ListCollection? mHeroDebrisCollection;
    ListCollection? mHeroSellCollection;

    void ObserveHeroes() => mGlobalModel.AddObserver(GlobalEventType.UPDATE_HERO, OnUpdateHero);

    /// <summary>The player's heroes in the bag order; made once from the player state, returned unchanged afterwards.</summary>
    public ListCollection GetAllHero()
    {
        if (mHeroCollection != null) return mHeroCollection;
        var heroes = new List<HeroValue>(mGlobalModel.Heroes);
        heroes.Sort(HeroValueComparer.Instance);
        return mHeroCollection = new ListCollection(heroes);
    }

    /// <summary>The hero fragment stacks, those that can compose first; made once from the player state.</summary>
    public ListCollection GetAllDebris()
    {
        if (mHeroDebrisCollection != null) return mHeroDebrisCollection;
        var stacks = new List<HeroDebrisValue>(mGlobalModel.HeroDebris);
        stacks.Sort(HeroDebrisValueComparer.Instance);
        return mHeroDebrisCollection = new ListCollection(stacks);
    }

    /// <summary>
    /// The benched heroes that may be sold (quality 4 or less, sellable, level 1), unselected, in the bag
    /// order. An existing list loses its sold entries and its selections instead.
    /// </summary>
    public ListCollection GetAllHeroForSell()
    {
        if (mHeroSellCollection != null)
        {
            for (var i = mHeroSellCollection.Count - 1; i >= 0; i--)
            {
                if (mHeroSellCollection[i] is not HeroCheckValue row) continue;
                if (row.hero?.num == 0) mHeroSellCollection.RemoveAt(i);
                else row.isSelected = false;
            }
            return mHeroSellCollection;
        }
        var benched = mGlobalModel.GetBackupHeroes();
        benched.Sort(HeroValueComparer.Instance);
        mHeroSellCollection = new ListCollection();
        foreach (var hero in benched)
            if (XmlModel.Get<XmlHero>(hero.hero_id) is { quality: <= MaxSellQuality, sell_able: 1 } && hero.hero_level == 1)
                mHeroSellCollection.Add(new HeroCheckValue { hero = hero });
        return mHeroSellCollection;
    }

    /// <summary>Drops the lists; the hero bag calls it when it closes.</summary>
    public void Clear()
    {
        DropHeroList();
        DropDebrisList();
        mHeroSellCollection?.Clear();
        mHeroSellCollection = null;
    }

    /// <summary>Redraws every entry of the hero list with that htid, or removes it once its count is 0.</summary>
    public void UpdateHero(int tid) => Refresh(mHeroCollection, tid, row => row as HeroValue);

    /// <summary>The same on the sell list.</summary>
    public void UpdateHeroForSell(int tid) => Refresh(mHeroSellCollection, tid, row => (row as HeroCheckValue)?.hero);

    static void Refresh(ListCollection? list, int tid, Func<object?, HeroValue?> heroOf)
    {
        if (list == null) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (heroOf(list[i]) is not { } hero || hero.htid != tid) continue;
            if (hero.num != 0) list.UpdateItem(list[i]);
            else list.RemoveAt(i);
        }
    }

    void OnUpdateHero(object? data)
    {
        if (data is HeroValue hero) UpdateHero(hero.htid);
    }

    void DropDebrisList()
    {
        mHeroDebrisCollection?.Clear();
        mHeroDebrisCollection = null;
    }

    /// <summary>Strengthened heroes come back in the new order the next time the list is asked for.</summary>
    void DropHeroList()
    {
        mHeroCollection?.Clear();
        mHeroCollection = null;
    }
}
