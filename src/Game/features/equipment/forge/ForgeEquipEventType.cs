namespace Game;

/// <summary>The forging model's notifications and the equipment list cell's choice.</summary>
public static class ForgeEquipEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string CHOOSE_FORGE_EQUIP = "ChooseForgeEquip";
    public const string FORGE_EQUIP_SUCCEED = "ForgeEquipSucceed";
    public const string FORGE_EQUIP_SUCCEED_TOUPDATE = "ForgeEquipSucceedToUpdate";
}
