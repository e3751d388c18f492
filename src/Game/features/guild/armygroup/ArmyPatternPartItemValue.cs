namespace Game;

/// <summary>One emblem part the designer offers.</summary>
public class ArmyPatternPartItemValue
{
    public XmlPattern? pattern;
    public bool isSelected;
}
