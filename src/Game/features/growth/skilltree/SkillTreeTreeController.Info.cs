using System.Text;
using Platform.UI;

namespace Game;

// The selected node's panel and the learning conditions of every node.
public partial class SkillTreeTreeController
{
    /// <summary>An ordinary node's top level.</summary>
    const int OrdinaryMax = 5;

    static int MaxLevel(SkillTreeItemValue node) => node.IsRepeatable ? node.skills[0].talent_lv : OrdinaryMax;

    int Invested => Entry(Points, 0);

    /// <summary>Whether the node holding row <paramref name="id"/> reached that row's level; a row of no node never is.</summary>
    bool Reached(int id)
    {
        var row = XmlModel.Get<XmlTree>(id);
        var node = row == null ? null : mModel.GetSkillTreeItemByID(id);
        return row != null && node != null && node.nowLevel >= row.talent_lv;
    }

    /// <summary>The condition text of a row and whether its conditions hold (the top level left aside).</summary>
    (string text, bool met) Condition(XmlTree row)
    {
        string first = row.limit_1 == 0 ? "" : $"需要在{UILabel.Escape(XmlModel.Get<XmlTree>(row.limit_1)?.name ?? "")}至少分配{OrdinaryMax}点";
        string second = $"整个天赋树点数最少已分配{row.limit_2}";
        return (row.limit_1 != 0, row.limit_2 != 0) switch
        {
            (true, true) => (first + "\n" + second, Reached(row.limit_1) && Invested >= row.limit_2),
            (true, false) => (first, Reached(row.limit_1)),
            (false, true) => (second, Invested >= row.limit_2),
            _ => ("无", true),
        };
    }

    void ShowInfo(SkillTreeItemValue node)
    {
        mSelectedItem = node;
        if (node.CurrentRow() is not { } row) return;
        int max = MaxLevel(node);
        if (mName != null) mName.Text = ColorConfig.GetColorStr(row.skill_quality) + UILabel.Escape(row.name ?? "");
        if (mIcon != null) mIcon.SpriteName = "";
        int top = node.IsRepeatable ? max : node.skills.Count;
        if (mLevel != null) mLevel.Text = node.nowLevel < top ? $"等级: {node.nowLevel} -> {node.nowLevel + 1}" : "等级: Max";
        if (mEffect != null) mEffect.Text = ColorConfig.GreenString + (node.IsRepeatable ? RepeatableEffect(row, node.nowLevel) : UILabel.Escape(row.add_des ?? ""));
        if (mDesc != null) mDesc.Text = UILabel.Escape(row.skill_des ?? "");
        var (text, met) = Condition(row);
        bool learn = met && node.nowLevel < max;
        mLearn?.SetActive(learn);
        bool maxShown = node.belong < SkillTreeItemValue.Repeatable ? node.nowLevel >= max
            : node.IsRepeatable && node.nowLevel >= max && !learn;
        mMax?.Node.SetActive(maxShown);
        mCondition?.SetActive(!learn && !maxShown);
        if (mConditionLabel != null) mConditionLabel.Text = text;
    }

    /// <summary>Each bonus of the row times the level (once before any), flat or in tenths of a percent, one a line.</summary>
    static string RepeatableEffect(XmlTree row, int level)
    {
        var lines = new StringBuilder();
        foreach (var (id, value) in RuleText.Pairs(row.add_num))
        {
            var cell = XmlModel.Get<XmlNumericBaseCell>(id);
            float total = value * Math.Max(level, 1);
            string number = cell?.num_type == 1 ? RuleText.Plain(total) : RuleText.Plain(total / 10) + "%";
            if (lines.Length > 0) lines.Append('\n');
            lines.Append(UILabel.Escape(cell?.display ?? "")).Append('+').Append(number);
        }
        return lines.ToString();
    }

    /// <summary>Marks every node learnable or not and the arrow from the node above a node with a row condition.</summary>
    void UpdateConditions()
    {
        if (mListSkills == null) return;
        for (var i = 0; i < mListSkills.Count; i++)
        {
            if (mListSkills[i] is not SkillTreeItemValue node || node.CurrentRow() is not { } row) continue;
            var above = i >= 3 ? mListSkills[i - 3] as SkillTreeItemValue : null;
            if (row.limit_1 != 0)
            {
                node.isActive = Reached(row.limit_1) && (row.limit_2 == 0 || Invested >= row.limit_2);
                if (above != null) above.isPre = true;
            }
            else if (row.limit_2 != 0)
            {
                node.isActive = Invested >= row.limit_2;
                if (above != null) above.isPre = false;
            }
            else node.isActive = true;
        }
        foreach (var cell in mCells) cell.InvalidNow();
    }
}
