namespace Game;

// Shared steps of the attribute sources. "Positioned" sources give nothing to a hero that stands nowhere.
public static partial class HeroHelper
{
    /// <summary>A bonus list whose values count by the kind of their attribute.</summary>
    static void AddByKind(OrderedDictionary<int, float> map, string? list) => EquipHelper.GetParameterAttribute(list, map);

    /// <summary>A bonus list whose values are added as written, scaled by <paramref name="factor"/>.</summary>
    static void AddUnchanged(OrderedDictionary<int, float> map, string? list, float factor = 1f)
    {
        foreach (var (id, value) in RuleText.Pairs(list)) AttributeMap.Add(map, id, value * factor);
    }

    /// <summary>Every entry of a computed map, added to the ids the hero's map holds.</summary>
    static void AddAll(OrderedDictionary<int, float> map, OrderedDictionary<int, float> bonuses)
    {
        foreach (var (id, value) in bonuses) AttributeMap.Add(map, id, value);
    }

    /// <summary>The single pair of a text ("id,value"); false when it does not read.</summary>
    static bool OnePair(string? text, out int id, out float value)
    {
        id = 0;
        value = 0;
        return !string.IsNullOrEmpty(text) && RuleText.TryPair(text.Split(','), out id, out value);
    }
}
