namespace Game;

/// <summary>The extra partner slots' order: slot 15 first, the others by position.</summary>
public sealed class FormationPantnerExtraValueComparer : RecordComparer<FormationPantnerExtraValueComparer, FormationItemValue>
{
    const int LeadingSlot = 15;

    protected override int CompareRecords(FormationItemValue a, FormationItemValue b)
    {
        if (a.hpos == b.hpos) return 0;
        if (a.hpos == LeadingSlot) return -1;
        if (b.hpos == LeadingSlot) return 1;
        return a.hpos.CompareTo(b.hpos);
    }
}

/// <summary>The same order over list elements.</summary>
public sealed class FormationPantnerExtraComparer()
    : UntypedComparer<FormationPantnerExtraComparer, FormationItemValue>(FormationPantnerExtraValueComparer.Instance);
