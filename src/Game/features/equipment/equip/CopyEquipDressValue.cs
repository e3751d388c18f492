namespace Game;

/// <summary>A detached snapshot of one fashion item; its count and time are not kept.</summary>
public class CopyEquipDressValue : EquipItemValue
{
    public int major_type;
    public int level;
    public int hpos;

    /// <summary>Takes the fields of a fashion item; anything else leaves the snapshot as it is.</summary>
    public void copy(object? value)
    {
        if (value is not EquipDressValue dress) return;
        etid = dress.etid;
        item_id = dress.item_id;
        major_type = dress.major_type;
        level = dress.level;
        hpos = dress.hpos;
    }

    public EquipDressValue GetEquipDressValue() =>
        new() { etid = etid, item_id = item_id, major_type = major_type, level = level, hpos = hpos };
}
