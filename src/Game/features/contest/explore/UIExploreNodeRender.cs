using Platform.UI;

namespace Game;

/// <summary>A search node's cell (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreSearchingVO"/> with its
/// <see cref="XmlSearching"/> row): the place's plate, its name and quality word in the quality's colour, the reward,
/// and either the explored mark or the rest it will cost. A click passes "ClickNode" with the node.</summary>
public class UIExploreNodeRender : UIItemRenderer
{
    public const string TemplateName = "ExploreNodeRender", PlatePrefix = "guaji_main_", RestCaption = "预计冷却时间：";

    UISprite? mBackground;
    UILabel? mLabel, mQuality, mIsGetReward, mTimeCD;
    UIGoodsItemRenderer? mGoods;
    bool mBound;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ExploreEventType.CLICK_NODE, Data);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mBackground = OndraHelper.GetSprite(this, "Background");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "Goods");
        mQuality = OndraHelper.GetLabel(this, "Quality");
        mIsGetReward = OndraHelper.GetLabel(this, "IsGetReward");
        mTimeCD = OndraHelper.GetLabel(this, "TimeCD");
    }

    public static string QualityWord(int quality) => quality switch { 1 => "绿", 2 => "蓝", 3 => "紫", _ => "橙" };

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreSearchingVO node || XmlModel.Get<XmlSearching>(node.id) is not { } row) return;
        mBackground?.SpriteName = PlatePrefix + row.res_type;
        string colour = ColorConfig.GetColorStr(row.quality + 1);
        mLabel?.Text = colour + UILabel.Escape(row.name ?? "") + "[-]";
        mQuality?.Text = colour + "(" + QualityWord(row.quality) + ")[-]";
        if (node.gift != null)
        {
            var parts = RuleText.Split(row.gift, ',');
            if (parts.Length > 2 && RuleText.TryInt(parts[2], out int num)) node.gift.num = num;
            mGoods?.Data = node.gift.ToValueByBID();
        }
        mIsGetReward?.Node.SetActive(node.cang == 0);
        mTimeCD?.Node.SetActive(node.cang == 1);
        mTimeCD?.Text = RestCaption + TimeHelper.GetString(row.cd_time);
    }
}
