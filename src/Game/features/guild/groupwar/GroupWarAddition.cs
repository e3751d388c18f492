using Platform.UI;

namespace Game;

/// <summary>Last week's bonus of the guild: its rank and one line per attribute bonus ("+" and the amount, "%" for a
/// proportional attribute). A bonus whose attribute has no row is left out. A tap anywhere hides the popup.</summary>
public class GroupWarAddition : UIScriptBehaviour
{
    public UILabel? mRank, mAttribute;

    protected override void Start()
    {
        mRank = OndraHelper.GetLabel(this, "Rank");
        mAttribute = OndraHelper.GetLabel(this, "Attribute");
        UIEventListener.Get(Node).onClick = _ => Node.SetActive(false);
        base.Start();
    }

    public static string Lines(IEnumerable<GroupWarAttributeValue> bonuses)
    {
        var lines = new List<string>();
        foreach (var bonus in bonuses)
        {
            if (XmlModel.Get<XmlNumericBaseCell>(bonus.type ?? "") is not { } row)
            {
                Logger.Log("登天战加成缺少属性: " + bonus.type, true);
                continue;
            }
            lines.Add(row.display + " +" + bonus.value + (row.num_type is 2 or 3 ? "%" : ""));
        }
        return string.Join("\n", lines);
    }

    protected override void CommitData()
    {
        if (Data is not GroupWarAdditionValue addition) return;
        GroupWarViews.Text(mRank, "[ffff00]上轮帮派排名：[00ff00]" + addition.order_num);
        GroupWarViews.Text(mAttribute, Lines(addition.listvo ?? []));
    }
}
