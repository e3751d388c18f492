namespace Game;

/// <summary>A detached snapshot of an <see cref="EquipValue"/>. The three attribute blocks are shared with the
/// source, not copied, so a later change to a block shows through the snapshot.</summary>
public class CopyEquipValue : EquipItemValue
{
    public int level;
    public int hero_id;
    public int hpos;
    public int sellPrice;
    public bool isNew;
    public int evolve_lv;
    public AttributeAddValue? property_add;
    public AttributeAddValue? wash_data;
    public ForgeEquipEvolveAddValue? evolve_show;
    public int refine;
    public int refine_exp;

    /// <summary>Takes the fields of an equipment record; anything else leaves the snapshot as it is.</summary>
    public void copy(object? value)
    {
        if (value is not EquipValue equip) return;
        etid = equip.etid;
        item_id = equip.item_id;
        num = equip.num;
        level = equip.level;
        hero_id = equip.hero_id;
        hpos = equip.hpos;
        sellPrice = equip.sellPrice;
        isNew = equip.isNew;
        evolve_lv = equip.evolve_lv;
        refine = equip.refine;
        refine_exp = equip.refine_exp;
        property_add = equip.property_add;
        wash_data = equip.wash_data;
        evolve_show = equip.evolve_show;
    }

    public EquipValue GetEquipValue() => new()
    {
        etid = etid,
        item_id = item_id,
        num = num,
        level = level,
        hero_id = hero_id,
        hpos = hpos,
        sellPrice = sellPrice,
        isNew = isNew,
        evolve_lv = evolve_lv,
        refine = refine,
        refine_exp = refine_exp,
        property_add = property_add,
        wash_data = wash_data,
        evolve_show = evolve_show,
    };
}
