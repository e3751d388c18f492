using System.Globalization;
using System.Text;
using Platform.UI;

namespace Game;

/// <summary>
/// A qi-orb suit's bonus at one master level: <see cref="type"/> 1 shows the level the worn pieces reach, 2 the next
/// one. The master level counts the thresholds of the two-piece column that the sum of the pieces' levels reaches;
/// each column's lines are green once enough pieces are worn. Data: the suit's pieces (a <see cref="ListCollection"/>
/// of <see cref="GenuineValue"/>, level 0 for a piece not worn).
/// </summary>
public class UIHeroGenuineSuitAttributeItemRenderer : UIItemRenderer
{
    public const string NotMet = "暂未达到条件", AtTop = "已达上限", LevelCaption = "全身真气等级:";
    static readonly string[] PieceTexts = ["二件\n", "四件\n", "六件\n", "八件"];

    /// <summary>1 the current master level, 2 the next; set on the template.</summary>
    public int type = 1;

    UILabel? mTitle, mName, mSuit, mSuitNum, mTips;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        mTitle ??= OndraHelper.GetLabel(this, "Title");
        mName ??= OndraHelper.GetLabel(this, "Name");
        mSuit ??= OndraHelper.GetLabel(this, "Suit");
        mSuitNum ??= OndraHelper.GetLabel(this, "SuitNum");
        mTips ??= OndraHelper.GetLabel(this, "Tips");
    }

    protected override void CommitData()
    {
        Bind();
        mSuit?.Text = "";
        mSuitNum?.Text = "";
        if (Data is not ListCollection { Count: > 0 } list) return;
        var pieces = list.OfType<GenuineValue>().ToList();
        var sum = Saturating.Sum(pieces, p => p.level);
        var worn = pieces.Count(p => p.level > 0);
        var suit = pieces.Count > 0 && XmlModel.Get<XmlZhenqi>(pieces[0].item_id) is { } first ? XmlModel.Get<XmlZhenqiSuit>(first.suit) : null;
        var thresholds = XmlZhenqiSuit.AllLevel(suit?.effect_2 ?? "");
        var (level, master, lines) = Heading(sum, thresholds);
        if (lines && suit != null) Lines(suit, level, worn);
    }

    // Writes the title, name and tip; gives the level whose bonuses are listed, its master level and whether lines follow.
    (int level, int master, bool lines) Heading(int sum, List<int> thresholds)
    {
        var current = type == 1;
        // A suit without two-piece stages has no master level: both cells read as not reached.
        if (thresholds.Count == 0)
        {
            Show(NotMet, "", "");
            return (0, 0, false);
        }
        int first = thresholds[0], top = thresholds[^1];
        var reached = thresholds.Count(t => t <= sum);
        if (sum < first && current)
        {
            Show(NotMet, "", "所有真气的总等级达到" + Int(first) + "开启属性加成");
            return (0, 0, true);
        }
        if (!current && sum == top)
        {
            Show(AtTop, "", AtTop);
            return (0, 0, false);
        }
        var (level, master) = current
            ? (sum > top ? (sum, thresholds.Count) : (thresholds[reached - 1], reached))
            : (sum < first ? (first, 1) : sum > top ? (top, thresholds.Count) : (thresholds[reached], reached + 1));
        if (sum < top) Show(LevelCaption + Int(level), MasterName(master), "");
        else if (current) Show(LevelCaption + Int(top), MasterName(master), "");
        else Show(LevelCaption + Int(top), "", AtTop);
        return (level, master, current || sum < top);
    }

    static string MasterName(int master) => "魂宫大师" + Int(master) + "级";

    static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    void Show(string title, string name, string tips)
    {
        mTitle?.Text = title;
        mName?.Text = name;
        mTips?.Text = tips;
    }

    void Lines(XmlZhenqiSuit suit, int level, int worn)
    {
        var columns = new[] { suit.effect_2, suit.effect_4, suit.effect_6, suit.effect_8 };
        var text = new StringBuilder();
        var counts = new StringBuilder();
        for (var c = 0; c < columns.Length; c++)
        {
            var bonus = XmlZhenqiSuit.GetSuitEffect(columns[c] ?? "", level);
            if (bonus.Length == 0) continue;
            var colour = worn >= 2 * (c + 1) ? ColorConfig.GreenString : ColorConfig.WhiteString;
            if (c == 0)
            {
                var firstLine = true;
                foreach (var attribute in bonus.Split('|'))
                {
                    text.Append(colour).Append(GenuineSuitText.Attribute(attribute)).Append("[-]\n");
                    counts.Append(colour).Append(firstLine ? PieceTexts[0] : "[-]\n");
                    firstLine = false;
                }
                continue;
            }
            // A higher column repeats the lower one's bonus before its own.
            var lower = XmlZhenqiSuit.GetSuitEffect(columns[c - 1] ?? "", level);
            foreach (var attribute in bonus.Replace(lower + "|", "").Split('|'))
                text.Append(colour).Append(GenuineSuitText.Attribute(attribute)).Append(c == 3 ? "" : "\n").Append("[-]");
            counts.Append(colour).Append(PieceTexts[c]).Append("[-]");
        }
        mSuit?.Text = text.ToString();
        mSuitNum?.Text = counts.ToString();
    }
}
