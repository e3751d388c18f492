namespace Game;

/// <summary>One partner slot with its union rows: per union, the heads of the heroes it needs.</summary>
public class FormationPartnerItemValue
{
    public HeroValue? hero;
    public string? unions;
    public int maxUnion;
    public int nowAcitveUnions;
    public List<List<ParnerHeadItemValue>>? parnerHeadItemData;
}
