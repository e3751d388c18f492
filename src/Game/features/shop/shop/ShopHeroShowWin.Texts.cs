using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

// The button rows and texts under the reveal, from the current package, and the share.
public partial class ShopHeroShowWin
{
    public const int SingleShare = 2;
    public const int TenShare = 3;
    public const int OrdinaryShare = 1;
    // The token package's single row fills its middle with the ten-draw: the share button goes above it.
    const float ShareAboveRow = 90;

    /// <summary>The single layout shows the large hero and its buttons, the ten layout the cards and theirs; then
    /// the rows of the current package.</summary>
    void SingleLayout(bool single)
    {
        mOnceHero?.SetActive(single);
        mName?.Node.SetActive(single);
        mQuality?.SetActive(single);
        mOnceButton?.SetActive(single);
        mMoreHero?.SetActive(!single);
        mMoreButton?.SetActive(!single);
        mSingle = single;
        ButtonRows();
    }

    bool mSingle = true;

    void ButtonRows()
    {
        var shop = Current;
        if (IsToken(shop))
        {
            SetText(mBuyLabel, "继续招募");
            mBuyOne?.Node.SetActive(false);
            mBuyTen?.Node.SetActive(false);
            mNormalBuyOne?.Node.SetActive(true);
            mNormalBuyTen?.Node.SetActive(true);
            if (XmlModel.Get<XmlItemDirect>(RecruitTexts.Token) is { } token && shop != null)
            {
                SetIconText(mMoreNumber, "当前拥有: {" + token.head_icon + "}" + RecruitTexts.Text(shop.cur_num));
                mMoreNumber?.Node.SetActive(true);
            }
            return;
        }
        SetText(mBuyLabel, "继续购买");
        var y = mMoreButton?.LocalPosition.Y ?? 0;
        if (mItemUse != null) mItemUse.LocalPosition = new Vector3(mSingle ? 200 : -200, y - 85, 0);
        var tickets = RecruitTexts.Owned(RecruitTexts.Ticket);
        if (mSingle) mItemUse10?.SetActive(false);
        else if (tickets >= 10 && XmlModel.Get<XmlItemDirect>(RecruitTexts.Ticket) is { } ticket)
        {
            SetIconText(mItemUse10Title, "消耗: {" + ticket.head_icon + "}x10");
            SetText(mItemUse10NowNum, "当前拥有: " + RecruitTexts.Text(tickets));
            if (mItemUse10 != null)
            {
                mItemUse10.SetActive(true);
                mItemUse10.LocalPosition = new Vector3(200, y - 85, 0);
            }
            mBuyTenCost?.Node.SetActive(false);
            mBuyTenIcon?.SetActive(false);
        }
        else
        {
            mBuyTenCost?.Node.SetActive(true);
            mBuyTenIcon?.SetActive(true);
            mItemUse10?.SetActive(false);
        }
        mBuyOne?.Node.SetActive(true);
        mBuyTen?.Node.SetActive(true);
        mNormalBuyOne?.Node.SetActive(false);
        mNormalBuyTen?.Node.SetActive(false);
        mMoreNumber?.Node.SetActive(false);
    }

    /// <summary>Redraws the rows, prices and counters from the current package; nothing before the window started.</summary>
    public void UpdateText()
    {
        if (!mIsStart || Current is not { } shop) return;
        ButtonRows();
        if (IsToken(shop))
        {
            mNewTips?.SetActive(false);
            if (XmlModel.Get<XmlItemDirect>(RecruitTexts.Token) is { } token)
            {
                SetIconText(mOnceBuyTenCost, "消耗: {" + token.head_icon + "}x10");
                var owned = "当前拥有: {" + token.head_icon + "}" + RecruitTexts.Text(shop.cur_num);
                SetIconText(mMoreNumber, owned);
                SetIconText(mOnceBuyTenNumber, owned);
                mOnceBuyTenNumber?.Node.SetActive(shop.downtime > 0);
            }
            mBuyFree?.SetActive(shop.downtime == 0);
            mBuyCost?.Node.SetActive(false);
            mTimes?.Node.SetActive(false);
            mOnceBuyTen?.Node.SetActive(true);
            mBuyNormalCost?.Node.SetActive(true);
            if (mOnceShare != null) mOnceShare.Node.LocalPosition = new Vector3(0, ShareAboveRow, 0);
            return;
        }
        mNewTips?.SetActive(Config.NewHeroShop);
        SetText(mTimes, GuaranteeText(shop.next_count));
        SetText(mBuyCost, RecruitTexts.Text(shop.gold_cost));
        var tickets = RecruitTexts.Owned(RecruitTexts.Ticket);
        if (shop.gold_cost == 0 || shop.downtime == 0)
        {
            mBuyCost?.Node.SetActive(false);
            mBuyFree?.SetActive(true);
        }
        else
        {
            mBuyFree?.SetActive(false);
            var ticket = tickets > 0 ? XmlModel.Get<XmlItemDirect>(RecruitTexts.Ticket) : null;
            if (ticket != null)
            {
                SetIconText(mItemUseTitle, "消耗: {" + ticket.head_icon + "}x1");
                SetText(mItemUseNowNum, "当前拥有: " + RecruitTexts.Text(tickets));
                mItemUse?.SetActive(true);
            }
            else mItemUse?.SetActive(false);
            mBuyCost?.Node.SetActive(ticket == null);
            mBuyOneCost?.Node.SetActive(ticket == null);
            mBuyOneIcon?.SetActive(ticket == null);
        }
        mOnceBuyTenNumber?.Node.SetActive(false);
        mTimes?.Node.SetActive(true);
        mOnceBuyTen?.Node.SetActive(false);
        mBuyNormalCost?.Node.SetActive(false);
        SetText(mBuyOneCost, RecruitTexts.Text(shop.gold_cost));
        SetText(mBuyTenCost, RecruitTexts.Text(shop.gold_cost_ten));
        // The gold package's single row leaves its middle free: the share button sits there, as on the ten-draw row;
        // above the row it lay on the guarantee line, which only the gold package shows.
        if (mOnceShare != null) mOnceShare.Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>The gold package's guarantee: how many paid draws before a five-star hero, or that the next brings one.</summary>
    public static string GuaranteeText(int nextCount) =>
        nextCount < 1
            ? "[00ffff]下次" + RecruitTexts.Word + "必得[ff6600]五星英雄[-]![-]"
            : "[00ffff]再购买[00ff00]" + RecruitTexts.Text(nextCount) + "[-]次后，下次" + RecruitTexts.Word + "必得[ff6600]五星英雄[-]![-]";

    /// <summary>One share row of the game and type, each equally likely; none when none matches.</summary>
    public static XmlSNSShare? PickShare(int type, RandomSource random)
    {
        var rows = XmlModel.GetAll<XmlSNSShare>().FindAll(row => row.gameid == Config.GameId && row.type == type);
        return rows.Count == 0 ? null : rows[random.Range(0, rows.Count - 1)];
    }

    void Share(int type)
    {
        var random = Runtime.Current.Random;
        var row = PickShare(type, random);
        var ordinary = false;
        if (row != null && Config.Aspect <= 0.7f)
        {
            if (mShare != null)
            {
                mShare.SpriteName = "share_" + RecruitTexts.Text(Config.GameId);
                mShare.Node.SetActive(true);
            }
        }
        else
        {
            row = PickShare(OrdinaryShare, random);
            ordinary = true;
        }
        var text = "99999|" + (row == null ? "" : RecruitTexts.Text(row.id));
        PlatformManager.GetInstance().ExtraFunction(text);
        Logger.Log((type == SingleShare ? "商城招募：" : "商城十连抽：") + (ordinary ? "切换为普通分享 " : "") + text, false);
    }
}
