namespace Game;

/// <summary>
/// The red dot for worn equipment that was never washed: a piece above quality 3 whose six wash bonuses are all 0,
/// while the player holds the wash stone. It lights the city's "Formation" button.
/// </summary>
public static class EquipNotUse
{
    const int WashStone = 12061;

    public static void SetEquipNotWash()
    {
        var model = HeroHelper.GetGlobalModel();
        var open = XmlModel.Get<XmlOpenConditions>("EquipForce");
        // Below the opening level the mark keeps whatever state it had.
        if (open != null && model.User.level < open.open_point) return;
        bool canWash = model.GetDirectByID(WashStone) != null;
        bool marked = false;
        foreach (var equip in model.Equips)
        {
            if (equip.hpos == 0 || !(XmlModel.Get<XmlItemArm>(equip.item_id)?.quality > 3)) continue;
            var owned = model.GetEquipByTID(equip.etid) ?? equip;
            owned.isWash = 0;
            if (!canWash || !NeverWashed(owned.property_add)) continue;
            owned.isWash = 1;
            RulesHooks.Marks.UpdateFlag("Formation", true, 0);
            marked = true;
        }
        if (!marked) RulesHooks.Marks.UpdateFlag("Formation", false, 0);
    }

    static bool NeverWashed(AttributeAddValue? bonus) =>
        bonus == null || (bonus.hp_area == 0 && bonus.attack_area == 0 && bonus.phy_def == 0 && bonus.mag_def == 0
                          && bonus.attack_add == 0 && bonus.def_reduce == 0);
}
