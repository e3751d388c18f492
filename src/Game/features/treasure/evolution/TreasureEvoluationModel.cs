namespace Game;

/// <summary>
/// Treasure evolution: sends the feature's six requests of dest 3, keeps the pedestal level, the last attempt and the
/// last store state, and builds the lists the evolution screen and the parts store show. It changes no player
/// records: counts, treasures and gold follow the server's pushes. Reached as <see cref="ITreasureEvoluationModel"/>
/// by the name "TreasureEvoluationModel".
/// </summary>
public partial class TreasureEvoluationModel : Model, ITreasureEvoluationModel
{
    const int Dest = 3, StoreCmd = 37, BuyCmd = 38, RefreshCmd = 39, EvolveCmd = 40, OpenCmd = 46, BoxCmd = 47;
    /// <summary>The parts store's currency and the technology points, both items.</summary>
    public const int PartsItem = 12118, TechnologyItem = 12119;
    public const string Bought = "兑换成功", Refreshed = "刷新成功", BoxTitle = "[FFFF00]恭喜您获得科技宝箱奖励:";

    readonly SocketManager mSocket = SocketManager.GetInstance();
    readonly GlobalModel mGlobalModel = ModelManager.GetModel<GlobalModel>();
    int mPeiTaiLevel;
    TreasureEvoluationListValue? mEvolutionRewardValue;
    TreasureEvoluationStoreValue? mStoreValue;
    ListCollection? mStoreItems;
    TreasureEvoluationStoreItemValue? mSelected;
    ListCollection? mMaterials;

    public TreasureEvoluationModel()
    {
        foreach (var (cmd, handler) in Handlers()) mSocket.RegisterCallback(Dest, cmd, handler, true);
    }

    (int cmd, SocketCallback handler)[] Handlers() =>
    [
        (OpenCmd, OpenCallback), (EvolveCmd, EvoluationCallback), (StoreCmd, OpenStoreCallback), (BuyCmd, BuyCallback),
        (RefreshCmd, RefreshCallback), (BoxCmd, TechnologyBoxCallback),
    ];

    public void DoOpenTreasureEvoluation() => mSocket.PushMessage(Dest, OpenCmd, null);

    /// <summary>{idstr: the placed treasures' etids in slot order joined by ":"}.</summary>
    public void DoTreasureEvoluation(ASObject args) => mSocket.PushMessage(Dest, EvolveCmd, args);

    public void DoOpenStore() => mSocket.PushMessage(Dest, StoreCmd, null);

    public void DoBuyStoreItem(int sid, int id) => mSocket.PushMessage(Dest, BuyCmd, new ASObject { ["sid"] = sid, ["id"] = id });

    /// <summary>The request carries nothing of <paramref name="from"/>.</summary>
    public void DoRefreshStore(int from) => mSocket.PushMessage(Dest, RefreshCmd, new ASObject());

    public void DoChangeTechnologyBox() => mSocket.PushMessage(Dest, BoxCmd, new ASObject { ["id"] = 1, ["num"] = 1 });

    public void UpdateSelected(TreasureEvoluationStoreItemValue value) => mSelected = value;

    public TreasureEvoluationStoreValue? StoreValue => mStoreValue;

    public int PeiTaiLevel => mPeiTaiLevel;

    public TreasureEvoluationListValue? EvolutionRewardValue => mEvolutionRewardValue;

    /// <summary>A new list of the store's goods in order, null before the first store reply; a buy reply redraws its
    /// good in the list returned last.</summary>
    public ListCollection? StoreItemCollection
    {
        get
        {
            if (mStoreValue == null) return null;
            mStoreItems?.Clear();
            mStoreItems = new ListCollection();
            foreach (var good in mStoreValue.shopList ?? []) mStoreItems.Add(good);
            return mStoreItems;
        }
    }

    /// <summary>A new list of the treasures an attempt may take: in no lineup slot, purple, untouched (level and refine
    /// 0), of kind 5 or 6, in treasure order. Treasures already placed stay in it.</summary>
    public ListCollection TreasureEvoluationListCollection
    {
        get
        {
            var list = new ListCollection();
            foreach (var treasure in mGlobalModel.Treasures)
                if (treasure is { hpos: 0, refine: 0, level: 0 } && XmlModel.Get<XmlItemTreasure>(treasure.item_id) is { quality: 4, minor_type: 5 or 6 })
                    list.Add(treasure);
            list.Sort(TreasureComparer.Instance);
            return list;
        }
    }

    /// <summary>The material row of a pedestal level: a cell per cost of its row in order, then a slot per purple
    /// treasure an attempt takes. A level without a row has no materials.</summary>
    public ListCollection EvoluationMaterialList(int level)
    {
        mMaterials?.Clear();
        mMaterials = new ListCollection();
        if (XmlModel.Get<XmlTreasureBlank>(level) is not { } row)
        {
            Logger.Log("宝物进化没有等级 " + level + " 的台座", false);
            return mMaterials;
        }
        int pos = 0;
        foreach (var entry in RuleText.Split(row.spend, '|'))
        {
            if (entry.Length == 0) continue;
            if (ResourceValue.ChangeToValueByString(entry) is not { } cost) continue;
            mMaterials.Add(new TreasureEvoluationMaterialValue { pos = ++pos, resourceValue = cost });
        }
        for (int i = 0; i < row.purple_spend; i++) mMaterials.Add(new TreasureEvoluationMaterialValue { pos = ++pos, isTreasure = true });
        return mMaterials;
    }

    /// <summary>Places a treasure into the cell at <paramref name="pos"/> (none empties it) and redraws the cell.</summary>
    public void UpdateMaterial(int pos, TreasureValue? treasure)
    {
        if (mMaterials == null) return;
        foreach (TreasureEvoluationMaterialValue cell in mMaterials)
        {
            if (cell.pos != pos) continue;
            cell.treasure = treasure;
            mMaterials.UpdateItem(cell);
        }
    }

    public override void Destroy()
    {
        foreach (var (cmd, handler) in Handlers()) mSocket.RemoveCallback(Dest, cmd, handler);
        base.Destroy();
    }
}
