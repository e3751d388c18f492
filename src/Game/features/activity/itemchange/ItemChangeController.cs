/*
 * Drives the exchange page from binding to teardown. Start fits the list area to the screen,
 * attaches to ItemChangeModel and asks for the list of the activity selected in MoreActivityModel.
 * The list reply fills one reused row collection and starts a countdown, while a click in a cell
 * goes through OnCellEvent to the model as an exchange request. When that succeeds, the matching
 * row is lowered in place and its reward shown. OnDestroy undoes the timer and both observers.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The item exchange page ("ItemChange", hub rows 5401-5415 "超级置换"): each exchange with the items given up, the
/// item received and the times left, one exchange a click. The times left are lowered here after each exchange;
/// the list is asked again only when the page opens again.
/// </summary>
public class ItemChangeController : UIAutoCommitBehaviour
{
    public const string Module = "ItemChange";
    public const string CellTemplate = "ItemChangeGoodItemRenderer";

    int activity_id;
    ItemChangeModel? mModel;
    Node? mGoods;
    UILabel? mTime;
    UISprite? mGoodsBackground;
    UIListContent? mListContent;
    ListCollection? mListCollection;
    int mActivityTime;
    bool mTicking;

    public UILabel? TimeLabel => mTime;
    public UIListContent? List => mListContent;
    public ListCollection? Rows => mListCollection;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mGoods = OndraHelper.GetNode(this, "Goods");
        mTime = OndraHelper.GetLabel(this, "ActivityTime/Time");
        mGoodsBackground = OndraHelper.GetSprite(this, "Goods/Background");
        mListContent = OndraHelper.Get<UIListContent>(this, "Goods/ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnCellEvent;
        }
        float h = Config.RealHeight;
        if (mGoods != null && OndraHelper.Get<UIPanel>(mGoods, "ScrollView") is { } panel)
        {
            var clip = panel.ClipRegion;
            // The centre sits half the height down, which keeps the top edge at 0 on any screen: a
            // RealHeight of 1130 gives height 600 and centre -300.
            panel.ClipRegion = new Vector4(clip.X, -(h - 530) / 2, clip.Z, h - 530);
        }
        mGoodsBackground?.Height = (int)(h - 334 - 180);
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = ModelManager.GetModel<ItemChangeModel>();
        // Both observers are attached before the request goes out, so its reply finds them in
        // place.
        mModel.AddObserver(ItemChangeType.ON_OPEN_ITEM_CHANGE_LIST_SUCCEED, OnOpenItemChangeListSucceed);
        mModel.AddObserver(ItemChangeType.ON_GET_ITEM_CHANGE_LIST_SUCCEED, OnGetItemChangeListSucceed);
        mModel.DoOpenItemChangeList(activity_id);
        base.Start();
    }

    public void OnOpenItemChangeListSucceed(object? data)
    {
        if (data is not OpenItemChangeListValue value) return;
        mActivityTime = value.remainingTime;
        mTime?.Text = "[00FF00]活动剩余时间：\n" + TimeHelper.GetStringToChinese(value.remainingTime) + "[-]";
        // Stopping first keeps a repeated list reply from adding to a running countdown, and
        // leaves mTicking false when no time remains.
        StopTimer();
        if (value.remainingTime > 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var entry in value.listInfo ?? []) mListCollection.Add(entry);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
    }

    /// <summary>Shows the seconds left before lowering them, so the first tick repeats the opening value (in the
    /// padded day format) and the last one shows zero.</summary>
    public void TimeHandler()
    {
        LabelText.Show(mTime, $"[00ff00]活动剩余时间：\n{RemainTime.DayLeftOf(mActivityTime)}[-]");
        mActivityTime--;
        // An opening value of 2 shows 2, 1 and 0 on three ticks; the counter then reaches -1 and
        // the timer is removed.
        if (mActivityTime < 0) StopTimer();
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnCellEvent(string type, object? data)
    {
        if (type == ItemChangeType.ON_CLICK_CHANGE && data is ItemChangeListValue entry) mModel?.DoGetItemChangeList(activity_id, entry.id, 1);
    }

    public void OnGetItemChangeListSucceed(object? data)
    {
        // The data is the request that was sent, not the server's reply, so the id is the one
        // given to DoGetItemChangeList.
        if (mListCollection == null || !ReplyValues.TryReadInt(ReplyValues.Entry(data as ASObject, "id"), out int id)) return;
        ItemChangeListValue? changed = null;
        foreach (ItemChangeListValue entry in mListCollection)
            if (entry.id == id) { changed = entry; break; }
        // An id that is no longer listed changes no row and shows no reward.
        if (changed == null) return;
        changed.hnum--;
        // The cell reads hnum only when it redraws, so the update must follow the decrement; going
        // from 1 to 0 then disables its button.
        mListCollection.UpdateItem(changed);
        ActivityRewards.Show(changed.give == null ? [] : [changed.give]);
    }

    protected override void OnDestroy()
    {
        StopTimer();
        if (mModel != null)
        {
            mModel.RemoveObserver(ItemChangeType.ON_OPEN_ITEM_CHANGE_LIST_SUCCEED, OnOpenItemChangeListSucceed);
            mModel.RemoveObserver(ItemChangeType.ON_GET_ITEM_CHANGE_LIST_SUCCEED, OnGetItemChangeListSucceed);
        }
        base.OnDestroy();
    }
}
