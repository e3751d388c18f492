/*
 * Draws one DiamondBattleRankVal on the inherited ranking row each time CommitData runs. The rank
 * picks the sprites, the hero id decides whether portrait, server and name are filled, and the
 * inherited buttons end up hidden.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One row of the contest's ranking on the prison ranking's row: the rank (a medal for the first three), the
/// holder's hero, server, name and guild, and the red diamonds gathered. The hero opens nothing.</summary>
public class DiamondBattleRankItemRenderer : HellBattleRankItemRenderer
{
    protected override void CommitData()
    {
        if (mData is not DiamondBattleRankVal entry) return;
        mScrollView?.MoveAbsolute(Vector3.Zero);
        int n = entry.rank;
        // Relies on the model's numbering from 1. Rank 2 takes "rank_item_bg2" and the image
        // "rank_num_2", with the number label hidden; rank 7 takes the plain "rank_item_bg" and
        // shows "7" in the label.
        bool medal = n < 4;
        if (mBackground != null) mBackground.SpriteName = medal ? "rank_item_bg" + n : "rank_item_bg";
        if (mBtnReturn?.Node.GetComponent<UISprite>() is { } back) back.SpriteName = "BtnReturn" + (medal ? n : 4);
        if (mBtnReward?.Node.GetComponent<UISprite>() is { } reward) reward.SpriteName = "BtnReward" + (medal ? n : 4);
        mLblRank?.Node.SetActive(!medal);
        mImgRank?.Node.SetActive(medal);
        if (mImgRank != null && medal) mImgRank.SpriteName = "rank_num_" + n;
        if (mLblRank != null)
        {
            mLblRank.Text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            mLblRank.Width = 100;
        }
        // An id of 0 stands for no hero: mRank is hidden, and the portrait, server and name are
        // not written.
        int hero = DiamondBattleViews.HeroId(entry.headid);
        mRank?.SetActive(hero != 0);
        if (hero != 0)
        {
            if (mItem != null) mItem.Data = new ResourceValue { ctype = "hero", id = hero, num = 1 }.ToValue();
            mLblLevel?.Text = "S" + UILabel.Escape(entry.serverid);
            // Names are escaped so that brackets in them are not read as colour tags. Nickname
            // "Ann" with guild "Oak" gives "Ann" and, on a second line, "[Oak]" in the tag's
            // colour.
            mLblName?.Text = UILabel.Escape(entry.nickname)
                + (string.IsNullOrEmpty(entry.familyName) ? "" : "\n[ff990e][" + UILabel.Escape(entry.familyName) + "]");
        }
        if (mRewardItem != null)
            mRewardItem.Data = new ResourceValue { bid = MajorType.Direct, id = DiamondBattleModel.RedDiamond, num = entry.goldNum }.ToValueByBID();
        mBtnReward?.Node.SetActive(false);
        mBtnReturn?.Node.SetActive(false);
        mReward?.SetActive(false);
    }

    public override void OnClickHero(string type, object? data) { }
}
