using Platform.Engine;

namespace Game;

/// <summary>The tabs of the equipment and treasure growth popup.</summary>
public enum EquipPromoteType
{
    Strengthen = 1,
    Forge = 2,
    TreasureStrengthen = 3,
    TreasureRefine = 4,
    TreasureUpgrade = 5,
}

/// <summary>The equipment and treasure growth popup's entry; it only logs until the growth popup is built.</summary>
public static class EquipPromotePopup
{
    public static void Show(EquipPromoteType type, object? data, Node? parent, EventHandler? handler, int ypos) =>
        Logger.Log("EquipPromotePopup.Show(" + type + ", " + data?.GetType().Name + ")", true);

    public static void Hide() => Logger.Log("EquipPromotePopup.Hide", false);
}
