/*
 * Draws the page from CornucopiaModel's fields and turns taps into that model's requests. Start
 * finds the widgets, observes the model's three events and asks for the day's state, which
 * OnBowlOpen draws. A coin tap leads through DoBowlGold and OnBowlGold to PayOut, with the effect
 * played in between for a multiplied use. A chest tap shows its rewards first, and only a
 * confirmed popup leads through DoBowlAward to OnBowlAward. Both paths end by asking for the state
 * again, so count and chests are redrawn from a server reply and not adjusted locally.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The cornucopia page ("Cornucopia", hub rows 5001-5005 "聚宝盆"): a use of the day turns gold into the level's silver,
/// sometimes a multiple of it; every use is a point, and four chests on the point bar open at 5, 10, 15 and 20 points,
/// each once a day. The uses per day and their prices come from the VIP row; the server enforces them.
/// </summary>
public class CornucopiaController : Controller
{
    public const string Module = "Cornucopia";
    public static readonly int[] Chests = [5, 10, 15, 20];
    public const string UsedUp = "今日次数已用完";
    public const string LimitText = "聚财次数已达上限，提升VIP等级可以获得更多的使用次数";
    /// <summary>Above this VIP level no higher row offers more uses: only the toast.</summary>
    public const int TopVip = 24;

    /// <summary>
    /// Null before Start and again after OnDestroy, so the handlers test it before use.
    /// </summary>
    CornucopiaModel? mModel;
    UIButton? mCoinBtn;
    UILabel? mSilverLabel, mSurplusLabel, mGoldLabel, mCurNum;
    UIProgressBar? mProgress;
    /// <summary>
    /// Chest sprites by point threshold; a chest whose sprite is not found has no entry and is
    /// skipped when drawing.
    /// </summary>
    readonly Dictionary<int, UISprite> mBoxes = [];
    UIAnimation? mEffect;

    public UILabel? SilverLabel => mSilverLabel;
    public UILabel? SurplusLabel => mSurplusLabel;
    public UILabel? GoldLabel => mGoldLabel;
    public UILabel? CurNum => mCurNum;
    public UIProgressBar? Progress => mProgress;
    public UISprite? Box(int threshold) => mBoxes.GetValueOrDefault(threshold);
    public UIAnimation? Effect => mEffect;

    protected override void Start()
    {
        mCoinBtn = OndraHelper.GetButton(this, "CenterCanvas/CoinBtn");
        mSilverLabel = OndraHelper.GetLabel(this, "CenterCanvas/CoinBtn/SilverLabel");
        mSurplusLabel = OndraHelper.GetLabel(this, "CenterCanvas/CoinBtn/SurplusLabel");
        mGoldLabel = OndraHelper.GetLabel(this, "CenterCanvas/CoinBtn/GoldLabel");
        mProgress = OndraHelper.Get<UIProgressBar>(this, "CenterCanvas/Progress");
        mCurNum = OndraHelper.GetLabel(this, "CenterCanvas/Progress/CurNum");
        foreach (int threshold in Chests)
            if (OndraHelper.GetSprite(this, "CenterCanvas/Progress/Box" + threshold) is { } box)
            {
                box.SpriteName = "gold_normal0";
                mBoxes[threshold] = box;
                int n = threshold;
                UIEventListener.Get(box.Node).onClick = _ => OnClickBox(n);
            }
        if (OndraHelper.GetNode(this, "Background") is { } background)
            background.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        mEffect = OndraHelper.Get<UIAnimation>(this, "CenterCanvas/Effect");
        mEffect?.Node.SetActive(false);
        mCoinBtn?.onClick.Add(OnClickCoin);
        mModel = ModelManager.GetModel<CornucopiaModel>();
        // The observers are in place before the first request goes out, so its reply finds them.
        mModel.AddObserver(CornucopiaEventType.BOWL_OPEN, OnBowlOpen);
        mModel.AddObserver(CornucopiaEventType.BOWL_GOLD, OnBowlGold);
        mModel.AddObserver(CornucopiaEventType.BOWL_AWARD, OnBowlAward);
        mModel.DoBowlOpen();
        base.Start();
    }

    /// <summary>
    /// Without a VIP row the limit is 0, so even a count of 0 is spent and no use can be requested.
    /// </summary>
    static int Limit() => VipRow()?.buy_coin_time ?? 0;

    static XmlVip? VipRow() => XmlModel.Get<XmlVip>(GlobalModel.GetUser().vip_lv);

    /// <summary>The gold price of the use after <paramref name="uses"/> uses: the second field of that entry of the VIP
    /// row's list; null when the list has no such entry.</summary>
    public static int? Price(string? prices, int uses)
    {
        // For "0,10|0,20" and one use made, entry 1 is "0,20" and the price is 20. A null or empty
        // list splits into one empty entry with a single field, which gives null.
        var entries = (prices ?? "").Split('|');
        if (uses < 0 || uses >= entries.Length) return null;
        var fields = entries[uses].Split(',');
        return fields.Length >= 2 && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int gold) ? gold : null;
    }

    /// <summary>Whether the day's uses are spent: a count at or above the limit (a lowered VIP row, a server count above
    /// it) counts as spent.</summary>
    public static bool Spent(int count, int limit) => count >= limit;

    /// <summary>
    /// Redraws everything from the model; the argument is not used.
    /// </summary>
    public void OnBowlOpen(object? data)
    {
        if (mModel == null) return;
        int limit = Limit(), c = mModel.mCount;
        // The remainder is held at 0: with a limit of 5 and a count of 7 the label reads 0/5, not
        // -2/5.
        mSurplusLabel?.Text = string.Format(CultureInfo.InvariantCulture, "今日还剩{0}/{1}次", Math.Max(0, limit - c), limit);
        mCurNum?.Text = "当前点数：" + c;
        // Entries count from zero, so the count of uses made is also the index of the next use's
        // price.
        int? price = Spent(c, limit) ? null : Price(VipRow()?.buy_coin_price, c);
        mGoldLabel?.Node.SetActive(price != null);
        if (price != null) mGoldLabel?.Text = price.Value.ToString(CultureInfo.InvariantCulture);
        mSilverLabel?.Text = string.Format(CultureInfo.InvariantCulture, "[ffff00]本次聚宝至少获得[00ff00]{0}[-]银币", CornucopiaModel.BaseCoin());
        // The float cast avoids integer division: 7 points give 7 / 20 = 0.35. Counts above 20 are
        // cut to 20, so the bar stops at 1.
        mProgress?.value = Math.Min(c, Chests[^1]) / (float)Chests[^1];
        // Only a box still on its first sprite moves to the reached one, so a box already marked
        // as taken keeps its look on later redraws.
        foreach (var (threshold, box) in mBoxes)
            if (c >= threshold && box.SpriteName == "gold_normal0") box.SpriteName = "gold_normal1";
        // Runs after the reached boxes are set, so taken wins over reached. An award text of
        // "5,10" marks those two boxes and turns off their colliders, which stops further taps;
        // entries that are no number or have no box are passed over.
        foreach (var taken in mModel.mAward.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(taken, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && mBoxes.TryGetValue(v, out var box))
            {
                box.SpriteName = "gold_normal2";
                box.Node.GetComponent<UIBoxCollider>()?.Enabled = false;
            }
    }

    public void OnClickCoin()
    {
        AudioManager.PlayButtonSound();
        if (mModel == null) return;
        // With uses left the request goes out. Otherwise VIP level 24 still gets the recharge
        // prompt, since the test is strictly above TopVip, and 25 gets the toast.
        if (!Spent(mModel.mCount, Limit())) mModel.DoBowlGold();
        else if (GlobalModel.GetUser().vip_lv > TopVip) StateHooks.Alerts.ShowToast(UsedUp);
        else Alert.Show(LimitText, "提示", Alert.YES, null, _ => RechargePopup.Show(1, null));
    }

    public void OnBowlGold(object? data)
    {
        if (mModel == null) return;
        // A plain use, or a page without the effect, pays out at once; otherwise PayOut waits for
        // the animation to end.
        if (mModel.mDoubling < 2 || mEffect == null)
        {
            PayOut();
            return;
        }
        LabelPopup.Show("[00ff00]" + mModel.mDoubling + "倍暴击[-]", Node);
        mEffect.Node.SetActive(true);
        mEffect.Enabled = true;
        // Rewinding lets a later multiplied use play the effect from its start, and the finish
        // handler is set before Play so that it catches the end.
        mEffect.ResetToBeginning();
        mEffect.onFinished = PayOut;
        mEffect.Play();
    }

    /// <summary>
    /// Shows the silver won and clears the finished use. Nothing is credited here; the amount comes
    /// from the values the model stored on the reply.
    /// </summary>
    void PayOut()
    {
        if (mEffect != null)
        {
            // The handler is dropped before the effect is stopped and hidden, so this use cannot
            // pay out twice.
            mEffect.onFinished = null;
            mEffect.Pause();
            mEffect.Node.SetActive(false);
        }
        if (mModel == null) return;
        int times = mModel.mDoubling;
        // The cast comes before the multiplication, so a large product is computed as long:
        // 300,000,000 times 10 would not fit an int.
        var silver = new ResourceValue { bid = MajorType.Resource, id = 99901, num = (long)mModel.mCurGetCoin * times };
        string title = times > 1 ? "恭喜您聚宝暴击，获得[00ff00]" + times + "倍奖励[-]：" : RewardPopup.DefaultTitle;
        RewardPopup.Show([silver], null, title, RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
        mModel.DoBowlOpen();
        // Reset only after the popup has received its amount and title, so the used-up result does
        // not linger in the model.
        mModel.mCurGetCoin = 0;
        mModel.mDoubling = 1;
    }

    /// <summary>
    /// The gift row is looked up by the threshold itself; a missing row gives an empty list.
    /// </summary>
    static List<ResourceValue> ChestRewards(int threshold) =>
        ResourceValue.ChangeToListValueByString(XmlModel.Get<XmlBuyCoinGift>(threshold)?.gift ?? "") ?? [];

    /// <summary>
    /// Opens at any point count, so the player can look at a chest's rewards early; the points are
    /// checked on confirmation.
    /// </summary>
    public void OnClickBox(int threshold)
    {
        RewardPopup.Show(ChestRewards(threshold), detail => OnChestClosed(threshold, detail), "宝箱", RewardPopup.DefaultDepth, 1, "领 取");
    }

    void OnChestClosed(int threshold, object? detail)
    {
        // Closing the popup in any way other than its confirm button claims nothing.
        if (detail is not int closed || closed != RewardPopup.DetailConfirm || mModel == null) return;
        if (mModel.mCount < threshold) StateHooks.Alerts.ShowToast("点数不足" + threshold + "，无法领取");
        else mModel.DoBowlAward(threshold);
    }

    public void OnBowlAward(object? data)
    {
        if (data is not int threshold) return;
        RewardPopup.Show(ChestRewards(threshold), null, RewardPopup.DefaultTitle, RewardPopup.DefaultDepth, 0, RewardPopup.DefaultButton);
        // The fresh state brings the new award list, from which OnBowlOpen marks this chest as
        // taken.
        mModel?.DoBowlOpen();
    }

    /// <summary>
    /// Takes back the three observers added in Start, so the model no longer calls into a destroyed
    /// page.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(CornucopiaEventType.BOWL_OPEN, OnBowlOpen);
            mModel.RemoveObserver(CornucopiaEventType.BOWL_GOLD, OnBowlGold);
            mModel.RemoveObserver(CornucopiaEventType.BOWL_AWARD, OnBowlAward);
            mModel = null;
        }
        base.OnDestroy();
    }
}
