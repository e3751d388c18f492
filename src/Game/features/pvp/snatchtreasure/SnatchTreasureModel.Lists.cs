namespace Game;

// The lists the screens show and the selection the robbing screen keeps.
public partial class SnatchTreasureModel
{
    /// <summary>Every fragment held at least once; a treasure without fragments counts as composable.</summary>
    public static bool IsComposable(SnatchTreasureItemValue? treasure) => treasure?.frag?.TrueForAll(f => f.num > 0) ?? true;

    /// <summary>The treasures of one kind, the selection carried over: its new record is marked (the screen selects
    /// it later); without one, or when it is of another kind, the first treasure becomes the selection. Null without a list.</summary>
    public ListCollection? GetTreasureByType(int type)
    {
        isHasNowTreasure = false;
        if (snatchTreasureValue?.fragment is not { } all) return null;
        mTreasureCollection?.Clear();
        mTreasureCollection = new ListCollection();
        foreach (var treasure in all)
        {
            if (treasure == null) continue;
            treasure.isSelected = false;
            if (treasure.tpye == type) mTreasureCollection.Add(treasure);
        }
        if (selectTreasure != null)
            foreach (var item in mTreasureCollection.Cast<SnatchTreasureItemValue>().ToList())
                if (item.treaid == selectTreasure.treaid)
                {
                    item.isSelected = true;
                    mTreasureCollection.UpdateItem(item);
                    isHasNowTreasure = true;
                }
        if (!isHasNowTreasure && mTreasureCollection.Count > 0 && mTreasureCollection[0] is SnatchTreasureItemValue first)
        {
            first.isSelected = true;
            mTreasureCollection.UpdateItem(first);
            selectTreasure = first;
            NotifyAnObserver(SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, IsComposable(first));
        }
        return mTreasureCollection;
    }

    /// <summary>The last built collection, sorted once the player is past the opening level (at it, the server's
    /// order stays, as the tutorial's steps expect).</summary>
    public ListCollection? GetNowTreasureListCollection
    {
        get
        {
            var gate = XmlModel.Get<XmlOpenConditions>(ModuleName.SnatchTreasure);
            if (mTreasureCollection != null && gate != null && GlobalModel.GetUser().level > gate.open_point)
                mTreasureCollection.Sort(SnatchTreasureComparer.Instance.Compare);
            return mTreasureCollection;
        }
    }

    public void UpdateSelected(SnatchTreasureItemValue value)
    {
        if (ReferenceEquals(value, selectTreasure)) return;
        if (mTreasureCollection != null)
            foreach (var item in mTreasureCollection.Cast<object>().ToList())
                if (item is SnatchTreasureItemValue treasure)
                {
                    treasure.isSelected = false;
                    mTreasureCollection.UpdateItem(treasure);
                }
        selectTreasure = value;
        value.isSelected = true;
        mTreasureCollection?.UpdateItem(value);
        NotifyAnObserver(SnatchTreasureType.UPDATE_TREASURE_COMPOSE_STATE, IsComposable(value));
    }

    /// <summary>How many complete sets the selected treasure's fragments make: the smallest count; 0 without fragments.</summary>
    public int GetOneKeyComposeCount => selectTreasure?.frag is { Count: > 0 } frag ? frag.Min(f => f.num) : 0;

    /// <summary>The targets of the last list, in the server's order; null before the first.</summary>
    public ListCollection? GetEnemyList
    {
        get
        {
            if (snatchTreasureIndianaListValue?.userlist is not { } users) return null;
            mEnemyCollection?.Clear();
            mEnemyCollection = new ListCollection(users);
            return mEnemyCollection;
        }
    }

    /// <summary>The attempts of the last one-key or five-robbery reply, numbered from 1; null before the first.</summary>
    public ListCollection? GetOneKeyRewardList
    {
        get
        {
            if (snatchTreasureOneKeyRewardList is not { } attempts) return null;
            mOneKeyRewardCollection?.Clear();
            for (int i = 0; i < attempts.Count; i++) attempts[i].index = i + 1;
            mOneKeyRewardCollection = new ListCollection(attempts);
            return mOneKeyRewardCollection;
        }
    }

    /// <summary>Clears and drops the three collections; the robbing screen calls it when it closes.</summary>
    public void Clear()
    {
        mTreasureCollection?.Clear();
        mEnemyCollection?.Clear();
        mOneKeyRewardCollection?.Clear();
        mTreasureCollection = mEnemyCollection = mOneKeyRewardCollection = null;
    }
}
