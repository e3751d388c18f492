using System.Globalization;

namespace Game;

/// <summary>
/// The figures of the collection rows: a bonus "attribute id,value" and costs "kind,id,count". A missing or
/// unreadable number reads as 0, so a broken row shows a zero bonus rather than stopping the panel.
/// </summary>
public static class CollectionBonus
{
    /// <summary>The attribute of each summary slot: life, attack, the two defences, final damage and its reduction.</summary>
    public static readonly int[] SlotAttributes = [1, 2, 6, 7, 32, 34];

    public const int CollectItemId = 12093;
    public const int SilverId = 99901;

    public static int[] Numbers(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var parts = text.Split(',');
        var numbers = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            numbers[i] = int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return numbers;
    }

    public static int At(int[] numbers, int index) => index < numbers.Length ? numbers[index] : 0;

    /// <summary>The count of a cost entry "kind,id,count" when it names <paramref name="id"/>; null otherwise.</summary>
    public static int? CostOf(string? entry, int id)
    {
        var numbers = Numbers(entry);
        return numbers.Length > 1 && numbers[1] == id ? At(numbers, 2) : null;
    }

    /// <summary>The summary slot of an attribute, or -1 for one outside the six.</summary>
    public static int SlotOf(int attribute) => Array.IndexOf(SlotAttributes, attribute);

    public static bool IsPerMille(XmlNumericBaseCell? cell) => cell != null && (cell.num_type == 2 || cell.num_type == 3);

    /// <summary>A per-mille value as a percentage: 125 is "12.5%".</summary>
    public static string Percent(int value) => (value / 10.0).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>A treasure entry's bonus at a level: the base of <c>list_attribute1</c> and the increase of
    /// <c>add_attribute</c> for each level beyond the first, so an unlit entry of level 0 or 1 shows what lighting gives.</summary>
    public static int TreasureValue(XmlItemTreasure? row, int level) =>
        At(Numbers(row?.list_attribute1), 1) + Math.Max(level - 1, 0) * At(Numbers(row?.add_attribute), 1);

    /// <summary>The owned count of the collection item, 0 without any.</summary>
    public static int OwnedItems() => HeroHelper.GetGlobalModel().GetDirectByID(CollectItemId)?.num ?? 0;

    public static string? ItemName(int id) => XmlModel.Get<XmlItemDirect>(id)?.name;
}
