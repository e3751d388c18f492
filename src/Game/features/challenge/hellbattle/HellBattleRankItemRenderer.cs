using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One place of the prison ranking: the place (a medal for the first three), its holder's head, name and guild,
/// level, stars and days on the list, and the place's reward, shown in one cell or, behind the reward toggle, as a
/// list. The head opens the holder's lineup. Other rankings' rows derive from it and keep its fields and start.
/// </summary>
public class HellBattleRankItemRenderer : UIItemRenderer
{
    protected UILabel? mLblRank;
    protected UISprite? mImgRank;
    protected Node? mRank;
    protected UILabel? mLblName, mLblLevel, mLblNowNum, mLblSum;
    protected UIGoodsItemRenderer? mItem;
    protected UIGoodsItemRenderer? mRewardItem;
    protected Node? mReward;
    protected UIGrid? mGrid;
    protected UIScrollView? mScrollView;
    protected readonly List<Node> mGameObj = [];
    protected UIDragScrollView? mDrag;
    protected UIButton? mBtnReward, mBtnReturn;
    protected UISprite? mBackground;

    public IReadOnlyList<Node> RewardCells => mGameObj;

    /// <summary>How far the reward cell stands above the row's middle: its frame and the name 51 below its middle fit.</summary>
    const float RewardRise = 8;

    protected override void Start()
    {
        mLblRank = OndraHelper.GetLabel(this, "LabelRank");
        mImgRank = OndraHelper.GetSprite(this, "imgRank");
        mRank = OndraHelper.GetNode(this, "Rank");
        mLblName = OndraHelper.GetLabel(this, "Rank/LabelName");
        mLblLevel = OndraHelper.GetLabel(this, "Rank/LabelLevel");
        mLblNowNum = OndraHelper.GetLabel(this, "Rank/LabelNowNum");
        mLblSum = OndraHelper.GetLabel(this, "Rank/LabelSum");
        mReward = OndraHelper.GetNode(this, "Reward");
        mGrid = OndraHelper.Get<UIGrid>(this, "Reward/ScrollView/Grid");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "Reward/ScrollView");
        mDrag = Node.GetComponent<UIDragScrollView>();
        mBtnReward = OndraHelper.GetButton(this, "BtnReward");
        mBtnReturn = OndraHelper.GetButton(this, "BtnReturn");
        mBackground = OndraHelper.GetSprite(this, "Background");
        mRank?.SetActive(true);
        foreach (var label in new[] { mLblName, mLblLevel, mLblNowNum, mLblSum }) HellViews.Text(label, "");
        mItem = Cell(mRank, new Vector3(-180, 0, 0), 0.85f, OnClickHero);
        mItem?.Node.FindChild("Name")?.SetActive(false);
        // About the row's background, which the list moved down into the row with the template's other parts; a little
        // above its middle, so the cell's name under it stays inside the 112-high row.
        mRewardItem = Cell(Node, new Vector3(252, (mBackground?.Node.LocalPosition.Y ?? 0) + RewardRise, 0), 0.85f, OnClickGoods);
        mReward?.SetActive(false);
        mBtnReward?.Node.SetActive(false);
        mBtnReturn?.Node.SetActive(false);
        mBtnReward?.onClick.Add(OnClickReward);
        mBtnReturn?.onClick.Add(OnClickReturn);
        base.Start();
    }

    static UIGoodsItemRenderer? Cell(Node? parent, Vector3 place, float scale, TypeEventHandler handler)
    {
        if (parent == null || AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(parent) is not { } node) return null;
        node.LocalPosition = place;
        node.LocalScale = new Vector3(scale, scale, 1);
        var cell = node.GetComponent<UIGoodsItemRenderer>();
        if (cell != null) cell.eventHandler = handler;
        return cell;
    }

    static void OnClickGoods(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    /// <summary>The reward entries of place <paramref name="place"/>: "kind,id,count" joined by "|"; an entry that
    /// is no such triple is left out.</summary>
    public static List<ResourceValue> Rewards(int place)
    {
        var list = new List<ResourceValue>();
        foreach (var entry in (XmlModel.Get<XmlHellReward>(place)?.reward ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            if (parts.Length >= 3 && RuleText.TryInt(parts[0], out int bid) && RuleText.TryInt(parts[1], out int id)
                && long.TryParse(parts[2], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long num))
                list.Add(new ResourceValue { bid = bid, id = id, num = num });
            else Logger.Log($"炼狱排名奖励无法读取: 第{place}名 {entry}", true);
        }
        return list;
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleRankVO line) return;
        int n = line.order_num;
        // Back to the strip's own place: the reused row may have been dragged along another place's rewards.
        mScrollView?.MoveAbsolute(Vector3.Zero);
        bool medal = n is >= 1 and <= 3;
        string kind = medal ? HellLevels.Number(n) : "4";
        if (mBackground != null) mBackground.SpriteName = "rank_item_bg" + (medal ? kind : "");
        if (mBtnReturn?.Node.GetComponent<UISprite>() is { } back) back.SpriteName = "BtnReturn" + kind;
        if (mBtnReward?.Node.GetComponent<UISprite>() is { } reward) reward.SpriteName = "BtnReward" + kind;
        mLblRank?.Node.SetActive(!medal);
        mImgRank?.Node.SetActive(medal);
        if (mImgRank != null && medal) mImgRank.SpriteName = "rank_num_" + n;
        if (mLblRank != null)
        {
            mLblRank.Text = HellLevels.Number(n);
            mLblRank.Width = 100;
        }
        mRank?.SetActive(line.user_id != 0);
        if (line.user_id != 0)
        {
            if (mItem != null) mItem.Data = new ResourceValue { ctype = "hero", id = line.hero_id, num = 1 }.ToValue();
            HellViews.Text(mLblLevel, "Lv." + line.level);
            HellViews.Text(mLblName, UILabel.Escape(line.nickname ?? "")
                + (string.IsNullOrEmpty(line.fname) ? "" : "\n[ff990e][" + UILabel.Escape(line.fname) + "]"));
            HellViews.Text(mLblNowNum, "总得星数：" + line.floor);
            HellViews.Text(mLblSum, "总共\n进榜" + line.total_day + "天");
        }
        HellViews.Clear(mGameObj);
        foreach (var entry in Rewards(n))
        {
            if (HellViews.Goods(mGrid, entry.ToValueByBID(), 110, mDrag?.scrollView) is { } cell) mGameObj.Add(cell);
            if (mRewardItem != null) mRewardItem.Data = entry.ToValueByBID();
        }
        mGrid?.Reposition();
        mBtnReturn?.Node.SetActive(false);
        mReward?.SetActive(false);
        // The reward toggle is the only way to the reward list, so it is offered on every redraw.
        mBtnReward?.Node.SetActive(true);
    }

    public virtual void OnClickHero(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && mData is HellBattleRankVO { user_id: not 0 } line)
            CheckFormationPopup.Show(line.user_id, "", "");
    }

    public void OnClickReward()
    {
        mBtnReward?.Node.SetActive(false);
        mRank?.SetActive(false);
        mBtnReturn?.Node.SetActive(true);
        mReward?.SetActive(true);
    }

    public void OnClickReturn()
    {
        mBtnReturn?.Node.SetActive(false);
        mReward?.SetActive(false);
        mBtnReward?.Node.SetActive(true);
        mRank?.SetActive(mData is HellBattleRankVO { user_id: not 0 });
    }
}
