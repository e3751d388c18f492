namespace Game;

/// <summary>The menu of one member row; its entries act on that member (the handler's data).</summary>
public class MilitaryAffairsPopup : ArmyMenuPopup
{
    public const string TemplateName = "MilitaryAffairsPopup";

    public static MilitaryAffairsPopup? Show(List<ManageButtonValue> entries, FamilyMemberInfoValue member, TypeEventHandler handler) =>
        Open<MilitaryAffairsPopup>(TemplateName, entries, member, handler);
}
