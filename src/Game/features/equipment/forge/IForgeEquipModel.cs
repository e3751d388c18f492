namespace Game;

/// <summary>What the forging view reaches of the forging model.</summary>
public interface IForgeEquipModel : IModel
{
    void DoInitialize(int etid);
    void DoForgeEquip(int etid, int type);
    void DoGetDiamondBattleInfoRequest();
    ListCollection EquipsListCollection { get; }
    EquipValue SelectedEquip { get; set; }
    bool IsSelectedEquip { get; set; }
    ForgeEquipBaseValue? Data { get; }
    bool RedDiamondOpen { get; }
}
