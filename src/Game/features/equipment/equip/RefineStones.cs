using System.Globalization;

namespace Game;

/// <summary>The four refining stones in their fixed order, their experience and owned counts, and the refine-cost list of an equipment.</summary>
public static class RefineStones
{
    public static readonly int[] Ids = [12061, 12062, 12063, 12064];

    public static int Exp(int id) => XmlModel.Get<XmlArmRefineStone>(id)?.exp ?? 0;

    public static int Owned(int id) => ModelManager.GetModel<GlobalModel>().GetDirectByID(id)?.num ?? 0;

    /// <summary>The experience each refine level needs (entry i takes level i to i + 1); unreadable entries count 0.</summary>
    public static long[] Costs(EquipValue equip)
    {
        var text = XmlModel.Get<XmlItemArm>(equip.item_id)?.refine_cost;
        if (string.IsNullOrEmpty(text)) return [];
        return [.. text.Split('|').Select(e => long.TryParse(e, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0)];
    }
}
