namespace Game;

/// <summary>One page of the battle area; <c>info</c> is its list reply once loaded.</summary>
public class FactoryPanelValue
{
    public int page;
    public int region;
    public OpenFactoryInfoListValue? info;
}
