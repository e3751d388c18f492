using Platform.UI;

namespace Game;

/// <summary>An expedition area's detail (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreNodeValue"/> with
/// its area row): the advised power, the player's boss and robbery records there and the possible drops. "Explore"
/// passes "ClickStart" with the area; "Close" hides the view; a drop shows its details.</summary>
public class UIExploreNode : UIScriptBehaviour
{
    public const string TemplateName = "ExploreNode";

    UILabel? mName, mAbility, mPoint;
    UIListLayout? mBossOutput, mAreaOutput;
    bool mBound;

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "Explore")?.onClick.Add(() => onTrigger?.Invoke(ExploreEventType.CLICK_START, Data));
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.SetActive(false));
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Name");
        mAbility = OndraHelper.GetLabel(this, "Ability");
        mPoint = OndraHelper.GetLabel(this, "Point");
        mBossOutput = Drops("BossOutput/ScrollView/Layout");
        mAreaOutput = Drops("AreaOutput/ScrollView/Layout");
    }

    UIListLayout? Drops(string path)
    {
        var list = OndraHelper.Get<UIListLayout>(this, path);
        if (list == null) return null;
        list.ItemRenderer = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate();
        list.EventHandler = (type, data) =>
        {
            if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
        };
        return list;
    }

    /// <summary>The entries of a drop text ("bid,id,num" joined by "|") that carry all three numbers, as records to show.</summary>
    public static ListCollection DropList(string? text)
    {
        var list = new ListCollection();
        foreach (var entry in RuleText.Split(text, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length > 2 && RuleText.TryInt(parts[0], out int bid) && RuleText.TryInt(parts[1], out int id) && RuleText.TryInt(parts[2], out int num))
                list.Add(new ResourceValue { bid = bid, id = id, num = num }.ToValueByBID());
        }
        return list;
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreNodeValue node || XmlModel.Get<XmlExploreArea>(node.area_id) is not { } row) return;
        mName?.Text = UILabel.Escape(row.name ?? "");
        mAbility?.Text = "建议战力:[00ff00] " + row.fighting_adv;
        mPoint?.Text = "你的本区域 BOSS战绩:[ff0000] " + node.wb + "[-]    PVP战绩:[ff0000] " + node.wpvp + "[-]";
        mBossOutput?.DataProvider = DropList(row.boss_dropshow);
        mAreaOutput?.DataProvider = DropList(row.explore_dropshow);
    }
}
