namespace Game;

/// <summary>
/// The one entry for showing a piece of equipment: a suit piece gets the suit popup, any other the
/// base popup. Both report the opener's buttons as named events with the record and send nothing.
/// </summary>
public static class EquipPopup
{
    /// <summary><c>Owner</c>: the player's own piece or one built for display; <c>Other</c>: another player's.</summary>
    public enum Type { Owner, Other }

    public const string Replace = "Replace";
    public const string Setdown = "Setdown";
    public const string Strengthen = "Strengthen";
    public const string Forge = "Forge";
    public const string All = "Replace|Setdown|Strengthen|Forge";
    public const string None = "Back";
    public const string DropSearch = "DropSearch";

    /// <summary>Nothing for a piece without a row.</summary>
    public static void Show(EquipValue data, string flags, TypeEventHandler? handler, Type type)
    {
        var row = XmlModel.Get<XmlItemArm>(data.item_id);
        if (row == null) return;
        if (row.suit != 0) EquipSuitPopup.Show(data, flags, handler, type);
        else EquipBasePopup.Show(data, flags, handler, type);
    }

    /// <summary>The event a button word sends; null for "Back" and any word that only closes.</summary>
    public static string? EventOf(string word) => word switch
    {
        Replace => "EquipReplace",
        Setdown => "EquipSetdown",
        Strengthen => "EquipStrengthen",
        Forge => "EquipForce",
        DropSearch => "DropSearch",
        _ => null,
    };

    /// <summary>The level line (capped at twice the player's level for the owner's view), the current
    /// attributes, then the refine attributes in blue.</summary>
    public static string AttributeText(EquipValue record, string levelPrefix, Type type)
    {
        var text = levelPrefix + record.level;
        if (type == Type.Owner) text += "/" + GlobalModel.GetUser().level * 2;
        return text + "\n" + EquipHelper.GetBaseAttributeString(EquipHelper.CalculateCurrentAttribute(record)) +
               "[1e64c8]\n" + EquipHelper.GetForgeAttributeString(record);
    }
}
