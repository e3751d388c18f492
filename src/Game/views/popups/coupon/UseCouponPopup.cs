/*
 * Asks how a recharge pack is to be paid and passes the choice on. Show reuses the live popup or
 * makes one, stores the pack, the handler and a ready-made text, then asks for a redraw; Start
 * binds the nodes and CommitData writes the text. Either choice starts its payment, calls the
 * handler with the pack and ends in Close, which empties the fields the clicks depend on.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The choice between cash and coupon items for a recharge pack, opened by the payment bridge on
/// coupon packages. Cash starts the publisher payment of the same purchase; coupons, when the
/// player owns the price's whole part, pay on the game server (3,55). Close sends nothing.
/// </summary>
public class UseCouponPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "UseCouponPopup";
    public const string NotEnough = "代金券不足";

    static UseCouponPopup? mInstance;

    EventHandler? mCloseHandler;
    ShopBuyData? mData;
    string mDescription = "";
    UILabel? mLabel;
    UIAddSpriteAtLabel? mSprites;

    public static UseCouponPopup? Instance => PopupInstance.Live(mInstance);

    public EventHandler? CloseHandler { get => mCloseHandler; set => mCloseHandler = value; }

    public string Description => mDescription;

    public static UseCouponPopup? Show(ShopBuyData data, EventHandler? closeHandler)
    {
        mInstance = Instance ?? PopupInstance.Create<UseCouponPopup>(() => AssetManager.LoadAtControls(TemplateName), true, true);
        if (mInstance == null) return null;
        var bag = ModelManager.GetModel<BagModel>();
        bag.GetAllDirect();
        mInstance.mCloseHandler = closeHandler;
        mInstance.mData = data;
        // The coupon count is fixed in the text here; OnClickCoupon reads the bag again, so its
        // check can differ from the number on screen.
        mInstance.mDescription = Describe(data.price, bag.GetCouponNum());
        mInstance.InvalidNow();
        return mInstance;
    }

    /// <summary>The question with the price in its shortest decimal form (6 for 6.0) and the coupons left.</summary>
    public static string Describe(double price, int coupons) =>
        string.Format(CultureInfo.InvariantCulture, "是否消耗代金券*[00FF00]{0}[-]进行购买？\n", price.ToString("R", CultureInfo.InvariantCulture))
        + string.Format(CultureInfo.InvariantCulture, "(代金券剩余：[00FF00]{0}[-])", coupons);

    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Content/Description");
        mSprites = mLabel?.Node.GetComponent<UIAddSpriteAtLabel>();
        var cash = OndraHelper.GetButton(this, "Content/CashBtn");
        var coupon = OndraHelper.GetButton(this, "Content/CouponBtn");
        var close = OndraHelper.GetButton(this, "Content/Close");
        OndraHelper.GetLabel(this, "Content/CashBtn/Label")?.Text = "使用现金";
        OndraHelper.GetLabel(this, "Content/CouponBtn/Label")?.Text = "使用代金券";
        cash?.onClick.Add(OnClickCash);
        coupon?.onClick.Add(OnClickCoupon);
        close?.onClick.Add(Close);
        base.Start();
    }

    protected override void CommitData()
    {
        // Nothing is drawn before Start has bound the label or after Close has dropped the pack.
        if (mData == null || mLabel == null) return;
        mLabel.Text = mDescription;
        mSprites?.Refresh();
    }

    void OnClickCash()
    {
        if (mData is not { } data) return;
        QuickMgr.GetIns().Pay(data, false);
        // Must come before Close, which nulls the handler.
        mCloseHandler?.Invoke(data);
        Close();
    }

    void OnClickCoupon()
    {
        if (mData is not { } data) return;
        // Floor drops the fraction: a price of 6.5 asks for 6 coupons, so 6 pass and 5 get the
        // alert, which leaves the popup open for another choice.
        if (ModelManager.GetModel<BagModel>().GetCouponNum() < Math.Floor(data.price))
        {
            Alert.Show(NotEnough, "", Alert.YES, null, null);
            return;
        }
        // A pack with no xmlCharge compares as not 98 and therefore sends 1.
        var etype = data.xmlCharge?.charge_type == 98 ? 0 : 1;
        ModelManager.GetModel<ShopModel>().DoExchangeCoupon(new ASObject { ["giftId"] = data.buyId, ["etype"] = etype });
        mCloseHandler?.Invoke(data);
        Close();
    }

    /// <summary>
    /// The close button lands here directly, so the handler hears of a payment choice but not of a
    /// plain close.
    /// </summary>
    public void Close()
    {
        (mCloseHandler, mData) = (null, null);
        if (mInstance == this) mInstance = null;
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
