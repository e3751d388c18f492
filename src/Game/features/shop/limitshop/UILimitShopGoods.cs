using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// A limited offer put aside: its goods and the rest of its cool time, counted down; a click on the goods reports
/// "ClickLimitShopGoodsItem" with the offer's kind, and its owner opens the popup again. When the time runs out the
/// icon goes and its owner's flag is cleared.
/// </summary>
public class UILimitShopGoods : UIItemRenderer
{
    public const string TemplateName = "LimitShopGoods";
    public const string ClickEvent = LimitShopEventType.CLICK_LIMIT_SHOP_GOODS_ITEM;

    UILabel? mLblCoolTime;
    UIGoodsItemRenderer? mGoodsCell;
    int mCoolTime;
    bool mTicking;

    public UILabel? CoolTimeLabel => mLblCoolTime;
    public UIGoodsItemRenderer? GoodsCell => mGoodsCell;
    public int CoolTime => mCoolTime;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mLblCoolTime = OndraHelper.GetLabel(this, "CoolTime");
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            cell.Find("Name")?.SetActive(false);
            mGoodsCell = cell.GetComponent<UIGoodsItemRenderer>();
            mGoodsCell?.eventHandler = (type, _) => { if (type == UIGoodsItemRenderer.ITEM_CLICK) OnClick(); };
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not LimitShopValue offer) return;
        mCoolTime = offer.coldtime - 1;
        StopTimer();
        if (mCoolTime > 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        mGoodsCell?.Data = LimitShopKinds.Goods(offer.buyid);
    }

    public void OnClick()
    {
        if (Data is LimitShopValue offer) eventHandler?.Invoke(ClickEvent, offer.type);
    }

    public void TimeHandler()
    {
        mLblCoolTime?.Text = "[00FF00]" + TimeHelper.GetString(Math.Max(mCoolTime, 0));
        mCoolTime--;
        if (mCoolTime < 0) Close();
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    void Close()
    {
        if (Data is LimitShopValue offer) LimitShopKinds.ClearFlag(offer.type);
        StopTimer();
        Node.Destroy();
    }

    protected override void OnDestroy() => StopTimer();
}
