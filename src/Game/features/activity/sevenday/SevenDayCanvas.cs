/*
 * Turns a tab's server record into entries for a scroll list and carries a row's claim through to
 * its popup. Start sizes the list and wires its clicks; CommitData then rebuilds the entries and
 * the parallel reward lists each time a record is set. A row click passes through OnClick, which
 * stores the row's id and rewards before raising CLICK_REWARD to the screen. When the server's
 * grant arrives, the screen calls OnCreateRewardPopup, which reads those two stored values.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The list of a welfare or task tab: one milestone row per server row (welfare rows in reverse order), its title and
/// rewards from the tab's table; a claim marks its row claimed once the server has granted it.
/// </summary>
public class SevenDayCanvas : UIScriptBehaviour
{
    public const string CellTemplate = "AccPayGiftItemRenderer", CellModule = "AccPay";
    const int ItemSize = 200, Pooled = 6, HeightCut = 545;

    public UIPanel? mPnl;
    public UIListContent? mListContent;
    public ListCollection mListCollection = new();
    /// <summary>The row being claimed.</summary>
    public int mId;
    /// <summary>One reward list per list position.</summary>
    public List<List<ResourceValue>> mRewards = new();
    public List<ResourceValue> mReward = new();

    protected override void Start()
    {
        mPnl = OndraHelper.Get<UIPanel>(this, "ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mPnl != null)
        {
            float h = Config.RealHeight - HeightCut;
            var clip = mPnl.ClipRegion;
            // Height and centre change together so that the top edge stays at 0: a RealHeight of
            // 1280 gives h = 735 and a centre of -367.5.
            mPnl.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        if (mListContent != null)
        {
            mListContent.itemSize = ItemSize;
            mListContent.childrenCount = Pooled;
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, CellModule)?.Instantiate(), grid: false);
            mListContent.eventHandler = OnClick;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not SevenDayInfoVO record) return;
        mRewards = new List<List<ResourceValue>>();
        mListCollection = new ListCollection();
        // Reversal comes before numbering, so "index" counts in display order and matches the
        // position in mRewards.
        IEnumerable<SevenDayTaskVO> rows = record.type == 1 ? Enumerable.Reverse(record.info) : record.info;
        int index = 0;
        foreach (var row in rows)
        {
            var (title, rewards) = Row(record.type, row);
            mRewards.Add(rewards);
            mListCollection.Add(new ASObject
            {
                ["index"] = index++, ["id"] = row.id, ["round"] = title,
                ["rewardList"] = rewards.Select(r => r.ToValueByBID()).ToList(), ["flag"] = row.finish,
            });
        }
        mListContent?.DataProvider = mListCollection;
    }

    /// <summary>The title and rewards of one row of a list kind (1 welfare, 2 tasks).</summary>
    protected virtual (string Title, List<ResourceValue> Rewards) Row(int kind, SevenDayTaskVO row) =>
        kind == 1 ? SevenDayTexts.Welfare(row, SevenDayTexts.LoginGift(row.id)) : SevenDayTexts.Task(row, SevenDayTexts.Target(row.id));

    public virtual void OnClick(string type, object? data)
    {
        if (type != AccPayGiftItemRenderer.CLICK_REWARD || data is not ASObject entry || onTrigger == null) return;
        ReplyValues.TryReadInt(entry.GetValueOrDefault("id"), out mId);
        ReplyValues.TryReadInt(entry.GetValueOrDefault("index"), out int index);
        // An unreadable or stale index must not throw here; it yields an empty reward list, and
        // the claim is still sent with the id.
        mReward = index >= 0 && index < mRewards.Count ? mRewards[index] : [];
        onTrigger(SevenDayEventType.CLICK_REWARD, mId);
    }

    /// <summary>
    /// Relies on mReward and mId from the latest click. No new list is requested after a claim, so
    /// the matching entry is set to flag 2 (claimed) locally and redrawn.
    /// </summary>
    public virtual void OnCreateRewardPopup()
    {
        RewardPopup.Show(mReward, null, "", RewardPopup.DefaultDepth, 1, RewardPopup.DefaultButton);
        foreach (var item in mListCollection)
        {
            if (item is not ASObject entry || !ReplyValues.TryReadInt(entry.GetValueOrDefault("id"), out int id) || id != mId) continue;
            entry["flag"] = 2;
            mListCollection.UpdateItem(entry);
        }
    }
}
