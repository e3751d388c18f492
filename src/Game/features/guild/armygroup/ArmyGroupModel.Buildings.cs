/*
 * Sends the guild's building requests and turns their replies into records for the screens. Each
 * request method passes a command number and its arguments to Send; the matching callback gets the
 * response together with the request, checks the outcome, reads the fields and then notifies
 * observers. What a reply does not carry is kept in fields from the request on, such as the bought
 * goods' reward and the temple level. Replies that change the guild mostly ask for fresh data by a
 * further request. The emblem parts live in four lists and four chosen ids, rebuilt together by
 * InitPatternData.
 */
using System.Globalization;

namespace Game;

// The buildings: the hall and its devotion, raising a building, the two shops, the temple's worship, the activity list
// with the guild's dragons, the warehouse with its giving and log, and the emblem.
public partial class ArmyGroupModel
{
    public const string PatternSaved = "修改成功";
    /// <summary>
    /// Slot indexes for User.SetExtIcon: a worship writes 1 into slot 0, and a bought dungeon fight
    /// writes the number of fights into slot 1.
    /// </summary>
    public const int TempleSlot = 0, FubenSlot = 1, GrabSlot = 17, HallSlot = 24;
    const int RewardDepth = 95;
    const string RewardButton = "确 定";

    /// <summary>The guild's dragon items from the last activity list.</summary>
    public static List<ResourceValue> dragonList = [];

    /// <summary>Set when the hall has been raised: the emblem designer's red dot comes back on each screen start until it opens.</summary>
    public bool buildFamily;
    /// <summary>The temple level sent with the last worship: its row pays the reward.</summary>
    public int mTempleLV;
    /// <summary>The reward record of the goods being bought, kept from the purchase until its reply.</summary>
    public object? mBuyShopItem;
    /// <summary>
    /// Null until the first accepted dragon-list reply, then replaced as a whole by each later one.
    /// </summary>
    public ArmyGroupActivityValue? armyGroupActivityValue;
    /// <summary>
    /// One list for each part_id from 1 to 4. They are cleared and refilled in place, so a view may
    /// hold on to the list object.
    /// </summary>
    public readonly ListCollection armyPatternPartTypeListCollection1 = new();
    public readonly ListCollection armyPatternPartTypeListCollection2 = new();
    public readonly ListCollection armyPatternPartTypeListCollection3 = new();
    public readonly ListCollection armyPatternPartTypeListCollection4 = new();
    /// <summary>
    /// The chosen part id of each kind, with 0 for no choice. They are set from the saved emblem,
    /// by RecordPatternPartChange, and for kind 1 by the default in InitPatternData.
    /// </summary>
    public int mPatternPartPosition1, mPatternPartPosition2, mPatternPartPosition3, mPatternPartPosition4;
    ArmyPatternInitValue mArmyPatternInitValue = new();

    public ArmyPatternInitValue ArmyPatternInitValue => mArmyPatternInitValue;

    public void OnOpenFamilyHall() => Send(12);

    /// <summary><paramref name="need"/> is the choice's price: its silver for choice 1, else its gold.</summary>
    public void OnFamilyDayDevote(int con_id, int need) => Send(13, new ASObject { ["con_id"] = con_id, ["need"] = need });

    /// <summary>
    /// The reply handler reads tid back from this request to tell whether the hall was raised, so
    /// the key must stay the same in both places.
    /// </summary>
    public void OnFamilyBuildUplevel(int tid) => Send(14, new ASObject { ["tid"] = tid });

    public void OnFamilyStoreFine() => Send(15);

    /// <summary>From the shop cell's map: <c>item_id</c> and <c>num</c> go out; its <c>reward</c> is kept for the reply.</summary>
    public void OnBuyFamilyFine(ASObject data)
    {
        // Kept here because the reward is not part of the request; the buy callback shows it once
        // the purchase is accepted. Both shops use this one field.
        mBuyShopItem = ReplyValues.Entry(data, "reward");
        Send(16, new ASObject { ["item_id"] = ReplyValues.Entry(data, "item_id"), ["num"] = Wide(data, "num") });
    }

    public void OnFamilyStoreCommon() => Send(17);

    public void OnBuyFamilyCommon(ASObject data)
    {
        mBuyShopItem = ReplyValues.Entry(data, "reward");
        // Unlike the other shop's purchase, this one also sends the goods' nlevel.
        Send(18, new ASObject
        {
            ["item_id"] = ReplyValues.Entry(data, "item_id"), ["num"] = Wide(data, "num"), ["nlevel"] = ReplyValues.Entry(data, "nlevel"),
        });
    }

    /// <summary>
    /// Reads a number as long, giving 0 when the entry cannot be read as one.
    /// </summary>
    static long Wide(ASObject data, string key) => ReplyValues.TryReadLong(ReplyValues.Entry(data, key), out long value) ? value : 0;

    public void OnCallOnTemple(int nlevel)
    {
        // Stored before sending, since CallOnTempleCallback looks up the reward by this level and
        // not by anything in the reply.
        mTempleLV = nlevel;
        Send(19, new ASObject { ["nlevel"] = nlevel });
    }

    public void OnGetDragonList() => Send(47);

    public void OnGetStoreHouse() => Send(49);

    /// <summary><c>to_userid</c> and <c>reward_str</c> (each item as "id:count", joined by ",").</summary>
    public void OnGiveItemPlayer(ASObject args) => Send(50, args);

    public void OnGetGiveData() => Send(51);

    public void DoGetArmyPatternInit() => Send(59);

    /// <summary>Saves an emblem: its four comma-separated parts go out as the texts <c>pos1</c> to <c>pos4</c>.</summary>
    public void DoArmyPatternBuild(string pattern)
    {
        var parts = (pattern ?? "").Split(',');
        var args = new ASObject();
        // Exactly four texts go out: "3,12,5" gives pos4 as empty, a fifth part is ignored, and a
        // null pattern gives four empty texts.
        for (int i = 0; i < 4; i++) args["pos" + (i + 1)] = i < parts.Length ? parts[i] : "";
        Send(60, args);
    }

    public void RecordPatternPartChange(int type, int id)
    {
        // Only remembers the choice; nothing is sent and no list is changed until InitPatternData
        // runs. Types outside 1 to 4 are ignored.
        switch (type)
        {
            case 1: mPatternPartPosition1 = id; break;
            case 2: mPatternPartPosition2 = id; break;
            case 3: mPatternPartPosition3 = id; break;
            case 4: mPatternPartPosition4 = id; break;
        }
    }

    /// <summary>Every emblem part of the table into the list of its kind, the chosen ones selected; the first part of
    /// kind 1 is chosen when none is.</summary>
    public void InitPatternData()
    {
        // The order matters, because a row goes to the list at index part_id - 1.
        ListCollection[] lists =
            [armyPatternPartTypeListCollection1, armyPatternPartTypeListCollection2, armyPatternPartTypeListCollection3, armyPatternPartTypeListCollection4];
        // The method runs again after each emblem reply, so without clearing, the parts would be
        // listed twice.
        foreach (var list in lists) list.Clear();
        foreach (var row in XmlModel.GetAll<XmlPattern>())
        {
            var part = new ArmyPatternPartItemValue { pattern = row };
            switch (row.part_id)
            {
                case 1:
                    // The default must be set before the comparison below, so that the first kind
                    // 1 row is itself marked as selected. The other kinds have no default and may
                    // stay without a choice.
                    if (mPatternPartPosition1 == 0) mPatternPartPosition1 = row.id;
                    part.isSelected = row.id == mPatternPartPosition1;
                    break;
                case 2: part.isSelected = row.id == mPatternPartPosition2; break;
                case 3: part.isSelected = row.id == mPatternPartPosition3; break;
                case 4: part.isSelected = row.id == mPatternPartPosition4; break;
                // Skips the whole row, which keeps part_id - 1 within the four lists.
                default: continue;
            }
            lists[row.part_id - 1].Add(part);
        }
        // Sent after the last row, so observers see complete lists.
        NotifyAnObserver(ArmyGroupEventType.INIT_ARMY_PATTERN_SUCCESS, null);
    }

    /// <summary>The worship reward of the temple at <paramref name="level"/>, each entry's kind text set from its kind
    /// number (empty outside 1 to 12); none without the row.</summary>
    public static List<ResourceValue> TempleReward(int level)
    {
        var rewards = new List<ResourceValue>();
        var text = XmlModel.Get<XmlBpTemple>(level)?.temple_reward;
        // A missing row and an empty reward text both give an empty list, never null.
        if (string.IsNullOrEmpty(text)) return rewards;
        foreach (var entry in text.Split('|'))
        {
            var parts = entry.Split(',');
            // Takes "bid,id,num" entries joined by "|". For "5,101,20|7,3" the first entry gives
            // bid 5, id 101 and num 20; the second has only two parts, so it is logged and skipped
            // while the rest still count.
            if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int bid)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                || !long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out long num))
            {
                Platform.Diagnostics.Log.Warning("XmlBpTemple " + level + ": bad reward \"" + entry + "\"");
                continue;
            }
            rewards.Add(new ResourceValue { bid = bid, id = id, num = num, ctype = KindText(bid) });
        }
        return rewards;
    }

    static string? KindText(int bid) => bid switch
    {
        ResourceType.EquipBid => ResourceType.Equip,
        ResourceType.EquipFragmentBid => ResourceType.EquipFragment,
        ResourceType.TreasureBid => ResourceType.Treasure,
        ResourceType.TreasureFragmentBid => ResourceType.TreasureFragment,
        ResourceType.DressBid => ResourceType.Dress,
        ResourceType.DirectBid => ResourceType.Direct,
        ResourceType.HeroBid => ResourceType.Hero,
        ResourceType.HeroDebrisBid => ResourceType.HeroDebris,
        ResourceType.ResourceBid => ResourceType.Resource,
        ResourceType.GiftBid => ResourceType.Gift,
        ResourceType.BoxBid => ResourceType.Box,
        ResourceType.GenuineEnergyBid => ResourceType.GenuineEnergy,
        _ => null,
    };

    static void ShowRewards(List<object> records) => RewardPopup.Show(records, null, "", RewardDepth, 0, RewardButton);

    void OpenFamilyHallCallback(ASObject? response, ASObject? request)
    {
        // This reply carries its outcome in a nested record, hence Nested; replies checked without
        // it hold the outcome at the top level. One unreadable field drops the whole reply, and
        // observers hear nothing.
        if (!CheckA(Nested(response)) || !TryRecords<BuildInfoValue>(response, "buildInfo", out var choices)
            || !TryInt(response, "status", out int status) || !TryRecords<ASObject>(response, "historyInfo", out var history)) return;
        NotifyAnObserver(ArmyGroupEventType.OPEN_FAMILY_HALL, new FamilyHallValue { buildInfo = choices, status = status, historyInfo = history });
    }

    void FamilyDayDevoteCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response))
        {
            // A refusal of choice 1 also opens the silver prompt when the user has less than the
            // price sent: with need 5000 and 3000 silver it opens, with 5000 silver it does not.
            if (Argument(request, "con_id") == 1 && User.silver < Argument(request, "need")) ItemAlert.Show(ItemAlert.SILVER, 0);
            return;
        }
        Toast(ObjectHelper.Get<ActionResult>(response).msg);
        // The guild record and the hall are both requested again, so the new figures come from the
        // server and are not worked out here.
        OnOpenSelfFamily();
        OnOpenFamilyHall();
    }

    void FamilyBuildUplevelCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        Toast(ObjectHelper.Get<ActionResult>(response).msg);
        OnOpenSelfFamily();
        // Any building's upgrade reloads the guild, but only the hall goes on to set the emblem's
        // red dot.
        if (Argument(request, "tid") != ArmyGroupBuilding.Hall) return;
        buildFamily = true;
        UpdateFlag(new ArmyNavigationUpdateFlagValue { type = "Pattern", state = 1 });
    }

    void FamilyStoreFineCallback(ASObject? response, ASObject? request)
    {
        if (ReadShop<FamilyShopListValue>(response) is { } shop) NotifyAnObserver(ArmyGroupEventType.OPEN_STORE_FINE_SUCC, shop);
    }

    void FamilyStoreCommonCallback(ASObject? response, ASObject? request)
    {
        if (ReadShop<FamilyShopListCommonValue>(response) is not { } shop) return;
        // The shop reply brings the current devotion, so the loaded guild record is brought into
        // line before observers are told. There may be no such record yet.
        if (mMyFamilyData != null) mMyFamilyData.pcon = shop.devote;
        NotifyAnObserver(ArmyGroupEventType.OPEN_STORE_COMMON_SUCC, shop);
    }

    /// <summary>
    /// Reads the form both shops share, with T as the row type. Null means a refused or unreadable
    /// reply, and the callers then notify nobody.
    /// </summary>
    static FamilyShopValue? ReadShop<T>(ASObject? response) where T : class
    {
        if (!CheckA(Nested(response)) || !TryInt(response, "devote", out int devote) || !TryInt(response, "ctime", out int ctime)
            || !TryRecords<T>(response, "shopListVO", out var rows)) return null;
        return new FamilyShopValue { devote = devote, ctime = ctime, shopListVO = new ListCollection(rows) };
    }

    void BuyFamilyFineCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        // The shop is requested again after a purchase, so its rows and devotion are fresh behind
        // the reward popup.
        OnFamilyStoreFine();
        if (mBuyShopItem != null) ShowRewards([mBuyShopItem]);
    }

    void BuyFamilyCommonCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        OnFamilyStoreCommon();
        if (mBuyShopItem != null) ShowRewards([mBuyShopItem]);
    }

    void CallOnTempleCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        User.SetExtIcon(TempleSlot, 1);
        // The reward shown is worked out from the local temple table for the level that was sent;
        // the reply itself only says whether the worship was accepted.
        ShowRewards(TempleReward(mTempleLV).ConvertAll(reward => reward.ToValue()));
        NotifyAnObserver(ArmyGroupEventType.TEMPLE_SUCC, null);
    }

    void GetDragonListCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response)) || !TryRecords<ASObject>(response, "listInfo", out var dragons) || !TryRecords<object>(response, "opens", out var opens)) return;
        armyGroupActivityValue = new ArmyGroupActivityValue
        {
            actionResult = ObjectHelper.Get<ActionResult>(Nested(response)), listInfo = dragons, opens = opens,
        };
        var list = new List<ResourceValue>(dragons.Count);
        // The new list is filled aside and assigned in one step before the notification, so
        // readers of dragonList never meet a half-filled one. An unreadable id or num becomes 0.
        foreach (var dragon in dragons)
            list.Add(new ResourceValue { id = Int(dragon, "id"), num = Int(dragon, "num"), ctype = ResourceType.Resource });
        dragonList = list;
        NotifyAnObserver(ArmyGroupEventType.GET_DRAGON_LIST, null);
    }

    static int Int(ASObject map, string key) => ReplyValues.TryReadInt(ReplyValues.Entry(map, key), out int value) ? value : 0;

    void GetStoreHouseCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response)) || !TryInt(response, "have", out int have) || !TryRecords<ResourceValue>(response, "itemListVO", out var items)) return;
        var house = new FamilyWarehouseValue { actionResult = ObjectHelper.Get<ActionResult>(Nested(response)), have = have, itemListVO = items };
        NotifyAnObserver(ArmyGroupEventType.GET_STORE_HOUSE, house);
    }

    void GiveItemPlayerCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(response)) return;
        // Giving items changes the stock, so the warehouse is requested again and its own reply
        // updates the screen.
        OnGetStoreHouse();
        Toast(ObjectHelper.Get<ActionResult>(response).msg);
    }

    void GetGiveDataCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response)) || !TryRecords<AllocationLogValue>(response, "listVO", out var log)) return;
        NotifyAnObserver(ArmyGroupEventType.GET_GIVE_DATA, new ListCollection(log));
    }

    void ArmyPatternInitCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(Nested(response))) return;
        // A null spend_list is accepted, but a value of another shape ends the handling before
        // conversion, leaving the previous emblem data and choices in place.
        if (ReplyValues.Entry(response, "spend_list") is { } spend and not IDictionary<string, object?>)
        {
            Platform.Diagnostics.Log.Warning("ArmyGroupModel: \"spend_list\" is not a record");
            return;
        }
        mArmyPatternInitValue = ObjectHelper.Get<ArmyPatternInitValue>(response);
        var parts = (mArmyPatternInitValue.pattern ?? "").Split(',');
        var ids = new int[parts.Length];
        bool read = parts.Length == 4;
        // The four ids are taken all or none: "4,17,0,9" sets every position, while "4,17,9" or
        // "4,x,0,9" leaves the earlier choices untouched.
        for (int i = 0; read && i < 4; i++) read = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out ids[i]);
        if (read) (mPatternPartPosition1, mPatternPartPosition2, mPatternPartPosition3, mPatternPartPosition4) = (ids[0], ids[1], ids[2], ids[3]);
        // Runs even when the pattern could not be read, so the lists are filled and kind 1 gets
        // its default if nothing was chosen.
        InitPatternData();
    }

    void ArmyPatternBuildCallback(ASObject? response, ASObject? request)
    {
        if (!CheckB(response)) return;
        // Asks for the saved emblem again; that reply resets the chosen ids and rebuilds the part
        // lists.
        DoGetArmyPatternInit();
        Toast(PatternSaved);
    }
}
