namespace Game;

/// <summary>The mystery gift on offer: its price, the star count shown with it and the gift.</summary>
public class HellRecordItemVO
{
    public RecordCostItemVO? cost;
    public int tstar;
    public ResourceValue? gift;
}
