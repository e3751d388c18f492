namespace Game;

// The initial data load: nineteen requests, sixteen counted replies and the "Complete" notice; the power
// request; and the reply handlers that store each list.
public partial class GlobalModel
{
    /// <summary>The replies the load waits for: three fewer than the nineteen requests, so the treasure gems,
    /// the handbook bonuses and the skill tree are applied when they arrive.</summary>
    const int InitialReplies = 16;

    static readonly (int dest, int cmd)[] InitialRequests =
    {
        (2, 1), (2, 2), (3, 1), (3, 6), (3, 9), (3, 12), (3, 14), (6, 6), (27, 2), (31, 1),
        (31, 6), (36, 1), (36, 4), (36, 13), (3, 35), (24, 12), (3, 41), (36, 11), (2, 27),
    };

    int mRequestCount;
    int mResponseCount;

    public void DoInitializeData()
    {
        mRequestCount = InitialReplies;
        foreach (var (dest, cmd) in InitialRequests) mSocketManager.PushMessage(dest, cmd, null);
    }

    public void DoUpdatePower() => mSocketManager.PushMessage(2, 12, null);

    /// <summary>Reloads every treasure gem.</summary>
    public void UpdateTreasureStone() => mSocketManager.PushMessage(3, 41, null);

    void RegisterLoadCallbacks()
    {
        Register(2, 1, GetHeroCallback);
        Register(2, 2, GetHeroDebrisCallback);
        Register(2, 12, GetPowerCallback);
        Register(3, 1, GetEquipCallback);
        Register(3, 6, GetEquipFragmentCallback);
        Register(3, 9, GetDressCallback);
        Register(3, 12, GetDirectCallback);
        Register(3, 14, GetTreasureCallback);
        Register(6, 6, GetGenuineCallback);
        Register(27, 2, GetDaohengCallback);
        Register(31, 1, GetTacticsCallback);
        Register(31, 6, GetStoneCallback);
        Register(36, 1, GetCollectItemCallback);
        Register(36, 4, GetCollectTreasureCallback);
        Register(36, 13, GetCollectDressCallback);
        Register(36, 11, GetCollectAddCallback);
        Register(3, 35, GetAwakenListCallback);
        Register(24, 12, AwesomeActivityActiveCallback);
        Register(3, 41, GetTreasureStoneCallback);
        Register(2, 27, GetSkillTreeCallback);
    }

    void Register(int dest, int cmd, SocketCallback callback) => mSocketManager.RegisterCallback(dest, cmd, callback, false);

    /// <summary>Runs one initial reply's storing step when its result passed the quiet check, and counts the reply
    /// whatever happened; the count that reaches the expected number announces the load, exactly once.</summary>
    void Initial(ASObject? response, Action<ASObject> store)
    {
        try
        {
            if (response != null && ActionResult.Check(Entry(response, "actionResult"), false)) store(response);
        }
        finally
        {
            CountInitialReply();
        }
    }

    void CountInitialReply()
    {
        mResponseCount++;
        if (mResponseCount == mRequestCount) NotifyAnObserver(GlobalEventType.COMPLETE, null);
    }

    internal void GetHeroCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mHeroes, r, "herolist", max => mUser.max_hero = max);
        InitHeroLock();
    });

    internal void GetHeroDebrisCallback(ASObject? response, ASObject? request) => Initial(response, r => Fill(mHeroDebris, r, "listvo"));

    internal void GetEquipCallback(ASObject? response, ASObject? request) =>
        Initial(response, r => Fill(mEquips, r, "itemVO", max => mUser.max_equip = max));

    internal void GetEquipFragmentCallback(ASObject? response, ASObject? request) =>
        Initial(response, r => Fill(mEquipFragments, r, "itemVO", max => mUser.max_equip_fragment = max));

    internal void GetDressCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mEquipDresses, r, "dressList", max => mUser.max_dress = max);
        if (r.TryGetValue("collection", out var collection))
            ObjectHelper.SetValue(mUser, new ASObject { ["collection"] = collection });
    });

    internal void GetDirectCallback(ASObject? response, ASObject? request) =>
        Initial(response, r => Fill(mDirect, r, "itemVO", max => mUser.max_direct = max));

    /// <summary>The treasure records are new, so the gems already loaded (when the gem reply came first) are placed
    /// into them again.</summary>
    internal void GetTreasureCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mTreasures, r, "listvo", max => mUser.max_treasure = max);
        PlaceTreasureStones();
    });

    internal void GetGenuineCallback(ASObject? response, ASObject? request) =>
        Initial(response, r => Fill(mGenuines, r, "listvo", max => mUser.max_genuine = max));

    internal void GetDaohengCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mDaohengHeroes, r, "heroShenmoList");
        mDaohengHeroes.Sort(DaoHengComparer.Instance);
    });

    internal void GetTacticsCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mTactics, r, "formList");
        Fill(mTacticsFragments, r, "fargmentList");
    });

    internal void GetStoneCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mStones, r, "stoneList");
        foreach (var stone in mStones) FormatStoneWashAddBuyOne(stone);
    });

    internal void GetCollectItemCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mEquipCollect, r, "data");
        foreach (int id in mEquipCollect.ConvertAll(c => c.id)) Rules.SetEquipBuffRedDot(id);
    });

    internal void GetCollectTreasureCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mTreasuresCollect, r, "data");
        foreach (int id in mTreasuresCollect.ConvertAll(c => c.id)) Rules.SetTreasureBuffRedDot(id);
    });

    internal void GetCollectDressCallback(ASObject? response, ASObject? request) => Initial(response, r => Fill(mDressCollect, r, "data"));

    internal void GetCollectAddCallback(ASObject? response, ASObject? request)
    {
        try
        {
            Initial(response, r =>
            {
                Fill(mHandbookAttributes, r, "info");
                DropHeroAttributes();
            });
        }
        finally
        {
            Rules.CheckTreasureStone();
        }
    }

    internal void GetAwakenListCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        var bag = ObjectHelper.Get<AwakeBagVO>(r);
        if (bag.itemVO != null) mAwakeEquips = bag.itemVO;
    });

    internal void AwesomeActivityActiveCallback(ASObject? response, ASObject? request) => Initial(response, r => Fill(mActivityCollect, r, "active"));

    internal void GetTreasureStoneCallback(ASObject? response, ASObject? request) => Initial(response, r =>
    {
        Fill(mTreasureStones, r, "listvo");
        PlaceTreasureStones();
        DropHeroAttributes();
    });

    /// <summary>
    /// The gems, the handbook bonuses and the skill tree arrive after the load has been announced (and a gem
    /// reload at any time), when screens may already have computed attributes without them: every owned hero's
    /// cached attributes go.
    /// </summary>
    void DropHeroAttributes()
    {
        foreach (var hero in mHeroes) Rules.InvalidateAttributeCache(hero.htid);
    }

    /// <summary>Rebuilds every treasure's gem list from the gems' own placement.</summary>
    void PlaceTreasureStones()
    {
        var byEtid = new Dictionary<int, List<TreasureValue>>();
        foreach (var treasure in mTreasures)
        {
            treasure.listStone.Clear();
            if (!byEtid.TryGetValue(treasure.etid, out var same)) byEtid[treasure.etid] = same = new();
            same.Add(treasure);
        }
        foreach (var gem in mTreasureStones)
            if (gem.hpos != 0 && byEtid.TryGetValue(gem.hpos, out var holders))
                foreach (var treasure in holders) treasure.listStone.Add(gem);
    }

    /// <summary>The skill tree takes the first reply whole and ignores later ones; no result check.</summary>
    internal void GetSkillTreeCallback(ASObject? response, ASObject? request)
    {
        try
        {
            if (response != null && !Features.HasHeroNatureList)
            {
                Features.InitSkillTreeListData(response);
                DropHeroAttributes();
            }
        }
        finally
        {
            CountInitialReply();
        }
    }

    internal void GetPowerCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(Entry(response, "actionResult"), false)) return;
        if (!TryReadLong(Entry(response, "power"), out long power))
        {
            Logger.Log("Power reply without a readable power", false);
            return;
        }
        NotifyAnObserver(GlobalEventType.UPDATE_POWER_CHANGE, new ASObject { ["old"] = mUser.battle_num, ["new"] = power });
        mUser.battle_num = power;
        if (response.TryGetValue("listvo", out var powers)) mUser.heroPower = ObjectHelper.Get<List<UserHeroPowerValue>>(powers);
        NotifyAnObserver(GlobalEventType.UPDATE_USER_HERO_POWER, null);
        NotifyAnObserver(GlobalEventType.UPDATE_USER_AFTER, null);
    }
}
