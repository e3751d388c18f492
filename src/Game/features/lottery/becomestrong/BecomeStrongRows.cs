using System.Globalization;

namespace Game;

/// <summary>
/// The rows the task screen reads, looked up without the store's warning (a task the archive does not know shows
/// blank rather than logging every redraw), the reward texts turned into display records, and the achievement
/// stage arithmetic the cell, the claim and the elite jump share.
/// </summary>
public static class BecomeStrongRows
{
    public static XmlEveryday? Everyday(int id) => Row<XmlEveryday>(id);

    public static XmlAchievement? Achievement(int id) => Row<XmlAchievement>(id);

    public static XmlEverydayGift? Gift(int id) => Row<XmlEverydayGift>(id);

    public static XmlBestrong? Bestrong(int id) => Row<XmlBestrong>(id);

    static T? Row<T>(int id) where T : class =>
        XmlModel.GetInstance().GetXml(ShortName<T>.Value) is { } table && table.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var row) ? row as T : null;

    /// <summary>The entries of a reward text as display records; empty for an empty or malformed text.</summary>
    public static List<ResourceValue> Rewards(string? text) =>
        string.IsNullOrEmpty(text) ? [] : ResourceValue.ChangeToListValueByString(text) ?? [];

    /// <summary>The "|"-separated parts of a text, empty parts kept.</summary>
    public static string[] Parts(string? text) => (text ?? "").Split('|');

    /// <summary>The stage index k: the position of <paramref name="task"/> among the targets, searched only when there
    /// are at least two; 0 with fewer or without a match.</summary>
    public static int StageIndex(XmlAchievement? row, string? task)
    {
        var targets = Parts(row?.achievement_limit);
        if (targets.Length < 2) return 0;
        int k = Array.IndexOf(targets, task ?? "");
        return k < 0 ? 0 : k;
    }

    /// <summary>Whether stage k is the row's last (or beyond it).</summary>
    public static bool IsLastStage(XmlAchievement? row, int k) => k >= Parts(row?.achievement_limit).Length - 1;

    /// <summary>The elite jump's stage: the first target whose number equals <paramref name="num"/>, searched only
    /// when there are at least two targets; 0 otherwise.</summary>
    public static int EliteStageIndex(XmlAchievement? row, int num)
    {
        var targets = Parts(row?.achievement_limit);
        if (targets.Length < 2) return 0;
        for (int i = 0; i < targets.Length; i++)
            if (ToInt(targets[i]) == num) return i;
        return 0;
    }

    /// <summary>Target k of a row, or the empty text beyond its targets.</summary>
    public static string Target(XmlAchievement? row, int k)
    {
        var targets = Parts(row?.achievement_limit);
        return k >= 0 && k < targets.Length ? targets[k] : "";
    }

    /// <summary>The reward entry of stage k.</summary>
    public static List<ResourceValue> StageReward(XmlAchievement? row, int k)
    {
        var entries = Parts(row?.reward);
        return k >= 0 && k < entries.Length ? Rewards(entries[k]) : [];
    }

    /// <summary>An integer text, 0 when it is none.</summary>
    public static int ToInt(string? text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The achievement's text with the numbers of target k in place of its "N" placeholders: two at most,
    /// further parts dropped; a text without placeholders as written.</summary>
    public static string AchievementText(XmlAchievement? row, int k)
    {
        var info = row?.achievement_info ?? "";
        var parts = info.Split('N');
        var numbers = Target(row, k).Split('_');
        string t0 = numbers[0], t1 = numbers.Length > 1 ? numbers[1] : "";
        return parts.Length switch
        {
            >= 3 => "[580e00]" + parts[0] + t0 + parts[1] + t1 + parts[2] + "[-]",
            2 => "[580e00]" + parts[0] + t0 + parts[1] + "[-]",
            _ => "[580e00]" + info + "[-]",
        };
    }
}
