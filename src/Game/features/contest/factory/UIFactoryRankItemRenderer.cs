using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One player of the weekly peach ranking: the rank (a medal for the first three), level, name and guild,
/// peaches, the hero head and the rank's reward, hidden for a rank the table gives none.</summary>
public class UIFactoryRankItemRenderer : UIItemRenderer
{
    public const string TemplateName = "FactoryRankItemRenderer";

    public UILabel? mLblRank, mLblLevel, mLblName, mLblScore;
    public UISprite? mSprRank, mSprBorder, mSprIcon, mSprColor;
    public UIGoodsItemRenderer? mItem;
    List<XmlFactoryRanking> mXmls = [];

    protected override void Start()
    {
        mLblRank = OndraHelper.GetLabel(this, "RankNumLabel");
        mLblLevel = OndraHelper.GetLabel(this, "UserInfo/Level/Label");
        mLblName = OndraHelper.GetLabel(this, "UserInfo/Name");
        mLblScore = OndraHelper.GetLabel(this, "UserInfo/Score");
        mSprRank = OndraHelper.GetSprite(this, "RankNum");
        mSprBorder = OndraHelper.GetSprite(this, "Head/Border");
        mSprIcon = OndraHelper.GetSprite(this, "Head/Icon");
        mSprColor = OndraHelper.GetSprite(this, "Head/Color");
        if (AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(Node) is { } cell)
        {
            cell.LocalPosition = new Vector3(216, -60, 0);
            cell.LocalScale = new Vector3(0.9f, 0.9f, 1);
            mItem = cell.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = (type, data) => eventHandler?.Invoke(type, data);
        }
        mXmls = XmlModel.GetAll<XmlFactoryRanking>();
        base.Start();
    }

    /// <summary>The reward row of rank <paramref name="order"/> in <paramref name="region"/>'s area (40, 80, else 110).</summary>
    public static XmlFactoryRanking? Reward(IReadOnlyList<XmlFactoryRanking> rows, int region, int order)
    {
        int belong = region switch { 1 => 40, 2 => 80, _ => 110 };
        return rows.FirstOrDefault(r => r.belong == belong && r.ranking == order);
    }

    protected override void CommitData()
    {
        if (mData is not FactoryTopListValue t) return;
        mLblRank?.Text = t.order.ToString();
        FactoryViews.Show(mLblRank, t.order > 3);
        if (t.order <= 3) mSprRank?.SpriteName = "rank_num_" + t.order;
        FactoryViews.Show(mSprRank, t.order < 4);
        mLblLevel?.Text = t.level.ToString();
        mLblName?.Text = UILabel.Escape(t.nickname) + (string.IsNullOrEmpty(t.family_name) ? "" : "\n[ff6600][" + UILabel.Escape(t.family_name) + "]");
        mLblScore?.Text = "仙桃数: " + t.exp;
        if (XmlModel.Get<XmlHero>(t.hero_id) is { } hero)
        {
            mSprBorder?.SpriteName = "hero_frame_" + hero.quality;
            mSprIcon?.SpriteName = hero.head_icon;
        }
        // A rank without a reward row hides the cell rather than keep another rank's reward.
        var reward = Reward(mXmls, t.region_id, t.order) is { } row ? ResourceValue.ChangeToValueByString(row.reward) : null;
        FactoryViews.Show(mItem, reward != null);
        if (reward != null && mItem != null) mItem.Data = reward.ToValueByBID();
    }
}
