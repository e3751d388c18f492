#nullable disable

namespace Game;

/// <summary>The strengthening costs of a dress kind, named by <c>XmlDress.levelup_id</c>.</summary>
[XmlRow]
public class XmlDressLevel
{
    public const int Slots = 201;

    public int id;
    /// <summary>Slot L, from the attribute "LV" + (L + 1): the cost from level L to L + 1, "kind,id,silver|kind,id,stones";
    /// "0" or fewer than two parts marks the top level.</summary>
    public string[] LV;

    public XmlDressLevel()
    {
        LV = new string[Slots];
    }

    /// <summary>The silver and stones one strengthening from <paramref name="level"/> costs, as written; null at the top
    /// level (no row, a slot empty or past the last, "0", or fewer than two parts).</summary>
    public static (string Silver, string Stone)? Cost(int levelupId, int level)
    {
        var slot = level >= 0 && level < Slots ? XmlModel.Get<XmlDressLevel>(levelupId)?.LV[level] : null;
        if (string.IsNullOrEmpty(slot) || slot == "0") return null;
        var parts = slot.Split('|');
        if (parts.Length < 2) return null;
        return (Field(parts[0]), Field(parts[1]));
    }

    static string Field(string reference) => reference.Split(',') is { Length: >= 3 } fields ? fields[2] : "0";
}
