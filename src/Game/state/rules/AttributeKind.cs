namespace Game;

/// <summary>How an attribute value counts, from the attribute's definition row: <c>num_type</c> 1 is a flat
/// amount, 2 and 3 an amount in thousandths. Each rule set reads it its own way, so each way has a name here.</summary>
static class AttributeKind
{
    /// <summary>The definition's <c>num_type</c>, or null when the attribute has no definition row.</summary>
    public static float? Of(int id) => XmlModel.Get<XmlNumericBaseCell>(id)?.num_type;

    /// <summary>Unchanged for a flat kind or an attribute without definition, else thousandths.</summary>
    public static float FlatOrThousandths(int id, float value)
    {
        var kind = Of(id);
        return kind == null || kind == 1 ? value : value / 1000f;
    }

    /// <summary>Thousandths for kinds 2 and 3 only; any other kind, and no definition, unchanged.</summary>
    public static float ThousandthsFor2And3(int id, float value)
    {
        var kind = Of(id);
        return kind == 2 || kind == 3 ? value / 1000f : value;
    }
}
