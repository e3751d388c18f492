/*
 * Runs a page of two cards whose look and button action follow the last state received from
 * MonthCardModel. Start binds the widgets, subscribes to three model events and requests the
 * state; OnOpenMonthPay stores the answer in mData and redraws both cards through MonthCardLook.
 * OnClickCard reads mData and the card's Claims flag to choose between a claim and a purchase, and
 * the model's events then lead to the reward popup or the recharge offer. Until the first answer
 * arrives mData is null, and a click only plays the button sound.
 */
using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The month-card page ("MonthCard", hub row 18 "月卡"): the common and the luxury card, each bought with gold once
/// its recharge condition is met and then claimed once a day. Every purchase, refusal and claim asks the state
/// again, and its answer redraws both cards.
/// </summary>
public class MonthCardController : Controller
{
    public const string Module = ModuleName.MonthCard;
    /// <summary>
    /// The prices here serve only the gold check before a purchase; the cost lines take their text
    /// from XmlConst rows 1001 and 1002, so a price change has to touch both places.
    /// </summary>
    public const int CommonPrice = 3000;
    public const int LuxuryPrice = 8000;
    public const string ConditionUnmet = "充值条件未达成";

    /// <summary>One card's widgets and what its button does now.</summary>
    public sealed class Card
    {
        public Node? Root;
        public UILabel? Condition, Tip, Days, Caption, Cost;
        public UIButton? Buy;
        public UIAddSpriteAtLabel? ConditionSprites, CostSprites;
        /// <summary>
        /// Set by Draw: true for an owned card, even after today's claim, when the button is
        /// disabled instead.
        /// </summary>
        public bool Claims;
    }

    MonthCardModel? mModel;
    MonthCardValue? mData;
    /// <summary>
    /// The card type of the last claim sent, kept because the claim's success event carries no data
    /// to tell which card was paid.
    /// </summary>
    int mGetType;
    // Made at start: a copy of the page must not share its cards' widgets.
    Card? mCommon;
    Card? mLuxury;

    public Card CommonCard => mCommon ?? throw new InvalidOperationException("the month-card page has not started");
    public Card LuxuryCard => mLuxury ?? throw new InvalidOperationException("the month-card page has not started");
    public MonthCardValue? Data => mData;

    protected override void Start()
    {
        mCommon = new Card();
        mLuxury = new Card();
        OndraHelper.GetNode(this, "Background")?.LocalPosition = new Vector3(0, Config.RealHeight * -0.5f, 0);
        Bind(mCommon, "CenterCanvas/CommonMonthCard", () => OnClickCard(MonthCardModel.Common));
        Bind(mLuxury, "CenterCanvas/LuxuryMonthCard", () => OnClickCard(MonthCardModel.Luxury));
        mModel = ModelManager.GetModel<MonthCardModel>();
        mModel.AddObserver(MonthCardEventType.OPEN_MONTH_PAY, OnOpenMonthPay);
        mModel.AddObserver(MonthCardEventType.GET_MONTH_PAY_REWARD_SUCC, OnGetReward);
        mModel.AddObserver(MonthCardEventType.TO_RECHARGE, OnToRecharge);
        // Asked only after the observers are in place, so the answer finds OnOpenMonthPay
        // listening.
        mModel.DoOpenMonthPay();
        base.Start();
    }

    void Bind(Card card, string path, Action onClick)
    {
        card.Root = OndraHelper.GetNode(this, path);
        // A missing root leaves the card's widgets null, and Draw then skips them one by one.
        if (card.Root == null) return;
        card.Condition = OndraHelper.GetLabel(card.Root, "Description/Condition");
        card.ConditionSprites = OndraHelper.Get<UIAddSpriteAtLabel>(card.Root, "Description/Condition");
        card.Tip = OndraHelper.GetLabel(card.Root, "Label");
        card.Days = OndraHelper.GetLabel(card.Root, "Description/Days");
        card.Buy = OndraHelper.GetButton(card.Root, "Description/Buy");
        card.Caption = OndraHelper.GetLabel(card.Root, "Description/Buy/Label");
        card.Cost = OndraHelper.GetLabel(card.Root, "Description/Cost");
        card.CostSprites = OndraHelper.Get<UIAddSpriteAtLabel>(card.Root, "Description/Cost");
        card.Buy?.onClick.Add(onClick);
    }

    public void OnOpenMonthPay(object? data)
    {
        if (data is not MonthCardValue value || mCommon == null || mLuxury == null) return;
        mData = value;
        Draw(mCommon, MonthCardLook.Common(value, Price(MonthCardLook.CommonPriceRow)));
        // An answer without a luxury part is drawn as an unowned card with a 0/0 condition.
        Draw(mLuxury, MonthCardLook.Luxury(value.luxury ?? new LuxuryMonthCardValue(), Price(MonthCardLook.LuxuryPriceRow)));
    }

    static string? Price(int row)
    {
        // A missing row gives a null price, which makes the look's Cost null, so Draw leaves the
        // label's text alone.
        var constant = XmlModel.Get<XmlConst>(row);
        if (constant == null) Log.Error("XmlConst 中没有配置 " + row);
        return constant?.value;
    }

    static void Draw(Card card, MonthCardLook look)
    {
        card.Claims = look.Claims;
        card.Condition?.Text = look.Condition;
        // Refreshed after the text is set, since the new text carries the {daoju_05} sprite
        // marker.
        card.ConditionSprites?.Refresh();
        card.Condition?.Node.SetActive(look.ConditionShown);
        card.Tip?.Text = look.Tip;
        card.Days?.Text = look.Days;
        card.Caption?.Text = look.Caption;
        if (card.Buy != null)
        {
            card.Buy.isEnabled = look.Enabled;
            card.Buy.NormalSprite = look.ButtonSprite;
        }
        if (look.Cost != null)
        {
            card.Cost?.Text = look.Cost;
            card.CostSprites?.Refresh();
        }
        card.Cost?.Node.SetActive(look.CostShown);
    }

    /// <summary>The card's button claims an owned card and buys one that is not.</summary>
    public void OnClickCard(int type)
    {
        AudioManager.PlayButtonSound();
        var card = type == MonthCardModel.Common ? mCommon : mLuxury;
        if (mData == null || mModel == null || card == null) return;
        if (card.Claims)
        {
            mGetType = type;
            mModel.DoGetMonthPayReward(type);
            return;
        }
        // A missing luxury part counts as 0 of 0, which passes the condition and leaves only the
        // gold check.
        var (havePay, needGold, price) = type == MonthCardModel.Common
            ? (mData.have_pay, mData.need_gold, CommonPrice)
            : (mData.luxury?.lux_have_pay ?? 0, mData.luxury?.lux_need_gold ?? 0, LuxuryPrice);
        // The condition is tested before the gold, so a player short of both sees only the toast.
        // Exact amounts pass: 3000 gold is enough for the common card.
        if (havePay < needGold) StateHooks.Alerts.ShowToast(ConditionUnmet);
        else if (GlobalModel.GetUser().gold < price) StateHooks.Alerts.ShowGoldShortage();
        else mModel.DoBuyMonthPay(type);
    }

    void OnGetReward(object? data)
    {
        // Taken from the stored state, before the new request below can replace mData.
        var rewards = mGetType == MonthCardModel.Common ? mData?.reward : mData?.luxury?.lux_reward;
        RewardPopup.Show(rewards, null, "", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
        mModel?.DoOpenMonthPay();
    }

    /// <summary>The refused card's figures: a refused luxury card shows the luxury condition, not the common one.</summary>
    void OnToRecharge(object? data)
    {
        if (mData == null) return;
        bool luxury = data is MonthCardModel.Luxury;
        var (havePay, needGold) = luxury ? (mData.luxury?.lux_have_pay ?? 0, mData.luxury?.lux_need_gold ?? 0) : (mData.have_pay, mData.need_gold);
        // The remainder stops at 0, so a card refused with its condition already met offers "0"
        // still to recharge.
        var (still, paid) = MonthCardLook.Offer(havePay, needGold);
        MonthCardRechargePopup.Show(still, paid, _ => RechargePopup.Show(1, null));
    }

    protected override void OnDestroy()
    {
        // The model is null if Start never ran; otherwise the handlers must go, or the model would
        // keep calling a destroyed page.
        if (mModel != null)
        {
            mModel.RemoveObserver(MonthCardEventType.OPEN_MONTH_PAY, OnOpenMonthPay);
            mModel.RemoveObserver(MonthCardEventType.GET_MONTH_PAY_REWARD_SUCC, OnGetReward);
            mModel.RemoveObserver(MonthCardEventType.TO_RECHARGE, OnToRecharge);
        }
        base.OnDestroy();
    }
}
