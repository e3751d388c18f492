/*
 * Draws one recruitment package and runs its free-draw countdown. Start looks up the nodes and
 * picks the image variant, so Type must be set before it runs. CommitData then chooses one of
 * three layouts: a token package, a gold package while the player owns tickets, or a gold package
 * at its gold price. The seconds left live in the ShopValue itself, which CommitData reads and
 * OnTick lowers, so the cell keeps no clock of its own. A click draws nothing here; it hands the
 * package to eventHandler under one of two event names.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One recruitment package of the recruit tab: its large image button, the cost line, the owned count or the
/// ten-draw promise, and the countdown to its next free draw, which the cell runs down in its record once a
/// second. The token package (no gold prices) raises a token draw, the gold package a gold draw.
/// </summary>
public class UIPackageHeroItemRenderer : UIItemRenderer
{
    /// <summary>
    /// OnTick sizes its buffer from this text's length, so the text can change without touching the
    /// buffer.
    /// </summary>
    const string FreeAfter = "后免费";

    /// <summary>The image variant the template sets: 0 purple, any other orange.</summary>
    public int Type;

    UIButton? mImage;
    UISprite? mImageSprite;
    UILabel? mTopLabel;
    UIAddSpriteAtLabel? mTopIcons;
    UILabel? mBottomLabel;
    UILabel? mTimeLabel;
    Node? mGoldIcon;
    UILabel? mGoldNum;
    Node? mNumberFlag;
    Node? mNewTips;
    Node? mRateLabel;
    /// <summary>
    /// True exactly while OnTick is registered with the UpdateManager; it lets StopTimer be called
    /// at any time, even twice.
    /// </summary>
    bool mTicking;

    protected override void Start()
    {
        mImage = OndraHelper.GetButton(this, "Image");
        mImageSprite = OndraHelper.GetSprite(this, "Image");
        mTopLabel = OndraHelper.GetLabel(this, "TopLabel");
        mTopIcons = mTopLabel?.Node.GetComponentInChildren<UIAddSpriteAtLabel>(true);
        mBottomLabel = OndraHelper.GetLabel(this, "BottomLabel");
        mTimeLabel = OndraHelper.GetLabel(this, "TimeCanvas/Label");
        mGoldIcon = OndraHelper.GetNode(this, "GoldIcon");
        mGoldNum = OndraHelper.GetLabel(this, "GoldIcon/GoldNum");
        mNumberFlag = OndraHelper.GetNode(this, "NumberFlag");
        mNewTips = OndraHelper.GetNode(this, "NewTips");
        mRateLabel = OndraHelper.GetNode(this, "RateLabel");
        // The template's own images stay unless VIP display is off and a texture type is set. With
        // suffix 2, an orange cell uses "Buy_Hero_Orange1_2" at rest and "Buy_Hero_Orange2_2" when
        // pressed.
        if (!Config.IsShowVip && Config.TextureType > 0 && mImageSprite != null && mImage != null)
        {
            var suffix = RecruitTexts.Text(Config.TextureType);
            if (Type != 0)
            {
                mImage.NormalSprite = mImageSprite.SpriteName = "Buy_Hero_Orange1_" + suffix;
                mImage.PressedSprite = "Buy_Hero_Orange2_" + suffix;
                mImageSprite.Height = 420;
                mImageSprite.Node.LocalPosition = new Vector3(0, 5, 0);
            }
            else
            {
                mImage.NormalSprite = mImageSprite.SpriteName = "Buy_Hero_Purple1_" + suffix;
                mImage.PressedSprite = "Buy_Hero_Purple2_" + suffix;
            }
        }
        mRateLabel?.SetActive(!Config.IsShowVip);
        mImage?.onClick.Add(OnClickImage);
        base.Start();
    }

    public ShopValue? Package => Data as ShopValue;

    public string TimeText => mTimeLabel?.Text ?? "";

    public bool Ticking => mTicking;

    protected override void CommitData()
    {
        // Must come before the Data check and the new registration: a cell given another record
        // would otherwise have OnTick registered twice and count down two seconds at a time.
        StopTimer();
        if (Data is not ShopValue shop) return;
        if (shop.downtime != 0)
        {
            SetTime(RecruitTexts.Time(shop.downtime) + FreeAfter);
            UpdateManager.GetInstance().AddTimerHandler(OnTick, 1, -1);
            mTicking = true;
            mNumberFlag?.SetActive(false);
        }
        else
        {
            SetTime("本次招募免费");
            mNumberFlag?.SetActive(true);
        }
        // Without either gold price this is the token package. It returns early, so the new-hero
        // mark and the gold price below are left untouched.
        if (shop.gold_cost < 1 && shop.gold_cost_ten < 1)
        {
            mGoldIcon?.SetActive(false);
            mTopLabel?.Node.SetActive(true);
            mBottomLabel?.Node.SetActive(true);
            SetBottom("[00ff00]当前拥有：" + RecruitTexts.Text(shop.cur_num) + "[-]");
            // Without a cost text the top label keeps what it showed before, unlike the ticket
            // layout, which empties it.
            if (RecruitTexts.Cost(RecruitTexts.Token) is { } cost) SetTop(cost);
            SetTime("本次招募免费");
            return;
        }
        mNewTips?.SetActive(Config.NewHeroShop);
        mGoldIcon?.SetActive(true);
        mBottomLabel?.Node.SetActive(true);
        if (mGoldNum != null) mGoldNum.Text = RecruitTexts.Text(shop.gold_cost);
        // Owned tickets take precedence over gold: the top label then shows the ticket cost and
        // the gold icon is hidden again. The two layouts also set different font sizes on the same
        // label, so each must restore its own when the cell is redrawn.
        var tickets = RecruitTexts.Owned(RecruitTexts.Ticket);
        if (tickets > 0)
        {
            mTopLabel?.Node.SetActive(true);
            SetTop(RecruitTexts.Cost(RecruitTexts.Ticket) ?? "");
            SetBottom("[00ff00]当前拥有：" + RecruitTexts.Text(tickets) + "[-]");
            mGoldIcon?.SetActive(false);
            if (mTopLabel != null) mTopLabel.FontSize = 24;
            return;
        }
        mTopLabel?.Node.SetActive(false);
        SetBottom(RecruitTexts.Word + "10次必得橙卡");
        SetTime("本次" + RecruitTexts.Word + "免费");
        mGoldIcon?.SetActive(true);
        if (mTopLabel != null) mTopLabel.FontSize = 30;
    }

    void SetTop(string text)
    {
        if (mTopLabel == null) return;
        mTopLabel.Text = text;
        // Refreshed only after the text is in place, because the icons belong to the text just
        // written.
        mTopIcons?.Refresh();
    }

    void SetBottom(string text)
    {
        if (mBottomLabel != null) mBottomLabel.Text = text;
    }

    void SetTime(string text)
    {
        if (mTimeLabel != null) mTimeLabel.Text = text;
    }

    /// <summary>Runs the record's countdown down in place; a finished one stays on 0:00:00 until the next refresh.</summary>
    void OnTick()
    {
        if (Data is not ShopValue shop)
        {
            StopTimer();
            return;
        }
        shop.downtime -= 1;
        // Stops before the label is drawn, so the final tick still writes its text: a downtime of
        // 1 becomes 0, the timer ends and zero is shown.
        if (shop.downtime <= 0) StopTimer();
        if (mTimeLabel is not { Node.IsDestroyed: false }) return;
        // Into the label's own characters: the shop's goods list stays open with this ticking.
        Span<char> into = stackalloc char[RecruitTexts.TimeLength + FreeAfter.Length];
        // WriteTime fills the front of the buffer, and the length it returns marks where the
        // suffix starts; only those two pieces are handed to the label.
        int length = RecruitTexts.WriteTime(shop.downtime, into).Length;
        FreeAfter.CopyTo(into[length..]);
        mTimeLabel.SetCharacters(into[..(length + FreeAfter.Length)]);
    }

    void StopTimer()
    {
        if (!mTicking) return;
        mTicking = false;
        UpdateManager.GetInstance().RemoveTimerHandler(OnTick);
    }

    void OnClickImage()
    {
        AudioManager.PlayButtonSound();
        if (Data is not ShopValue shop) return;
        // One positive gold price is enough for the gold event: prices 0 and 100 raise
        // GOOD_HERO_TEAR, 0 and 0 raise ITEM_HERO_TEAR. This must stay the opposite of the token
        // test in CommitData, or a cell would look like one kind and draw as the other.
        eventHandler?.Invoke(shop.gold_cost > 0 || shop.gold_cost_ten > 0 ? ShopEventType.GOOD_HERO_TEAR : ShopEventType.ITEM_HERO_TEAR, shop);
    }

    protected override void OnDestroy()
    {
        // The UpdateManager holds the handler independently of this cell, so it has to be removed
        // here.
        StopTimer();
        if (Data is ShopValue shop) shop.downtime = 0;
    }
}
