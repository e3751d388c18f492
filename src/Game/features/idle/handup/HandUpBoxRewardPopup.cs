using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The next stage box of the idle panel: its stage, what it holds and the claim, enabled once the panel's box bar is
/// full. The claim goes to the panel's handler ("OnClickMopup", 5), which claims the box after the last one claimed.
/// One at a time; a second show redraws the open one.
/// </summary>
public class HandUpBoxRewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HandUpBoxRewardPopup";
    public const string AllClaimed = "已领取所有关卡奖励";
    /// <summary>The stage before the first one: the tip counts stages from it.</summary>
    public const int FirstStage = 661000;
    /// <summary>What the claim hands the panel's handler, as the mop-up popup's five.</summary>
    const int BoxStep = 5;

    static HandUpBoxRewardPopup? mInstance;

    TypeEventHandler? mHandler;
    bool mIsCanGet;
    int mHgBox;
    UILabel? mLblTips;
    UIButton? mBtnGetReward;
    UIListContent? mListContent;
    ListCollection? mListCollection;

    public static HandUpBoxRewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The list's rows: the records of the box's content.</summary>
    public ListCollection? Rewards => mListCollection;

    public static void Show(int hgBox, bool isCanGet, TypeEventHandler handler)
    {
        if (HandUpPopups.Reuse(ref mInstance, TemplateName) is not { } popup) return;
        popup.mHandler = handler;
        popup.mHgBox = hgBox;
        popup.mIsCanGet = isCanGet;
        popup.InvalidNow();
    }

    protected override void Start()
    {
        HandUpPopups.SetText(this, "Background/Title", "关卡奖励");
        HandUpPopups.SetText(this, "Bottom/GetReward/Label", "领取奖励");
        mLblTips = OndraHelper.GetLabel(this, "Tips");
        mBtnGetReward = OndraHelper.GetButton(this, "Bottom/GetReward");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
            mListContent.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
        HandUpPopups.Bind(this, "Bottom/GetReward", OnClickGetReward);
        HandUpPopups.Bind(this, "Background/Close", OnClickConfirm);
        base.Start();
    }

    protected override void CommitData()
    {
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        int next = NextBox(mHgBox, XmlModel.GetAll<XmlGuajiGift>());
        if (next != 0)
        {
            if (mLblTips != null) mLblTips.Text = string.Format(CultureInfo.InvariantCulture, "第{0}关奖励", next - FirstStage);
            foreach (var part in (XmlModel.Get<XmlGuajiGift>(next)?.gift ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
                if (ResourceValue.ChangeToValueByString(part) is { } reward) mListCollection.Add(reward.ToValueByBID());
        }
        else if (mLblTips != null) mLblTips.Text = AllClaimed;
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        if (mBtnGetReward != null) mBtnGetReward.isEnabled = mIsCanGet;
    }

    /// <summary>
    /// The box the panel's claim takes, so the popup shows what the claim pays: the box after the last one claimed.
    /// Before any claim the first row is the stage the box bar counts from, as a claimed box is, so the first box is
    /// the one five stages on (the bar's 5/5 on that stage); 0 when none is left.
    /// </summary>
    public static int NextBox(int hgBox, List<XmlGuajiGift> rows)
    {
        if (hgBox == 0) return rows.Count > 0 ? rows[0].next_gift : 0;
        return XmlModel.Get<XmlGuajiGift>(hgBox)?.next_gift ?? 0;
    }

    void OnClickGetReward()
    {
        mHandler?.Invoke(HandUpMopupPopup.ON_CLICK_MOPUP, BoxStep);
        Close();
    }

    void OnClickConfirm() => Close();

    void Close()
    {
        PopupInstance.Forget(ref mInstance, this);
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        mListContent?.ItemRenderer?.Destroy();
        PopupInstance.Forget(ref mInstance, this);
    }
}
