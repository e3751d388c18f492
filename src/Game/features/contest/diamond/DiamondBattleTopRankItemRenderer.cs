/*
 * Draws one podium place from the rank record set as its data. Start finds the sprites and labels
 * and builds the hero cell in code; CommitData then chooses between the held and the unheld look
 * by whether the record has a hero id.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One podium place: the holder's hero, server and name and the red diamonds gathered, on the place's own
/// background and number.</summary>
public class DiamondBattleTopRankItemRenderer : UIItemRenderer
{
    UISprite? mBg, mRank, mNullRank;
    UILabel? mLblName, mLblNum;
    UIGoodsItemRenderer? mItem;

    protected override void Start()
    {
        mBg = OndraHelper.GetSprite(this, "Bg");
        mLblName = OndraHelper.GetLabel(this, "Label");
        mLblNum = OndraHelper.GetLabel(this, "Diamond/Label");
        mRank = OndraHelper.GetSprite(this, "Sprite");
        mNullRank = OndraHelper.GetSprite(this, "nullRank");
        mItem = DiamondBattleViews.Goods(Node, new Vector3(0, -7.7f, 0), new Vector3(0.9f, 0.9f, 1));
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DiamondBattleRankVal entry) return;
        bool empty = string.IsNullOrEmpty(entry.headid);
        mItem?.Node.SetActive(!empty);
        mNullRank?.Node.SetActive(empty);
        if (empty) mLblName?.Text = DiamondBattleTexts.NoHolder;
        else
        {
            // A hero id that is no number leaves the cell's data as it was, while name and amount
            // are still written.
            if (mItem != null && int.TryParse(entry.headid, out int hero))
                mItem.Data = new ResourceValue { bid = MajorType.Hero, id = hero, num = 1 }.ToValueByBID();
            mLblName?.Text = "S" + UILabel.Escape(entry.serverid) + "\n" + UILabel.Escape(entry.nickname);
        }
        mLblNum?.Text = entry.goldNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Background and number follow the rank even for an unheld place, so a blank record of
        // rank 3 still draws "win3" and "rank_num_3".
        mBg?.SpriteName = "win" + entry.rank;
        mRank?.SpriteName = "rank_num_" + entry.rank;
    }
}
