using Platform.UI;

namespace Game;

/// <summary>
/// One daily-gift panel of the VIP welfare page: a VIP level's gift, its title and a button that claims it for the
/// player's own level and opens the recharge screen for any other; a claimed gift disables the button.
/// </summary>
public class VipWelfareInfoController : Controller
{
    public const string CellTemplate = "VipWelfareItemRenderer";
    public const string NotVip = "成为VIP玩家可每日领取福利哦！";
    public const string ClaimCaption = "领取", RechargeCaption = "充值";

    VipWelfareModel? mModel;
    UIListContent? mListContent;
    UILabel? mTitle, mButtonLabel;
    UIButton? mGetWelfare;
    VipWelfartInfoValue? mData;
    bool mIsInit;

    public UILabel? Title => mTitle;
    public UILabel? ButtonLabel => mButtonLabel;
    public UIButton? GetWelfare => mGetWelfare;
    public UIListContent? List => mListContent;

    /// <summary>Draws at once once the panel has bound its parts; before that its start draws.</summary>
    public VipWelfartInfoValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) Draw();
        }
    }

    protected override void Start()
    {
        mModel = ModelManager.GetModel<VipWelfareModel>();
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollPanel/ListContent");
        mTitle = OndraHelper.GetLabel(this, "Title/Label");
        mGetWelfare = OndraHelper.GetButton(this, "GetWelfare");
        mButtonLabel = OndraHelper.GetLabel(this, "GetWelfare/Label");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, VipWelfareController.Module)?.Instantiate();
            mListContent.eventHandler = OnListHandler;
        }
        mGetWelfare?.onClick.Add(OnClickGetWelfare);
        mIsInit = true;
        Draw();
        base.Start();
    }

    void Draw()
    {
        if (mData == null) return;
        mListContent?.DataProvider = mData.list;
        mTitle?.Text = mData.vip_lv < 1 ? "VIP1 " + VipWelfareController.DayCaption : "VIP" + mData.vip_lv + VipWelfareController.DayCaption;
        mButtonLabel?.Text = mData.vip_lv == GlobalModel.GetUser().vip_lv ? ClaimCaption : RechargeCaption;
        mGetWelfare?.isEnabled = mData.rewardStatue != VipWelfareModel.Claimed;
    }

    public void OnClickGetWelfare()
    {
        AudioManager.PlayButtonSound();
        if (mData == null) return;
        int vip = GlobalModel.GetUser().vip_lv;
        if (mData.vip_lv != vip) RechargePopup.Show(1, null);
        else if (vip < 1) LabelAlert.Show(NotVip, null);
        else mModel?.DoGetVipWelfareReward();
    }

    void OnListHandler(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}
