using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One discount card of the discount popup (<see cref="index"/> 1 the 80% card, 2 the 90% card): the card with the
/// count owned, its title and, while this card runs, its countdown. A click asks to use the card; the 90% card is
/// refused while the 80% one runs, and the 80% card asks first while the 90% one runs.
/// </summary>
public class UIGodWishingDiscountItemRenderer : UIItemRenderer
{
    public const string ON_CLICK_DISCOUNT_ITEM = "OnClickDiscountItem";
    public const string AlreadyBetter = "当前已经在八折优惠中，无需购买";
    public const string SwapQuestion = "您已经在九折优惠中，是否放弃九折优惠转换为八折优惠？";
    static readonly Vector3 ItemAt = new(0, 14, 0);

    /// <summary>The card type of the cell, set in the template.</summary>
    public int index { get; set; }

    UILabel? mLblTime;
    UILabel? mLblTitle;
    UIGoodsItemRenderer? mItem;
    int mTime;
    bool mTicking;

    public UILabel? TimeLabel => mLblTime;
    public UILabel? TitleLabel => mLblTitle;
    public UIGoodsItemRenderer? Item => mItem;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mLblTime = OndraHelper.GetLabel(this, "Time");
        mLblTitle = OndraHelper.GetLabel(this, "Title");
        var item = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (item != null)
        {
            item.LocalPosition = ItemAt;
            item.LocalScale = Vector3.One;
            item.Find("Name")?.SetActive(false);
            mItem = item.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = (type, _) => { if (type == UIGoodsItemRenderer.ITEM_CLICK) OnClickItem(); };
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not GodWisherListOneValue one) return;
        int card = GodWishingItems.Card(index);
        mItem?.Data = new ResourceValue { ctype = ResourceType.Direct, id = card, num = GodWishingItems.Owned(card) }.ToValue();
        mLblTitle?.Text = index == 1 ? "许愿八折" : "许愿九折";
        StopTimer();
        mTime = one.dtype == index && one.dtime > 0 ? one.dtime : 0;
        mLblTime?.Node.SetActive(mTime > 0);
        if (mTime <= 0) return;
        ShowTime(mTime);
        UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
        mTicking = true;
    }

    void ShowTime(int seconds) => LabelText.Show(mLblTime, $"剩余时间:\n{TimeHelper.ClockOf(seconds)}");

    public void TimeHandler()
    {
        mTime--;
        ShowTime(Math.Max(mTime, 0));
        if (mTime <= 0) StopTimer();
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnClickItem()
    {
        if (Data is not GodWisherListOneValue one) return;
        bool running = one.dtime > 0;
        if (index == 2 && one.dtype == 1 && running)
        {
            StateHooks.Alerts.ShowToast(AlreadyBetter);
            return;
        }
        if (index == 1 && one.dtype == 2 && running)
        {
            Alert.Show(SwapQuestion, "提示", Alert.YES | Alert.NO, null, detail => { if (detail == Alert.YES) Raise(); });
            return;
        }
        Raise();
    }

    void Raise() => eventHandler?.Invoke(ON_CLICK_DISCOUNT_ITEM, index);

    protected override void OnDestroy() => StopTimer();
}
