using System.Globalization;

namespace Game;

/// <summary>What the exchange shop reads of a prison exchange row: its price in the prison currency (item 12093)
/// and the goods it gives; an entry that is no number reads 0.</summary>
public static class HellExchangeRows
{
    public const int Currency = 12093;

    /// <summary>The third field of <c>exchange_cost</c>: the currency paid per exchange (0 or less: free).</summary>
    public static int Price(XmlHellExchange row) => Field(row.exchange_cost, 2);

    public static int Field(string? text, int index)
    {
        var parts = (text ?? "").Split(',');
        return index < parts.Length && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
    }

    /// <summary>The player's stock of the currency; 0 without a record.</summary>
    public static int Stock() => ModelManager.GetModel<GlobalModel>().GetDirectByID(Currency)?.num ?? 0;

    /// <summary>The name of the goods of kind <paramref name="kind"/> and id <paramref name="id"/>, or null for a kind
    /// that names no table (or an id without a row).</summary>
    public static string? Name(int kind, int id) => kind switch
    {
        1 => XmlModel.Get<XmlItemArm>(id)?.name,
        2 => XmlModel.Get<XmlItemFragment>(id)?.name,
        3 => XmlModel.Get<XmlItemTreasure>(id)?.name,
        4 => XmlModel.Get<XmlItemTreasureFragment>(id)?.name,
        6 => XmlModel.Get<XmlItemDirect>(id)?.name,
        7 => XmlModel.Get<XmlHero>(id)?.name,
        8 => XmlModel.Get<XmlHerosDebris>(id) is { } debris ? XmlModel.Get<XmlHero>(debris.compose_hero_id)?.name : null,
        9 => XmlModel.Get<XmlResourceBaseCell>(id)?.name,
        _ => null,
    };
}
