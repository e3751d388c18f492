/*
 * The crystal screen and its wheel share one model through this contract: they send requests with
 * the Do methods and get the outcomes through its observers, while the settable properties carry
 * state that one view sets and another reads.
 */
namespace Game;

/// <summary>What the crystal screens reach of the crystal model, in its fixed order.</summary>
public interface ITreasureStoneModel : IModel
{
    void DoTreasureInsert(ASObject args);
    void UpdateSelectedTreasure(TreasureValue data);
    ListCollection TreasureStoneListCollection(int id);
    void DoGambleStone(ASObject args);
    void DoGambleInit();
    void DoStoneExchange(ASObject args);
    void DoGambleGemBatch(ASObject args);
    ListCollection TreasureListCollection { get; }
    TreasureValue? SelectedTreasure { set; get; }
    ListCollection GambleStoneList { get; }
    List<XmlGemExchange> StoreStones { get; }
    bool IsSelectedTreasure { set; get; }
    int CuilianZhi { set; get; }
    bool IsGambling { set; get; }
    int OpenType { set; get; }
}
