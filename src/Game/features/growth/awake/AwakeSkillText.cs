using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>What the awakening-skill views share: the goods cell they show a skill in, the skill's description in
/// its quality colour, and the list of a slot's candidate skills.</summary>
public static class AwakeSkillText
{
    public const string ResourceKind = "awaken_skill";

    /// <summary>A universal item cell under <paramref name="parent"/> at <paramref name="position"/> (scale 1), its
    /// name hidden when <paramref name="hideName"/>; null when the parent or the template is missing.</summary>
    public static UIGoodsItemRenderer? AddGoods(Node? parent, Vector3 position, bool hideName)
    {
        if (parent == null || AssetManager.LoadAtControls("GoodsItemRenderer")?.Instantiate(parent) is not { } cell) return null;
        cell.LocalScale = Vector3.One;
        cell.LocalPosition = position;
        if (hideName) cell.Find("Name")?.SetActive(false);
        return cell.GetComponent<UIGoodsItemRenderer>();
    }

    /// <summary>The quality colour tag and the description of the skill; empty for a skill without a row.</summary>
    public static string Describe(AwakenSkillVO? skill)
    {
        if (skill == null || XmlModel.Get<XmlHeroAwakenSkill>(skill.id) is not { } row) return "";
        return ColorConfig.GetColorStr(row.quality) + UILabel.Escape(row.awaken_skill_info ?? "");
    }

    /// <summary>The candidate skill ids of a skill slot, in the table's order; empty (and logged) without a row.</summary>
    public static List<int> Candidates(int place)
    {
        var result = new List<int>();
        if (XmlModel.Get<XmlHeroAwakenSkillrandom>(place) is not { } row)
        {
            Logger.Log("突破技洗练表没有第" + place + "格", true);
            return result;
        }
        foreach (var entry in (row.awaken_spend ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(entry.Split(',')[0], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int id)) result.Add(id);
            else Logger.Log("突破技洗练表第" + place + "格的候选读不出: " + entry, true);
        }
        return result;
    }
}
