namespace Game;

/// <summary>The guild management menu of the leader and the deputy.</summary>
public class ManagementPopup : ArmyMenuPopup
{
    public const string TemplateName = "ManagementPopup";

    public static ManagementPopup? Show(List<ManageButtonValue> entries, TypeEventHandler handler) =>
        Open<ManagementPopup>(TemplateName, entries, null, handler);
}
