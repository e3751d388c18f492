/*
 * Builds the festival's list from one server record and remembers which row was clicked.
 * CommitData picks the cell by the record's kind and turns each row into an entry, storing its
 * rewards at the same index in mRewards. OnClick keeps the row's id and rewards in mId and mReward
 * before it triggers the request. When the award arrives, the controller calls
 * OnCreateRewardPopup, which shows those rewards and updates the matching entry.
 */
namespace Game;

/// <summary>
/// The festival's list: welfare and task rows (kinds 1 and 2) in the themed milestone cell, or the festival shop's
/// goods (kind 3) in the themed goods cell; "#" in a reward or price is the festival currency. A purchase lowers its
/// goods' purchases left without a new request.
/// </summary>
public class FestivalActivityCanvas : SevenDayCanvas
{
    public const string DayCell = "FestivalActivityItemRenderer", ShopCell = "FestivalActivityShopItemRenderer", Module = "FestivalActivity";
    const int DaySize = 200, ShopSize = 150;

    /// <summary>
    /// One cell per template name, so switching between tabs reuses the loaded cell. A failed load
    /// is stored as null and not tried again.
    /// </summary>
    readonly Dictionary<string, Platform.Engine.Node?> mCells = new();
    /// <summary>
    /// Set from record.type, which the controller rewrites: 1 welfare, 2 task, 3 shop. It is not
    /// the server's type code.
    /// </summary>
    int mKind;

    protected override void CommitData()
    {
        if (Data is not FestivalActivityInfoVO record) return;
        // Must be emptied together with the collection, because an entry's "index" points into
        // this list.
        mRewards = new List<List<ResourceValue>>();
        mListCollection = new ListCollection();
        mKind = record.type;
        if (mListContent != null)
        {
            var template = mKind == 3 ? ShopCell : DayCell;
            if (!mCells.TryGetValue(template, out var cell))
                mCells[template] = cell = ListCells.FitIntoRow(AssetManager.LoadAtModule(template, Module)?.Instantiate(), grid: false);
            mListContent.itemSize = mKind == 3 ? ShopSize : DaySize;
            mListContent.ItemRenderer = cell;
        }
        // Welfare rows are listed last first. The index is counted after the reversal, so it
        // follows the shown order: of 3 rows, the record's third gets index 0.
        IEnumerable<SevenDayTaskVO> rows = mKind == 1 ? Enumerable.Reverse(record.info) : record.info;
        int index = 0;
        foreach (var row in rows)
            mListCollection.Add(mKind == 3 ? OnCreateShopContent(record, row, index++) : OnCreateDayContent(record, row, index++));
        mListContent?.DataProvider = mListCollection;
    }

    /// <summary>
    /// Each call must add exactly one item to mRewards, even an empty one, or the indexes of later
    /// rows would no longer match.
    /// </summary>
    ASObject OnCreateDayContent(FestivalActivityInfoVO record, SevenDayTaskVO row, int index)
    {
        var (title, rewards) = mKind == 1 ? Welfare(row, record.rewardId) : Task(row, record.rewardId);
        mRewards.Add(rewards);
        return new ASObject
        {
            ["index"] = index, ["id"] = row.id, ["round"] = title, ["rewardList"] = rewards.Select(r => r.ToValueByBID()).ToList(),
            ["flag"] = row.finish, ["templeId"] = record.templeId,
        };
    }

    static (string, List<ResourceValue>) Welfare(SevenDayTaskVO row, int rewardId)
    {
        var gift = SevenDayTexts.FestivalLoginGift(row.id);
        // A row without a configured gift still gets an entry, with an empty title and no rewards.
        if (gift == null) return ("", []);
        var (title, _) = SevenDayTexts.Welfare(row, gift);
        // The gift's total_recharge picks the list: 0 gives up_rewards, any other value
        // recharge_rewards.
        return (title, FestivalTheme.Rewards(gift.total_recharge == 0 ? gift.up_rewards : gift.recharge_rewards, rewardId));
    }

    static (string, List<ResourceValue>) Task(SevenDayTaskVO row, int rewardId)
    {
        var target = SevenDayTexts.FestivalTarget(row.id);
        if (target == null) return ("", []);
        var (title, _) = SevenDayTexts.Task(row, target);
        return (title, FestivalTheme.Rewards(target.reach_ac_rewards, rewardId));
    }

    ASObject OnCreateShopContent(FestivalActivityInfoVO record, SevenDayTaskVO row, int index)
    {
        var exchange = SevenDayTexts.Exchange(row.id);
        // The price is a comma list, read in the order bid, id, amount: "3,5001,20" would give
        // goldItemBid 3, goldItemId 5001 and gold 20.
        var price = FestivalTheme.WithCurrency(exchange?.price, record.rewardId).Split(',');
        var goods = new SundriesShopItemValue
        {
            id = row.id, goldItemBid = Part(price, 0), goldItemId = Part(price, 1), gold = Part(price, 2),
            list = FestivalTheme.Rewards(exchange?.sell_rewards, record.rewardId), hnum = row.num, pnum = exchange?.sell_sum ?? 0,
        };
        mRewards.Add(goods.list);
        return new ASObject { ["index"] = index, ["id"] = row.id, ["itemData"] = goods, ["templeId"] = record.templeId };
    }

    /// <summary>
    /// A missing price part counts as 0, so a short or empty price does not run past the array.
    /// </summary>
    static int Part(string[] parts, int i) => i < parts.Length ? SevenDayTexts.ToInt(parts[i]) : 0;

    public override void OnClick(string type, object? data)
    {
        if (data is not ASObject entry || onTrigger == null) return;
        ReplyValues.TryReadInt(entry.GetValueOrDefault("index"), out int index);
        switch (type)
        {
            case UISundriesShopGoodItemRenderer.BUY_SHOP_GOODS when entry.GetValueOrDefault("itemData") is SundriesShopItemValue goods:
                // The id and rewards are kept because the award notification does not bring them
                // to OnCreateRewardPopup. They must be set before onTrigger, which sends the
                // request.
                mId = goods.id;
                mReward = index >= 0 && index < mRewards.Count ? mRewards[index] : [];
                onTrigger(UISundriesShopGoodItemRenderer.BUY_SHOP_GOODS, mId);
                break;
            case AccPayGiftItemRenderer.CLICK_REWARD:
                ReplyValues.TryReadInt(entry.GetValueOrDefault("id"), out mId);
                // An index outside the list gives an empty reward list instead of an exception.
                mReward = index >= 0 && index < mRewards.Count ? mRewards[index] : [];
                onTrigger(FestivalActivityEventType.ON_CLICK_ITEM, mId);
                break;
        }
    }

    public override void OnCreateRewardPopup()
    {
        RewardPopup.Show(mReward, null, "", RewardPopup.DefaultDepth, 1, RewardPopup.DefaultButton);
        foreach (var item in mListCollection)
        {
            // Entries are matched by id, not by index; unreadable ids are skipped.
            if (item is not ASObject entry || !ReplyValues.TryReadInt(entry.GetValueOrDefault("id"), out int id) || id != mId) continue;
            // Goods with hnum 3 drop to 2; a welfare or task row gets flag 2 in place of its
            // finish value.
            if (mKind == 3 && entry.GetValueOrDefault("itemData") is SundriesShopItemValue goods) goods.hnum--;
            else entry["flag"] = 2;
            mListCollection.UpdateItem(entry);
        }
    }
}
