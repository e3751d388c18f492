namespace Game;

/// <summary>One line of the where-to-obtain and handbook lists.</summary>
public class ChartVO
{
    public XmlDropSearch? dropSearch;
    public int state;
}
