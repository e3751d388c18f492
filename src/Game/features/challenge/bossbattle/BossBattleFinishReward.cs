/*
 * Shows the result of a finished boss event and lets the player spend wishes from it. The boss
 * screen activates the node, sets Data and calls InvalidNow; CommitData then draws either the paid
 * rewards (type 0) or the wish count (any other type). A tapped wish only sends a request, and the
 * count drops when the model raises WISH_PROC_RESULT. Closing hides the node, so the same panel
 * and its observer serve the next result.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The end of a boss event, pushed by the server: who landed the killing hit, the player's rank and damage, then
/// the world boss's rewards already paid or the second boss's wishes, counted down on the client as they succeed.
/// </summary>
public class BossBattleFinishReward : UIAutoCommitBehaviour
{
    /// <summary>
    /// The markup colours the heading alone; the amount sits in a label of its own, which Beside
    /// places.
    /// </summary>
    public const string SilverHeading = "[ffff00]获得银币：[-]";
    public const string ItemHeading = "[ffff00]获得道具：[-]";
    /// <summary>
    /// Sent as wish_id by the E, H and M sprites respectively.
    /// </summary>
    public const int WishE = 890003, WishH = 890002, WishM = 890004;
    /// <summary>
    /// Space between the heading's right edge and its amount.
    /// </summary>
    const int AmountGap = 30;
    const float SecondItemY = -28.3f;

    UILabel? mLblName, mLblRank, mLblAttack;
    UIButton? mBtnReturn;
    Node? mNormal, mSpecial;
    UILabel? mLblRewardS, mLblS, mLblRewardP, mLblP1, mLblP2, mLblTimes;
    UISprite? mSprP1, mSprP2;
    Node? mSpecialRewardE, mSpecialRewardH, mSpecialRewardM;
    BossBattleNormalRewardVO? mData;
    BossBattleModel? mBossBattleModel;
    /// <summary>
    /// Wishes held when the result was drawn; stays fixed as the total while wish_proc counts down.
    /// </summary>
    int mMaxWish;

    public object? Data
    {
        get => mData;
        // Anything but a reward record is ignored, and the earlier one stays.
        set { if (value is BossBattleNormalRewardVO vo) mData = vo; }
    }

    protected override void Start()
    {
        var background = OndraHelper.Get<UIWidget>(this, "Background");
        background?.Height = (int)Config.RealHeight;
        mBossBattleModel = ModelManager.GetModel<BossBattleModel>();
        mBossBattleModel.AddObserver(BossBattleModel.WISH_PROC_RESULT, OnWishProcResult);
        mLblName = OndraHelper.GetLabel(this, "Bg/Result/LabelResultPalyer/Label");
        mLblRank = OndraHelper.GetLabel(this, "Bg/Result/LabelResulRank/Label");
        mLblAttack = OndraHelper.GetLabel(this, "Bg/Result/LabelResulAttack/Label");
        mNormal = OndraHelper.GetNode(this, "Bg/RewardNormal");
        mLblRewardP = OndraHelper.GetLabel(this, "Bg/RewardNormal/RewardP/LabelRewardP");
        mLblP1 = OndraHelper.GetLabel(this, "Bg/RewardNormal/RewardP/LabelRewardP/Label1");
        mLblP2 = OndraHelper.GetLabel(this, "Bg/RewardNormal/RewardP/LabelRewardP/Label2");
        mSprP1 = OndraHelper.GetSprite(this, "Bg/RewardNormal/RewardP/Sprite1");
        mSprP2 = OndraHelper.GetSprite(this, "Bg/RewardNormal/RewardP/Sprite2");
        mLblRewardS = OndraHelper.GetLabel(this, "Bg/RewardNormal/RewardS/LabelRewardS");
        mLblS = OndraHelper.GetLabel(this, "Bg/RewardNormal/RewardS/LabelRewardS/Label");
        mSpecial = OndraHelper.GetNode(this, "Bg/RewardSpecial");
        mLblTimes = OndraHelper.GetLabel(this, "Bg/RewardSpecial/LabelTimes");
        mSpecialRewardE = OndraHelper.GetNode(this, "Bg/RewardSpecial/SpecialReward/SpecialRewardE");
        mSpecialRewardH = OndraHelper.GetNode(this, "Bg/RewardSpecial/SpecialReward/SpecialRewardH");
        mSpecialRewardM = OndraHelper.GetNode(this, "Bg/RewardSpecial/SpecialReward/SpecialRewardM");
        mBtnReturn = OndraHelper.GetButton(this, "BtnReturn");
        // These are plain nodes rather than UIButtons, so their clicks come through
        // UIEventListener.
        if (mSpecialRewardE != null) UIEventListener.Get(mSpecialRewardE).onClick = _ => OnGetRewardE();
        if (mSpecialRewardH != null) UIEventListener.Get(mSpecialRewardH).onClick = _ => OnGetRewardH();
        if (mSpecialRewardM != null) UIEventListener.Get(mSpecialRewardM).onClick = _ => OnGetRewardM();
        mBtnReturn?.onClick.Add(OnClickReturn);
        base.Start();
    }

    public void OnGetRewardE() => Wish(WishE);
    public void OnGetRewardH() => Wish(WishH);
    public void OnGetRewardM() => Wish(WishM);

    // The count is the client's: the sprites stay clickable at 0 and the server refuses.
    void Wish(int id) => mBossBattleModel?.DoWishProcRequest(new ASObject { ["wish_id"] = id });

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        Node.SetActive(false);
    }

    protected override void CommitData()
    {
        if (mData is not { } data) return;
        // Both halves are hidden first, because the panel may still show an earlier result of the
        // other kind.
        mNormal?.SetActive(false);
        mSpecial?.SetActive(false);
        if (mLblName != null)
        {
            mLblName.Color = ColorConfig.Purple;
            // Escaped so that markup characters in a player's name are shown as text and can't
            // restyle the label.
            mLblName.Text = UILabel.Escape(data.kill_name ?? "");
        }
        mLblRank?.Text = data.order_num.ToString(CultureInfo.InvariantCulture);
        mLblAttack?.Text = data.hurt_hp.ToString(CultureInfo.InvariantCulture);
        if (data.type != 0)
        {
            mSpecial?.SetActive(true);
            // Taken before any wish is spent: a record with 3 reads 3/3, then 2/3 after the first
            // result.
            mMaxWish = data.wish_proc;
            DrawTimes();
            return;
        }
        mNormal?.SetActive(true);
        // A shorter reward list would otherwise leave amounts and icons of the previous result on
        // screen.
        ClearRewards();
        var rewards = data.reward ?? [];
        for (int i = 0; i < rewards.Count; i++) DrawReward(i, rewards[i]);
    }

    void ClearRewards()
    {
        foreach (var label in new[] { mLblRewardS, mLblS, mLblRewardP, mLblP1, mLblP2 }) label?.Text = "";
        mSprP1?.Node.SetActive(false);
        mSprP2?.Node.SetActive(false);
    }

    /// <summary>
    /// Silver is drawn from any position, but an item's position in the list picks its slot: index
    /// 1 the first, index 2 the second, others none. A list of silver and two items with bid 6
    /// therefore fills all three places.
    /// </summary>
    void DrawReward(int i, ResourceValue reward)
    {
        string amount = reward.num.ToString(CultureInfo.InvariantCulture);
        if (reward.ctype == ResourceType.Silver)
        {
            mLblRewardS?.Text = SilverHeading;
            Beside(mLblRewardS, mLblS, 0, amount);
            return;
        }
        // Set before Beside reads the heading's width, and shown for a non-silver reward even when
        // no slot is filled below.
        mLblRewardP?.Text = ItemHeading;
        if (reward.bid != 6) return;
        var (label, sprite, y) = i switch
        {
            1 => (mLblP1, mSprP1, 0f),
            2 => (mLblP2, mSprP2, SecondItemY),
            _ => (null, null, 0f),
        };
        if (label == null) return;
        Beside(mLblRewardP, label, y, amount);
        if (sprite == null) return;
        sprite.Node.SetActive(true);
        sprite.Atlas = PanelIcon.Atlas(PanelIcon.DirectIcon);
        // An id without an XmlItemDirect entry gives an empty sprite name instead of failing.
        sprite.SpriteName = XmlModel.Get<XmlItemDirect>(reward.id)?.head_icon ?? "";
    }

    static void Beside(UILabel? heading, UILabel? amount, float y, string text)
    {
        if (amount == null) return;
        amount.Text = text;
        // A heading 120 wide puts the amount at x 150; a missing heading counts as 0 wide.
        amount.Node.LocalPosition = new Vector3((heading?.Width ?? 0) + AmountGap, y, 0);
    }

    /// <summary>
    /// The reply's content isn't read: each notification takes one wish off, never below 0, and
    /// redraws the count.
    /// </summary>
    public void OnWishProcResult(object? data)
    {
        if (mData == null) return;
        if (mData.wish_proc > 0) mData.wish_proc--;
        DrawTimes();
    }

    /// <summary>
    /// Without a record the remaining count reads 0.
    /// </summary>
    void DrawTimes() => mLblTimes?.Text = "许愿次数：" + (mData?.wish_proc ?? 0).ToString(CultureInfo.InvariantCulture) + "/"
        + mMaxWish.ToString(CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        // The panel observes the model even while hidden, so the observer goes only when the panel
        // is destroyed.
        mBossBattleModel?.RemoveObserver(BossBattleModel.WISH_PROC_RESULT, OnWishProcResult);
        base.OnDestroy();
    }
}
