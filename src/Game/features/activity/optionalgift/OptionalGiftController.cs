/*
 * Runs the page on which a player spends earned claims on gifts of their choice. Start sizes the
 * list for the screen, observes OptionalGiftModel and asks for the activity's data; the reply
 * fills the list, the countdown and the counters. A click on a gift reaches OnCellEvent, which
 * claims one directly or goes through OptionalGiftBatchSelectPopup and OnBatchChosen. After a
 * successful claim OnGetOptionalGiftSucceed changes the counters in the model's own
 * OpenOptionalGiftValue, the object the countdown and the popup read as well.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The optional gift page ("OptionalGift", hub rows 5501-5505 "自选豪礼"): every recharge of <c>ngold</c> earns one
/// claim, up to <c>maxnum</c> a day, and each claim picks one gift. With five claims or more a click asks how many of
/// the gift to take at once. The counters are changed here after each claim; they are asked again only when the page
/// opens again.
/// </summary>
public class OptionalGiftController : UIAutoCommitBehaviour
{
    public const string Module = "OptionalGift";
    public const string CellTemplate = "OptionalGiftItemRender";
    public const string Description = "超值放送，每充值[-][00FF00]{0}元宝[-][FFFF00]可以选择一个自己喜欢的礼包，有{1}次充值机会（每日0点重置）[-]";
    public const string Ended = "活动已结束";
    /// <summary>From this many claims on, a click asks for the quantity.</summary>
    public const int BatchFrom = 5;

    int activity_id;
    OptionalGiftModel? mModel;
    UILabel? mLblDesc;
    UILabel? mLblNum;
    UILabel? mLblTime;
    UISprite? mSprBg;
    UIListContent? mListContent;
    UIPanel? mListPanel;
    ListCollection? mListCollection;
    bool mTicking;

    public UILabel? DescLabel => mLblDesc;
    public UILabel? NumLabel => mLblNum;
    public UILabel? TimeLabel => mLblTime;
    public UIListContent? List => mListContent;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Top/Desc");
        mLblNum = OndraHelper.GetLabel(this, "Top/Num");
        mLblTime = OndraHelper.GetLabel(this, "Top/Time");
        mSprBg = OndraHelper.GetSprite(this, "Center/Bg");
        mListPanel = OndraHelper.Get<UIPanel>(this, "Center/ScrollView");
        mListContent = OndraHelper.Get<UIListContent>(this, "Center/ScrollView/ListContent");
        // Question marks stand in for the recharge amount and the daily maximum until the reply
        // brings them.
        mLblDesc?.Text = ColorConfig.YellowString + string.Format(Description, "???", "???");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnCellEvent;
        }
        // The list takes what the screen height leaves, RealHeight - 624 in sum. At a RealHeight
        // of 1000, h is 376, the clip region gets -188 and 376 as its second and fourth parts, and
        // the background is 426 high.
        float h = Config.RealHeight - 616 + 110 - 78 - 40;
        if (mListPanel != null)
        {
            var clip = mListPanel.ClipRegion;
            mListPanel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mSprBg?.Height = (int)h + 50;
        // The id is read once and kept for the page's later claims, so a change of the hub's
        // selection does not redirect them.
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = ModelManager.GetModel<OptionalGiftModel>();
        mModel.AddObserver(OptionalGiftEventType.ON_OPEN_OPTIONAL_GIFT_SUCCEED, OnOpenOptionalGiftSucceed);
        mModel.AddObserver(OptionalGiftEventType.ON_GET_OPTIONAL_GIFT_SUCCEED, OnGetOptionalGiftSucceed);
        mModel.DoOpenOptionalGift(activity_id);
        base.Start();
    }

    public void OnOpenOptionalGiftSucceed(object? data)
    {
        if (data is not OpenOptionalGiftValue value) return;
        // One collection serves every reply; it is emptied first so that a repeated reply does not
        // list the gifts twice.
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var gift in value.listInfo ?? [])
        {
            // Whether a gift can be taken depends on the shared claim count alone, so all the
            // gifts switch together.
            gift.isCanGet = value.tnum > 0;
            mListCollection.Add(gift);
        }
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        // The handler of an earlier reply goes before a new one is added, and a reply with no time
        // left ends with no timer running.
        StopTimer();
        // With a maximum of 10, 3 claims used and 2 available, 10 - 3 - 2 leaves "5/10" in the
        // count text drawn below.
        if (value.remainingTime < 1) mLblTime?.Text = Ended;
        else
        {
            ShowTime(value.remainingTime);
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        DrawCount(value);
        mLblDesc?.Text = ColorConfig.YellowString + string.Format(Description, value.ngold, value.maxnum);
    }

    void ShowTime(int seconds) => LabelText.Show(mLblTime, $"活动时间倒计时: \n{ColorConfig.GreenString}{TimeHelper.ChineseOf(seconds)}");

    /// <summary>The claims available and the activations still open today, of the day's maximum.</summary>
    public static string CountText(OpenOptionalGiftValue value) =>
        ColorConfig.GreenString + "剩余领取次数: " + value.tnum + "\n还可充值激活次数: " + (value.maxnum - value.dnum - value.tnum) + "/" + value.maxnum;

    void DrawCount(OpenOptionalGiftValue value) => mLblNum?.Text = CountText(value);

    public void TimeHandler()
    {
        // The value is read from the model on each tick, so the countdown follows the latest
        // reply; without one the timer stops.
        if (mModel?.OpenOptionalGiftValue is not { } value)
        {
            StopTimer();
            return;
        }
        // The second is taken off the model's object itself, not off a copy held by the page.
        value.remainingTime--;
        if (value.remainingTime > 0)
        {
            ShowTime(value.remainingTime);
            return;
        }
        mLblTime?.Text = Ended;
        StopTimer();
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnCellEvent(string type, object? data)
    {
        switch (type)
        {
            case UIGoodsItemRenderer.ITEM_CLICK when data != null:
                UIGoodsItemRenderer.ShowItem(data);
                break;
            case OptionalGiftEventType.ON_CLICK_GET_GIFT when data is ExchangeListValue gift:
                // With 4 claims a click asks for one gift at once; with 5 the popup opens and the
                // request waits for its confirmation.
                if ((mModel?.OpenOptionalGiftValue?.tnum ?? 0) < BatchFrom) mModel?.DoGetOptionalGift(activity_id, gift.sid, 1);
                else OptionalGiftBatchSelectPopup.Show(gift, OnBatchChosen);
                break;
        }
    }

    void OnBatchChosen(object? choice)
    {
        // The popup hands back the gift it was given under "data" and the quantity under "num"; a
        // choice lacking either sends nothing.
        if (choice is not ASObject chosen || ReplyValues.Entry(chosen, "data") is not ExchangeListValue gift) return;
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(chosen, "num"), out int num)) return;
        mModel?.DoGetOptionalGift(activity_id, gift.sid, num);
    }

    /// <summary>A claim of n takes n claims and uses up n activations, so the open activations stay as they were.</summary>
    public void OnGetOptionalGiftSucceed(object? data)
    {
        if (mModel?.OpenOptionalGiftValue is not { } value || mListCollection == null) return;
        var request = data as ASObject;
        // The data here is the request that was sent, not the reply, so sid and num tell what was
        // claimed.
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "sid"), out int sid) || !ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out int n)) return;
        // The counters change before the loop and DrawCount, which both read them. Claiming 2 with
        // tnum 2 and dnum 3 leaves 0 and 5, and isCanGet turns false for the whole list.
        value.tnum -= n;
        value.dnum += n;
        foreach (ExchangeListValue gift in mListCollection)
        {
            gift.isCanGet = value.tnum > 0;
            mListCollection.UpdateItem(gift);
            // The cast makes the product a long, so a large gift count times n does not overflow
            // an int. A gift of 100 claimed 3 times shows 300.
            if (gift.sid == sid) ActivityRewards.Show([gift.Reward((long)gift.num * n)]);
        }
        DrawCount(value);
    }

    protected override void OnDestroy()
    {
        StopTimer();
        // The model is null when the page goes before Start has run, and no observers were added
        // then.
        if (mModel != null)
        {
            mModel.RemoveObserver(OptionalGiftEventType.ON_OPEN_OPTIONAL_GIFT_SUCCEED, OnOpenOptionalGiftSucceed);
            mModel.RemoveObserver(OptionalGiftEventType.ON_GET_OPTIONAL_GIFT_SUCCEED, OnGetOptionalGiftSucceed);
        }
        base.OnDestroy();
    }
}
