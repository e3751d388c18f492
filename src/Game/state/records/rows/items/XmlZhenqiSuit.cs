#nullable disable

using System.Globalization;

namespace Game;

/// <summary>One qi-orb set.</summary>
[XmlRow]
public class XmlZhenqiSuit
{
    public int id;
    public string name;
    /// <summary>Staged bonus text, see GetSuitEffect.</summary>
    public string effect_2;
    /// <summary>Staged bonus text.</summary>
    public string effect_4;
    /// <summary>Staged bonus text.</summary>
    public string effect_6;
    /// <summary>Staged bonus text.</summary>
    public string effect_8;
    public string include;

    /// <summary>
    /// The bonus of the highest stage that <paramref name="level"/> reaches, or the empty text.
    /// Stages are separated by ";", each a threshold and a bonus separated by "#"; a stage whose
    /// threshold is not a number never qualifies.
    /// </summary>
    public static string GetSuitEffect(string effect, int level)
    {
        if (string.IsNullOrEmpty(effect)) return "";
        var stages = effect.Split(';');
        for (int i = stages.Length - 1; i >= 0; i--)
        {
            var (threshold, bonus) = Stage(stages[i]);
            if (threshold is int t && t <= level) return bonus;
        }
        return "";
    }

    /// <summary>The thresholds of all stages of <paramref name="effect"/>, in the text's order.</summary>
    public static List<int> AllLevel(string effect)
    {
        var levels = new List<int>();
        if (string.IsNullOrEmpty(effect)) return levels;
        foreach (var stage in effect.Split(';'))
            if (Stage(stage).Threshold is int t) levels.Add(t);
        return levels;
    }

    static (int? Threshold, string Bonus) Stage(string stage)
    {
        int hash = stage.IndexOf('#');
        var head = hash < 0 ? stage : stage[..hash];
        var bonus = hash < 0 ? "" : stage[(hash + 1)..];
        return int.TryParse(head, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? (t, bonus) : (null, bonus);
    }
}
