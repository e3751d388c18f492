namespace Game;

/// <summary>A detached snapshot of one equipment fragment stack.</summary>
public class CopyEquipFragmentValue : EquipItemValue
{
    /// <summary>Takes the fields of a fragment stack; anything else leaves the snapshot as it is.</summary>
    public void copy(object? value)
    {
        if (value is not EquipFragmentValue fragment) return;
        etid = fragment.etid;
        item_id = fragment.item_id;
        num = fragment.num;
    }

    public CopyEquipFragmentValue GetEquipFragmentValue() => new() { etid = etid, item_id = item_id, num = num };
}
