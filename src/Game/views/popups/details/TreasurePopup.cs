namespace Game;

/// <summary>
/// The one entry for showing a treasure: kinds below 7 get the full popup (fetters, crystals,
/// refine, shortcuts), the others (experience treasures among them) the plain one. Both report the
/// opener's buttons as named events with the treasure and send nothing.
/// </summary>
public static class TreasurePopup
{
    public const string Replace = "Replace";
    public const string Setdown = "Setdown";
    public const string Refine = "Refine";
    public const string Strengthen = "Strengthen";
    public const string Normal = "Strengthen|Refine";
    public const string ALL = "Replace|Setdown|Strengthen|Refine";
    public const string Confirm = "Confirm";
    public const string DropSearch = "DropSearch";
    /// <summary>Kinds from this one on have no fetters, crystals or refining.</summary>
    public const int PlainKinds = 7;
    /// <summary>Refining and sublimation need this strengthen level.</summary>
    public const int GrowthLevel = 5;

    public static void Show(TreasureValue data, string flags = Normal, TypeEventHandler? handler = null)
    {
        var row = XmlModel.Get<XmlItemTreasure>(data.item_id);
        if (row == null) return;
        if (row.minor_type < PlainKinds) TreasureUnionPopup.Show(data, flags, handler);
        else TreasureBasePopup.Show(data, flags == Normal ? Strengthen : flags, handler);
    }

    /// <summary>The event a button word sends (refining only where the popup allows it); null for words that only close.</summary>
    public static string? EventOf(string word, bool refine) => word switch
    {
        Replace => "TreasureReplace",
        Setdown => "TreasureSetdown",
        Strengthen => "TreasureStrengthen",
        Refine when refine => "TreasureRefine",
        DropSearch => "DropSearch",
        _ => null,
    };
}
