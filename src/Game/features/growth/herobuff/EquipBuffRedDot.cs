namespace Game;

/// <summary>
/// The red dot of a collection entry: an activated entry below its top level whose next level the player can pay
/// for at once (silver, the item, and spare copies of the piece itself).
/// </summary>
public static class EquipBuffRedDot
{
    const int SilverId = 99901;

    public static void SetEquipBuffRedDot(int id)
    {
        var model = HeroHelper.GetGlobalModel();
        var entry = model.GetEquipCollectByID(id);
        if (entry == null) return;
        var row = XmlModel.Get<XmlItemArm>(id);
        entry.redDot = row != null && CanRaise(entry, row.level_attribute, row.cost_attribute, ResourceType.EquipBid,
            () => model.GetEquipsCountCanCollectById(id)) ? 1 : 0;
        model.UpdateEquipCollect(entry);
    }

    public static void SetTreasureBuffRedDot(int id)
    {
        var model = HeroHelper.GetGlobalModel();
        var entry = model.GetTreasuresCollectByID(id);
        if (entry == null) return;
        var row = XmlModel.Get<XmlItemTreasure>(id);
        entry.redDot = row != null && CanRaise(entry, row.level_attribute, row.cost_attribute, ResourceType.TreasureBid,
            () => model.GetTreasuresCountCanCollectById(id)) ? 1 : 0;
        model.UpdateTreasuresCollect(entry);
    }

    /// <summary>Whether exactly three cost lines are met; a cost text that does not parse meets none.</summary>
    static bool CanRaise(CollectInfoVO entry, int topLevel, string? costs, int copyKind, Func<int> spareCopies)
    {
        if (entry.activate != 2 || entry.level >= topLevel) return false;
        var model = HeroHelper.GetGlobalModel();
        int met = 0;
        foreach (var cost in ResourceValue.ChangeToListValueByString(costs) ?? [])
        {
            bool ok = cost.bid switch
            {
                ResourceType.ResourceBid => cost.id == SilverId && model.User.silver >= cost.num,
                ResourceType.DirectBid => model.GetDirectByID(cost.id) is { } item && item.num >= cost.num,
                _ => cost.bid == copyKind && spareCopies() >= cost.num,
            };
            if (ok) met++;
        }
        return met == 3;
    }
}
