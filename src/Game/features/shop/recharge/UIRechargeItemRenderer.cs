using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// One recharge offer (<see cref="XmlCharge"/>): its price, the gold it gives and its bonus: the first-purchase bonus
/// with "限购1次" until one recharge of that price is made, the ordinary bonus after. Its button raises "Go_recharge".
/// </summary>
public class UIRechargeItemRenderer : UIItemRenderer
{
    public const string TemplateName = "RechargeItemRenderer";
    public const string InfoText = "30日内每日返利";
    public const string LimitedText = "[763800](限购1次)[-]";

    /// <summary>The channel define whose packages show the rows' display prices; none is set, so every package shows
    /// the price it charges.</summary>
    public static string DisplayPriceDefine = "";

    NumberSprite? mPrice;
    UILabel? mLeftGoldNum;
    UILabel? mRightGoldNum;
    UISprite? mSong;
    UISprite? mRightGoldIcon;
    Platform.Engine.Node? mInfo;
    UILabel? mInfoLabel;
    UILabel? mLimitedLabel;
    UISprite? mRecommend;
    UIButton? mRechargeBtn;

    protected override void Start()
    {
        mPrice = OndraHelper.Get<NumberSprite>(this, "PriceLabel");
        mLeftGoldNum = OndraHelper.GetLabel(this, "Gold/LeftGoldNum");
        mRightGoldNum = OndraHelper.GetLabel(this, "Gold/RightGoldNum");
        mSong = OndraHelper.GetSprite(this, "Gold/Song");
        mRightGoldIcon = OndraHelper.GetSprite(this, "Gold/RightGoldIcon");
        mInfo = OndraHelper.GetNode(this, "Info");
        mInfoLabel = OndraHelper.GetLabel(this, "Info/InfoLabel");
        mLimitedLabel = OndraHelper.GetLabel(this, "LimitedLabel");
        mRecommend = OndraHelper.GetSprite(this, "Recommend");
        mRechargeBtn = OndraHelper.GetButton(this, "RechargeBtn");
        if (mInfoLabel != null) mInfoLabel.Text = InfoText;
        mInfo?.SetActive(false);
        if (mLimitedLabel != null) mLimitedLabel.Text = LimitedText;
        mRecommend?.Node.SetActive(false);
        mRechargeBtn?.onClick.Add(OnClickRecharge);
        base.Start();
    }

    /// <summary>The price the cell shows: the charged one, or the display price on the package that shows those.</summary>
    public static float ShownPrice(XmlCharge row) =>
        DisplayPriceDefine.Length > 0 && EnvUtil.ChannelDefine == DisplayPriceDefine && row.client_show > 0 ? row.client_show : row.price;

    protected override void CommitData()
    {
        if (Data is not XmlCharge row) return;
        if (mPrice != null) mPrice.Number = ShownPrice(row).ToString(CultureInfo.InvariantCulture) + "y";
        if (mLeftGoldNum != null) mLeftGoldNum.Text = Gold(row.coins_num);
        mRecommend?.Node.SetActive(false);
        if (row.gave_num2 != 0)
        {
            Bonus(row.gave_num2);
            mLimitedLabel?.Node.SetActive(true);
        }
        else
        {
            Bonus(row.gave_num);
            mLimitedLabel?.Node.SetActive(false);
        }
        if (GlobalModel.GetUser().pay_money?.Exists(paid => paid == row.price) == true)
        {
            mLimitedLabel?.Node.SetActive(false);
            mRecommend?.Node.SetActive(false);
            Bonus(row.gave_num);
        }
    }

    static string Gold(int amount) => "[FFFAAF]" + amount.ToString(CultureInfo.InvariantCulture) + "[-]";

    void Bonus(int amount)
    {
        if (mRightGoldNum != null) mRightGoldNum.Text = Gold(amount);
        var shown = amount > 0;
        mRightGoldNum?.Node.SetActive(shown);
        mSong?.Node.SetActive(shown);
        mRightGoldIcon?.Node.SetActive(shown);
    }

    void OnClickRecharge()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ShopEventType.GO_RECHARGE, Data);
    }
}
