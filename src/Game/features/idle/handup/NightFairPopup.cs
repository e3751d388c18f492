using System.Globalization;
using System.Text;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The night fair's offer: the item, the greeting, the full and discounted price of an offer for gold or the power
/// comparison of an offer by power, and the countdown to the next offer. Take buys or claims it, give-up passes; the
/// model's next offer redraws the popup. Closes itself once no chance is left.
/// </summary>
public class NightFairPopup : Component
{
    public const string TemplateName = "NightFairPopup";
    const string Greeting = "施主你我难度有缘一会，洞府内满是稀世珍宝，买到赚到，如果运气够好，还不用一文即可免费获得。快来瞧瞧！！";
    const string NoChanceLeft = "达到机缘上限";

    public readonly string[] text = [Greeting, Greeting, Greeting];
    public Node? ItemPos;
    public UILabel? mLbText;
    public Node? CoinBuy;
    public UILabel? mLbOrigin;
    public UILabel? mLbDiscount;
    public UILabel? mLbBtnGetOrBuy;
    public UILabel? mLbTime;
    public UILabel? mlbFightNum;

    UIGoodsItemRenderer? mItem;
    StringBuilder? mStringBuilder;
    ResourceValue? mReward;
    OpenGuaJiShopValue? data;
    bool isGetOrBuy;
    NightFairModel? mNightFairModel;
    /// <summary>One for take and give-up: a second tap inside one reply would take the offer that came in its place.</summary>
    ReplyGate? mGate;
    // Made on first use: a template's copies must not share one gate.
    ReplyGate Gate => mGate ??= new();

    static NightFairModel Model => ModelManager.GetModel<NightFairModel>();

    /// <summary>A new popup over the dimming overlay; none (a toast) once no chance is left, none without its template.</summary>
    public static void Show()
    {
        if (Model.Time == 0)
        {
            LabelAlert.Show(NoChanceLeft, null);
            return;
        }
        // The asset store keeps what it loaded, so the template is read once per store, not once per process: a
        // template kept past its store would outlive the engine it was loaded for.
        if (Runtime.CurrentOrNull?.Scene.UIRoot == null || AssetManager.LoadAtPopup(TemplateName) is not { } template) return;
        PopupManager.AddPopup(template.Instantiate(), true, true, null);
    }

    /// <summary>The offer shown, null before the first.</summary>
    public OpenGuaJiShopValue? Data => data;

    protected override void Start()
    {
        HandUpPopups.Bind(this, "btnClose", Close);
        mStringBuilder = new StringBuilder();
        mReward = new ResourceValue();
        if (ItemPos != null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(ItemPos) is { } cell)
        {
            cell.LocalScale = System.Numerics.Vector3.One;
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
        }
        HandUpPopups.Bind(this, "btnGet", Gate.Wrap(OnClickGet));
        HandUpPopups.Bind(this, "btnCancel", Gate.Wrap(OnClickCancel));
        mNightFairModel = Model;
        mNightFairModel.AddObserver(NightFairModel.SELECT, RefreshView);
        mNightFairModel.AddObserver(NightFairModel.COMPLETE, OnGetOrBuySuccess);
        mNightFairModel.DoOpen();
    }

    void RefreshView(object? value)
    {
        if (value is OpenGuaJiShopValue offer) data = offer;
        if (data == null) return;
        if (mNightFairModel!.Time == 0)
        {
            LabelAlert.Show(NoChanceLeft, null);
            Close();
            return;
        }
        if (data.shopList is not { } shop) return;
        if (mLbText != null) mLbText.Text = shop.choosetype is >= 1 and <= 3 ? text[shop.choosetype - 1] : Greeting;
        if (shop.isCoinBuy)
        {
            mlbFightNum?.Node.SetActive(false);
            CoinBuy?.SetActive(true);
            if (mLbOrigin != null) mLbOrigin.Text = shop.gold.ToString(CultureInfo.InvariantCulture);
            if (mLbDiscount != null) mLbDiscount.Text = (shop.gold * shop.Discount).ToString("N0", CultureInfo.InvariantCulture);
            if (mLbBtnGetOrBuy != null) mLbBtnGetOrBuy.Text = "购买";
        }
        else
        {
            CoinBuy?.SetActive(false);
            if (mLbBtnGetOrBuy != null) mLbBtnGetOrBuy.Text = "领取";
            if (mlbFightNum != null)
            {
                mlbFightNum.Text = PowerText(GlobalModel.GetUser().battle_num, shop.gold);
                mlbFightNum.Node.SetActive(true);
            }
        }
        ShowTime();
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(TimeHandler);
        updates.AddTimerHandler(TimeHandler, 1, -1);
        mReward!.bid = shop.bid;
        mReward.id = shop.id;
        mReward.num = shop.num;
        if (mItem != null) mItem.Data = mReward.ToValueByBID();
    }

    /// <summary>The player's power, red below the cave's and green from it, over the cave's.</summary>
    string PowerText(long power, long cave)
    {
        var builder = mStringBuilder!.Clear();
        builder.Append("我的战力 : ").Append(power < cave ? ColorConfig.RedString : ColorConfig.GreenString).Append(power.ToString(CultureInfo.InvariantCulture))
            .Append("[-]\n\n洞府战力 : ").Append(ColorConfig.GreenString).Append(cave.ToString(CultureInfo.InvariantCulture)).Append("[-]");
        return builder.ToString().Replace("\\t", "\t");
    }

    void ShowTime()
    {
        if (mLbTime != null && data != null) mLbTime.Text = "倒计时：" + TimeHelper.GetString(data.ctime);
    }

    /// <summary>Once a second; past the offer's end it asks for the next one each second until it arrives (the model
    /// lets one request out at a time and holds back after an offer that came already over).</summary>
    void TimeHandler()
    {
        if (data == null) return;
        ShowTime();
        data.ctime--;
        if (data.ctime < 1) mNightFairModel?.DoOpen();
    }

    void OnClickGet()
    {
        if (data?.shopList is not { } shop) return;
        if (!shop.isCoinBuy && shop.gold > GlobalModel.GetUser().battle_num)
        {
            LabelAlert.Show("战斗力不足，请先提升战斗力", null);
            return;
        }
        isGetOrBuy = true;
        mNightFairModel?.DoGetOrCancel(1);
    }

    void OnClickCancel()
    {
        isGetOrBuy = false;
        mNightFairModel?.DoGetOrCancel(0);
    }

    void OnGetOrBuySuccess(object? _) =>
        LabelAlert.Show(!isGetOrBuy ? "放弃成功" : data?.shopList?.isCoinBuy == true ? "购买成功" : "领取成功", null);

    void Close() => Node.Destroy();

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        data = null;
        mNightFairModel?.RemoveObserver(NightFairModel.SELECT, RefreshView);
        mNightFairModel?.RemoveObserver(NightFairModel.COMPLETE, OnGetOrBuySuccess);
        mNightFairModel = null;
    }
}
